namespace PlayLetters.Game.UI;

/// <summary>One button of an end screen: its object name (what tests and the demo press), its icon and its click.</summary>
public readonly record struct EndScreenButton(string Name, string Icon, ButtonKind Kind);
