using System.Numerics;

namespace PlayLetters.Game.UI;

/// <summary>Where every end screen puts its parts, in reference pixels (1920 × 1080 landscape, 1080 × 1920
/// portrait): the buttons in one row at the bottom, what the child achieved in the middle above them.</summary>
internal static class EndScreenLayout
{
    public static readonly Vector2 ButtonSize = new(200f, 200f);

    /// <summary>Back on the left, the way on on the right, a third button (if any) between them.</summary>
    public const float ButtonSpacing = 300f;

    /// <summary>The row's centre above the window's bottom: in landscape beside the cats, in portrait above them
    /// (the portrait cats stand at most about 310 px tall there).</summary>
    public const float RowHeight = 170f;
    public const float PortraitRowHeight = 450f;

    /// <summary>The showcase: what the child achieved, between the top edge and the row of buttons.</summary>
    public static readonly Vector2 ShowcasePosition = new(0f, 120f);
    public static readonly Vector2 ShowcaseSize = new(1100f, 720f);
    public static readonly Vector2 PortraitShowcasePosition = new(0f, 230f);
    public static readonly Vector2 PortraitShowcaseSize = new(1000f, 1100f);

    /// <summary>The slot for more to show (a sticker just earned): out past the showcase's top right corner, clear
    /// of the word card and the pairs the modes show in the middle.</summary>
    public static readonly Vector2 ExtraSize = new(220f, 220f);
    public static readonly Vector2 ExtraPosition = new(170f, -110f);

    /// <summary>In portrait the showcase is nearly as wide as the window: the slot sits inside its edge, above the card.</summary>
    public static readonly Vector2 PortraitExtraPosition = new(-200f, 20f);

    public const float GrowSeconds = 0.6f;
    public const float GrowDelay = 0.15f;
}
