/*
 * Pins which links LinkPolicy.Accept lets through. It returns the address to open, or null
 * together with a reason in its out parameter.
 */
using Quillmere.Desktop.Platform;

namespace Quillmere.Desktop.Tests.Platform;

public sealed class LinkPolicyTests
{
    [Theory]
    [InlineData("https://example.com/game?id=1", "https://example.com/game?id=1")]
    [InlineData("  http://example.com  ", "http://example.com/")]
    [InlineData("mailto:team@example.com?subject=Feedback", "mailto:team@example.com?subject=Feedback")]
    [InlineData("https://example.com/a b;rm -rf", "https://example.com/a%20b;rm%20-rf")]
    public void Web_and_mail_links_are_opened(string url, string opened)
    {
        // The result is a normalised address, not the input: outer spaces go, a bare host gains a
        // slash, and inner spaces become %20, so the text after one stays inside a single URL.
        Assert.Equal(opened, LinkPolicy.Accept(url, out _));
    }

    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("example.com", "not an absolute URL")]
    [InlineData("file:///etc/passwd", "\"file:\"")]
    [InlineData("javascript:alert(1)", "\"javascript:\"")]
    [InlineData("market://details?id=com.example", "\"market:\"")]
    [InlineData("--help", "not an absolute URL")]
    [InlineData("/usr/bin/xterm", "\"file:\"")]
    public void Other_links_are_refused_with_the_reason(string? url, string reason)
    {
        // The reason is matched as a fragment, so the rest of the message may change. A rooted
        // path such as /usr/bin/xterm must be refused under the file scheme, not as a relative
        // address.
        Assert.Null(LinkPolicy.Accept(url, out var why));
        Assert.Contains(reason, why, StringComparison.Ordinal);
    }
}
