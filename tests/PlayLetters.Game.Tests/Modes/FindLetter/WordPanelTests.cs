/*
 * Checks how WordPanel picks one of a letter's two words and keeps its text, picture and clips in
 * step, then whether the words fit the card. The first two tests build many bare panels through
 * NewPanel, which sets the chosen letter, adds the components and runs one step. The last test
 * plays a real game to its end screen and writes each word into the live label to measure it.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

public class WordPanelTests
{
    [Theory]
    [InlineData("Q", "Queen", "Question")]
    [InlineData("q", "Queen", "Question")]
    [InlineData("I", "Ice Cream", "Igloo")]
    [InlineData("x", "Xylophone", "X-Ray")]
    public void Both_words_of_the_letter_show_each_in_about_half_of_the_panels(string letter, string first, string second)
    {
        // One seeded game serves all 60 panels, so the choices differ from panel to panel within a
        // single run.
        var game = new StartSceneFixture(seed: 11);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 60; i++)
        {
            var panel = NewPanel(game, letter, StartSceneFixture.Content.Art.WordPictures);
            string text = panel.GetComponent<UiText>()!.Text;
            Assert.Equal(panel.Word, text);
            Assert.Equal(panel.Word, panel.Image!.Sprite!.Name);
            Assert.Equal(panel.Word, panel.WordAudio.Clip!.Name);
            Assert.Equal(letter.ToUpperInvariant(), panel.LetterAudio.Clip!.Name);
            counts[text] = counts.GetValueOrDefault(text) + 1;
        }

        // Compares as sets, so both words have to turn up and no third one may, in whatever order
        // they came.
        Assert.True(counts.Keys.ToHashSet().SetEquals([first, second]), string.Join(",", counts.Keys));
        // An even split of 60 is 30, and the range allows 12 either way.
        Assert.InRange(counts[first], 18, 42);
        // NewPanel names its object "Word" and removes it after one step, so the panel has shown
        // its word but not spoken it.
        Assert.DoesNotContain(game.Scene.Trace.Events, e => e.Kind == "sound" && e.Get("source") == "Word");
    }

    [Fact]
    public void A_word_without_its_picture_reads_no_available_image_but_keeps_the_word_to_speak()
    {
        var game = new StartSceneFixture(seed: 12);
        // The picture named without the hyphen does not count as the word's picture.
        var pictures = new List<Sprite> { new("Xylophone", null, System.Numerics.Vector2.One), new("XRay", null, System.Numerics.Vector2.One) };
        var seen = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            var panel = NewPanel(game, "X", pictures);
            string text = panel.GetComponent<UiText>()!.Text;
            // Only the shown text changes when the picture is missing; Word and its clip stay
            // "X-Ray".
            Assert.Equal(panel.Word == "X-Ray" ? WordPanel.NoImage : "Xylophone", text);
            Assert.Equal(panel.Word, panel.WordAudio.Clip!.Name);
            seen.Add(panel.Word!);
            if (panel.Word == "X-Ray")
            {
                // Named on the error log, a placeholder in the picture's place, and the line fits its element.
                Assert.Contains(game.Scene.Errors.Entries, e => e.IsWarning && e.Message.Contains("Words/X-Ray.svg", StringComparison.Ordinal));
                Assert.Same(Placeholder, panel.Image!.Sprite);
                var label = panel.GetComponent<UiText>()!;
                // The lower bound shows that the line is not empty, and the upper one is the 500
                // units that NewPanel gives the element.
                Assert.InRange(label.Measure().X, 1f, label.RectTransform!.SizeDelta.X);
            }
        }

        // Both words have to come up in the 30 draws, which proves that the branch for the missing
        // picture has run.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Shared by all panels, so that Assert.Same can recognise this very sprite.
    /// </summary>
    private static readonly Sprite Placeholder = new("placeholder", null, System.Numerics.Vector2.One);

    private static WordPanel NewPanel(StartSceneFixture game, string letter, IReadOnlyList<Sprite> pictures)
    {
        var sounds = StartSceneFixture.Content.Audio.SoundList;
        // The letter's distance from 'A' or 'a' is its index: "q" gives 16 in the lowercase list.
        // Only letters from A to Z fit, and the choice has to be in place before the panel is
        // added and stepped.
        game.LevelManager.ChosenLetter = letter.Length == 1 && char.IsUpper(letter[0])
            ? StartSceneFixture.Content.UpperLetters[letter[0] - 'A']
            : StartSceneFixture.Content.LowerLetters[letter[0] - 'a'];
        var o = game.Scene.CreateObject("Word");
        o.AddComponent(new RectTransform { SizeDelta = new System.Numerics.Vector2(500f, 100f) });
        o.AddComponent(new UiText { FontSize = 60f });
        var image = o.AddComponent<UiImage>();
        var panel = o.AddComponent(new WordPanel
        {
            LevelManager = game.LevelManager,
            Image = image,
            WordAudio = o.AddComponent<AudioSource>(),
            LetterAudio = o.AddComponent<AudioSource>(),
            ImageList = [.. pictures],
            Placeholder = Placeholder,
            SoundList = sounds.WordClips,
            LetterList = sounds.AlphabetClips,
        });
        // The step lets the panel choose and fill in its word. Removing the object keeps panels
        // from piling up, and the tests still read the returned panel's components afterwards.
        game.Host.Step();
        o.Remove();
        return panel;
    }

    [Fact]
    public void Every_word_with_its_descenders_stays_inside_the_cards_dotted_border()
    {
        var play = new FindLetterPlay(seed: 3);
        play.WaitForRise();
        play.Win();
        // Gives the end screen time to finish easing in, so that the card is measured at its final
        // size.
        play.Game.Host.StepSeconds(3f);
        var text = play.Scene.Find("Word")!.GetComponent<Engine.UI.UiText>()!;
        var card = play.Scene.Find("Card")!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var font = text.ResolveFont()!;
        float scale = text.Canvas!.ScaleFactor;
        // The panel art's dotted line runs 44 units in from each edge of its 800 x 600 frame, 8 units thick.
        float borderBottom = card.Y + (card.Height * (556f - 4f) / 600f);
        // The inner edge of the line is 44 + 4 = 48 units in, or 6 percent of the width: 24 pixels
        // on a card 400 wide. At the bottom it is 552 / 600, or 92 percent of the height.
        float borderLeft = card.X + (card.Width * (44f + 4f) / 800f);
        float borderRight = card.Right - (card.Width * (44f + 4f) / 800f);

        foreach (string word in FindLetterWords.All())
        {
            text.Text = word;
            var ink = ScreenCheck.Ink(text);
            // Turns the depth below the baseline from font grid units into screen pixels, through
            // the font size and then the canvas scale. It is added for every word, even one
            // without a descender, so the check takes the deepest case.
            float descender = (font.Grid.Descender - font.Grid.Baseline) * font.Scale(text.FontSize) * scale;
            float strokeHalf = font.StrokeWidth * font.Scale(text.FontSize) * scale / 2f;
            // Screen Y grows downwards, so staying inside means a value no greater than the
            // border's.
            Assert.True(ink.Bottom + descender + strokeHalf <= borderBottom, $"{word} reaches {ink.Bottom + descender + strokeHalf:0} below the border at {borderBottom:0}");
            Assert.True(ink.X >= borderLeft && ink.Right <= borderRight, $"{word} is wider than the border");
        }
    }
}
