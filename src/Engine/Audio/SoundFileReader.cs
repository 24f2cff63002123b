/*
 * Identifies a sound by its first four bytes and works out its format and length without decoding
 * any audio. Both Read overloads lead to ReadWav or ReadOgg. The WAV path walks the chunks and
 * derives the length from the data size; the Ogg path takes the format from the first page and the
 * length from a granule position near the end. No state is kept between calls. A rejected file
 * gives null and a reason, an accepted one an empty error.
 */
using System.Buffers.Binary;
using System.Text;

namespace Escape.Engine.Audio;

/// <summary>Reads the headers of WAV and Ogg (Vorbis, Opus) files, enough to know a sound's format and length.</summary>
public static class SoundFileReader
{
    /// <summary>
    /// An Ogg page is at most 27 + 255 + 255 * 255 = 65307 bytes, so a tail of 65536 bytes reaches
    /// back to the start of a complete final page.
    /// </summary>
    private const int OggTailBytes = 64 * 1024;

    /// <summary>Reads <paramref name="path"/>'s header; null with <paramref name="error"/> set when it is missing or damaged.</summary>
    public static SoundFileInfo? Read(string path, out string error)
    {
        try
        {
            // The stream is closed on return, so a caller that wants the samples must reopen the
            // file and use DataOffset.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(stream, out error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>Reads a sound header from a seekable stream, telling WAV from Ogg by its first bytes.</summary>
    public static SoundFileInfo? Read(Stream stream, out string error)
    {
        var magic = new byte[4];
        stream.Position = 0;
        if (ReadFully(stream, magic) < 4)
        {
            error = "the file is too short to be a sound";
            return null;
        }
        // Both readers check the magic again as part of their own header, so they must start at
        // byte 0.
        stream.Position = 0;
        return Encoding.ASCII.GetString(magic) switch
        {
            "RIFF" => ReadWav(stream, out error),
            "OggS" => ReadOgg(stream, out error),
            _ => Fail("not a WAV (RIFF) or Ogg file", out error),
        };
    }

    /// <summary>
    /// Reads from the stream's current position, which must be the start of the RIFF header, and
    /// returns at the first data chunk. The format chunk has to come earlier, because the data size
    /// means nothing without it.
    /// </summary>
    public static SoundFileInfo? ReadWav(Stream stream, out string error)
    {
        var header = new byte[12];
        if (ReadFully(stream, header) < 12 || Ascii(header, 0, 4) != "RIFF" || Ascii(header, 8, 4) != "WAVE")
            return Fail("not a RIFF/WAVE file", out error);

        int channels = 0, rate = 0, bits = 0;
        ushort format = 0;
        var haveFormat = false;
        var chunk = new byte[8];
        while (ReadFully(stream, chunk) == 8)
        {
            var id = Ascii(chunk, 0, 4);
            // Held as a long so that the unsigned 32-bit size, and the position sums made from it,
            // cannot overflow.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            var start = stream.Position;
            if (id == "fmt ")
            {
                if (size < 16)
                    return Fail($"its format chunk is {size} bytes, too short", out error);
                // Only the first 40 bytes matter, so a huge declared size does not cause a huge
                // allocation.
                var fmt = new byte[Math.Min(size, 40)];
                if (ReadFully(stream, fmt) < 16)
                    return Fail("its format chunk is cut short", out error);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                // The field is unsigned; a value above int.MaxValue is capped rather than turning
                // negative.
                rate = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(4)));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                // The extensible format names its real encoding in the first two bytes of its sub-format.
                if (format == 0xFFFE && fmt.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat)
                    return Fail("its data chunk comes before any format chunk", out error);
                if (format is not (1 or 3))
                    return Fail($"its encoding (format tag {format}) is not PCM", out error);
                // Together with the bit depth check below, this keeps the frame size and rate
                // above zero for the divisions that follow.
                if (channels < 1 || rate < 1)
                    return Fail($"its header gives {channels} channels at {rate} Hz", out error);
                if (bits is not (8 or 16 or 24 or 32) || (format == 3 && bits != 32))
                    return Fail($"{bits}-bit samples are not supported", out error);
                // Streaming writers leave the size unset; what the file holds is what plays.
                var available = Math.Max(0, stream.Length - start);
                var length = Math.Min(size, available);
                // One frame holds a sample for each channel. With 16-bit stereo a frame is 4
                // bytes, so 176403 bytes at 44100 Hz give 44100 whole frames, a Length of 1 second
                // and a DataLength of 176400; the 3 stray bytes are dropped.
                var frameBytes = channels * (bits / 8);
                error = "";
                return new SoundFileInfo
                {
                    Kind = SoundFileKind.Wav,
                    Channels = channels,
                    SampleRate = rate,
                    BitsPerSample = bits,
                    IsFloat = format == 3,
                    Length = (double)(length / frameBytes) / rate,
                    DataOffset = start,
                    DataLength = length - length % frameBytes,
                };
            }
            // Chunks are padded to an even size.
            stream.Position = start + size + (size & 1);
        }
        // Reached when fewer than 8 bytes remain for another chunk header, including after a seek
        // past the end of the file.
        return Fail(haveFormat ? "it has no data chunk" : "it has no format chunk", out error);
    }

