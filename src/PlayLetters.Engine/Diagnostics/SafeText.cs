using System.Globalization;
using System.Text;

namespace PlayLetters.Engine.Diagnostics;

/// <summary>
/// Text from outside (a script line, a preferences key) made safe to echo into a message: control characters, which
/// a terminal would act on (escape sequences, bells, raw bytes), are written as \xNN instead.
/// </summary>
public static class SafeText
{
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int first = 0;
        while (first < text.Length && !char.IsControl(text[first]))
        {
            first++;
        }

        if (first == text.Length)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c))
            {
                escaped.Append("\\x").Append(((int)c).ToString("x2", CultureInfo.InvariantCulture));
            }
            else
            {
                escaped.Append(c);
            }
        }

        return escaped.ToString();
    }

    /// <summary><paramref name="text"/> escaped and in single quotes.</summary>
    public static string Quote(string text) => "'" + Escape(text) + "'";
}
