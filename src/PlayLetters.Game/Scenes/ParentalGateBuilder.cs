using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Rating;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The parental gate: above every other panel, a number in words and a keypad of ten digits, and a way to close it.</summary>
public static class ParentalGateBuilder
{
    public const string CloseButton = "GateClose";
    public const string QuestionName = "GateQuestion";
    public const int SortOrder = 90;

    private static readonly Vector2 KeySize = new(140f, 130f);

    /// <summary>The digit keys are named "Digit0" to "Digit9".</summary>
    public static string DigitName(int digit) => "Digit" + digit.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static ParentalGate Build(Scene scene, SceneObject parent, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var gate = scene.CreateObject("Parental Gate", parent);
        var canvas = UiFactory.Canvas(scene, "GateCanvas", SortOrder, gate);
        var shade = scene.CreateObject("GateShade", canvas);
        UiFactory.Stretch(shade);
        shade.AddComponent(new UiImage { Color = Color.FromRgb(0x3D2C4E).WithAlpha(0.6f) });
        var panel = UiFactory.Image(scene, canvas, "GatePanel", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, new Vector2(1000f, 750f)).SceneObject;
        // Three lines (the ask and the number in words), clear of the close button in the corner.
        var question = UiFactory.Text(scene, panel, QuestionName, string.Empty, 40f, UiFactory.Centre, new Vector2(-20f, 205f), new Vector2(700f, 170f));
        var answer = UiFactory.Text(scene, panel, "GateAnswer", string.Empty, 60f, UiFactory.Centre, new Vector2(0f, 68f), new Vector2(400f, 80f));
        ParentalGate? component = null;
        for (int digit = 0; digit <= 9; digit++)
        {
            int pressed = digit;
            // 1 to 5 on the first row, 6 to 9 and 0 on the second, as on a phone's keypad turned on its side.
            int slot = digit == 0 ? 9 : digit - 1;
            var position = new Vector2(((slot % 5) - 2) * 160f, slot < 5 ? -50f : -200f);
            RatingBuilder.TextButton(scene, panel, art, DigitName(digit), digit.ToString(System.Globalization.CultureInfo.InvariantCulture), position, () => component!.Digit(pressed), KeySize);
        }

        UiFactory.Button(scene, panel, CloseButton, art.Get("Icons/Close"), UiFactory.Centre, new Vector2(420f, 300f), new Vector2(110f, 110f), () => component!.Close(), ButtonKind.Back);
        component = gate.AddComponent(new ParentalGate { Panel = canvas, QuestionText = question, AnswerText = answer });
        return component;
    }
}
