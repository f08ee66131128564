using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Audio;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The settings box with the music and sound toggles; hidden until opened.</summary>
public static class SettingsBoxBuilder
{
    public static SceneObject Build(Scene scene, SceneObject parent, ArtLibrary art)
    {
        var box = UiFactory.Canvas(scene, "Settings Box", sortOrder: 50, parent);
        var shade = scene.CreateObject("Shade", box);
        UiFactory.Stretch(shade);
        shade.AddComponent(new Engine.UI.UiImage { Color = Color.FromRgb(0x3D2C4E).WithAlpha(0.45f) });
        UiFactory.Image(scene, box, "Panel", art.Get("UI/Panel"), UiFactory.Centre, Vector2.Zero, new Vector2(820f, 560f));
        UiFactory.Text(scene, box, "Heading", "Settings", 80f, UiFactory.Centre, new Vector2(0f, 170f), new Vector2(700f, 110f));

        var musicOn = art.Get("Icons/MusicOn");
        var musicOff = art.Get("Icons/MusicOff");
        var soundOn = art.Get("Icons/SoundOn");
        var soundOff = art.Get("Icons/SoundOff");
        MusicSave? music = null;
        SoundSave? sound = null;
        var musicButton = UiFactory.Button(scene, box, "Music", musicOn, UiFactory.Centre, new Vector2(-150f, -20f), new Vector2(200f, 200f), () => music!.MusicOnClick());
        var soundButton = UiFactory.Button(scene, box, "Sound", soundOn, UiFactory.Centre, new Vector2(150f, -20f), new Vector2(200f, 200f), () => sound!.SoundOnClick());
        music = musicButton.SceneObject.AddComponent(new MusicSave { MusicSprite = musicButton.SceneObject.GetComponent<Engine.UI.UiImage>()!, MusicOn = musicOn, MusicOff = musicOff });
        sound = soundButton.SceneObject.AddComponent(new SoundSave { SoundSprite = soundButton.SceneObject.GetComponent<Engine.UI.UiImage>()!, SoundOn = soundOn, SoundOff = soundOff });
        UiFactory.Button(scene, box, "Close", art.Get("Icons/Close"), UiFactory.Centre, new Vector2(350f, 220f), new Vector2(120f, 120f), () => box.SetActive(false), ButtonKind.Back);
        box.SetActive(false);
        return box;
    }
}
