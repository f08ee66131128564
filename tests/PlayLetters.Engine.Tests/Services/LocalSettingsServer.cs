/*
 * Runs a small HTTP listener on a background task, so client code can be tested over a real
 * socket. The constructor finds a port, starts listening and only then starts the serving loop, so
 * Address can be used as soon as it returns. The loop handles one request at a time: it records
 * it, waits out the delay, then redirects or answers. Disposal stops the loop and waits briefly
 * for it.
 */
using System.Net;
using System.Text;

namespace PlayLetters.Engine.Tests.Services;

/// <summary>A settings server on 127.0.0.1 for one test: it answers every request with the status, body and delay
/// it is given, and keeps what each request carried.</summary>
internal sealed class LocalSettingsServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly Func<string, string?>? _redirect;

    /// <param name="redirect">Given a request's path, where to send it instead (a 302 with that Location), or null
    /// to answer it.</param>
    public LocalSettingsServer(int status, string body, TimeSpan delay = default, Func<string, string?>? redirect = null)
    {
        _redirect = redirect;
        Status = status;
        Body = Encoding.UTF8.GetBytes(body);
        Delay = delay;
        // Another process can take the port between FreePort releasing it and the listener
        // starting, so a failed start tries a new port. Attempts 0 to 19 are retried; a failure on
        // attempt 20 reaches the caller.
        for (int attempt = 0; ; attempt++)
        {
            int port = FreePort();
            try
            {
                _listener.Prefixes.Clear();
                _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
                _listener.Start();
                Address = new Uri($"http://127.0.0.1:{port}/settings.json");
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
            }
        }

        _loop = Task.Run(Serve);
    }

    public Uri Address { get; private set; } = null!;

    private static int FreePort()
    {
        // Port 0 asks the system for any free port, which is read back before the probe lets go of
        // it.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public int Status { get; }

    public byte[] Body { get; }

    public TimeSpan Delay { get; }

    public List<string> Requests { get; } = [];

    public void Dispose()
    {
        // Cancelling ends a running delay or write, and closing the listener ends the wait for the
        // next request. The token source goes last because the loop may use its token until then.
        _stop.Cancel();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }

        _stop.Dispose();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Recorded before the delay and the redirect, so requests that time out or are
            // redirected count too. The path comes first, followed by a space and the headers.
            lock (Requests)
            {
                Requests.Add(context.Request.RawUrl + " " + string.Join(";", context.Request.Headers.AllKeys.Select(k => k + "=" + context.Request.Headers[k])));
            }

            // A client that gives up, or disposal during a delay, breaks only this exchange; the
            // loop condition then decides whether to go on.
            try
            {
                if (Delay > TimeSpan.Zero)
                {
                    await Task.Delay(Delay, _stop.Token);
                }

                if (_redirect?.Invoke(context.Request.RawUrl ?? "/") is { } location)
                {
                    context.Response.StatusCode = 302;
                    context.Response.RedirectLocation = location;
                    context.Response.Close();
                    continue;
                }

                context.Response.StatusCode = Status;
                await context.Response.OutputStream.WriteAsync(Body, _stop.Token);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or OperationCanceledException or ObjectDisposedException or IOException)
            {
            }
        }
    }
}
