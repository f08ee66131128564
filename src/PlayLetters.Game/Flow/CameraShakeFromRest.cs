using System.Numerics;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>
/// The camera shake a game manager plays on a wrong answer. A shake starts from the camera's rest, even when the last
/// one is still running, and <see cref="Stop"/> (from the manager's deactivation) puts the camera back: otherwise
/// quick wrong answers, or a game ending mid-shake, would leave the view off centre for good.
/// </summary>
public sealed class CameraShakeFromRest
{
    private RoutineHandle _shake;
    private Transform? _camera;
    private Vector3 _rest;

    public bool IsShaking => _camera is not null;

    /// <summary>Shakes the main camera for <paramref name="seconds"/>, as a routine of <paramref name="owner"/>.</summary>
    public void Start(Component owner, float seconds)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (owner.Scene.MainCamera is not { } camera)
        {
            return;
        }

        Stop();
        _camera = camera.Transform;
        _rest = _camera.Position;
        _shake = owner.Scene.Routines.Start(owner, Run(_camera, seconds));
    }

    public void Stop()
    {
        if (_camera is null)
        {
            return;
        }

        _shake.Stop();
        _camera.Position = _rest;
        _camera = null;
    }

    private IEnumerator<Wait> Run(Transform camera, float seconds)
    {
        var inner = CameraShake.ShakeRoutine(camera, seconds);
        while (inner.MoveNext())
        {
            yield return inner.Current;
        }

        _camera = null;
    }
}
