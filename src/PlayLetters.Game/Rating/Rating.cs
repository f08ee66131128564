using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Rating;

/// <summary>
/// The rating prompt on <see cref="Model.RateUsPanel"/>: a box of five stars that opens with a scale and fade each
/// time the panel is activated. Four or five stars count as answered and send a grown-up to the store page; fewer
/// open a small feedback form. The store page, like every outside address, waits behind the parental gate; the
/// answer itself is stored whether or not the gate is passed.
/// </summary>
public sealed class Rating : Component
{
    public const float Seconds = 0.4f;
    public const float BackgroundAlpha = 0.5f;

    public required SceneObject ThePopUp { get; set; }

    public required SceneObject Feedback { get; set; }

    /// <summary>The menu's rate button, hidden once the prompt has been dealt with.</summary>
    public required SceneObject RateUsButton { get; set; }

    public required UiImage Background { get; set; }


    protected override void OnActivate() => ShowPopUp();

    public void ShowPopUp()
    {
        Scene.KillTweensOf(SceneObject);
        var popUp = ThePopUp.Transform;
        Scene.NewSequence().SetLink(SceneObject)
            .AppendCallback(static state => ((Rating)state!).ShowParts(), this)
            .Append(Background.FadeTo(0f, 0f))
            .Append(popUp.ScaleTo(Vector3.Zero, 0f))
            .Append(Background.FadeTo(BackgroundAlpha, Seconds))
            .Join(popUp.ScaleTo(Vector3.One, Seconds));
    }

    public void HidePopUp(bool temp)
    {
        Scene.KillTweensOf(SceneObject);
        Scene.NewSequence().SetLink(SceneObject)
            .Append(Background.FadeTo(0f, Seconds))
            .Join(ThePopUp.Transform.ScaleTo(Vector3.Zero, Seconds))
            .OnComplete(temp ? static state => ((Rating)state!).CloseFully() : static state => ((Rating)state!).HideParts(), this);
    }

    public void RateUSWith(int stars)
    {
        if (stars < 4)
        {
            OpenCloseGiveUsFeedback(true);
            return;
        }

        StoreAnswered();
        RateUS();
    }

    public void RateUS()
    {
        OutsideLinks.Open(Scene, OutsideLinks.Settings(Scene).StorePage);
        HidePopUp(true);
    }

    public void OpenCloseGiveUsFeedback(bool open)
    {
        Scene.KillTweensOf(SceneObject);
        if (open)
        {
            Feedback.SetActive(true);
            Feedback.Transform.LocalScale = Vector3.Zero;
            Scene.NewSequence().SetLink(SceneObject)
                .Append(ThePopUp.Transform.ScaleTo(Vector3.Zero, Seconds))
                .Join(Feedback.Transform.ScaleTo(Vector3.One, Seconds));
            return;
        }

        Scene.NewSequence().SetLink(SceneObject)
            .Append(Background.FadeTo(0f, Seconds))
            .Join(Feedback.Transform.ScaleTo(Vector3.Zero, Seconds))
            .OnComplete(static state => ((Rating)state!).CloseFully(), this);
    }

    /// <summary>Nothing is sent anywhere: the form only records the answer and closes.</summary>
    public void SendFeedback()
    {
        StoreAnswered();
        OpenCloseGiveUsFeedback(false);
    }

    private void StoreAnswered()
    {
        var prefs = GamePreferences.Of(Scene);
        prefs.SetInt(GamePreferences.SpecialRate, 1);
        prefs.Save();
    }

    private void ShowParts()
    {
        ThePopUp.SetActive(true);
        Background.SceneObject.SetActive(true);
    }

    private void HideParts()
    {
        ThePopUp.SetActive(false);
        Background.SceneObject.SetActive(false);
    }

    private void CloseFully()
    {
        Feedback.SetActive(false);
        SceneObject.SetActive(false);
        RateUsButton.SetActive(false);
    }
}
