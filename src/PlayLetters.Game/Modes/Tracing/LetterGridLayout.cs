using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// Lays a letter grid's tiles out in the space below the top bar, in as many columns as make the tiles biggest for
/// the window's shape, the last row centred. Runs when shown and whenever the window changes.
/// </summary>
public sealed class LetterGridLayout : Component
{
    private Vector2 _laidOutFor = new(-1f, -1f);

    public required Canvas Canvas { get; set; }

    /// <summary>The tiles in letter order.</summary>
    public RectTransform[] Tiles { get; set; } = [];

    public float TileSize { get; private set; }

    public int Columns { get; private set; }

    protected override void OnCreate() => this.Required(Canvas, nameof(Canvas));

    protected override void OnActivate() => Layout();

    protected override void OnFrame() => Layout();

    private void Layout()
    {
        var size = Canvas.Size;
        if (size == _laidOutFor || Tiles.Length == 0)
        {
            return;
        }

        _laidOutFor = size;
        float width = size.X - (2f * TracingLayout.GridMargin);
        float height = size.Y - TracingLayout.GridTop - TracingLayout.GridMargin;
        float cell = 0f;
        for (int columns = 1; columns <= Tiles.Length; columns++)
        {
            int rows = (Tiles.Length + columns - 1) / columns;
            float c = MathF.Min(width / columns, height / rows);
            if (c > cell)
            {
                cell = c;
                Columns = columns;
            }
        }

        int rowCount = (Tiles.Length + Columns - 1) / Columns;
        TileSize = MathF.Min(cell * TracingLayout.TileFill, TracingLayout.MaxTile);
        float centreY = ((size.Y / 2f) - TracingLayout.GridTop + (-size.Y / 2f) + TracingLayout.GridMargin) / 2f;
        for (int i = 0; i < Tiles.Length; i++)
        {
            int row = i / Columns;
            int inRow = Math.Min(Columns, Tiles.Length - (row * Columns));
            int column = i % Columns;
            Tiles[i].SizeDelta = new Vector2(TileSize, TileSize);
            Tiles[i].AnchoredPosition = new Vector2(
                (column - ((inRow - 1) / 2f)) * cell,
                centreY + ((((rowCount - 1) / 2f) - row) * cell));
        }
    }
}
