/*
 * Runs the load, event and destruction cycle that the simulated banner and full-screen adverts
 * build on. Load records a request and schedules its outcome with the network, whose frame update
 * later runs it and raises Loaded or FailedToLoad. Subclasses supply showing and hook in through
 * CanStartLoad, OnLoaded and OnDestroying. Events go out through Raise, which falls silent once
 * Destroy has run.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Services;

/// <summary>What banners and full-screen adverts of the simulated network share: loading, events, destruction.</summary>
internal abstract class SimulatedAd : IAd
{
    /// <summary>
    /// Number of the latest load. If Load is called twice before the first finishes, the tokens are
    /// 1 and 2; the first callback finds 1 != 2 and drops out, so only the second reports.
    /// </summary>
    private int _loadToken;

    protected SimulatedAd(SimulatedAdNetwork network, AdKind kind, string unitId)
    {
        Network = network;
        Kind = kind;
        UnitId = unitId;
    }

    protected SimulatedAdNetwork Network { get; }

    public AdKind Kind { get; }

    public string UnitId { get; }

    public bool IsLoaded { get; protected set; }

    public bool IsDestroyed { get; private set; }

    public string? ResponseInfo { get; private set; }

    protected bool IsLoading { get; private set; }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Clicked;

    public event Action? ImpressionRecorded;

    public event Action<AdValue>? Paid;

    public void Load()
    {
        if (IsDestroyed)
        {
            Log.Warning($"Load of destroyed {Kind} advert {UnitId} ignored.");
            return;
        }
        if (!CanStartLoad())
            return;
        Network.Record(new AdRequest(AdOperation.Load, Kind, UnitId));
        var script = Network.Script(Kind);
        // Taken now, not in the callback, so changing the script while a load is pending affects
        // only later loads.
        var outcome = script.Load;
        var token = ++_loadToken;
        IsLoading = true;
        Network.Schedule(script.LoadDelay, () =>
        {
            if (IsDestroyed || token != _loadToken)
                return;
            IsLoading = false;
            if (outcome == AdLoadOutcome.Fill)
            {
                IsLoaded = true;
                ResponseInfo = $"simulated {Kind} advert for {UnitId}";
                // Subclass state is updated before Loaded is raised, so a handler that calls
                // CanShow or Show at once finds the advert ready.
                OnLoaded();
                Raise(Loaded, nameof(Loaded));
            }
            else
            {
                IsLoaded = false;
                var error = outcome == AdLoadOutcome.NoFill ? AdError.NoFill : AdError.Internal;
                Raise(FailedToLoad, error, nameof(FailedToLoad));
            }
        }, $"load of {Kind} {UnitId}");
    }

    public abstract bool CanShow();

    public abstract void Show();

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Network.Record(new AdRequest(AdOperation.Destroy, Kind, UnitId));
        // The hook runs while IsDestroyed is still false and the load state is intact; it clears
        // the screen before the flags end the advert's life. A second Destroy returns above and
        // records nothing.
        OnDestroying();
        IsDestroyed = true;
        IsLoaded = false;
        IsLoading = false;
    }

    public override string ToString() => $"{Kind} {UnitId}";

    /// <summary>False to refuse a load in the current state (the refusal logs its own line).</summary>
    protected virtual bool CanStartLoad() => true;

    protected virtual void OnLoaded() { }

    protected virtual void OnDestroying() { }

    protected void RaiseClicked() => Raise(Clicked, nameof(Clicked));

    protected void RaiseImpression() => Raise(ImpressionRecorded, nameof(ImpressionRecorded));

    protected void RaisePaid(AdValue value) => Raise(Paid, value, nameof(Paid));

    protected void Raise(Action? handlers, string name) => RaiseEach(handlers, h => ((Action)h)(), name);

    protected void Raise<T>(Action<T>? handlers, T argument, string name) => RaiseEach(handlers, h => ((Action<T>)h)(argument), name);

    // Each handler on its own: one that throws is logged, and a handler that destroys the advert stops the rest.
    private void RaiseEach(Delegate? handlers, Action<Delegate> call, string name)
    {
        if (IsDestroyed || handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            // Checked again before each handler, because the previous one may have called Destroy.
            if (IsDestroyed)
                return;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Error($"{name} handler of {Kind} advert {UnitId} failed: {ex}");
            }
        }
    }
}
