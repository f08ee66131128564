using System.Numerics;

namespace PlayLetters.Game.Scenes;

/// <summary>Where the settings box puts its parts, from the box's centre in reference pixels: landscape, then the
/// portrait place, where the three grown-ups' links stand one under the other, big enough on a small phone.</summary>
internal static class SettingsBoxLayout
{
    public static readonly Vector2 BoxSize = new(1420f, 780f);
    public static readonly Vector2 PortraitBoxSize = new(960f, 1400f);

    public static readonly Vector2 HeadingPosition = new(0f, 255f);
    public static readonly Vector2 PortraitHeadingPosition = new(0f, 540f);
    public static readonly Vector2 HeadingSize = new(700f, 120f);
    public const float HeadingFontSize = 80f;
    public const float PortraitHeadingFontSize = 100f;

    public static readonly Vector2 ToggleSize = new(200f, 200f);
    public static readonly Vector2 PortraitToggleSize = new(240f, 240f);
    public const float ToggleX = 150f;
    public const float PortraitToggleX = 170f;
    public const float ToggleY = 40f;
    public const float PortraitToggleY = 260f;

    public static readonly Vector2 ClosePosition = new(640f, 320f);
    public static readonly Vector2 PortraitClosePosition = new(400f, 620f);
    public static readonly Vector2 CloseSize = new(120f, 120f);

    // The grown-ups' links: a row under the toggles, inside the box's dotted border; in portrait a column.
    public static readonly Vector2 LinkSize = new(400f, 96f);
    public static readonly Vector2 PortraitLinkSize = new(600f, 130f);
    public const float LinkFontSize = 36f;
    public const float PortraitLinkFontSize = 50f;
    public const float LinkSpacing = 430f;
    public const float LinkY = -230f;
    public const float PortraitLinkTop = -60f;
    public const float PortraitLinkSpacing = 170f;
}
