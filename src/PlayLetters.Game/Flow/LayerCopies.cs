using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>
/// Copies of a scrolling layer's sprite side by side, as many as the widest view so far needs: a layer wraps by one
/// sprite width, so with n copies each side the view is covered while n - 1/2 widths reach past its edge. A wider
/// window (up to any aspect ratio) gets more copies the frame it appears; they are never taken away.
/// </summary>
public sealed class LayerCopies : Component
{
    /// <summary>World units the view may stray sideways (the camera's shake) beyond its half width.</summary>
    public const float Margin = 0.5f;

    private readonly List<SpriteRenderer> _copies = [];

    public required Sprite Sprite { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Copies on each side of the layer's own sprite.</summary>
    public int CopiesEachSide => _copies.Count / 2;

    protected override void OnCreate()
    {
        Cover();
    }

    protected override void OnFrame() => Cover();

    private void Cover()
    {
        var camera = Scene.MainCamera;
        float width = Sprite.Size.X;
        if (camera is null || width <= 0f)
        {
            return;
        }

        float scale = SceneObject.Parent is { } parent ? MathF.Max(parent.Transform.LocalScale.X, 1e-3f) : 1f;
        float halfView = (camera.HalfWidth + Margin) / scale;
        int needed = (int)MathF.Ceiling((halfView / width) + 0.5f);
        while (CopiesEachSide < needed)
        {
            int n = CopiesEachSide + 1;
            Add(-n, width);
            Add(n, width);
        }
    }

    private void Add(int index, float width)
    {
        var copy = Scene.CreateObject($"{Name} copy {index}", SceneObject);
        copy.Transform.LocalPosition = new Vector3(index * width, 0f, 0f);
        _copies.Add(copy.AddComponent(new SpriteRenderer { Sprite = Sprite, SortingOrder = SortingOrder }));
    }
}
