using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Shoot;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Shoot;

/// <summary>The real start scene with Shoot opened from the menu, played through taps as a child plays it.</summary>
internal sealed class ShootPlay
{
    /// <summary>Lowest a balloon may be for a child to tap it: well inside the view.</summary>
    public const float ReachBottom = -5f;

    public ShootPlay(bool upper = true, int seed = 1, bool soundOn = true, int width = 1280, int height = 720, bool chooseCase = true)
    {
        Game = new StartSceneFixture(seed, width, height, p => p.SetFloat(GamePreferences.SfxVolume, soundOn ? 1f : 0f));
        Game.Click(ShootManager.ModeName);
        if (chooseCase)
        {
            PassVeil();
            Game.Click(upper ? ShootRoot.UpperButton : ShootRoot.LowerButton);
        }
    }

    public StartSceneFixture Game { get; }

    public Scene Scene => Game.Scene;

    public LevelManager Levels => Game.LevelManager;

    public ShootManager Manager => Levels.CurrentManager!.GetComponent<ShootManager>()!;

    public SceneObject Root => Levels.CurrentRoot!;

    public string Chosen => Manager.ChosenLetter!.Name;

    /// <summary>A balloon sent up: a new one, or a kept one going up again.</summary>
    public static bool IsSpawn(Engine.Diagnostics.TraceEvent e) =>
        (e.Kind == "instantiate" && e.Get("name") == "Balloon") ||
        (e.Kind == "activate" && e.Get("name") is { } name && name.StartsWith("Balloon ", StringComparison.Ordinal));

    /// <summary>The balloons still in play (not the ones kept out of sight for later), in the container's order.</summary>
    public List<SceneObject> Balloons
    {
        get
        {
            var container = Manager.InstanceContainer;
            var list = new List<SceneObject>();
            for (int i = 0; i < container.ChildCount; i++)
            {
                if (!container.GetChild(i).IsMarkedForRemoval && container.GetChild(i).ActiveSelf)
                {
                    list.Add(container.GetChild(i));
                }
            }

            return list;
        }
    }

    public static string LetterOf(SceneObject balloon) => balloon.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name;

    public static Vector2 Where(SceneObject balloon) => new(balloon.Transform.Position.X, balloon.Transform.Position.Y);

    public bool IsRight(SceneObject balloon) => LetterOf(balloon) == Chosen;

    public void PassVeil() => Assert.True(Game.Host.RunUntil(() => !TransitionVeil.IsUp(Levels), 120), "the transition never ended");

    public void Tap(SceneObject balloon) => Game.Host.Tap(Where(balloon));

    /// <summary>Waits until a balloon that is (or is not) right has risen within reach, and returns it.</summary>
    public SceneObject WaitForBalloon(bool right, int maxFrames = 1800)
    {
        SceneObject? found = null;
        Assert.True(Game.Host.RunUntil(() => (found = InReach(right)) is not null, maxFrames), right ? "no right balloon came" : "no wrong balloon came");
        return found!;
    }

    public SceneObject? InReach(bool right) =>
        Balloons.FirstOrDefault(b => IsRight(b) == right && b.Transform.Position.Y is > ReachBottom and < 2f && b.GetComponent<Collider2D>()!.Enabled);

    public void CatchOne() => Tap(WaitForBalloon(right: true));

    /// <summary>
    /// Catches right balloons until the game has counted every answer. Each catch must count within a second, so a
    /// broken catch rule fails here, named, instead of sending balloons up for ever.
    /// </summary>
    public void CatchAll()
    {
        for (int catches = 0; Manager.AnswersFound < Manager.Needed; catches++)
        {
            Assert.True(catches < Manager.Needed, $"the count rule did not answer: {catches} right catches made {Manager.AnswersFound} of {Manager.Needed}");
            int before = Manager.AnswersFound;
            CatchOne();
            Assert.True(Game.Host.RunUntil(() => Manager.AnswersFound > before, 60),
                $"the catch rule did not answer: a tap on a right balloon ({Chosen}) left the count at {before} of {Manager.Needed}");
        }
    }

    /// <summary>Catches right balloons until the win has come and the end buttons have grown.</summary>
    public void Win()
    {
        CatchAll();

        Assert.True(Game.Host.RunUntil(() => Manager.IsDone, 200), "no win after the third catch");
        Assert.True(Game.Host.RunUntil(() => Manager.End.Next.Transform.LossyScale.X >= 0.99f, 120), "no end buttons");
    }

    public List<string> SoundsPlayed(string source) =>
        [.. Scene.Trace.Events.Where(e => e.Kind == "sound" && e.Get("source") == source && e.Get("how") == "play").Select(e => e.Get("clip")!)];
}
