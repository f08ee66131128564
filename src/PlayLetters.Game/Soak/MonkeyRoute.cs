using System.Numerics;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;
using PlayLetters.Game.Flow;

namespace PlayLetters.Game.Soak;

/// <summary>
/// Where the monkey is in the game and where it should go next: how often each mode was entered, how long the
/// current stay (a game or the menu) has lasted, the tile of the mode played least, and the button that closes
/// the top-most panel. Aiming at the least played mode, rather than the next one in turn, keeps every mode in
/// reach even when random taps keep starting the same one.
/// </summary>
internal sealed class MonkeyRoute
{
    /// <summary>The panels a long stay can end up behind, top-most first, each with the button that closes it.</summary>
    private static readonly string[] WayBackButtons =
    [
        Scenes.ParentalGateBuilder.CloseButton,
        GrownUps.GrownUpsPageBuilder.KeepButton,
        GrownUps.GrownUpsPageBuilder.CloseButton,
        Scenes.RatingBuilder.NotNowButton,
        Scenes.RatingBuilder.CloseFeedbackButton,
        Scenes.SettingsBoxBuilder.CloseButton,
        Scenes.PausePanelBuilder.ResumeButton,
        StickerBook.StickerBookBuilder.CloseButton,
    ];

    private readonly List<RectTransform?> _tiles = [];
    private LevelManager? _levels;
    private int[] _entered = [];
    private double[] _played = [];
    private int _playing = -1;
    private SceneObject? _root;
    private double _since;
    private int _lastPick = -1;

    public bool AtMenu => _levels is null || _levels.CurrentRoot is null;

    /// <summary>Times each mode was entered, by table order.</summary>
    public int Entered(int index) => _entered[index];

    public int ModeCount => _tiles.Count;

    public void Attach(Scene scene)
    {
        _levels = scene.Services.Get<LevelManager>();
        if (_levels is null)
        {
            return;
        }

        foreach (var row in _levels.Modes)
        {
            _tiles.Add(UiQuery.Find(scene, row.Name)?.SceneObject.GetComponent<RectTransform>());
        }

        _entered = new int[_tiles.Count];
        _played = new double[_tiles.Count];
        _since = scene.Time.TotalTime;
    }

    /// <summary>Notes a game started or left since the last look.</summary>
    public void Update(Scene scene)
    {
        var root = _levels?.CurrentRoot;
        if (root == _root)
        {
            return;
        }

        _root = root;
        if (_playing >= 0)
        {
            _played[_playing] += scene.Time.TotalTime - _since;
        }

        _since = scene.Time.TotalTime;
        int index = (_levels?.CurrentLevel ?? 0) - 1;
        _playing = root is not null && index >= 0 && index < _entered.Length ? index : -1;
        if (_playing >= 0)
        {
            _entered[index]++;
        }
    }

    /// <summary>A game has gone on longer than <paramref name="gameSeconds"/>, or the menu (with whatever panel is
    /// over it) longer than <paramref name="menuSeconds"/>.</summary>
    public bool LongStay(Scene scene, float gameSeconds, float menuSeconds) =>
        scene.Time.TotalTime - _since > (AtMenu ? menuSeconds : gameSeconds);

    /// <summary>At the menu, the centre of the tile of the mode played least so far, by time (after the last pick,
    /// among equals): a mode left again at once by a stray tap still counts as barely played.</summary>
    public bool TryLeastEnteredTile(out Vector2 screen)
    {
        screen = default;
        if (!AtMenu || _tiles.Count == 0)
        {
            return false;
        }

        int best = -1;
        for (int step = 1; step <= _tiles.Count; step++)
        {
            int i = (_lastPick + step + _tiles.Count) % _tiles.Count;
            if (_tiles[i] is { SceneObject.ActiveInHierarchy: true } && (best < 0 || _played[i] < _played[best]))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return false;
        }

        _lastPick = best;
        screen = _tiles[best]!.ScreenRect.Center;
        return true;
    }

    /// <summary>Which screen shows, as a number that changes when a game starts or ends, its end screen comes (the
    /// slide home goes) or a panel opens or closes: the moments a turned window has broken layouts before.</summary>
    public int ScreenShown(Scene scene, bool homeSlideShows)
    {
        int panel = 0;
        for (int i = 0; i < WayBackButtons.Length && panel == 0; i++)
        {
            panel = UiQuery.Find(scene, WayBackButtons[i]) is null ? 0 : i + 1;
        }

        return (panel << 2) | (AtMenu ? 0 : 1) | (homeSlideShows ? 2 : 0);
    }

    /// <summary>Where the button is that closes the top-most panel (the gate, the rating prompt, the settings or the
    /// pause panel), so a long stay can still end; null when none shows.</summary>
    public static Vector2? WayBack(Scene scene)
    {
        foreach (string name in WayBackButtons)
        {
            // A button shrunk to nothing (the prompt's box while its feedback form shows) takes no press.
            if (UiQuery.Find(scene, name)?.SceneObject.GetComponent<RectTransform>() is { } rect && rect.ScreenRect is { Width: >= 2f, Height: >= 2f } shown)
            {
                return shown.Center;
            }
        }

        return null;
    }
}
