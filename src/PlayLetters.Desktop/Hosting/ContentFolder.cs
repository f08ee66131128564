namespace PlayLetters.Desktop.Hosting;

/// <summary>The game's content (art, alphabet, audio), copied beside the program by the build.</summary>
internal static class ContentFolder
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Content");

    public static string Art => Path.Combine(Root, "Art");

    public static string Alphabet => Path.Combine(Root, "Alphabet");

    public static string Audio => Path.Combine(Root, "Audio");
}
