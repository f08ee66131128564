using System.Text;

namespace PlayLetters.Game.UI;

/// <summary>The letters a child paired, each as its capital and small letter in its own colour, for an end screen.</summary>
public static class PairsText
{
    /// <summary>Red, blue, green from the art's palette, one a pair in turn.</summary>
    public static readonly string[] Inks = ["#E63946", "#3A86FF", "#4E9A45"];

    public const float FontSize = 100f;

    /// <summary>"Aa  Bb  Cc" in colour markup; made once at the win, never per frame.</summary>
    public static string Write(IReadOnlyList<string> capitals)
    {
        ArgumentNullException.ThrowIfNull(capitals);
        var text = new StringBuilder();
        for (int i = 0; i < capitals.Count; i++)
        {
            text.Append(i > 0 ? "  " : string.Empty)
                .Append("<color=").Append(Inks[i % Inks.Length]).Append('>')
                .Append(capitals[i].ToUpperInvariant()).Append(capitals[i].ToLowerInvariant())
                .Append("</color>");
        }

        return text.ToString();
    }
}
