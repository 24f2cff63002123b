namespace Escape.Engine.Services;

/// <summary>
/// Puts simulated adverts on screen. For a full-screen advert it shows a placard with a close button and calls
/// <see cref="AdPresentation.Close"/> when the player presses it; the network then calls <see cref="Dismiss"/>.
/// </summary>
public interface IAdPresenter
{
    void Present(AdPresentation presentation);

    /// <summary>Takes the placard down: after a close, or when its advert was destroyed while on screen.</summary>
    void Dismiss(AdPresentation presentation);

    void ShowBanner(IBannerAd banner) { }

    void HideBanner(IBannerAd banner) { }
}
