/*
 * Holds the WAV files on disk against two lists: the names in SoundFolder and the specs in
 * ClipCatalog. Nothing is rendered here. The facts compare whole sets and the total size, while
 * the theories read one clip per name and measure it with ClipStats. They look up the spec without
 * a null check, so a name absent from the catalogue fails them too.
 */
namespace Escape.Tools.SoundGen.Tests;

/// <summary>What a fresh clone plays: every named clip is in content/sounds, readable and at its level.</summary>
public class CommittedClipTests
{
    public static TheoryData<string> All => SoundFolder.Names(SoundFolder.AllNames);

    [Fact]
    public void CatalogueHoldsExactlyTheNamedClipsWithTheirKinds()
    {
        var expected = SoundFolder.Music.Select(n => (n, ClipKind.Music))
            .Concat(SoundFolder.Ambience.Select(n => (n, ClipKind.Ambience)))
            .Concat(SoundFolder.Effects.Select(n => (n, ClipKind.Effect)))
            .OrderBy(p => p.n, StringComparer.Ordinal);
        var actual = ClipCatalog.All.Select(c => (c.Name, c.Kind)).OrderBy(p => p.Name, StringComparer.Ordinal);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void FolderHoldsNoStrayClips()
    {
        // Directory listings come in no guaranteed order, so both sides are sorted ordinally. A
        // missing clip fails this as well as a stray one.
        var onDisk = Directory.GetFiles(SoundFolder.Directory, "*.wav").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        Assert.Equal(SoundFolder.AllNames.Order(StringComparer.Ordinal), onDisk);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void ClipIsAValidWavAtItsKindsRateLengthAndLevel(string name)
    {
        var spec = ClipCatalog.Find(name)!;
        var wav = SoundFolder.Read(name);
        var peak = ClipStats.PeakDb(wav.Samples);

        Assert.Equal(spec.Kind == ClipKind.Music ? 44100 : 22050, wav.SampleRate);
        Assert.True(ClipStats.RmsDb(wav.Samples) > spec.PeakDb - 30.0, $"{name} is nearly silent");
        Assert.InRange(peak, spec.PeakDb - 0.5, spec.PeakDb + 0.1);
        // A sample at either end of the 16-bit range would suggest clipping.
        Assert.DoesNotContain(wav.Samples, s => s == short.MinValue || s == short.MaxValue);

        // The first matching arm wins, so Boil and Bath must stand before the catch-all that
        // limits other effects to 3 seconds.
        var (min, max) = (spec.Kind, name) switch
        {
            (ClipKind.Music, _) => (30.0, 60.0),
            (ClipKind.Ambience, _) => (10.0, 20.0),
            (_, "Boil") => (3.0, 5.0),
            (_, "Bath") => (2.0, 4.0),
            _ => (0.1, 3.0),
        };
        Assert.InRange(wav.Seconds, min, max);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void OneShotsStartAndEndOnSilence(string name)
    {
        if (ClipCatalog.Find(name)!.Loops)
            return;
        var samples = SoundFolder.Read(name).Samples;
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        // No cut-off: the last 10 ms are already close to silence before the final fade.
        var rate = 22050;
        // 22050 / 100 truncates to 220 samples, so a clip shorter than that would make AsSpan
        // throw.
        Assert.True(ClipStats.RmsDb(samples.AsSpan(samples.Length - rate / 100)) < -35.0, $"{name} ends abruptly");
    }

    [Fact]
    public void TotalSizeStaysSmall()
    {
        var bytes = Directory.GetFiles(SoundFolder.Directory, "*.wav").Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 12_500_000, $"content/sounds holds {bytes} bytes of WAV");
    }
}
