/*
 * Guards the path from ClipCatalog spec through ClipRenderer to WAV bytes. One test renders a clip
 * twice with other renders in between, another renders the whole catalogue and compares it with
 * the committed files and README, and the last checks WavFile on its own, in both directions.
 */
namespace Escape.Tools.SoundGen.Tests;

/// <summary>The generator is repeatable, and the committed files are what it makes now.</summary>
public class GeneratorTests
{
    [Theory]
    [InlineData("AmbienceOutside")]
    [InlineData("Bath")]
    public void RenderingTwiceGivesTheSameBytes(string name)
    {
        var spec = ClipCatalog.Find(name)!;
        var first = ClipRenderer.Render(spec).ToWav();
        // Render others in between so shared state between clips would show.
        Parallel.ForEach(new[] { "Boil", "ItemGet", "DefaultAmbience" }, n => ClipRenderer.Render(ClipCatalog.Find(n)!));
        var second = ClipRenderer.Render(spec).ToWav();
        Assert.Equal(first, second);
    }

    [Fact]
    public void CommittedFilesMatchTheGenerator()
    {
        var rendered = new RenderedClip[ClipCatalog.All.Count];
        // Each iteration writes only its own slot, so no lock is needed and the clips stay in
        // catalogue order, which the README comparison below relies on.
        Parallel.For(0, rendered.Length, i => rendered[i] = ClipRenderer.Render(ClipCatalog.All[i]));
        var stale = rendered
            .Where(r => !File.Exists(SoundFolder.PathOf(r.Spec.Name)) || !File.ReadAllBytes(SoundFolder.PathOf(r.Spec.Name)).AsSpan().SequenceEqual(r.ToWav()))
            .Select(r => r.Spec.Name)
            .ToList();
        Assert.True(stale.Count == 0, "Out of date, run scripts/make-sounds.sh: " + string.Join(", ", stale));

        var readme = File.ReadAllText(Path.Combine(SoundFolder.Directory, "README.md"));
        Assert.Equal(ReadmeWriter.Write(rendered), readme);
    }

    [Fact]
    public void WavRoundTripsAndMalformedFilesAreRejectedWithAReason()
    {
        var samples = new short[] { 0, 1000, -1000, short.MaxValue, short.MinValue + 1, 0 };
        var bytes = WavFile.Encode(samples, 22050);
        var back = WavFile.Decode(bytes, out var error);
        Assert.Null(error);
        Assert.Equal(22050, back!.SampleRate);
        Assert.Equal(samples, back.Samples);

        // Two bytes are one 16-bit sample, so the data is still whole samples but shorter than the
        // header says.
        var truncated = bytes[..^2];
        Assert.Null(WavFile.Decode(truncated, out error));
        Assert.Contains("size", error);

        // Works on a clone to leave the valid bytes intact. Offset 22 is the low byte of the
        // channel count in a standard WAV header.
        var stereo = (byte[])bytes.Clone();
        stereo[22] = 2;
        Assert.Null(WavFile.Decode(stereo, out error));
        Assert.Contains("mono", error);

        Assert.Null(WavFile.Decode(new byte[10], out error));
        Assert.Contains("RIFF", error);
    }
}
