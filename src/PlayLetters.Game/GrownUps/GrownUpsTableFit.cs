using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.GrownUps;

/// <summary>Lays the grown-ups' table out for the window's shape (wide and short in landscape, tall in portrait) and
/// again whenever the window turns.</summary>
public sealed class GrownUpsTableFit : Component
{
    /// <summary>Row 0 is the header; then one row per letter, each a cell per column.</summary>
    public UiText[][] Rows { get; set; } = [];

    /// <summary>The light band behind every other letter row, by row (null where there is none).</summary>
    public UiImage?[] Stripes { get; set; } = [];

    public required TableShape Landscape { get; init; }

    public required TableShape Portrait { get; init; }

    private bool _placed;
    private bool _portrait;

    protected override void OnCreate() => Apply();

    protected override void OnActivate() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        bool portrait = ScreenLayout.IsPortrait(Scene);
        if (_placed && portrait == _portrait)
        {
            return;
        }

        _placed = true;
        _portrait = portrait;
        var shape = portrait ? Portrait : Landscape;
        for (int r = 0; r < Rows.Length; r++)
        {
            float y = r == 0 ? shape.HeaderY : shape.FirstRowY - ((r - 1) * shape.RowStep);
            var row = Rows[r];
            for (int c = 0; c < row.Length; c++)
            {
                var rect = row[c].RectTransform!;
                rect.AnchoredPosition = new Vector2(shape.ColumnX[c], y);
                rect.SizeDelta = new Vector2(shape.ColumnWidth[c], shape.RowStep);
                row[c].FontSize = r == 0 ? shape.HeaderFont : c == row.Length - 1 ? shape.DayFont : shape.CellFont;
            }

            if (r < Stripes.Length && Stripes[r]?.RectTransform is { } stripe)
            {
                stripe.AnchoredPosition = new Vector2(0f, y);
                stripe.SizeDelta = new Vector2(shape.StripeWidth, shape.RowStep);
            }
        }
    }
}
