using System.Numerics;
using PlayLetters.Engine.Audio;
using PlayLetters.Engine.Physics;
using PlayLetters.Engine.Rendering;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Tweening;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Audio;
using PlayLetters.Game.Flow;
using PlayLetters.Game.UI;

namespace PlayLetters.Game.Modes.Connect;

/// <summary>
/// The Connect game manager, in the mode root. Its creation builds one game at once: two rows of balloons outside
/// the root (three upper-case letters, their lower-case forms below, the upper places shuffled), the guides point,
/// and the hint pointer starts. It judges every drawn pair and ends the game at the third right one. A new game
/// always comes with a new manager.
/// </summary>
public sealed partial class ConnectManager : Component
{
    public const int Pairs = 3;

    public required LevelManager LevelManager { get; init; }

    /// <summary>One of the letters given out, drawn at creation; nothing in the game depends on it.</summary>
    public Sprite? ChosenLetter { get; private set; }

    /// <summary>Every letter picture given to a balloon, in creation order: the upper row's, then the lower row's draws.</summary>
    public List<Sprite> ChosenOptions { get; } = [];

    /// <summary>The letter index of every balloon's own draw, in creation order.</summary>
    public List<int> AlphabetIndex { get; } = [];

    public bool IsDone { get; private set; }

    public int PairsCompleted { get; private set; }

    /// <summary>The body picture of a balloon of a right pair.</summary>
    public required Sprite CompletedBalloon { get; set; }

    /// <summary>The balloon where the current drag began, and where it ended.</summary>
    public Transform? FirstSelected { get; set; }

    public Transform? SecondSelected { get; set; }

    public bool IsFirstSelected { get; set; }

    public bool IsSecondSelected { get; set; }

    /// <summary>The handler drawing a line now, or null; one drag has one handler.</summary>
    public OnClickConnect? ActiveDrag { get; set; }

    public required Template UpperRow { get; set; }

    public required Template LowerRow { get; set; }

    public SceneObject? UpperLayer { get; private set; }

    public SceneObject? LowerLayer { get; private set; }

    /// <summary>The balloons still in play, as last taken.</summary>
    public SceneObject[] Selectables { get; private set; } = [];

    public Sprite[] UpperAlphabet { get; set; } = [];

    public Sprite[] LowerAlphabet { get; set; } = [];

    /// <summary>The upper row's balloons in child order.</summary>
    public List<SceneObject> Positions { get; } = [];

    /// <summary>Balloon colours; balloons draw from it without taking, so two may share one.</summary>
    public List<Color> BalloonColors { get; } = [.. BalloonPalette.Floating];

    /// <summary>The end screen, shown at the win.</summary>
    public required EndScreen End { get; init; }

    /// <summary>The end screen's canvas.</summary>
    public SceneObject Restart => End.Canvas;

    /// <summary>The card with the pairs joined, in the end screen's showcase; it grows in at the win.</summary>
    public required SceneObject PairsCard { get; init; }

    public required SceneObject PauseCanvas { get; set; }

    /// <summary>The darkening background, faded in at the win.</summary>
    public required SpriteRenderer EndBackground { get; set; }

    public required SceneObject Confetti { get; set; }

    /// <summary>Raised at the third right pair; the builder points it at <see cref="OnCompletion"/>.</summary>
    public Action? Finished { get; set; }

    public required AudioSource CompleteAudio { get; set; }

    public required AudioSource FailAudio { get; set; }

    /// <summary>Writes the letters of the pairs on the end panel.</summary>
    public UiText? PairsText { get; set; }

    private readonly List<Collider2D> _hits = [];

    protected override void OnCreate()
    {
        // First, so every balloon made during the layout reaches this manager.
        LevelManager.CurrentManager = SceneObject;
        Restart.SetActive(false);
        Confetti.SetActive(false);

        Grid();
        ChooseLetter();
        LevelManager.PlayPointing();
        ArrowGuide();
    }

