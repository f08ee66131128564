using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Rating;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The settings box with the music and sound toggles and the outside links (behind the parental gate);
/// hidden until opened.</summary>
public static class SettingsBoxBuilder
{
    public const string TermsButton = "Terms";
    public const string MoreAppsButton = "MoreApps";
    public const string RateUsButton = "RateUs";

    /// <summary>The maker's page of other games; an address of the scene, like every more-apps button's.</summary>
    public const string MoreAppsAddress = "https://example.org/playletters/more-games";

    private static readonly Vector2 LinkSize = new(270f, 76f);

    public const string CloseButton = "Close";
    public const int SortOrder = 50;

    /// <summary>The settings canvas (always active) with its shade and its box, both hidden until opened; the close
    /// button goes back the way the box was opened (see <see cref="SettingsBack.OnCloseButton"/>).</summary>
    public static SettingsParts Build(Scene scene, SceneObject parent, ArtLibrary art)
    {
        var canvas = UiFactory.Canvas(scene, "Settings Box", SortOrder, parent);
        var shadeObject = scene.CreateObject("Shade", canvas);
        UiFactory.Stretch(shadeObject);
        var shade = shadeObject.AddComponent(new Engine.UI.UiImage { Color = Color.FromRgb(0x3D2C4E).WithAlpha(0f) });
        var box = UiFactory.Image(scene, canvas, "Panel", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, new Vector2(880f, 720f)).SceneObject;
        UiFactory.Text(scene, box, "Heading", "Settings", 80f, UiFactory.Centre, new Vector2(0f, 250f), new Vector2(700f, 110f));

        var musicOn = art.Get("Icons/MusicOn");
        var musicOff = art.Get("Icons/MusicOff");
        var soundOn = art.Get("Icons/SoundOn");
        var soundOff = art.Get("Icons/SoundOff");
        MusicSave? music = null;
        SoundSave? sound = null;
        var musicButton = UiFactory.Button(scene, box, "Music", musicOn, UiFactory.Centre, new Vector2(-150f, 50f), new Vector2(200f, 200f), () => music!.MusicOnClick());
        var soundButton = UiFactory.Button(scene, box, "Sound", soundOn, UiFactory.Centre, new Vector2(150f, 50f), new Vector2(200f, 200f), () => sound!.SoundOnClick());
        music = musicButton.SceneObject.AddComponent(new MusicSave { MusicSprite = musicButton.SceneObject.GetComponent<Engine.UI.UiImage>()!, MusicOn = musicOn, MusicOff = musicOff });
        sound = soundButton.SceneObject.AddComponent(new SoundSave { SoundSprite = soundButton.SceneObject.GetComponent<Engine.UI.UiImage>()!, SoundOn = soundOn, SoundOff = soundOff });
        var back = canvas.AddComponent(new SettingsBack { SettingsBox = box, Panel = shade });
        UiFactory.Button(scene, box, CloseButton, art.Get("Icons/Close"), UiFactory.Centre, new Vector2(380f, 300f), new Vector2(120f, 120f), back.OnCloseButton, ButtonKind.Back);

        var terms = canvas.AddComponent<LinkOpener>();
        var moreApps = canvas.AddComponent<MoreAppsSelector>();
        // The grown-ups' row: rating, terms and other games, kept here rather than on the menu a child taps.
        RateUsButton? rate = null;
        var rateButton = RatingBuilder.TextButton(scene, box, art, RateUsButton, "Rate us", new Vector2(-280f, -200f), () =>
        {
            back.BackResume(false);
            rate!.OpenRating();
        }, LinkSize);
        rate = rateButton.SceneObject.AddComponent<RateUsButton>();
        RatingBuilder.TextButton(scene, box, art, TermsButton, "Terms", new Vector2(0f, -200f), terms.OpenTAndCLink, LinkSize);
        RatingBuilder.TextButton(scene, box, art, MoreAppsButton, "More games", new Vector2(280f, -200f), () => moreApps.LinkApp(MoreAppsAddress), LinkSize);
        box.SetActive(false);
        shadeObject.SetActive(false);
        // The menu opens the box without a pause box; the pause panel has its own opener.
        var menuOpener = canvas.AddComponent(new SettingsOpen { SettingsBox = box, Panel = shade, Back = back });
        return new SettingsParts(canvas, box, shade, back, menuOpener);
    }
}
