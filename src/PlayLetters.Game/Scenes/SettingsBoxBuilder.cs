using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Rating;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.Scenes.SettingsBoxLayout;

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
        var box = UiFactory.Image(scene, canvas, "Panel", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, L.BoxSize).SceneObject;
        box.GetComponent<Engine.UI.UiImage>()!.PreserveAspect = false;
        UiFactory.InPortrait(box, UiFactory.Centre, Vector2.Zero, L.PortraitBoxSize);
        var heading = UiFactory.Text(scene, box, "Heading", "Settings", L.HeadingFontSize, UiFactory.Centre, L.HeadingPosition, L.HeadingSize);
        UiFactory.InPortrait(heading, UiFactory.Centre, L.PortraitHeadingPosition, fontSize: L.PortraitHeadingFontSize);

        var musicOn = art.Get("Icons/MusicOn");
        var musicOff = art.Get("Icons/MusicOff");
        var soundOn = art.Get("Icons/SoundOn");
        var soundOff = art.Get("Icons/SoundOff");
        MusicSave? music = null;
        SoundSave? sound = null;
        var musicButton = UiFactory.Button(scene, box, "Music", musicOn, UiFactory.Centre, new Vector2(-L.ToggleX, L.ToggleY), L.ToggleSize, () => music!.MusicOnClick());
        var soundButton = UiFactory.Button(scene, box, "Sound", soundOn, UiFactory.Centre, new Vector2(L.ToggleX, L.ToggleY), L.ToggleSize, () => sound!.SoundOnClick());
        UiFactory.InPortrait(musicButton, UiFactory.Centre, new Vector2(-L.PortraitToggleX, L.PortraitToggleY), L.PortraitToggleSize);
        UiFactory.InPortrait(soundButton, UiFactory.Centre, new Vector2(L.PortraitToggleX, L.PortraitToggleY), L.PortraitToggleSize);
        music = musicButton.SceneObject.AddComponent(new MusicSave { MusicSprite = musicButton.SceneObject.GetComponent<Engine.UI.UiImage>()!, MusicOn = musicOn, MusicOff = musicOff });
        sound = soundButton.SceneObject.AddComponent(new SoundSave { SoundSprite = soundButton.SceneObject.GetComponent<Engine.UI.UiImage>()!, SoundOn = soundOn, SoundOff = soundOff });
        var back = canvas.AddComponent(new SettingsBack { SettingsBox = box, Panel = shade });
        var close = UiFactory.Button(scene, box, CloseButton, art.Get("Icons/Close"), UiFactory.Centre, L.ClosePosition, L.CloseSize, back.OnCloseButton, ButtonKind.Back);
        UiFactory.InPortrait(close, UiFactory.Centre, L.PortraitClosePosition);

        var terms = canvas.AddComponent<LinkOpener>();
        var moreApps = canvas.AddComponent<MoreAppsSelector>();
        // The grown-ups' row: rating, terms and other games, kept here rather than on the menu a child taps.
        RateUsButton? rate = null;
        var rateButton = LinkPill(box, art, RateUsButton, "Rate us", 0, () =>
        {
            back.BackResume(false);
            rate!.OpenRating();
        });
        rate = rateButton.SceneObject.AddComponent<RateUsButton>();
        LinkPill(box, art, TermsButton, "Terms", 1, terms.OpenTAndCLink);
        LinkPill(box, art, MoreAppsButton, "More games", 2, () => moreApps.LinkApp(MoreAppsAddress));
        box.SetActive(false);
        shadeObject.SetActive(false);
        // The menu opens the box without a pause box; the pause panel has its own opener.
        var menuOpener = canvas.AddComponent(new SettingsOpen { SettingsBox = box, Panel = shade, Back = back });
        return new SettingsParts(canvas, box, shade, back, menuOpener);
    }

    /// <summary>One of the grown-ups' links: a cream pill with its label, <paramref name="place"/> 0 to 2 from the
    /// left (landscape) or from the top (portrait).</summary>
    private static Engine.UI.Button LinkPill(SceneObject box, ArtLibrary art, string name, string label, int place, Action onClick)
    {
        var scene = box.Scene;
        var position = new Vector2((place - 1) * L.LinkSpacing, L.LinkY);
        var portrait = new Vector2(0f, L.PortraitLinkTop - (place * L.PortraitLinkSpacing));
        var button = UiFactory.Button(scene, box, name, art.Get("UI/ButtonBase"), UiFactory.Centre, position, L.LinkSize, onClick);
        var pill = button.SceneObject.GetComponent<Engine.UI.UiImage>()!;
        pill.PreserveAspect = false;
        pill.Color = Color.FromRgb(0xFFF4DC);
        UiFactory.InPortrait(button, UiFactory.Centre, portrait, L.PortraitLinkSize);
        var text = UiFactory.Text(scene, button.SceneObject, "Label", label, L.LinkFontSize, UiFactory.Centre, Vector2.Zero, L.LinkSize);
        UiFactory.InPortrait(text, UiFactory.Centre, Vector2.Zero, L.PortraitLinkSize, L.PortraitLinkFontSize);
        return button;
    }
}
