namespace PlayLetters.Desktop.Tests.Window;

/// <summary>The real program in a real window: a click whose press and release reach the window together (a fast
/// click, a touchpad tap, a slow frame) still presses what is under it, and so does a quick Escape.</summary>
[Collection(WindowCollection.Name)]
public sealed class NoHoldClickTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("no-hold").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public async Task A_menu_tile_the_pause_button_resume_and_Escape_each_take_a_click_with_no_hold()
    {
        using var input = new FakeInput();
        using var game = await WindowedRun.Start(_folder, "1280x720");

        // Window points of a 1280x720 window at the screen's corner: the Scramble tile, then in Scramble the
        // pause button, then the pause panel's resume button.
        await Task.Delay(3000);
        await ClickAt(input, 165, 400, settle: 3000);
        await ClickAt(input, 72, 72, settle: 1000);
        await ClickAt(input, 547, 386, settle: 1000);
        input.EscapeWithoutHold();
        await Task.Delay(1000);

        var (exit, errors) = await game.Interrupt();
        Assert.True(exit == 0, $"exit {exit}: {errors}");
        var lines = File.ReadAllLines(game.Trace);
        Assert.Contains(lines, l => l.Contains("\"e\":\"instantiate\",\"name\":\"Scramble Root\"", StringComparison.Ordinal));
        var pause = lines.Where(l => l.Contains("\"name\":\"PausePanel\"", StringComparison.Ordinal) && !l.Contains("\"f\":0,", StringComparison.Ordinal))
            .Select(l => l.Contains("\"e\":\"activate\"", StringComparison.Ordinal) ? "shown" : "hidden").ToList();
        Assert.Equal(["shown", "hidden", "shown"], pause);
    }

    private static async Task ClickAt(FakeInput input, int x, int y, int settle)
    {
        input.MoveTo(x, y);
        await Task.Delay(300);
        input.ClickWithoutHold();
        await Task.Delay(settle);
    }
}
