/*
 * Plays Scramble in the start scene by taps and checks the deal, a solved pair, a wrong pair, the
 * hint arrow and leaving the mode. Each test builds its own ScramblePlay with the default seed, so
 * no state passes between tests. A test picks cards, steps the host by frames or seconds, then
 * reads the outcome from the manager, the card objects and the scene trace. The order matters:
 * marks, turns and arrows come over a run of frames, so an assertion made too early or too late
 * sees another stage of the same answer.
 */
using System.Numerics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Game.Alphabet;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Scramble;

public class ScrambleGameTests
{
    [Fact]
    public void Six_cards_lie_face_down_at_the_six_places_three_letters_each_a_capital_and_its_small_letter()
    {
        var play = new ScramblePlay();
        var cards = play.Cards;
        Assert.Equal(6, cards.Count);
        Assert.Equal(1, play.Game.LevelManager.CurrentLevel);
        Assert.All(cards, c => Assert.False(ScramblePlay.FaceUp(c)));
        Assert.All(cards, c => Assert.True(Card.IsTouchable(c)));

        // Places are rounded to three decimals and compared as sets, so neither card order nor
        // tiny float errors matter. Two cards on one spot would leave five places in the set and
        // fail.
        var places = cards.Select(c => (MathF.Round(c.Transform.Position.X, 3), MathF.Round(c.Transform.Position.Y, 3))).ToHashSet();
        var expected = new[] { -3f, 0f, 3f }.SelectMany(x => new[] { (x, 1.5f), (x, -1.5f) }).ToHashSet();
        Assert.True(expected.SetEquals(places), string.Join(" ", places));

        var letters = cards.Select(ScramblePlay.LetterOf).ToList();
        Assert.Equal(3, letters.Distinct().Count());
        // Relies on creation order: a pair sits at indices 2n and 2n + 1. For pair = 1 that is
        // cards[2] and cards[3], named "Letterbox (2 Initial)" and "Letterbox (2 Secondary)".
        for (int pair = 0; pair < 3; pair++)
        {
            var initial = cards[2 * pair];
            var secondary = cards[(2 * pair) + 1];
            Assert.Equal($"Letterbox ({pair + 1} Initial)", initial.Name);
            Assert.Equal($"Letterbox ({pair + 1} Secondary)", secondary.Name);
            Assert.Equal(ScramblePlay.LetterOf(initial), ScramblePlay.LetterOf(secondary));
            var texture = Card.Material(initial)!.GetTexture(Card.LetterSprite);
            // Both cards hold the very same texture object; only the texture region set on the
            // material decides whether the capital or the small letter shows.
            Assert.Same(texture, Card.Material(secondary)!.GetTexture(Card.LetterSprite));
            Assert.Equal(ScramblePlay.LetterOf(initial), texture!.Name);
            Assert.Equal(CardLetterTextures.CapitalFace, Card.Material(initial)!.GetTextureRegion(1));
            Assert.Equal(CardLetterTextures.SmallFace, Card.Material(secondary)!.GetTextureRegion(1));
            Assert.Equal("Letter " + texture.Name, initial.GetChild(0).Name);
            Assert.False(initial.GetChild(0).ActiveSelf);
        }
    }

