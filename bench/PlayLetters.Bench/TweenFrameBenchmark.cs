/*
 * Loads 40 objects with endlessly looping tweens, then adds a panel with a looping sequence of its
 * own. Each measured frame rewinds that sequence, starts a short move on the same panel, steps the
 * host and kills the move. Setup runs this same method 300 times first, so the timed frames begin
 * with the tweens well under way.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;

namespace PlayLetters.Bench;

/// <summary>One frame of a scene with 200 live tweens (moves, shakes, punches, turns, fades and blendable bobs),
/// a sequence restarted every frame, and a short tween started and killed every frame, as the end screens do.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    /// <summary>
    /// The counter array arrives as the state argument instead of being captured, so using this
    /// callback in every frame creates no closure. Whoever passes it must pass an int array.
    /// </summary>
    private static readonly Action<object?> Count = static s => ((int[])s!)[0]++;
    private readonly int[] _calls = new int[1];
    private HeadlessHost _host = null!;
    private Sequence _restarted;
    private Transform _panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1, 1920, 1080);
        var scene = _host.Scene;
        // Five tweens per object, counting the sequence as one, make the 200.
        for (int i = 0; i < 40; i++)
        {
            var o = scene.CreateObject($"o{i}").Transform;
            var tint = o.SceneObject.AddComponent(new SpriteRenderer());
            // Durations from 1 to 1.39 s make the loops restart in different frames.
            o.MoveTo(new Vector3(i * 0.1f, 2f, 0f), 1f + (i * 0.01f)).SetLoops(-1);
            o.ShakePosition(30f, 0.1f, 1f).SetLoops(-1);
            o.LocalRotateTo(new Vector3(0f, 0f, 50f), 0.5f).SetEase(Ease.Linear).SetLoops(-1);
            tint.FadeTo(0.3f, 0.7f).SetLoops(-1);
            // The two moves of +0.75 and -0.75 cancel out, so a round adds no lasting offset to
            // the position that the move and shake also drive.
            scene.NewSequence()
                .Append(o.BlendLocalMoveBy(new Vector3(0f, 0.75f, 0f), 1f).SetEase(Ease.InOutSine))
                .Append(o.BlendLocalMoveBy(new Vector3(0f, -0.75f, 0f), 1f).SetEase(Ease.InOutSine))
                .SetDelay(0.2f)
                .SetLoops(-1);
        }

        _panel = scene.CreateObject("panel").Transform;
        // The scale runs alongside the 1 s punch, so with the 0.5 s interval the callback sits at
        // 1.5 s.
        _restarted = scene.NewSequence()
            .Append(_panel.PunchPosition(new Vector3(0f, -5f, 0f), 1f, 0f).SetEase(Ease.OutBounce))
            .Join(_panel.ScaleTo(1.2f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(Count, _calls)
            .SetLoops(-1);

        for (int i = 0; i < 300; i++)
        {
            StepOneFrame();
        }
    }

    [Benchmark]
    public void StepOneFrame()
    {
        _restarted.Restart();
        var flight = _panel.MoveTo(new Vector3(0f, -45f, 0f), 0.2f).SetEase(Ease.OutCubic).OnComplete(Count, _calls);
        _host.Step();
        // Killing the move in the frame that started it keeps the number of live tweens constant
        // from one measured frame to the next.
        flight.Kill();
    }
}
