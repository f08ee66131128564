using System.Diagnostics;
using PlayLetters.Engine.Diagnostics;
using PlayLetters.Engine.Services;

namespace PlayLetters.Desktop.Platform;

/// <summary>
/// Opens a checked http(s) address with the system's opener (xdg-open, open, the Windows shell), passing it as one
/// argument and never through a shell command line.
/// </summary>
internal sealed class PlatformUrlOpener(Engine.Diagnostics.Trace trace, ErrorLog log) : IUrlOpener
{
    public bool Open(string address)
    {
        if (!UrlPolicy.IsAllowed(address, out var uri))
        {
            log.Warn("url opener", "refused an address that is not plain http or https");
            return false;
        }

        try
        {
            using var process = Process.Start(StartInfo(uri!.AbsoluteUri));
            trace.Write("url", "address", uri.AbsoluteUri);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warn("url opener", $"the system could not open the address ({e.GetType().Name})");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell opens only what Uri accepted as an absolute http(s) address.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
