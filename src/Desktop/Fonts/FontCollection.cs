/*
 * Turns one face of a font collection held in memory into bytes that stand as a font file of their
 * own. IsCollection decides which path the other two methods take: FaceCount needs only the
 * header, while ExtractFace follows the header to the face's table directory. There it checks each
 * table record against the data's length before the output is allocated, so damage ends in null
 * and a reason, not a half-written font. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Escape.Desktop.Fonts;

/// <summary>
/// Reads TrueType/OpenType collections (.ttc). The glyph rasteriser takes one face, so a collection's face is
/// rebuilt here as a standalone font: a fresh table directory with copies of that face's tables.
/// </summary>
public static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>How many faces a collection holds; 1 for a plain font, 0 when the data is not a font we can read.</summary>
    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        // The count sits in bytes 8 to 11, so a 12-byte header is enough, which FontLibrary relies
        // on. It is capped because a larger unsigned value would turn negative as an int.
        if (IsCollection(data))
            return (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data[8..]), int.MaxValue);
        return data.Length >= 12 ? 1 : 0;
    }

    /// <summary>
    /// The face at <paramref name="index"/> as a standalone font file. A plain font comes back as it is.
    /// Returns null with a reason when the data is damaged.
    /// </summary>
    public static byte[]? ExtractFace(byte[] data, int index, out string? problem)
    {
        problem = null;
        if (!IsCollection(data))
        {
            // The caller gets the same array back, not a copy.
            if (index == 0 && data.Length >= 12)
                return data;
            problem = "not a font collection";
            return null;
        }
        var span = data.AsSpan();
        var count = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
        // Face offsets start at byte 12, four bytes each: index 2 needs 12 + 4 * 3 = 24 bytes.
        if (index < 0 || index >= count || 12 + 4L * (index + 1) > data.Length)
        {
            problem = $"face {index} does not exist (the collection has {count})";
            return null;
        }
        var dir = (long)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]);
        if (dir + 12 > data.Length)
        {
            problem = $"face {index}'s table directory lies outside the file";
            return null;
        }
        var sfntVersion = BinaryPrimitives.ReadUInt32BigEndian(span[(int)dir..]);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(span[(int)(dir + 4)..]);
        if (numTables == 0 || dir + 12 + 16L * numTables > data.Length)
        {
            problem = $"face {index}'s table directory is damaged";
            return null;
        }

        var tables = new (uint Tag, uint Checksum, int Offset, int Length)[numTables];
        long total = 12 + 16L * numTables;
        for (var t = 0; t < numTables; t++)
        {
            var rec = span[(int)(dir + 12 + 16 * t)..];
            var tag = BinaryPrimitives.ReadUInt32BigEndian(rec);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            // Widened to long so that the sum cannot wrap past 32 bits and seem to fit. Passing
            // also proves that both values fit the int casts below.
            if ((long)offset + length > data.Length)
            {
                problem = $"table {TagName(tag)} of face {index} lies outside the file";
                return null;
            }
            tables[t] = (tag, checksum, (int)offset, (int)length);
            total += Align4(length);
        }
        // Tables that share bytes in the collection are counted and copied separately, so the
        // total can exceed the input's size.
        if (total > int.MaxValue)
        {
            problem = "face too large";
            return null;
        }

        var result = new byte[total];
        var output = result.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(output, sfntVersion);
        BinaryPrimitives.WriteUInt16BigEndian(output[4..], (ushort)numTables);
        // Binary-search hints for the directory: 10 tables give selector 3, range 16 * 8 = 128 and
        // remainder 160 - 128 = 32.
        var entrySelector = (ushort)Math.Floor(Math.Log2(numTables));
        var searchRange = (ushort)(16 * (1 << entrySelector));
        BinaryPrimitives.WriteUInt16BigEndian(output[6..], searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(output[8..], entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(output[10..], (ushort)(numTables * 16 - searchRange));

        // Advances by the same padded lengths that made up the total, so the copies fill the
        // result exactly; padding bytes stay zero.
        var cursor = 12 + 16 * numTables;
        for (var t = 0; t < numTables; t++)
        {
            var (tag, checksum, offset, length) = tables[t];
            var rec = output[(12 + 16 * t)..];
            BinaryPrimitives.WriteUInt32BigEndian(rec, tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)length);
            span.Slice(offset, length).CopyTo(output[cursor..]);
            cursor += (int)Align4((uint)length);
        }
        return result;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 gives 8, 8 stays 8.
    /// </summary>
    private static long Align4(uint length) => (length + 3L) & ~3L;

    private static string TagName(uint tag) =>
        new(new[] { (char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF) });
}
