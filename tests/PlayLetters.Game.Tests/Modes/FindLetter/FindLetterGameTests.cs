/*
 * Plays the letter-finding mode through FindLetterPlay and checks the deal, the opening layout and
 * the answers to wrong and right balloons. The statistical test wins and continues 200 times with
 * a fixed seed, gathering the letters seen. The tap tests note the starting state, clear the trace
 * where they count events, tap, and then step the host to look at the result both during and after
 * the check. Balloon colour, collider state and recorded triggers are the main evidence.
 */
using System.Numerics;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.FindLetter;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.FindLetter;

public class FindLetterGameTests
{
    /// <summary>
    /// With five colours for four balloons, each deal can use different colours and leaves one out.
    /// </summary>
    private static readonly Color[] Palette =
    [
        // White, yellow, blue, pink and sky from the art's palette.
        Color.FromRgb(0xFFFFFF), Color.FromRgb(0xFFD23F), Color.FromRgb(0x3A86FF), Color.FromRgb(0xFF8FB1), Color.FromRgb(0x8FD3F4),
    ];

    [Theory]
    [InlineData(true, 'A')]
    [InlineData(false, 'a')]
    public void Game_after_game_the_balloons_differ_one_carries_the_letter_and_every_letter_to_z_comes_up(bool upper, char first)
    {
        // A seed whose 200 draws name every letter; the draws follow the frames played, so a change in how long a
        // game takes can call for another.
        var play = new FindLetterPlay(upper, seed: 2);
        // Two sets are kept because a letter could turn up on balloons often and still never be
        // the one asked for.
        var onBalloons = new HashSet<string>();
        var chosen = new HashSet<string>();
        for (int game = 0; game < 200; game++)
        {
            var balloons = play.Balloons;
            var letters = balloons.Select(FindLetterPlay.LetterOf).ToList();
            var colours = balloons.Select(FindLetterPlay.ColorOf).ToList();
            Assert.Equal(4, letters.Distinct().Count());
            Assert.Equal(4, colours.Distinct().Count());
            Assert.All(colours, c => Assert.Contains(c, Palette));
            Assert.Equal(1, letters.Count(l => l == play.Chosen));
            // The options must match in order as well as content, so option i is the letter on
            // balloon i.
            Assert.Equal(play.Manager.ChosenOptions.Select(s => s.Name), letters);
            Assert.Equal(play.Chosen, play.Game.LevelManager.ChosenLetter!.Name);
            Assert.All(letters, l => Assert.Equal(upper, char.IsUpper(l[0])));
            // One root per game shows that Continue has cleared the previous game away before the
            // next is inspected.
            Assert.Single(Roots(play));
            onBalloons.UnionWith(letters);
            chosen.Add(play.Chosen);

            play.Win();
            play.Game.Click(FindLetterRoot.ContinueButton);
        }

        // Counting 26 characters up from the first gives A to Z or a to z, depending on the case
        // played.
        var alphabet = Enumerable.Range(0, 26).Select(i => ((char)(first + i)).ToString()).ToHashSet();
        // On failure the message lists the letters that never came up.
        Assert.True(alphabet.SetEquals(onBalloons), string.Join(",", alphabet.Except(onBalloons)));
        Assert.True(alphabet.SetEquals(chosen), string.Join(",", alphabet.Except(chosen)));
        Assert.Equal(0, play.Scene.Errors.ErrorCount);
    }

    private static List<Engine.Scene.SceneObject> Roots(FindLetterPlay play)
    {
        var roots = new List<Engine.Scene.SceneObject>();
        play.Scene.FindAllWithTag(GameTags.Element, roots);
        return roots;
    }

    [Fact]
    public void The_balloons_rise_into_a_two_by_two_layout_and_the_letter_is_named_and_written()
    {
        var play = new FindLetterPlay(upper: false);
        Assert.All(play.Balloons, b => Assert.True(b.Transform.Position.Y < -15f));
        // The clip is named after the capital even when the game shows small letters, hence the
        // conversion.
        Assert.Contains(play.Chosen.ToUpperInvariant(), play.SoundsPlayed("oneshot"));
        var header = play.Scene.Find("HeaderText")!.GetComponent<Engine.UI.UiText>()!;
        Assert.Equal("Choose Letter <color=#FE4E00>" + play.Chosen + "</color>", header.Text);
        Assert.True(char.IsLower(play.Chosen[0]));

        play.WaitForRise();
        // Index 0 is top left, 1 top right, 2 bottom left and 3 bottom right, as y grows upwards.
        float[] xs = [-2.14f, 2.35f, -2.14f, 2.35f];
        float[] ys = [1f, 1f, -2.76f, -2.76f];
        for (int i = 0; i < 4; i++)
        {
            // The drift swings a tenth of a unit around the place at most.
            Assert.InRange(play.Balloons[i].Transform.Position.X, xs[i] - 0.15f, xs[i] + 0.15f);
            Assert.InRange(play.Balloons[i].Transform.Position.Y, ys[i] - 0.15f, ys[i] + 0.15f);
        }

        // The drift should be running once the rise is over.
        Assert.True(play.Manager.BobMove.IsActive);
    }

