namespace Escape.Engine.Audio;

/// <summary>A sound known by name, with its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, double length, string? path = null)
    {
        Name = name;
        Length = double.IsFinite(length) && length > 0 ? length : 0;
        Path = path;
    }

    public string Name { get; }

    public double Length { get; }

    /// <summary>The file it was read from, when it came from content.</summary>
    public string? Path { get; }

    /// <summary>The file's header (format and where its samples lie), when it came from content.</summary>
    public SoundFileInfo? Info { get; init; }

    public override string ToString() => Name;
}
