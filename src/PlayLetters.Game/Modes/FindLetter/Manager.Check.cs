using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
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

    /// <summary>The shared switch of the pieces in play (see <see cref="ColliderSwitchRule"/>), on the balloons' colliders.</summary>
    public void ColliderSwitch(string? OnOrOff, Transform? excludedFirst, Transform? excludedSecond) =>
        Selectables = ColliderSwitchRule.Apply(Scene, OnOrOff, Selectables, _found, excludedFirst, excludedSecond, ColliderSwitchRule.SetCollider);


    private void ShakeCamera() => _shake.Start(this, ShakeSeconds);


    protected override void OnDeactivate() => _shake.Stop();


    private void TakeSelectables() => Selectables = ColliderSwitchRule.Take(Scene, Selectables, _found);


}
