namespace PlayLetters.Engine.Scene;

/// <summary>The scene's clock: advanced once per frame by the host, never read from the wall.</summary>
public sealed class SceneTime
{
    public const float FixedDelta = 1f / 60f;

    /// <summary>A long stall (a debugger, a dragged window) never becomes one huge step.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the scene started, up to the current frame.</summary>
    public double TotalTime { get; private set; }

    public float Time => (float)TotalTime;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Every frame exactly <see cref="FixedDelta"/>, whatever the host measured.</summary>
    public bool FixedStep { get; set; }

    internal void Advance(float measured)
    {
        float dt = FixedStep ? FixedDelta : float.IsFinite(measured) ? Math.Clamp(measured, 0f, MaxDelta) : FixedDelta;
        DeltaTime = dt;
        TotalTime += dt;
        FrameCount++;
    }
}
