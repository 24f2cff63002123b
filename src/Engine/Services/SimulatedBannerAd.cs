/*
 * Keeps a banner's wish to be hidden apart from whether it is on screen. A finished load or a Show
 * puts it up through the network's current presenter; Hide or Destroy takes it down. Show before
 * loading only clears the hidden wish, and the load then displays it.
 */
namespace Escape.Engine.Services;

/// <summary>A banner of the simulated network: goes on screen through the presenter when loaded, unless hidden.</summary>
internal sealed class SimulatedBannerAd : SimulatedAd, IBannerAd
{
    /// <summary>
    /// Outlives loads: after Hide, a load that completes leaves the banner off screen until Show is
    /// called.
    /// </summary>
    private bool _hidden;

    public SimulatedBannerAd(SimulatedAdNetwork network, string unitId, BannerPosition position)
        : base(network, AdKind.Banner, unitId) => Position = position;

    public BannerPosition Position { get; }

    public bool IsVisible { get; private set; }

    public override bool CanShow() => IsLoaded && !IsDestroyed;

    public override void Show()
    {
        if (IsDestroyed)
            return;
        Network.Record(new AdRequest(AdOperation.Show, Kind, UnitId));
        _hidden = false;
        if (IsLoaded)
            PutOnScreen();
    }

    public void Hide()
    {
        if (IsDestroyed)
            return;
        Network.Record(new AdRequest(AdOperation.Hide, Kind, UnitId));
        _hidden = true;
        TakeOffScreen();
    }

    protected override void OnLoaded()
    {
        if (!_hidden)
            PutOnScreen();
    }

    protected override void OnDestroying() => TakeOffScreen();

    private void PutOnScreen()
    {
        IsVisible = true;
        Network.Presenter.ShowBanner(this);
    }

    private void TakeOffScreen()
    {
        // Keeps HideBanner from reaching the presenter for a banner that is not showing, such as
        // one hidden before it loaded.
        if (!IsVisible)
            return;
        IsVisible = false;
        Network.Presenter.HideBanner(this);
    }
}
