/*
 * Measures a frame of simulation together with the gathering of what is to be drawn. Setup fills
 * one scene, presses a touch on it and then runs the measured method itself 300 times, so timing
 * starts with trails, particles and lists already filled. Each measured frame moves the touch,
 * steps the host, and only then has the scene's RenderWorld collect renderers, canvases and
 * graphics, so the lists reflect the state after the step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Bench;

/// <summary>One frame of a scene with 200 moving sprites, 10 trails, 5 looping particle effects, 10 animators and a
/// UI with a held slider, plus the draw-list collection the host does every frame.</summary>
[MemoryDiagnoser]
public class RenderFrameBenchmark
{
    /// <summary>
    /// Kept between frames and handed to the collectors again each time, so the benchmark adds no
    /// list creation of its own to the allocation figures.
    /// </summary>
    private readonly List<Renderer> _renderers = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiGraphic> _graphics = [];
    private HeadlessHost _host = null!;
    private RenderWorld _world = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1, 1920, 1080);
        var scene = _host.Scene;
        scene.CreateObject("camera").AddComponent(new Camera());
        var sprite = new Sprite("dot", null, Vector2.One);
        // The turn goes from 0 at 0 s to 30 at 1 s and back to 0 at 2 s, so the loop joins without
        // a jump. The curve finds its target by the name "arm", which must match the child object
        // created below.
        var clip = new AnimationClip("Idle") { Loop = true }
            .Curve("arm", AnimationChannel.Rotation, new FloatKey(0f, 0f), new FloatKey(1f, 30f, KeyframeEase.InOutSine), new FloatKey(2f, 0f, KeyframeEase.InOutSine));
        var controller = AnimatorController.FromClips("Idle", [clip]);
        for (int i = 0; i < 200; i++)
        {
            var o = scene.CreateObject($"sprite{i}");
            o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 5 });
            o.AddComponent(new Circler { Radius = 1f + (i * 0.01f) });
            if (i < 10)
            {
                o.AddComponent(new TrailRenderer { Time = 0.5f });
                scene.CreateObject("arm", o).AddComponent(new SpriteRenderer { Sprite = sprite });
                o.AddComponent(new Animator { Controller = controller });
            }

            if (i < 5)
            {
                // At 60 particles a second living 0.5 to 1 s, an effect levels off at roughly 30
                // to 60 live ones, which the warm-up has to reach.
                o.AddComponent(new ParticleEffect { Looping = true, RateOverTime = 60f, MinLifetime = 0.5f, MaxLifetime = 1f, Gravity = 5f });
            }
        }

        var canvas = scene.CreateObject("ui").AddComponent(new Canvas());
        var slide = scene.CreateObject("slide", canvas.SceneObject);
        slide.AddComponent(new RectTransform { SizeDelta = new Vector2(400, 40) });
        slide.AddComponent(new UiImage());
        slide.AddComponent(new Slider());
        for (int i = 0; i < 20; i++)
        {
            var label = scene.CreateObject($"label{i}", canvas.SceneObject);
            label.AddComponent(new RectTransform { AnchoredPosition = new Vector2(-800 + (i * 80), 300) });
            label.AddComponent(new UiText { Text = "Choose <color=#FE4E00>A</color>" });
        }

        _world = RenderWorld.Of(scene);
        // The press comes before the warm-up, so the moves in every later frame belong to a touch
        // that is already down.
        _host.Input.Down(0, new Vector2(760, 540));
        for (int i = 0; i < 300; i++)
        {
            StepOneFrame();
        }
    }

    [Benchmark]
    public void StepOneFrame()
    {
        _frame++;
        // The x position runs from 760 to 1159 and then jumps back to 760, so the held touch moves
        // in every frame.
        _host.Input.Move(0, new Vector2(760 + (_frame % 400), 540));
        _host.Step();
        _world.CollectWorld(_renderers);
        _world.CollectCanvases(_canvases);
        // Indexing the first canvas relies on the line above having just filled the list, and on
        // Setup having created a canvas.
        RenderWorld.CollectGraphics(_canvases[0], _graphics);
    }

    private sealed class Circler : Component
    {
        private float _angle;

        public float Radius { get; init; }

        protected internal override void OnFrame()
        {
            // Half a turn per second, so a circle takes 2 s whatever the frame length.
            _angle += Scene.Time.DeltaTime * MathF.PI;
            Transform.LocalPosition = new Vector3(MathF.Cos(_angle) * Radius, MathF.Sin(_angle) * Radius, 0f);
        }
    }
}
