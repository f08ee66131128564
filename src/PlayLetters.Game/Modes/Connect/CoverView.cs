using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>Keeps a sprite over the whole of the camera's view, whatever the window's shape.</summary>
public sealed class CoverView : Component
{
    protected override void OnActivate() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (Scene.MainCamera is not { } camera || GetComponent<SpriteRenderer>()?.Sprite is not { } sprite || sprite.Size.X <= 0f || sprite.Size.Y <= 0f)
        {
            return;
        }

        var centre = camera.Transform.Position;
        Transform.Position = new Vector3(centre.X, centre.Y, 0f);
        // A little over the edges, so a camera shake shows no seam.
        float height = (2f * camera.OrthographicSize) + 1f;
        float width = (2f * camera.HalfWidth) + 1f;
        Transform.LocalScale = new Vector3(width / sprite.Size.X, height / sprite.Size.Y, 1f);
    }
}
