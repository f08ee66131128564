using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>
/// On every balloon: turns a finger's drag that begins on this balloon into a line to another balloon. The line
/// starts at the balloon's centre and its end and a spark follow the finger; a release over another balloon in play
/// hands exactly this drag's two balloons and line to the pair check. A drag ends only at its release, at a
/// cancelled touch, or when this handler is switched off; the last two end like a release over empty screen.
/// A touch-down never judges anything, and a tap without a drag says the balloon's letter.
/// </summary>
public sealed class OnClickConnect : Component
{
    public required ConnectManager Manager { get; set; }

    /// <summary>The connecting line: a two-point polyline.</summary>
    public required Template Line { get; set; }

    public required Template Spark { get; set; }

    /// <summary>Where this handler's drag began.</summary>
    public Vector3 StartPos { get; private set; }

    /// <summary>The line this handler draws now, or null.</summary>
    public SceneObject? CurrentLine { get; private set; }

    public LineRenderer? LineRend { get; private set; }

    /// <summary>The last line this handler handed to a pair check.</summary>
    public SceneObject? FinalLine { get; private set; }

    public SceneObject? TouchSpark { get; private set; }

    /// <summary>The balloon the drag began on (this one) while a drag is drawn.</summary>
    public Transform? First => CurrentLine is null ? null : Transform;

    private int _finger;
    private bool _leftBalloon;


    protected override void OnFrame()
    {
        var input = Scene.Input;
        if (input.TouchCount == 0 || Scene.MainCamera is not { } camera)
        {
            return;
        }

        if (CurrentLine is null)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                TryBegin(touch, camera);
            }

            return;
        }

        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId != _finger)
            {
                continue;
            }

            var world = World(camera, touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Moved:
                    Follow(world);
                    break;
                case TouchPhase.Ended:
                    Release(world);
                    break;
                case TouchPhase.Canceled:
                    Cancel();
                    break;
            }

            return;
        }
    }

    /// <summary>Switched off (the pause) or gone: a drag in progress ends like a release over empty screen.</summary>
    protected override void OnDeactivate()
    {
        if (CurrentLine is not null)
        {
            Cancel();
        }
    }

    private void TryBegin(in Touch touch, Camera camera)
    {
        // One drag at a time, and nothing behind the transition's veil.
        if (Manager.ActiveDrag is not null)
        {
            return;
        }

        if (Manager.BalloonAt(World(camera, touch.Position)) != Transform || GetComponent<Collider2D>() is not { Enabled: true } collider)
        {
            return;
        }

        _finger = touch.FingerId;
        _leftBalloon = false;
        StartPos = Transform.Position;
        var line = Manager.LevelManager.InstantiateForMode(Line, StartPos);
        var spark = Manager.LevelManager.InstantiateForMode(Spark, StartPos);
        spark.SetParent(line);
        CurrentLine = line;
        TouchSpark = spark;
        LineRend = line.GetComponent<LineRenderer>();
        LineRend?.SetPosition(0, StartPos);
        LineRend?.SetPosition(1, StartPos);
        collider.Enabled = false;
        Manager.FirstSelected = Transform;
        Manager.IsFirstSelected = true;
        Manager.ActiveDrag = this;
    }

    private void Follow(Vector2 world)
    {
        var p = new Vector3(world, 0f);
        TouchSpark?.Transform.Position = p;
        LineRend?.SetPosition(1, p);
        if (!_leftBalloon && GetComponent<Collider2D>() is { } own && !own.Contains(world))
        {
            _leftBalloon = true;
        }
    }

    private void Release(Vector2 world)
    {
        var second = Manager.BalloonAt(world);
        if (second is null || second == Transform)
        {
            bool tap = !_leftBalloon && GetComponent<Collider2D>() is { } own && own.Contains(world);
            Cancel();
            if (tap)
            {
                Manager.SayLetter(Transform);
            }

            return;
        }

        var line = CurrentLine!;
        RemoveSpark();
        CurrentLine = null;
        LineRend = null;
        FinalLine = line;
        Manager.ActiveDrag = null;
        Manager.SecondSelected = second;
        Manager.IsSecondSelected = true;
        Manager.ColliderSwitch(ConnectManager.Off, null, null);
        StartRoutine(Manager.CheckMatching(Transform, second, line));
    }

    /// <summary>The line and the spark go at once and this balloon can start a new drag.</summary>
    private void Cancel()
    {
        RemoveSpark();
        if (CurrentLine is { IsRemoved: false } line)
        {
            line.Remove();
        }

        CurrentLine = null;
        LineRend = null;
        if (SceneObject.CompareTag(GameTags.Selectable) && GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = true;
        }

        if (Manager.ActiveDrag == this)
        {
            Manager.ActiveDrag = null;
            Manager.FirstSelected = null;
            Manager.IsFirstSelected = false;
            Manager.IsSecondSelected = false;
        }
    }

    private void RemoveSpark()
    {
        if (TouchSpark is { IsRemoved: false } spark)
        {
            spark.Remove();
        }

        TouchSpark = null;
    }

    private static Vector2 World(Camera camera, Vector2 screen)
    {
        var w = camera.ScreenToWorld(screen);
        return new Vector2(w.X, w.Y);
    }
}
