using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Progress;
using L = PlayLetters.Game.Modes.Shoot.ShootLayout;

namespace PlayLetters.Game.Modes.Shoot;

public sealed partial class ShootManager
{
    public const string ModeName = "Shoot";

    /// <summary>A balloon every 2 s; the win is noticed at a spawn, so it comes up to 2 s after the deciding catch.</summary>
    public IEnumerator<Wait> MainLoop()
    {
        while (!IsDone)
        {
            yield return Wait.ForSeconds(L.SpawnSeconds);
            Spawn();
            if (AnswersFound >= Needed)
            {
                Win();
            }
        }
    }

    private void Spawn()
    {
        float x = Scene.Random.Range(-L.SpawnHalfWidth, L.SpawnHalfWidth) * SpawnSpread();
        var balloon = NextBalloon(SpawnPoint(x));
        if (Scene.Random.Range(0, 6) < 3)
        {
            balloon.GetComponent<BalloonFloat>()!.LetterRenderer.Sprite = ChosenLetter;
        }
    }

    /// <summary>1 where the view is wide enough for −6..6; less in a narrow window, so every balloon stays in sight.</summary>
    private float SpawnSpread()
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return 1f;
        }

        float room = camera.HalfWidth - L.SideMargin;
        return room >= L.SpawnHalfWidth ? 1f : MathF.Max(0f, room) / L.SpawnHalfWidth;
    }

    /// <summary>The win, all in one frame.</summary>
    private void Win()
    {
        this.Service<Model>().UserWonGame();
        PlaceConfetti();
        Confetti.SetActive(true);
        PanelPos = IndicatorPanel is { } panelRect ? new Vector3(panelRect.AnchoredPosition, 0f) : Vector3.Zero;
        WordPanel.Transform.LocalMoveTo(L.PanelEnd, L.WinSeconds).SetEase(Ease.InFlash);
        EndBackground.FadeTo(L.BackdropAlpha, L.WinSeconds).SetLink(EndBackground.SceneObject);
        var indicatorRect = Indicator.GetComponent<RectTransform>()!;
        UiMoves.AnchoredMoveTo(indicatorRect, new Vector2(PanelPos.X, PanelPos.Y), L.WinSeconds).SetEase(Ease.OutSine);
        Indicator.Transform.ScaleTo(L.IndicatorEndScale, L.WinSeconds);
        var audio = AudioManager.Of(Scene);
        if (audio is { SoundIsOn: true } && WordAudio.Clip is not null)
        {
            StartRoutine(SayWord());
        }

        // Recorded before the end screen comes up, so it can show the sticker just earned.
        LetterProgress.Of(Scene).RecordWin(ModeName, ChosenLetter?.Name);
        End.Reveal.Show();
        for (int i = 0; i < InstanceContainer.ChildCount; i++)
        {
            if (InstanceContainer.GetChild(i).GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        StartRoutine(PopAllBalloons());
        audio?.PlayWin(CompleteAudio);
        PauseCanvas.SetActive(false);
        LevelManager.PlayCongrats();
        IsDone = true;
        Scene.Trace.Write("win", "mode", ModeName);
    }

    /// <summary>The word a second after the win; the music steps back under it, as under all speech.</summary>
    private IEnumerator<Wait> SayWord()
    {
        yield return Wait.ForSeconds(L.WordDelay);
        AudioManager.Of(Scene)?.Say(WordAudio.Clip);
    }

    /// <summary>Says the letter again: a tap on the indicator, for a child who cannot read it yet.</summary>
    public void SayLetter()
    {
        if (LetterAudio.Clip is null || AudioManager.Of(Scene) is not { SoundIsOn: true } audio)
        {
            return;
        }

        audio.Say(LetterAudio.Clip);
    }

    /// <summary>Removes every balloon, caught letters in flight too, every frame until the game goes.</summary>
    public IEnumerator<Wait> PopAllBalloons()
    {
        while (true)
        {
            for (int i = 0; i < InstanceContainer.ChildCount; i++)
            {
                InstanceContainer.GetChild(i).Remove();
            }

            yield return Wait.NextFrame;
        }
    }

    private void PlaceConfetti()
    {
        if (Scene.MainCamera is { } camera)
        {
            var centre = camera.Transform.Position;
            Confetti.Transform.Position = new Vector3(centre.X, centre.Y + camera.OrthographicSize + 0.5f, 0f);
        }
    }

}
