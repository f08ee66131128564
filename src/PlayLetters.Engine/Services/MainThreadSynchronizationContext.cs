using System.Collections.Concurrent;
using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>
/// Brings async continuations back to the game's thread: anything posted from any thread runs on the next
/// <see cref="Pump"/>, which the scene calls once a frame after input.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The game thread is never blocked on; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted while pumping waits for the next frame.</summary>
    public void Pump(ErrorLog? log = null)
    {
        int count = _queue.Count;
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
            {
                try
                {
                    item.Callback(item.State);
                }
                catch (Exception e)
                {
                    if (log is null)
                    {
                        throw;
                    }

                    log.Report("main thread", "continuation", e);
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
