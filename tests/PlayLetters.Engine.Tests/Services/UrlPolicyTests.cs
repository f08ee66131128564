/*
 * Runs each address through `UrlPolicy.IsAllowed` and then through a `RecordingUrlOpener`, so the
 * policy's verdict, its parsed result and the opener's behaviour must all agree. Only absolute
 * http and https addresses free of quotes, spaces, line breaks and shell syntax get through.
 */
using PlayLetters.Engine.Services;

namespace PlayLetters.Engine.Tests.Services;

public class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.org/playletters/store", true)]
    [InlineData("http://example.org/a?b=c&d=e", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("https://example.org/\"; rm -rf ~", false)]
    [InlineData("https://example.org/'x'", false)]
    [InlineData("https://example.org/$(reboot)", false)]
    [InlineData("https://example.org/`id`", false)]
    [InlineData("https://exa mple.org/", false)]
    [InlineData("https://example.org/\n--new-window", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_plain_http_and_https_addresses_pass(string? address, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsAllowed(address, out var uri));
        Assert.Equal(allowed, uri is not null);
        var opener = new RecordingUrlOpener();
        // `Open` is given an empty string in place of null; both are refused, so the expected
        // result still holds.
        Assert.Equal(allowed, opener.Open(address ?? string.Empty));
        Assert.Equal(allowed ? 1 : 0, opener.Opened.Count);
    }
}
