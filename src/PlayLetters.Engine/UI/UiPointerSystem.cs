using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.UI;

/// <summary>
/// The UI pointer stage of the frame, for the primary pointer. The top-most raycast target under it (highest canvas
/// sort order, then the last drawn) is hit; inactive objects and disabled graphics are skipped. A press on any
/// raycast target is taken by the UI — the 2D colliders under it get nothing that frame — and goes to the nearest
/// enabled <see cref="IPointerTarget"/> at or above the hit object, which then gets the drags and the release.
/// While an <see cref="IInputBlocker"/> on an active canvas blocks, the frame's input is cleared instead.
/// </summary>
internal sealed class UiPointerSystem(RenderWorld world) : ISceneSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiGraphic> _graphics = [];
    private IPointerTarget? _pressed;
    private IPointerTarget? _hovered;

    public void Run(Scene.Scene scene)
    {
        var input = scene.Input;
        if (IsBlocked())
        {
            var blocked = new PointerEvent(input.PrimaryPosition, null);
            Send(scene, _pressed, static (t, ev) => t.PointerUp(ev, false), blocked);
            _pressed = null;
            Send(scene, _hovered, static (t, _) => t.PointerHover(false), blocked);
            _hovered = null;
            input.UsePrimaryPress();
            input.Clear();
            input.PointerOverUi = true;
            return;
        }

        var e = new PointerEvent(input.PrimaryPosition, HitTest(input.PrimaryPosition));
        input.PointerOverUi = e.Hit is not null;
        var under = e.Hit is null ? null : FindTarget(e.Hit.SceneObject);

        if (!ReferenceEquals(under, _hovered))
        {
            Send(scene, _hovered, static (t, _) => t.PointerHover(false), e);
            _hovered = under;
            Send(scene, _hovered, static (t, _) => t.PointerHover(true), e);
        }

        if (_pressed is not null && !IsLive(_pressed))
        {
            _pressed = null;
        }

        if (input.PrimaryDownThisFrame)
        {
            if (_pressed is not null)
            {
                // The release was missed (the pointer left the window): let go without a click.
                Send(scene, _pressed, static (t, ev) => t.PointerUp(ev, false), e);
                _pressed = null;
            }

            if (e.Hit is not null)
            {
                input.UsePrimaryPress();
                if (under is { AcceptsPointer: true })
                {
                    _pressed = under;
                    Send(scene, under, static (t, ev) => t.PointerDown(ev), e);
                }
            }
        }
        else if (_pressed is not null && input.PrimaryHeld && !input.PrimaryUpThisFrame)
        {
            Send(scene, _pressed, static (t, ev) => t.PointerDrag(ev), e);
        }

        if (input.PrimaryUpThisFrame && _pressed is not null)
        {
            var target = _pressed;
            _pressed = null;
            if (!input.PrimaryDownThisFrame)
            {
                Send(scene, target, static (t, ev) => t.PointerDrag(ev), e);
            }

            bool over = ReferenceEquals(target, under);
            if (over)
            {
                Send(scene, target, static (t, ev) => t.PointerUp(ev, true), e);
            }
            else
            {
                Send(scene, target, static (t, ev) => t.PointerUp(ev, false), e);
            }
        }
    }

    /// <summary>An active canvas carries an <see cref="IInputBlocker"/> that holds input back now.</summary>
    private bool IsBlocked()
    {
        bool blocked = false;
        world.CollectCanvases(_canvases);
        for (int c = 0; c < _canvases.Count && !blocked; c++)
        {
            var o = _canvases[c].SceneObject;
            for (int i = 0; i < o.ComponentCount; i++)
            {
                if (o.GetComponentAt(i) is IInputBlocker { IsBlockingInput: true } and Component { IsActiveAndEnabled: true })
                {
                    blocked = true;
                    break;
                }
            }
        }

        _canvases.Clear();
        return blocked;
    }

    /// <summary>The top-most raycast target under a window point, or null.</summary>
    public UiGraphic? HitTest(System.Numerics.Vector2 point)
    {
        UiGraphic? top = null;
        world.CollectCanvases(_canvases);
        for (int c = 0; c < _canvases.Count; c++)
        {
            RenderWorld.CollectGraphics(_canvases[c], _graphics);
            for (int i = 0; i < _graphics.Count; i++)
            {
                var g = _graphics[i];
                if (g.RaycastTarget && g.ScreenRect.Contains(point))
                {
                    top = g;
                }
            }
        }

        _graphics.Clear();
        _canvases.Clear();
        return top;
    }

    internal static IPointerTarget? FindTarget(SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            for (int i = 0; i < o.ComponentCount; i++)
            {
                if (o.GetComponentAt(i) is IPointerTarget t and Component { IsActiveAndEnabled: true, State: not ComponentState.Removed })
                {
                    return t;
                }
            }
        }

        return null;
    }

    private static bool IsLive(IPointerTarget target) => target is Component { IsActiveAndEnabled: true };

    private static void Send(Scene.Scene scene, IPointerTarget? target, Action<IPointerTarget, PointerEvent> step, in PointerEvent e)
    {
        if (target is null)
        {
            return;
        }

        try
        {
            step(target, e);
        }
        catch (Exception ex)
        {
            var c = target as Component;
            scene.Errors.Report(c?.SceneObject.Name ?? target.GetType().Name, "Pointer", ex, target.GetType().Name);
        }
    }
}
