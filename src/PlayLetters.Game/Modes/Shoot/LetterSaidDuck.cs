using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>Beside the word panel that says the letter when the game starts: holds the music down under it.</summary>
public sealed class LetterSaidDuck : Component
{
    /// <summary>The game manager; set by the builder.</summary>
    public ShootManager Manager { get; set; } = null!;

    protected override void OnCreate() => this.Required(Manager, nameof(Manager));

    protected override void OnFirstFrame()
    {
        if (Manager.LetterAudio is { IsPlaying: true, Clip: { } clip })
        {
            Manager.MusicDuck.Hold(clip.Duration + 0.3f);
        }
    }
}
