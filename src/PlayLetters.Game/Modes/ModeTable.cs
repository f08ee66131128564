using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Game.Modes;

/// <summary>Every mode of the game, in menu order. Adding a mode is a row here and a folder beside this file.</summary>
public static class ModeTable
{
    public static readonly IReadOnlyList<ModeRow> Rows =
    [
        new(1, "Scramble", "Menu/Scramble", static c => new PlaceholderModeRoot("Scramble", c.Art), GuidesOnAtStart: true, Camera: ModeCamera.Reset),
        new(2, FindLetterRoot.ModeName, "Menu/FindLetter", static c => new FindLetterRoot(c), Demo: static bot => new FindLetterDemo(bot).Play()),
        new(3, "Shoot", "Menu/Shoot", static c => new PlaceholderModeRoot("Shoot", c.Art)),
        new(4, "Connect", "Menu/Connect", static c => new PlaceholderModeRoot("Connect", c.Art), GuidesOnAtStart: true),
        new(5, TracingRoot.ModeName, "Menu/Tracing", static c => new TracingRoot(c), UpperCaseAtStart: true, Camera: ModeCamera.Reset, Demo: static bot => new TracingDemo(bot).Play()),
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
