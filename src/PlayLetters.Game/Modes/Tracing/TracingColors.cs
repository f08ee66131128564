/*
 * Parses the style's fill colours once into a shared array, then looks them up by stroke index,
 * wrapping past the end.
 */
using System.Globalization;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Alphabet;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>The colour of stroke n's drawn line: the colour its fill picture has.</summary>
public static class TracingColors
{
    private static readonly Color[] Fills = Read();

    /// <summary>
    /// Adding the length keeps negative indexes in range: with 5 colours, -1 becomes 4.
    /// </summary>
    public static Color Stroke(int strokeIndex) => Fills[((strokeIndex % Fills.Length) + Fills.Length) % Fills.Length];

    private static Color[] Read()
    {
        var colors = new Color[LetterStyle.FillColors.Count];
        for (int i = 0; i < colors.Length; i++)
        {
            // Skips the first character; a malformed entry throws and makes the type's
            // initialisation fail.
            colors[i] = Color.FromRgb(uint.Parse(LetterStyle.FillColors[i].AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }

        return colors;
    }
}
