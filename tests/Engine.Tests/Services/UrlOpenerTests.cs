/*
 * Checks which addresses the two URL openers accept, what form they pass on and what they log.
 * RecordingUrlOpener keeps accepted and refused addresses in lists, while SystemUrlOpener is given
 * the path of a program that does not exist, so a logged error shows that it tried to start one.
 * Each test creates a TestHost first and reads either its log or its services.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;

namespace Escape.Engine.Tests.Services;

[Collection("Engine statics")]
public class UrlOpenerTests
{
    /// <summary>
    /// The entries cover other schemes, relative paths, blank text, a missing host and a line break
    /// after a valid start, so checking the prefix alone would not be enough.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "ftp://example.com/file",
        "javascript:alert(1)",
        "file:///etc/passwd",
        "/etc/passwd",
        "relative/page.html",
        "example.com",
        "",
        "   ",
        "http://",
        "mailto:someone@example.com",
        "https://example.com/\nrm -rf ~",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_an_absolute_http_or_https_address_is_refused_with_a_log_line(string url)
    {
        using var t = new TestHost();
        var recording = new RecordingUrlOpener();
        // A program that does not exist: were the address let through, the attempt would log an error instead.
        var system = new SystemUrlOpener("/nonexistent/opener");
        Assert.False(recording.Open(url));
        Assert.False(system.Open(url));
        Assert.Empty(recording.Opened);
        Assert.Equal(new[] { url }, recording.Refused);
        // Two warnings, one from each opener.
        Assert.Equal(2, t.Logs.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("Refused to open")));
        Assert.DoesNotContain(t.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Normal form lower-cases scheme and host, gives an empty path its slash and escapes a space
    /// as %20; the query stays as it was.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/page?a=1&b=2", "http://example.com/page?a=1&b=2")]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("HTTPS://Example.com/x y", "https://example.com/x%20y")]
    public void Http_and_https_addresses_are_accepted_in_normal_form(string url, string opened)
    {
        using var t = new TestHost();
        var recording = new RecordingUrlOpener();
        Assert.True(recording.Open(url));
        Assert.Equal(new[] { opened }, recording.Opened);
    }

    [Fact]
    public void The_system_opener_logs_an_error_when_its_program_cannot_start()
    {
        using var t = new TestHost();
        var system = new SystemUrlOpener("/nonexistent/opener");
        Assert.False(system.Open("https://example.com/"));
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("/nonexistent/opener") && m.Contains("https://example.com/")));
    }

    [Fact]
    public void The_default_services_record_links_instead_of_opening_a_browser()
    {
        using var t = new TestHost();
        t.Host.Services.Browser.Open("https://example.com/");
        Assert.Equal(new[] { "https://example.com/" }, ((RecordingUrlOpener)t.Host.Services.Browser).Opened);
    }
}
