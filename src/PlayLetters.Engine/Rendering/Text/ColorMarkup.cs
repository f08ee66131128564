namespace PlayLetters.Engine.Rendering.Text;

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> markup (also #RRGGBBAA, optional quotes, any case)
/// into coloured runs. Tags nest; an unclosed tag colours the rest of the text. Anything that is not a well formed
/// colour tag — another tag, a bad colour, a closing tag with nothing open — is shown as plain text.
/// </summary>
public static class ColorMarkup
{
    public const int MaxDepth = 8;

    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=";

    /// <summary>Fills <paramref name="runs"/> (grown as needed) and returns the run count; allocation-free once the
    /// buffer is big enough. Adjacent text in the same colour forms one run.</summary>
    public static int Parse(string text, ref TextRun[] runs)
    {
        ArgumentNullException.ThrowIfNull(text);
        Span<Color> stack = stackalloc Color[MaxDepth];
        int depth = 0;
        int extra = 0; // tags opened past MaxDepth, closed without changing colour
        int count = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out int openEnd, out var color))
                {
                    Flush(runStart, i, stack, depth, ref runs, ref count);
                    if (depth < MaxDepth)
                    {
                        stack[depth++] = color;
                    }
                    else
                    {
                        extra++;
                    }

                    i = runStart = openEnd;
                    continue;
                }

                if ((depth > 0 || extra > 0) && text.AsSpan(i).StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
                {
                    Flush(runStart, i, stack, depth, ref runs, ref count);
                    if (extra > 0)
                    {
                        extra--;
                    }
                    else
                    {
                        depth--;
                    }

                    i = runStart = i + CloseTag.Length;
                    continue;
                }
            }

            i++;
        }

        Flush(runStart, text.Length, stack, depth, ref runs, ref count);
        return count;
    }

    private static bool TryOpen(string text, int at, out int end, out Color color)
    {
        end = 0;
        color = default;
        var rest = text.AsSpan(at);
        if (!rest.StartsWith(OpenPrefix, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        int close = rest.IndexOf('>');
        if (close < 0)
        {
            return false;
        }

        var value = rest[OpenPrefix.Length..close].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
        }

        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out color))
        {
            return false;
        }

        end = at + close + 1;
        return true;
    }

    private static void Flush(int start, int end, ReadOnlySpan<Color> stack, int depth, ref TextRun[] runs, ref int count)
    {
        if (end <= start)
        {
            return;
        }

        bool hasColor = depth > 0;
        var color = hasColor ? stack[depth - 1] : default;
        if (count > 0)
        {
            ref var last = ref runs[count - 1];
            // Touching runs of one colour (an empty tag pair between) read as one.
            if (last.HasColor == hasColor && last.Color == color && last.Start + last.Length == start)
            {
                last = last with { Length = last.Length + (end - start) };
                return;
            }
        }

        if (count == runs.Length)
        {
            Array.Resize(ref runs, Math.Max(4, runs.Length * 2));
        }

        runs[count++] = new TextRun(start, end - start, color, hasColor);
    }
}
