using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using L = PlayLetters.Game.Modes.Scramble.ScrambleLayout;

namespace PlayLetters.Game.Modes.Scramble;

public sealed partial class LetterManager
{
    private readonly List<SceneObject> _solved = [];

    /// <summary>
    /// Once every pair is solved, every frame: the solved cards go, the end background darkens, confetti and the end
    /// panel show. The completion sound, the win and the cheer happen once per game.
    /// </summary>
    protected override void OnFrame()
    {
        if (CompletedPairs < Amount)
        {
            return;
        }

        Scene.FindAllWithTag(GameTags.Selected, _solved);
        foreach (var card in _solved)
        {
            card.SetActive(false);
        }

        if (EndBackground is not null && !PlayedBGTween)
        {
            PanelTween = EndBackground.FadeTo(L.EndBackgroundAlpha, L.EndBackgroundSeconds);
            PlayedBGTween = true;
        }

        if (CompleteAudio is not null && !CompleteHasPlayed)
        {
            AudioManager.Of(Scene)?.PlayWin(CompleteAudio);
            CompleteHasPlayed = true;
        }

        PauseCanvas.SetActive(false);
        Confetti.SetActive(true);
        if (!PlayedCongrats)
        {
            this.Service<Model>().UserWonGame();
            LevelManager.PlayCongrats();
            Scene.Trace.Write("win", "mode", ScrambleRoot.ModeName);
            PlayedCongrats = true;
        }

        if (!End.Reveal.IsShown)
        {
            if (PairsText is not null)
            {
                PairsText.Text = UI.PairsText.Write(Chosen);
            }

            End.Reveal.Show();
        }
    }
}
