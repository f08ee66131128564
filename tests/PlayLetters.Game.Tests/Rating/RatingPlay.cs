/*
 * Drives the rating flow for the tests: a test builds it, calls Settle to deliver the win
 * threshold, then Win, and reads the outcome from the prompt, the gate and the opener. The
 * settings service and the opener are registered through the fixture's services callback, which
 * runs before the scene is built.
 */
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Rating;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Rating;

/// <summary>The start scene with a driven remote-settings service and a recording URL opener.</summary>
internal sealed class RatingPlay
{
    public RatingPlay(ManualRemoteSettings? remote = null, Preferences? store = null, Action<Preferences>? preferences = null, int width = 1280, int height = 720)
    {
        Remote = remote ?? new ManualRemoteSettings();
        // Remote has to be assigned before this call, because the callback reads it while the
        // fixture is being constructed.
        Game = new StartSceneFixture(seed: 2, width: width, height: height, store: store, preferences: preferences, services: scene =>
        {
            scene.Services.Set<IRemoteSettingsService>(Remote);
            scene.Services.Set<IUrlOpener>(Opener);
        });
    }

    public StartSceneFixture Game { get; }

    public ManualRemoteSettings Remote { get; }

    public RecordingUrlOpener Opener { get; } = new();

    public Model Model => Game.Model;

    public SceneObject Panel => Model.RateUsPanel;

    public global::PlayLetters.Game.Rating.Rating Prompt => Panel.GetComponent<global::PlayLetters.Game.Rating.Rating>()!;

    public ParentalGate Gate => Game.Scene.Services.Get<ParentalGate>()!;

    public SceneObject Loader => Game.Root.FindChild("MainLoader")!;

    /// <summary>
    /// An active panel whose pop-up is hidden does not count as showing.
    /// </summary>
    public bool PromptShows => Panel.ActiveSelf && Prompt.ThePopUp.ActiveInHierarchy;

    public void Settle(int threshold)
    {
        Remote.Complete(threshold);
        Game.Host.Step(2);
    }

    /// <summary>
    /// Reports the win straight to the model without playing a round; after the half second a
    /// raised prompt has grown to full scale.
    /// </summary>
    public void Win()
    {
        Model.UserWonGame();
        Game.Host.StepSeconds(0.5f);
    }

    /// <summary>Reads the number the gate writes out and types it as a grown-up would, on its keypad.</summary>
    public void PassGate()
    {
        int number = NumberWords.Parse(Gate.QuestionText.PlainText) ?? throw new InvalidOperationException("the gate shows no number: " + Gate.QuestionText.PlainText);
        foreach (char digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            // Subtracting '0' turns the character into its key number, so 42 clicks key 4 and then
            // key 2.
            Game.Click(ParentalGateBuilder.DigitName(digit - '0'));
        }
    }
}
