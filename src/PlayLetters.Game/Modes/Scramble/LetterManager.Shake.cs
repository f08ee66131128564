using System.Numerics;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class LetterManager
{
    private RoutineHandle _shake;
    private Transform? _shakenCamera;
    private Vector3 _cameraRest;

    /// <summary>A shake starts from the camera's rest even when the last is still running, and a game that ends
    /// mid-shake puts the camera back.</summary>
    private void ShakeCamera()
    {
        if (Scene.MainCamera is not { } camera)
        {
            return;
        }

        StopShake();
        _shakenCamera = camera.Transform;
        _cameraRest = _shakenCamera.Position;
        _shake = StartRoutine(Shake(_shakenCamera));
    }

    private IEnumerator<Wait> Shake(Transform camera)
    {
        var inner = CameraShake.ShakeRoutine(camera, L.ShakeSeconds);
        while (inner.MoveNext())
        {
            yield return inner.Current;
        }

        _shakenCamera = null;
    }

    private void StopShake()
    {
        if (_shakenCamera is not null)
        {
            _shake.Stop();
            _shakenCamera.Position = _cameraRest;
            _shakenCamera = null;
        }
    }

    protected override void OnDeactivate() => StopShake();
}
