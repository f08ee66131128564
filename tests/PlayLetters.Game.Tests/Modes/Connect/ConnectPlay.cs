/*
 * Drives the balloon pairing mode for tests: the constructor builds the start scene, opens the
 * mode and waits for the transition, after which tests drag balloons and read the results.
 * Balloons, letters and lines are looked up in the live scene on each access, so the same instance
 * keeps working after a restart. Sounds and triggers are read from the scene's recorded events and
 * pile up until a test clears the trace.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Connect;

/// <summary>The real start scene with Connect opened from the menu, played through drags and button presses.</summary>
internal sealed class ConnectPlay
{
    public ConnectPlay(int seed = 1, bool soundOn = true, int width = 1280, int height = 720)
    {
        Game = new StartSceneFixture(seed, width, height, preferences: p => p.SetFloat(GamePreferences.SfxVolume, soundOn ? 1f : 0f));
        Game.Click(ConnectRoot.ModeName);
        // The transition's veil clears.
        Game.Host.StepSeconds(0.7f);
    }

    public StartSceneFixture Game { get; }

    public Scene Scene => Game.Scene;

    public Engine.Hosting.HeadlessHost Host => Game.Host;

    /// <summary>
    /// Needs a running mode: once the game is back at the menu there may be no current manager, and
    /// the access fails. Do not keep the result across a restart.
    /// </summary>
    public ConnectManager Manager => Game.LevelManager.CurrentManager!.GetComponent<ConnectManager>()!;

    /// <summary>
    /// The order is child order, which for the shuffled upper row need not be left to right.
    /// </summary>
    public SceneObject[] Upper => Children(Manager.UpperLayer!);

    public SceneObject[] Lower => Children(Manager.LowerLayer!);

    public SceneObject[] Balloons => [.. Upper, .. Lower];

    /// <summary>
    /// The letter is the name of the sprite on the balloon's first child, such as "A" or "a".
    /// </summary>
    public static string LetterOf(SceneObject balloon) => balloon.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name;

    /// <summary>
    /// Ignoring case pairs "A" with "a". Single throws unless exactly one other balloon matches, so
    /// a bad deal shows up here.
    /// </summary>
    public SceneObject PartnerOf(SceneObject balloon) =>
        Balloons.Single(b => b != balloon && string.Equals(LetterOf(b), LetterOf(balloon), StringComparison.OrdinalIgnoreCase));

    public static Vector2 Where(SceneObject balloon) => new(balloon.Transform.Position.X, balloon.Transform.Position.Y);

    public static bool ColliderOn(SceneObject balloon) => balloon.GetComponent<Collider2D>()!.Enabled;

    public void Drag(SceneObject from, SceneObject to) => Host.Drag(Where(from), Where(to));

    public void Drag(SceneObject from, Vector2 to) => Host.Drag(Where(from), to);

    /// <summary>Joins every capital to its small letter, waiting out each check.</summary>
    public void Win()
    {
        // Upper is read once, before the first drag. Each wait must outlast RightWait, because
        // colliders are off during a check and the next drag would find nothing.
        foreach (var capital in Upper)
        {
            Drag(capital, PartnerOf(capital));
            Host.StepSeconds(ConnectManager.RightWait + 0.05f);
        }

        Assert.True(Manager.IsDone, "the game was not won");
        // The end panel grows in.
        Host.StepSeconds(0.6f);
    }

    /// <summary>Live objects of the running game made by this mode's templates with the name.</summary>
    public List<SceneObject> Live(string name)
    {
        var found = new List<SceneObject>();
        for (int i = 0; i < Scene.ObjectCount; i++)
        {
            var o = Scene.GetObjectAt(i);
            // An object marked for removal still sits in the scene until it is taken out, so it is
            // skipped too.
            if (!o.IsRemoved && !o.IsMarkedForRemoval && o.Name == name)
            {
                found.Add(o);
            }
        }

        return found;
    }

    public List<SceneObject> Lines => Live("Line");

    /// <summary>
    /// With no argument every sound counts; "oneshot" or "play" keeps only those started in that
    /// way.
    /// </summary>
    public List<string> SoundsPlayed(string? how = null) =>
        [.. Scene.Trace.Events.Where(e => e.Kind == "sound" && (how is null || e.Get("how") == how)).Select(e => e.Get("clip")!)];

    /// <summary>
    /// Trace entries read "object:trigger", and including the colon stops a longer trigger name
    /// with the same ending from matching.
    /// </summary>
    public int Count(string trigger) => Game.Triggers().Count(t => t.EndsWith(":" + trigger, StringComparison.Ordinal));

    private static SceneObject[] Children(SceneObject row) => [.. Enumerable.Range(0, row.ChildCount).Select(row.GetChild)];
}
