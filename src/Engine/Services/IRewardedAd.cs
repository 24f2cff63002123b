namespace Escape.Engine.Services;

/// <summary>A full-screen advert that may grant a reward; <see cref="Rewarded"/> comes before <see cref="IFullScreenAd.Closed"/>.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action<AdReward>? Rewarded;

    /// <summary>Shows the advert; <paramref name="onUserEarnedReward"/> runs with <see cref="Rewarded"/> when the reward is granted.</summary>
    void Show(Action<AdReward>? onUserEarnedReward);
}
