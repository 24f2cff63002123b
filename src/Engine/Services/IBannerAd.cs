namespace Escape.Engine.Services;

/// <summary>A strip along one edge of the screen, shown by the network once loaded unless hidden.</summary>
public interface IBannerAd : IAd
{
    BannerPosition Position { get; }

    /// <summary>True while the banner is on screen.</summary>
    bool IsVisible { get; }

    void Hide();
}
