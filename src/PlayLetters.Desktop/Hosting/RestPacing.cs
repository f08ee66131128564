namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// How hard the window loop works, from what the window is doing: a minimised or hidden window draws nothing and
/// steps the game ten times a second; a window that had the focus and lost it draws ten frames a second; otherwise
/// sixty. A window that never had the focus (a display without a window manager) counts as focused, so it never
/// rests by mistake.
/// </summary>
internal sealed class RestPacing
{
    public const int PlayingFps = 60;
    public const int RestingFps = 10;

    private bool _everFocused;

    /// <summary>The state of the coming frame.</summary>
    public RestState Next(bool minimisedOrHidden, bool focused)
    {
        _everFocused |= focused;
        if (minimisedOrHidden)
        {
            return RestState.Hidden;
        }

        return _everFocused && !focused ? RestState.Unfocused : RestState.Playing;
    }

    /// <summary>Frames a second to draw (or, hidden, to step) in the state; 0 means as fast as the machine goes.</summary>
    public static int FramesPerSecond(RestState state, bool uncapped) => state switch
    {
        RestState.Playing => uncapped ? 0 : PlayingFps,
        _ => RestingFps,
    };
}
