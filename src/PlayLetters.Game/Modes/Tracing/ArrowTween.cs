using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>A UI arrow that swings to and fro while it is shown, to point a child at a button.</summary>
public sealed class ArrowTween : Component
{
    public float Near { get; set; } = TracingLayout.SwingNear;

    public float Far { get; set; } = TracingLayout.SwingFar;

    public float Seconds { get; set; } = TracingLayout.SwingSeconds;

    /// <summary>The swing while the arrow shows.</summary>
    public Sequence Sequence { get; private set; }

    protected override void OnActivate()
    {
        StopSwing();
        var rect = SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name} has no UI rectangle to swing");
        Sequence = Scene.NewSequence()
            .Append(rect.AnchorXTo(Far, Seconds))
            .Append(rect.AnchorXTo(Near, Seconds))
            .SetLoops(-1)
            .SetLink(SceneObject);
    }

    protected override void OnDeactivate() => StopSwing();

    protected override void OnRemove() => StopSwing();

    private void StopSwing()
    {
        if (Sequence.IsActive)
        {
            Sequence.Kill();
        }
    }
}
