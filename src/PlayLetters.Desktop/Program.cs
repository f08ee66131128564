namespace PlayLetters.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine($"PlayLetters {typeof(Program).Assembly.GetName().Version}");
        return 0;
    }
}
