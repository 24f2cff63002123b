/*
 * Presses the link buttons of the title and the ending under different player settings and reads
 * from the recording browser which addresses were opened and which were refused. Each test parses
 * its own settings JSON, hands it to a new ScreenRig before the scene loads, and then presses the
 * buttons. The title is driven by taps on the screen, the ending by invoking the click handlers
 * directly.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Settings;

namespace Escape.Game.Tests;

/// <summary>The link and review buttons of the shipped title and ending, with the player's settings over their addresses.</summary>
public class WebLinksTests
{
    private const string Shipped = "https://example.com/escape-the-house/";

    public static TheoryData<string, string, string?, string?, bool> Settings => new()
    {
        // settings file, button, address opened, address refused, warning about the setting
        { "{}", "Canvas/ChatButton", Shipped + "chat", null, false },
        { """{"links": {"chat": "https://chat.example.org/maker"}}""", "Canvas/ChatButton", "https://chat.example.org/maker", null, false },
        { """{"links": {"chat": "https://chat.example.org/maker"}}""", "Canvas/SocialButton", Shipped + "social", null, false },
        { """{"links": {"social": "HTTP://Social.Example.org"}}""", "Canvas/SocialButton", "http://social.example.org/", null, false },
        { """{"links": {"social": 42}}""", "Canvas/SocialButton", Shipped + "social", null, true },
        { """{"links": {"chat": "javascript:alert(1)"}}""", "Canvas/ChatButton", null, "javascript:alert(1)", false },
        { """{"links": {"chat": "/etc/passwd"}}""", "Canvas/ChatButton", null, "/etc/passwd", false },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_title_link_opens_the_address_its_setting_names_or_its_own_and_only_web_addresses(
        string settings, string button, string? opened, string? refused, bool warned)
    {
        using var rig = new ScreenRig(settings: SettingsFile.Parse(settings, "test settings"));
        rig.Load("TitleScene");

        rig.Tap(button);

        Assert.Equal(opened is null ? [] : [opened], rig.Browser.Opened);
        Assert.Equal(refused is null ? [] : [refused], rig.Browser.Refused);
        // Only the row with 42, a number where text belongs, expects this warning. A refused
        // address is reported through the browser instead.
        Assert.Equal(warned, rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("\"links.", StringComparison.Ordinal)));
        Assert.Equal("TitleScene", rig.Scene);
    }

    [Fact]
    public void The_ending_reads_the_same_settings_for_its_links_and_its_review_button()
    {
        const string settings = """{"links": {"review": "https://store.example.org/game", "social": "https://social.example.org/maker"}}""";
        using var rig = new ScreenRig(settings: SettingsFile.Parse(settings, "test settings"));
        rig.Load("EndingScene");
        var ending = rig.Get<EndingManagement>();

        // The order matches the expected list. The settings name no "chat", so the middle button
        // must fall back to its shipped address.
        foreach (var button in new[] { ending.reviewButton, ending.lineButton, ending.xButton })
            button!.OnClick.Invoke();

        Assert.Equal(["https://store.example.org/game", Shipped + "chat", "https://social.example.org/maker"], rig.Browser.Opened);
    }
}
