/*
 * Starts the letter-finding mode with most of the capital letter art removed and checks that it
 * still builds 26 letters and deals four different ones.
 */
using PlayLetters.Engine.Audio;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

public class FindLetterAlphabetTests
{
    [Fact]
    public async Task Letter_art_with_letters_missing_still_gives_a_full_alphabet_and_a_game()
    {
        var content = GameContent.Load(GameContent.DefaultRoot, new RecordingAudioDevice());
        var kept = content.UpperLetters.Where(p => p.Name is "B" or "D" or "Q").ToList();
        // The list is emptied and refilled in place, so the content object handed to the fixture
        // carries only these three sprites.
        content.UpperLetters.Clear();
        content.UpperLetters.AddRange(kept);
        var game = new StartSceneFixture(seed: 2, content: content);

        // A short alphabet used to leave the fourth balloon drawing for ever; never hang the test run on it.
        var start = Task.Run(() =>
        {
            game.Click(FindLetterRoot.ModeName);
            game.Click(FindLetterRoot.UpperButton);
        });
        // WhenAny returns whichever task ends first, so an endless loop in the game fails the test
        // after 20 seconds instead of blocking it.
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(20))));

        var manager = game.LevelManager.CurrentManager!.GetComponent<Manager>()!;
        var alphabet = manager.UpperPublicAlphabet;
        Assert.Equal(Enumerable.Range(0, 26).Select(i => ((char)('A' + i)).ToString()), alphabet.Select(p => p.Name));
        // The surviving sprites must be used as they are, at their alphabet positions: B at index
        // 1 and Q at index 16. The other names still have to be present to fill the gaps.
        Assert.Same(kept[0], alphabet[1]);
        Assert.Same(kept[2], alphabet[16]);
        Assert.Equal(4, manager.ChosenOptions.Select(p => p.Name).Distinct().Count());
        Assert.Equal(0, game.Scene.Errors.ErrorCount);
    }
}
