namespace Escape.Engine.Services;

/// <summary>One full-screen advert on screen, as handed to an <see cref="IAdPresenter"/>.</summary>
public sealed class AdPresentation
{
    private readonly Action _close;
    private readonly Action _click;

    internal AdPresentation(AdKind kind, string unitId, AdReward? reward, Action close, Action click)
    {
        Kind = kind;
        UnitId = unitId;
        Reward = reward;
        _close = close;
        _click = click;
    }

    public AdKind Kind { get; }

    public string UnitId { get; }

    /// <summary>The reward the player gets on closing; null when none will be granted.</summary>
    public AdReward? Reward { get; }

    /// <summary>True from the moment it is presented until the network dismisses it.</summary>
    public bool IsOpen { get; internal set; } = true;

    /// <summary>The player pressed close. The advert closes (and rewards) in a later frame; repeated calls do nothing.</summary>
    public void Close() => _close();

    /// <summary>The player tapped the advert itself.</summary>
    public void Click() => _click();

    public override string ToString() => $"{Kind} {UnitId}{(IsOpen ? "" : " (dismissed)")}";
}
