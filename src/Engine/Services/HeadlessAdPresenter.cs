namespace Escape.Engine.Services;

/// <summary>Keeps presented adverts in lists instead of drawing them; tests "press" close with <see cref="PressClose"/>.</summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    private readonly List<AdPresentation> _open = new();
    private readonly List<IBannerAd> _banners = new();

    /// <summary>Press close as soon as a placard is presented (the close still lands in a later frame).</summary>
    public bool CloseAutomatically { get; set; }

    public IReadOnlyList<AdPresentation> Open => _open;

    /// <summary>The placard presented last that is still on screen.</summary>
    public AdPresentation? Current => _open.Count > 0 ? _open[^1] : null;

    public IReadOnlyList<IBannerAd> Banners => _banners;

    public int PresentedCount { get; private set; }

    public void Present(AdPresentation presentation)
    {
        PresentedCount++;
        _open.Add(presentation);
        if (CloseAutomatically)
            presentation.Close();
    }

    public void Dismiss(AdPresentation presentation) => _open.Remove(presentation);

    public void ShowBanner(IBannerAd banner)
    {
        if (!_banners.Contains(banner))
            _banners.Add(banner);
    }

    public void HideBanner(IBannerAd banner) => _banners.Remove(banner);

    /// <summary>Presses close on the current placard; false when none is open.</summary>
    public bool PressClose()
    {
        if (Current is not { } current)
            return false;
        current.Close();
        return true;
    }
}
