/*
 * Fixes the order in which a scene runs its components' steps within a frame. Probe components
 * write "label:step" entries into the shared log, and a test can hang extra work on a probe
 * through OnFrameDo. Tests build objects, usually clear the log to drop entries from setup, step
 * the host and compare the log with the expected sequence. The last two cases cover errors thrown
 * inside a step and how frame time is limited.
 */
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Scene;

public class FrameOrderTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the log and the host
    /// always start fresh.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly HeadlessHost _host = new(seed: 1);

    /// <summary>
    /// Inside this namespace the bare name Scene means the namespace, so the type has to be written
    /// with its longer name.
    /// </summary>
    private Engine.Scene.Scene World => _host.Scene;

    [Fact]
    public void A_routine_started_in_a_per_frame_step_runs_to_its_first_wait_at_once_and_resumes_after_every_per_frame_step()
    {
        var a = World.CreateObject("a").AddComponent(new Probe { Log = _log, Label = "a" });
        World.CreateObject("b").AddComponent(new Probe { Log = _log, Label = "b" });
        a.OnFrameDo = p =>
        {
            // The count already includes the current step, so 1 means the probe's first frame and
            // the routine is started once.
            if (p.Frames == 1)
            {
                p.StartRoutine(p.LogEachFrame("r"));
            }
        };
        // Drops the creation and activation entries, so the comparison starts with the first
        // frame.
        _log.Clear();

        _host.Step(2);

        // All first-frame steps come before any per-frame step. The routine's start falls inside
        // a's step, before b's, but its resume in the second frame waits until both have run.
        Assert.Equal(
            ["a:first", "b:first", "a:frame", "r:start", "b:frame", "a:frame", "b:frame", "r:resume"],
            _log);
    }

    [Fact]
    public void An_object_made_during_a_per_frame_step_is_created_at_once_and_gets_its_first_frame_step_next_frame()
    {
        var spawner = World.CreateObject("spawner").AddComponent(new Probe { Log = _log, Label = "s" });
        spawner.OnFrameDo = p =>
        {
            if (p.Frames == 1)
            {
                p.Scene.CreateObject("child").AddComponent(new Probe { Log = _log, Label = "c" });
            }
        };
        _log.Clear();

        _host.Step();
        // The child is created and activated inside the spawner's step, but it has to wait for its
        // own first and per-frame steps.
        Assert.Equal(["s:first", "s:frame", "c:create", "c:activate"], _log);

        _log.Clear();
        _host.Step();
        // The child's first step now comes ahead of the spawner's per-frame step, and its own
        // per-frame step comes last because it is the newest.
        Assert.Equal(["c:first", "s:frame", "c:frame"], _log);
    }

    [Fact]
    public void Instantiate_runs_creation_and_activation_depth_first_parent_before_children_after_the_whole_tree_is_built()
    {
        var template = Template.Create("root", root =>
        {
            root.AddComponent(new Probe { Log = _log, Label = "root1" });
            root.AddComponent(new Probe { Log = _log, Label = "root2" });
            var left = World.CreateObject("left", root);
            left.AddComponent(new Probe { Log = _log, Label = "left" });
            World.CreateObject("leftChild", left).AddComponent(new Probe { Log = _log, Label = "leftChild" });
            var hidden = World.CreateObject("hidden", root);
            hidden.AddComponent(new Probe { Log = _log, Label = "hidden" });
            // Inactive while the tree is being built, so its probe gets neither creation nor
            // activation when the template is instantiated.
            hidden.SetActive(false);
            World.CreateObject("right", root).AddComponent(new Probe { Log = _log, Label = "right" });
            // Marks the end of building. Were components created as they were added, their entries
            // would stand before this one.
            _log.Add("built");
        });

        var made = World.Instantiate(template);

        // Create and activate come as a pair for each component, before the next component of the
        // same object gets its turn.
        Assert.Equal(
            ["built", "root1:create", "root1:activate", "root2:create", "root2:activate", "left:create", "left:activate",
             "leftChild:create", "leftChild:activate", "right:create", "right:activate"],
            _log);

        _log.Clear();
        // Child 1 is the hidden one, between left and right. The creation it missed is made up on
        // its first activation.
        made.GetChild(1).SetActive(true);
        Assert.Equal(["hidden:create", "hidden:activate"], _log);
    }

    [Fact]
    public void Per_frame_order_is_creation_order_and_stays_stable()
    {
        var objects = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var o = World.CreateObject($"o{i}");
            // Switched off before a probe is added, so the first activation below decides the
            // creation order and not the order of this loop.
            o.SetActive(false);
            objects.Add(o);
        }

        // Created (first activated) in the order 3, 1, 4, 0, 2.
        foreach (int i in new[] { 3, 1, 4, 0, 2 })
        {
            objects[i].AddComponent(new Probe { Log = _log, Label = $"p{i}" });
            objects[i].SetActive(true);
        }

        _host.Step();
        _log.Clear();
        // Going inactive and back must not move the object to the end: p1 keeps its second place.
        objects[1].SetActive(false);
        objects[1].SetActive(true);
        _host.Step(2);

        var frames = _log.Where(l => l.EndsWith(":frame", StringComparison.Ordinal)).ToList();
        string[] once = ["p3:frame", "p1:frame", "p4:frame", "p0:frame", "p2:frame"];
        // Two steps were run, so the same sequence is expected twice in a row.
        Assert.Equal([.. once, .. once], frames);
    }

    [Fact]
    public void A_step_that_throws_is_logged_with_its_object_and_step_and_the_frame_goes_on()
    {
        var bad = World.CreateObject("Grumpy").AddComponent(new Probe { Log = _log, Label = "bad" });
        // Throws in each of the three frames. The failing probe is not switched off, which is why
        // three errors are expected, and the object created after it still gets its three steps.
        bad.OnFrameDo = _ => throw new InvalidOperationException("boom");
        World.CreateObject("fine").AddComponent(new Probe { Log = _log, Label = "good" });

        _host.Step(3);

        Assert.Equal(3, _log.Count(l => l == "good:frame"));
        Assert.Equal(3, World.Errors.ErrorCount);
        var entry = World.Errors.Entries.First();
        // The entry has to lead a reader to the fault, so it carries the object's name, the step's
        // name and the exception's message.
        Assert.Contains("Grumpy", entry.Source, StringComparison.Ordinal);
        Assert.Equal("OnFrame", entry.Step);
        Assert.Equal("boom", entry.Message);
    }

    [Fact]
    public void Frame_time_is_clamped_and_fixed_step_overrides_the_measured_time()
    {
        // Uses a bare scene without a host, so the test can pass in the measured time itself.
        var scene = new Engine.Scene.Scene();
        scene.Step(2f);
        Assert.Equal(SceneTime.MaxDelta, scene.Time.DeltaTime);
        scene.Step(0.01f);
        Assert.Equal(0.01f, scene.Time.DeltaTime);
        scene.Time.FixedStep = true;
        // With the fixed step on, the 0.25 seconds passed in are ignored.
        scene.Step(0.25f);
        Assert.Equal(SceneTime.FixedDelta, scene.Time.DeltaTime);
        Assert.Equal(3, scene.Time.FrameCount);
    }
}
