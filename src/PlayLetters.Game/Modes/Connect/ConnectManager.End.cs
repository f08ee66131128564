using System.Numerics;
using System.Text;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Connect.ConnectLayout;

namespace PlayLetters.Game.Modes.Connect;

public sealed partial class ConnectManager
{
    public const float ShakeSeconds = 1f;

    private bool _completed;
    private RoutineHandle _shake;
    private Transform? _shakenCamera;
    private Vector3 _cameraRest;

    /// <summary>The end of the game, reached through <see cref="Finished"/>: the pairs and their lines go, the screen
    /// darkens, confetti falls, the win is counted once and the end panel comes up.</summary>
    public void OnCompletion()
    {
        if (_completed)
        {
            return;
        }

        _completed = true;
        WritePairs();
        Scene.FindAllWithTag(GameTags.Selected, _found);
        foreach (var o in _found)
        {
            o.Remove();
        }

        _found.Clear();
        EndBackground.SceneObject.SetActive(true);
        EndBackground.FadeTo(L.BackgroundAlpha, L.BackgroundSeconds);
        Confetti.SetActive(true);
        this.Service<Model>().UserWonGame();
        Scene.Trace.Write("win", "mode", ConnectRoot.ModeName);
        Restart.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        Restart.SetActive(true);
        Restart.Transform.ScaleTo(Vector3.One, L.PanelSeconds).SetEase(Ease.OutCubic);
        PauseCanvas.SetActive(false);
        LevelManager.PlayCongrats();
    }

    /// <summary>The three letters joined, each as a big and a small letter, for the end panel.</summary>
    private void WritePairs()
    {
        if (PairsText is null)
        {
            return;
        }

        var text = new StringBuilder();
        for (int i = 0; i < Pairs && i < AlphabetIndex.Count; i++)
        {
            var ink = L.PairInks[i % L.PairInks.Length];
            text.Append(i > 0 ? "  " : string.Empty)
                .Append("<color=").Append(ink).Append('>')
                .Append(UpperAlphabet[AlphabetIndex[i]].Name).Append(LowerAlphabet[AlphabetIndex[i]].Name)
                .Append("</color>");
        }

        PairsText.Text = text.ToString();
    }

    /// <summary>A shake starts from the camera's rest, even when the last one is still running, and a game that ends
    /// mid-shake puts the camera back, so quick wrong pairs never leave the view off centre.</summary>
    private void ShakeCamera()
    {
        if (Scene.MainCamera is not { } camera)
        {
            return;
        }

        PutCameraBack();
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

    private void PutCameraBack()
    {
        if (_shakenCamera is not null)
        {
            _shake.Stop();
            _shakenCamera.Position = _cameraRest;
            _shakenCamera = null;
        }
    }

    protected override void OnDeactivate() => PutCameraBack();
}
