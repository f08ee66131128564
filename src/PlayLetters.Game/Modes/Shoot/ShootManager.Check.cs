using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

public sealed partial class ShootManager
{
    private readonly List<Collider2D> _underFinger = [];

    /// <summary>
    /// The top-most balloon of this game under a world point, or null. Only balloons count: a guide cat's collider
    /// or any other collider there is no answer, and where a cat stands over a balloon the balloon still wins.
    /// </summary>
    public BalloonFloat? BalloonUnder(Vector2 world)
    {
        BalloonFloat? top = null;
        int topOrder = int.MinValue;
        Scene.Physics.OverlapPointAll(world, _underFinger);
        for (int i = 0; i < _underFinger.Count; i++)
        {
            var collider = _underFinger[i];
            if (collider.GetComponent<BalloonFloat>() is not { } balloon || balloon.Manager != this)
            {
                continue;
            }

            // The list is in creation order, so a tie goes to the newer balloon, as the point query does.
            if (top is null || collider.SortingOrder >= topOrder)
            {
                top = balloon;
                topOrder = collider.SortingOrder;
            }
        }

        _underFinger.Clear();
        return top;
    }

    /// <summary>Judges a tapped balloon once: a right one gives up its body and its letter flies to the target, a
    /// wrong one pops. A balloon already judged, or one tapped after the win, is left alone.</summary>
    public void CheckFloatMatching(Transform selected)
    {
        ArgumentNullException.ThrowIfNull(selected);
        var balloon = selected.SceneObject;
        if (IsDone || balloon.GetComponent<BalloonFloat>() is not { IsJudged: false } floating)
        {
            return;
        }

        floating.IsJudged = true;
        var letter = floating.LetterRenderer.Sprite;
        bool right = ChosenLetter is not null && letter is not null && string.Equals(ChosenLetter.Name, letter.Name, StringComparison.Ordinal);
        if (right)
        {
            Caught(floating);
        }
        else
        {
            Popped(balloon);
        }
    }

    private void Caught(BalloonFloat floating)
    {
        var balloon = floating.SceneObject;
        if (balloon.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (balloon.GetComponent<SpriteRenderer>() is { } body)
        {
            body.Enabled = false;
        }

        floating.Hidden.SceneObject.SetActive(false);
        balloon.Transform.MoveTo(TargetWorldPoint(), L.IndicatorFlySeconds);
        AnswersFound++;

        PlaceSpark();
        if (!CorrectSpark.ActiveSelf)
        {
            CorrectSpark.SetActive(true);
        }

        CorrectSpark.GetComponent<ParticleEffect>()?.Play();
        AudioManager.Of(Scene)?.Play(SuccessAudio);
        LevelManager.PlayThumbsUp();
    }

    private void Popped(SceneObject balloon)
    {
        AudioManager.Of(Scene)?.Play(PopAudio);
        LevelManager.PlaySad();
        var pop = LevelManager.InstantiateForMode(PopEffect, balloon.Transform.Position);
        if (pop.GetComponent<PopBurst>() is { } effect && balloon.GetComponent<SpriteRenderer>() is { } body)
        {
            effect.Tint(body.Color);
        }

        balloon.Remove();
    }

    /// <summary>The spark stands at the target marker, which moves with the window.</summary>
    private void PlaceSpark() => CorrectSpark.Transform.Position = TargetWorldPoint();
}
