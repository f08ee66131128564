/*
 * Damages a scene in the one way chosen by Fault: a leak that grows every frame, two stale roots
 * made on the first frame, or a single exception.
 */
using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Tests.Soak;

/// <summary>A fault planted in a soaked scene, to show the soak's check catches it.</summary>
public sealed class PlantedFault : Component
{
    public enum Kind
    {
        ObjectEveryFrame,
        LineEveryFrame,
        EndlessTweenEveryFrame,
        SecondModeRoot,
        ThrowsOnce,
    }

    public Kind Fault { get; init; }

    protected override void OnFirstFrame()
    {
        if (Fault == Kind.SecondModeRoot)
        {
            // Two are made, so more than one object carries the Element tag even while no mode is
            // running.
            Scene.CreateObject("Stale Root").Tag = GameTags.Element;
            Scene.CreateObject("Stale Root").Tag = GameTags.Element;
        }
    }

    protected override void OnFrame()
    {
        switch (Fault)
        {
            case Kind.ObjectEveryFrame:
                Scene.CreateObject("Stray");
                break;
            case Kind.LineEveryFrame:
                Scene.CreateObject("Line").Tag = GameTags.DrawLine;
                break;
            case Kind.EndlessTweenEveryFrame:
                // A loop count of -1 never finishes, so each frame leaves one more live tween
                // behind.
                Transform.MoveBy(Vector3.UnitX, 1f).SetLoops(-1);
                break;
            // The guard matches frame 100 alone; a component added after that frame never throws.
            case Kind.ThrowsOnce when Scene.Time.FrameCount == 100:
                throw new InvalidOperationException("planted");
        }
    }
}
