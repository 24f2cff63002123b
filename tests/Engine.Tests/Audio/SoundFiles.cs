/*
 * Builds minimal WAV and Ogg files in memory, with correct header fields and zeros for sound. Wav
 * writes its chunks in order and fills in the total size last, while the two Ogg methods make an
 * identification packet and wrap it, and some filler, in pages through OggPage. Arguments are not
 * validated, so tests can also ask for impossible formats such as zero channels.
 */
using System.Buffers.Binary;
using System.Text;

namespace Escape.Engine.Tests.Audio;

/// <summary>Writes small sound files for the header reader.</summary>
internal static class SoundFiles
{
    /// <param name="dataSizeField">What the data chunk's size field says (null: the true size).</param>
    public static byte[] Wav(int channels, int rate, int bits, int frames, bool extraChunk = false, uint? dataSizeField = null, ushort formatTag = 1)
    {
        var data = new byte[frames * channels * bits / 8];
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Holds the place of the RIFF size, which is written at the end once the length is known.
        w.Write(0u);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16u);
        w.Write(formatTag);
        w.Write((ushort)channels);
        w.Write((uint)rate);
        w.Write((uint)(rate * channels * bits / 8));
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extraChunk)
        {
            // An odd-sized chunk is followed by a pad byte.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            // The size counts the 5 bytes of content but not the pad, so the whole chunk takes 8 +
            // 5 + 1 = 14 bytes.
            w.Write(5u);
            w.Write(Encoding.ASCII.GetBytes("INFOx"));
            w.Write((byte)0);
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataSizeField ?? (uint)data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out the tag and the size field itself, hence the 8.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        return bytes;
    }

    public static byte[] OggVorbis(int channels, int rate, long totalSamples)
    {
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = (byte)channels;
        BinaryPrimitives.WriteUInt32LittleEndian(id.AsSpan(12), (uint)rate);
        // A position of -1 means that no packet ends on that page. The total stands on the last
        // page only, so a reader has to look there.
        return [.. OggPage(0, id), .. OggPage(-1, new byte[200]), .. OggPage(totalSamples, new byte[100])];
    }

    public static byte[] OggOpus(int channels, ushort preSkip, long granule)
    {
        var head = new byte[19];
        Encoding.ASCII.GetBytes("OpusHead").CopyTo(head, 0);
        head[8] = 1;
        head[9] = (byte)channels;
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(10), preSkip);
        // The input rate is informative only; it differs from 48 kHz so that a reader dividing by
        // it gets a wrong length.
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(12), 44100);
        return [.. OggPage(0, head), .. OggPage(granule, new byte[50])];
    }

    private static byte[] OggPage(long granule, byte[] packet)
    {
        // 27 bytes of fixed header, one entry in the segment table, then the packet.
        var page = new byte[27 + 1 + packet.Length];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        // The stream's serial number, the same on all pages so that they belong together.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), 0x1234);
        page[26] = 1;
        page[27] = (byte)Math.Min(255, packet.Length);
        packet.CopyTo(page, 28);
        return page;
    }
}
