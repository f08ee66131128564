using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Progress;

namespace PlayLetters.Game.Modes.Tracing;

public sealed partial class TracingManager
{
    public const string ModeName = "Tracing";

    private double _sayNameAt = -1;

    /// <summary>The last stroke is done: the success sound, the guides' cheer, one counted win, confetti and the end
    /// screen coming up; the letter's name is said again once the success sound has rung.</summary>
    private void FinishLetter()
    {
        IsDone = true;
        Lines.Enabled = false;
        if (SuccessAudio is not null)
        {
            AudioManager.Of(Scene)?.PlayWin(SuccessAudio);
        }

        _sayNameAt = Scene.Time.TotalTime + MathF.Max(SuccessAudio?.Clip?.Duration ?? 0f, TracingLayout.NameAfterSuccess);
        Handle.SetActive(false);
        PauseCanvas.SetActive(false);
        LevelManager.PlayCongrats();
        this.Service<Model>().UserWonGame();
        Scene.Trace.Write("win", "mode", ModeName);
        LetterProgress.Of(Scene).RecordWin(ModeName, CurrentLetter?.Name);
        Confetti.SetActive(true);
        End.Reveal.Show();
        // The letter just traced stays in view, above the row of buttons.
        Fit?.MakeRoomForEnd();
    }

    private void SayNameWhenDue()
    {
        if (_sayNameAt < 0 || Scene.Time.TotalTime < _sayNameAt)
        {
            return;
        }

        _sayNameAt = -1;
        AudioManager.Of(Scene)?.PlayLetter(CurrentLetter!.Name.ToUpperInvariant());
    }
}