    /// <summary>
    /// Reads from the current position, which must be the start of the first page. Only that page's
    /// codec header is examined before jumping to the tail.
    /// </summary>
    public static SoundFileInfo? ReadOgg(Stream stream, out string error)
    {
        var head = new byte[27];
        if (ReadFully(stream, head) < 27 || Ascii(head, 0, 4) != "OggS")
            return Fail("not an Ogg file", out error);
        // Identifies the logical stream, so that LastGranule can ignore pages of other streams
        // multiplexed into the file.
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(14));
        // Byte 26 counts the segments; the table that follows gives their sizes, which add up to
        // the page body.
        var segments = new byte[head[26]];
        if (ReadFully(stream, segments) < segments.Length)
            return Fail("its first page is cut short", out error);
        var packet = new byte[Math.Min(64, segments.Sum(s => s))];
        // A short read is accepted once 19 bytes have arrived, enough for the fields of either
        // codec header.
        if (ReadFully(stream, packet) < Math.Min(packet.Length, 19))
            return Fail("its first packet is cut short", out error);

        SoundFileKind kind;
        int channels, rate, granuleRate;
        long preSkip = 0;
        if (packet.Length >= 16 && packet[0] == 1 && Ascii(packet, 1, 6) == "vorbis")
        {
            kind = SoundFileKind.OggVorbis;
            channels = packet[11];
            rate = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(packet.AsSpan(12)));
            granuleRate = rate;
        }
        else if (packet.Length >= 19 && Ascii(packet, 0, 8) == "OpusHead")
        {
            kind = SoundFileKind.OggOpus;
            channels = packet[9];
            // Opus granule positions include these priming samples, so they are subtracted from
            // the length: 96312 with a pre-skip of 312 gives 96000 / 48000 = 2 seconds.
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(packet.AsSpan(10));
            // Opus granule positions count at 48 kHz whatever the rate of the source material.
            rate = 48000;
            granuleRate = 48000;
        }
        else
        {
            return Fail("its first stream is neither Vorbis nor Opus", out error);
        }
        if (channels < 1 || rate < 1)
            return Fail($"its header gives {channels} channels at {rate} Hz", out error);

        var granule = LastGranule(stream, serial);
        if (granule is null)
            return Fail("no page of its stream gives an end position", out error);
        error = "";
        return new SoundFileInfo
        {
            Kind = kind,
            Channels = channels,
            SampleRate = rate,
            Length = Math.Max(0, granule.Value - preSkip) / (double)granuleRate,
        };
    }

    /// <summary>The granule position of the stream's last audio page: its total length in samples.</summary>
    private static long? LastGranule(Stream stream, uint serial)
    {
        var tailStart = Math.Max(0, stream.Length - OggTailBytes);
        var tail = new byte[stream.Length - tailStart];
        stream.Position = tailStart;
        var n = ReadFully(stream, tail);
        // Scans backwards so the first match is the latest page. Starting 27 bytes before the end
        // keeps the fixed header fields inside the bytes read; with fewer than 27 bytes the loop
        // does not run.
        for (var i = n - 27; i >= 0; i--)
        {
            if (tail[i] != (byte)'O' || tail[i + 1] != (byte)'g' || tail[i + 2] != (byte)'g' || tail[i + 3] != (byte)'S' || tail[i + 4] != 0)
                continue;
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(i + 14)) != serial)
                continue;
            // Header pages carry 0 and pages that end no packet carry -1: neither says where the sound ends.
            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            if (granule > 0)
                return granule;
        }
        return null;
    }

    /// <summary>
    /// Lets a check set the error and return null in one expression, which the switch arms in Read
    /// need.
    /// </summary>
    private static SoundFileInfo? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }

    /// <summary>
    /// Gives an empty string when the range does not fit the array, so a signature comparison fails
    /// instead of throwing.
    /// </summary>
    private static string Ascii(byte[] bytes, int offset, int count) =>
        bytes.Length >= offset + count ? Encoding.ASCII.GetString(bytes, offset, count) : "";

    /// <summary>
    /// Stream.Read may return fewer bytes than requested, so this repeats until the buffer is full.
    /// A result below the buffer's length means the stream ended.
    /// </summary>
    private static int ReadFully(Stream stream, byte[] buffer)
    {
        var total = 0;
        while (total < buffer.Length)
        {
            var n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0)
                break;
            total += n;
        }
        return total;
    }
}
