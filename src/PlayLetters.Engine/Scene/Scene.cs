using System.Numerics;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Maths;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Services;

namespace PlayLetters.Engine.Scene;

/// <summary>
/// Owns every object of the running game and its engine state: time, the seeded random source, physics,
/// routines, input, trace and error log. <see cref="Step"/> runs one frame in this fixed order:
/// time advances; input is polled and main-thread continuations run; UI pointer events; press events on 2D
/// colliders; first-frame steps; per-frame steps (creation order); routines resume; tweens advance; objects
/// marked for removal are removed. The host renders afterwards.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _frameComponents = [];
    private readonly List<IComponentTracker> _trackers = [];
    private readonly List<ISceneSystem>[] _systems;
    private readonly List<int>[] _systemRanks;
    private Component[] _snapshot = new Component[64];
    private int _nextCreationOrder;
    private int _nextObjectIndex;

    public Scene(int seed = 0)
    {
        Random = new SceneRandom(seed);
        Routines = new RoutineRunner(this);
        Physics = new Physics2D();
        Cameras = new ComponentRegistry<Camera>();
        _systems = new List<ISceneSystem>[Enum.GetValues<SceneStage>().Length];
        _systemRanks = new List<int>[_systems.Length];
        for (int i = 0; i < _systems.Length; i++)
        {
            _systems[i] = [];
            _systemRanks[i] = [];
        }

        AddTracker(Physics);
        AddTracker(Cameras);
        Errors = new ErrorLog(Trace);
    }

    public SceneTime Time { get; } = new();

    public SceneRandom Random { get; }

    public RoutineRunner Routines { get; }

    public Physics2D Physics { get; }

    public InputState Input { get; } = new();

    public IInputSource? InputSource { get; set; }

    public Trace Trace { get; } = new();

    public ErrorLog Errors { get; }

    public ServiceRegistry Services { get; } = new();

    public MainThreadSynchronizationContext MainThread { get; } = new();

    public ComponentRegistry<Camera> Cameras { get; }

    /// <summary>The camera tagged "MainCamera", else the first live camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }

                if (c.SceneObject.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>Window or test screen size in pixels; the host keeps it current.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Live objects, including those marked for removal this frame.</summary>
    public int ObjectCount => _objects.Count;

    public SceneObject GetObjectAt(int index) => _objects[index];

    /// <summary>Joins <paramref name="system"/> to the frame at <paramref name="stage"/>, placed by its
    /// <see cref="SystemOrder"/> rank among the stage's systems.</summary>
    public void AddSystem(SceneStage stage, ISceneSystem system, int order)
    {
        ArgumentNullException.ThrowIfNull(system);
        var list = _systems[(int)stage];
        var ranks = _systemRanks[(int)stage];
        int at = ranks.Count;
        while (at > 0 && ranks[at - 1] > order)
        {
            at--;
        }

        list.Insert(at, system);
        ranks.Insert(at, order);
    }

    public void AddTracker(IComponentTracker tracker) => _trackers.Add(tracker);

    /// <summary>A new empty object, at the top level or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name) { CreationIndex = _nextObjectIndex++ };
        o.UnderConstruction = _buildDepth > 0;
        _objects.Add(o);
        parent?.AttachChildRaw(o);
        return o;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (!o.IsRemoved && o.CompareTag(tag) && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active object with the tag, in creation order.</summary>
    public int FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        foreach (var o in _objects)
        {
            if (!o.IsRemoved && o.CompareTag(tag) && o.ActiveInHierarchy)
            {
                results.Add(o);
            }
        }

        return results.Count;
    }

    /// <summary>The first active object with the name, in creation order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
        {
            if (!o.IsRemoved && o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Runs one frame; <paramref name="measuredDelta"/> is the host's frame time in seconds.</summary>
    public void Step(float measuredDelta)
    {
        // Awaits begun in any step capture this context, so their continuations come back through the pump.
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            RunFrame(measuredDelta);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFrame(float measuredDelta)
    {
        Time.Advance(measuredDelta);
        Trace.SetClock(Time);

        Input.BeginFrame();
        InputSource?.Poll(Input, this);
        MainThread.Pump(Errors);
        RunSystems(SceneStage.AfterInput);

        RunSystems(SceneStage.Pointer);
        SendColliderPresses();

        int count = TakeSnapshot();
        for (int i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.State == ComponentState.Created && c.IsActiveAndEnabled)
            {
                c.State = ComponentState.Running;
                Invoke(c, LifecycleStep.FirstFrame);
            }
        }

        count = TakeSnapshot();
        for (int i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            // An object marked for removal takes no more per-frame steps: a game being left starts nothing new.
            if (c.State == ComponentState.Running && c.IsActiveAndEnabled && !c.SceneObject.IsMarkedForRemoval)
            {
                Invoke(c, LifecycleStep.Frame);
            }
        }

        Array.Clear(_snapshot, 0, count);

        Routines.ResumeDue();
        RunSystems(SceneStage.Tweens);
        RunSystems(SceneStage.Late);
        ProcessRemovals();
    }

    /// <summary>Sends a press to the object under the primary pointer when it went down this frame.</summary>
    private void SendColliderPresses()
    {
        if (!Input.PrimaryDownThisFrame || Input.PrimaryPressUsed)
        {
            return;
        }

        var camera = MainCamera;
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorld(Input.PrimaryPosition);
        var hit = Physics.OverlapPoint(new Vector2(world.X, world.Y));
        if (hit is null)
        {
            return;
        }

        var target = hit.SceneObject;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.State is ComponentState.Created or ComponentState.Running && c.IsActiveAndEnabled)
            {
                Invoke(c, LifecycleStep.Press);
            }
        }
    }

    private void RunSystems(SceneStage stage)
    {
        var list = _systems[(int)stage];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run(this);
            }
            catch (Exception e)
            {
                Errors.Report(list[i].GetType().Name, stage.ToString(), e);
            }
        }
    }

    private int TakeSnapshot()
    {
        int count = _frameComponents.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new Component[Math.Max(count, _snapshot.Length * 2)];
        }

        _frameComponents.CopyTo(_snapshot);
        return count;
    }
}
