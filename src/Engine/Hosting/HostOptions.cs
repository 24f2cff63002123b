using Escape.Engine.Audio;
using Escape.Engine.Services;
using Escape.Engine.Storage;

namespace Escape.Engine.Hosting;

public sealed class HostOptions
{
    public ISceneSource? Scenes { get; init; }

    public IPreferenceStore? Store { get; init; }

    public IAudioDevice? AudioDevice { get; init; }

    public PlatformServices? Services { get; init; }

    /// <summary>The content folder (scenes, data, text, art, sounds); null where a host needs none.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The data-asset store the game reads records from (share it with the scene source); null where a host needs none.</summary>
    public Data.DataAssets? Assets { get; init; }
}
