using System.Runtime.InteropServices;

namespace PlayLetters.Desktop.Tests.Window;

/// <summary>Presses and releases on the X display through the XTEST extension, as a real mouse and keyboard do, with
/// no time between the press and the release.</summary>
internal sealed partial class FakeInput : IDisposable
{
    private const uint EscapeKeysym = 0xff1b;
    private readonly nint _display;

    public FakeInput()
    {
        _display = XOpenDisplay(0);
        Assert.True(_display != 0, "no X display to send input to");
    }

    /// <summary>Moves the pointer to a point of the screen (the window sits at its top-left corner).</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Left button down and up in one go.</summary>
    public void ClickWithoutHold()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XFlush(_display);
    }

    public void EscapeWithoutHold()
    {
        byte key = XKeysymToKeycode(_display, EscapeKeysym);
        XTestFakeKeyEvent(_display, key, 1, 0);
        XTestFakeKeyEvent(_display, key, 0, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
