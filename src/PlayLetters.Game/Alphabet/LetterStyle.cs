namespace PlayLetters.Game.Alphabet;

/// <summary>
/// How letters look, in one place. Letter pictures and card letters are drawn in the game's dark ink, because they
/// always sit on light surfaces (balloons, card faces, the letter grid) and must read on an untinted renderer; a
/// renderer can still fade them with its alpha. Text uses the engine's stroke font, which the renderer tints.
/// </summary>
public static class LetterStyle
{
    /// <summary>The outline colour of the game's art.</summary>
    public const string Ink = "#3D2C4E";

    /// <summary>A light rim around the letter pictures, so a dark letter still reads on a blue or magenta balloon.</summary>
    public const string Halo = "#FFFFFF";

    /// <summary>How much wider than the ink the rim is, in glyph units (half of it shows on each side).</summary>
    public const float HaloExtraWidth = 9f;

    /// <summary>Inside of the tracing tube before a stroke is filled.</summary>
    public const string TubeInside = "#FFFFFF";

    /// <summary>Tracing tube, in glyph units: its dark wall is <see cref="TubeWidth"/> wide, its light inside
    /// <see cref="TubeInsideWidth"/>, so the wall shows 2.5 units on each side. Any wider and the eye of e closes
    /// to a slit: its bar and the top of its bowl are only 27 units apart.</summary>
    public const float TubeWidth = 20f;

    public const float TubeInsideWidth = 15f;

    /// <summary>How far from the dot of i or j a touch still takes the dot, in glyph units (one world unit, about a
    /// fingertip on a phone held at arm's length). The dots stand high enough that this circle stays clear of
    /// the stem's tube, so a finger meant for the dot never lands on the stem.</summary>
    public const float DotTouchRadius = 20f;

    /// <summary>Dots along the stroke being traced: a dot every 16 glyph units (a zero dash with round caps).</summary>
    public const string GuideDots = "0 16";

    public const float GuideDotWidth = 6f;

    /// <summary>Colours of the filled strokes, one after the other (from the shared palette).</summary>
    public static IReadOnlyList<string> FillColors { get; } = ["#3A86FF", "#FF9F1C", "#7BC86C", "#FF5A36", "#9B5DE5"];

    public static string FillColor(int strokeIndex) => FillColors[strokeIndex % FillColors.Count];
}
