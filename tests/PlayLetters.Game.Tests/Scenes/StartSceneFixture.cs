using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Scenes;

namespace PlayLetters.Game.Tests.Scenes;

/// <summary>
/// The real start scene in a headless host, with a recording sound device and in-memory preferences. An error the
/// scene logs fails the test at once, unless the test said it expects errors.
/// </summary>
internal sealed class StartSceneFixture
{
    private static readonly Lazy<GameContent> SharedContent = new(() => GameContent.Load(GameContent.DefaultRoot, new RecordingAudioDevice()));

    public StartSceneFixture(int seed = 1, int width = 1280, int height = 720, Action<Preferences>? preferences = null, GameContent? content = null, IReadOnlyList<ModeRow>? modes = null, Action<Scene>? services = null, Preferences? store = null)
    {
        Host = new HeadlessHost(seed, width, height);
        Audio = new RecordingAudioDevice();
        AudioDeviceSystem.Install(Scene, Audio);
        // An in-memory store unless the test hands one kept on disk.
        Preferences = store ?? new Preferences(Scene.Trace);
        preferences?.Invoke(Preferences);
        Scene.Services.Set(Preferences);
        services?.Invoke(Scene);
        Scene.Trace.KeepInMemory();
        Scene.Errors.Reported += OnError;
        Root = StartScene.Build(Scene, content ?? SharedContent.Value, modes);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>Set by a test that provokes errors on purpose.</summary>
    public bool ErrorsExpected { get; private set; }

    public StartSceneFixture ExpectErrors()
    {
        ErrorsExpected = true;
        return this;
    }

    public Scene Scene => Host.Scene;

    public RecordingAudioDevice Audio { get; }

    public Preferences Preferences { get; }

    public SceneObject Root { get; }

    public static GameContent Content => SharedContent.Value;

    public LevelManager LevelManager => Scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;

    public Model Model => Scene.FindWithTag(GameTags.Model)!.GetComponent<Model>()!;

    public SceneObject Menu => LevelManager.MenuCanvas.SceneObject;

    /// <summary>Live tweens outside the menu, whose decorations bob for ever.</summary>
    public int TweensBesidesMenu => Scene.Tweens().ActiveCount - Scene.Tweens().CountTweensOf(Menu);

    /// <summary>Live routines outside the menu, whose walker blinks for ever.</summary>
    public int RoutinesBesidesMenu => Scene.Routines.LiveCount - Scene.Routines.CountUnder(Menu);

    /// <summary>The screen transition holds back every press now.</summary>
    public bool VeilIsUp => Scene.FindWithTag(GameTags.TransitionPanel)!.GetComponent<TransitionVeil>()!.IsBlockingInput;

    /// <summary>Waits, as a child does, until the screen transition has cleared, then presses and releases the UI
    /// element with this object name where it shows on screen.</summary>
    public void Click(string name)
    {
        Assert.True(Host.RunUntil(() => !VeilIsUp, 120), "the transition never cleared");
        ClickNow(name);
    }

    /// <summary>Presses and releases the element at once, transition or not.</summary>
    public void ClickNow(string name)
    {
        var target = UiQuery.Find(Scene, name) ?? throw new InvalidOperationException($"no UI element '{name}'");
        var rect = ((Component)target).SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        Host.Input.Down(0, centre);
        Host.Step();
        Host.Input.Up(0, centre);
        Host.Step();
    }

    private void OnError(ErrorEntry error)
    {
        if (!ErrorsExpected)
        {
            throw new UnexpectedSceneErrorException($"the scene logged an error: {error.Source} {error.Step}: {error.Message}", error.Exception);
        }
    }

    /// <summary>The clips said on the audio manager's voice path so far, in the order they started.</summary>
    public List<string> Spoken() =>
        [.. Scene.Trace.Events.Where(e => e.Kind == "sound" && e.Get("how") == "oneshot" && e.Get("source") == SpeechSourceName).Select(e => e.Get("clip")!)];

    /// <summary>The clip is being said now (its latest start is still sounding).</summary>
    public bool IsSaying(string? clip) =>
        clip is not null && Audio.Calls.LastOrDefault(c => c.Kind == "play" && c.Clip == clip) is { Kind: "play" } call && Audio.IsPlaying(call.Voice);

    private string SpeechSourceName => AudioManager.Of(Scene)!.SpeechSource.Name;

    public List<string> Triggers() =>
        [.. Scene.Trace.Events.Where(e => e.Kind == "trigger").Select(e => $"{e.Get("name")}:{e.Get("trigger")}")];
}
