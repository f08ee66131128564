/*
 * Maps each option name to whether it takes a value and to the placeholder shown when that value
 * is missing; CommandLineParser asks here before it reads any value.
 */
namespace PlayLetters.Desktop.CommandLine;

/// <summary>The options the program knows, and whether each takes a value.</summary>
internal static class OptionTable
{
    /// <summary>
    /// Names match by exact case, so "--Demo" is unknown. An entry added here also needs a handler
    /// in CommandLineParser, whose ApplyPlain throws for a name it does not handle.
    /// </summary>
    private static readonly Dictionary<string, (bool TakesValue, string ValueName)> Options = new(StringComparer.Ordinal)
    {
        ["--size"] = (true, "WxH"),
        ["--fullscreen"] = (false, ""),
        ["--seed"] = (true, "N"),
        ["--fixed-step"] = (false, ""),
        ["--frames"] = (true, "N"),
        ["--screenshot"] = (true, "PATH"),
        ["--profile"] = (true, "DIR"),
        ["--headless"] = (false, ""),
        ["--script"] = (true, "PATH"),
        ["--trace"] = (true, "PATH"),
        ["--demo"] = (false, ""),
        ["--demo-shots"] = (true, "DIR"),
        ["--monkey"] = (true, "SECONDS"),
        ["--bench"] = (false, ""),
        ["--art-sheet"] = (true, "PATH"),
        ["--gallery"] = (false, ""),
        ["--help"] = (false, ""),
    };

    public static bool TryGet(string name, out (bool TakesValue, string ValueName) option) =>
        Options.TryGetValue(name, out option);
}
