/*
 * Fills the root of the start scene in one pass, and the order of the steps carries the wiring: an
 * object is made before the ones that take it as an argument. The level manager comes early and is
 * given the guides, modes, transition animator and menu as they appear. The settings box precedes
 * the menu, rating prompt, pause panel and grown-ups' page, which take parts of it. One list of
 * mode rows feeds the level manager, the menu and the grown-ups' page.
 */
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes;
using PlayLetters.Game.Rating;

namespace PlayLetters.Game.Scenes;

/// <summary>
/// The start scene as one template, so every creation step runs after the whole scene exists: the camera, the
/// scenery, the scene state and level manager with the five mode roots, the guides, the transition panel, the
/// menu, the audio manager, the settings box, the pause panel, the rating prompt, the parental gate, the loading overlay and the
/// remote settings.
/// </summary>
public sealed class StartSceneTemplate(GameContent content, IReadOnlyList<ModeRow>? modes = null) : Template
{
    public override string Name => "Start Scene";

    /// <summary>Sky blue behind everything.</summary>
    public static readonly uint SkyColor = 0x8FD3F4;

    protected override void Build(SceneObject root)
    {
        var scene = root.Scene;
        var art = content.Art;

        var cameraObject = scene.CreateObject("Main Camera", root);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent(new Camera { OrthographicSize = CameraResolutionAdjust.ResetSize, BackgroundColor = SkyColor });
        var cameraFit = cameraObject.AddComponent<CameraResolutionAdjust>();
        cameraObject.AddComponent<CameraShake>();

        BackgroundBuilder.Build(scene, art).SetParent(root, worldPositionStays: false);

        var audio = scene.CreateObject("Audio Manager", root);
        var music = scene.CreateObject("Music Player", audio);
        // Music, effects and speech each get a source of their own, so the looping music does not
        // share its clip slot with the others.
        var musicSource = music.AddComponent(new AudioSource { Clip = content.Audio.Music, Loop = true, PlayOnActivate = true });
        music.AddComponent<MusicSource>();
        var effects = scene.CreateObject("Effects Player", audio);
        var sfxSource = effects.AddComponent<AudioSource>();
        effects.AddComponent<SoundSource>();
        var speechSource = scene.CreateObject("Speech Player", audio).AddComponent<AudioSource>();
        audio.AddComponent(new AudioManager { MusicSource = musicSource, SfxSource = sfxSource, SpeechSource = speechSource, SoundList = content.Audio.SoundList });
        // For buttons that play an effect by name; the sound toggle goes through the audio manager's switch instead.
        audio.AddComponent<SoundLoader>();

        var levelObject = scene.CreateObject("Level Manager", root);
        levelObject.Tag = GameTags.LevelManager;
        var levelManager = levelObject.AddComponent(new LevelManager());
        var model = scene.CreateObject("Model", root);
        model.Tag = GameTags.Model;
        var state = model.AddComponent(new Model { LevelManager = levelManager });
        // Both are registered before the guides, modes and panels are built, so code run by those
        // builders can already find them in the scene's services.
        scene.Services.Set(levelManager);
        scene.Services.Set(state);

        var male = GuideBuilder.BuildMale(scene, content, levelManager);
        male.SetParent(levelObject, worldPositionStays: false);
        male.SetActive(false);
        var female = GuideBuilder.BuildFemale(scene, content, levelManager);
        female.SetParent(levelObject, worldPositionStays: false);
        female.SetActive(false);
        levelManager.MaleAnim = male;
        levelManager.FemaleAnim = female;
        // A null table means the game's own; an empty list is kept as it is and gives a game
        // without modes.
        var rows = modes ?? ModeTable.Rows;
        levelManager.Modes = rows;
        var audioManager = audio.GetComponent<AudioManager>();
        // The spread runs the Select at once, so the mode roots are created here, in row order,
        // and GameModes[i] belongs to rows[i].
        levelManager.GameModes = [.. rows.Select(row => ModeOf(row, levelManager, audioManager))];

        var transition = TransitionPanelBuilder.Build(scene);
        transition.SetParent(root, worldPositionStays: false);

        var settings = SettingsBoxBuilder.Build(scene, root, art);
        var click = scene.CreateObject("Menu Click Player", audio).AddComponent(new AudioSource { Clip = content.Audio.SoundList.GetSoundByName("MenuSelect") });
        // The level manager and the menu share this one animator, so the transition panel has to
        // be built before the menu.
        var transitionAnimator = transition.GetComponent<Engine.Animation.Animator>()!;
        levelManager.TransitionAnimator = transitionAnimator;
        var menu = MenuBuilder.Build(scene, root, content, levelManager, rows, transitionAnimator, cameraFit, click, settings.MenuOpener.OnButtonPress);
        levelManager.MenuCanvas = menu;
        StickerBook.StickerBookBuilder.Build(scene, root, content, menu.SceneObject);

        // The pill is found by its object name among the settings box's children, so
        // SettingsBoxBuilder must have run and must go on naming it with this constant.
        var rateUs = settings.Box.FindChild(SettingsBoxBuilder.RateUsButton)!;
        state.RateUsPanel = RatingBuilder.Build(scene, root, art, rateUs);
        PausePanelBuilder.Build(scene, root, art, settings);
        ParentalGateBuilder.Build(scene, root, art);
        GrownUps.GrownUpsPageBuilder.Build(scene, root, art, settings.Box, [.. rows.Select(static r => r.Name)]);
        var loader = LoadingOverlayBuilder.Build(scene, root, art);
        var remote = scene.CreateObject("Remote Config Manager", root);
        // The loading overlay goes in as MainLoader, so it has to exist by now.
        remote.AddComponent(new RemoteConfigManager { MainLoader = loader, Store = OutsideLinks.Settings(scene).StorePrefix });
    }

    private GameMode ModeOf(ModeRow row, LevelManager levels, AudioManager? audio)
    {
        // The mode's root is built from the same context that the GameMode receives. The audio
        // manager may be null here, as it comes from a component lookup.
        var context = new ModeContext(row, levels, audio, content);
        return new GameMode(context, row.Root(context));
    }
}
