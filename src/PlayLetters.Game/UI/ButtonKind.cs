namespace PlayLetters.Game.UI;

/// <summary>Which click a button makes.</summary>
public enum ButtonKind
{
    Plain,
    Back,
    Continue,
}
