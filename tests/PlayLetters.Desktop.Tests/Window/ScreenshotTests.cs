/*
 * Runs the desktop program in-process on a scripted gallery that asks for three screenshots, one
 * of them impossible, then checks the exit code, the error text and the files left in a temporary
 * folder.
 */
namespace PlayLetters.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests : IDisposable
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly string _folder = Directory.CreateTempSubdirectory("screenshot").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Shots_are_pngs_whatever_their_extension_and_one_that_cannot_be_written_leaves_the_run_going()
    {
        // A plain file sits where the parent folder of a.png would have to be, so that shot cannot
        // be written.
        string blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "a file where the shot's folder would go");
        string script = Path.Combine(_folder, "script.txt");
        // The failing shot comes before mid.jpg, so finding mid.jpg afterwards proves the script
        // carried on past the error.
        File.WriteAllText(script, $"frames 2\nshot {Path.Combine(blocker, "a.png")}\nshot {Path.Combine(_folder, "mid.jpg")}\nframes 2\n");
        // The sub folder does not exist yet and the name has no extension.
        string last = Path.Combine(_folder, "sub", "last");

        using var output = new StringWriter();
        using var errors = new StringWriter();
        int exit = DesktopProgram.Run(["--gallery", "--size", "320x180", "--fixed-step", "--profile", _folder, "--script", script, "--screenshot", last], output, errors);

        Assert.True(exit == 0, errors.ToString());
        Assert.Equal(PngSignature, File.ReadAllBytes(last)[..8]);
        Assert.Equal(PngSignature, File.ReadAllBytes(Path.Combine(_folder, "mid.jpg"))[..8]);
        Assert.Contains("could not write the screenshot", errors.ToString(), StringComparison.Ordinal);
    }
}
