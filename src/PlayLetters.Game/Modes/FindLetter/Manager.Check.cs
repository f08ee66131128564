using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Progress;

namespace PlayLetters.Game.Modes.FindLetter;

public sealed partial class Manager
{
    public const string On = ColliderSwitchRule.On;
    public const string Off = ColliderSwitchRule.Off;
    public const float RightWait = 0.5f;
    public const float WrongWait = 0.3f;
    public const float ShakeSeconds = 1f;

    public static readonly Color Right = BalloonPalette.Right;
    public static readonly Color Wrong = BalloonPalette.Wrong;

    private readonly List<SceneObject> _found = [];
    private readonly CameraShakeFromRest _shake = new();

    /// <summary>Judges a tapped balloon; the caller runs the returned routine. A wrong balloon stays red and in play.</summary>
    public IEnumerator<Wait> CheckMatching(Transform selected)
    {
        ArgumentNullException.ThrowIfNull(selected);
        var balloon = selected.SceneObject;
        var letter = balloon.GetComponent<Balloon>()?.LetterChild.SceneObject.GetComponent<SpriteRenderer>()?.Sprite;
        bool right = ChosenLetter is not null && letter is not null && string.Equals(ChosenLetter.Name, letter.Name, StringComparison.Ordinal);
        FindLetter.Balloon.Tint(balloon, right ? Right : Wrong);
        if (!right)
        {
            Wobble(balloon);
        }

        yield return Wait.ForSeconds(right ? RightWait : WrongWait);

        if (right)
        {
            ColliderSwitch(On, selected, null);
            var audio = AudioManager.Of(Scene);
            audio?.PlayLetter(ChosenLetter!.Name.ToUpperInvariant());
            audio?.PlayWin(CompleteSource);

            IsDone = true;
            LevelManager.PlayCongrats();
            this.Service<Model>().UserWonGame();
            Scene.Trace.Write("win", "mode", "FindLetter");
            LetterProgress.Of(Scene).RecordWin(FindLetterRoot.ModeName, ChosenLetter!.Name);
        }
        else
        {
            ColliderSwitch(On, null, null);
            if (Scene.Random.Range(0, 2) == 1)
            {
                LevelManager.PlayThumbsDown();
            }
            else
            {
                LevelManager.PlaySad();
            }

            ShakeCamera();

            ColliderSwitch(On, null, null);
        }
    }

    /// <summary>A wrong balloon shakes its head: a motion beside the red, so a child who cannot tell red from green
    /// still sees the answer was not this one. It turns about its own centre and ends upright.</summary>
    private static void Wobble(SceneObject balloon)
    {
        if (balloon.GetComponent<Balloon>() is not { } b)
        {
            return;
        }

        // A second tap ends the first wobble, so two never turn one balloon.
        b.Wobble.Kill();
        var t = balloon.Transform;
        var wobble = balloon.Scene.NewSequence().SetLink(balloon);
        for (int i = 0; i < WobbleAngles.Length; i++)
        {
            wobble.Append(t.LocalRotateTo(new Vector3(0f, 0f, WobbleAngles[i]), WobbleStep));
        }

        b.Wobble = wobble;
    }

    private static readonly float[] WobbleAngles = [14f, -14f, 9f, -5f, 0f];
    private const float WobbleStep = 0.08f;

    /// <summary>The shared switch of the pieces in play (see <see cref="ColliderSwitchRule"/>), on the balloons' colliders.</summary>
    public void ColliderSwitch(string? OnOrOff, Transform? excludedFirst, Transform? excludedSecond) =>
        Selectables = ColliderSwitchRule.Apply(Scene, OnOrOff, Selectables, _found, excludedFirst, excludedSecond, ColliderSwitchRule.SetCollider);


    private void ShakeCamera() => _shake.Start(this, ShakeSeconds);


    protected override void OnDeactivate() => _shake.Stop();


    private void TakeSelectables() => Selectables = ColliderSwitchRule.Take(Scene, Selectables, _found);


}
