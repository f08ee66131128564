using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;

namespace PlayLetters.Game.Progress;

/// <summary>
/// The child's progress, kept in "progress.json" beside the preferences (see <see cref="KeptFile"/> for how it is saved
/// and read) and saved at once when it changes, so a game won is never lost to a closed window. Nothing of it leaves
/// the machine.
/// </summary>
public sealed class LetterProgress
{
    public const string FileName = "progress.json";

    private readonly KeptFile _file;
    private readonly TimeProvider _clock;

    private LetterProgress(KeptFile file, LetterRecord record, TimeProvider clock)
    {
        _file = file;
        Record = record;
        _clock = clock;
    }

    public LetterRecord Record { get; }

    /// <summary>Null when the progress is kept in memory only.</summary>
    public string? FilePath => _file.FilePath;

    /// <summary>The day on this machine's clock, the one a win is recorded on.</summary>
    public DateOnly Today => DateOnly.FromDateTime(_clock.GetLocalNow().DateTime);

    /// <summary>The letter (0..25) of the last sticker earned this run; -1 for none.</summary>
    public int LastEarned { get; private set; } = -1;

    /// <summary>Stickers earned this run: an end screen compares it with the count when its game began.</summary>
    public int EarnedCount { get; private set; }

    /// <summary>A letter was won in some mode: the letter's index, and whether its sticker was just earned.</summary>
    public event Action<int, bool>? Won;

    /// <summary>The progress kept in <paramref name="folder"/> (read now), or in memory when there is no folder.</summary>
    public static LetterProgress Open(string? folder, ErrorLog? log = null, TimeProvider? clock = null)
    {
        var file = new KeptFile(folder is null ? null : Path.Combine(folder, FileName), "Progress", log, clock);
        var record = file.Load(ProgressFile.TryRead) ?? new LetterRecord();
        return new LetterProgress(file, record, clock ?? TimeProvider.System);
    }

    /// <summary>The scene's progress; an in-memory one when the host gave none (tests, tools).</summary>
    public static LetterProgress Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var progress = scene.Services.Get<LetterProgress>();
        if (progress is null)
        {
            progress = Open(null);
            scene.Services.Set(progress);
        }

        return progress;
    }

    /// <summary>A game of <paramref name="mode"/> won (or a pair made) with the letter <paramref name="letterName"/>
    /// names ("A" or "a"); saved at once. A name that is no letter records nothing.</summary>
    public void RecordWin(string mode, string? letterName)
    {
        int letter = LetterRecord.IndexOf(letterName);
        if (letter < 0)
        {
            return;
        }

        bool first = Record.Add(mode, letter, Today);
        if (first)
        {
            LastEarned = letter;
            EarnedCount++;
        }

        Save();
        Won?.Invoke(letter, first);
    }

    /// <summary>Every sticker met is now in the book; saved when that changed anything.</summary>
    public void PutAllInBook()
    {
        bool changed = false;
        for (int i = 0; i < LetterRecord.Letters; i++)
        {
            if (Record.IsMet(i) && !Record.IsInBook(i))
            {
                Record.PutInBook(i);
                changed = true;
            }
        }

        if (changed)
        {
            Save();
        }
    }

    /// <summary>Clears the whole record and the book, on disk too.</summary>
    public void Reset()
    {
        Record.Clear();
        Save();
    }

    private void Save()
    {
        if (_file.FilePath is not null)
        {
            _file.Save(ProgressFile.Write(Record));
        }
    }
}
