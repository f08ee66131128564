namespace PlayLetters.Engine.Animation;

/// <summary>Groups of a part's properties a clip can drive.</summary>
[Flags]
internal enum PartProperties
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    Visible = 8,
    Sprite = 16,
    Color = 32,
}
