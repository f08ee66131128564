using PlayLetters.Engine.Animation;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>The common way back to the menu: the mode root goes, the menu and the scrolling scenery come back,
/// the guides leave and the transition plays.</summary>
public static class MenuReturn
{
    public static void FromMode(Scene scene, SceneObject modeRoot)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(modeRoot);
        var levelManager = scene.FindWithTag(GameTags.LevelManager)!.GetComponent<LevelManager>()!;
        levelManager.CurrentLevel = 0;
        modeRoot.Remove();
        levelManager.MenuCanvas.SceneObject.SetActive(true);
        scene.FindWithTag(GameTags.TransitionPanel)?.GetComponent<Animator>()?.SetTrigger(Transition.TriggerName);
        levelManager.TurnMaleOff();
        levelManager.TurnFemaleOff();
        ResumeBackground(scene);
    }

    /// <summary>Every "BG" element scrolls again at its own speed in its own direction.</summary>
    public static void ResumeBackground(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var o = scene.GetObjectAt(i);
            if (o.CompareTag(GameTags.Background) && o.ActiveInHierarchy && !o.IsRemoved)
            {
                o.GetComponent<BGParallax>()?.ResumeScroll();
            }
        }
    }
}
