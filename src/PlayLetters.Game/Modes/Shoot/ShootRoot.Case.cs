/*
 * Builds the choice between capital and small letters that comes before a Shoot game.
 * BuildCaseChoice lays a title panel, two letter buttons and a back button on the given canvas,
 * and each letter button passes its answer to the LowerOrUpper as a bool, true for capitals.
 * CaseButton gets its button from ModeButton and puts the letter on it as a text child.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

public sealed partial class ShootRoot
{
    public const string UpperButton = "Upper";
    public const string LowerButton = "Lower";
    public const string CaseBackButton = "CaseBack";
    public const string CaseQuestion = "Big or small letters?";

    /// <summary>The question, a big "A" and a big "a", and a way back for a child who opened the wrong game.</summary>
    private void BuildCaseChoice(SceneObject canvas, LowerOrUpper choice)
    {
        var scene = canvas.Scene;
        var title = UiFactory.Image(scene, canvas, "CaseTitle", Content.Art.Get("UI/Panel"), UiFactory.Top, L.HeaderPosition, L.HeaderSize);
        // Lets the panel art fill the whole 860 × 150 header instead of keeping its own
        // proportions.
        title.PreserveAspect = false;
        title.RaycastTarget = false;
        var titleText = scene.CreateObject("CaseTitleText", title.SceneObject);
        UiFactory.Stretch(titleText);
        titleText.AddComponent(new UiText { Text = CaseQuestion, FontSize = L.CaseQuestionFontSize, Color = UiFactory.Ink, RaycastTarget = false });
        CaseButton(canvas, UpperButton, "A", L.UpperPosition, L.UpperTint, () => choice.LoadAlphabetOnClick(true));
        CaseButton(canvas, LowerButton, "a", L.LowerPosition, L.LowerTint, () => choice.LoadAlphabetOnClick(false));
        // Stands where the pause button does in play. The LevelManager is read at the tap, not
        // while the canvas is being built.
        ModeButton(canvas, CaseBackButton, "Icons/Back", UiFactory.TopLeft, L.PausePosition, L.IconSize,
            () => choice.LevelManager.LeaveMode(), ButtonKind.Back);
    }

    private void CaseButton(SceneObject canvas, string name, string letter, Vector2 position, Color ink, Action onClick)
    {
        var scene = canvas.Scene;
        var button = ModeButton(canvas, name, "UI/Panel", UiFactory.Centre, position, L.CaseButtonSize, onClick);
        // Needs ModeButton to put the UiImage on the object it returns.
        button.SceneObject.GetComponent<UiImage>()!.PreserveAspect = false;
        var label = scene.CreateObject("Label", button.SceneObject);
        UiFactory.Stretch(label);
        // The label is stretched over the button, so it must let touches through to it.
        label.AddComponent(new UiText { Text = letter, FontSize = L.CaseLetterFontSize, Color = ink, RaycastTarget = false });
    }
}
