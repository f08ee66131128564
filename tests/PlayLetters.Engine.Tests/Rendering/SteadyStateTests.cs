/*
 * Checks that a busy scene stops allocating memory once it has warmed up. One scene holds moving
 * sprites, a trail, a looping particle effect, an animator and a small UI, and the local function
 * Frame moves the pointer, swaps the label, steps the host and collects the draw lists. The first
 * 300 frames let buffers grow, and the next 600 are measured for allocated bytes and for steady
 * point and particle counts. Anything that allocates inside Frame, test code included, makes the
 * test fail.
 */
using System.Numerics;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.Rendering;

public class SteadyStateTests
{
    /// <summary>Sprites, a trail, a looping particle effect, an animator and a UI with a held slider and a changing
    /// label: after warming up, stepping and collecting the draw lists allocates nothing and the pools stay level.</summary>
    [Fact]
    public void A_scene_with_every_kind_of_renderer_reaches_a_level_steady_state_without_allocating()
    {
        var host = new HeadlessHost(7, 1920, 1080);
        var scene = host.Scene;
        scene.CreateObject("camera").AddComponent(new Camera());
        var sprite = new Sprite("dot", null, Vector2.One);
        for (int i = 0; i < 20; i++)
        {
            var o = scene.CreateObject($"sprite{i}");
            // Three sorting orders over 20 sprites give the sort both different and equal keys to
            // deal with.
            o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 3 });
            o.AddComponent(new Circler { Radius = 1f + (i * 0.1f) });
        }

        var mover = scene.CreateObject("pointer");
        mover.AddComponent(new Circler { Radius = 2f });
        // At 60 frames a second, half a second of trail is about 30 points, the middle of the
        // range checked at the end.
        var trail = mover.AddComponent(new TrailRenderer { Time = 0.5f });
        // 60 particles a second living 0.5 seconds keep about 30 alive. The burst adds 5 for half
        // of each loop, so the count moves between about 30 and 35.
        var sparks = scene.CreateObject("sparks").AddComponent(new ParticleEffect
        {
            Looping = true, Duration = 1f, RateOverTime = 60f, MinLifetime = 0.5f, MaxLifetime = 0.5f, Gravity = 9.8f,
        });
        sparks.SetBursts(new ParticleBurst(0.5f, 5));
        // The child's name must match the path "part" in the clip's curve, which is how the
        // animator finds what to turn.
        scene.CreateObject("part", sparks.SceneObject);
        var clip = new AnimationClip("Idle") { Loop = true }
            .Curve("part", AnimationChannel.Rotation, new FloatKey(0f, 0f), new FloatKey(1f, 90f, KeyframeEase.InOutSine));
        sparks.SceneObject.AddComponent(new Animator { Controller = AnimatorController.FromClips("Idle", [clip]) });

        var canvas = scene.CreateObject("ui").AddComponent(new Canvas());
        var slide = scene.CreateObject("slide", canvas.SceneObject);
        slide.AddComponent(new RectTransform { SizeDelta = new Vector2(400, 40) });
        slide.AddComponent(new UiImage());
        var slider = slide.AddComponent(new Slider());
        var label = scene.CreateObject("label", canvas.SceneObject);
        label.AddComponent(new RectTransform { AnchoredPosition = new Vector2(0, 200) });
        var text = label.AddComponent(new UiText());
        // Both labels exist before measuring starts, so swapping them makes no new string while
        // the label still has to handle changed markup.
        string[] texts = ["Choose <color=#FE4E00>A</color>", "Choose <color=#FE4E00>B</color>"];

        var world = RenderWorld.Of(scene);
        // These lists are reused for all frames. Collecting has to replace their contents, or the
        // final counts would grow with the number of frames.
        var renderers = new List<Renderer>();
        var canvases = new List<Canvas>();
        var graphics = new List<UiGraphic>();
        // 760 is 960 - 200, the left end of a 400 wide slider centred in a 1920 wide view. The
        // pointer is never lifted, so the drag lasts to the end.
        host.Input.Down(0, new Vector2(760, 540));

        void Frame(int i)
        {
            // The remainder keeps the pointer between 760 and 1159, within the slider's width, and
            // makes its value change on each frame.
            host.Input.Move(0, new Vector2(760 + (i % 400), 540));
            text.Text = texts[(i / 30) % 2];
            host.Step();
            world.CollectWorld(renderers);
            world.CollectCanvases(canvases);
            RenderWorld.CollectGraphics(canvases[0], graphics);
        }

        for (int i = 0; i < 300; i++)
        {
            Frame(i);
        }

        // Counts this thread's allocations alone, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int minTrail = int.MaxValue, maxTrail = 0, maxSparks = 0, minSparks = int.MaxValue;
        for (int i = 300; i < 900; i++)
        {
            Frame(i);
            minTrail = Math.Min(minTrail, trail.PointCount);
            maxTrail = Math.Max(maxTrail, trail.PointCount);
            minSparks = Math.Min(minSparks, sparks.AliveCount);
            maxSparks = Math.Max(maxSparks, sparks.AliveCount);
        }

        // Read before the assertions, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(minTrail, 28, 32);
        Assert.InRange(maxTrail, 28, 32);
        Assert.InRange(minSparks, 25, 40);
        Assert.InRange(maxSparks, 25, 40);
        // 20 sprites, the trail and the particle effect make 22 renderers, and the slider's image
        // and the label make 2 graphics.
        Assert.Equal(22, renderers.Count);
        Assert.Equal(2, graphics.Count);
        Assert.True(slider.IsDragging);
        // An exception in a component's step is logged and the frame goes on, so an empty log is
        // what shows that the scene really ran.
        Assert.Empty(scene.Errors.Entries);
    }

    /// <summary>
    /// Moves its object round a circle at π radians a second, one turn in two seconds. With radius
    /// 2 that is about 0.1 units a frame, so the trail keeps getting new points.
    /// </summary>
    private sealed class Circler : Component
    {
        private float _angle;

        public float Radius { get; init; }

        protected internal override void OnFrame()
        {
            _angle += Scene.Time.DeltaTime * MathF.PI;
            Transform.LocalPosition = new Vector3(MathF.Cos(_angle) * Radius, MathF.Sin(_angle) * Radius, 0f);
        }
    }
}
