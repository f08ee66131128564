/*
 * Builds a one-canvas screen from the mode name and art it is given, with a Back button that
 * leaves the mode through the LevelManager service.
 */
using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes;

/// <summary>A mode root for a game that is not built yet: its name, a friendly note and the way back.</summary>
public sealed class PlaceholderModeRoot(string modeName, ArtLibrary art) : Template
{
    public override string Name => modeName + " Root";

    protected override void Build(SceneObject root)
    {
        var scene = root.Scene;
        // Set here because this class derives from Template directly and so does not get the tag
        // that ModeRoot.Build applies.
        root.Tag = GameTags.Element;
        var canvas = UiFactory.Canvas(scene, "Placeholder Canvas", sortOrder: 20, root);
        UiFactory.Image(scene, canvas, "Panel", art.Get("UI/Panel"), UiFactory.Centre, new Vector2(0f, 40f), new Vector2(1000f, 560f));
        UiFactory.Text(scene, canvas, "Mode Name", modeName, 120f, UiFactory.Centre, new Vector2(0f, 140f), new Vector2(900f, 160f));
        UiFactory.Text(scene, canvas, "Note", "Coming soon!", 70f, UiFactory.Centre, new Vector2(0f, -40f), new Vector2(900f, 110f));
        // The level manager is looked up at the press, not during the build, so it must be
        // registered by then.
        UiFactory.Button(scene, canvas, "Back", art.Get("Icons/Back"), UiFactory.TopLeft, new Vector2(110f, -110f), new Vector2(140f, 140f),
            () => scene.Services.Require<LevelManager>().LeaveMode(), ButtonKind.Back);
    }
}
