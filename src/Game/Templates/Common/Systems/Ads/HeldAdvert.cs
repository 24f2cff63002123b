using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game;

/// <summary>
/// The one loaded advert an advert component holds, and the one it has on screen. An advert on screen is never
/// destroyed under the player: a new load forgets it instead, and it is destroyed once it has left the screen. A
/// load that finishes after its component is gone, or that replaces a held advert, destroys the advert no one can
/// show any more.
/// </summary>
internal sealed class HeldAdvert<T> where T : class, IAd
{
    public T? Held { get; private set; }

    public T? OnScreen { get; private set; }

    /// <summary>Before a new load: the held advert is destroyed, unless it is on screen.</summary>
    public void Discard()
    {
        if (Held is null)
            return;
        if (!ReferenceEquals(Held, OnScreen))
            Held.Destroy();
        Held = null;
    }

    /// <summary>
    /// Follows a load just started: <paramref name="onHeld"/> runs once the advert has loaded and is held; a failed
    /// load runs <paramref name="onFailed"/> and destroys the advert.
    /// </summary>
    public void Follow(Component owner, T ad, Action<T> onHeld, Action<AdError> onFailed)
    {
        ad.Loaded += () =>
        {
            if (Accept(owner, ad))
                onHeld(ad);
        };
        ad.FailedToLoad += error =>
        {
            onFailed(error);
            ad.Destroy();
        };
    }

    public void Shown(T ad) => OnScreen = ad;

    /// <summary>The advert closed, failed to show or paid its reward: it is off the screen and no longer shown.</summary>
    public void Left(T ad)
    {
        if (ReferenceEquals(OnScreen, ad))
            OnScreen = null;
        if (!ReferenceEquals(Held, ad))
            ad.Destroy();
    }

    // A load finished: holds the advert, or destroys it when its owner is gone.
    private bool Accept(Component owner, T ad)
    {
        if (!owner.IsAlive)
        {
            ad.Destroy();
            return false;
        }
        if (!ReferenceEquals(Held, ad))
            Discard();
        Held = ad;
        return true;
    }
}
