using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Modes.Shoot;

/// <summary>Stretches its sprite over the whole view, whatever the window's shape.</summary>
public sealed class ViewCover : Component
{
    private SpriteRenderer _sprite = null!;

    protected override void OnCreate() => _sprite = GetComponent<SpriteRenderer>()!;

    protected override void OnActivate() => Cover();

    protected override void OnFrame() => Cover();

    private void Cover()
    {
        if (Scene.MainCamera is not { } camera || _sprite.Sprite is not { } sprite || sprite.Size.X <= 0f || sprite.Size.Y <= 0f)
        {
            return;
        }

        var centre = camera.Transform.Position;
        Transform.Position = new Vector3(centre.X, centre.Y, 0f);
        // A little over the edges, so a shaking camera never shows a seam.
        Transform.LocalScale = new Vector3(2.1f * camera.HalfWidth / sprite.Size.X, 2.1f * camera.OrthographicSize / sprite.Size.Y, 1f);
    }
}
