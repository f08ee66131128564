/*
 * Builds the scene objects of the sticker book and of the sticker an end screen shows, and wires
 * them to the components that run them. Build makes the page, one slot per letter through
 * BuildSlot, and the buttons that open and close it. BuildEarned makes a lone sticker that stays
 * blank until EarnedSticker.Show copies a letter's sprites from the book's slots. Both paths share
 * Contents, Sparkles and Part, which place children as shares of their parent. The class keeps no
 * state of its own, and progress decides later what is visible.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Progress;
using PlayLetters.Game.UI;
using L = PlayLetters.Game.StickerBook.StickerBookLayout;

namespace PlayLetters.Game.StickerBook;

/// <summary>The sticker book: its page over the menu (hidden until opened) and the book button beside the settings gear.</summary>
public static class StickerBookBuilder
{
    public const string OpenButton = "StickerBook";
    public const string CloseButton = "StickerBookClose";

    /// <summary>Letter <paramref name="letter"/>'s sticker, the object a tap says the letter on: "Sticker A".."Sticker Z".</summary>
    public static string StickerName(int letter) => "Sticker " + LetterRecord.LetterAt(letter);

    public static StickerBookPage Build(Scene scene, SceneObject parent, GameContent content, SceneObject menu)
    {
        ArgumentNullException.ThrowIfNull(content);
        var art = content.Art;
        var canvas = UiFactory.Canvas(scene, "Sticker Book", L.SortOrder, parent);
        var (page, panel) = UiFactory.ShadedPanel(scene, canvas, "Sticker Book Page", art.Get("UI/Panel"), 0.55f, L.PanelSize, L.PortraitPanelSize);

        var heading = UiFactory.Text(scene, panel, "Heading", StickerBookPage.Heading, L.HeadingFont, UiFactory.Centre, L.Heading, L.HeadingSize);
        UiFactory.InPortrait(heading, UiFactory.Centre, L.PortraitHeading);
        // Empty for now; StickerBookPage.Open writes the line from the number of letters met each
        // time the book opens.
        var count = UiFactory.Text(scene, panel, "Count", string.Empty, L.CountFont, UiFactory.Centre, L.Count, L.HeadingSize);
        UiFactory.InPortrait(count, UiFactory.Centre, L.PortraitCount, fontSize: L.PortraitCountFont);

        // A letter missing from the art still has its place, with a stand-in picture.
        var letters = Alphabet.FullAlphabet.Of(content.UpperLetters, 'A');
        // The index is the letter number: EarnedSticker.Show looks up book.Slots by LastEarned, so
        // the slots must stay in alphabet order.
        var slots = new StickerSlot[LetterRecord.Letters];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = BuildSlot(scene, panel, content, i, letters[i]);
        }

        // Sits on the canvas rather than on the page, since Open and Close switch the page itself
        // on and off. It has to exist before the two buttons, which take its methods as their
        // click handlers.
        var book = canvas.AddComponent(new StickerBookPage { Page = page, Slots = slots, CountText = count });
        var close = UiFactory.Button(scene, panel, CloseButton, art.Get("Icons/Close"), UiFactory.Centre, L.Close, L.CloseSize, book.Close, ButtonKind.Back);
        UiFactory.InPortrait(close, UiFactory.Centre, L.PortraitClose);

        // Child of the menu, not of the book's canvas, so it is there while the page is hidden.
        var open = UiFactory.Button(scene, menu, OpenButton, art.Get("Icons/Book"), UiFactory.TopRight, L.ButtonPosition, L.ButtonSize, book.Open);
        open.SceneObject.AddComponent(new Bob { Speed = 1f, Delay = 4f });
        return book;
    }

    private static StickerSlot BuildSlot(Scene scene, SceneObject panel, GameContent content, int letter, Sprite picture)
    {
        var art = content.Art;
        string word = FindLetterWords.WordFor(LetterRecord.LetterAt(letter).ToString(), 0)!;
        // Z (25) in landscape falls in row 2, which holds 26 - 18 = 8 stickers, at column 7: x =
        // (7 - 3.5) * 186 = 651, y = 160 - 2 * 212 = -264. In portrait it is the second of two in
        // row 6, at (116, -670).
        var at = L.Cell(letter, LetterRecord.Letters, L.Columns, L.Step, L.TopRowY);
        var portraitAt = L.Cell(letter, LetterRecord.Letters, L.PortraitColumns, L.PortraitStep, L.PortraitTopRowY);
        var slot = UiFactory.Element(scene, panel, "Place " + LetterRecord.LetterAt(letter), UiFactory.Centre, at, new Vector2(L.Sticker));
        UiFactory.InPortrait(slot, UiFactory.Centre, portraitAt, new Vector2(L.PortraitSticker));

        var outline = Part(scene, slot, "Outline", Vector2.Zero, Vector2.One);
        outline.AddComponent(new UiImage { Sprite = art.Get("Stickers/Empty"), RaycastTarget = false });

        var sticker = Part(scene, slot, StickerName(letter), Vector2.Zero, Vector2.One);
        // The tints repeat along the alphabet: with seven of them, H (7) gets the colour of A
        // again.
        var face = sticker.AddComponent(new UiImage { Sprite = art.Get("Stickers/Sticker"), Color = L.Tints[letter % L.Tints.Length] });
        // The face takes the taps for the whole sticker; the outline, letter, picture and sparkles
        // turn RaycastTarget off.
        var button = sticker.AddComponent(new Button { TargetGraphic = face });
        var (letterImage, pictureImage) = Contents(scene, sticker, picture, art.Find(ArtLibrary.WordsFolder + "/" + word));
        // Siblings of the sticker, so their own scaling is not multiplied by the sticker's while
        // it grows from zero.
        var sparkles = Sparkles(scene, slot, art);
        var component = slot.AddComponent(new StickerSlot
        {
            Letter = letter, Word = word, Sticker = sticker, Outline = outline, Sparkles = sparkles,
            Face = face, LetterImage = letterImage, PictureImage = pictureImage,
        });
        button.Clicked += component.Say;
        // Hidden until StickerBookPage.Open calls Show on the slot; Say does nothing while the
        // sticker is inactive.
        sticker.SetActive(false);
        return component;
    }

    /// <summary>A sticker (no letter yet) in <paramref name="parent"/>, for the end screen's sticker just earned, made
    /// as the game begins; <see cref="EarnedSticker.Show"/> gives it the letter earned since.</summary>
    public static EarnedSticker BuildEarned(Scene scene, SceneObject parent, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var sticker = Part(scene, parent, "Earned Sticker", Vector2.Zero, Vector2.One);
        var face = sticker.AddComponent(new UiImage { Sprite = art.Get("Stickers/Sticker"), RaycastTarget = false });
        var (letterImage, pictureImage) = Contents(scene, sticker, null, null);
        // The negative heights put the caption below the sticker's bottom edge, and it is wider
        // than the sticker. As a child it hides and scales along with it.
        var caption = Part(scene, sticker, "Caption", new Vector2(-0.3f, -0.32f), new Vector2(1.3f, -0.04f));
        caption.AddComponent(new UiText { Text = EarnedSticker.Caption, FontSize = L.CaptionFont, Color = UiFactory.Ink, RaycastTarget = false });
        var progress = LetterProgress.Of(scene);
        // EarnedBefore is a snapshot, so this must run before the game can win a letter: with 4 at
        // the start and 5 at the end Show brings in the last one, but built afterwards it would
        // compare 5 with 5 and show nothing. The component goes on the parent because the sticker
        // itself gets deactivated.
        return parent.AddComponent(new EarnedSticker
        {
            Face = face, LetterImage = letterImage, PictureImage = pictureImage, Sparkles = Sparkles(scene, sticker, art),
            Progress = progress, EarnedBefore = progress.EarnedCount,
        });
    }

    /// <summary>The letter in the sticker's upper half, the word picture below it.</summary>
    private static (UiImage Letter, UiImage Picture) Contents(Scene scene, SceneObject sticker, Sprite? letter, Sprite? picture)
    {
        var letterImage = Part(scene, sticker, "Letter", new Vector2(0.2f, 0.52f), new Vector2(0.8f, 0.9f))
            .AddComponent(new UiImage { Sprite = letter, PreserveAspect = true, RaycastTarget = false });
        var pictureImage = Part(scene, sticker, "Picture", new Vector2(0.14f, 0.1f), new Vector2(0.86f, 0.56f))
            .AddComponent(new UiImage { Sprite = picture, PreserveAspect = true, RaycastTarget = false });
        return (letterImage, pictureImage);
    }

    /// <summary>The sparkles that twinkle round a sticker coming in, hidden until then.</summary>
    private static UiImage[] Sparkles(Scene scene, SceneObject parent, ArtLibrary art)
    {
        var sparkles = new UiImage[L.SparklePlaces.Length];
        for (int i = 0; i < sparkles.Length; i++)
        {
            // The places are offsets from the centre, while anchors count from the corner, hence
            // the added half. The first, (-0.42, 0.42), gives centre (0.08, 0.92) and a box from
            // (-0.17, 0.67) to (0.33, 1.17), partly outside the parent.
            var centre = new Vector2(0.5f) + L.SparklePlaces[i];
            var half = new Vector2(L.SparkleSize / 2f);
            sparkles[i] = Part(scene, parent, "Sparkle", centre - half, centre + half)
                .AddComponent(new UiImage { Sprite = art.Get("Effects/Spark"), PreserveAspect = true, RaycastTarget = false });
            sparkles[i].SceneObject.SetActive(false);
        }

        return sparkles;
    }

    /// <summary>A child that covers the share of its parent from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static SceneObject Part(Scene scene, SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var o = scene.CreateObject(name, parent);
        // With no size of its own the child is exactly its anchored share, so it follows the
        // parent's size: a sparkle of 0.5 is 86 wide in a 172 slot and 96 in the portrait slot of
        // 192.
        o.AddComponent(new RectTransform { AnchorMin = min, AnchorMax = max, SizeDelta = Vector2.Zero });
        return o;
    }
}
