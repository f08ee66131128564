using System.Diagnostics;
using PlayLetters.Desktop.Tests.Hosting;
using PlayLetters.Game.Modes;
using SkiaSharp;
using Xunit.Abstractions;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>
/// The whole demo in a real window, landscape and portrait, each in a fresh profile. It runs uncapped (--bench) on
/// the fixed step, so the game plays exactly as at 60 frames a second, only sooner. The pictures it keeps of every
/// mode stay in TestResults/demo-shots beside the test assembly, for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoWindowTests(ITestOutputHelper log)
{
    public static string ShotsFolder(int width, int height) =>
        Path.Combine(AppContext.BaseDirectory, "TestResults", "demo-shots", $"{width}x{height}");

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_demo_wins_every_mode_in_a_window_and_keeps_a_picture_of_each(int width, int height)
    {
        string shots = ShotsFolder(width, height);
        if (Directory.Exists(shots))
        {
            Directory.Delete(shots, recursive: true);
        }

        string profile = Directory.CreateTempSubdirectory("demo-profile").FullName;
        try
        {
            using var output = new StringWriter();
            using var errors = new StringWriter();
            var clock = Stopwatch.StartNew();
            int exit = DesktopProgram.Run(
                ["--size", $"{width}x{height}", "--fixed-step", "--seed", "1", "--demo", "--bench", "--profile", profile, "--demo-shots", shots],
                output,
                errors);
            log.WriteLine($"{width}x{height}: {clock.Elapsed.TotalSeconds:0.0} s");
            log.WriteLine(output.ToString());

            Assert.True(exit == 0, errors.ToString() + output);
            Assert.Equal(DemoLines.Won, DemoLines.WonLines(output.ToString()));
            DemoLines.AssertVisits(output.ToString());
            foreach (var row in ModeTable.Rows)
            {
                AssertPicture(shots, $"-{row.Name}.png", width, height);
                AssertPicture(shots, $"-{row.Name}-won.png", width, height);
            }

            AssertPicture(shots, "-gate.png", width, height);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>The first picture whose name ends so: the window's size, and a drawn screen, not one flat colour.</summary>
    private static void AssertPicture(string folder, string ending, int width, int height)
    {
        string? file = Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal).FirstOrDefault(f => f.EndsWith(ending, StringComparison.Ordinal));
        Assert.True(file is not null, $"no picture *{ending} in {folder}");
        using var bitmap = SKBitmap.Decode(file);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < height; y += 16)
        {
            for (int x = 0; x < width; x += 16)
            {
                colours.Add(bitmap.GetPixel(x, y));
            }
        }

        Assert.True(colours.Count > 50, $"{file} shows only {colours.Count} colours");
    }
}
