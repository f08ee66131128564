/*
 * Checks that ScriptParser.TryParse turns script text into a list of commands, or returns false
 * with a reason that names the line. The tests pass text directly and need no files or scene. Line
 * numbers matter on both paths: a command carries its own, and an error message starts with the
 * one at fault.
 */
using System.Numerics;
using PlayLetters.Desktop.Scripting;

namespace PlayLetters.Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void Every_command_is_read_with_its_values_and_comments_and_blank_lines_are_skipped()
    {
        const string text = """
            # a round of play
            wait 0.5
            frames 3   # let the balloons rise

            tap -1.5 2
            down 0 0
            move 1.25 -0.5
            up 1.25 -0.5
            touch2 3 4
            click Ice Cream
            shot out/after tap.png
            """;

        Assert.True(ScriptParser.TryParse(text, out var commands, out string error), error);
        // Values a command does not use stay at their defaults. Text keeps its inner spaces, so
        // "Ice Cream" is one name, and the comment after frames 3 is dropped.
        Assert.Equal(
            [
                new ScriptCommand(ScriptCommandKind.Wait, 2, Seconds: 0.5f),
                new ScriptCommand(ScriptCommandKind.Frames, 3, Frames: 3),
                new ScriptCommand(ScriptCommandKind.Tap, 5, Point: new Vector2(-1.5f, 2f)),
                new ScriptCommand(ScriptCommandKind.Down, 6, Point: Vector2.Zero),
                new ScriptCommand(ScriptCommandKind.Move, 7, Point: new Vector2(1.25f, -0.5f)),
                new ScriptCommand(ScriptCommandKind.Up, 8, Point: new Vector2(1.25f, -0.5f)),
                new ScriptCommand(ScriptCommandKind.Touch2, 9, Point: new Vector2(3f, 4f)),
                new ScriptCommand(ScriptCommandKind.Click, 10, Text: "Ice Cream"),
                new ScriptCommand(ScriptCommandKind.Shot, 11, Text: "out/after tap.png"),
            ],
            commands);
    }

    /// <summary>
    /// Covers missing, surplus, non-numeric and out-of-range values. The comment is cut before the
    /// values are checked, so the shot line counts as having no path.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", "line 1: unknown command 'jump'")]
    [InlineData("wait", "line 1: wait wants seconds")]
    [InlineData("wait -1", "line 1: wait wants seconds")]
    [InlineData("frames 0", "line 1: frames wants a positive whole number")]
    [InlineData("frames 2.5", "line 1: frames wants a positive whole number")]
    [InlineData("# fine\ntap 1", "line 2: tap wants two numbers X Y")]
    [InlineData("move 1 2 3", "line 1: move wants two numbers X Y")]
    [InlineData("down x y", "line 1: down wants two numbers X Y")]
    [InlineData("click", "line 1: click wants the name of a UI element")]
    [InlineData("shot   # no path", "line 1: shot wants a file path")]
    public void A_bad_line_is_named_with_the_reason(string text, string expected)
    {
        Assert.False(ScriptParser.TryParse(text, out _, out string error));
        // Only the start is compared, because a reason may go on to quote the offending text.
        Assert.StartsWith(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Windows_line_ends_are_accepted()
    {
        Assert.True(ScriptParser.TryParse("wait 1\r\ntap 0 0\r\n", out var commands, out _));
        // The line end after tap must not yield a third command.
        Assert.Equal(2, commands.Count);
    }
}
