using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Rating;

/// <summary>Every outbound address goes to the parental gate first; without a gate in the scene nothing opens.</summary>
public static class OutsideLinks
{
    public static void Open(Scene scene, string address)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Services.Get<ParentalGate>()?.Ask(address);
    }

    public static AppSettings Settings(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Services.Get<AppSettings>() ?? AppSettings.Default;
    }
}
