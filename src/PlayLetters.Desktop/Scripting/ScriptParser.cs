/*
 * Turns script text into ScriptCommand values and stops at the first bad line. TryParse cuts each
 * line into a command word and the rest, and TryParseCommand checks the rest against what that
 * word wants, using TryParsePoint for coordinates and PointKind for the kind. Each command carries
 * its line number, counted from 1, so that a warning given while the script plays can name it.
 */
using System.Globalization;
using System.Numerics;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Desktop.Scripting;

/// <summary>
/// Reads an input script, one command a line, '#' starting a comment:
/// <c>wait SECONDS</c>, <c>frames N</c>, <c>tap|down|move|up|touch2 X Y</c> (world coordinates),
/// <c>click NAME</c> and <c>shot PATH</c> (the rest of the line). A failure names the line and why, with the line's
/// own text escaped so that no control character reaches the terminal.
/// </summary>
public static class ScriptParser
{
    /// <summary>Room for the longest path a shot can name.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>
    /// On failure the list still holds the commands before the bad line, so use it only when the
    /// result is true.
    /// </summary>
    public static bool TryParse(string text, out List<ScriptCommand> commands, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        commands = [];
        error = string.Empty;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            string line = lines[i];
            // Measured on the raw line, so a comment and trailing spaces count towards the limit.
            if (line.Length > MaxLineLength)
            {
                error = $"line {number} is longer than {MaxLineLength} characters";
                return false;
            }

            // A '#' anywhere cuts the line, even inside a name or path: "shot a#1.png" asks for
            // the path "a".
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }

            // Also drops the '\r' that a Windows line end leaves after the split on '\n'.
            line = line.Trim();
            if (line.Length == 0)
            {
                continue;
            }

            // Only the first space or tab divides the line, so a click name or a path may hold
            // spaces of its own.
            int space = line.IndexOfAny([' ', '\t']);
            string word = space < 0 ? line : line[..space];
            string rest = space < 0 ? string.Empty : line[(space + 1)..].Trim();
            if (!TryParseCommand(word, rest, number, out var command, out string why))
            {
                error = $"line {number}: {why}";
                return false;
            }

            commands.Add(command);
        }

        return true;
    }

    private static bool TryParseCommand(string word, string rest, int line, out ScriptCommand command, out string why)
    {
        command = default;
        why = string.Empty;
        switch (word)
        {
            case "wait":
                // The style takes digits and a decimal point but no sign or exponent: "0.5"
                // passes, "-1" and "1e3" fail. A number too large for a float parses as infinity,
                // which IsFinite turns away.
                if (!float.TryParse(rest, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s))
                {
                    why = $"wait wants seconds (0 or more), not {SafeText.Quote(rest)}";
                    return false;
                }

                command = new ScriptCommand(ScriptCommandKind.Wait, line, Seconds: s);
                return true;
            case "frames":
                // Digits only, and a number beyond int fails as well. Zero is refused because
                // ScriptPlayer stores N - 1 as its idle count, and it counts as finished only when
                // that is exactly 0.
                if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                {
                    why = $"frames wants a positive whole number, not {SafeText.Quote(rest)}";
                    return false;
                }

                command = new ScriptCommand(ScriptCommandKind.Frames, line, Frames: n);
                return true;
            case "tap" or "down" or "move" or "up" or "touch2":
                if (!TryParsePoint(rest, out var p))
                {
                    why = $"{word} wants two numbers X Y, not {SafeText.Quote(rest)}";
                    return false;
                }

                command = new ScriptCommand(PointKind(word), line, Point: p);
                return true;
            case "click" or "shot":
                if (rest.Length == 0)
                {
                    why = word == "click" ? "click wants the name of a UI element" : "shot wants a file path";
                    return false;
                }

                command = new ScriptCommand(word == "click" ? ScriptCommandKind.Click : ScriptCommandKind.Shot, line, Text: rest);
                return true;
            default:
                why = $"unknown command {SafeText.Quote(word)}";
                return false;
        }
    }

    /// <summary>
    /// The last arm stands for touch2, so a new point word added to TryParseCommand needs its own
    /// arm here or it would act as the second finger.
    /// </summary>
    private static ScriptCommandKind PointKind(string word) => word switch
    {
        "tap" => ScriptCommandKind.Tap,
        "down" => ScriptCommandKind.Down,
        "move" => ScriptCommandKind.Move,
        "up" => ScriptCommandKind.Up,
        _ => ScriptCommandKind.Touch2,
    };

    /// <summary>
    /// Takes exactly two numbers with any run of spaces or tabs between them: "1.5  -2" gives (1.5,
    /// -2), while "1,2" is a single part and fails. The point stays at its default on failure.
    /// </summary>
    private static bool TryParsePoint(string text, out Vector2 point)
    {
        point = default;
        string[] parts = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (parts.Length != 2
            || !float.TryParse(parts[0], style, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[1], style, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            return false;
        }

        point = new Vector2(x, y);
        return true;
    }
}
