/*
 * Takes a loaded advert through one showing, with each step delivered in a later frame by the
 * network's schedule. Show uses up the load and schedules Open, which hands a presentation to the
 * presenter and raises Opened, the impression and the payment. The presentation's close action
 * leads to RequestClose, which schedules the dismissal, any reward and finally Closed. The current
 * presentation marks the advert as on screen and lets late callbacks recognise that theirs is
 * over.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Services;

/// <summary>An interstitial, rewarded or app-open advert of the simulated network. Each loaded advert shows once.</summary>
internal sealed class SimulatedFullScreenAd : SimulatedAd, IRewardedAd
{
    /// <summary>
    /// Set by Show even when the script makes the show fail, so another Show needs a new load;
    /// OnLoaded clears it.
    /// </summary>
    private bool _used;
    private AdPresentation? _presentation;
    /// <summary>
    /// True from the first close request on, so pressing close twice schedules one dismissal and
    /// one reward. Open resets it.
    /// </summary>
    private bool _closing;

    public SimulatedFullScreenAd(SimulatedAdNetwork network, AdKind kind, string unitId)
        : base(network, kind, unitId)
    {
    }

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public event Action<AdReward>? Rewarded;

    public bool IsShowing => _presentation is not null;

    public override bool CanShow() => IsLoaded && !_used && !IsDestroyed;

    public override void Show() => Show(null);

    public void Show(Action<AdReward>? onUserEarnedReward)
    {
        if (IsDestroyed)
        {
            Log.Warning($"Show of destroyed {Kind} advert {UnitId} ignored.");
            return;
        }
        Network.Record(new AdRequest(AdOperation.Show, Kind, UnitId));
        if (!CanShow())
        {
            // A refused show is reported by event in a later frame too, so a caller may still
            // subscribe to FailedToShow just after calling Show.
            Network.Schedule(AdDelay.NextFrame, () => Raise(FailedToShow, AdError.NotReady, nameof(FailedToShow)), $"show of {this}");
            return;
        }
        var script = Network.Script(Kind);
        _used = true;
        IsLoaded = false;
        if (script.ShowFails)
        {
            Network.Schedule(AdDelay.NextFrame, () => Raise(FailedToShow, AdError.ShowFailed, nameof(FailedToShow)), $"show of {this}");
            return;
        }
        // Fixed when the show is requested; null means closing grants nothing, as for interstitial
        // and app-open adverts.
        var reward = Kind == AdKind.Rewarded && script.GrantReward ? script.Reward : null;
        Network.Schedule(AdDelay.NextFrame, () => Open(reward, onUserEarnedReward), $"show of {this}");
    }

    // Loading again replaces a shown advert with a fresh one, but not while it is on screen.
    protected override bool CanStartLoad()
    {
        if (IsShowing)
        {
            Log.Warning($"Load of {Kind} advert {UnitId} refused: it is on screen.");
            return false;
        }
        return true;
    }

    protected override void OnLoaded() => _used = false;

    protected override void OnDestroying()
    {
        // Destroying an advert on screen dismisses it directly, without a reward or Closed.
        if (_presentation is { } p)
        {
            _presentation = null;
            p.IsOpen = false;
            Network.Presenter.Dismiss(p);
        }
    }

    private void Open(AdReward? reward, Action<AdReward>? onUserEarnedReward)
    {
        if (IsDestroyed)
            return;
        _closing = false;
        // Declared before it is built because both lambdas capture the variable; they read it only
        // when invoked, after the assignment.
        AdPresentation? presentation = null;
        presentation = new AdPresentation(Kind, UnitId, reward,
            close: () => RequestClose(presentation!, reward, onUserEarnedReward),
            click: () => { if (presentation!.IsOpen) Network.Schedule(AdDelay.NextFrame, RaiseClicked, $"click of {this}"); });
        _presentation = presentation;
        Network.Presenter.Present(presentation);
        Raise(Opened, nameof(Opened));
        RaiseImpression();
        RaisePaid(new AdValue(0, "USD"));
    }

    private void RequestClose(AdPresentation presentation, AdReward? reward, Action<AdReward>? onUserEarnedReward)
    {
        if (_closing || !presentation.IsOpen || !ReferenceEquals(presentation, _presentation))
            return;
        _closing = true;
        Network.Schedule(AdDelay.NextFrame, () =>
        {
            // Destroy may have run between the request and this frame, and it has then already
            // dismissed the presentation.
            if (IsDestroyed || !ReferenceEquals(presentation, _presentation))
                return;
            // Cleared before the handlers run, so IsShowing is false and a Rewarded or Closed
            // handler may call Load for the next advert.
            _presentation = null;
            presentation.IsOpen = false;
            Network.Presenter.Dismiss(presentation);
            if (reward is not null)
            {
                Raise(Rewarded, reward, nameof(Rewarded));
                // A Rewarded handler may have destroyed the advert. Raise checks that itself, but
                // this callback is called directly and needs its own test.
                if (onUserEarnedReward is not null && !IsDestroyed)
                {
                    try
                    {
                        onUserEarnedReward(reward);
                    }
                    catch (Exception ex)
                    {
                        Log.Error($"Reward callback of {this} failed: {ex}");
                    }
                }
            }
            Raise(Closed, nameof(Closed));
        }, $"close of {this}");
    }
}
