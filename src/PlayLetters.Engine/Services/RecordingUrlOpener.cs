using PlayLetters.Engine.Diagnostics;

namespace PlayLetters.Engine.Services;

/// <summary>The opener of headless runs and tests: it checks each address as the real one does and records it (and
/// writes a "url" trace event) instead of opening anything.</summary>
public sealed class RecordingUrlOpener(Trace? trace = null, ErrorLog? log = null) : IUrlOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public int Refused { get; private set; }

    public bool Open(string address)
    {
        if (!UrlPolicy.IsAllowed(address, out var uri))
        {
            Refused++;
            log?.Warn("url opener", "refused an address that is not plain http or https");
            return false;
        }

        _opened.Add(uri!.AbsoluteUri);
        trace?.Write("url", "address", uri.AbsoluteUri);
        return true;
    }
}
