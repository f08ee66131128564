namespace PlayLetters.Game.Soak;

/// <summary>What the monkey's fingers are doing now.</summary>
internal enum MonkeyGesture
{
    Pause,
    Tap,
    Drag,
    Hold,
    TwoFingers,
    Burst,
}
