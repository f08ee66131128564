/*
 * Covers what a tap may and may not do in Scramble, then the spread of letters over many games and
 * the memory used per frame. Most tests start from ScramblePlay, which has already waited out the
 * opening transition; the veil test sets up the scene itself to tap during it. Taps go in at world
 * positions, and the results are read from the manager's picks and the cards' faces.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Scramble;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps the
/// allocation tests that share this name apart.
/// </summary>
[Collection(AllocationCollection.Name)]
public class ScrambleTouchTests
{
    [Fact]
    public void A_tap_while_the_transition_veil_is_up_turns_no_card()
    {
        // Built without ScramblePlay, whose constructor steps past the transition and would leave
        // no veil to tap on.
        var game = new StartSceneFixture(preferences: p => p.SetFloat(GamePreferences.SfxVolume, 1f));
        game.Click(ScrambleRoot.ModeName);
        var manager = game.LevelManager.CurrentManager!.GetComponent<LetterManager>()!;
        var card = manager.Rows[0];

        game.Host.Tap(ScramblePlay.Where(card));
        game.Host.StepSeconds(0.2f);
        Assert.False(manager.IsFirstSelected);
        Assert.False(ScramblePlay.FaceUp(card));

        // With the 0.2 s above, 0.8 s have passed since the first tap, and the same tap at the
        // same place must now count.
        game.Host.StepSeconds(0.6f);
        game.Host.Tap(ScramblePlay.Where(card));
        Assert.True(manager.IsFirstSelected);
    }

    [Theory]
    [InlineData("Male", "MalePointingUI")]
    [InlineData("Female", "FemalePointingUI")]
    public void A_tap_on_a_cat_is_no_answer_and_leaves_cat_and_game_as_they_were(string cat, string pointing)
    {
        var play = new ScramblePlay();
        var guide = cat == "Male" ? play.Game.LevelManager.MaleAnim : play.Game.LevelManager.FemaleAnim;
        var collider = guide.GetComponent<BoxCollider2D>()!;
        var where = guide.Transform.TransformPoint(new Vector3(collider.Offset, 0f));

        play.Game.Host.Tap(new Vector2(where.X, where.Y));
        play.Game.Host.StepSeconds(1.5f);

        // The pointing trigger shows that the tap did reach the cat, so the unchanged cards below
        // are not the result of a miss.
        Assert.Contains(play.Game.Triggers(), t => t.EndsWith(":" + pointing, StringComparison.Ordinal));
        Assert.False(play.Manager.IsFirstSelected);
        Assert.All(play.Cards, c => Assert.False(ScramblePlay.FaceUp(c)));
        Assert.All(play.Cards, c => Assert.True(Card.IsTouchable(c)));
        Assert.True(guide.ActiveInHierarchy);
        Assert.True(collider.Enabled);
        Assert.Equal(Quaternion.Identity, guide.Transform.Rotation);
    }

    [Fact]
    public void Where_another_collider_lies_over_a_card_the_card_under_the_finger_is_picked()
    {
        var play = new ScramblePlay();
        var card = play.Cards[3];
        var cover = play.Scene.CreateObject("Cover");
        cover.Transform.Position = card.Transform.Position;
        cover.AddComponent(new BoxCollider2D { Size = new Vector2(3f, 3f), SortingOrderOverride = 500 });
        // Proves the setup: a plain physics query at this point returns the cover, so the pick has
        // to look past the topmost collider to find the card.
        Assert.Same(cover, play.Scene.Physics.OverlapPoint(ScramblePlay.Where(card))!.SceneObject);

        play.Tap(card);
        Assert.True(play.Manager.IsFirstSelected);
        Assert.Same(card, play.Manager.FirstPick!.SceneObject);
    }

    [Fact]
    public void A_pick_needs_no_flip_sound_source()
    {
        var play = new ScramblePlay();
        play.Manager.FlipAudio = null;
        var card = play.Cards[0];
        play.PickPair(card, play.PartnerOf(card));
        play.Game.Host.StepSeconds(1f);

        Assert.Equal(1, play.Manager.CompletedPairs);
        Assert.Equal(0, play.Count("sound", "clip", ScrambleRoot.FlipSound));
    }

    [Fact]
    public void Over_many_games_every_letter_comes_up_as_a_capital_and_as_a_small_letter()
    {
        // The fixed seed makes the run repeatable. 100 deals of three letters give 300 draws, in
        // which all 26 letters must turn up.
        var play = new ScramblePlay(seed: 7);
        var letters = new HashSet<string>();
        for (int game = 0; game < 100; game++)
        {
            Assert.Equal(3, play.Cards.Select(ScramblePlay.LetterOf).Distinct().Count());
            letters.UnionWith(play.Cards.Select(ScramblePlay.LetterOf));
            play.Game.LevelManager.RestartMode();
            play.Game.Host.Step();
        }

        var alphabet = Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToHashSet();
        Assert.True(alphabet.SetEquals(letters), string.Join(",", alphabet.Except(letters)));
    }

    [Fact]
    public void A_frame_of_play_or_of_the_end_screen_allocates_nothing()
    {
        var play = new ScramblePlay();
        // The first second is left out of the measurement, so that one-time work at the start is
        // not counted as a cost of each frame.
        play.Game.Host.Step(60);
        Assert.Equal(0L, AllocatedOver(play, 120));

        play.Win();
        play.Game.Host.Step(120);
        Assert.Equal(0L, AllocatedOver(play, 120));
    }

    /// <summary>
    /// Counts only what the calling thread allocates, so it relies on the host running its frames
    /// on this thread. Even one small object in the whole span makes the result nonzero.
    /// </summary>
    private static long AllocatedOver(ScramblePlay play, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        play.Game.Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
