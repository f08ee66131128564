using PlayLetters.Engine.Scene;
using Raylib_cs;

namespace PlayLetters.Desktop.Rendering;

/// <summary>Draws one frame of the scene: the main camera's background, the world renderers through the camera, then UI canvases.</summary>
internal sealed class SceneRenderer : IDisposable
{
    public void Draw(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        uint background = scene.MainCamera?.BackgroundColor ?? 0x000000;
        Raylib.ClearBackground(new Color((byte)(background >> 16), (byte)(background >> 8), (byte)background, (byte)255));
    }

    public void Dispose()
    {
    }
}
