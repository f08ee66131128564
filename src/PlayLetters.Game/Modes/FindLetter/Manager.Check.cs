using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

public sealed partial class Manager
{
    public const string On = "ON";
    public const string Off = "OFF";
    public const float RightWait = 0.5f;
    public const float WrongWait = 0.3f;
    public const float ShakeSeconds = 1f;

    public static readonly Color Right = new(0f, 1f, 0f, 1f);
    public static readonly Color Wrong = new(1f, 0f, 0f, 1f);

    private readonly List<SceneObject> _found = [];
    private RoutineHandle _shake;
    private Transform? _shakenCamera;
    private Vector3 _cameraRest;

    /// <summary>Judges a tapped balloon; the caller runs the returned routine. A wrong balloon stays red and in play.</summary>
    public IEnumerator<Wait> CheckMatching(Transform selected)
    {
        ArgumentNullException.ThrowIfNull(selected);
        var balloon = selected.SceneObject;
        var letter = balloon.GetChild(0).GetComponent<SpriteRenderer>()?.Sprite;
        bool right = ChosenLetter is not null && letter is not null && string.Equals(ChosenLetter.Name, letter.Name, StringComparison.Ordinal);
        FindLetter.Balloon.Tint(balloon, right ? Right : Wrong);
        yield return Wait.ForSeconds(right ? RightWait : WrongWait);

        if (right)
        {
            ColliderSwitch(On, selected, null);
            var audio = AudioManager.Of(Scene);
            audio?.PlayLetter(ChosenLetter!.Name.ToUpperInvariant());
            audio?.Play(CompleteSource);

            IsDone = true;
            LevelManager.PlayCongrats();
            this.Service<Model>().UserWonGame();
            Scene.Trace.Write("win", "mode", "FindLetter");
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

            IsSelected = false;
            ShakeCamera();

            ColliderSwitch(On, null, null);
        }
    }

    /// <summary>"OFF" takes the balloons anew and switches their colliders off (all but <paramref name="excludedFirst"/>);
    /// "ON" switches them on again and, given two balloons, takes those two out of play.</summary>
    public void ColliderSwitch(string? OnOrOff, Transform? excludedFirst, Transform? excludedSecond)
    {
        switch (OnOrOff)
        {
            case On:
                foreach (var s in Selectables)
                {
                    SetCollider(s, true);
                }

                if (excludedFirst is not null && excludedSecond is not null)
                {
                    SetCollider(excludedFirst.SceneObject, false);
                    SetCollider(excludedSecond.SceneObject, false);
                    excludedFirst.SceneObject.Tag = GameTags.Selected;
                    excludedSecond.SceneObject.Tag = GameTags.Selected;
                }

                break;
            case Off:
                TakeSelectables();
                foreach (var s in Selectables)
                {
                    SetCollider(s, false);
                }

                if (excludedFirst is not null)
                {
                    SetCollider(excludedFirst.SceneObject, true);
                }

                break;
        }
    }

    /// <summary>A shake starts from the camera's rest, even when the last one is still running, and a game that ends
    /// mid-shake puts the camera back: otherwise quick wrong taps would leave the view off centre for good.</summary>
    private void ShakeCamera()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        if (_shakenCamera is not null)
        {
            _shake.Stop();
            _shakenCamera.Position = _cameraRest;
        }

        _shakenCamera = camera.Transform;
        _cameraRest = _shakenCamera.Position;
        _shake = StartRoutine(Shake(_shakenCamera));
    }

    private IEnumerator<Wait> Shake(Transform camera)
    {
        var inner = CameraShake.ShakeRoutine(camera, ShakeSeconds);
        while (inner.MoveNext())
        {
            yield return inner.Current;
        }

        _shakenCamera = null;
    }

    protected override void OnDeactivate()
    {
        if (_shakenCamera is not null)
        {
            _shake.Stop();
            _shakenCamera.Position = _cameraRest;
            _shakenCamera = null;
        }
    }

    private void TakeSelectables()
    {
        Scene.FindAllWithTag(GameTags.Selectable, _found);
        if (Selectables.Length != _found.Count)
        {
            Selectables = new SceneObject[_found.Count];
        }

        _found.CopyTo(Selectables);
    }

    private static void SetCollider(SceneObject o, bool on)
    {
        var collider = o.GetComponent<Collider2D>();
        if (collider is not null)
        {
            collider.Enabled = on;
        }
    }
}
