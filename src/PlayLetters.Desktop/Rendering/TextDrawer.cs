/*
 * Turns marked-up strings into one textured quad per glyph, for text in the world and on UI
 * canvases. Each public Draw measures the whole block, finds its top-left corner from the anchor
 * and wraps the mapping to window pixels in a TextPlacement. DrawBlock then lays out line by line
 * in text units without knowing which kind it serves, and DrawGlyph fetches each raster and
 * projects its corners. The glyph buffer is shared by both paths, so calls on one instance must
 * not overlap.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Rendering.Text;
using PlayLetters.Engine.UI;
using RColor = Raylib_cs.Color;

namespace PlayLetters.Desktop.Rendering;

/// <summary>
/// Text in the stroke font: each glyph a white stroke texture tinted with its run's colour (markup) or the text's
/// own colour, lines broken at '\n' and aligned inside the block, the block placed by the text's anchor.
/// </summary>
internal sealed class TextDrawer(ArtRasterSource art)
{
    /// <summary>
    /// Scratch for one line's layout, overwritten by the next line; only the first n entries that
    /// LayoutLine reports are valid.
    /// </summary>
    private PlacedGlyph[] _placed = new PlacedGlyph[64];

    public void Draw(WorldText text, in ScreenProjection view)
    {
        var font = text.ResolveFont();
        if (font is null || text.Markup.RunCount == 0)
        {
            return;
        }

        var block = font.Measure(text.Markup, text.FontSize);
        // World y points up, so the top edge is lifted by the block's height times the anchor
        // share: a 10 by 4 block anchored in the middle starts at (-5, 2).
        var topLeft = new Vector2(-block.X * Horizontal(text.Alignment), block.Y * Vertical(text.Alignment));
        var placement = TextPlacement.InWorld(text.Transform.LocalToWorld, view, topLeft);
        DrawBlock(text.Markup, font, text.FontSize, text.Alignment, block, text.Color, placement);
    }

    public void Draw(UiText text, Canvas? canvas)
    {
        var font = text.ResolveFont();
        if (font is null || text.Markup.RunCount == 0)
        {
            return;
        }

        float k = canvas?.ScaleFactor ?? 1f;
        var rect = text.ScreenRect;
        var block = font.Measure(text.Markup, text.FontSize);
        // The rectangle is in window pixels and the block in text units, hence the k. With a width
        // of 200, a block of 50 and k = 2, centred text starts 50 pixels in; a block wider than
        // the rectangle spills over both sides.
        var topLeft = new Vector2(
            rect.X + ((rect.Width - (block.X * k)) * Horizontal(text.Alignment)),
            rect.Y + ((rect.Height - (block.Y * k)) * Vertical(text.Alignment)));
        DrawBlock(text.Markup, font, text.FontSize, text.Alignment, block, text.DrawColor, TextPlacement.OnScreen(topLeft, k));
    }

    private void DrawBlock(MarkupText markup, StrokeFont font, float size, TextAnchor alignment, Vector2 block, Engine.Rendering.Color baseColor, in TextPlacement placement)
    {
        string plain = markup.PlainText;
        var runs = markup.Runs;
        int run = 0;
        int runEnd = runs.Length > 0 ? runs[0].Length : 0;
        float scale = font.Scale(size);
        float lineHeight = font.LineHeight(size);
        float align = Horizontal(alignment);
        int lineStart = 0;
        int lineIndex = 0;
        // Equality is let in so that text ending in '\n' gets its last, empty line; IndexOf then
        // finds nothing and the loop ends.
        while (lineStart <= plain.Length)
        {
            int newline = plain.IndexOf('\n', lineStart);
            int lineEnd = newline < 0 ? plain.Length : newline;
            var line = plain.AsSpan(lineStart, lineEnd - lineStart);
            if (_placed.Length < line.Length)
            {
                _placed = new PlacedGlyph[Math.Max(line.Length, _placed.Length * 2)];
            }

            float x0 = (block.X - font.MeasureLine(line, size)) * align;
            float top = lineIndex * lineHeight;
            int n = font.LayoutLine(line, size, _placed);
            for (int i = 0; i < n; i++)
            {
                int at = lineStart + i;
                // Run lengths count '\n' too, so the position is taken in the whole text. With
                // runs of 3 and 2, character 3 moves to the second run and runEnd to 5; the loop
                // also steps over empty runs, and the last run covers any remainder.
                while (run < runs.Length - 1 && at >= runEnd)
                {
                    run++;
                    runEnd += runs[run].Length;
                }

                var g = _placed[i];
                if (g.Glyph is null)
                {
                    continue;
                }

                var color = runs.Length > 0 ? runs[run].Resolve(baseColor) : baseColor;
                DrawGlyph(font, g.Glyph, new Vector2(x0 + g.X, top), scale, Rendering.Draw.Premultiplied(color), placement);
            }

            if (newline < 0)
            {
                break;
            }

            lineStart = newline + 1;
            lineIndex++;
        }
    }

    private void DrawGlyph(StrokeFont font, StrokeGlyph glyph, Vector2 cellTopLeft, float scale, RColor color, in TextPlacement placement)
    {
        // Leaves before the raster is asked for, so invisible text costs no rasterising.
        if (color.A == 0)
        {
            return;
        }

        var box = ArtRasterSource.GlyphBox(font, glyph);
        float left = cellTopLeft.X + (box.Left * scale);
        // Subtracting CapTop puts the capitals' top, not the grid's origin, on the line's top
        // edge.
        float top = cellTopLeft.Y + ((box.Top - font.Grid.CapTop) * scale);
        float right = left + (box.Width * scale);
        float bottom = top + (box.Height * scale);
        var source = art.GlyphSource(font, glyph);
        // Without a raster the glyph is left out of this pass; the next draw asks again.
        if (!art.TryGet(source, box.Width * scale * placement.PixelsPerUnit, box.Height * scale * placement.PixelsPerUnit, out var texture))
        {
            return;
        }

        Rendering.Draw.TexturedQuad(
            texture,
            placement.ToScreen(new Vector2(left, top)),
            placement.ToScreen(new Vector2(right, top)),
            placement.ToScreen(new Vector2(right, bottom)),
            placement.ToScreen(new Vector2(left, bottom)),
            color);
    }

    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    private static float Horizontal(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    private static float Vertical(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };
}
