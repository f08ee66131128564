/*
 * Tests the normal life of a preferences file: saving and reloading, keeping a backup, clearing
 * leftover temporary files and recovering from corruption. Every save that changes something turns
 * the previous file into the backup, so several tests save 1 and then 2 to have different values
 * in the two files. Opening the folder again reads everything from disk, and the shared log shows
 * whether that gave a warning.
 */
using System.Text;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Services;

namespace PlayLetters.Engine.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Only a name at this point. The folder is not created here, so the first test also shows that
    /// preferences create it themselves; Dispose therefore checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "playletters-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly ErrorLog _log = new(new Trace());

    private string MainFile => Path.Combine(_folder, Preferences.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Values_of_every_kind_survive_a_save_and_reload_and_kinds_do_not_mix()
    {
        var prefs = Preferences.Open(_folder, _log);
        Assert.False(prefs.HasKey("SpecialRate"));
        prefs.SetInt("SpecialRate", 1);
        prefs.SetFloat("SFXVolume", 0.5f);
        // An accented letter and quotes, so the text has to survive both the encoding and the JSON
        // escaping.
        prefs.SetString("Name", "Zoë \"Z\"");
        prefs.SetInt("Gone", 3);
        prefs.DeleteKey("Gone");
        Assert.True(prefs.Save());

        var again = Preferences.Open(_folder, _log);
        Assert.Equal(1, again.GetInt("SpecialRate"));
        Assert.Equal(0.5f, again.GetFloat("SFXVolume"));
        Assert.Equal("Zoë \"Z\"", again.GetString("Name"));
        Assert.False(again.HasKey("Gone"));
        // The key exists but holds a float, so asking for an int gives the caller's fallback, 7,
        // and no conversion.
        Assert.Equal(7, again.GetInt("SFXVolume", 7));
        Assert.Equal(0f, again.GetFloat("Missing"));
        Assert.Equal(0, _log.WarningCount);
    }

    [Fact]
    public void A_save_keeps_the_previous_file_as_backup_and_leaves_no_temporary_file()
    {
        var prefs = Preferences.Open(_folder, _log);
        prefs.SetInt("n", 1);
        prefs.Save();
        prefs.SetInt("n", 2);
        prefs.Save();

        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        // The first save wrote 1 and the second moved that file to the backup before 2 took its
        // place.
        Assert.Contains("\"int\": 1", File.ReadAllText(prefs.BackupPath!), StringComparison.Ordinal);
        Assert.Equal(2, Preferences.Open(_folder, _log).GetInt("n"));
    }

    [Fact]
    public void A_save_with_nothing_new_leaves_the_file_and_its_backup_alone_but_a_file_gone_meanwhile_is_written_again()
    {
        var prefs = Preferences.Open(_folder, _log);
        prefs.SetInt("n", 1);
        prefs.Save();
        prefs.SetInt("n", 2);
        prefs.Save();

        // Read back and set to what it already holds: the disk has these bytes, so the backup keeps the older file.
        var reopened = Preferences.Open(_folder, _log);
        reopened.SetInt("n", 2);
        Assert.True(reopened.Save());
        Assert.Contains("\"int\": 1", File.ReadAllText(reopened.BackupPath!), StringComparison.Ordinal);

        // The value is still unchanged, so this save writes only because the file is missing:
        // having nothing new to store is not enough to skip it.
        File.Delete(MainFile);
        Assert.True(reopened.Save());
        Assert.Equal(2, Preferences.Open(_folder, _log).GetInt("n"));
        Assert.Equal(0, _log.WarningCount);
    }

    [Fact]
    public void A_stale_temporary_file_from_an_interrupted_save_is_ignored_and_cleared()
    {
        var prefs = Preferences.Open(_folder, _log);
        prefs.SetInt("n", 5);
        prefs.Save();
        // Leaves both shapes of temporary name, plain and with a unique part, each cut off in the
        // middle of a value. Opening must read neither and delete both.
        File.WriteAllText(MainFile + ".tmp", "{\"version\":1,\"values\":{\"n\":{\"int\":9");
        File.WriteAllText(MainFile + ".5f0c2a9e1b7d4c36.tmp", "{\"version\":1,\"values\":{\"n\":{\"int\":8");

        var again = Preferences.Open(_folder, _log);
        Assert.Equal(5, again.GetInt("n"));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        Assert.Equal(0, _log.WarningCount);
    }

    /// <summary>
    /// Each entry damages the document as a whole, unlike a single bad value, which costs only its
    /// own key. The text names the case in the failure message.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"n\":{\"int\":") },
        { "NUL bytes", new byte[64] },
        { "not JSON", Encoding.UTF8.GetBytes("hello there") },
        { "values not an object", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":[1,2]}") },
        { "broken escape in a key", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"\\udc00\":{\"int\":1}}}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_kept_aside_and_the_backup_is_loaded_with_a_warning(string what, byte[] content)
    {
        var prefs = Preferences.Open(_folder, _log);
        prefs.SetInt("n", 1);
        prefs.Save();
        prefs.SetInt("n", 2);
        prefs.Save();
        File.WriteAllBytes(MainFile, content);

        var again = Preferences.Open(_folder, _log);

        // The fallback of -1 separates a missing value from the backup's 1 and from the lost 2.
        Assert.True(again.GetInt("n", -1) == 1, $"{what}: the backup was not loaded");
        Assert.Equal(1, _log.WarningCount);
        var aside = Assert.Single(Directory.GetFiles(_folder, Preferences.FileName + ".corrupt-*"));
        // The copy must hold the damaged bytes unchanged, so nothing of the user's file is lost.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_corrupt_file_without_a_usable_backup_gives_defaults_and_the_next_save_works()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(MainFile, "{{{");
        // With both files unreadable there is nothing to recover, yet opening gives an empty set
        // and one warning for the pair, and does not throw.
        File.WriteAllText(MainFile + ".bak", "also broken");

        var prefs = Preferences.Open(_folder, _log);
        Assert.Equal(0, prefs.Count);
        Assert.Equal(1, _log.WarningCount);

        prefs.SetInt("n", 3);
        Assert.True(prefs.Save());
        Assert.Equal(3, Preferences.Open(_folder, _log).GetInt("n"));
    }

    [Fact]
    public void A_file_broken_at_every_start_keeps_only_the_newest_few_copies()
    {
        Directory.CreateDirectory(_folder);
        // One clock is shared by all eight opens, so the copies get different, rising times in
        // their names without the test having to wait.
        var clock = new SteppedClock();
        for (int start = 0; start < 8; start++)
        {
            File.WriteAllText(MainFile, "{ broken " + start);
            Preferences.Open(_folder, _log, clock: clock);
        }

        // Ordinal sorting of the names puts the copies in order of time, oldest first.
        var copies = Directory.GetFiles(_folder, Preferences.FileName + ".corrupt-*").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(CorruptCopies.Kept, copies.Length);
        // Starts are numbered 0 to 7. The newest copy is 7 and the oldest one left is 5, so 5, 6
        // and 7 remain and the earlier five were deleted.
        Assert.Equal("{ broken 7", File.ReadAllText(copies[^1]));
        Assert.Equal("{ broken 5", File.ReadAllText(copies[0]));
    }

    /// <summary>A clock a minute on at every look, so each start names its copy anew.</summary>
    private sealed class SteppedClock : TimeProvider
    {
        private DateTimeOffset _now = new(2026, 1, 1, 9, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Moves on before returning, so the first look gives 09:01 and no two looks give the same
        /// time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => _now = _now.AddMinutes(1);

        /// <summary>
        /// Fixed to UTC so that local times do not depend on the machine's time zone or its clock
        /// changes.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
