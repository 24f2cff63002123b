using Escape.Engine.Diagnostics;
using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>
/// An advertising network that fills from nowhere: loads finish after a scripted delay with a scripted outcome,
/// shows go to an <see cref="IAdPresenter"/>, and every request is kept in <see cref="Requests"/>.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork, IFrameService
{
    private readonly Dictionary<AdKind, SimulatedAdScript> _scripts = new();
    private readonly List<Scheduled> _scheduled = new();
    private List<Scheduled> _due = new();
    private readonly List<AdRequest> _requests = new();
    private long _frame;
    private double _now;

    public SimulatedAdNetwork(IAdPresenter? presenter = null)
    {
        Presenter = presenter ?? new HeadlessAdPresenter();
        foreach (var kind in Enum.GetValues<AdKind>())
            _scripts[kind] = new SimulatedAdScript();
    }

    /// <summary>Where full-screen placards and banners go; may be swapped at any time (the UI sets its own).</summary>
    public IAdPresenter Presenter { get; set; }

    public AdDelay InitializeDelay { get; set; } = AdDelay.NextFrame;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<AdRequest> Requests => _requests;

    /// <summary>Events waiting for a later frame.</summary>
    public int PendingEvents => _scheduled.Count;

    /// <summary>The script of one kind; change it before the load or show it should affect.</summary>
    public SimulatedAdScript Script(AdKind kind) => _scripts[kind];

    public void Initialize(Action? onDone)
    {
        Record(new AdRequest(AdOperation.Initialize));
        Schedule(InitializeDelay, () =>
        {
            IsInitialized = true;
            Log.Info("Simulated advertising network started.");
            onDone?.Invoke();
        }, "start-up callback");
    }

    public IBannerAd CreateBanner(string unitId, BannerPosition position)
    {
        var banner = new SimulatedBannerAd(this, unitId ?? "", position);
        Record(new AdRequest(AdOperation.CreateBanner, AdKind.Banner, banner.UnitId));
        return banner;
    }

    public IFullScreenAd LoadInterstitial(string unitId) => LoadFullScreen(AdKind.Interstitial, unitId);

    public IRewardedAd LoadRewarded(string unitId) => LoadFullScreen(AdKind.Rewarded, unitId);

    public IFullScreenAd LoadAppOpen(string unitId) => LoadFullScreen(AdKind.AppOpen, unitId);

    /// <summary>Runs the events whose delay is over; events scheduled during this call wait for a later frame.</summary>
    public void Update(Clock clock)
    {
        _frame++;
        _now = clock.UnscaledTime;
        if (_scheduled.Count == 0)
            return;
        var due = _due;
        due.Clear();
        foreach (var s in _scheduled)
            if (_frame >= s.DueFrame && _now >= s.DueTime - 1e-9)
                due.Add(s);
        if (due.Count == 0)
            return;
        // Events run now may schedule and run updates of their own: they get a list of their own.
        _due = new List<Scheduled>();
        foreach (var s in due)
            _scheduled.Remove(s);
        foreach (var s in due)
        {
            try
            {
                s.Action();
            }
            catch (Exception ex)
            {
                Log.Error($"Advert {s.What} failed: {ex}");
            }
        }
    }

    internal void Record(AdRequest request) => _requests.Add(request);

    internal void Schedule(AdDelay delay, Action action, string what) =>
        _scheduled.Add(new Scheduled(_frame + Math.Max(1, delay.Frames), _now + Math.Max(0, delay.Seconds), action, what));

    private SimulatedFullScreenAd LoadFullScreen(AdKind kind, string unitId)
    {
        var ad = new SimulatedFullScreenAd(this, kind, unitId ?? "");
        ad.Load();
        return ad;
    }

    private sealed record Scheduled(long DueFrame, double DueTime, Action Action, string What);
}
