/*
 * Exercises LetterProgress against real files in a temporary folder. Wins are recorded through one
 * instance, the files are sometimes damaged by hand, and a second Open plays the part of the next
 * run by reading the disk again. The shared log shows whether loading or saving raised a warning,
 * and the movable clock supplies the day a win is stored under. Letters are addressed by index, A
 * = 0 to Z = 25, whatever the case they were recorded in.
 */
using System.Text;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Game.Progress;

namespace PlayLetters.Game.Tests.Progress;

/// <summary>The progress file on disk: what it keeps, and what a kill, a broken disk or a hostile file leave of it.</summary>
public sealed class ProgressFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// folder, which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("progress").FullName;
    private readonly ErrorLog _log = new(new Trace());
    private readonly FixedClock _clock = new(new DateTimeOffset(2026, 12, 26, 9, 0, 0, TimeSpan.Zero));

    private string MainFile => Path.Combine(_folder, LetterProgress.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Instances share the folder, log and clock but not the record in memory, so what a later one
    /// knows has come from disk.
    /// </summary>
    private LetterProgress Open() => LetterProgress.Open(_folder, _log, _clock);

    [Fact]
    public void Wins_days_and_the_book_come_back_in_the_next_run_exactly()
    {
        var progress = Open();
        progress.RecordWin("FindLetter", "b");
        progress.RecordWin("FindLetter", "B");
        progress.RecordWin("Scramble", "Z");
        // B is won again three days on, so its last day must move while Z keeps the first one.
        _clock.Now = _clock.Now.AddDays(3);
        progress.RecordWin("Tracing", "B");
        progress.PutAllInBook();
        // Q is won after the book was filled, which leaves it met but not yet in the book.
        progress.RecordWin("Connect", "Q");
        // A digit is no letter: it must leave the count at three (B, Q and Z) and raise no
        // warning.
        progress.RecordWin("Shoot", "7");

        var again = Open().Record;

        Assert.Equal(2, again.Wins(1, "FindLetter"));
        Assert.Equal(1, again.Wins(1, "Tracing"));
        Assert.Equal(0, again.Wins(1, "Scramble"));
        Assert.Equal(1, again.Wins(25, "Scramble"));
        Assert.Equal(new DateOnly(2026, 12, 29), again.LastPlayed(1));
        Assert.Equal(new DateOnly(2026, 12, 26), again.LastPlayed(25));
        Assert.Null(again.LastPlayed(0));
        Assert.True(again.IsInBook(1) && again.IsInBook(25));
        Assert.True(again.IsMet(16) && !again.IsInBook(16));
        Assert.Equal(3, again.MetCount);
        Assert.Equal(0, _log.WarningCount);
    }

    [Fact]
    public void A_first_win_earns_the_sticker_and_a_second_does_not()
    {
        var progress = Open();
        var earned = new List<(int Letter, bool First)>();
        // The flag tells whether this is the letter's first win in any mode. Both cases of M count
        // as letter 12, so the win in Connect arrives with false.
        progress.Won += (letter, first) => earned.Add((letter, first));

        progress.RecordWin("Shoot", "m");
        progress.RecordWin("Connect", "M");

        Assert.Equal([(12, true), (12, false)], earned);
        Assert.Equal(12, progress.LastEarned);
        Assert.Equal(1, progress.EarnedCount);
    }

    /// <summary>A save is a fresh file renamed into place: a kill at any moment leaves the last whole record and some
    /// litter, never a broken file. Each row is what a kill at one moment of a save leaves on disk.</summary>
    [Theory]
    [InlineData("{\"version\":1,\"lett")]
    [InlineData("")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"wins\":{\"Shoot\":9},\"inBook\":false}}}")]
    public void A_kill_mid_save_leaves_the_last_whole_record(string leftOver)
    {
        var progress = Open();
        progress.RecordWin("Shoot", "A");
        progress.RecordWin("Shoot", "C");
        // Named like a save's temporary file. The third row holds a complete record with nine
        // wins, so reading one win for A below proves that leftovers are deleted and not loaded.
        string litter = MainFile + ".0123456789abcdef.tmp";
        File.WriteAllText(litter, leftOver);

        var again = Open().Record;

        Assert.Equal(1, again.Wins(0, "Shoot"));
        Assert.Equal(1, again.Wins(2, "Shoot"));
        Assert.False(File.Exists(litter));
        Assert.Equal(0, _log.WarningCount);
    }

    /// <summary>
    /// The rows cover text that is no JSON, a cut-off file, another version, wrong types, keys that
    /// are not a single letter A to Z, counts below zero or too large, a mode name with path
    /// characters, a bad day and deep nesting.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"wins\":{\"Shoot\":")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("{\"version\":2,\"letters\":{}}")]
    [InlineData("{\"version\":1,\"letters\":[]}")]
    [InlineData("{\"version\":1,\"letters\":{\"AB\":{}}}")]
    [InlineData("{\"version\":1,\"letters\":{\"\u00c4\":{}}}")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"wins\":{\"Shoot\":-3}}}}")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"wins\":{\"Shoot\":1e40}}}}")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"wins\":{\"../../etc\":1}}}}")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"last\":\"yesterday\"}}}")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"inBook\":\"yes\"}}}")]
    [InlineData("{\"version\":1,\"letters\":{\"A\":{\"wins\":{\"a\":[[[[[[[[[[[[1]]]]]]]]]]]]}}}}")]
    public void A_file_the_game_never_wrote_is_moved_aside_with_one_warning_and_the_backup_loads(string bad)
    {
        var progress = Open();
        progress.RecordWin("Scramble", "K");
        // The second win is what makes a backup: the first save, with one win, is kept aside when
        // the one with two wins takes its place.
        progress.RecordWin("Scramble", "K");
        File.WriteAllText(MainFile, bad);

        var again = Open();

        // The backup is the save before the last one: K with one win.
        Assert.Equal(1, again.Record.Wins(10, "Scramble"));
        var aside = Assert.Single(Directory.GetFiles(_folder, LetterProgress.FileName + ".corrupt-*"));
        Assert.Equal(bad, File.ReadAllText(aside));
        Assert.Contains("loaded the backup", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
        // One win from the backup plus this one gives two, which shows that saving works again
        // after the recovery.
        again.RecordWin("Scramble", "K");
        Assert.Equal(2, Open().Record.Wins(10, "Scramble"));
    }

    [Fact]
    public void A_huge_file_or_one_naming_more_modes_than_a_game_has_is_refused_and_play_starts_afresh()
    {
        var modes = new StringBuilder("{\"version\":1,\"letters\":{\"A\":{\"wins\":{");
        // The bound is inclusive, so the text names MaxModes + 1 modes, one over the limit.
        for (int i = 0; i <= LetterRecord.MaxModes; i++)
        {
            modes.Append(i > 0 ? "," : string.Empty).Append("\"Mode").Append(i).Append("\":1");
        }

        modes.Append("}}}}");
        foreach (string bad in new[] { modes.ToString(), "{\"version\":1,\"letters\":{}," + new string(' ', 200_000) + "}" })
        {
            // Cleared each round so that the single entry expected below belongs to this bad file.
            _log.Clear();
            File.WriteAllText(MainFile, bad);

            var progress = Open();

            Assert.Equal(0, progress.Record.MetCount);
            Assert.Contains("starting afresh", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
            progress.RecordWin("Tracing", "E");
            Assert.True(Open().Record.IsMet(4));
            // The backup goes too. Otherwise the next round could load it instead of starting
            // afresh.
            File.Delete(MainFile);
            File.Delete(MainFile + ".bak");
        }
    }

    [Fact]
    public void A_disk_that_refuses_the_save_warns_once_and_play_goes_on()
    {
        var progress = Open();
        progress.RecordWin("Shoot", "A");
        // A folder where the file should be: no save can rename into place.
        File.Delete(MainFile);
        Directory.CreateDirectory(MainFile);
        progress.RecordWin("Shoot", "B");
        progress.RecordWin("Shoot", "C");

        // All three letters stay in memory although the last two saves failed, and those two
        // failures share one warning.
        Assert.Equal(3, progress.Record.MetCount);
        Assert.Contains("could not save", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Reset_clears_the_record_and_the_book_on_disk()
    {
        var progress = Open();
        progress.RecordWin("Connect", "D");
        progress.PutAllInBook();

        progress.Reset();

        // Read back through a new instance, so neither the main file nor a backup may bring the
        // old win for D (index 3) back.
        var again = Open().Record;
        Assert.Equal(0, again.MetCount);
        Assert.False(again.IsInBook(3));
        Assert.Null(again.LastPlayed(3));
    }
}
