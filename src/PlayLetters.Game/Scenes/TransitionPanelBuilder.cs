/*
 * Builds the transition canvas and its two-state animator: the trigger leads to the wipe, which
 * goes back to idle by itself. TransitionVeil and Transition share that animator, and the caller
 * also looks it up on the returned panel. The panel is made without a parent, so the caller has to
 * place it in the scene.
 */
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The screen transition: a soft sky-coloured veil over everything that clears in a moment on "Transition".</summary>
public static class TransitionPanelBuilder
{
    public const string IdleState = "Idle";
    public const float Seconds = 0.6f;

    public static SceneObject Build(Scene scene)
    {
        var panel = UiFactory.Canvas(scene, "TransitionPanel", sortOrder: 100);
        panel.Tag = GameTags.TransitionPanel;
        var veil = scene.CreateObject("Veil", panel);
        UiFactory.Stretch(veil);
        // No raycast target, so the veil takes no presses even while it is opaque.
        veil.AddComponent(new UiImage { Color = Color.FromRgb(0xE4F6FC).WithAlpha(0f), RaycastTarget = false });

        var idle = new AnimationClip(IdleState).Curve("Veil", AnimationChannel.Alpha, new FloatKey(0f, 0f));
        // Opaque at once and held until 0.15 s, then fading to clear at 0.6 s. The curve finds its
        // object by the name "Veil", so the two must match.
        var wipe = new AnimationClip(Transition.TriggerName)
            .Curve("Veil", AnimationChannel.Alpha, new FloatKey(0f, 1f), new FloatKey(0.15f, 1f), new FloatKey(Seconds, 0f));
        var controller = new AnimatorController(IdleState)
            .AddState(new AnimatorState(IdleState, idle))
            .AddState(new AnimatorState(Transition.TriggerName, wipe, Next: IdleState))
            .OnTrigger(Transition.TriggerName, Transition.TriggerName);
        var animator = panel.AddComponent(new Animator { Controller = controller });
        panel.AddComponent(new TransitionVeil { TransitionAnimator = animator });
        panel.AddComponent(new Transition { TransitionAnimator = animator });
        panel.AddComponent<TransitionCanvas>();
        return panel;
    }
}
