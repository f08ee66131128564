using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Tracing.TracingLayout;

namespace PlayLetters.Game.Modes.Tracing;

public sealed partial class TracingRoot
{
    public const string BackButton = EndCanvasOnClick.Back;
    public const string ContinueButton = EndCanvasOnClick.Continue;
    public const string LettersButton = EndCanvasOnClick.Letters;

    /// <summary>The end panel: a dimmed backdrop (it also keeps every touch off the letter) and a card that grows in
    /// with "Back", "Letters" (the same letter again: a replay icon) and "Continue", which a swinging arrow points at.</summary>
    private (SceneObject Canvas, SceneObject Container) BuildEnd(SceneObject content)
    {
        var scene = content.Scene;
        var canvas = UiFactory.Canvas(scene, "EndCanvas", L.EndCanvasOrder, content);
        var commands = canvas.AddComponent(new EndCanvasOnClick
        {
            LevelManager = Levels,
            Choice = Choice,
            UpperScriptableAlphabet = Content.Alphabet.Tracing.Upper,
            LowerScriptableAlphabet = Content.Alphabet.Tracing.Lower,
        });

        var backdrop = scene.CreateObject("EndBackground", canvas);
        UiFactory.Stretch(backdrop);
        backdrop.AddComponent(new UiImage { Sprite = Content.Art.Get("UI/EndBackdrop"), Color = Color.White.WithAlpha(L.BackdropAlpha) });

        var container = UiFactory.Element(scene, canvas, "EndContainer", UiFactory.Centre, Vector2.Zero, L.EndCardSize);
        container.Transform.LocalScale = new Vector3(L.EndStartScale, L.EndStartScale, 1f);
        var card = UiFactory.Image(scene, container, "Card", Content.Art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, L.EndCardSize);
        card.PreserveAspect = false;
        card.RaycastTarget = false;

        EndButton(container, BackButton, "Icons/Back", L.BackPosition, ButtonKind.Back, commands);
        EndButton(container, LettersButton, "Icons/Restart", L.LettersPosition, ButtonKind.Plain, commands);
        var next = EndButton(container, ContinueButton, "Icons/Continue", L.ContinuePosition, ButtonKind.Continue, commands);
        var arrow = UiFactory.Image(scene, next.SceneObject, "SwingArrow", Content.Art.Get("Hints/SwingArrow"), UiFactory.Centre,
            new Vector2(L.SwingNear, 0f), L.SwingArrowSize);
        arrow.RaycastTarget = false;
        arrow.SceneObject.AddComponent<ArrowTween>();

        canvas.SetActive(false);
        return (canvas, container);
    }

    private Button EndButton(SceneObject parent, string name, string icon, Vector2 position, ButtonKind kind, EndCanvasOnClick commands) =>
        UiFactory.Button(parent.Scene, parent, name, Content.Art.Get(icon), UiFactory.Centre, position, L.EndButtonSize, () => commands.OnClick(name), kind);
}