    [Fact]
    public void A_capital_and_its_small_letter_solve_a_pair_which_is_spoken_cheered_and_taken_out_of_play()
    {
        var play = new ScramblePlay();
        var initial = play.Cards[0];
        var secondary = play.Cards[1];
        // The small letter is picked first here, so the pair has to count in that order too, not
        // only capital first.
        play.PickPair(secondary, initial);
        play.Game.Host.StepSeconds(1f);

        Assert.Equal(1, play.Manager.CompletedPairs);
        Assert.All(new[] { initial, secondary }, c =>
        {
            Assert.True(ScramblePlay.FaceUp(c));
            Assert.Equal(GameTags.Selected, c.Tag);
            Assert.False(Card.IsTouchable(c));
            Assert.Same(play.Manager.CorrectBox, Card.Material(c)!.GetTexture(Card.CardFront));
            Assert.Equal(Color.White, Card.Renderer(c)!.Color);
            Assert.True(c.Transform.LocalScale.X > 1.05f, "a solved card stays enlarged");
        });

        var triggers = play.Game.Triggers();
        // Triggers read as "object:trigger". Matching from the colon on finds the trigger on
        // whichever object raised it, and two matches mean one for each card.
        Assert.Equal(2, triggers.Count(t => t.EndsWith(":" + Card.SuccessTrigger, StringComparison.Ordinal)));
        Assert.Contains(triggers, t => t.EndsWith(":MaleThumbsUpUI", StringComparison.Ordinal));
        // Said as the cards' faces came into view: the two picks came before the first face showed, so once.
        Assert.Single(play.Game.Spoken(), ScramblePlay.LetterOf(initial));
        Assert.Equal(2, play.Count("sound", "clip", ScrambleRoot.FlipSound));
        // InPlay filters on the Selectable tag, so the solved pair, now tagged Selected, drops out
        // and the four remaining cards are checked.
        Assert.All(play.InPlay, c => Assert.True(Card.IsTouchable(c)));

        // A solved card ignores taps.
        int flips = play.Count("sound", "clip", ScrambleRoot.FlipSound);
        // The flip count taken just before is the baseline: a tap that turned the solved card
        // again would raise it, even if the card ended face up as before.
        play.Tap(initial);
        play.Game.Host.StepSeconds(0.5f);
        Assert.False(play.Manager.IsFirstSelected);
        Assert.Equal(flips, play.Count("sound", "clip", ScrambleRoot.FlipSound));
    }

    [Fact]
    public void A_wrong_pair_shows_the_second_face_first_then_marks_both_with_a_cross_and_the_shake_then_turns_back_shrunk()
    {
        var play = new ScramblePlay();
        // Indices 0 and 2 belong to different pairs, so their letters differ and the answer is
        // certain to be wrong.
        var firstPicked = play.Cards[0];
        var secondPicked = play.Cards[2];
        var camera = play.Scene.MainCamera!.Transform;
        var rest = camera.Position;
        play.PickPair(firstPicked, secondPicked);
        // The second pick comes first in this array, so index 0 in the loop and its messages below
        // means the card picked second.
        var pair = new[] { secondPicked, firstPicked };

        // Before any mark: the second card comes up flat and the child gets a look at its letter, with no sad
        // guide, no fail sound and no shake yet.
        int lookFrames = 0;
        // The condition doubles as a check on each frame. It returns as soon as the mark appears,
        // before the asserts, because the fail sound and the shake are allowed from that frame on.
        Assert.True(play.Game.Host.RunUntil(() =>
        {
            if (play.Manager.IsMarkedWrong(secondPicked))
            {
                return true;
            }

            if (ScramblePlay.FaceUp(secondPicked))
            {
                lookFrames++;
            }

            Assert.Equal(0, play.Count("sound", "clip", ScrambleRoot.FailSound));
            Assert.Equal(rest, camera.Position);
            return false;
        }, 180), "the wrong pair was never marked");
        // At 60 frames a second, 20 frames give the child about a third of a second to see the
        // second letter before it is judged.
        Assert.True(lookFrames >= 20, $"the second card's face showed for {lookFrames} frames before the mark");
        Assert.All(pair, c =>
        {
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product above 0.999 allows a tilt of about five degrees from flat.
            Assert.True(MathF.Abs(Quaternion.Dot(c.Transform.Rotation, Quaternion.Identity)) > 0.999f, "lies flat face up when marked");
            Assert.True(play.Manager.IsMarkedWrong(c));
            // A frame and a cross on the face, never a tint over the whole card: the letter stays readable.
            Assert.Equal(Color.White, Card.Renderer(c)!.Color);
            Assert.NotNull(Card.Material(c)!.GetTexture(Card.LetterSprite));
        });
        Assert.DoesNotContain(play.Game.Triggers(), t => t.EndsWith(":MaleThumbsUpUI", StringComparison.Ordinal));

        // Marked exactly until the card lies face down again; the view shakes meanwhile.
        bool shook = false;
        bool[] back = [false, false];
        for (int frame = 0; frame < 200; frame++)
        {
            play.Game.Host.Step();
            // Kept once true, because a shaking camera can pass through its rest position on
            // single frames.
            shook |= camera.Position != rest;
            for (int i = 0; i < 2; i++)
            {
                var q = pair[i].Transform.Rotation;
                // A half turn about the Y axis is the quaternion (0, ±1, 0, 0). With X, Z and W
                // all near zero the card therefore lies exactly face down, whichever sign Y has.
                bool faceDown = new Vector3(q.X, q.Z, q.W).Length() < 1e-5f;
                // Also kept once true, so from the first face-down frame on the card must stay
                // unmarked. The assert below wants exactly one of the two on each frame: already
                // turned back, or still marked.
                back[i] |= faceDown;
                Assert.True(back[i] != play.Manager.IsMarkedWrong(pair[i]), $"card {i} frame {frame}: face down {faceDown}, marked {play.Manager.IsMarkedWrong(pair[i])}");
            }
        }

        Assert.True(shook, "the view never shook");
        Assert.Contains(play.Game.Triggers(), t => t.EndsWith(":MaleSadUI", StringComparison.Ordinal));
        Assert.Equal(1, play.Count("sound", "clip", ScrambleRoot.FailSound));
        Assert.Equal(0, play.Manager.CompletedPairs);
        Assert.All(back, Assert.True);
        Assert.Equal(1, play.Manager.WrongAnswers);
        Assert.All(pair, c =>
        {
            Assert.False(ScramblePlay.FaceUp(c));
            // The wrong cards come to rest no larger than their normal size of 1, unlike a picked
            // or solved card, which is enlarged beyond 1.05.
            Assert.InRange(c.Transform.LocalScale.X, 0.85f, 1f);
            Assert.True(Card.IsTouchable(c));
            Assert.Same(play.Manager.FrontBox, Card.Material(c)!.GetTexture(Card.CardFront));
        });

        // Turned up again later, the card is not marked before it is judged.
        play.Tap(firstPicked);
        // Read before any further stepping, so a mark left over from the earlier wrong answer
        // would show here.
        Assert.False(play.Manager.IsMarkedWrong(firstPicked));
        play.Game.Host.StepSeconds(1.2f);
        Assert.True(ScramblePlay.FaceUp(firstPicked));
        Assert.InRange(firstPicked.Transform.LocalScale.X, 1.05f, 1.11f);
    }

