namespace Escape.Engine.Services;

/// <summary>How the simulated network answers for one kind of advert; read when a load or show is requested.</summary>
public sealed class SimulatedAdScript
{
    public AdLoadOutcome Load { get; set; } = AdLoadOutcome.Fill;

    public AdDelay LoadDelay { get; set; } = AdDelay.OfSeconds(0.5);

    /// <summary>A loaded advert fails to show (in a later frame) instead of opening.</summary>
    public bool ShowFails { get; set; }

    /// <summary>Rewarded adverts only: whether closing grants <see cref="Reward"/>.</summary>
    public bool GrantReward { get; set; } = true;

    public AdReward Reward { get; set; } = new("Reward", 1);
}
