using PlayLetters.Game.Scenes;
using L = PlayLetters.Game.Modes.Connect.ConnectLayout;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>
/// Where the two rows stand in the camera's view: at 16:9 and wider the rows' own places (y 2 and -2, balloons 4
/// apart); in narrower windows the balloons close up to fit the width, the lower row rises clear of the guide cats
/// in the bottom corners, and the upper row stays below the pause button's band. Balloons shrink only when even
/// that does not fit.
/// </summary>
internal readonly record struct ConnectPlacement(float UpperY, float LowerY, float Spacing, float Scale)
{
    /// <summary>The guides' inner edge from the window's side and their top from its bottom, at camera size 5
    /// (their corner inset, 1.6 and 0.15, plus half the collider's width and the whole picture's height).</summary>
    private const float GuideInnerEdge = 1.6f + (GuideBuilder.CatHeight * 0.3f);
    private const float GuideTop = 0.15f + GuideBuilder.CatHeight;
    private const float GuideReferenceSize = 5f;

    private const float Margin = 0.25f;

    /// <summary>Reference pixels at the top kept for the pause button.</summary>
    private const float TopBand = 200f;

    /// <summary>The knot and string hang this far below a balloon's centre, as a fraction of its height.</summary>
    private const float StringBelow = 270f / 440f;

    private const float RowGap = L.UpperRowY - L.LowerRowY;

    public static ConnectPlacement For(float orthographicSize, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || orthographicSize <= 0f)
        {
            return new ConnectPlacement(L.UpperRowY, L.LowerRowY, L.BalloonSpacing, 1f);
        }

        float halfHeight = orthographicSize;
        float halfWidth = orthographicSize * screenWidth / screenHeight;
        float guideScale = orthographicSize / GuideReferenceSize;

        float scale = 1f;
        float radius = L.BalloonRadius;
        float spacing = MathF.Min(L.BalloonSpacing, halfWidth - Margin - radius);
        if (spacing < 2.2f * radius)
        {
            scale = (halfWidth - Margin) / (3.2f * L.BalloonRadius);
            radius = L.BalloonRadius * scale;
            spacing = halfWidth - Margin - radius;
        }

        float lower = L.LowerRowY;
        float guideInner = halfWidth - (GuideInnerEdge * guideScale) - Margin;
        if (spacing + radius > guideInner)
        {
            lower = MathF.Max(lower, -halfHeight + (GuideTop * guideScale) + Margin + radius);
        }

        // The canvas scales reference pixels by the geometric mean of the width and height ratios.
        float canvasScale = MathF.Sqrt(screenWidth * (float)screenHeight / (1920f * 1080f));
        float topBand = TopBand * canvasScale * (2f * halfHeight / screenHeight);
        float upper = MathF.Min(lower + RowGap, halfHeight - topBand - radius);

        // The upper row's strings must clear the lower row's balloons.
        float needed = (StringBelow * L.BalloonHeight * scale) + radius;
        if (upper - lower < needed)
        {
            scale *= MathF.Max(0.5f, (upper - lower) / needed);
        }

        return new ConnectPlacement(upper, lower, spacing, scale);
    }
}
