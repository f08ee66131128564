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

    public static SceneObject Build(Scene scene, SceneObject parent, ArtLibrary art)
    {
        var box = UiFactory.Canvas(scene, "Settings Box", sortOrder: 50, parent);
        var shade = scene.CreateObject("Shade", box);
        UiFactory.Stretch(shade);
        shade.AddComponent(new Engine.UI.UiImage { Color = Color.FromRgb(0x3D2C4E).WithAlpha(0.45f) });
        UiFactory.Image(scene, box, "Panel", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, new Vector2(880f, 720f));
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
        UiFactory.Button(scene, box, "Close", art.Get("Icons/Close"), UiFactory.Centre, new Vector2(380f, 300f), new Vector2(120f, 120f), () => box.SetActive(false), ButtonKind.Back);

        var terms = box.AddComponent<LinkOpener>();
        var moreApps = box.AddComponent<MoreAppsSelector>();
        // The grown-ups' row: rating, terms and other games, kept here rather than on the menu a child taps.
        RateUsButton? rate = null;
        var rateButton = RatingBuilder.TextButton(scene, box, art, RateUsButton, "Rate us", new Vector2(-280f, -200f), () =>
        {
            box.SetActive(false);
            rate!.OpenRating();
        }, LinkSize);
        rate = rateButton.SceneObject.AddComponent<RateUsButton>();
        RatingBuilder.TextButton(scene, box, art, TermsButton, "Terms", new Vector2(0f, -200f), terms.OpenTAndCLink, LinkSize);
        RatingBuilder.TextButton(scene, box, art, MoreAppsButton, "More games", new Vector2(280f, -200f), () => moreApps.LinkApp(MoreAppsAddress), LinkSize);
        box.SetActive(false);
        return box;
    }
}
