/*
 * Paints the UI from a RenderWorld: Draw collects the canvases, then the graphics of each canvas,
 * and draws them in the order the lists give. Images go through DrawImage, which ends in a
 * textured or a solid quad, and texts go to the TextDrawer along with their canvas. The two lists
 * are fields reused from call to call, so Draw must not be entered again while it runs.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Rendering;

/// <summary>UI canvases over the world: images in their rectangles (or plain rectangles), texts in the stroke font.</summary>
internal sealed class UiDrawer(ArtRasterSource art, TextDrawer text)
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiGraphic> _graphics = [];

    public void Draw(RenderWorld world)
    {
        world.CollectCanvases(_canvases);
        for (int c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            RenderWorld.CollectGraphics(canvas, _graphics);
            for (int i = 0; i < _graphics.Count; i++)
            {
                switch (_graphics[i])
                {
                    case UiImage image:
                        DrawImage(image);
                        break;
                    case UiText t:
                        text.Draw(t, canvas);
                        break;
                    default:
                        break;
                }
            }
        }

        // Emptied so that the reused lists keep no canvas or graphic alive between calls.
        _graphics.Clear();
        _canvases.Clear();
    }

    private void DrawImage(UiImage image)
    {
        var color = Rendering.Draw.Premultiplied(image.DrawColor);
        // Checked first, so an invisible image never asks for a texture.
        if (color.A == 0)
        {
            return;
        }

        var r = image.DrawRect;
        var tl = new Vector2(r.X, r.Y);
        var tr = new Vector2(r.Right, r.Y);
        var br = new Vector2(r.Right, r.Bottom);
        var bl = new Vector2(r.X, r.Bottom);
        var picture = image.Material?.MainTexture ?? image.Sprite;
        if (picture?.Source is null)
        {
            if (picture is not null || image.Sprite is null)
            {
                Rendering.Draw.SolidQuad(tl, tr, br, bl, color);
            }

            return;
        }

        // When no texture is to be had, the image is left out of this call.
        if (art.TryGet(picture.Source, r.Width, r.Height, out var texture, out var coverage))
        {
            Rendering.Draw.TexturedQuad(texture, tl, tr, br, bl, color, coverage: coverage);
        }
    }
}
