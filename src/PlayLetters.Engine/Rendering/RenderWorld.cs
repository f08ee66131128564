using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// Everything a scene draws, kept in registries, and the late-frame work that goes with it (animators, particles,
/// trails). One per scene, made on first use by <see cref="Of"/>; the host draws a frame as follows:
/// <list type="number">
/// <item>World: <see cref="CollectWorld"/> gives the live renderers of active objects, lowest sorting order first,
/// ties in creation order, through the main camera (orthographic, looking down +z).
/// <see cref="SpriteRenderer"/>: the sprite's rectangle (its <see cref="Sprite.Size"/>, pivot at the object's
/// origin) placed by the object's full world matrix and tinted by its colour; a sprite turned about its y (or x)
/// axis narrows with |cos| of the angle, and from 90° on shows its back (<see cref="SpriteRenderer.IsBackFacing"/>):
/// a <see cref="MaterialKind.Sprite"/> material then shows the picture mirrored, a <see cref="MaterialKind.TwoSided"/>
/// one shows the renderer's sprite behind and its texture layers in front. Flip flags mirror the picture in place.
/// <see cref="LineRenderer"/>: a round-capped, round-joined polyline, width and colour blended from start to end.
/// <see cref="TrailRenderer"/>: its points oldest first, width and colour by age.
/// <see cref="ParticleEffect"/>: each particle as its sprite (a soft dot without one), centred, of its size and
/// colour. <see cref="WorldText"/>: the glyph strokes of its font, cap height <see cref="WorldText.FontSize"/>.</item>
/// <item>UI, over the world: <see cref="CollectCanvases"/> gives active canvases by sort order (ties in creation
/// order); for each, <see cref="CollectGraphics"/> gives its images and texts in drawing order, each in its
/// <see cref="RectTransform.ScreenRect"/> (window pixels).</item>
/// </list>
/// Nothing here allocates per frame once the buffers have grown.
/// </summary>
public sealed partial class RenderWorld : IComponentTracker, ISceneSystem
{
    private static readonly Comparison<Renderer> ByDrawOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.DrawSequence.CompareTo(b.DrawSequence);

    private static readonly Comparison<Canvas> ByCanvasOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.DrawSequence.CompareTo(b.DrawSequence);

    private readonly Scene.Scene _scene;

    private RenderWorld(Scene.Scene scene) => _scene = scene;

    public ComponentRegistry<Renderer> Renderers { get; } = new();

    public ComponentRegistry<Canvas> Canvases { get; } = new();

    public ComponentRegistry<UiGraphic> Graphics { get; } = new();

    public ComponentRegistry<TrailRenderer> Trails { get; } = new();

    public ComponentRegistry<ParticleEffect> Particles { get; } = new();

    public ComponentRegistry<Animation.Animator> Animators { get; } = new();

    /// <summary>The scene's render world, made and joined to the frame (UI pointer events, late steps) on first use.</summary>
    public static RenderWorld Of(Scene.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var existing = scene.Services.Get<RenderWorld>();
        if (existing is not null)
        {
            return existing;
        }

        var world = new RenderWorld(scene);
        scene.Services.Set(world);
        // Components added before the registry existed are taken from the live objects once.
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var o = scene.GetObjectAt(i);
            if (o.IsRemoved)
            {
                continue;
            }

            for (int c = 0; c < o.ComponentCount; c++)
            {
                var component = o.GetComponentAt(c);
                if (component.State != ComponentState.Removed)
                {
                    world.Track(component);
                }
            }
        }

        scene.AddTracker(world);
        world.Pointer = new UiPointerSystem(world);
        scene.AddSystem(SceneStage.Pointer, world.Pointer, SystemOrder.UiPointer);
        scene.AddSystem(SceneStage.Late, world, SystemOrder.RenderWorld);
        return world;
    }

    internal UiPointerSystem Pointer { get; private set; } = null!;

    /// <summary>Fills <paramref name="into"/> (cleared first) with the renderers to draw, in drawing order.</summary>
    public int CollectWorld(List<Renderer> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (int i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            if (r.IsActiveAndEnabled && r.State is ComponentState.Created or ComponentState.Running)
            {
                into.Add(r);
            }
        }

        into.Sort(ByDrawOrder);
        return into.Count;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the active canvases, in drawing order.</summary>
    public int CollectCanvases(List<Canvas> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (c.IsActiveAndEnabled)
            {
                into.Add(c);
            }
        }

        into.Sort(ByCanvasOrder);
        return into.Count;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the canvas's enabled graphics on active objects in
    /// drawing order: depth first, parents before children. Objects under a nested canvas belong to that canvas.</summary>
    public static int CollectGraphics(Canvas canvas, List<UiGraphic> into)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (canvas.IsActiveAndEnabled)
        {
            Collect(canvas.SceneObject, into, true);
        }

        return into.Count;
    }

    void IComponentTracker.Added(Component component) => Track(component);

    void IComponentTracker.Removed(Component component)
    {
        Renderers.Removed(component);
        Canvases.Removed(component);
        Graphics.Removed(component);
        Trails.Removed(component);
        Particles.Removed(component);
        Animators.Removed(component);
    }

    private void Track(Component component)
    {
        Renderers.Added(component);
        Canvases.Added(component);
        Graphics.Added(component);
        Trails.Added(component);
        Particles.Added(component);
        Animators.Added(component);
    }

    private static void Collect(SceneObject o, List<UiGraphic> into, bool isRoot)
    {
        if (!o.ActiveInHierarchy || o.IsRemoved || (!isRoot && o.GetComponent<Canvas>() is not null))
        {
            return;
        }

        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic g && g.Enabled && g.State is ComponentState.Created or ComponentState.Running)
            {
                into.Add(g);
            }
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], into, false);
        }
    }
}