    [Fact]
    public void One_wrong_answer_then_a_solved_pair_is_forgotten_and_brings_no_hint()
    {
        var play = new ScramblePlay();
        play.WrongPair();
        Assert.Equal(1, play.Manager.WrongAnswers);
        // WrongPair returns only once a card can be touched again, so this pick is not swallowed
        // by the previous answer still playing out.
        var card = play.InPlay.First();
        play.PickPair(card, play.PartnerOf(card));
        play.Game.Host.StepSeconds(3f);

        // A solved pair sets the count back to zero, so a later single mistake starts from one
        // again and does not complete the two that call the hint.
        Assert.Equal(0, play.Manager.WrongAnswers);
        Assert.Null(play.Manager.CurrentArrow);
        Assert.False(play.Manager.ArrowActive);
        Assert.Equal(0, play.Game.LevelManager.ModeObjectCount);
    }

    [Fact]
    public void Two_wrong_answers_bring_the_arrow_under_the_first_card_then_its_partner_and_the_pick_through_it_solves_them()
    {
        var play = new ScramblePlay();
        play.WrongPair();
        play.WrongPair();
        // WrongPair ends when cards are touchable, which may be before the arrow exists, so up to
        // 120 more frames are allowed for it.
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.CurrentArrow is not null, 120), "no hint");
        var arrow = play.Manager.CurrentArrow!;
        var selectables = play.Manager.Selectables;
        // The hint works through Selectables in order: the first two entries must be the two cards
        // of one letter, and the arrow visits them in that order.
        var (first, second) = (selectables[0], selectables[1]);
        Assert.Equal(ScramblePlay.LetterOf(first), ScramblePlay.LetterOf(second));
        Assert.NotEqual(first, second);

        AssertArrowUnder(arrow, first);
        // While the hint shows, only the card above the arrow takes a touch, so the child cannot
        // give a third wrong answer.
        Assert.Equal([first], play.InPlay.Where(Card.IsTouchable));
        play.Game.Host.StepSeconds(0.5f);
        // The arrow starts 1.5 below the card's centre, so half a second later it must have risen
        // by more than 0.1 from there.
        Assert.True(arrow.Transform.Position.Y > first.Transform.Position.Y - 1.5f + 0.1f, "the arrow bobs");

        play.Tap(first);
        AssertArrowUnder(arrow, second);
        Assert.Equal([second], play.InPlay.Where(Card.IsTouchable));

        play.Tap(second);
        play.Game.Host.Step();
        Assert.True(arrow.IsRemoved);
        Assert.Null(play.Manager.CurrentArrow);
        Assert.False(play.Manager.ArrowActive);
        Assert.Equal(0, play.Manager.WrongAnswers);
        play.Game.Host.StepSeconds(1f);
        Assert.Equal(1, play.Manager.CompletedPairs);
        Assert.Equal(GameTags.Selected, first.Tag);
        Assert.Equal(0, play.Game.LevelManager.ModeObjectCount);
    }

    /// <summary>
    /// The arrow's position is its tip, 1.5 below the card's centre: a card at Y 1.5 puts it at 0,
    /// one at -1.5 puts it at -3. Y is compared to two decimals and X to three, which leaves a
    /// little room for the bob.
    /// </summary>
    private static void AssertArrowUnder(Engine.Scene.SceneObject arrow, Engine.Scene.SceneObject card)
    {
        var tip = arrow.Transform.Position;
        var centre = card.Transform.Position;
        Assert.Equal(centre.X, tip.X, 3);
        Assert.Equal(centre.Y - 1.5f, tip.Y, 2);
        Assert.Equal(Quaternion.Identity, arrow.Transform.Rotation);
    }

    [Fact]
    public void Leaving_while_the_hint_shows_takes_the_arrow_along()
    {
        var play = new ScramblePlay();
        play.WrongPair();
        play.WrongPair();
        Assert.True(play.Game.Host.RunUntil(() => play.Manager.CurrentArrow is not null, 120), "no hint");
        // Held before leaving, because play.Manager goes through the current manager of the mode
        // that is about to end.
        var arrow = play.Manager.CurrentArrow!;

        play.Game.LevelManager.LeaveMode();
        play.Game.Host.Step();

        Assert.True(arrow.IsRemoved);
        Assert.Null(play.Scene.Find(arrow.Name));
        Assert.Equal(0, play.Game.LevelManager.ModeObjectCount);
        Assert.Equal(0, play.Game.LevelManager.CurrentLevel);
        // No tween may still target the arrow, or the bob would go on driving an object already
        // removed from the scene.
        Assert.Equal(0, Engine.Tweening.TweenRunner.Of(play.Scene).CountTweensOf(arrow));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_turned_first_in_a_wrong_pair_and_picked_again_as_it_turns_back_ends_face_up(bool solve)
    {
        var play = new ScramblePlay();
        var turnedFirst = play.Cards[0];
        play.PickPair(turnedFirst, play.Cards[2]);
        // Timed to fall while the card is touchable but its turn back still runs. Earlier the tap
        // would be ignored; later the two turns would no longer overlap and the test would prove
        // nothing.
        play.Game.Host.StepSeconds(2.75f);
        Assert.True(Card.IsTouchable(turnedFirst), "touchable again once the pair has shrunk, while it still turns back");

        play.Tap(turnedFirst);
        if (solve)
        {
            play.Game.Host.StepSeconds(0.3f);
            play.Tap(play.PartnerOf(turnedFirst));
        }

        play.Game.Host.StepSeconds(3f);
        Assert.True(ScramblePlay.FaceUp(turnedFirst));
        // Tighter than the check at marking: 0.99999 allows only about half a degree, so a turn
        // back that still pulled on the card after the new pick would show.
        Assert.True(MathF.Abs(Quaternion.Dot(turnedFirst.Transform.Rotation, Quaternion.Identity)) > 0.99999f, "lies flat face up");
        Assert.False(play.Manager.IsMarkedWrong(turnedFirst));
        Assert.Equal(solve ? 1 : 0, play.Manager.CompletedPairs);
        Assert.Equal(solve ? GameTags.Selected : GameTags.Selectable, turnedFirst.Tag);
    }
}
