using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Audio;

namespace PlayLetters.Game.Assets;

/// <summary>Everything the start scene and its templates draw and play, loaded once from the content folder.</summary>
public sealed class GameContent
{
    private GameContent(string root, ArtLibrary art, AudioContent audio, AlphabetContent alphabet)
    {
        Root = root;
        Art = art;
        Audio = audio;
        Alphabet = alphabet;
        UpperLetters.AddRange(alphabet.Pictures.Upper);
        LowerLetters.AddRange(alphabet.Pictures.Lower);
    }

    /// <summary>The content folder (Art, Alphabet, Audio below it).</summary>
    public string Root { get; }

    public ArtLibrary Art { get; }

    public AudioContent Audio { get; }

    /// <summary>The letter pictures, card letters, tracing letters and font, all from Content/Alphabet.</summary>
    public AlphabetContent Alphabet { get; }

    /// <summary>Letter pictures "A".."Z" in letter index order.</summary>
    public List<Sprite> UpperLetters { get; } = [];

    /// <summary>Letter pictures "a".."z" in letter index order.</summary>
    public List<Sprite> LowerLetters { get; } = [];

    /// <summary>The content beside the program (or <paramref name="root"/>), its clips loaded through <paramref name="device"/>.</summary>
    public static GameContent Load(string root, IAudioDevice device, ErrorLog? log = null)
    {
        // The alphabet takes longest to read; it is read beside the art and sound headers, into a log of its own
        // (the log is not made for two threads) whose entries then follow the others'.
        var alphabetLog = new ErrorLog(new Trace());
        var alphabet = Task.Run(() => AlphabetContent.Load(Path.Combine(root, "Alphabet"), alphabetLog));
        var art = ArtLibrary.Load(Path.Combine(root, "Art"), log);
        var audio = AudioContent.Load(Path.Combine(root, "Audio"), device, log);
        var letters = alphabet.GetAwaiter().GetResult();
        if (log is not null)
        {
            foreach (var e in alphabetLog.Entries)
            {
                if (e.IsWarning || e.Exception is null)
                {
                    log.Warn(e.Source, e.Message);
                }
                else
                {
                    log.Report(e.Source, e.Step, e.Exception);
                }
            }
        }

        return new GameContent(root, art, audio, letters);
    }

    /// <summary>The content folder the build copies beside the game's assemblies.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Content");
}
