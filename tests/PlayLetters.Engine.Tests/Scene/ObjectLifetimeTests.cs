/*
 * Checks how objects, their components and their routines live and end in a scene. Removal happens
 * in two stages: Remove marks an object and its children, and the end of the frame deactivates and
 * removes them. Probe components record their steps in the shared log, which most tests clear
 * after setup so that it holds just the steps under test. Further cases cover finding by tag,
 * waits in routines, which collider gets a press, and what a copy shares with its original. Order
 * of creation matters in many of them, because it decides the order of steps and breaks ties
 * between colliders.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Scene;

public class ObjectLifetimeTests
{
    private readonly List<string> _log = [];
    private readonly HeadlessHost _host = new(seed: 1);

    private Engine.Scene.Scene World => _host.Scene;

    [Fact]
    public void Finding_by_tag_sees_only_active_objects_in_creation_order()
    {
        var first = World.CreateObject("first");
        var parent = World.CreateObject("parent");
        var second = World.CreateObject("second", parent);
        var third = World.CreateObject("third");
        // The parent is left untagged, so it can hide its child later without being counted
        // itself.
        foreach (var o in new[] { first, second, third })
        {
            o.Tag = "Selectable";
        }

        var found = new List<SceneObject>();
        Assert.Equal(3, World.FindAllWithTag("Selectable", found));
        Assert.Equal([first, second, third], found);

        first.SetActive(false);
        parent.SetActive(false);
        // The first is switched off itself and the second through its parent, so only the third
        // can still be found.
        Assert.Same(third, World.FindWithTag("Selectable"));
        // The same list is passed in again, and the result counts the matches of this search
        // alone.
        Assert.Equal(1, World.FindAllWithTag("Selectable", found));
        Assert.Null(World.FindWithTag("Nothing"));
    }

    [Fact]
    public void A_removed_object_stays_findable_until_the_end_of_the_frame_then_gets_deactivation_and_removal_steps()
    {
        var doomed = World.CreateObject("doomed");
        doomed.Tag = "Element";
        var child = World.CreateObject("child", doomed);
        doomed.AddComponent(new Probe { Log = _log, Label = "parent" });
        child.AddComponent(new Probe { Log = _log, Label = "child" });
        SceneObject? seenDuringFrame = null;
        // Created last, so the doomed objects have already had their per-frame step when the
        // removal is asked for.
        var remover = World.CreateObject("remover").AddComponent(new Probe { Log = _log, Label = "remover" });
        remover.OnFrameDo = p =>
        {
            if (p.Frames == 2)
            {
                doomed.Remove();
                // Searched in the same step, right after the mark: the object must still be found
                // until the frame ends.
                seenDuringFrame = p.Scene.FindWithTag("Element");
            }
        };
        _host.Step();
        _log.Clear();

        _host.Step();

        Assert.Same(doomed, seenDuringFrame);
        Assert.True(doomed.IsRemoved);
        Assert.True(child.IsRemoved);
        Assert.Null(World.FindWithTag("Element"));
        // The whole tree is deactivated before any of it gets its removal step, parent before
        // child in both rounds.
        Assert.Equal(["parent:frame", "child:frame", "remover:frame", "parent:deactivate", "child:deactivate", "parent:remove", "child:remove"], _log);
    }

    [Fact]
    public void An_object_marked_for_removal_takes_no_more_per_frame_steps_in_that_frame()
    {
        // Created first, unlike in the test above, so the mark is set before the doomed object's
        // turn and its per-frame step must be skipped.
        var remover = World.CreateObject("remover").AddComponent(new Probe { Log = _log, Label = "remover" });
        var doomed = World.CreateObject("doomed");
        doomed.AddComponent(new Probe { Log = _log, Label = "doomed" });
        remover.OnFrameDo = p =>
        {
            if (p.Frames == 2)
            {
                doomed.Remove();
            }
        };
        _host.Step();
        _log.Clear();

        _host.Step();

        Assert.Equal(["remover:frame", "doomed:deactivate", "doomed:remove"], _log);
    }

    [Fact]
    public void A_marked_child_moved_out_of_its_removed_parent_is_still_removed_at_the_end_of_the_frame()
    {
        var parent = World.CreateObject("parent");
        var child = World.CreateObject("child", parent);
        child.AddComponent(new Probe { Log = _log, Label = "child" });
        _host.Step();

        parent.Remove();
        // The mark was set on the child when its parent was removed, so leaving the parent
        // afterwards does not save it.
        child.SetParent(null);
        _host.Step();

        Assert.True(child.IsRemoved);
        Assert.Contains("child:remove", _log);
        Assert.Equal(0, World.ObjectCount);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_removed()
    {
        var owner = World.CreateObject("owner").AddComponent(new Probe { Log = _log, Label = "o" });
        // Started outside a frame, the routine runs to its first wait at once, so two steps give
        // two resumes.
        var handle = owner.StartRoutine(owner.LogEachFrame("r"));
        _host.Step(2);
        Assert.True(handle.IsRunning);
        Assert.Equal(2, _log.Count(l => l == "r:resume"));

        owner.SceneObject.SetActive(false);
        _host.Step(3);
        Assert.False(handle.IsRunning);
        // Still 2 after three more steps: deactivation ends the routine instead of pausing it.
        Assert.Equal(2, _log.Count(l => l == "r:resume"));

        owner.SceneObject.SetActive(true);
        var second = owner.StartRoutine(owner.LogEachFrame("r2"));
        owner.SceneObject.Remove();
        _host.Step();
        Assert.False(second.IsRunning);
        // No routine may be left registered in the scene once its owner is gone.
        Assert.Equal(0, World.Routines.LiveCount);
    }

    [Fact]
    public void A_routine_that_stops_itself_and_starts_a_new_one_before_it_ends_leaves_the_new_one_running()
    {
        var owner = World.CreateObject("owner").AddComponent(new Probe { Log = _log });
        // Declared outside the routine so that the test can look at the new handle after the
        // routine has ended.
        RoutineHandle next = default;
        IEnumerator<Wait> Restarting()
        {
            yield return Wait.NextFrame;
            // The routine stops itself while its own code is still running. It carries on to its
            // end, and that end must not take the newly started routine with it.
            owner.StopAllRoutines();
            next = owner.StartRoutine(owner.LogEachFrame("next"));
        }

        owner.StartRoutine(Restarting());
        _host.Step(3);

        Assert.True(next.IsRunning);
        // The new routine starts in the first step and runs to its first wait, so the second and
        // third steps resume it.
        Assert.Equal(2, _log.Count(l => l == "next:resume"));
    }

    [Fact]
    public void Waits_for_seconds_and_conditions_end_on_the_first_frame_they_hold()
    {
        var owner = World.CreateObject("owner").AddComponent(new Probe { Log = _log });
        bool open = false;
        var resumedAt = new List<int>();

        IEnumerator<Wait> Body()
        {
            yield return Wait.ForSeconds(0.5f);
            resumedAt.Add(World.Time.FrameCount);
            // The condition is tested again frame by frame. It turns true after step 40, so the
            // routine goes on in frame 41.
            yield return Wait.Until(() => open);
            resumedAt.Add(World.Time.FrameCount);
        }

        owner.StartRoutine(Body());
        _host.Step(40);
        open = true;
        _host.Step();

        // 0.5 s at 60 frames a second is 30 frames after the frame it started in (frame 0).
        Assert.Equal([30, 41], resumedAt);
    }

    [Fact]
    public void A_disabled_component_gets_no_steps_presses_or_activation_until_enabled()
    {
        var camera = World.CreateObject("camera").AddComponent<Camera>();
        camera.SceneObject.Tag = Camera.MainCameraTag;
        var target = World.CreateObject("target");
        target.AddComponent(new CircleCollider2D { Radius = 1f });
        var probe = new Probe { Log = _log, Label = "p" };
        // Must be set before the component is added, or it would be activated on the spot.
        probe.Enabled = false;
        target.AddComponent(probe);

        _host.Tap(Vector2.Zero);
        _host.Step(2);
        // Creation does not depend on being enabled, but activation, presses and frame steps do.
        Assert.Equal(["p:create"], _log);

        probe.Enabled = true;
        // A tap steps the host twice, once for the press and once for the release, which is why
        // two frame entries are expected.
        _host.Tap(Vector2.Zero);
        // Presses come before first-frame steps in a frame.
        Assert.Equal(["p:create", "p:activate", "p:press", "p:first", "p:frame", "p:frame"], _log);
    }

    [Fact]
    public void A_press_goes_to_the_topmost_enabled_collider_of_an_active_object()
    {
        World.CreateObject("camera").AddComponent<Camera>();
        SceneObject Make(string name, int order)
        {
            var o = World.CreateObject(name);
            // Each box reaches one unit from the origin in both directions, so the three overlap
            // fully and order alone decides between them.
            o.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f), SortingOrderOverride = order });
            o.AddComponent(new Probe { Log = _log, Label = name });
            return o;
        }

        var low = Make("low", 0);
        var high = Make("high", 5);
        Make("newerLow", 0);
        _log.Clear();

        _host.Tap(new Vector2(0.5f, 0.5f));
        Assert.Contains("high:press", _log);
        // One press goes to one object: the colliders beneath get nothing.
        Assert.DoesNotContain(_log, l => l.EndsWith(":press", StringComparison.Ordinal) && l != "high:press");

        high.GetComponent<Collider2D>()!.Enabled = false;
        _log.Clear();
        _host.Tap(new Vector2(0.5f, 0.5f));
        // With the high one out, two colliders share order 0 and the newer one wins.
        Assert.Contains("newerLow:press", _log);

        // Here the whole object is switched off instead of its collider, and the press must again
        // fall through to the next one.
        World.Find("newerLow")!.SetActive(false);
        _log.Clear();
        _host.Tap(new Vector2(0.5f, 0.5f));
        Assert.Contains("low:press", _log);

        _log.Clear();
        // (3, 3) lies outside the boxes, so a tap there presses nothing.
        _host.Tap(new Vector2(3f, 3f));
        Assert.DoesNotContain(_log, l => l.EndsWith(":press", StringComparison.Ordinal));
        Assert.False(low.IsRemoved);
    }

    [Fact]
    public void Copying_a_live_object_clones_placement_tags_and_components_without_sharing_them()
    {
        var original = World.CreateObject("fill");
        original.Tag = "DrawLine";
        original.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        original.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var collider = original.AddComponent(new CircleCollider2D { Radius = 0.7f });
        World.CreateObject("part", original).Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        var copy = World.Instantiate(original);
        // Changed after copying, so a collider shared by both objects would show 3 instead of 0.7
        // on the copy.
        collider.Radius = 3f;

        Assert.NotSame(original, copy);
        Assert.Equal("DrawLine", copy.Tag);
        Assert.Equal(original.Transform.Position, copy.Transform.Position);
        Assert.Equal(0.7f, copy.GetComponent<CircleCollider2D>()!.Radius);
        // The copy's components are already created when Instantiate returns, with no frame step
        // needed.
        Assert.Equal(ComponentState.Created, copy.GetComponent<CircleCollider2D>()!.State);
        // The child's offset of 1 is doubled by the parent's scale and added to the parent's Y of
        // 2, giving 4. The copy therefore keeps children and scale as well as position.
        Assert.Equal(new Vector3(1f, 4f, 0f), copy.GetChild(0).Transform.Position);
    }
}
