using PlayLetters.Engine.Services;
using PlayLetters.Game.GrownUps;
using PlayLetters.Game.Progress;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Progress;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.GrownUps;

/// <summary>The start scene with a record of some wins, a clock standing still and a recording URL opener, for a
/// grown-up who opens the settings box and the page behind the gate.</summary>
internal sealed class GrownUpsPlay
{
    public GrownUpsPlay(Action<LetterProgress>? wins = null, string? folder = null, int width = 1280, int height = 720)
    {
        Game = new StartSceneFixture(seed: 3, width: width, height: height, services: scene =>
        {
            scene.Services.Set<IUrlOpener>(Opener);
            var progress = LetterProgress.Open(folder, clock: Clock);
            scene.Services.Set(progress);
            wins?.Invoke(progress);
        });
    }

    public StartSceneFixture Game { get; }

    public FixedClock Clock { get; } = new(new DateTimeOffset(2026, 12, 26, 10, 0, 0, TimeSpan.Zero));

    public RecordingUrlOpener Opener { get; } = new();

    public ParentalGate Gate => Game.Scene.Services.Get<ParentalGate>()!;

    public GrownUpsPage Page => Game.Scene.Services.Get<GrownUpsPage>()!;

    public LetterProgress Progress => LetterProgress.Of(Game.Scene);

    /// <summary>Settings, then the grown-ups' button: the gate asks its number.</summary>
    public void AskForPage()
    {
        Game.Click("Settings");
        Game.Host.StepSeconds(0.7f);
        Game.Click(GrownUpsPageBuilder.SettingsButton);
    }

    /// <summary>Types <paramref name="number"/> on the gate's keypad (the gate's own number when null).</summary>
    public void Type(int? number = null)
    {
        foreach (char digit in (number ?? Gate.Answer).ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            Game.Click(ParentalGateBuilder.DigitName(digit - '0'));
        }
    }

    public void OpenPage()
    {
        AskForPage();
        Type();
        Assert.True(Page.IsOpen, "the page did not open after the right number");
    }
}
