/*
 * Builds the rating prompt as one hidden canvas with two boxes, the question with its five stars
 * and the feedback form, and returns the canvas for the caller to show. One Rating component on
 * that canvas receives the presses from both boxes. It is added last, since it needs the finished
 * boxes, so the buttons reach it through a captured variable. TextButton also makes the keys of
 * the parental gate's keypad.
 */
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
    public const string ThankYou = "Thank you!";

    /// <summary>Nothing is sent from here, and the form says so.</summary>
    public const string FeedbackNote = "Every star helps us\nmake PlayLetters better.";
    /// <summary>
    /// Over the settings box (50), which holds the button that leads here, and under the parental
    /// gate (90).
    /// </summary>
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

        // Places follow the art: the question on the ribbon, the stars on the white row, "Not now" under it.
        var box = UiFactory.Image(scene, panel, "RatingBox", art.Get("Rating/Box"), UiFactory.Centre, Vector2.Zero, new Vector2(900f, 640f)).SceneObject;
        UiFactory.Text(scene, box, "RatingQuestion", Question, 46f, UiFactory.Centre, new Vector2(0f, 120f), new Vector2(680f, 80f));
        Rating.Rating? rating = null;
        for (int stars = 1; stars <= 5; stars++)
        {
            // A for loop has one variable for all its turns, so without this copy each star would
            // pass 6, the value left after the loop.
            int chosen = stars;
            // Star 3 sits in the middle: x runs -310, -155, 0, 155, 310, which leaves gaps of 15
            // between stars 140 wide.
            UiFactory.Button(scene, box, StarName(stars), art.Get("Rating/StarFilled"), UiFactory.Centre, new Vector2((stars - 3) * 155f, -100f), new Vector2(140f, 140f),
                () => rating!.RateUSWith(chosen));
        }

        TextButton(scene, box, art, NotNowButton, "Not now", new Vector2(0f, -255f), () => rating!.HidePopUp(false), new Vector2(300f, 84f));

        var feedback = UiFactory.Image(scene, panel, "FeedbackForm", art.Get("Rating/FeedbackPanel"), UiFactory.Centre, Vector2.Zero, new Vector2(900f, 700f)).SceneObject;
        UiFactory.Text(scene, feedback, "FeedbackTitle", ThankYou, 46f, UiFactory.Centre, new Vector2(0f, 190f), new Vector2(680f, 80f));
        UiFactory.Text(scene, feedback, "FeedbackText", FeedbackNote, 40f, UiFactory.Centre, new Vector2(0f, -40f), new Vector2(720f, 260f));
        TextButton(scene, feedback, art, DoneButton, "Done", new Vector2(0f, -265f), () => rating!.SendFeedback(), new Vector2(300f, 84f));
        UiFactory.Button(scene, feedback, CloseFeedbackButton, art.Get("Icons/Close"), UiFactory.Centre, new Vector2(400f, 300f), new Vector2(110f, 110f),
            () => rating!.OpenCloseGiveUsFeedback(false), ButtonKind.Back);
        // The form starts hidden inside the panel, so showing the panel brings up the star box
        // alone.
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
        // The base art is stretched to the asked size rather than fitted, so one sprite serves
        // both wide pills and near-square keys.
        button.SceneObject.GetComponent<UiImage>()!.PreserveAspect = false;
        button.SceneObject.GetComponent<UiImage>()!.Color = Color.FromRgb(0xFFF4DC);
        var text = scene.CreateObject("Label", button.SceneObject);
        UiFactory.Stretch(text);
        // The label grows with the button's height up to 54: the default 110 gives 49.5, the 84 of
        // "Done" gives 37.8, and a keypad key of 130 would give 58.5 and is held at 54. It is no
        // raycast target, so the press goes to the button's own image.
        text.AddComponent(new UiText { Text = label, FontSize = MathF.Min(54f, (size?.Y ?? 110f) * 0.45f), Color = UiFactory.Ink, RaycastTarget = false });
        return button;
    }
}
