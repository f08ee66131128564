using System.Text;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// A standard stream that may not be writable (a full disk, /dev/full, closed by the caller): a failed write is
/// dropped, never thrown, so a message the game cannot print never stops the game.
/// </summary>
internal sealed class SafeConsoleWriter(TextWriter inner) : TextWriter
{
    private bool _broken;

    public override Encoding Encoding => inner.Encoding;

    /// <summary>A write to the stream has failed; later writes are not tried.</summary>
    public bool Broken => _broken;

    public override void Write(char value) => Try(static (w, v) => w.Write(v), value);

    public override void Write(string? value) => Try(static (w, v) => w.Write(v), value);

    public override void Write(char[] buffer, int index, int count) => Try(static (w, v) => w.Write(v.buffer, v.index, v.count), (buffer, index, count));

    public override void WriteLine(string? value) => Try(static (w, v) => w.WriteLine(v), value);

    public override void Flush() => Try(static (w, _) => w.Flush(), 0);

    private void Try<T>(Action<TextWriter, T> write, T value)
    {
        if (_broken)
        {
            return;
        }

        try
        {
            write(inner, value);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            _broken = true;
        }
    }
}
