namespace PlayLetters.Engine.Services;

/// <summary>Which outside addresses the game may hand to the system: absolute http or https, nothing a shell or an
/// opener could read as more than one argument or as another kind of address.</summary>
public static class UrlPolicy
{
    public const int MaxLength = 2048;

    /// <summary>True for an absolute http(s) address with a host and no quotes, spaces, control characters, back-ticks or
    /// "$(", with <paramref name="uri"/> the parsed form to hand on.</summary>
    public static bool IsAllowed(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength)
        {
            return false;
        }

        foreach (char c in address)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c) || c is '"' or '\'' or '`' or '\\' or '<' or '>')
            {
                return false;
            }
        }

        if (address.Contains("$(", StringComparison.Ordinal)
            || !Uri.TryCreate(address, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttps && parsed.Scheme != Uri.UriSchemeHttp)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
