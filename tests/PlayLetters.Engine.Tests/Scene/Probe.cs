/*
 * Gives scene tests a component that appends a labelled entry to a caller-supplied list at each
 * lifecycle hook, so components sharing one list record their exact relative order. The create and
 * frame hooks also run an optional callback, after their own entry, so anything the callback logs
 * comes later.
 */
using PlayLetters.Engine.Routines;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Scene;

/// <summary>Writes every step it receives into a shared log as "label:step".</summary>
internal sealed class Probe : Component
{
    public required List<string> Log { get; init; }

    public string Label { get; init; } = "probe";

    public Action<Probe>? OnFrameDo { get; set; }

    public Action<Probe>? OnCreateDo { get; set; }

    public int Frames { get; private set; }

    protected internal override void OnCreate()
    {
        Log.Add($"{Label}:create");
        OnCreateDo?.Invoke(this);
    }

    protected internal override void OnActivate() => Log.Add($"{Label}:activate");

    protected internal override void OnFirstFrame() => Log.Add($"{Label}:first");

    protected internal override void OnFrame()
    {
        Frames++;
        Log.Add($"{Label}:frame");
        OnFrameDo?.Invoke(this);
    }

    protected internal override void OnPress() => Log.Add($"{Label}:press");

    protected internal override void OnDeactivate() => Log.Add($"{Label}:deactivate");

    protected internal override void OnRemove() => Log.Add($"{Label}:remove");

    /// <summary>
    /// Never ends by itself: the first advance logs start, each later one logs a resume, so three
    /// advances give start, resume, resume.
    /// </summary>
    public IEnumerator<Wait> LogEachFrame(string name)
    {
        Log.Add($"{name}:start");
        while (true)
        {
            yield return Wait.NextFrame;
            Log.Add($"{name}:resume");
        }
    }
}
