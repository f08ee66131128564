namespace PlayLetters.Game.Soak;

/// <summary>
/// One count watched through a soak: at the menu the first time (its lowest there), at the menu the last time,
/// the most any later return to the menu kept (and which stay at the menu that was, the first being 1), its highest
/// at any frame and at the end.
/// </summary>
public readonly record struct SoakFigures(string Name, int Menu, int LastMenu, int WorstMenu, int WorstVisit, int Peak, int Final)
{
    public override string ToString() =>
        $"{Name}: menu {Menu}, last menu {LastMenu}, worst return {WorstMenu} (menu visit {WorstVisit}), peak {Peak}, final {Final}";
}
