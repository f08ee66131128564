using System.Numerics;
using PlayLetters.Engine.Paths;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Tracing;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Tracing;

/// <summary>The real start scene with Tracing opened from the menu, played through touches and button presses.</summary>
internal sealed class TracingPlay
{
    public TracingPlay(int seed = 1, bool soundOn = true, int width = 1280, int height = 720)
    {
        Game = new StartSceneFixture(seed, width, height, preferences: p => p.SetFloat(GamePreferences.SfxVolume, soundOn ? 1f : 0f));
        Game.Click(TracingRoot.ModeName);
    }

    public StartSceneFixture Game { get; }

    public Scene Scene => Game.Scene;

    public TracingManager Manager => Game.LevelManager.CurrentManager!.GetComponent<TracingManager>()!;

    /// <summary>The letter the Tracing root keeps as chosen.</summary>
    public TracingChoice Choice => ((TracingRoot)Game.LevelManager.Running!.RootTemplate).Choice;

    public InputController Input => Manager.Input;

    public VertexPath Path => Manager.CurrentPath!.VertexPath;

    public Vector3 Handle => Input.Transform.Position;

    /// <summary>"Upper" or "Lower", then the letter's tile, then the frames the letter needs to settle.</summary>
    public void Pick(char letter)
    {
        Game.Click(char.IsUpper(letter) ? TracingRoot.UpperButton : TracingRoot.LowerButton);
        Game.Click(TracingRoot.TileName(letter));
        Settle();
    }

    /// <summary>Steps until the handle stands on the start of the stroke just handed over.</summary>
    public void Settle() => Assert.True(Game.Host.RunUntil(Ready, 30), "the stroke never got ready");

    public bool Ready() =>
        Game.LevelManager.CurrentManager?.GetComponent<TracingManager>() is { CurrentPath: { } path, FinishedLoadingPath: false }
        && Game.LevelManager.CurrentManager?.GetComponent<TracingManager>()?.Input is { IsAwaitingPath: false, OldDistance: < 0.01f } input && input.CurrentPath == path
        && Vector3.Distance(input.Transform.Position, path.VertexPath.GetVertex(0)) < 0.25f;

    public void Down(Vector3 world) { Game.Host.TouchDown(world); Game.Host.Step(); }

    public void Move(Vector3 world) { Game.Host.TouchMove(world); Game.Host.Step(); }

    public void Up(Vector3 world) { Game.Host.TouchUp(world); Game.Host.Step(); }

    /// <summary>Drags along the current stroke from its start to <paramref name="until"/> of its length, a little a
    /// frame, pushed across the path by <paramref name="wobble"/> (distance along → offset) if given; the finger
    /// stays down.</summary>
    public Vector3 DragAlong(float until = 1f, float step = 0.08f, Func<float, float>? wobble = null, Func<float, float>? speed = null)
    {
        var path = Path;
        var at = Handle;
        int stroke = Manager.CurrentStep;
        Down(at);
        float end = path.Length * until;
        for (float d = 0f; d < end + (4f * step) && Manager.CurrentStep == stroke && !Manager.IsDone;)
        {
            d += speed?.Invoke(d) ?? step;
            float along = MathF.Min(d, end);
            at = Across(path, along, wobble?.Invoke(along) ?? 0f);
            Move(at);
        }

        return at;
    }

    /// <summary>Traces the current stroke to its end and lifts the finger.</summary>
    public void TraceStroke()
    {
        var at = DragAlong();
        Up(at);
    }

    /// <summary>Every stroke of the letter, one after the other, until the end panel shows.</summary>
    public void TraceLetter()
    {
        for (int n = 0; n < 8 && !Manager.IsDone; n++)
        {
            Settle();
            TraceStroke();
            Game.Host.Step(2);
        }

        Assert.True(Manager.IsDone, "the letter did not finish");
    }

    /// <summary>A point <paramref name="offset"/> to the left of the path at <paramref name="along"/>.</summary>
    public static Vector3 Across(VertexPath path, float along, float offset)
    {
        var p = path.GetPointAtDistance(along, EndOfPath.Stop);
        var ahead = path.GetPointAtDistance(MathF.Min(along + 0.05f, path.Length), EndOfPath.Stop) - path.GetPointAtDistance(MathF.Max(along - 0.05f, 0f), EndOfPath.Stop);
        if (ahead.LengthSquared() < 1e-8f)
        {
            return p;
        }

        var dir = Vector3.Normalize(ahead);
        return p + (new Vector3(-dir.Y, dir.X, 0f) * offset);
    }

    public List<string> SoundsPlayed(string how) =>
        [.. Scene.Trace.Events.Where(e => e.Kind == "sound" && e.Get("how") == how).Select(e => e.Get("clip")!)];

    public int Wins => Scene.Trace.Events.Count(e => e.Kind == "win" && e.Get("mode") == TracingRoot.ModeName);
}
