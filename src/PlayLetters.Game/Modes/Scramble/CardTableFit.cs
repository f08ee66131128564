using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>
/// On the cards' parent: fits the table (its cards and the hint arrow under the lower row) into the window, clear
/// of the pause button at the top and of the guide cats in the bottom corners. Where the table fits between the
/// cats at its own size, as at 16:9, it stands as laid out; otherwise it shrinks into the larger of the two free
/// areas, beside the cats or above them. Refitted when the window or the camera changes.
/// </summary>
public sealed class CardTableFit : Component
{
    // The table as laid out: the cards, and the arrow hanging under the lower row.
    private static readonly Vector2 TableMin = new(L.FirstColumn - (L.CardWidth / 2f), L.SecondaryRow - L.ArrowDrop - L.ArrowHeight);
    private static readonly Vector2 TableMax = new(L.FirstColumn + (2f * L.ColumnStep) + (L.CardWidth / 2f), L.InitialRow + (L.CardHeight / 2f));

    private int _width;
    private int _height;
    private float _cameraSize;

    /// <summary>The canvas whose top band (the pause button) the table keeps clear of.</summary>
    public Canvas? TopCanvas { get; set; }

    /// <summary>Told after a refit, so the hint arrow follows its card.</summary>
    public LetterManager? Manager { get; set; }

    protected override void OnFrame()
    {
        var camera = Scene.MainCamera;
        if (camera is not null && (Scene.ScreenWidth != _width || Scene.ScreenHeight != _height || camera.OrthographicSize != _cameraSize))
        {
            Fit();
            Manager?.FollowTable();
        }
    }

    /// <summary>Scales and places the table for the present window.</summary>
    public void Fit()
    {
        var camera = Scene.MainCamera;
        if (camera is null || Scene.ScreenHeight <= 0)
        {
            return;
        }

        _width = Scene.ScreenWidth;
        _height = Scene.ScreenHeight;
        _cameraSize = camera.OrthographicSize;
        float size = camera.OrthographicSize;
        float k = size / 5f;
        float halfWidth = camera.HalfWidth;
        float top = size - (L.TopBand * (TopCanvas?.ScaleFactor ?? 1f) * camera.UnitsPerPixel);
        float bottom = -size + L.EdgeMargin;

        // Beside the cats: the full height between them. Above the cats: the full width over their heads.
        var besideMin = new Vector2(-halfWidth + (L.CatReach * k), bottom);
        var besideMax = new Vector2(halfWidth - (L.CatReach * k), top);
        var aboveMin = new Vector2(-halfWidth + L.EdgeMargin, -size + (L.CatTop * k));
        var aboveMax = new Vector2(halfWidth - L.EdgeMargin, top);

        float beside = ScaleInto(besideMin, besideMax);
        float above = ScaleInto(aboveMin, aboveMax);
        var (min, max, scale) = beside >= above ? (besideMin, besideMax, beside) : (aboveMin, aboveMax, above);
        scale = Math.Min(1f, scale);

        // Stay at the centre where that fits; otherwise move only as far as needed.
        var offset = new Vector2(Clamp(min.X - (TableMin.X * scale), max.X - (TableMax.X * scale)), Clamp(min.Y - (TableMin.Y * scale), max.Y - (TableMax.Y * scale)));
        Transform.Position = new Vector3(offset, 0f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static float ScaleInto(Vector2 min, Vector2 max)
    {
        var room = max - min;
        var table = TableMax - TableMin;
        return room.X <= 0f || room.Y <= 0f ? 0f : Math.Min(room.X / table.X, room.Y / table.Y);
    }

    /// <summary>0 when it lies between the bounds, else the nearer bound (the lower one when they cross).</summary>
    private static float Clamp(float low, float high) => low > 0f ? low : Math.Min(0f, Math.Max(high, low));
}
