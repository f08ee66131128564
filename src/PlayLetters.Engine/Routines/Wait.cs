namespace PlayLetters.Engine.Routines;

/// <summary>
/// What a routine yields: one frame, some seconds of scene time, a condition, or a tween. A wait is first checked
/// on the frame after the one that yielded it, so no wait ends in the frame it began.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition, IWaitable? waitable, int token)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
        Waitable = waitable;
        Token = token;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public Func<bool>? Condition { get; }

    public IWaitable? Waitable { get; }

    public int Token { get; }

    public static Wait NextFrame => default;

    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds, null, null, 0);

    /// <summary>Until the condition holds, checked once a frame. Keep the delegate in a field in hot code.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition, null, 0);

    public static Wait For(IWaitable waitable, int token) => new(WaitKind.Waitable, 0f, null, waitable, token);
}
