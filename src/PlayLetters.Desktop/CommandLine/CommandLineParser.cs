/*
 * Turns the argument list into a DesktopOptions record in one pass from left to right. TryParse
 * splits each argument into a name and an optional inline value, asks OptionTable whether the name
 * is known and takes a value, and hands the pair to Apply, which converts sizes and numbers and
 * leaves the rest to ApplyPlain. The record is immutable, so each accepted option replaces it
 * through the ref parameter. Check judges combinations once the whole list is read, so the order
 * of options does not matter. The first failure ends the parse.
 */
using System.Globalization;

namespace PlayLetters.Desktop.CommandLine;

/// <summary>
/// Reads the desktop program's arguments. Options take their value as the next argument or after '=';
/// each may be given once. A failure comes back as a one-line reason, never as an exception.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Both bounds are inclusive and hold for each side separately: 160x16384 passes, 159x720 does
    /// not.
    /// </summary>
    public const int MinSide = 160;
    public const int MaxSide = 16384;

    /// <summary>
    /// Kept by hand, apart from OptionTable: a new option needs its text here as well as its entry
    /// there and its handler below.
    /// </summary>
    public const string Usage =
        "usage: PlayLetters [--size WxH] [--fullscreen] [--seed N] [--fixed-step] [--frames N] [--screenshot PATH]\n" +
        "                   [--profile DIR] [--headless] [--script PATH] [--trace PATH] [--demo] [--demo-shots DIR]\n" +
        "                   [--monkey SECONDS] [--bench] [--art-sheet PATH] [--gallery]";

    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new DesktopOptions();
        error = string.Empty;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // At least one character must stand between "--" and '='. "--size=800x600" splits at
            // index 6, while "--=x" has its '=' at 2, stays whole and is refused as unknown. Only
            // the first '=' splits, so a path may contain more of them.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            // Renamed before the lookup and the duplicate check, so "-h --help" counts as one
            // option given twice.
            if (name is "-h")
            {
                name = "--help";
            }

            if (!OptionTable.TryGet(name, out var option))
            {
                error = arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'";
                return false;
            }

            // The set holds bare names, so "--seed=1 --seed 2" is caught although the two are
            // written differently.
            if (!seen.Add(name))
            {
                error = $"{name} given twice";
                return false;
            }

            string? value = null;
            if (option.TakesValue)
            {
                // An inline value counts even when empty: "--seed=" does not take the next
                // argument but fails later, when the number is converted.
                if (inline is not null)
                {
                    value = inline;
                }
                else if (i + 1 < args.Count && !IsOption(args[i + 1]))
                {
                    // Moving i forward consumes the value; otherwise the next turn of the loop
                    // would read it as an argument of its own.
                    value = args[++i];
                }
                else
                {
                    error = $"{name} needs a value ({option.ValueName})";
                    return false;
                }
            }
            else if (inline is not null)
            {
                error = $"{name} takes no value";
                return false;
            }

            if (!Apply(name, value, ref options, out error))
            {
                return false;
            }
        }

        return Check(options, out error);
    }

    /// <summary>
    /// A single dash does not make an option, so "--seed -5" works. A value that itself starts with
    /// "--" and goes on has to be given after '='.
    /// </summary>
    private static bool IsOption(string s) => s.StartsWith("--", StringComparison.Ordinal) && s.Length > 2;

    /// <summary>
    /// The cases here may rely on a non-null value because OptionTable marks their names as taking
    /// one. On false, o is left as it was.
    /// </summary>
    private static bool Apply(string name, string? value, ref DesktopOptions o, out string error)
    {
        error = string.Empty;
        switch (name)
        {
            case "--size":
                if (!TryParseSize(value!, out int w, out int h))
                {
                    error = $"--size wants WxH between {MinSide} and {MaxSide} pixels a side, not '{value}'";
                    return false;
                }

                o = o with { Width = w, Height = h, SizeGiven = true };
                return true;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = $"--seed wants a whole number, not '{value}'";
                    return false;
                }

                o = o with { Seed = seed };
                return true;
            case "--frames":
                // NumberStyles.None admits digits only, so "-1" and "+1" fail in the parse; "0"
                // parses and is stopped by the range test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                {
                    error = $"--frames wants a positive whole number, not '{value}'";
                    return false;
                }

                o = o with { Frames = frames };
                return true;
            case "--monkey":
                // "2.5" passes; a sign or an exponent such as "1e3" does not. The finite test
                // catches a run of digits too large for a float, which parses to infinity.
                if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float secs) || !float.IsFinite(secs) || secs <= 0f)
                {
                    error = $"--monkey wants a positive number of seconds, not '{value}'";
                    return false;
                }

                o = o with { MonkeySeconds = secs };
                return true;
            default:
                return ApplyPlain(name, value, ref o, out error);
        }
    }

    private static bool ApplyPlain(string name, string? value, ref DesktopOptions o, out string error)
    {
        error = string.Empty;
        // Flags arrive with a null value and skip both tests; only paths and folders are checked.
        if (value is not null && string.IsNullOrWhiteSpace(value))
        {
            error = $"{name} needs a non-empty value";
            return false;
        }

        // .NET turns bytes that are not UTF-8 into U+FFFD, which would name another file or folder than the one meant.
        if (value is not null && value.Contains('\uFFFD', StringComparison.Ordinal))
        {
            error = $"{name}: the path is not valid UTF-8, and the game can only use paths in UTF-8";
            return false;
        }

        o = name switch
        {
            "--fullscreen" => o with { Fullscreen = true },
            "--fixed-step" => o with { FixedStep = true },
            "--headless" => o with { Headless = true },
            "--demo" => o with { Demo = true },
            "--bench" => o with { Bench = true },
            "--help" => o with { Help = true },
            "--gallery" => o with { Gallery = true },
            "--screenshot" => o with { ScreenshotPath = value },
            "--profile" => o with { ProfileFolder = value },
            "--script" => o with { ScriptPath = value },
            "--trace" => o with { TracePath = value },
            "--demo-shots" => o with { DemoShotsFolder = value },
            "--art-sheet" => o with { ArtSheetPath = value },
            _ => throw new InvalidOperationException($"option {name} has no handler"),
        };
        return true;
    }

    private static bool Check(DesktopOptions o, out string error)
    {
        // The first matching pattern wins, so only one conflict is reported: --headless with both
        // --fullscreen and --screenshot names just the full screen.
        error = o switch
        {
            { Headless: true, Fullscreen: true } => "--headless has no window to make full screen",
            { Headless: true, ScreenshotPath: not null } => "--headless draws nothing, so --screenshot cannot be taken",
            { Demo: true, MonkeySeconds: not null } => "--demo and --monkey cannot run together",
            { ScriptPath: not null, MonkeySeconds: not null } => "--script and --monkey cannot run together: both give the input",
            { ScriptPath: not null, Demo: true } => "--script and --demo cannot run together: both give the input",
            { DemoShotsFolder: not null, Demo: false } => "--demo-shots keeps pictures of --demo; give --demo too",
            { DemoShotsFolder: not null, Headless: true } => "--headless draws nothing, so --demo-shots cannot be taken",
            _ => string.Empty,
        };
        return error.Length == 0;
    }

    /// <summary>
    /// "1280x720" splits at index 4 into 1280 and 720; "1280x720x2" fails because "720x2" is no
    /// number. The out values mean something only on true: "1280x10" returns false with both filled
    /// in.
    /// </summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinSide and <= MaxSide
            && height is >= MinSide and <= MaxSide;
    }
}
