using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.UI;

/// <summary>
/// The slide-to-quit control a mode root carries: a handle to press and drag to the little house at the end of the
/// track, a back panel that darkens while it is held (tag "SlideBG") and a trickle of stars. All of it lives in the
/// mode root, so it leaves with the mode even while a finger still holds it.
/// </summary>
public static class SlideToQuitBuilder
{
    public const string SliderName = "SlideToQuit";
    public const string HandleName = "SlideHandle";
    public const int SortOrder = 30;

    public static readonly Vector2 TrackSize = new(440f, 100f);
    public static readonly Vector2 TrackPosition = new(-280f, -110f);

    /// <summary>In a portrait window the slide is smaller and tucked into the top right corner, clear of the middle
    /// of the top bar where the modes show their letter.</summary>
    public static readonly Vector2 PortraitTrackPosition = new(-175f, -100f);
    public const float PortraitScale = 0.7f;

    public static PointerEventPause Build(Scene scene, SceneObject modeRoot, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var canvas = UiFactory.Canvas(scene, "SlideCanvas", SortOrder, modeRoot);

        var back = scene.CreateObject("SlideBackPanel", canvas);
        back.Tag = GameTags.SlideBackground;
        UiFactory.Stretch(back);
        // Never a press target: clear or dark, it only darkens what lies behind.
        back.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0f), RaycastTarget = false });

        var sliderObject = UiFactory.Element(scene, canvas, SliderName, UiFactory.TopRight, TrackPosition, TrackSize);
        UiFactory.InPortrait(sliderObject, UiFactory.TopRight, PortraitTrackPosition).Scale = PortraitScale;
        var track = UiFactory.Image(scene, sliderObject, "SlideTrack", art.Get("SlideToQuit/Track"), UiFactory.Centre, Vector2.Zero, TrackSize);
        track.RaycastTarget = false;
        var end = UiFactory.Image(scene, sliderObject, "SlideEnd", art.Get("SlideToQuit/EndMarker"), new Vector2(1f, 0.5f), new Vector2(-TrackSize.Y / 2f, 0f), new Vector2(TrackSize.Y, TrackSize.Y));
        end.RaycastTarget = false;

        // The handle's centre runs between the track's two round ends.
        var area = UiFactory.Element(scene, sliderObject, "HandleArea", UiFactory.Centre, Vector2.Zero, new Vector2(TrackSize.X - TrackSize.Y, TrackSize.Y));
        var handle = UiFactory.Image(scene, area, HandleName, art.Get("SlideToQuit/Handle"), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(TrackSize.Y, TrackSize.Y));

        var stars = scene.CreateObject("StarTrickle", modeRoot);
        var trickle = stars.AddComponent(new ParticleEffect
        {
            Sprite = art.Get("Effects/StarTrickle", 0.4f),
            Looping = true,
            PlayOnActivate = false,
            RateOverTime = 14f,
            MinLifetime = 0.6f,
            MaxLifetime = 1.1f,
            MinSpeed = 0.6f,
            MaxSpeed = 1.6f,
            MinSize = 0.25f,
            MaxSize = 0.45f,
            Gravity = -2f,
            SortingOrder = 90,
        });
        stars.SetActive(false);

        sliderObject.AddComponent(new SliderTest { StarTrickle = trickle });
        var slider = sliderObject.AddComponent(new PointerEventPause { HandleRect = handle.SceneObject.GetComponent<RectTransform>(), BackPanel = back });
        var home = sliderObject.AddComponent<BackOnClick>();
        slider.ValueChanged += _ => home.BackSlide();
        back.AddComponent(new SlideBackPanel { EndIndicator = end.SceneObject, SliderBG = track.SceneObject });
        end.SceneObject.SetActive(false);
        track.SceneObject.SetActive(false);
        return slider;
    }
}
