using Escape.Engine.Audio;
using Escape.Engine.Data;

namespace Escape.Game;

/// <summary>The sound catalogue: every clip the game asks for by name, in four lists.</summary>
public sealed class AudioDatabase : DataAsset
{
    public List<AudioEntry> bgmClips = new();

    public List<AudioEntry> sfxClips = new();

    /// <summary>Searched by the ambience channel itself, not through the registry.</summary>
    public List<AudioEntry> ambienceClips = new();

    public List<AudioEntry> specificAmbienceClips = new();

    /// <summary>The four lists in registration order.</summary>
    internal IEnumerable<(string List, List<AudioEntry> Entries)> Lists()
    {
        yield return (nameof(bgmClips), bgmClips);
        yield return (nameof(sfxClips), sfxClips);
        yield return (nameof(ambienceClips), ambienceClips);
        yield return (nameof(specificAmbienceClips), specificAmbienceClips);
    }
}

/// <summary>One name of the catalogue and its clip.</summary>
public sealed class AudioEntry
{
    public string name = "";

    public AudioClip? clip;
}
