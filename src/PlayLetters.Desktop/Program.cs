namespace PlayLetters.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Standard output or error may be a full disk or closed: what cannot be printed is dropped, and the game goes on.
        var output = new Hosting.SafeConsoleWriter(Console.Out);
        var errors = new Hosting.SafeConsoleWriter(Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            return DesktopProgram.Run(args, output, errors, endsProcess: true);
        }
#pragma warning disable CA1031 // The last line of defence: any failure becomes exit code 1 with its reason.
        catch (Exception e)
#pragma warning restore CA1031
        {
            errors.WriteLine($"PlayLetters: error: {e}");
            return DesktopProgram.ExitError;
        }
    }
}
