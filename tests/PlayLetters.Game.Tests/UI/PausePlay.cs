using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Tests.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Tests.UI;

/// <summary>A FindLetter game with the pause panel and the slide-to-quit control within reach.</summary>
internal sealed class PausePlay
{
    public PausePlay(int seed = 4)
    {
        Play = new FindLetterPlay(seed: seed);
        Play.WaitForRise();
    }

    public FindLetterPlay Play { get; }

    public Scene Scene => Play.Scene;

    public PauseOnClick Pause => Scene.Services.Get<PauseOnClick>()!;

    public PointerEventPause Slider => Scene.Find(SlideToQuitBuilder.SliderName)!.GetComponent<PointerEventPause>()!;

    public SceneObject BackPanel => Scene.FindWithTag(Game.Flow.GameTags.SlideBackground)!;

    public Vector2 HandleCentre => Slider.HandleRect!.ScreenRect.Center;

    /// <summary>Where along the track a fraction of the handle's travel lies, on screen.</summary>
    public Vector2 TrackPoint(float fraction)
    {
        var track = Slider.TrackRect;
        return new Vector2(track.X + (track.Width * fraction), track.Y + (track.Height / 2f));
    }

    /// <summary>Presses the handle and drags it to <paramref name="fraction"/> of the track, still held.</summary>
    public void HoldAt(float fraction, int frames = 12)
    {
        var from = HandleCentre;
        Play.Game.Host.Input.Down(0, from);
        Play.Game.Host.Step();
        var to = TrackPoint(fraction);
        for (int i = 1; i <= frames; i++)
        {
            Play.Game.Host.Input.Move(0, Vector2.Lerp(from, to, i / (float)frames));
            Play.Game.Host.Step();
        }
    }

    /// <summary>Drags the slide handle of whatever game is running past the end of its track.</summary>
    public static void SlideHome(StartSceneFixture game)
    {
        var slider = game.Scene.Find(SlideToQuitBuilder.SliderName)!.GetComponent<PointerEventPause>()!;
        var from = slider.HandleRect!.ScreenRect.Center;
        var track = slider.TrackRect;
        var to = new Vector2(track.Right + 20f, track.Y + (track.Height / 2f));
        game.Host.Input.Down(0, from);
        game.Host.Step();
        for (int i = 1; i <= 12; i++)
        {
            game.Host.Input.Move(0, Vector2.Lerp(from, to, i / 12f));
            game.Host.Step();
        }

        game.Host.Input.Up(0, to);
        game.Host.Step();
    }

    public void Release()
    {
        Play.Game.Host.Input.Up(0, HandleCentre);
        Play.Game.Host.Step();
    }
}
