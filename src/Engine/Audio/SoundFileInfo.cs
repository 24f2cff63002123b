namespace Escape.Engine.Audio;

/// <summary>What a sound file's header says: encoding, layout and length.</summary>
public sealed class SoundFileInfo
{
    public required SoundFileKind Kind { get; init; }

    public required int Channels { get; init; }

    /// <summary>Frames per second of the decoded sound.</summary>
    public required int SampleRate { get; init; }

    /// <summary>Bits per sample of PCM data; 0 for compressed files.</summary>
    public int BitsPerSample { get; init; }

    /// <summary>True for WAV data stored as IEEE floats rather than integers.</summary>
    public bool IsFloat { get; init; }

    /// <summary>Length in seconds.</summary>
    public required double Length { get; init; }

    /// <summary>For WAV: where the sample data starts in the file, and how many bytes it holds.</summary>
    public long DataOffset { get; init; }

    public long DataLength { get; init; }
}
