namespace PlayLetters.Engine.Diagnostics;

/// <summary>One line of the trace: frame, game time, event kind and up to three named values.</summary>
public readonly record struct TraceEvent(
    int Frame,
    double Time,
    string Kind,
    string? Key1 = null,
    string? Value1 = null,
    string? Key2 = null,
    string? Value2 = null,
    string? Key3 = null,
    string? Value3 = null)
{
    public string? Get(string key) =>
        key == Key1 ? Value1 : key == Key2 ? Value2 : key == Key3 ? Value3 : null;
}
