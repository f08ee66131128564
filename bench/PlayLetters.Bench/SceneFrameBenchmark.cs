/*
 * Steps a bare scene, without a host, by a fixed 1/60 s. Each of its workers moves itself in the
 * frame callback, while a routine started in its first frame keeps rescaling it after timed waits,
 * so both kinds of per-frame work are measured together.
 */
using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Bench;

/// <summary>One frame of a scene with 1,000 components that step every frame and keep routines running.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene(seed: 1);
        _scene.Time.FixedStep = true;
        for (int i = 0; i < 1000; i++)
        {
            var o = _scene.CreateObject($"worker{i}");
            o.Tag = i % 2 == 0 ? "Selectable" : "Untagged";
            o.AddComponent(new Worker { Phase = i });
        }

        // Reach steady state: first-frame steps done, every routine started.
        for (int i = 0; i < 120; i++)
        {
            // 120 steps make 2 s, well beyond the longest routine wait of 0.4 s, so each routine
            // has already gone round several times.
            _scene.Step(1f / 60f);
        }
    }

    [Benchmark]
    public void StepOneFrame() => _scene.Step(1f / 60f);

    private sealed class Worker : Component
    {
        private float _angle;

        public int Phase { get; init; }

        protected internal override void OnFirstFrame() => StartRoutine(Pulse());

        protected internal override void OnFrame()
        {
            _angle += Scene.Time.DeltaTime;
            Transform.LocalPosition = new System.Numerics.Vector3(MathF.Sin(_angle + Phase), 0f, 0f);
        }

        /// <summary>
        /// Loops without end, so the measured frames resume running routines and start none.
        /// </summary>
        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                // Waits range from 0.1 to 0.4 s in seven steps: phase 9 gives 9 % 7 = 2, hence 0.2
                // s. The spread keeps the workers from all waking in the same frame.
                yield return Wait.ForSeconds(0.1f + ((Phase % 7) * 0.05f));
                Transform.LocalScale = new System.Numerics.Vector3(1f + (Scene.Random.Value * 0.1f));
                yield return Wait.NextFrame;
            }
        }
    }
}
