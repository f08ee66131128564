/*
 * Loads the real content folder once and checks that pictures and sounds can be found under the
 * names the game asks for. The art count is compared with the files on disk, the word table with
 * both pictures and clips, and the sound lists with fixed names. Names must match exactly,
 * including case and spaces.
 */
using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Game.Assets;
using PlayLetters.Game.Modes.FindLetter;

namespace PlayLetters.Game.Tests.Assets;

public class ContentTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultRoot, new RecordingAudioDevice());

    [Fact]
    public void Every_svg_reads_its_size_and_is_named_by_its_path()
    {
        var files = Directory.GetFiles(Path.Combine(Content.Root, "Art"), "*.svg", SearchOption.AllDirectories);
        // Without a lower bound, an empty folder would pass the next check as 0 equals 0.
        Assert.True(files.Length > 100);
        Assert.Equal(files.Length, Content.Art.Count);
        var body = Content.Art.Find("Balloon/Body");
        Assert.NotNull(body);
        Assert.Equal(new Vector2(3f, 4.4f), body.Size);
        Assert.Equal("Art/Balloon/Body.svg", body.Source!.Path);
        // The second argument sets the height: the body, 4.4 units high by its file, comes back 2
        // units high.
        Assert.Equal(2f, Content.Art.Get("Balloon/Body", 2f).Size.Y);
    }

    [Fact]
    public void Every_word_of_the_word_table_has_a_picture_and_a_clip_under_its_exact_name()
    {
        var pictures = Content.Art.WordPictures.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        // The missing words are collected, not just counted, so a failure lists their names.
        var missingPictures = FindLetterWords.All().Where(w => !pictures.Contains(w)).ToList();
        var missingClips = FindLetterWords.All().Where(w => Content.Audio.SoundList.GetWordByName(w) is null).ToList();
        Assert.Empty(missingPictures);
        Assert.Empty(missingClips);
        Assert.Contains("Ice Cream", pictures);
        Assert.DoesNotContain("IceCream", pictures);
    }

    [Fact]
    public void Letters_voice_lines_effects_and_music_load_with_durations()
    {
        var sounds = Content.Audio.SoundList;
        for (char c = 'A'; c <= 'Z'; c++)
        {
            var clip = sounds.GetLetterByName(c.ToString());
            // The pattern does not match null, so a missing clip fails just as one that is too
            // short does.
            Assert.True(clip is { Duration: > 0.1f }, $"letter {c}");
        }

        Assert.Null(sounds.GetLetterByName("a"));
        foreach (var name in new[] { "BackBeep", "ContinuePing", "light-button-pressed", "MenuSelect", "BalloonPop", "Success", "Fail", "Complete", "CardFlip", "Drawing" })
        {
            Assert.True(sounds.GetSoundByName(name) is { Duration: > 0f }, name);
        }

        Assert.All(Content.Audio.VoiceLines, clip => Assert.True(clip is { Duration: > 0.2f }));
        Assert.True(Content.Audio.Music is { Duration: > 10f });
    }
}
