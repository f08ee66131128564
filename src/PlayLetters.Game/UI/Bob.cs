using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;

namespace PlayLetters.Game.UI;

/// <summary>
/// Bobs a decoration for ever: each cycle waits <see cref="Delay"/>, then punches down by <see cref="PunchOffset"/>
/// and back, then up and back, each punch over <see cref="Speed"/> seconds with a bounce. On a UI element the offset
/// is in canvas units and moves its anchored position.
/// </summary>
public sealed class Bob : Component
{
    public static readonly Vector3 PunchOffset = new(0f, -5f, 0f);

    public float Speed { get; set; } = 1f;

    public float Delay { get; set; }

    public Sequence Move { get; private set; }

    private float _applied;

    protected override void OnFirstFrame()
    {
        Move = Scene.NewSequence().SetLink(SceneObject).SetDelay(Delay).SetLoops(-1);
        if (GetComponent<RectTransform>() is not null)
        {
            Move.Append(UiPunch(PunchOffset)).Append(UiPunch(-PunchOffset));
            return;
        }

        Move.Append(Punch(PunchOffset)).Append(Punch(-PunchOffset));
    }

    private Tween Punch(Vector3 offset) =>
        Transform.PunchPosition(offset, Speed, vibrato: 0f, elasticity: 1f).SetEase(Ease.OutBounce);

    /// <summary>Out to the offset and back, as a punch with no vibration, on the anchored position.</summary>
    private Tween UiPunch(Vector3 offset) =>
        Scene.Tweens().To(
            this,
            static _ => 0f,
            offset.Y < 0f ? static (b, t) => ((Bob)b!).Place(t, -1f) : static (b, t) => ((Bob)b!).Place(t, 1f),
            1f,
            Speed).SetEase(Ease.OutBounce);

    /// <summary>Moves by the change of the offset only, so a layout that places the element meanwhile (a window
    /// turned to portrait) keeps its place.</summary>
    private void Place(float t, float sign)
    {
        float offset = sign * MathF.Abs(PunchOffset.Y) * MathF.Sin(MathF.PI * t);
        var rect = GetComponent<RectTransform>()!;
        rect.AnchoredPosition += new Vector2(0f, offset - _applied);
        _applied = offset;
    }
}
