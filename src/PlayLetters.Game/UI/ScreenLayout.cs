using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.UI;

/// <summary>
/// The one layout rule of every screen, for every window shape:
/// <list type="bullet">
/// <item>UI canvases fit the reference area turned to the window (1920 × 1080 landscape, 1080 × 1920 portrait)
/// inside the window whole (<see cref="UiFactory.Canvas"/> sets it), so an element placed within that area from any
/// anchor is on screen, and the shorter side of the window sets the scale;</item>
/// <item>where the landscape place does not fit the turned area, a <see cref="PortraitPlacement"/> gives the
/// element its portrait place (<see cref="UiFactory.InPortrait"/>);</item>
/// <item>the guide cats stand in the bottom corners, in portrait smaller by the window's shape
/// (<see cref="GuideScale"/>), so they keep below and beside the play area and never take its taps.</item>
/// </list>
/// </summary>
public static class ScreenLayout
{
    /// <summary>The aspect ratio the guides have their full size at.</summary>
    public const float LandscapeAspect = 16f / 9f;

    /// <summary>The guides never go below this share of their landscape size.</summary>
    public const float MinGuideScale = 0.45f;

    public static bool IsPortrait(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.ScreenHeight > scene.ScreenWidth;
    }

    /// <summary>1 in a landscape window; in a portrait one the guides shrink with the window's width to height.</summary>
    public static float GuideScale(Scene scene)
    {
        if (!IsPortrait(scene) || scene.ScreenHeight <= 0)
        {
            return 1f;
        }

        float aspect = scene.ScreenWidth / (float)scene.ScreenHeight;
        return Math.Clamp(aspect / LandscapeAspect, MinGuideScale, 1f);
    }

    /// <summary>The world height above the screen's bottom edge that the guides may take (their frame's top).</summary>
    public static float GuideTop(Camera camera, float guideHeightAtReference, float referenceCameraSize)
    {
        ArgumentNullException.ThrowIfNull(camera);
        float k = camera.OrthographicSize / referenceCameraSize * GuideScale(camera.Scene);
        return camera.Transform.Position.Y - camera.OrthographicSize + (guideHeightAtReference * k);
    }
}
