using System.Globalization;
using System.Text;
using System.Text.Json;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Diagnostics;

/// <summary>
/// The event log: instantiate, remove, activate, deactivate, trigger, sound, pref, url, win and error events,
/// written as JSON lines ({"f":frame,"t":time,"e":kind,...}) and/or kept in memory for tests.
/// Does nothing, and allocates nothing, while neither is switched on.
/// </summary>
public sealed class Trace
{
    private readonly StringBuilder _line = new(128);
    private TextWriter? _writer;
    private List<TraceEvent>? _events;
    private int _frame;
    private double _time;

    public bool IsOn => _writer is not null || _events is not null;

    /// <summary>Events kept in memory since <see cref="KeepInMemory"/>, oldest first.</summary>
    public IReadOnlyList<TraceEvent> Events => _events ?? (IReadOnlyList<TraceEvent>)[];

    public void WriteTo(TextWriter? writer) => _writer = writer;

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
            _writer.WriteLine(Format(e));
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

    public void Flush() => _writer?.Flush();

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
