using System.Numerics;
using PlayLetters.Engine.Input;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

/// <summary>
/// On every card: a touch that begins on this card (even where a cat stands over it) is a pick, reported to the
/// game manager, which records both picks of a pair. The card owns its turns and its size changes: a new one
/// always ends the earlier ones first, so two tweens never drive one card.
/// </summary>
public sealed class OnClick : Component
{
    private readonly List<Collider2D> _hits = [];
    private Collider2D? _collider;
    private Vector3 _restScale;

    /// <summary>The card's hidden text label.</summary>
    public required WorldText Label { get; init; }

    public SceneObject Child => Label.SceneObject;

    public required LetterManager Manager { get; set; }

    /// <summary>The enlargement of the last pick.</summary>
    public Tween ScaleUp { get; private set; }

    /// <summary>The turn running now, if any.</summary>
    public Tween Turn { get; private set; }

    /// <summary>The card's size as laid out; picks and wrong answers are measured from it.</summary>
    public Vector3 RestScale => _restScale;

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider2D>();
        _restScale = Transform.LocalScale;
    }

    protected override void OnFirstFrame()
    {
        Child.SetActive(false);
    }

    protected override void OnFrame()
    {
        var input = Scene.Input;
        var camera = Scene.MainCamera;
        if (camera is null || _collider is null || input.TouchCount == 0)
        {
            return;
        }

        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began)
            {
                continue;
            }

            var world = camera.ScreenToWorld(touch.Position);
            if (IsUnder(new Vector2(world.X, world.Y)))
            {
                Manager.Pick(this);
            }
        }
    }

    /// <summary>This card's own collider, enabled, is under the point, whatever lies over it.</summary>
    private bool IsUnder(Vector2 point)
    {
        int n = Scene.Physics.OverlapPointAll(point, _hits);
        for (int i = 0; i < n; i++)
        {
            if (_hits[i] == _collider)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns face up and grows a little; earlier turns and shrinks end first, and a wrong mark goes.</summary>
    public void TurnUp()
    {
        Scene.KillTweensOf(SceneObject);
        Manager.ClearMark(SceneObject);
        Turn = Transform.RotateTo(Vector3.Zero, L.TurnSeconds);
        ScaleUp = Transform.ScaleTo(_restScale * L.PickGrowth, L.TurnSeconds);
    }

    /// <summary>Says the card's letter as its face comes into view (after the flip sound); it judges nothing.</summary>
    public void SayLetter() => Manager.SayLetterOf(SceneObject, L.SayLetterAfter);

    /// <summary>Turns face down; once it lies face down its wrong mark goes, unseen.</summary>
    public void TurnBack(float seconds)
    {
        Turn.Kill();
        Turn = Transform.RotateTo(new Vector3(0f, 180f, 0f), seconds).OnComplete(static c => ((OnClick)c!).Manager.ClearMark(((OnClick)c!).SceneObject), this);
    }

    /// <summary>The shrink of a wrong answer: a little under the card's laid-out size, never larger.</summary>
    public Tween Shrink()
    {
        ScaleUp.Kill();
        return Transform.ScaleTo(_restScale * L.WrongShrink, L.ShrinkSeconds);
    }
}
