/*
 * Checks that single fonts can be taken out of a font collection, and that damaged input yields a
 * null face with a reason instead of an exception. BuildCollection packs plain fonts, installed or
 * made by SyntheticFont, into a collection in memory, and FontCollection.ExtractFace takes one out
 * again. Tables then reads the table directory on its own, so the expected bytes never come from
 * the code under test. The tests that need installed fonts skip themselves where those are absent.
 */
using System.Buffers.Binary;
using System.Text;
using Escape.Desktop.Fonts;
using StbTrueTypeSharp;

namespace Escape.Desktop.Tests;

public class FontCollectionTests
{
    /// <summary>
    /// Candidates in order of preference; the first two that exist are used, so one of the three
    /// may be missing.
    /// </summary>
    private static readonly string[] SmallFonts =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf",
    };

    [SkippableFact]
    public void A_face_extracted_from_a_collection_is_the_font_that_went_in()
    {
        // Take comes before the lazy read, so at most two files are loaded.
        var fonts = SmallFonts.Where(File.Exists).Take(2).Select(File.ReadAllBytes).ToArray();
        Skip.If(fonts.Length < 2, "needs two of " + string.Join(", ", SmallFonts) + " (Debian's fonts-dejavu-core) to build a collection from");
        var collection = BuildCollection(fonts);
        Assert.True(FontCollection.IsCollection(collection));
        Assert.Equal(2, FontCollection.FaceCount(collection));

        for (var i = 0; i < fonts.Length; i++)
        {
            var face = FontCollection.ExtractFace(collection, i, out var problem);
            Assert.Null(problem);
            Assert.NotNull(face);
            Assert.False(FontCollection.IsCollection(face));
            // Tags are sorted on both sides because the order of tables in the directory is not
            // what is being checked.
            Assert.Equal(Tables(fonts[i]).Keys.Order(), Tables(face).Keys.Order());
            foreach (var (tag, data) in Tables(fonts[i]))
                Assert.True(data.AsSpan().SequenceEqual(Tables(face)[tag]), $"table {tag} of face {i} differs");
            // Equal tables alone don't prove the new directory is usable, so an independent parser
            // must open the face and find a letter; glyph index 0 means the character is missing.
            var info = StbTrueType.CreateFont(face, 0);
            Assert.NotNull(info);
            Assert.NotEqual(0, StbTrueType.stbtt_FindGlyphIndex(info, 'W'));
        }
    }

    [Fact]
    public void A_plain_font_comes_back_as_it_is()
    {
        // A version number where a collection has its "ttcf" tag, and a table count of zero, are
        // enough to pass for a plain font.
        var data = new byte[64];
        BinaryPrimitives.WriteUInt32BigEndian(data, 0x00010000);
        // The same array must come back, not an equal copy. A plain font has only face 0, so index
        // 1 below is refused with a reason.
        Assert.Same(data, FontCollection.ExtractFace(data, 0, out _));
        Assert.Null(FontCollection.ExtractFace(data, 1, out var problem));
        Assert.NotNull(problem);
    }

    [Theory]
    [InlineData("face index past the end")]
    [InlineData("directory outside the file")]
    [InlineData("table outside the file")]
    public void A_damaged_collection_gives_a_reason_not_a_crash(string damage)
    {
        // One face with one five-byte table makes a collection of 52 bytes: 16 of header, 28 of
        // directory and 8 of padded data. Each case spoils one thing in it.
        var font = SyntheticFont(("abcd", new byte[] { 1, 2, 3, 4, 5 }));
        var collection = BuildCollection(new[] { font });
        var index = 0;
        switch (damage)
        {
            case "face index past the end":
                index = 3;
                break;
            case "directory outside the file":
                // Byte 12 holds the first face's directory offset; it now points to 152 in a
                // 52-byte file.
                BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), (uint)collection.Length + 100);
                break;
            case "table outside the file":
                var dir = (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(12));
                // Skips the 12-byte directory header, then 12 bytes into the first record to its
                // length field. The offset stays valid, so only the length reaches past the end.
                BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(dir + 12 + 12), 1_000_000);
                break;
        }
        Assert.Null(FontCollection.ExtractFace(collection, index, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void Tables_are_realigned_to_four_bytes()
    {
        // Lengths of 3 and 5 are not multiples of four, so tables packed without padding would
        // leave the second one misaligned. Taking face 1 also covers a directory that is not the
        // first.
        var font = SyntheticFont(("aaaa", new byte[] { 1, 2, 3 }), ("bbbb", new byte[] { 9, 8, 7, 6, 5 }));
        var face = FontCollection.ExtractFace(BuildCollection(new[] { font, font }), 1, out _)!;
        var tables = Tables(face);
        Assert.Equal(new byte[] { 1, 2, 3 }, tables["aaaa"]);
        Assert.Equal(new byte[] { 9, 8, 7, 6, 5 }, tables["bbbb"]);
        // Reads each record's offset field, at bytes 20 and 36 of the face.
        for (var t = 0; t < 2; t++)
            Assert.Equal(0u, BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(12 + 16 * t + 8)) % 4);
    }

    [SkippableFact]
    public void The_system_Japanese_collection_yields_a_face_with_kana()
    {
        const string path = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
        Skip.IfNot(File.Exists(path), $"{path} is not installed (Debian's fonts-noto-cjk)");
        var face = FontCollection.ExtractFace(File.ReadAllBytes(path), 0, out var problem);
        Assert.Null(problem);
        var info = StbTrueType.CreateFont(face!, 0);
        Assert.NotNull(info);
        Assert.NotEqual(0, StbTrueType.stbtt_FindGlyphIndex(info, 'よ'));
        Assert.NotEqual(0, StbTrueType.stbtt_FindGlyphIndex(info, 'W'));
    }

    /// <summary>A collection of the given fonts, laid out the way font tools write one: header, directories, tables.</summary>
    private static byte[] BuildCollection(byte[][] fonts)
    {
        var faces = fonts.Select(f => (Version: BinaryPrimitives.ReadUInt32BigEndian(f), Tables: Tables(f))).ToArray();
        var headerSize = 12 + 4 * fonts.Length;
        var directorySizes = faces.Select(f => 12 + 16 * f.Tables.Count).ToArray();
        // Table offsets count from the start of the whole collection, so the size of the header
        // and all directories must be known before any record is written.
        var dataStart = headerSize + directorySizes.Sum();
        var output = new MemoryStream();
        var offsets = new List<int>();
        var dataCursor = dataStart;
        var directories = new List<byte[]>();
        var blobs = new List<byte[]>();
        foreach (var face in faces)
        {
            var dir = new byte[12 + 16 * face.Tables.Count];
            BinaryPrimitives.WriteUInt32BigEndian(dir, face.Version);
            BinaryPrimitives.WriteUInt16BigEndian(dir.AsSpan(4), (ushort)face.Tables.Count);
            var t = 0;
            foreach (var (tag, data) in face.Tables)
            {
                var rec = dir.AsSpan(12 + 16 * t++);
                Encoding.ASCII.GetBytes(tag).CopyTo(rec);
                BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)dataCursor);
                // The record keeps the true length while the cursor moves by the padded one: 5
                // bytes are recorded as 5 but take up 8.
                BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)data.Length);
                var padded = new byte[(data.Length + 3) & ~3];
                data.CopyTo(padded, 0);
                blobs.Add(padded);
                dataCursor += padded.Length;
            }
            // Must run before this directory is added, so that the sum covers only the earlier
            // ones. With two fonts of two tables each, the directories start at 20 and 64.
            offsets.Add(headerSize + directories.Sum(d => d.Length));
            directories.Add(dir);
        }
        var header = new byte[headerSize];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(header, 0);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)fonts.Length);
        for (var i = 0; i < offsets.Count; i++)
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + 4 * i), (uint)offsets[i]);
        // The writing order has to match the offsets computed above: header, directories, then
        // data.
        output.Write(header);
        foreach (var d in directories)
            output.Write(d);
        foreach (var b in blobs)
            output.Write(b);
        return output.ToArray();
    }

    /// <summary>The tables of a plain font by tag.</summary>
    private static Dictionary<string, byte[]> Tables(byte[] font)
    {
        // Offsets are taken from the start of the array, so this reads a plain font or an
        // extracted face, not a collection. A table reaching outside the array throws, which fails
        // the test.
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new Dictionary<string, byte[]>();
        for (var t = 0; t < count; t++)
        {
            var rec = font.AsSpan(12 + 16 * t);
            var tag = Encoding.ASCII.GetString(rec[..4]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            tables[tag] = font.AsSpan(offset, length).ToArray();
        }
        return tables;
    }

    /// <summary>
    /// Builds just a directory and its data, enough for table copying but not for a font parser.
    /// Tags must be four ASCII characters to fit their field. Tables of 3 and 5 bytes give 56 bytes
    /// in all, with data at 44 and 48.
    /// </summary>
    private static byte[] SyntheticFont(params (string Tag, byte[] Data)[] tables)
    {
        var size = 12 + 16 * tables.Length + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var font = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)tables.Length);
        var cursor = 12 + 16 * tables.Length;
        for (var t = 0; t < tables.Length; t++)
        {
            var rec = font.AsSpan(12 + 16 * t);
            Encoding.ASCII.GetBytes(tables[t].Tag).CopyTo(rec);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[t].Data.Length);
            tables[t].Data.CopyTo(font, cursor);
            cursor += (tables[t].Data.Length + 3) & ~3;
        }
        return font;
    }
}
