/*
 * Plays the balloon pairing mode through a headless scene and checks deals, right pairs and wrong
 * pairs. Each test builds its own ConnectPlay, which opens the mode and gives access to balloons,
 * lines and the event trace. The deal test restarts the mode in a loop and gathers statistics,
 * while the other two drag between balloons and compare the state just after the drag with the
 * state once the manager's wait has run out. Clearing the trace before a drag matters, because the
 * sound and trigger counts read everything recorded since then.
 */
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Connect;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Connect;

public class ConnectGameTests
{
    private static readonly Color[] Palette =
    [
        // Orange-red, green, yellow, blue and pink from the art's palette.
        Color.FromRgb(0xFF5A36), Color.FromRgb(0x7BC86C), Color.FromRgb(0xFFD23F), Color.FromRgb(0x3A86FF), Color.FromRgb(0xFF8FB1),
    ];

    [Fact]
    public void Game_after_game_each_row_has_three_letters_the_lower_their_small_forms_and_every_letter_comes_up()
    {
        var play = new ConnectPlay();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int unshuffled = 0;
        // The sorted x positions of the first deal serve as the reference set of places for all
        // later games.
        var places = play.Upper.Select(b => b.Transform.Position.X).Order().ToArray();
        const int games = 300;
        for (int game = 0; game < games; game++)
        {
            var upper = play.Upper.Select(ConnectPlay.LetterOf).ToList();
            var lower = play.Lower.Select(ConnectPlay.LetterOf).ToList();
            Assert.Equal(3, upper.Distinct().Count());
            Assert.All(upper, l => Assert.True(char.IsUpper(l[0]), l));
            // Lower balloon i carries the small form of upper balloon i's letter.
            Assert.Equal(upper.Select(l => l.ToLowerInvariant()), lower);
            Assert.All(play.Balloons, b => Assert.Contains(b.GetComponent<SpriteRenderer>()!.Color, Palette));

            // The upper balloons keep their child order and trade places.
            var xs = play.Upper.Select(b => b.Transform.Position.X).ToArray();
            // Sorting removes the shuffle, so only the set of places is compared. The tolerance
            // allows for small movement, since the places are sampled at different moments.
            Assert.Equal(places, xs.Order().ToArray(), new ToleranceComparer(0.2f));
            // Counts deals whose child order is also the left-to-right order, meaning that no
            // upper balloon has changed places.
            if (xs[0] < xs[1] && xs[1] < xs[2])
            {
                unshuffled++;
            }

            seen.UnionWith(upper);
            seen.UnionWith(lower);
            Assert.Single(play.Live("Upper Row"));
            Assert.Single(play.Live("Lower Row"));
            // The next pass reads the new deal because ConnectPlay looks up the current manager on
            // each access.
            play.Game.LevelManager.RestartMode();
        }

        var alphabet = Enumerable.Range(0, 26).SelectMany(i => new[] { ((char)('A' + i)).ToString(), ((char)('a' + i)).ToString() });
        // The sequence holds 52 names, A, a, B, b and so on, and whatever is left after removing
        // the seen ones is a letter that never came up.
        Assert.Empty(alphabet.Except(seen));
        // One game in six leaves every place as it was.
        Assert.InRange(unshuffled, games / 12, games / 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_right_pair_in_either_direction_is_finished_joined_centre_to_centre_spoken_and_cheered(bool fromCapital)
    {
        var play = new ConnectPlay();
        var capital = play.Upper[1];
        var small = play.PartnerOf(capital);
        var (from, to) = fromCapital ? (capital, small) : (small, capital);
        play.Scene.Trace.Clear();

        play.Drag(from, to);

        var line = Assert.Single(play.Lines);
        var rend = line.GetComponent<LineRenderer>()!;
        foreach (var balloon in new[] { capital, small })
        {
            Assert.Equal(Color.White, balloon.GetComponent<SpriteRenderer>()!.Color);
            Assert.Same(play.Manager.CompletedBalloon, balloon.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.False(balloon.GetChild(1).ActiveSelf);
            Assert.False(balloon.GetComponent<BalloonConnect>()!.BobMove.IsActive);
        }

        // The capital's clip is expected in both directions, so a drag that starts on the small
        // letter must also name the capital.
        Assert.Contains(ConnectPlay.LetterOf(capital), play.SoundsPlayed("oneshot"));
        Assert.Equal(1, play.Count("MaleThumbsUpUI"));
        Assert.Equal(1, play.Count("FemaleThumbsUpUI"));
        // While the pair is being checked every balloon is untouchable. After RightWait only the
        // four unpaired ones get their colliders back.
        Assert.All(play.Balloons, b => Assert.False(ConnectPlay.ColliderOn(b)));

        play.Host.StepSeconds(ConnectManager.RightWait + 0.05f);
        Assert.Equal(1, play.Manager.PairsCompleted);
        Assert.All(new[] { capital, small }, b => Assert.Equal(GameTags.Selected, b.Tag));
        Assert.All(play.Balloons.Except([capital, small]), b => Assert.True(ConnectPlay.ColliderOn(b)));

        // The line ends on both centres, and stays there while the game goes on.
        play.Host.StepSeconds(3f);
        // The line's points follow the direction of the drag, so point 0 belongs to the balloon
        // where it began. Exact equality three seconds later also shows that the joined balloons
        // no longer drift.
        Assert.Equal(from.Transform.Position, rend.GetPosition(0));
        Assert.Equal(to.Transform.Position, rend.GetPosition(1));
        Assert.Equal(GameTags.Selected, line.Tag);
    }

    [Fact]
    public void A_pair_within_one_row_shakes_and_its_line_goes_with_the_fail_sound_and_the_sad_faces_0_2_s_later()
    {
        var play = new ConnectPlay();
        var a = play.Upper[0];
        var b = play.Upper[2];
        var camera = play.Scene.MainCamera!.Transform;
        var rest = camera.Position;
        play.Scene.Trace.Clear();

        play.Drag(a, b);
        Assert.Single(play.Lines);
        Assert.Equal(0, play.Count("MaleSadUI"));
        Assert.DoesNotContain(ConnectRoot.FailSound, play.SoundsPlayed());
        // Before the wait ends only the balloon where the drag began has lost its collider, unlike
        // a right pair, which switches off all six.
        Assert.True(ConnectPlay.ColliderOn(b));
        Assert.False(ConnectPlay.ColliderOn(a));

        play.Host.StepSeconds(ConnectManager.WrongWait);
        Assert.Empty(play.Lines);
        Assert.Equal(1, play.Count("MaleSadUI"));
        Assert.Equal(1, play.Count("FemaleSadUI"));
        Assert.Contains(ConnectRoot.FailSound, play.SoundsPlayed("play"));
        Assert.All(play.Balloons, x => Assert.True(ConnectPlay.ColliderOn(x)));
        Assert.Equal(0, play.Manager.PairsCompleted);
        Assert.All(play.Balloons, x => Assert.Equal(GameTags.Selectable, x.Tag));

        play.Host.StepSeconds(1.2f);
        // The camera must return to exactly its old position, so a shake that leaves even a small
        // offset fails.
        Assert.Equal(rest, camera.Position);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Equality within a tolerance is not transitive: at 0.2, 0 matches 0.15 and 0.15 matches
        /// 0.3, but 0 does not match 0.3. A constant hash is the simple way to give matching values
        /// equal hashes.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
