using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class ScrambleRoot
{
    /// <summary>The end screen: the three pairs the child found on a card, "Back" to the menu and "Continue" to a
    /// new game; the manager shows it at the win.</summary>
    private EndScreen BuildEnd(SceneObject root, LetterManager manager)
    {
        var scene = root.Scene;
        var end = EndScreenBuilder.Build(scene, root, Content.Art, L.EndCanvasOrder,
            new EndScreenButton(BackButton, "Icons/Back", ButtonKind.Back),
            new EndScreenButton(ContinueButton, "Icons/Continue", ButtonKind.Continue));
        // The world's own end background dims the table; the end screen's backdrop only keeps presses off it.
        end.Reveal.BackdropAlpha = 0f;
        var restart = end.Canvas.AddComponent(new Restart { LevelManager = Levels });
        end.Back.Clicked += restart.Back;
        end.Next.Clicked += restart.Continue;

        var card = UiFactory.Image(scene, end.Showcase, "PairsCard", Content.Art.Get("UI/Panel"), UiFactory.Centre, L.PairsCardPosition, L.PairsCardSize);
        card.PreserveAspect = false;
        card.RaycastTarget = false;
        manager.PairsText = UiFactory.Text(scene, card.SceneObject, "Pairs", string.Empty, PairsText.FontSize, UiFactory.Centre, L.PairsPosition, L.PairsSize);
        return end;
    }
}
