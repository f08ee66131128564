namespace PlayLetters.Engine.Diagnostics;

/// <summary>
/// Errors and warnings of the running game. A step that throws lands here with its object's name and step,
/// and the frame goes on. Kept in memory (the newest entries) and echoed to a writer when one is set.
/// A trace file that fails is reported here, once, as a warning.
/// </summary>
public sealed class ErrorLog
{
    public const int Capacity = 500;

    private readonly Queue<ErrorEntry> _entries = new();
    private readonly Trace _trace;

    public ErrorLog(Trace trace)
    {
        ArgumentNullException.ThrowIfNull(trace);
        _trace = trace;
        trace.WriteFailed = (name, failure) =>
            Warn("Trace", $"could not write {name}: {failure.Message}; tracing stopped, the rest of the run is not in the trace");
    }

    public TextWriter? Echo { get; set; }

    /// <summary>Raised for every error as it is reported (tests use it to fail on an error they did not expect).</summary>
    public event Action<ErrorEntry>? Reported;

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public IReadOnlyCollection<ErrorEntry> Entries => _entries;

    public void Report(string source, string step, Exception exception, string? componentKind = null)
    {
        ErrorCount++;
        string where = componentKind is null ? source : $"{source} ({componentKind})";
        var entry = new ErrorEntry(where, step, exception.Message, exception, false);
        Add(entry);
        _trace.Write("error", "object", where, "step", step, "message", exception.Message);
        Echo?.WriteLine($"error: {where} {step}: {exception}");
        Reported?.Invoke(entry);
    }

    public void Warn(string source, string message)
    {
        WarningCount++;
        Add(new ErrorEntry(source, string.Empty, message, null, true));
        Echo?.WriteLine($"warning: {source}: {message}");
    }

    public void Clear()
    {
        _entries.Clear();
        ErrorCount = 0;
        WarningCount = 0;
    }

    private void Add(ErrorEntry entry)
    {
        if (_entries.Count == Capacity)
        {
            _entries.Dequeue();
        }

        _entries.Enqueue(entry);
    }
}
