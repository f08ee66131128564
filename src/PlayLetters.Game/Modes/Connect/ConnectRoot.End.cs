/*
 * Builds the win screen of a Connect game once, hidden, while the mode root is being made.
 * BuildEnd creates the backdrop, the confetti streams and the end panel under the root, and hands
 * them back as one ConnectEnd, which BuildRoot passes to the ConnectManager. Nothing here starts
 * the show: the manager switches the confetti and the panel's canvas off at its creation, and
 * OnCompletion brings everything up.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Modes.Connect.ConnectLayout;

namespace PlayLetters.Game.Modes.Connect;

public sealed partial class ConnectRoot
{
    /// <summary>
    /// Each name serves twice in ConfettiStream: as the child object's name and as the picture's
    /// name under "Effects/".
    /// </summary>
    private static readonly string[] ConfettiShapes = ["ConfettiRect", "ConfettiCircle", "ConfettiTriangle", "ConfettiStar", "ConfettiCurl"];

    /// <summary>The end screen: a darkening background behind the guides, confetti over everything in the world, and
    /// the panel with the pairs written on it, back and restart.</summary>
    private ConnectEnd BuildEnd(SceneObject root)
    {
        var scene = root.Scene;
        var backdrop = scene.CreateObject("EndBackground", root);
        var backdropSprite = backdrop.AddComponent(new SpriteRenderer
        {
            Sprite = Content.Art.Get("UI/EndBackdrop", 1f),
            Color = Color.White.WithAlpha(0f),
            SortingOrder = L.BackdropOrder,
        });
        backdrop.AddComponent<CoverView>();
        // Inactive and fully transparent until the win; OnCompletion must activate it before
        // fading it to its final alpha.
        backdrop.SetActive(false);

        var confetti = scene.CreateObject("Confetti", root);
        for (int i = 0; i < ConfettiShapes.Length; i++)
        {
            // The remainder wraps the colours, so with three of them the fourth shape (i = 3)
            // would take colour 0 again.
            ConfettiStream(confetti, ConfettiShapes[i], L.ConfettiColors[i % L.ConfettiColors.Length]);
        }

        confetti.AddComponent<ConfettiRain>();

        var end = EndScreenBuilder.Build(scene, root, Content.Art, L.EndCanvasOrder,
            new EndScreenButton(RestartConnect.BackName, "Icons/Back", ButtonKind.Back),
            new EndScreenButton(RestartConnect.RestartName, "Icons/Restart", ButtonKind.Continue));
        // The world's backdrop dims the play behind the guides; the end screen's own only keeps presses off it.
        end.Reveal.BackdropAlpha = 0f;
        Command(end, end.Back);
        Command(end, end.Next);
        var card = UiFactory.Image(scene, end.Showcase, "PairsCard", Content.Art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, L.PanelSize);
        card.PreserveAspect = false;
        card.RaycastTarget = false;
        // Empty until the win, when the manager's WritePairs fills it from the letters given out.
        var pairs = UiFactory.Text(scene, card.SceneObject, "Pairs", string.Empty, L.PairsFontSize, UiFactory.Centre, L.PairsPosition, L.PairsSize);
        return new ConnectEnd(backdropSprite, confetti, end, card.SceneObject, pairs);
    }

    private void Command(EndScreen end, Button button)
    {
        // Each button carries its own command, and both commands share the end canvas as Parent.
        var command = button.SceneObject.AddComponent(new RestartConnect { Parent = end.Canvas, LevelManager = Levels });
        button.Clicked += command.RestartConnectOnClick;
    }

    private void ConfettiStream(SceneObject confetti, string shape, Color color)
    {
        var stream = confetti.Scene.CreateObject(shape, confetti);
        // At 14 a second, 3 seconds give about 42 pieces per stream, or some 210 over the five
        // shapes.
        stream.AddComponent(new ParticleEffect
        {
            Sprite = Content.Art.Get("Effects/" + shape, 1f),
            Duration = 3f,
            RateOverTime = 14f,
            MinLifetime = 3f,
            MaxLifetime = 5f,
            MinSpeed = 0.5f,
            MaxSpeed = 2f,
            MinSize = 0.25f,
            MaxSize = 0.45f,
            Gravity = 1.2f,
            Direction = -Vector2.UnitY,
            SpreadDegrees = 80f,
            MaxSpin = 240f,
            StartColor = color,
            EndColor = color.WithAlpha(0.6f),
            SortingOrder = L.ConfettiOrder,
        });
    }
}
