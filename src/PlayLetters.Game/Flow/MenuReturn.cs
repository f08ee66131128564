using PlayLetters.Engine.Scene;

namespace PlayLetters.Game.Flow;

/// <summary>What returning to the menu does besides leaving the mode (see <see cref="LevelManager.LeaveMode"/>).</summary>
public static class MenuReturn
{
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
