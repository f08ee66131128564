using System.Numerics;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.UI;

/// <summary>Finds UI elements the way a script names them ("click NAME"): by object name or by the plain text of a
/// label on the element or below it.</summary>
public static class UiQuery
{
    /// <summary>The first active, enabled button or slider (creation order of objects) whose object is named
    /// <paramref name="name"/>, else the first whose label reads <paramref name="name"/>.</summary>
    public static Selectable? Find(Scene.Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(name);
        Selectable? byLabel = null;
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var o = scene.GetObjectAt(i);
            if (o.IsRemoved || !o.ActiveInHierarchy || o.GetComponent<Selectable>() is not { IsActiveAndEnabled: true } selectable)
            {
                continue;
            }

            if (o.Name == name)
            {
                return selectable;
            }

            byLabel ??= HasLabel(o, name) ? selectable : null;
        }

        return byLabel;
    }

    /// <summary>The top-most raycast target under a window point, as a press there would meet it; null for none.</summary>
    public static UiGraphic? HitTest(Scene.Scene scene, Vector2 screen) => Rendering.RenderWorld.Of(scene).Pointer.HitTest(screen);

    /// <summary>Clicks the button found by <see cref="Find"/>; false when there is no such interactable button.</summary>
    public static bool Click(Scene.Scene scene, string name) => Find(scene, name) is Button button && button.Click();

    /// <summary>The window point at the centre of the element found by <see cref="Find"/>, so a script can tap it
    /// through real input (and meet whatever lies on top of it); false when there is none.</summary>
    public static bool TryGetScreenCenter(Scene.Scene scene, string name, out Vector2 screen)
    {
        screen = default;
        if (Find(scene, name)?.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        screen = rect.ScreenRect.Center;
        return true;
    }

    private static bool HasLabel(SceneObject o, string name)
    {
        if (o.GetComponent<UiText>() is { IsActiveAndEnabled: true } text && text.PlainText.Trim() == name)
        {
            return true;
        }

        for (int i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            if (child.ActiveInHierarchy && child.GetComponent<Selectable>() is null && HasLabel(child, name))
            {
                return true;
            }
        }

        return false;
    }
}
