/*
 * Exercises opening and saving preferences under hostile or odd conditions on disk: a byte order
 * mark, single bad values, huge files, symbolic links and a folder that cannot be created. Each
 * test prepares its folder, opens the preferences, and then checks the values, the files left
 * behind and the logged warnings. Reopening the folder stands for the next start of the program.
 */
using System.Text;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Services;

namespace PlayLetters.Engine.Tests.Services;

/// <summary>Preferences files as editors, other programs and a planted link leave them.</summary>
public sealed class PreferencesHardeningTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-hardening").FullName;
    private readonly ErrorLog _log = new(new Trace());

    private string MainFile => Path.Combine(_folder, Preferences.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        byte[] json = Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"n\":{\"int\":4}}}");
        // The three bytes are the UTF-8 byte order mark, which a strict JSON parser would reject
        // as content.
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. json]);

        var prefs = Preferences.Open(_folder, _log);

        Assert.Equal(4, prefs.GetInt("n"));
        Assert.Equal(0, _log.WarningCount);
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    /// <summary>
    /// The cases are a wrong value type, an unsupported kind, two kinds at once, no kind, a bare
    /// number, an int out of range and a lone surrogate.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":\"five\"}")]
    [InlineData("{\"bool\":true}")]
    [InlineData("{\"int\":1,\"float\":2}")]
    [InlineData("{}")]
    [InlineData("7")]
    [InlineData("{\"int\":1e12}")]
    [InlineData("{\"string\":\"\\ud800\"}")]
    public void One_bad_value_defaults_only_its_key_with_a_warning_naming_it(string bad)
    {
        // Good values stand on both sides of the bad one, so the test shows that reading goes on
        // after it and keeps what came before.
        File.WriteAllText(MainFile, $"{{\"version\":1,\"values\":{{\"SFXVolume\":{{\"float\":0.25}},\"Broken\":{bad},\"Name\":{{\"string\":\"Ana\"}}}}}}");

        var prefs = Preferences.Open(_folder, _log);

        Assert.Equal(0.25f, prefs.GetFloat("SFXVolume"));
        Assert.Equal("Ana", prefs.GetString("Name"));
        Assert.False(prefs.HasKey("Broken"));
        var warning = Assert.Single(_log.Entries);
        Assert.Contains("'Broken'", warning.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_moved_aside_unread_and_the_backup_loads()
    {
        // Two saves are needed: the second moves the file holding 1 to the backup, which is why 1
        // is expected after the main file is spoiled.
        var prefs = Preferences.Open(_folder, _log);
        prefs.SetInt("n", 1);
        prefs.Save();
        prefs.SetInt("n", 2);
        prefs.Save();
        using (var big = new FileStream(MainFile, FileMode.Create))
        {
            // Sets the length without writing content, so the file is 100 MB long at little cost.
            big.SetLength(100L * 1024 * 1024);
        }

        // Loading the file would allocate far more than the 4 MB limit, so the counter shows that
        // it was set aside without being read into memory.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = Preferences.Open(_folder, _log);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, again.GetInt("n"));
        Assert.True(allocated < 4 * 1024 * 1024, $"{allocated} bytes allocated to open a 100 MB file");
        var aside = Assert.Single(Directory.GetFiles(_folder, Preferences.FileName + ".corrupt-*"));
        Assert.Equal(100L * 1024 * 1024, new FileInfo(aside).Length);
        Assert.Contains("larger", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_too_large_to_read_back_keeps_the_file_there_and_warns()
    {
        var prefs = Preferences.Open(_folder, _log);
        prefs.SetInt("n", 1);
        Assert.True(prefs.Save());
        prefs.SetString("huge", new string('x', 2 * 1024 * 1024));

        // Called twice to show that each refusal returns false while the log gets only one
        // warning.
        Assert.False(prefs.Save());
        Assert.False(prefs.Save());

        Assert.Equal(1, Preferences.Open(_folder, _log).GetInt("n"));
        Assert.Contains("more than can be read back", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Preferences.FileName + ".tmp")]
    [InlineData(Preferences.FileName)]
    [InlineData(Preferences.FileName + ".bak")]
    public void A_link_planted_beside_the_preferences_never_leads_a_save_into_another_file(string planted)
    {
        string decoy = Path.Combine(_folder, "decoy.txt");
        File.WriteAllText(decoy, "someone else's file");
        var prefs = Preferences.Open(_folder, _log);
        prefs.SetInt("n", 1);
        Assert.True(prefs.Save());
        // After a single save the backup or temporary file may not exist; File.Delete accepts a
        // missing file, so one path serves the three cases.
        File.Delete(Path.Combine(_folder, planted));
        File.CreateSymbolicLink(Path.Combine(_folder, planted), decoy);

        // Two saves with new values, so that the main file is replaced and a backup made while the
        // link is, or has been, in the way.
        prefs.SetInt("n", 2);
        Assert.True(prefs.Save());
        prefs.SetInt("n", 3);
        Assert.True(prefs.Save());

        Assert.Equal("someone else's file", File.ReadAllText(decoy));
        // The main file must end up as a regular file, even where the link was planted in its
        // place.
        Assert.Null(new FileInfo(MainFile).LinkTarget);
        Assert.Equal(3, Preferences.Open(_folder, _log).GetInt("n"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_keeps_the_preferences_in_memory_with_one_warning()
    {
        string blocker = Path.Combine(_folder, "not-a-folder");
        // A file in the place of the parent folder makes creating the subfolder fail, whatever
        // rights the test runs with.
        File.WriteAllText(blocker, "a file where the folder should be");

        var prefs = Preferences.Open(Path.Combine(blocker, "PlayLetters"), _log);
        prefs.SetInt("n", 1);
        bool saved = prefs.Save();

        Assert.Equal(1, prefs.GetInt("n"));
        Assert.False(saved);
        // A null path marks preferences held only in memory: values can be set and read, but Save
        // returns false.
        Assert.Null(prefs.FilePath);
        Assert.Contains("in memory", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
    }
}