    [Fact]
    public void A_wrong_balloon_turns_red_stays_red_and_answers_every_tap_and_the_camera_comes_home()
    {
        var play = new FindLetterPlay();
        var camera = play.Scene.MainCamera!.Transform;
        var rest = camera.Position;
        // One second in, the balloons are still on their way up, so the first tap meets a moving
        // target.
        play.Game.Host.StepSeconds(1f);
        var wrong = play.WrongBalloon;
        play.Scene.Trace.Clear();

        // Tapped during the rise, then twice more before the shakes have died down.
        for (int tap = 0; tap < 3; tap++)
        {
            play.Tap(wrong);
            Assert.Equal(Manager.Wrong, FindLetterPlay.ColorOf(wrong));
            // A tap closes all four balloons to touch while it is checked. They must be open again
            // within 0.35 seconds, or the next tap in the loop would be lost.
            Assert.All(play.Balloons, b => Assert.False(b.GetComponent<Collider2D>()!.Enabled));
            play.Game.Host.StepSeconds(0.35f);
            Assert.All(play.Balloons, b => Assert.True(b.GetComponent<Collider2D>()!.Enabled));
            Assert.Equal(Manager.Wrong, FindLetterPlay.ColorOf(wrong));
        }

        var reactions = play.Game.Triggers().Where(t => t.EndsWith("ThumbsDownUI", StringComparison.Ordinal) || t.EndsWith("SadUI", StringComparison.Ordinal)).ToList();
        // Three taps with two reactions each, one for each guide, make six. Fewer would mean that
        // a tap on the already red balloon was ignored.
        Assert.Equal(6, reactions.Count);
        Assert.False(play.Manager.IsDone);
        Assert.True(wrong.ActiveSelf);
        // The camera must still be off its place here, which shows that the shakes overlap and
        // makes the exact return below meaningful.
        Assert.NotEqual(rest, camera.Position);

        play.Game.Host.StepSeconds(1.2f);
        Assert.Equal(rest, camera.Position);
        Assert.All(play.Balloons.Where(b => b != wrong), b => Assert.NotEqual(Manager.Wrong, FindLetterPlay.ColorOf(b)));
    }

    [Fact]
    public void A_wrong_balloon_shakes_its_head_beside_turning_red_and_ends_upright()
    {
        var play = new FindLetterPlay();
        play.WaitForRise();
        var wrong = play.WrongBalloon;
        float widest = 0f;
        play.Tap(wrong);
        // The tilt swings through upright, so the widest angle over 40 frames is kept rather than
        // the last one.
        for (int frame = 0; frame < 40; frame++)
        {
            play.Game.Host.Step();
            var q = wrong.Transform.LocalRotation;
            // For a turn about z, the quaternion's Z is the sine of half the angle, so the angle
            // is twice the arcsine. A tilt of 8 degrees gives a Z of about 0.07.
            widest = MathF.Max(widest, MathF.Abs(2f * MathF.Asin(q.Z) * 180f / MathF.PI));
        }

        Assert.True(widest > 8f, $"the wrong balloon turned at most {widest:0.0} degrees");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. The limit of 0.9999 allows a tilt of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(wrong.Transform.LocalRotation, Quaternion.Identity)) > 0.9999f, "the balloon ends upright");
        Assert.All(play.Balloons.Where(b => b != wrong), b => Assert.Equal(Quaternion.Identity, b.Transform.LocalRotation));
    }

    [Fact]
    public void Two_fingers_in_one_frame_start_one_check_for_the_first_finger()
    {
        var play = new FindLetterPlay();
        play.WaitForRise();
        var wrong = play.WrongBalloon;
        var right = play.RightBalloon;
        var before = FindLetterPlay.ColorOf(right);
        play.Scene.Trace.Clear();

        // The wrong balloon is passed as the first finger, so if the second were also handled, the
        // right balloon would turn green and the game would be won.
        play.Game.Host.TwoTouches(FindLetterPlay.Where(wrong), FindLetterPlay.Where(right));
        play.Game.Host.StepSeconds(1f);

        Assert.Equal(Manager.Wrong, FindLetterPlay.ColorOf(wrong));
        Assert.Equal(before, FindLetterPlay.ColorOf(right));
        Assert.False(play.Manager.IsDone);
        // A single trigger for the male guide means that only one check gave a reaction.
        Assert.Single(play.Game.Triggers(), t => t.StartsWith("Male", StringComparison.Ordinal));
    }

    [Fact]
    public void The_right_balloon_turns_green_and_wins_once_with_the_letter_and_the_completion_sound()
    {
        var play = new FindLetterPlay();
        play.WaitForRise();
        var right = play.RightBalloon;
        // The letter is also spoken when the game opens, so without this the sound check below
        // could pass on that earlier clip.
        play.Scene.Trace.Clear();

        play.Tap(right);
        // The colour changes with the tap itself, while the win and the hiding of the balloons are
        // checked after the wait.
        Assert.Equal(Manager.Right, FindLetterPlay.ColorOf(right));
        play.Game.Host.StepSeconds(0.6f);

        Assert.True(play.Manager.IsDone);
        Assert.All(play.Balloons, b => Assert.False(b.ActiveSelf));
        Assert.Contains(play.Chosen, play.SoundsPlayed("oneshot"));
        Assert.Contains(FindLetterRoot.CompleteSound, play.SoundsPlayed("play"));
        Assert.Single(play.Game.Triggers(), t => t.EndsWith(":MaleCongratsUI", StringComparison.Ordinal));
        Assert.Single(play.Game.Triggers(), t => t.EndsWith(":FemaleCongratsUI", StringComparison.Ordinal));
        // The win event must be recorded once only, even though the host runs on for many frames
        // after the tap.
        Assert.Single(play.Scene.Trace.Events, e => e.Kind == "win");
        // The end screen must show the very sprite that was chosen, not another with the same
        // name.
        Assert.Same(play.Manager.ChosenLetter, play.Scene.Find("FoundLetter")!.GetComponent<Engine.UI.UiImage>()!.Sprite);
    }
}