    private void Grid()
    {
        // The menu fits the camera for the mode only after the mode root is made, so the size is the one it will get.
        float size = LevelManager.CurrentMode?.Camera == ModeCamera.Reset
            ? CameraResolutionAdjust.ResetSize
            : CameraResolutionAdjust.SizeFor(Scene.ScreenWidth, Scene.ScreenHeight);
        var place = ConnectPlacement.For(size, Scene.ScreenWidth, Scene.ScreenHeight);
        float x = Scene.MainCamera?.Transform.Position.X ?? 0f;
        UpperLayer = LevelManager.InstantiateForMode(UpperRow, new Vector3(x, place.UpperY, 0f));
        LowerLayer = LevelManager.InstantiateForMode(LowerRow, new Vector3(x, place.LowerY, 0f));
        Arrange(UpperLayer, place);
        Arrange(LowerLayer, place);

        // Lower balloon i shows the lower-case form of upper balloon i's letter.
        var lower = BalloonsOf(LowerLayer);
        for (int i = 0; i < lower.Count && i < AlphabetIndex.Count; i++)
        {
            lower[i].LetterRenderer.Sprite = LowerAlphabet[AlphabetIndex[i]];
        }

        Positions.Clear();
        var upper = BalloonsOf(UpperLayer);
        for (int i = 0; i < upper.Count; i++)
        {
            Positions.Add(upper[i].SceneObject);
        }

        Shuffle(Positions);
        TakeSelectables();
    }

    /// <summary>The balloons side by side, as far apart and as big as the window allows.</summary>
    private static void Arrange(SceneObject row, ConnectPlacement place)
    {
        row.Transform.LocalScale = new Vector3(place.Scale, place.Scale, 1f);
        var balloons = BalloonsOf(row);
        int n = balloons.Count;
        for (int i = 0; i < n; i++)
        {
            float local = (i - ((n - 1) / 2f)) * place.Spacing / place.Scale;
            balloons[i].Transform.LocalPosition = new Vector3(local, 0f, 0f);
        }
    }

    /// <summary>A row's balloons, left to right as built.</summary>
    public static IReadOnlyList<BalloonConnect> BalloonsOf(SceneObject row) =>
        row.GetComponent<ConnectRow>()?.Balloons ?? throw new InvalidOperationException($"{row.Name} is no row of balloons");

    /// <summary>Swaps places at random: a uniform shuffle of the places, the objects keep their child order.</summary>
    private void Shuffle(List<SceneObject> objects)
    {
        int n = objects.Count;
        while (n > 1)
        {
            int k = Scene.Random.Range(0, n);
            n--;
            var a = objects[k].Transform;
            var b = objects[n].Transform;
            (a.Position, b.Position) = (b.Position, a.Position);
        }
    }

    public void ChooseLetter() => ChosenLetter = ChosenOptions[Scene.Random.Range(0, ChosenOptions.Count)];

    /// <summary>The balloon of this game in play under the point, or null. Only a balloon counts: a guide cat or any
    /// other collider over it is looked through, and a balloon whose collider is off is not touchable.</summary>
    public Transform? BalloonAt(Vector2 world)
    {
        Scene.Physics.OverlapPointAll(world, _hits);
        Collider2D? best = null;
        foreach (var hit in _hits)
        {
            if (hit.SceneObject.CompareTag(GameTags.Selectable) && hit.GetComponent<BalloonConnect>() is { } balloon
                && balloon.Manager == this && (best is null || hit.SortingOrder >= best.SortingOrder))
            {
                best = hit;
            }
        }

        _hits.Clear();
        return best?.Transform;
    }

    /// <summary>Says the letter on a balloon, in upper case, through the sound switch.</summary>
    public void SayLetter(Transform balloon)
    {
        ArgumentNullException.ThrowIfNull(balloon);
        if (AudioManager.Of(Scene) is { } audio && LetterName(balloon) is { } name)
        {
            audio.Say(audio.GetLetterByName(name));
        }
    }

    /// <summary>The letter a balloon shows, in upper case; the names are cached so no frame allocates for them.</summary>
    public string? LetterName(Transform balloon) => LetterRenderer(balloon.SceneObject).Sprite is { } sprite ? UpperName(sprite) : null;

    private static SpriteRenderer LetterRenderer(SceneObject balloon) => balloon.GetComponent<BalloonConnect>()!.LetterRenderer;

    private readonly Dictionary<Sprite, string> _upperNames = [];

    private string UpperName(Sprite sprite)
    {
        if (!_upperNames.TryGetValue(sprite, out var name))
        {
            name = sprite.Name.ToUpperInvariant();
            _upperNames[sprite] = name;
        }

        return name;
    }
}
