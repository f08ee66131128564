using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Modes.FindLetter;

public sealed partial class Manager
{
    public static readonly Vector3 PanelEnd = Vector3.Zero;
    public const float PanelSeconds = 1.4f;
    public const float BackgroundAlpha = 0.7f;
    public const float BackgroundSeconds = 1f;
    public const float WordDelay = 1f;

    private bool _endShown;

    /// <summary>
    /// Once the game is won: on the first frame the balloons and the playing canvases go, and the word panel, the end
    /// buttons and the dark background start their eases to their end state. The word is spoken once, on the first
    /// frame with sound on after the word panel picked it.
    /// </summary>
    protected override void OnFrame()
    {
        if (!IsDone)
        {
            return;
        }

        if (!_endShown)
        {
            _endShown = true;
            ShowEnd();
        }

        if (!WordWasSaid && AudioManager.Of(Scene) is { SoundIsOn: true } audio && Word() is { Length: > 0 } word)
        {
            audio.PlayWordDelay(word, WordDelay);
            WordWasSaid = true;
        }
    }

    private void ShowEnd()
    {
        foreach (var balloon in Selectables)
        {
            balloon.SetActive(false);
        }

        PlayCanvas.SceneObject.SetActive(false);
        if (Panel is not null)
        {
            Panel.SetActive(true);
            LocalMoveTo(Panel, PanelEnd, PanelSeconds).SetEase(Ease.OutCubic);
        }

        // The dimmed screen takes every press that misses the end buttons, so nothing behind it (the guides) answers.
        End.Reveal.Show();
        PauseCanvas.SetActive(false);
    }

    private string? Word() => WordPanel?.Word;

    /// <summary>A move of the local position; a UI element's local position is its anchored position.</summary>
    private static Tween LocalMoveTo(SceneObject target, Vector3 end, float seconds)
    {
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            return target.Scene.Tweens().To(
                rect,
                static r => new Vector3(((RectTransform)r!).AnchoredPosition, 0f),
                static (r, v) => ((RectTransform)r!).AnchoredPosition = new Vector2(v.X, v.Y),
                end,
                seconds);
        }

        return target.Transform.LocalMoveTo(end, seconds);
    }
}
