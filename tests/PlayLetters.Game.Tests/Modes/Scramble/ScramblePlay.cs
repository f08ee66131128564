using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Game.Flow;
using PlayLetters.Game.Modes.Scramble;
using PlayLetters.Game.Scenes;
using PlayLetters.Game.Tests.Scenes;

namespace PlayLetters.Game.Tests.Modes.Scramble;

/// <summary>The real start scene with Scramble opened from the menu, played through taps on the cards and the end buttons.</summary>
internal sealed class ScramblePlay
{
    public ScramblePlay(int seed = 1, bool soundOn = true, int width = 1280, int height = 720)
    {
        Game = new StartSceneFixture(seed, width, height, preferences: p => p.SetFloat(GamePreferences.SfxVolume, soundOn ? 1f : 0f));
        Game.Click(ScrambleRoot.ModeName);
        // The screen transition clears before a child can play.
        Game.Host.StepSeconds(TransitionPanelBuilder.Seconds + 0.1f);
    }

    public StartSceneFixture Game { get; }

    public Scene Scene => Game.Scene;

    public LetterManager Manager => Game.LevelManager.CurrentManager!.GetComponent<LetterManager>()!;

    /// <summary>The cards in creation order: Initial 1, Secondary 1, Initial 2 and so on.</summary>
    public List<SceneObject> Cards => Manager.Rows;

    public IEnumerable<SceneObject> InPlay => Cards.Where(c => c.CompareTag(GameTags.Selectable));

    public static string LetterOf(SceneObject card) => Card.LabelText(card);

    public SceneObject PartnerOf(SceneObject card) => Cards.Single(c => c != card && LetterOf(c) == LetterOf(card));

    /// <summary>A card in play with another letter than <paramref name="card"/>.</summary>
    public SceneObject OtherThan(SceneObject card) => InPlay.First(c => LetterOf(c) != LetterOf(card));

    public static bool FaceUp(SceneObject card) => !Card.Renderer(card)!.IsBackFacing;

    public static Vector2 Where(SceneObject card) => new(card.Transform.Position.X, card.Transform.Position.Y);

    public void Tap(SceneObject card) => Game.Host.Tap(Where(card));

    /// <summary>Two taps a moment apart, as a child turns two cards.</summary>
    public void PickPair(SceneObject first, SceneObject second)
    {
        Tap(first);
        Game.Host.StepSeconds(0.3f);
        Tap(second);
    }

    /// <summary>Waits until the cards in play can be turned again (or none is left).</summary>
    public void WaitUntilTouchable() =>
        Assert.True(Game.Host.RunUntil(() => !InPlay.Any() || InPlay.Any(Card.IsTouchable), 600), "the cards never came back");

    public void WrongPair()
    {
        WaitUntilTouchable();
        var first = InPlay.First(Card.IsTouchable);
        PickPair(first, OtherThan(first));
        WaitUntilTouchable();
    }

    /// <summary>
    /// Turns every pair. Each right pair must leave play before the next is picked, so a broken pairing rule fails
    /// here, named, instead of turning the same cards for ever.
    /// </summary>
    public void SolveAll()
    {
        int pairs = Cards.Count / 2;
        for (int solved = 0; ; solved++)
        {
            WaitUntilTouchable();
            var first = InPlay.FirstOrDefault(Card.IsTouchable);
            if (first is null)
            {
                return;
            }

            Assert.True(solved < pairs, $"the pairing rule did not answer: {solved} right pairs turned and cards still in play");
            var partner = PartnerOf(first);
            PickPair(first, partner);
            Assert.True(Game.Host.RunUntil(() => !first.CompareTag(GameTags.Selectable) && !partner.CompareTag(GameTags.Selectable), 300),
                $"the pairing rule did not answer: {LetterOf(first)} and its partner stayed in play");
        }
    }

    /// <summary>Solves every pair and waits for the end buttons.</summary>
    public void Win()
    {
        SolveAll();
        Assert.True(Game.Host.RunUntil(() => Scene.Find(ScrambleRoot.ContinueButton) is { ActiveInHierarchy: true } b && b.Transform.LossyScale.X >= 0.99f, 300), "no end screen");
    }

    public int Count(string kind, string key, string value) => Scene.Trace.Events.Count(e => e.Kind == kind && e.Get(key) == value);

    public List<string> SoundsPlayed() =>
        [.. Scene.Trace.Events.Where(e => e.Kind == "sound" && e.Get("how") != "stop").Select(e => $"{e.Get("source")}:{e.Get("clip")}")];
}
