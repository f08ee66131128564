using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Scripting;

/// <summary>
/// Finds a UI element for the script's <c>click NAME</c>: the last-drawn (top-most) graphic whose object is named
/// NAME, else whose text reads NAME; the press lands on the middle of its rectangle, so it goes through the same
/// hit test as a finger.
/// </summary>
internal sealed class UiClickTargets : IClickTargets
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiGraphic> _graphics = [];

    public bool TryFind(Scene scene, string name, out Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(scene);
        screen = default;
        var world = scene.Services.Get<RenderWorld>();
        if (world is null)
        {
            return false;
        }

        UiGraphic? byName = null;
        UiGraphic? byLabel = null;
        world.CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            RenderWorld.CollectGraphics(canvas, _graphics);
            foreach (var g in _graphics)
            {
                if (string.Equals(g.SceneObject.Name, name, StringComparison.Ordinal))
                {
                    byName = g;
                }
                else if (g is UiText t && string.Equals(t.PlainText.Trim(), name, StringComparison.Ordinal))
                {
                    byLabel = g;
                }
            }
        }

        _canvases.Clear();
        _graphics.Clear();
        var found = byName ?? byLabel;
        if (found is null || found.ScreenRect.Width <= 0f)
        {
            return false;
        }

        screen = found.ScreenRect.Center;
        return true;
    }
}
