/*
 * Runs the simulated advert network against a headless presenter, advancing the host clock frame
 * by frame and checking on which frame each event arrives. Each test builds an AdsHost, scripts
 * any special outcome before asking for the advert, and then steps the clock. The journal that
 * Watch fills holds frame numbers with event names, so one list comparison proves order, timing
 * and the absence of extra events. Events come in a later frame than the call that caused them, so
 * a test must step before it expects any.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;

namespace Escape.Engine.Tests.Services;

/// <summary>
/// The log's sinks are shared by the whole process, and xUnit runs classes with the same collection
/// name one after another, not in parallel.
/// </summary>
[Collection("Engine statics")]
public class SimulatedAdNetworkTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A host with the default services, the network's loads set to take two frames, and an event journal.</summary>
    private sealed class AdsHost : IDisposable
    {
        /// <summary>
        /// The casts demand that the default services hold the simulated network and its headless
        /// presenter; anything else throws here. T is ready because property initialisers run
        /// before the constructor body.
        /// </summary>
        public AdsHost()
        {
            Ads = (SimulatedAdNetwork)T.Host.Services.Ads;
            Presenter = (HeadlessAdPresenter)Ads.Presenter;
            foreach (var kind in Enum.GetValues<AdKind>())
                Ads.Script(kind).LoadDelay = AdDelay.OfFrames(2);
        }

        public TestHost T { get; } = new();

        public SimulatedAdNetwork Ads { get; }

        public HeadlessAdPresenter Presenter { get; }

        public List<string> Journal { get; } = new();

        /// <summary>
        /// Hides the outer constant of the same name: here Frame is the clock's frame count, which
        /// is why Step spells out SimulatedAdNetworkTests.Frame for the frame length.
        /// </summary>
        public long Frame => T.Host.Clock.FrameCount;

        public void Step(int frames = 1) => T.Host.StepFrames(frames, SimulatedAdNetworkTests.Frame);

        /// <summary>
        /// T is the type parameter in this method and hides the TestHost property, so the handlers
        /// take the number from Frame, at the moment the event fires. Call this before stepping,
        /// because earlier events are not journaled.
        /// </summary>
        public T Watch<T>(T ad) where T : IAd
        {
            ad.Loaded += () => Journal.Add($"{Frame} loaded");
            ad.FailedToLoad += e => Journal.Add($"{Frame} failed to load {e.Code}");
            if (ad is IFullScreenAd full)
            {
                full.Opened += () => Journal.Add($"{Frame} opened");
                full.Closed += () => Journal.Add($"{Frame} closed");
                full.FailedToShow += e => Journal.Add($"{Frame} failed to show {e.Code}");
            }
            if (ad is IRewardedAd rewarded)
                rewarded.Rewarded += r => Journal.Add($"{Frame} rewarded {r.Type} {r.Amount}");
            return ad;
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Start_up_calls_back_in_a_later_frame_and_stays_started()
    {
        using var h = new AdsHost();
        var calls = new List<long>();
        h.Ads.Initialize(() => calls.Add(h.Frame));
        Assert.Empty(calls);
        Assert.False(h.Ads.IsInitialized);
        h.Step();
        Assert.Equal(new[] { 1L }, calls);
        // Asked for at frame 1, so this callback is due at frame 2. Stepping on to frame 3 shows
        // that neither callback runs twice.
        h.Ads.Initialize(() => calls.Add(h.Frame));
        Assert.True(h.Ads.IsInitialized);
        h.Step(2);
        Assert.Equal(new[] { 1L, 2L }, calls);
        Assert.Equal(new[] { "Initialize", "Initialize" }, h.Ads.Requests.Select(r => r.ToString()));
    }

    /// <summary>
    /// A load asked for at frame 0 with a delay of two frames ends at frame 2. The trailing digit
    /// is the error code: 3 for no fill, 0 for an error.
    /// </summary>
    [Theory]
    [InlineData(AdLoadOutcome.Fill, "2 loaded", true)]
    [InlineData(AdLoadOutcome.NoFill, "2 failed to load 3", false)]
    [InlineData(AdLoadOutcome.Error, "2 failed to load 0", false)]
    public void Loads_end_as_scripted_after_the_delay_and_never_inside_the_call(AdLoadOutcome outcome, string expected, bool canShow)
    {
        using var h = new AdsHost();
        h.Ads.Script(AdKind.Interstitial).Load = outcome;
        var ad = h.Watch(h.Ads.LoadInterstitial("inter-1"));
        Assert.Empty(h.Journal);
        h.Step();
        Assert.Empty(h.Journal);
        h.Step();
        Assert.Equal(new[] { expected }, h.Journal);
        Assert.Equal(canShow, ad.CanShow());
        Assert.Equal(canShow, ad.ResponseInfo is not null);
    }

    [Fact]
    public void A_delay_in_seconds_counts_unscaled_time_so_a_paused_game_still_loads()
    {
        using var h = new AdsHost();
        h.T.Host.Clock.TimeScale = 0;
        h.Ads.Script(AdKind.Rewarded).LoadDelay = AdDelay.OfSeconds(0.5);
        var ad = h.Ads.LoadRewarded("reward-1");
        // 0.45 s is short of the 0.5 s delay and the next 0.05 s completes it. Counted in scaled
        // time, which stands still at a TimeScale of 0, the load would never end.
        h.T.Host.Advance(0.45);
        Assert.False(ad.IsLoaded);
        h.T.Host.Advance(0.05);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void An_interstitial_opens_a_placard_in_a_later_frame_and_closes_when_close_is_pressed()
    {
        using var h = new AdsHost();
        var ad = h.Watch(h.Ads.LoadInterstitial("inter-1"));
        h.Step(2);
        // Showing at frame 2 uses the advert up at once, so CanShow is already false, yet the
        // placard appears only at frame 3.
        ad.Show();
        Assert.Null(h.Presenter.Current);
        Assert.False(ad.CanShow());
        h.Step();
        Assert.Equal((AdKind.Interstitial, "inter-1"), (h.Presenter.Current!.Kind, h.Presenter.Current.UnitId));
        h.Step(3);
        Assert.Equal(new[] { "2 loaded", "3 opened" }, h.Journal);
        // The clock is at frame 6 here (2 + 1 + 3). The press only queues the closing, which is
        // journaled at frame 7.
        Assert.True(h.Presenter.PressClose());
        Assert.Equal(new[] { "2 loaded", "3 opened" }, h.Journal);
        h.Step();
        Assert.Equal(new[] { "2 loaded", "3 opened", "7 closed" }, h.Journal);
        Assert.Null(h.Presenter.Current);
        Assert.False(ad.CanShow());
        Assert.Equal(new[] { "Load Interstitial inter-1", "Show Interstitial inter-1" }, h.Ads.Requests.Select(r => r.ToString()));
    }

    /// <summary>
    /// The show at frame 2 opens at 3, and the automatic close ends it at 4. Within frame 4 the
    /// Rewarded event comes first, then the callback given to Show, then Closed; without a grant
    /// just Closed remains.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "2 loaded", "3 opened", "4 rewarded Coins 5", "4 callback Coins", "4 closed" })]
    [InlineData(false, new[] { "2 loaded", "3 opened", "4 closed" })]
    public void A_rewarded_advert_grants_before_it_closes_or_only_closes(bool grant, string[] expected)
    {
        using var h = new AdsHost();
        h.Ads.Script(AdKind.Rewarded).GrantReward = grant;
        h.Ads.Script(AdKind.Rewarded).Reward = new AdReward("Coins", 5);
        h.Presenter.CloseAutomatically = true;
        var ad = h.Watch(h.Ads.LoadRewarded("reward-1"));
        h.Step(2);
        ad.Show(r => h.Journal.Add($"{h.Frame} callback {r.Type}"));
        h.Step(4);
        Assert.Equal(expected, h.Journal);
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    [InlineData(AdKind.AppOpen)]
    public void Showing_with_nothing_loaded_fails_in_a_later_frame(AdKind kind)
    {
        using var h = new AdsHost();
        var ad = h.Watch(Load(h.Ads, kind, "unit"));
        Assert.False(ad.CanShow());
        ad.Show();
        Assert.Empty(h.Journal);
        h.Step();
        Assert.Equal(new[] { $"1 failed to show {AdError.NotReadyCode}" }, h.Journal);
        Assert.Equal(0, h.Presenter.PresentedCount);
    }

    [Fact]
    public void A_scripted_show_failure_fails_in_a_later_frame_without_a_placard()
    {
        using var h = new AdsHost();
        h.Ads.Script(AdKind.AppOpen).ShowFails = true;
        var ad = h.Watch(h.Ads.LoadAppOpen("open-1"));
        h.Step(2);
        ad.Show();
        Assert.Single(h.Journal);
        h.Step(2);
        Assert.Equal(new[] { "2 loaded", $"3 failed to show {AdError.ShowFailedCode}" }, h.Journal);
        Assert.Equal(0, h.Presenter.PresentedCount);
    }

    [Fact]
    public void Destroying_stops_every_event_and_takes_an_open_placard_down()
    {
        using var h = new AdsHost();
        var loading = h.Watch(h.Ads.LoadInterstitial("a"));
        // Destroyed while its load is pending, so the single "2 loaded" in the journal comes from
        // the second advert.
        loading.Destroy();
        var shown = h.Watch(h.Ads.LoadRewarded("b"));
        h.Step(2);
        shown.Show();
        h.Step();
        // The press queues a close for the next frame, and Destroy must drop it: no "closed" line
        // appears and PendingEvents is 0.
        h.Presenter.PressClose();
        shown.Destroy();
        h.Step(4);
        Assert.Equal(new[] { "2 loaded", "3 opened" }, h.Journal);
        Assert.Empty(h.Presenter.Open);
        Assert.Equal(0, h.Ads.PendingEvents);
        shown.Show();
        h.Step();
        Assert.Equal(2, h.Journal.Count);
    }

    [Fact]
    public void A_reload_replaces_the_pending_one_and_a_shown_advert_can_be_loaded_again()
    {
        using var h = new AdsHost();
        var ad = h.Watch(h.Ads.LoadInterstitial("a"));
        h.Step();
        // The first load would end at frame 2. Loading again at frame 1 restarts the delay, so a
        // single event arrives, at frame 3, though the clock runs to 4.
        ad.Load();
        h.Step(3);
        Assert.Equal(new[] { "3 loaded" }, h.Journal);
        ad.Show();
        h.Step();
        h.Presenter.PressClose();
        h.Step();
        ad.Load();
        h.Step(2);
        Assert.True(ad.CanShow());
    }

    [Fact]
    public void A_banner_goes_on_screen_when_loaded_and_off_when_hidden_or_destroyed()
    {
        using var h = new AdsHost();
        var banner = h.Watch(h.Ads.CreateBanner("banner-1", BannerPosition.Bottom));
        Assert.False(banner.IsLoaded);
        // Creating a banner starts no load, unlike the Load methods of the other kinds. Once
        // loaded, it goes on screen without a call to Show.
        banner.Load();
        h.Step(2);
        Assert.Equal(new[] { "2 loaded" }, h.Journal);
        Assert.Same(banner, Assert.Single(h.Presenter.Banners));
        banner.Hide();
        Assert.Empty(h.Presenter.Banners);
        banner.Show();
        Assert.Single(h.Presenter.Banners);
        banner.Destroy();
        Assert.Empty(h.Presenter.Banners);
        Assert.False(banner.IsVisible);
        Assert.Equal(
            new[] { "CreateBanner Banner banner-1", "Load Banner banner-1", "Hide Banner banner-1", "Show Banner banner-1", "Destroy Banner banner-1" },
            h.Ads.Requests.Select(r => r.ToString()));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_one_still_runs()
    {
        using var h = new AdsHost();
        var ad = h.Ads.LoadInterstitial("a");
        // Subscribed first, so that its exception would keep the second handler from running if
        // the event were raised as one plain delegate call.
        ad.Loaded += () => throw new InvalidOperationException("boom");
        var second = false;
        ad.Loaded += () => second = true;
        h.Step(2);
        Assert.True(second);
        Assert.True(h.T.Logs.Any(LogLevel.Error, m => m.Contains("Loaded") && m.Contains("boom")));
    }

    private static IFullScreenAd Load(SimulatedAdNetwork ads, AdKind kind, string unit) => kind switch
    {
        AdKind.Interstitial => ads.LoadInterstitial(unit),
        AdKind.Rewarded => ads.LoadRewarded(unit),
        _ => ads.LoadAppOpen(unit),
    };
}
