using PlayLetters.Engine.Rendering;

namespace PlayLetters.Game.Modes;

/// <summary>
/// The colours balloons are tinted with, all from the art's shared palette. Each is light enough that the dark
/// letter on the balloon keeps at least 3:1 contrast with the tinted body, so every letter reads on every balloon;
/// that is why red is the palette's orange-red and purple is left out.
/// </summary>
public static class BalloonPalette
{
    public static readonly Color White = Color.FromRgb(0xFFFFFF);
    public static readonly Color Yellow = Color.FromRgb(0xFFD23F);
    public static readonly Color Blue = Color.FromRgb(0x3A86FF);
    public static readonly Color Pink = Color.FromRgb(0xFF8FB1);
    public static readonly Color Sky = Color.FromRgb(0x8FD3F4);
    public static readonly Color Green = Color.FromRgb(0x7BC86C);
    public static readonly Color OrangeRed = Color.FromRgb(0xFF5A36);

    /// <summary>FindLetter's five, one per balloon and one left over: white, yellow, blue, pink and sky.</summary>
    public static IReadOnlyList<Color> FindLetter { get; } = [White, Yellow, Blue, Pink, Sky];

    /// <summary>The floating balloons of Shoot and Connect: orange-red, green, yellow, blue and pink.</summary>
    public static IReadOnlyList<Color> Floating { get; } = [OrangeRed, Green, Yellow, Blue, Pink];

    /// <summary>A FindLetter balloon tapped rightly.</summary>
    public static Color Right => Green;

    /// <summary>A FindLetter balloon tapped wrongly.</summary>
    public static Color Wrong => OrangeRed;
}
