using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Scenes;

/// <summary>The rating prompt: a dimming backdrop, the box of five stars with "Not now", and the thank-you form.</summary>
public static class RatingBuilder
{
    public const string PanelName = "Rate Us Panel";
    public const string NotNowButton = "RateNotNow";
    public const string DoneButton = "FeedbackDone";
    public const string CloseFeedbackButton = "FeedbackClose";
    public const string Question = "Do you like PlayLetters?";
    public const string ThankYou = "Thank you for your stars!";
    public const int SortOrder = 60;

    /// <summary>The star buttons are named "Star1" to "Star5".</summary>
    public static string StarName(int stars) => "Star" + stars.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static SceneObject Build(Scene scene, SceneObject parent, ArtLibrary art, SceneObject rateUsButton)
    {
        var panel = UiFactory.Canvas(scene, PanelName, SortOrder, parent);
        var backdrop = scene.CreateObject("RatingBackground", panel);
        UiFactory.Stretch(backdrop);
        // It takes every press, so nothing behind the prompt answers while it shows.
        var background = backdrop.AddComponent(new UiImage { Color = Color.FromRgb(0x3D2C4E).WithAlpha(0f) });

        var box = UiFactory.Image(scene, panel, "RatingBox", art.Get("Rating/Box"), UiFactory.Centre, Vector2.Zero, new Vector2(980f, 620f)).SceneObject;
        UiFactory.Text(scene, box, "RatingQuestion", Question, 70f, UiFactory.Centre, new Vector2(0f, 170f), new Vector2(900f, 110f));
        Rating.Rating? rating = null;
        for (int stars = 1; stars <= 5; stars++)
        {
            int chosen = stars;
            UiFactory.Button(scene, box, StarName(stars), art.Get("Rating/StarFilled"), UiFactory.Centre, new Vector2((stars - 3) * 170f, 10f), new Vector2(150f, 150f),
                () => rating!.RateUSWith(chosen));
        }

        TextButton(scene, box, art, NotNowButton, "Not now", new Vector2(0f, -190f), () => rating!.HidePopUp(false));

        var feedback = UiFactory.Image(scene, panel, "FeedbackForm", art.Get("Rating/FeedbackPanel"), UiFactory.Centre, Vector2.Zero, new Vector2(980f, 620f)).SceneObject;
        UiFactory.Text(scene, feedback, "FeedbackText", ThankYou, 66f, UiFactory.Centre, new Vector2(0f, 90f), new Vector2(900f, 120f));
        TextButton(scene, feedback, art, DoneButton, "Done", new Vector2(0f, -150f), () => rating!.SendFeedback());
        UiFactory.Button(scene, feedback, CloseFeedbackButton, art.Get("Icons/Close"), UiFactory.Centre, new Vector2(420f, 240f), new Vector2(120f, 120f),
            () => rating!.OpenCloseGiveUsFeedback(false), ButtonKind.Back);
        feedback.SetActive(false);

        rating = panel.AddComponent(new Rating.Rating { ThePopUp = box, Feedback = feedback, RateUsButton = rateUsButton, Background = background });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A cream pill with a word on it.</summary>
    public static Button TextButton(Scene scene, SceneObject parent, ArtLibrary art, string name, string label, Vector2 position, Action onClick, Vector2? size = null)
    {
        ArgumentNullException.ThrowIfNull(art);
        var button = UiFactory.Button(scene, parent, name, art.Get("UI/ButtonBase"), UiFactory.Centre, position, size ?? new Vector2(380f, 110f), onClick);
        button.SceneObject.GetComponent<UiImage>()!.PreserveAspect = false;
        button.SceneObject.GetComponent<UiImage>()!.Color = Color.FromRgb(0xFFF4DC);
        var text = scene.CreateObject("Label", button.SceneObject);
        UiFactory.Stretch(text);
        text.AddComponent(new UiText { Text = label, FontSize = 54f, Color = UiFactory.Ink, RaycastTarget = false });
        return button;
    }
}
