/*
 * Makes sure the scrolling background leaves no bare strip at the window's sides, on the menu and
 * inside modes. Each full-size layer is moved by hand through its loop, and the world span of its
 * sprites is compared with the camera's view at every position.
 */
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Flow;

public class SceneryCoverTests
{
    /// <summary>
    /// Wide windows stretch the view sideways, and entering a mode can change the camera size and
    /// so the view's width. A null mode stays on the menu.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, null)]
    [InlineData(3840, 1080, null)]
    [InlineData(3840, 1080, "FindLetter")]
    [InlineData(1280, 720, "Tracing")]
    public void Every_scenery_layer_covers_the_window_through_a_whole_loop(int width, int height, string? mode)
    {
        var game = new StartSceneFixture(width: width, height: height);
        if (mode is not null)
        {
            game.Click(mode);
        }

        game.Host.Step(2);
        var camera = game.Scene.MainCamera!;
        var all = new List<BGParallax>();
        game.Scene.Find("Background")!.GetComponentsInChildren(all);
        var layers = all.Where(p => !p.IsSmallerItem).ToList();
        Assert.Equal(4, layers.Count);
        foreach (var layer in layers)
        {
            float loop = layer.TextureWidth;
            // Through one loop in small steps, as the layer scrolls it either way.
            for (float x = -loop; x <= loop; x += loop / 24f)
            {
                layer.Transform.LocalPosition = layer.Transform.LocalPosition with { X = x };
                var (left, right) = Span(layer);
                float viewLeft = camera.Transform.Position.X - camera.HalfWidth;
                float viewRight = camera.Transform.Position.X + camera.HalfWidth;
                Assert.True(left <= viewLeft && right >= viewRight, $"{layer.Name} at x {x:0.00} covers {left:0.0}..{right:0.0} of the view {viewLeft:0.0}..{viewRight:0.0}");
            }
        }
    }

    /// <summary>The world span of a layer's sprites side by side (each copy meets the next).</summary>
    private static (float Left, float Right) Span(BGParallax layer)
    {
        // With no sprites these extremes remain and the coverage check fails.
        float left = float.MaxValue;
        float right = float.MinValue;
        var sprites = new List<SpriteRenderer>();
        layer.SceneObject.GetComponentsInChildren(sprites);
        foreach (var sprite in sprites)
        {
            float half = sprite.Sprite!.Size.X * sprite.Transform.LossyScale.X / 2f;
            // Moves from the pivot to the sprite's middle. With position 3, pivot 0 and width 10,
            // half is 5 and the centre 8, so the sprite spans 3 to 13.
            float centre = sprite.Transform.Position.X + ((0.5f - sprite.Sprite.Pivot.X) * 2f * half);
            left = MathF.Min(left, centre - half);
            right = MathF.Max(right, centre + half);
        }

        return (left, right);
    }
}
