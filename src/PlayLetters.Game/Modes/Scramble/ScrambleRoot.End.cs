using PlayLetters.Engine.Scene;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class ScrambleRoot
{
    /// <summary>The end panel: "Back" to the menu and "Continue" to a new game; the manager shows them at the win.</summary>
    private SceneObject[] BuildEnd(SceneObject root)
    {
        var scene = root.Scene;
        var canvas = UiFactory.Canvas(scene, "EndCanvas", L.EndCanvasOrder, root);
        var panel = scene.CreateObject("EndPanel", canvas);
        UiFactory.Stretch(panel);
        var restart = panel.AddComponent<Restart>();
        var back = UiFactory.Button(scene, panel, BackButton, Content.Art.Get("Icons/Back"), UiFactory.Centre, L.BackPosition, L.EndButtonSize, restart.Back, ButtonKind.Back);
        var next = UiFactory.Button(scene, panel, ContinueButton, Content.Art.Get("Icons/Continue"), UiFactory.Centre, L.ContinuePosition, L.EndButtonSize, restart.Continue, ButtonKind.Continue);
        return [back.SceneObject, next.SceneObject];
    }
}
