using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Rendering;

/// <summary>
/// Something drawn in the world: the host draws every live renderer of an active object, lowest
/// <see cref="SortingOrder"/> first, ties in creation order (see <see cref="RenderWorld"/>).
/// </summary>
public abstract class Renderer : Component, ISortingOrder
{
    public int SortingOrder { get; set; }

    /// <summary>Optional; null draws the plain way for the renderer's kind.</summary>
    public Material? Material { get; set; }

    /// <summary>Order of creation among components: the tie-break after <see cref="SortingOrder"/>.</summary>
    public int DrawSequence => CreationOrder;

    protected internal override void OnCreate() => RenderWorld.Of(Scene);

    protected internal override void OnCopied(Component original)
    {
        // A copy must not recolour or retexture the original through a shared material.
        Material = Material?.Clone();
    }
}
