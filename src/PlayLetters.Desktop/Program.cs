namespace PlayLetters.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return DesktopProgram.Run(args, Console.Out, Console.Error, endsProcess: true);
        }
#pragma warning disable CA1031 // The last line of defence: any failure becomes exit code 1 with its reason.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Console.Error.WriteLine($"PlayLetters: error: {e}");
            return DesktopProgram.ExitError;
        }
    }
}
