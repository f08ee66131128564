/*
 * Holds the fixed list of modes and a lookup by name. Each row pairs a mode's number, name and
 * menu key with a factory for its root, plus optional settings for start, camera, demo and freeze.
 * Find searches the list it is handed rather than Rows, so the caller decides which rows count.
 */
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Modes.Tracing;

namespace PlayLetters.Game.Modes;

/// <summary>Every mode of the game, in menu order. Adding a mode is a row here and a folder beside this file.</summary>
public static class ModeTable
{
    /// <summary>
    /// The lambdas build a new root or demo at each call, but a Freeze object is created once with
    /// the table and shared by all uses of its row.
    /// </summary>
    public static readonly IReadOnlyList<ModeRow> Rows =
    [
        new(1, ScrambleRoot.ModeName, "Menu/Scramble", static c => new ScrambleRoot(c), GuidesOnAtStart: true, Camera: ModeCamera.Reset, Demo: static bot => new ScrambleDemo(bot).Play(), Freeze: new TaggedFreeze<Letterbox, OnClick>()),
        new(2, FindLetterRoot.ModeName, "Menu/FindLetter", static c => new FindLetterRoot(c), Demo: static bot => new FindLetterDemo(bot).Play(), Freeze: new TaggedFreeze<Balloon, OnClickMatch>()),
        new(3, ShootManager.ModeName, "Menu/Shoot", static c => new ShootRoot(c), Demo: static bot => new ShootDemo(bot).Play(), Freeze: new ShootFreeze()),
        new(4, ConnectRoot.ModeName, "Menu/Connect", static c => new ConnectRoot(c), GuidesOnAtStart: true, Demo: static bot => new ConnectDemo(bot).Play(), Freeze: new ConnectFreeze()),
        new(5, TracingRoot.ModeName, "Menu/Tracing", static c => new TracingRoot(c), UpperCaseAtStart: true, Camera: ModeCamera.Reset, Demo: static bot => new TracingDemo(bot).Play()),
    ];

    /// <summary>The row named <paramref name="name"/> (exact), or null.</summary>
    public static ModeRow? Find(IReadOnlyList<ModeRow> rows, string? name)
    {
        ArgumentNullException.ThrowIfNull(rows);
        foreach (var row in rows)
        {
            // String equality is ordinal, so a difference in case is a miss; if two rows shared a
            // name, the first would win.
            if (row.Name == name)
            {
                return row;
            }
        }

        return null;
    }
}
