namespace PlayLetters.Engine.Tweening;

/// <summary>Scene-wide tween calls.</summary>
public static class SceneTweens
{
    public static TweenRunner Tweens(this Scene.Scene scene) => TweenRunner.Of(scene);

    /// <summary>An empty sequence, already playing; fill it in the same frame.</summary>
    public static Sequence NewSequence(this Scene.Scene scene) => TweenRunner.Of(scene).Sequence();

    /// <summary>Kills the tweens that belong to <paramref name="root"/> and the objects under it; returns how many.</summary>
    public static int KillTweensOf(this Scene.Scene scene, Scene.SceneObject root, bool complete = false) =>
        TweenRunner.Of(scene).KillTweensOf(root, complete);

    /// <summary>Kills every tween of the scene; none completes unless <paramref name="complete"/>.</summary>
    public static void KillAllTweens(this Scene.Scene scene, bool complete = false) => TweenRunner.Of(scene).KillAll(complete);
}
