/*
 * Builds the gallery's sprites from SVG files: each call for a balloon part or card face makes a
 * new one, while the confetti star and button base are made once and shared.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;

namespace PlayLetters.Desktop.Gallery;

/// <summary>The pictures the gallery shows, sized from their files (pixels per world unit chosen per group).</summary>
internal static class GalleryArt
{
    private const float BalloonPixelsPerUnit = 220f;
    private const float CardPixelsPerUnit = 230f;

    /// <summary>
    /// Parts share one frame and pivot, so they line up when stacked at one position. The pivot
    /// lies 170 of 440 pixels below the top, so y is 1 - 170/440, about 0.61.
    /// </summary>
    public static Sprite Balloon(string part) => Sprite.FromPixels(
        part, VectorSource.FromFile($"Art/Balloon/{part}.svg"), new Vector2(300f, 440f), BalloonPixelsPerUnit,
        pivot: new Vector2(150f / 300f, 1f - (170f / 440f)));

    public static Sprite Card(string face) => Sprite.FromPixels(
        face, VectorSource.FromFile($"Art/Cards/{face}.svg"), new Vector2(400f, 520f), CardPixelsPerUnit);

    public static Sprite Confetti { get; } = Sprite.FromPixels(
        "ConfettiStar", VectorSource.FromFile("Art/Effects/ConfettiStar.svg"), new Vector2(64f, 64f), 160f);

    public static Sprite ButtonBase { get; } = Sprite.FromPixels(
        "ButtonBase", VectorSource.FromFile("Art/UI/ButtonBase.svg"), new Vector2(360f, 140f));
}
