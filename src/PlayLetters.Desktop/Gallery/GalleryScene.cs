using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Desktop.Gallery;

/// <summary>A scene that shows what the renderer can draw, until the game's own start scene takes its place.</summary>
internal static class GalleryScene
{
    private static readonly Template CameraTemplate = Template.Create("Main Camera", static root =>
    {
        root.Tag = Camera.MainCameraTag;
        var camera = root.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = 0x8FD3F4;
    });

    public static void Build(Scene scene, bool headless)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Instantiate(CameraTemplate);
        _ = headless;
    }
}
