/*
 * Converts between 16-bit mono samples and the bytes of a WAV file, all in memory. Encode and
 * Decode share one fixed layout, a 44-byte little-endian header followed directly by the samples,
 * so a change to any offset or field in one must be matched in the other. Decode reports a
 * mismatch through its error text instead of throwing, and walks no chunk list, so a file with an
 * extra chunk before the data is rejected.
 */
using System.Buffers.Binary;

namespace Escape.Tools.SoundGen;

/// <summary>16-bit PCM mono WAV files: writing and a strict reader for checks.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    /// <summary>
    /// Three samples give 50 bytes, with 42 in the RIFF size field and 6 in the data size field. An
    /// empty span gives a bare header, which Decode accepts as zero samples.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out the tag and the size field itself, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Byte rate is the sample rate times the 2-byte block of one mono sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }

    /// <summary>Reads a file this tool wrote (PCM, 16-bit, mono); null and a reason when it is anything else.</summary>
    public static WavData? Decode(ReadOnlySpan<byte> bytes, out string? error)
    {
        error = null;
        // The length test must come first: it keeps each fixed header offset read below in range.
        if (bytes.Length < HeaderSize || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE"))
            return Fail("not a RIFF/WAVE file", out error);
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) != bytes.Length - 8)
            return Fail("RIFF size does not match the file length", out error);
        if (!HasTag(bytes, 12, "fmt ") || BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]) != 16)
            return Fail("missing 16-byte fmt chunk", out error);
        var format = BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        var byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]);
        var blockAlign = BinaryPrimitives.ReadInt16LittleEndian(bytes[32..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]);
        if (format != 1 || channels != 1 || bits != 16 || blockAlign != 2 || byteRate != sampleRate * 2 || sampleRate <= 0)
            return Fail($"expected PCM 16-bit mono, found format {format}, {channels} channels, {bits} bits", out error);
        if (!HasTag(bytes, 36, "data"))
            return Fail("missing data chunk", out error);
        var dataSize = BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]);
        // Matching the declared size to the real length before allocating keeps the sample loop
        // inside the span.
        if (dataSize != bytes.Length - HeaderSize || dataSize % 2 != 0)
            return Fail("data size does not match the file length", out error);
        var samples = new short[dataSize / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(HeaderSize + i * 2)..]);
        return new WavData(sampleRate, samples);
    }

    /// <summary>
    /// Sets the error and returns null together, so each rejection in Decode is a single return
    /// statement.
    /// </summary>
    private static WavData? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }

    /// <summary>
    /// Casts each character to one byte, so tags must be ASCII and at least four characters long,
    /// padded like "fmt ".
    /// </summary>
    private static void WriteTag(Span<byte> span, int at, string tag)
    {
        for (var i = 0; i < 4; i++)
            span[at + i] = (byte)tag[i];
    }

    private static bool HasTag(ReadOnlySpan<byte> span, int at, string tag)
    {
        for (var i = 0; i < 4; i++)
        {
            if (span[at + i] != (byte)tag[i])
                return false;
        }
        return true;
    }
}
