using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

[Collection(GameStaticsCollection.Name)]
public class WordPanelTests
{
    [Theory]
    [InlineData("Q", "Queen", "Question")]
    [InlineData("q", "Queen", "Question")]
    [InlineData("I", "Ice Cream", "Igloo")]
    [InlineData("x", "Xylophone", "X-Ray")]
    public void Both_words_of_the_letter_show_each_in_about_half_of_the_panels(string letter, string first, string second)
    {
        var game = new StartSceneFixture(seed: 11);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 60; i++)
        {
            var panel = NewPanel(game, letter, StartSceneFixture.Content.Art.WordPictures);
            string text = panel.GetComponent<UiText>()!.Text;
            Assert.Equal(panel.Word, text);
            Assert.Equal(panel.Word, panel.Image.Sprite!.Name);
            Assert.Equal(panel.Word, panel.WordAudio.Clip!.Name);
            Assert.Equal(letter.ToUpperInvariant(), panel.LetterAudio.Clip!.Name);
            counts[text] = counts.GetValueOrDefault(text) + 1;
        }

        Assert.True(counts.Keys.ToHashSet().SetEquals([first, second]), string.Join(",", counts.Keys));
        Assert.InRange(counts[first], 18, 42);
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
            Assert.Equal(panel.Word == "X-Ray" ? WordPanel.NoImage : "Xylophone", text);
            Assert.Equal(panel.Word, panel.WordAudio.Clip!.Name);
            seen.Add(panel.Word!);
        }

        Assert.Equal(2, seen.Count);
    }

    private static WordPanel NewPanel(StartSceneFixture game, string letter, IReadOnlyList<Sprite> pictures)
    {
        var sounds = StartSceneFixture.Content.Audio.SoundList;
        game.LevelManager.ChosenLetter = letter.Length == 1 && char.IsUpper(letter[0])
            ? StartSceneFixture.Content.UpperLetters[letter[0] - 'A']
            : StartSceneFixture.Content.LowerLetters[letter[0] - 'a'];
        var o = game.Scene.CreateObject("Word");
        o.AddComponent<UiText>();
        var image = o.AddComponent<UiImage>();
        var panel = o.AddComponent(new WordPanel
        {
            Image = image,
            WordAudio = o.AddComponent<AudioSource>(),
            LetterAudio = o.AddComponent<AudioSource>(),
            ImageList = [.. pictures],
            SoundList = sounds.WordClips,
            LetterList = sounds.AlphabetClips,
        });
        game.Host.Step();
        o.Remove();
        return panel;
    }
}
