using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Progress;
using L = PlayLetters.Game.Modes.Connect.ConnectLayout;

namespace PlayLetters.Game.Modes.Connect;

public sealed partial class ConnectManager
{
    public const string On = ColliderSwitchRule.On;
    public const string Off = ColliderSwitchRule.Off;
    public const float RightWait = 0.5f;
    public const float WrongWait = 0.2f;

    private readonly List<SceneObject> _found = [];

    /// <summary>
    /// Judges the pair a drag drew, from <paramref name="selectedFirst"/> to <paramref name="selectedSecond"/> with
    /// <paramref name="line"/>; the drag's handler runs the returned routine. Right: both balloons are finished and
    /// the line joins their centres for good. Wrong: both shake and the line goes 0.2 s later.
    /// </summary>
    public IEnumerator<Wait> CheckMatching(Transform selectedFirst, Transform selectedSecond, SceneObject line)
    {
        ArgumentNullException.ThrowIfNull(selectedFirst);
        ArgumentNullException.ThrowIfNull(selectedSecond);
        ArgumentNullException.ThrowIfNull(line);
        string? first = LetterName(selectedFirst);
        bool right = selectedFirst != selectedSecond && first is not null && string.Equals(first, LetterName(selectedSecond), StringComparison.Ordinal);
        return right ? RightPair(selectedFirst, selectedSecond, line) : WrongPair(selectedFirst, selectedSecond, line);
    }

    private IEnumerator<Wait> RightPair(Transform first, Transform second, SceneObject line)
    {
        Finish(first);
        Finish(second);
        if (line.GetComponent<LineRenderer>() is { PositionCount: >= 2 } rend)
        {
            rend.SetPosition(0, first.Position);
            rend.SetPosition(1, second.Position);
        }

        SayLetter(first);
        LetterProgress.Of(Scene).RecordWin(ConnectRoot.ModeName, LetterName(first));
        RemovePointer();
        LevelManager.PlayThumbsUp();
        FirstSelected = null;
        SecondSelected = null;
        yield return Wait.ForSeconds(RightWait);

        ClearFlagsUnlessDragging();
        ColliderSwitch(On, first, second);
        KeepDragBalloonOff();
        PairsCompleted++;
        if (PairsCompleted >= Pairs)
        {
            AudioManager.Of(Scene)?.PlayWin(CompleteAudio);
            IsDone = true;
            Finished?.Invoke();
        }
        else if (IsDone)
        {
            Finished?.Invoke();
        }
    }

    private IEnumerator<Wait> WrongPair(Transform first, Transform second, SceneObject line)
    {
        Scene.NewSequence()
            .Append(first.ShakePosition(WrongWait, 1f, 10f, 90f, snapping: false, fadeOut: true, ShakeRandomness.Full))
            .Join(second.ShakePosition(WrongWait, 1f, 10f, 90f, snapping: false, fadeOut: true, ShakeRandomness.Full));
        ShakeCamera();
        ColliderSwitchRule.SetCollider(second.SceneObject, true);
        FirstSelected = null;
        SecondSelected = null;
        yield return Wait.ForSeconds(WrongWait);

        ClearFlagsUnlessDragging();
        AudioManager.Of(Scene)?.Play(FailAudio);
        ColliderSwitch(On, null, null);
        KeepDragBalloonOff();
        if (!line.IsRemoved && !line.IsMarkedForRemoval)
        {
            line.Remove();
        }

        LevelManager.PlaySad();
    }

    /// <summary>A balloon of a right pair: white, its letter in the finished picture's place, no knot and string,
    /// the gold picture, and still.</summary>
    private void Finish(Transform balloon)
    {
        var b = balloon.SceneObject.GetComponent<BalloonConnect>();
        b?.Tint(Color.White);
        if (b is not null)
        {
            AdjustLetterPosition(b);
            b.Hidden.SceneObject.SetActive(false);
        }

        if (balloon.SceneObject.GetComponent<SpriteRenderer>() is { } body)
        {
            body.Sprite = CompletedBalloon;
        }

        b?.KillBob();
        // A shake of a wrong pair a moment ago may still be running: the balloon stays where it stands now.
        Scene.KillTweensOf(balloon.SceneObject);
    }

    private static void AdjustLetterPosition(BalloonConnect balloon)
    {
        bool top = balloon.SceneObject.Parent?.GetComponent<ConnectRow>()?.IsTopRow ?? true;
        balloon.LetterChild.LocalPosition = top ? L.FinishedLetterUpper : L.FinishedLetterLower;
    }

    /// <summary>The end of a check's wait clears the flags of its own pair only; a drag begun during the wait goes on.</summary>
    private void ClearFlagsUnlessDragging()
    {
        if (ActiveDrag is null)
        {
            IsFirstSelected = false;
            IsSecondSelected = false;
        }
    }

    /// <summary>The balloon a drag began on stays untouchable until that drag ends.</summary>
    private void KeepDragBalloonOff()
    {
        if (ActiveDrag?.First is { } first)
        {
            ColliderSwitchRule.SetCollider(first.SceneObject, false);
        }
    }

    /// <summary>The shared switch of the pieces in play (see <see cref="ColliderSwitchRule"/>), on the balloons' colliders.</summary>
    public void ColliderSwitch(string? onOrOff, Transform? excludedFirst, Transform? excludedSecond) =>
        Selectables = ColliderSwitchRule.Apply(Scene, onOrOff, Selectables, _found, excludedFirst, excludedSecond, ColliderSwitchRule.SetCollider);


    private void TakeSelectables() => Selectables = ColliderSwitchRule.Take(Scene, Selectables, _found);


}
