using System.Numerics;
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
    private readonly CameraShakeFromRest _shake = new();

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
        PairsCard.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        End.Reveal.Show();
        PairsCard.Transform.ScaleTo(Vector3.One, L.PanelSeconds).SetEase(Ease.OutCubic);
        PauseCanvas.SetActive(false);
        LevelManager.PlayCongrats();
    }

    /// <summary>The three letters joined, each as a big and a small letter, for the end screen.</summary>
    private void WritePairs()
    {
        if (PairsText is null)
        {
            return;
        }

        var capitals = new string[Math.Min(Pairs, AlphabetIndex.Count)];
        for (int i = 0; i < capitals.Length; i++)
        {
            capitals[i] = UpperAlphabet[AlphabetIndex[i]].Name;
        }

        PairsText.Text = UI.PairsText.Write(capitals);
    }

    private void ShakeCamera() => _shake.Start(this, ShakeSeconds);


    protected override void OnDeactivate() => _shake.Stop();
}
