using PlayLetters.Engine.Scene;
using PlayLetters.Engine.Services;

namespace PlayLetters.Game.Flow;

/// <summary>The preferences store the host gave the scene; an in-memory one when it gave none (tests, tools).</summary>
public static class GamePreferences
{
    public const string SfxVolume = "SFXVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SpecialRate = "SpecialRate";

    public static Preferences Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var prefs = scene.Services.Get<Preferences>();
        if (prefs is null)
        {
            prefs = new Preferences(scene.Trace);
            scene.Services.Set(prefs);
        }

        return prefs;
    }

    /// <summary>The sound gate: effects, letters, words, voice lines and clicks play only while "SFXVolume" is above 0
    /// (a missing key reads as 0).</summary>
    public static bool SoundIsOn(Scene scene) => Of(scene).GetFloat(SfxVolume, 0f) > 0f;
}
