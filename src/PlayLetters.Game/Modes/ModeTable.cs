using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Modes.Shoot;

namespace PlayLetters.Game.Modes;

/// <summary>Every mode of the game, in menu order. Adding a mode is a row here and a folder beside this file.</summary>
public static class ModeTable
{
    public static readonly IReadOnlyList<ModeRow> Rows =
    [
        new(1, "Scramble", "Menu/Scramble", static c => new PlaceholderModeRoot("Scramble", c.Art), GuidesOnAtStart: true, Camera: ModeCamera.Reset),
        new(2, FindLetterRoot.ModeName, "Menu/FindLetter", static c => new FindLetterRoot(c), Demo: static bot => new FindLetterDemo(bot).Play()),
        new(3, ShootManager.ModeName, "Menu/Shoot", static c => new ShootRoot(c), Demo: static bot => new ShootDemo(bot).Play()),
        new(4, "Connect", "Menu/Connect", static c => new PlaceholderModeRoot("Connect", c.Art), GuidesOnAtStart: true),
        new(5, "Tracing", "Menu/Tracing", static c => new PlaceholderModeRoot("Tracing", c.Art), UpperCaseAtStart: true, Camera: ModeCamera.Reset),
    ];

    /// <summary>The row named <paramref name="name"/> (exact), or null.</summary>
    public static ModeRow? Find(IReadOnlyList<ModeRow> rows, string? name)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows)
        {
            if (row.Name == name)
            {
                return row;
            }
        }

        return null;
    }
}
