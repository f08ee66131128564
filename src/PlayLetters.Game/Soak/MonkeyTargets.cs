using System.Numerics;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Soak;

/// <summary>
/// The things a press can reach: buttons and sliders on screen, and live 2D colliders of active objects. Kept in
/// the scene's component registries so a pick walks a list instead of the whole scene.
/// </summary>
internal sealed class MonkeyTargets : IComponentTracker
{
    /// <summary>How far a press on a collider may land from its centre, in pixels.</summary>
    private const float ColliderJitter = 8f;

    private readonly ComponentRegistry<Selectable> _selectables = new();
    private readonly ComponentRegistry<Collider2D> _colliders = new();
    private readonly List<(Vector2 Centre, Vector2 Half)> _candidates = [];

    public void Attach(Scene scene)
    {
        // Components made before the monkey joined are taken from the live objects once.
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var o = scene.GetObjectAt(i);
            for (int c = 0; !o.IsRemoved && c < o.ComponentCount; c++)
            {
                var component = o.GetComponentAt(c);
                if (component.State != ComponentState.Removed)
                {
                    Added(component);
                }
            }
        }

        scene.AddTracker(this);
    }

    public void Added(Component component)
    {
        _selectables.Added(component);
        _colliders.Added(component);
    }

    public void Removed(Component component)
    {
        _selectables.Removed(component);
        _colliders.Removed(component);
    }

    /// <summary>The slide-to-quit handle and the end of its track, when a slider home is on screen.</summary>
    public bool TryGetHomeSlide(out Vector2 from, out Vector2 to)
    {
        for (int i = 0; i < _selectables.Count; i++)
        {
            if (_selectables[i] is UI.PointerEventPause { IsActiveAndEnabled: true, HandleRect: { } handle } slider)
            {
                var track = slider.TrackRect;
                from = handle.ScreenRect.Center;
                to = new Vector2(track.Right + 20f, track.Y + (track.Height / 2f));
                return true;
            }
        }

        from = default;
        to = default;
        return false;
    }

    /// <summary>The centre of a back button on screen (an end screen's way home, a case panel's back), for a long
    /// stay where the slide home is hidden.</summary>
    public bool TryGetBackButton(Scene scene, out Vector2 at)
    {
        var screen = new UiRect(0f, 0f, scene.ScreenWidth, scene.ScreenHeight);
        for (int i = 0; i < _selectables.Count; i++)
        {
            var s = _selectables[i];
            if (s is { IsActiveAndEnabled: true, Interactable: true } && s.GetComponent<Audio.ButtonPop>() is { IsBackBtn: true }
                && s.GetComponent<RectTransform>() is { ScreenRect: { Width: >= 2f, Height: >= 2f } r } && screen.Contains(r.Center))
            {
                at = r.Center;
                return true;
            }
        }

        at = default;
        return false;
    }

    /// <summary>A screen point on a random button (half the time) or collider; false when nothing can be pressed.</summary>
    public bool TryPick(Scene scene, SceneRandom random, out Vector2 screen)
    {
        bool buttons = random.Chance(0.5f);
        if (Collect(scene, buttons) == 0 && Collect(scene, !buttons) == 0)
        {
            screen = default;
            return false;
        }

        var (centre, half) = _candidates[random.Range(0, _candidates.Count)];
        screen = centre + new Vector2(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y));
        _candidates.Clear();
        return true;
    }

    private int Collect(Scene scene, bool buttons)
    {
        _candidates.Clear();
        var screen = new Vector2(scene.ScreenWidth, scene.ScreenHeight);
        if (buttons)
        {
            CollectSelectables(screen);
        }
        else
        {
            CollectColliders(scene, screen);
        }

        return _candidates.Count;
    }

    private void CollectSelectables(Vector2 screen)
    {
        for (int i = 0; i < _selectables.Count; i++)
        {
            var s = _selectables[i];
            if (!s.IsActiveAndEnabled || !s.Interactable || s.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            // The part of the element inside the window, shrunk so a press lands well within it.
            var r = rect.ScreenRect;
            var min = Vector2.Max(new Vector2(r.X, r.Y), Vector2.Zero);
            var max = Vector2.Min(new Vector2(r.Right, r.Bottom), screen);
            if (max.X - min.X >= 2f && max.Y - min.Y >= 2f)
            {
                _candidates.Add(((min + max) * 0.5f, (max - min) * 0.3f));
            }
        }
    }

    private void CollectColliders(Scene scene, Vector2 screen)
    {
        if (scene.MainCamera is not { } camera)
        {
            return;
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.IsActiveAndEnabled || c.State == ComponentState.Removed)
            {
                continue;
            }

            var at = camera.WorldToScreen(c.Transform.TransformPoint(new Vector3(c.Offset, 0f)));
            if (at.X >= 0f && at.Y >= 0f && at.X < screen.X && at.Y < screen.Y)
            {
                _candidates.Add((at, new Vector2(ColliderJitter)));
            }
        }
    }
}
