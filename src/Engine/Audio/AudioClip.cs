namespace Escape.Engine.Audio;

/// <summary>A sound known by name, with its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, double length, string? path = null)
    {
        Name = name;
        Length = length;
        Path = path;
    }

    public string Name { get; }

    public double Length { get; }

    /// <summary>The file it was read from, when it came from content.</summary>
    public string? Path { get; }

    public override string ToString() => Name;
}
