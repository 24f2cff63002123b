namespace Escape.Engine.Services;

/// <summary>
/// One advert of the network. Every event is raised on the main thread in a later frame, never inside the call
/// that caused it, and none after <see cref="Destroy"/>.
/// </summary>
public interface IAd
{
    AdKind Kind { get; }

    string UnitId { get; }

    bool IsLoaded { get; }

    bool IsDestroyed { get; }

    /// <summary>A text about the loaded advert for the log; null before a load succeeded.</summary>
    string? ResponseInfo { get; }

    /// <summary>Requests an advert for this unit; raises <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    void Load();

    /// <summary>True when a loaded advert can be put on screen now.</summary>
    bool CanShow();

    void Show();

    /// <summary>Takes the advert off the screen and stops its events for good.</summary>
    void Destroy();

    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Clicked;

    event Action? ImpressionRecorded;

    event Action<AdValue>? Paid;
}
