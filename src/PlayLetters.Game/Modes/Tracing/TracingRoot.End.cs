using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Tracing.TracingLayout;

namespace PlayLetters.Game.Modes.Tracing;

public sealed partial class TracingRoot
{
    public const string BackButton = EndCanvasOnClick.Back;
    public const string ContinueButton = EndCanvasOnClick.Continue;
    public const string LettersButton = EndCanvasOnClick.Letters;

    /// <summary>The end screen: the traced letter stays in view above one row of "Back", "Letters" (the same letter
    /// again: a replay icon) and "Continue", which a swinging arrow points at. A faint backdrop keeps every touch
    /// off the letter.</summary>
    private EndScreen BuildEnd(SceneObject content)
    {
        var scene = content.Scene;
        var end = EndScreenBuilder.Build(scene, content, Content.Art, L.EndCanvasOrder,
            new EndScreenButton(BackButton, "Icons/Back", ButtonKind.Back),
            new EndScreenButton(ContinueButton, "Icons/Continue", ButtonKind.Continue),
            new EndScreenButton(LettersButton, "Icons/Restart", ButtonKind.Plain));
        end.Reveal.BackdropAlpha = L.BackdropAlpha;
        var commands = end.Canvas.AddComponent(new EndCanvasOnClick
        {
            LevelManager = Levels,
            Choice = Choice,
            UpperScriptableAlphabet = Content.Alphabet.Tracing.Upper,
            LowerScriptableAlphabet = Content.Alphabet.Tracing.Lower,
        });
        end.Back.Clicked += () => commands.OnClick(BackButton);
        end.Middle!.Clicked += () => commands.OnClick(LettersButton);
        end.Next.Clicked += () => commands.OnClick(ContinueButton);

        var arrow = UiFactory.Image(scene, end.Next.SceneObject, "SwingArrow", Content.Art.Get("Hints/SwingArrow"), UiFactory.Centre,
            new Vector2(L.SwingNear, 0f), L.SwingArrowSize);
        arrow.RaycastTarget = false;
        arrow.SceneObject.AddComponent<ArrowTween>();
        return end;
    }
}
