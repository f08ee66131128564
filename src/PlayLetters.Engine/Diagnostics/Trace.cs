using System.Globalization;
using System.Text;
using System.Text.Json;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Diagnostics;

/// <summary>
/// The event log: instantiate, remove, activate, deactivate, trigger, sound, pref, url, win and error events,
/// written as JSON lines ({"f":frame,"t":time,"e":kind,...}) and/or kept in memory for tests.
/// Does nothing, and allocates nothing, while neither is switched on. A writer that fails (a full disk) is dropped
/// at its first failure, which <see cref="WriteFailed"/> hears of once; the game goes on without it.
/// </summary>
public sealed class Trace
{
    private readonly StringBuilder _line = new(128);
    private TextWriter? _writer;
    private string? _writerName;
    private List<TraceEvent>? _events;
    private int _frame;
    private double _time;

    public bool IsOn => _writer is not null || _events is not null;

    /// <summary>Events kept in memory since <see cref="KeepInMemory"/>, oldest first.</summary>
    public IReadOnlyList<TraceEvent> Events => _events ?? (IReadOnlyList<TraceEvent>)[];

    /// <summary>The failure that stopped the last writer, if one did; kept after the writer is unset.</summary>
    public IOException? WriteFailure { get; private set; }

    /// <summary>Called once when the writer fails, with its name and the failure.</summary>
    public Action<string, IOException>? WriteFailed { get; set; }

    /// <param name="name">What the writer is, for the failure message (the file's path).</param>
    public void WriteTo(TextWriter? writer, string? name = null)
    {
        _writer = writer;
        _writerName = name ?? "trace writer";
        if (writer is not null)
        {
            WriteFailure = null;
        }
    }

    public void KeepInMemory(bool keep = true) => _events = keep ? _events ?? [] : null;

    public void Clear() => _events?.Clear();

    /// <summary>Stamps later events with the frame and time; the scene calls it as time advances.</summary>
    public void SetClock(SceneTime time)
    {
        _frame = time.FrameCount;
        _time = time.TotalTime;
    }

    public void Write(string kind, string? key1 = null, string? value1 = null, string? key2 = null, string? value2 = null, string? key3 = null, string? value3 = null)
    {
        if (!IsOn)
        {
            return;
        }

        var e = new TraceEvent(_frame, _time, kind, key1, value1, key2, value2, key3, value3);
        _events?.Add(e);
        if (_writer is not null)
        {
            try
            {
                _writer.WriteLine(Format(e));
            }
            catch (IOException failure)
            {
                Fail(failure);
            }
        }
    }

    internal void Object(string kind, SceneObject o, SceneTime time)
    {
        if (!IsOn)
        {
            return;
        }

        SetClock(time);
        Write(kind, "name", o.Name, "tag", o.Tag);
    }

    public void Flush()
    {
        try
        {
            _writer?.Flush();
        }
        catch (IOException failure)
        {
            Fail(failure);
        }
    }

    private void Fail(IOException failure)
    {
        _writer = null;
        WriteFailure = failure;
        WriteFailed?.Invoke(_writerName ?? "trace writer", failure);
    }

    private string Format(in TraceEvent e)
    {
        _line.Clear();
        _line.Append("{\"f\":").Append(e.Frame.ToString(CultureInfo.InvariantCulture))
            .Append(",\"t\":").Append(e.Time.ToString("0.####", CultureInfo.InvariantCulture))
            .Append(",\"e\":");
        AppendString(e.Kind);
        AppendPair(e.Key1, e.Value1);
        AppendPair(e.Key2, e.Value2);
        AppendPair(e.Key3, e.Value3);
        _line.Append('}');
        return _line.ToString();
    }

    private void AppendPair(string? key, string? value)
    {
        if (key is null)
        {
            return;
        }

        _line.Append(',');
        AppendString(key);
        _line.Append(':');
        AppendString(value ?? string.Empty);
    }

    private void AppendString(string s) => _line.Append(JsonSerializer.Serialize(s));
}
