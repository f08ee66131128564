/*
 * Builds the overlay as its own canvas with a stretched veil and a centred spinner, and returns
 * the canvas object, so deactivating that one object hides both.
 */
using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The loading overlay shown while the remote settings settle: a soft veil and a turning spinner.</summary>
public static class LoadingOverlayBuilder
{
    /// <summary>
    /// Higher than the menu canvas, which uses 10.
    /// </summary>
    public const int SortOrder = 95;

    public static SceneObject Build(Scene scene, SceneObject parent, ArtLibrary art)
    {
        // Checked before any object is created, so a null library leaves no half-built overlay in
        // the scene.
        ArgumentNullException.ThrowIfNull(art);
        var overlay = UiFactory.Canvas(scene, "MainLoader", SortOrder, parent);
        var veil = scene.CreateObject("LoaderVeil", overlay);
        UiFactory.Stretch(veil);
        veil.AddComponent(new UiImage { Sprite = art.Get("Loading/Overlay"), PreserveAspect = false });
        var spinner = UiFactory.Image(scene, overlay, "Spinner", art.Get("Loading/Spinner"), UiFactory.Centre, Vector2.Zero, new Vector2(220f, 220f));
        spinner.SceneObject.AddComponent<Spinner>();
        return overlay;
    }
}
