namespace PlayLetters.Desktop.Tests.Hosting;

/// <summary>What a whole demo run prints, wherever it runs: the games won in menu order and the grown-up's visits.</summary>
internal static class DemoLines
{
    public static readonly string[] Won =
    [
        "won Scramble", "won Scramble",
        "won FindLetter", "won FindLetter", "won FindLetter",
        "won Shoot", "won Shoot",
        "won Connect", "won Connect",
        "won Tracing", "won Tracing", "won Tracing",
    ];

    public static readonly string[] Visits =
    [
        "settings: music off", "settings: music on", "settings: sound off", "settings: sound on",
        "rating prompt: five stars, through the parental gate", "paused and resumed", "slid to quit: back at the menu",
    ];

    public static string[] Lines(string output) => [.. output.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0)];

    public static string[] WonLines(string output) => [.. Lines(output).Where(l => l.StartsWith("won ", StringComparison.Ordinal))];

    /// <summary>Every visit line, each once and in this order among the output's lines.</summary>
    public static void AssertVisits(string output)
    {
        string[] lines = Lines(output);
        Assert.Equal(Visits, lines.Where(l => Visits.Contains(l)));
    }
}
