using PlayLetters.Engine.Audio;

namespace PlayLetters.Game.Tests.Scenes;

/// <summary>
/// Listens, frame by frame, to what the sound device plays and keeps the worst moment of speech over speech: the
/// most spoken clips (letters, words, guide lines) heard at once and how long two or more sounded together.
/// </summary>
internal sealed class SpeechWatch
{
    private readonly StartSceneFixture _game;
    private readonly HashSet<AudioClip> _speech;
    private readonly List<AudioClip> _playing = [];

    public SpeechWatch(StartSceneFixture game)
    {
        _game = game;
        var audio = StartSceneFixture.Content.Audio;
        _speech = [.. audio.SoundList.AlphabetClips, .. audio.SoundList.WordClips];
        foreach (var line in audio.VoiceLines)
        {
            if (line is not null)
            {
                _speech.Add(line);
            }
        }
    }

    public int MostAtOnce { get; private set; }

    /// <summary>Seconds during which two or more spoken clips sounded together.</summary>
    public double OverlapSeconds { get; private set; }

    /// <summary>The clips of the worst moment, for the failure message.</summary>
    public string Worst { get; private set; } = "";

    /// <summary>Steps one frame and listens to it.</summary>
    public void Step()
    {
        _game.Host.Step();
        Listen();
    }

    public void Listen()
    {
        _game.Audio.PlayingClips(_playing);
        int spoken = 0;
        foreach (var clip in _playing)
        {
            spoken += _speech.Contains(clip) ? 1 : 0;
        }

        if (spoken > 1)
        {
            OverlapSeconds += _game.Scene.Time.DeltaTime;
        }

        if (spoken > MostAtOnce)
        {
            MostAtOnce = spoken;
            Worst = string.Join(" + ", _playing.Where(_speech.Contains).Select(c => c.Name)) + $" at {_game.Scene.Time.TotalTime:0.00} s";
        }
    }

    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return true;
            }

            Step();
        }

        return done();
    }
}
