using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.Connect;

public sealed partial class ConnectManager
{
    public const float PointerMoveSeconds = 3f;
    public const float PointerRestSeconds = 4f;

    /// <summary>The hint pointer: a hand with a trail.</summary>
    public required Template ArrowPointerPre { get; set; }

    /// <summary>The live hint pointer, until the first right pair.</summary>
    public SceneObject? ArrowPointer { get; private set; }

    public Sequence DrawSequence { get; private set; }

    /// <summary>The pointer draws a trail from the first upper balloon to its partner, rests, jumps back without a
    /// trail, and again, until the first right pair.</summary>
    private void ArrowGuide()
    {
        var start = BalloonsOf(UpperLayer!)[0].Transform.Position;
        var end = FindArrowGuideEnd();
        ArrowPointer = LevelManager.InstantiateForMode(ArrowPointerPre, start);
        DrawSequence = Scene.NewSequence()
            .Append(ArrowPointer.Transform.MoveTo(end, PointerMoveSeconds))
            .AppendInterval(PointerRestSeconds)
            .OnComplete(static state => ((ConnectManager)state!).DrawTweenOnComplete(), this)
            .SetLink(ArrowPointer);
    }

    /// <summary>The lower balloon that carries the first upper balloon's letter, or the origin when none does.</summary>
    private Vector3 FindArrowGuideEnd()
    {
        string? upper = LetterName(BalloonsOf(UpperLayer!)[0].Transform);
        var row = BalloonsOf(LowerLayer!);
        for (int i = 0; i < row.Count; i++)
        {
            var lower = row[i].Transform;
            if (upper is not null && string.Equals(upper, LetterName(lower), StringComparison.Ordinal))
            {
                return lower.Position;
            }
        }

        return Vector3.Zero;
    }

    /// <summary>Back to the start and round again. The trail forgets its points at the jump, so no streak is drawn
    /// across the screen.</summary>
    private void DrawTweenOnComplete()
    {
        if (ArrowPointer?.GetComponent<TrailRenderer>() is not { } trail)
        {
            return;
        }

        trail.Enabled = false;
        DrawSequence.Restart();
        trail.Clear();
        trail.Enabled = true;
    }

    private void RemovePointer()
    {
        if (ArrowPointer is not null)
        {
            DrawSequence.Kill();
            ArrowPointer.Remove();
            ArrowPointer = null;
        }
    }

    protected override void OnRemove() => RemovePointer();
}
