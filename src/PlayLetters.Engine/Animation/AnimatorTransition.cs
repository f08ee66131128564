namespace PlayLetters.Engine.Animation;

/// <summary>On <see cref="Trigger"/>, go to <see cref="To"/>: from <see cref="From"/>, or from any state when that is
/// null. Going to the state already playing starts it again.</summary>
public sealed record AnimatorTransition(string Trigger, string To, string? From = null);
