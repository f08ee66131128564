/*
 * Builds the cameras, sprites, cards and UI boxes that window tests assemble into scenes and then
 * check by pixel. An orthographic size of 5 shows 10 world units from top to bottom, so 360 pixels
 * of height give 36 a unit. The canvas takes that same 640 × 360 as its reference, so box
 * coordinates equal window pixels only at that size.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>Small scenes with known colours at known places, for a 640 × 360 window (36 pixels a world unit).</summary>
internal static class TestScenes
{
    public const uint Background = 0x204060;

    public static void Camera(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Engine.Rendering.Camera.MainCameraTag;
        cam.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Background });
    }

    /// <summary>
    /// The fill is pasted into the SVG markup as it stands, so it must be a valid SVG colour; size
    /// is in world units, apart from the 100 × 100 drawing.
    /// </summary>
    public static Sprite Flat(string name, string fill, Vector2 size) => new(
        name,
        VectorSource.FromMarkup($"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100"><rect width="100" height="100" fill="{fill}"/></svg>"""),
        size);

    /// <summary>
    /// Red is the front and green the back: a turn of 60° shows red, one of 130° shows green, as
    /// the cosine changes sign at 90°.
    /// </summary>
    public static SceneObject Card(Scene scene, Vector3 at, float turnDegrees)
    {
        var o = scene.CreateObject("Card");
        o.Transform.Position = at;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * (MathF.PI / 180f));
        var material = new Material("Card", MaterialKind.TwoSided, "_Front");
        material.SetTexture("_Front", Flat("Front", "#FF0000", new Vector2(2f, 3f)));
        o.AddComponent(new SpriteRenderer { Sprite = Flat("Back", "#00FF00", new Vector2(2f, 3f)), Material = material });
        return o;
    }

    public static Canvas Canvas(Scene scene) =>
        scene.CreateObject("Canvas").AddComponent(new Canvas { ReferenceResolution = new Vector2(640f, 360f) });

    /// <summary>A rectangle in window pixels from the bottom-left of the canvas.</summary>
    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 bottomLeft, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        // With anchor and pivot both zero, the position is the offset between two bottom-left
        // corners, so under a nested parent it counts from that parent's corner.
        o.AddComponent(new RectTransform { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = bottomLeft, SizeDelta = size });
        return o;
    }
}
