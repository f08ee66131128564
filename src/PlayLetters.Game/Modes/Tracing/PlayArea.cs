using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>
/// Where a letter may stand in the world: what the camera shows, less the top bar, less the two guide cats (where
/// their corner anchors put them, whether they show yet or not). <see cref="Column"/> is the space between the cats,
/// <see cref="Band"/> the space above them.
/// </summary>
public readonly record struct PlayArea((Vector2 Min, Vector2 Max) Column, (Vector2 Min, Vector2 Max) Band)
{
    /// <summary>The area; <paramref name="floor"/>, when given, is a world height the letter keeps above (the end
    /// screen's buttons).</summary>
    public static PlayArea Of(Camera camera, Canvas canvas, LevelManager levelManager, float? floor = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(levelManager);
        float m = TracingLayout.FitMargin;
        var c = camera.Transform.Position;
        float size = camera.OrthographicSize;
        float top = c.Y + size - (TracingLayout.TopBandReference * canvas.ScaleFactor * camera.UnitsPerPixel);
        float bottom = c.Y - size + m;
        float left = c.X - camera.HalfWidth + m;
        float right = c.X + camera.HalfWidth - m;

        float innerLeft = left;
        float innerRight = right;
        float catsTop = bottom;
        Include(levelManager.MaleAnim, camera, ref innerLeft, ref innerRight, ref catsTop);
        Include(levelManager.FemaleAnim, camera, ref innerLeft, ref innerRight, ref catsTop);
        if (floor is { } f)
        {
            bottom = MathF.Max(bottom, f + m);
            catsTop = MathF.Max(catsTop, f + m);
        }

        return new PlayArea(
            (new Vector2(innerLeft, bottom), new Vector2(innerRight, top)),
            (new Vector2(left, catsTop), new Vector2(right, top)));
    }

    /// <summary>The picture of a guide cat in the world, as its corner anchor places it.</summary>
    public static (Vector2 Min, Vector2 Max) CatBox(SceneObject cat, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(cat);
        ArgumentNullException.ThrowIfNull(camera);
        Vector2 feet;
        float k;
        if (cat.GetComponent<ScreenCornerAnchor>() is { } anchor)
        {
            k = camera.OrthographicSize / ScreenCornerAnchor.ReferenceCameraSize;
            var c = camera.Transform.Position;
            feet = new Vector2(
                c.X + (anchor.Side * (camera.HalfWidth - (anchor.Inset.X * k))),
                c.Y - camera.OrthographicSize + (anchor.Inset.Y * k));
        }
        else
        {
            k = MathF.Abs(cat.Transform.LossyScale.Y);
            feet = new Vector2(cat.Transform.Position.X, cat.Transform.Position.Y);
        }

        return (feet + (TracingLayout.CatBoxMin * k), feet + (TracingLayout.CatBoxMax * k));
    }

    private static void Include(SceneObject? cat, Camera camera, ref float innerLeft, ref float innerRight, ref float catsTop)
    {
        if (cat is null)
        {
            return;
        }

        var (min, max) = CatBox(cat, camera);
        float m = TracingLayout.FitMargin;
        if ((min.X + max.X) / 2f < camera.Transform.Position.X)
        {
            innerLeft = MathF.Max(innerLeft, max.X + m);
        }
        else
        {
            innerRight = MathF.Min(innerRight, min.X - m);
        }

        catsTop = MathF.Max(catsTop, max.Y + m);
    }
}
