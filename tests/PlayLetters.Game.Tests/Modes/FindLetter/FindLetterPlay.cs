/*
 * Opens FindLetter through the menu and a case card, then offers the moves and readings that tests
 * need to play it. Manager, and with it Balloons and Chosen, is looked up on each read, so after
 * Continue they describe the new game. Tests call WaitForRise before the first tap, and Win then
 * brings up the end screen.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

/// <summary>The real start scene with FindLetter opened from the menu, played through touches and button presses.</summary>
internal sealed class FindLetterPlay
{
    public FindLetterPlay(bool upper = true, int seed = 1, bool soundOn = true, int width = 1280, int height = 720)
    {
        Game = new StartSceneFixture(seed, width, height, preferences: p => p.SetFloat(GamePreferences.SfxVolume, soundOn ? 1f : 0f));
        Game.Click(FindLetterRoot.ModeName);
        Game.Click(upper ? FindLetterRoot.UpperButton : FindLetterRoot.LowerButton);
    }

    public StartSceneFixture Game { get; }

    public Scene Scene => Game.Scene;

    public Manager Manager => Game.LevelManager.CurrentManager!.GetComponent<Manager>()!;

    public SceneObject[] Balloons => [Manager.TopLeft, Manager.TopRight, Manager.BottomLeft, Manager.BottomRight];

    public string Chosen => Manager.ChosenLetter!.Name;

    /// <summary>
    /// Single also enforces a rule of the game: it throws unless exactly one balloon carries the
    /// chosen letter.
    /// </summary>
    public SceneObject RightBalloon => Balloons.Single(b => LetterOf(b) == Chosen);

    public SceneObject WrongBalloon => Balloons.First(b => LetterOf(b) != Chosen);

    /// <summary>
    /// The letter is the sprite name on the balloon's first child, so the order of children
    /// matters. The balloon's own renderer holds the colour that ColorOf reads.
    /// </summary>
    public static string LetterOf(SceneObject balloon) => balloon.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name;

    public static Color ColorOf(SceneObject balloon) => balloon.GetComponent<SpriteRenderer>()!.Color;

    public static Vector2 Where(SceneObject balloon) => new(balloon.Transform.Position.X, balloon.Transform.Position.Y);

    public void Tap(SceneObject balloon) => Game.Host.Tap(Where(balloon));

    /// <summary>Lets the balloons finish their rise.</summary>
    public void WaitForRise() => Game.Host.StepSeconds(2.1f);

    /// <summary>Taps the right balloon and waits, as a child would, until the end buttons have grown big enough to press.</summary>
    public void Win()
    {
        Tap(RightBalloon);
        // The pattern lets the wait go on while the button does not exist yet. Half size is enough
        // to return, so the end screen may still be easing in.
        Assert.True(Game.Host.RunUntil(() => Scene.Find(FindLetterRoot.ContinueButton) is { } b && b.Transform.LocalScale.X > 0.5f, 240), "no end screen");
    }

    public List<string> SoundsPlayed(string how) =>
        [.. Scene.Trace.Events.Where(e => e.Kind == "sound" && e.Get("how") == how).Select(e => e.Get("clip")!)];
}
