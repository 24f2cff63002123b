using Escape.Engine.Diagnostics;
using Escape.Engine.Settings;
using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>
/// Stand-ins for what a phone offers. A plain <c>new PlatformServices()</c> is headless (simulated adverts,
/// recorded posts and links, fake captures, a fixed date) so nothing in a test touches the network or a browser;
/// <see cref="CreateSystem"/> wires the real ones available here. Each service can be swapped with an initialiser.
/// </summary>
public sealed class PlatformServices
{
    public IAdNetwork Ads { get; init; } = new SimulatedAdNetwork();

    public INetworkReachability Reachability { get; init; } = new ManualReachability();

    public IFormPoster Http { get; init; } = new FakeFormPoster();

    public IUrlOpener Browser { get; init; } = new RecordingUrlOpener();

    public IScreenCapture Capture { get; init; } = new HeadlessScreenCapture();

    public AppLifecycle App { get; init; } = new AppLifecycle();

    /// <summary>The device's local date and time.</summary>
    public ILocalDateTime DateTime { get; init; } = new ManualLocalDateTime();

    /// <summary>The player's settings file; every value at its default unless one was read.</summary>
    public SettingsFile Settings { get; init; } = SettingsFile.Defaults();

    /// <summary>The real services of a desktop machine: web posts, the browser, the system clock and network state.</summary>
    /// <param name="capture">The window's screen capture; null writes placeholder files.</param>
    /// <param name="adPresenter">Draws advert placards; null closes each placard by itself.</param>
    /// <param name="settings">The player's settings; null is every default.</param>
    public static PlatformServices CreateSystem(IScreenCapture? capture = null, IAdPresenter? adPresenter = null, SettingsFile? settings = null) => new()
    {
        Ads = new SimulatedAdNetwork(adPresenter ?? new HeadlessAdPresenter { CloseAutomatically = true }),
        Reachability = new SystemNetworkReachability(),
        Http = new HttpFormPoster(),
        Browser = new SystemUrlOpener(),
        Capture = capture ?? new HeadlessScreenCapture(),
        DateTime = new SystemLocalDateTime(),
        Settings = settings ?? SettingsFile.Defaults(),
    };

    /// <summary>Called by the host once per frame, before input: services deliver their results and events here.</summary>
    public void Update(Clock clock)
    {
        Update(App, clock);
        Update(Ads, clock);
        Update(Http, clock);
        Update(Capture, clock);
        Update(Browser, clock);
        Update(Reachability, clock);
        Update(DateTime, clock);
    }

    private static void Update(object service, Clock clock)
    {
        if (service is not IFrameService frameService)
            return;
        try
        {
            frameService.Update(clock);
        }
        catch (Exception ex)
        {
            Log.Error($"Platform service {service.GetType().Name} failed in its frame update: {ex}");
        }
    }
}
