namespace PlayLetters.Game.Soak;

/// <summary>
/// One count watched through a soak: at the menu the first time (its lowest there), at the menu the last time,
/// its highest at any frame and at the end.
/// </summary>
public readonly record struct SoakFigures(string Name, int Menu, int LastMenu, int Peak, int Final)
{
    public override string ToString() => $"{Name}: menu {Menu}, last menu {LastMenu}, peak {Peak}, final {Final}";
}
