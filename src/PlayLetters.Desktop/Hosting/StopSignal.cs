using System.Runtime.InteropServices;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// Ctrl+C and a polite kill (SIGINT, SIGTERM) end the run after the frame in hand, so the preferences are saved, the
/// trace is flushed and the screenshot is written as on any other way out. A second signal gets the system's default,
/// so a stuck run can still be stopped.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly List<PosixSignalRegistration> _registrations = [];

    public StopSignal()
    {
        Register(PosixSignal.SIGINT);
        Register(PosixSignal.SIGTERM);
    }

    public CancellationToken Token => _stop.Token;

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }

        _registrations.Clear();
        _stop.Dispose();
    }

    private void Register(PosixSignal signal)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
        catch (PlatformNotSupportedException)
        {
            // That signal does not exist here; the others still stop the run.
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        try
        {
            if (_stop.IsCancellationRequested)
            {
                return;
            }

            context.Cancel = true;
            _stop.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The run is already over.
        }
    }
}
