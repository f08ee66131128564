using PlayLetters.Engine.Scene;
using PlayLetters.Game.Audio;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>
/// Holds the music down while the mode speaks, and lets it back up when the speech is over or the mode goes. A music
/// switch the parent flips meanwhile wins: the music is only put back when it still stands where it was ducked to.
/// </summary>
public sealed class MusicDuck : Component
{
    private float _restoreVolume;
    private float _duckedVolume;
    private double _until;
    private bool _ducked;

    public bool IsDucked => _ducked;

    /// <summary>Ducks the music now for at least <paramref name="seconds"/>.</summary>
    public void Hold(float seconds)
    {
        if (AudioManager.Of(Scene) is not { } audio)
        {
            return;
        }

        _until = Math.Max(_until, Scene.Time.TotalTime + seconds);
        if (_ducked)
        {
            return;
        }

        var music = audio.MusicSource;
        _restoreVolume = music.Volume;
        _duckedVolume = music.Volume * L.MusicDuckShare;
        music.Volume = _duckedVolume;
        _ducked = true;
    }

    protected override void OnFrame()
    {
        if (_ducked && Scene.Time.TotalTime >= _until)
        {
            Release();
        }
    }

    protected override void OnDeactivate() => Release();

    private void Release()
    {
        if (!_ducked)
        {
            return;
        }

        _ducked = false;
        if (AudioManager.Of(Scene) is { } audio && audio.MusicSource.Volume == _duckedVolume)
        {
            audio.MusicSource.Volume = _restoreVolume;
        }
    }
}
