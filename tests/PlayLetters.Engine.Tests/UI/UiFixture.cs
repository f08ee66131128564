/*
 * Builds small UI scenes for the tests and plays pointer input into them. Canvas makes a root,
 * Element and Button hang children on any component's object, and Down, Move and Up post an event
 * for pointer 0 and then step the host. A test can therefore assert the effect as soon as a helper
 * returns. Offsets have y up, while pointer positions and Centre are window points with y down.
 */
using System.Numerics;
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;
using PlayLetters.Engine.UI;

namespace PlayLetters.Engine.Tests.UI;

/// <summary>A 1920×1080 window, so one reference pixel is one window pixel, and helpers to place elements and press
/// the pointer at window points.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(0, width, height);
    }

    public HeadlessHost Host { get; }

    public PlayLetters.Engine.Scene.Scene Scene => Host.Scene;

    public Canvas Canvas(string name, int sortOrder = 0) =>
        Scene.CreateObject(name).AddComponent(new Canvas { SortOrder = sortOrder });

    /// <summary>An element centred <paramref name="offset"/> reference pixels from its parent's centre (y up).</summary>
    public SceneObject Element(Component parent, string name, Vector2 offset, Vector2 size)
    {
        var o = Scene.CreateObject(name, parent.SceneObject);
        o.AddComponent(new RectTransform { AnchoredPosition = offset, SizeDelta = size });
        return o;
    }

    public Button Button(Component parent, string name, Vector2 offset, Vector2 size, List<string> clicks)
    {
        var o = Element(parent, name, offset, size);
        o.AddComponent(new UiImage());
        var button = o.AddComponent(new Button());
        // Each click adds the button's name, so several buttons can share one list that shows who
        // was clicked and in what order.
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    public void Down(Vector2 screen)
    {
        Host.Input.Down(0, screen);
        Host.Step();
    }

    public void Move(Vector2 screen)
    {
        Host.Input.Move(0, screen);
        Host.Step();
    }

    public void Up(Vector2 screen)
    {
        Host.Input.Up(0, screen);
        Host.Step();
    }

    /// <summary>
    /// Press and release fall in separate steps.
    /// </summary>
    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    /// <summary>
    /// Needs a RectTransform on the component's object.
    /// </summary>
    public static Vector2 Centre(Component c) => c.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
}
