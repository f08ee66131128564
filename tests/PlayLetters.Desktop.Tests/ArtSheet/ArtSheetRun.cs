namespace PlayLetters.Desktop.Tests.ArtSheet;

/// <summary>One run of <c>--art-sheet</c> into a temporary folder, shared by the tests that read its pages.</summary>
public sealed class ArtSheetRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("art-sheet").FullName;

    public ArtSheetRun()
    {
        Path = System.IO.Path.Combine(_folder, "nested", "sheet.png");
        using var output = new StringWriter();
        using var errors = new StringWriter();
        Exit = DesktopProgram.Run(["--art-sheet", Path], output, errors);
        Output = output.ToString();
        Errors = errors.ToString();
    }

    public string Path { get; }

    public int Exit { get; }

    public string Output { get; }

    public string Errors { get; }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
