using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Tracing;

/// <summary>The handle's picture breathes gently while nobody holds it, so a child sees where to carry on.</summary>
public sealed class HandlePulse : Component
{
    public required InputController Controller { get; set; }

    public float Amount { get; set; } = TracingLayout.PulseAmount;

    public float Seconds { get; set; } = TracingLayout.PulseSeconds;

    protected override void OnCreate() => this.Required(Controller, nameof(Controller));

    protected override void OnFrame()
    {
        float k = 1f;
        if (!Controller.IsSelected)
        {
            k += Amount * 0.5f * (1f - MathF.Cos(2f * MathF.PI * Scene.Time.Time / Seconds));
        }

        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
