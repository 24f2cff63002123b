using Escape.Engine.Hosting;

namespace Escape.Game;

/// <summary>
/// The web pages behind the link and review buttons. Scene data gives each button its address; the player's
/// settings file may name another under <c>links.chat</c>, <c>links.social</c> or <c>links.review</c>. Only
/// absolute http and https addresses are opened: the browser service refuses anything else with a warning.
/// </summary>
public static class WebLinks
{
    /// <summary>The maker's messaging-app page.</summary>
    public const string Chat = "chat";

    /// <summary>The maker's social-network profile.</summary>
    public const string Social = "social";

    /// <summary>The game's store page, where it can be reviewed.</summary>
    public const string Review = "review";

    /// <summary>The address <paramref name="link"/> opens: the setting when there is one, else the scene's.</summary>
    public static string AddressOf(GameHost host, string link, string sceneAddress) =>
        host.Services.Settings.GetString("links." + link, sceneAddress);

    /// <summary>Opens the page of <paramref name="link"/> in the browser; false when the address was refused.</summary>
    public static bool Open(GameHost host, string link, string sceneAddress) =>
        host.Services.Browser.Open(AddressOf(host, link, sceneAddress));
}
