using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>The scene-wide state object (tag "Model"): the win counter behind the rating prompt.</summary>
public sealed class Model : Component
{
    /// <summary>The same level manager that carries the tag "LevelManager"; set in the scene.</summary>
    public required LevelManager LevelManager { get; set; }

    /// <summary>Root of the rating prompt; inactive until enough wins.</summary>
    public SceneObject RateUsPanel { get; set; } = null!;

    /// <summary>Wins after which the prompt shows; replaced by the remote setting.</summary>
    public int CountTorate { get; set; }

    /// <summary>False until remote settings have been applied; until then wins are not counted.</summary>
    public bool SetVals { get; set; }

    private int _countOfWins;

    /// <summary>Games won since the program started.</summary>
    public int WinCount => _countOfWins;

    protected override void OnCreate()
    {
        var prefs = GamePreferences.Of(Scene);
        if (!prefs.HasKey(GamePreferences.SpecialRate))
        {
            prefs.SetInt(GamePreferences.SpecialRate, 0);
            prefs.Save();
        }
    }

    /// <summary>Counts a won game and opens the rating prompt once enough have been won and it was never answered.</summary>
    public void UserWonGame()
    {
        if (!SetVals)
        {
            return;
        }

        _countOfWins++;
        if (GamePreferences.Of(Scene).GetInt(GamePreferences.SpecialRate, 0) <= 0 && _countOfWins >= CountTorate)
        {
            RateUsPanel.SetActive(true);
        }
    }
}
