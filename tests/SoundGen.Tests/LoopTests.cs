namespace Escape.Tools.SoundGen.Tests;

/// <summary>Music and ambience restart without a click or a dip.</summary>
public class LoopTests
{
    public static TheoryData<string> Loops => SoundFolder.Names(SoundFolder.Music.Concat(SoundFolder.Ambience));

    [Theory]
    [MemberData(nameof(Loops))]
    public void JumpFromLastSampleToFirstIsNoBiggerThanTheStepsAroundIt(string name)
    {
        var wav = SoundFolder.Read(name);
        var samples = wav.Samples;
        // What the signal itself does within 20 ms either side; the bend (second difference) shows a click
        // even under a loud bass. Noise earns a little margin on the bend.
        var near = ClipStats.NearSeam(samples, wav.SampleRate / 50);
        Assert.True(ClipStats.SeamStep(samples) <= near.Step,
            $"{name}: seam step {ClipStats.SeamStep(samples)}, largest step nearby {near.Step}");
        Assert.True(ClipStats.SeamBend(samples) <= near.Bend * 1.25,
            $"{name}: seam bend {ClipStats.SeamBend(samples)}, largest bend nearby {near.Bend}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void EndsAreNotFaded(string name)
    {
        var wav = SoundFolder.Read(name);
        var edge = wav.SampleRate / 4;
        var whole = ClipStats.RmsDb(wav.Samples);
        Assert.InRange(ClipStats.RmsDb(wav.Samples.AsSpan(0, edge)), whole - 10.0, whole + 10.0);
        Assert.InRange(ClipStats.RmsDb(wav.Samples.AsSpan(wav.Samples.Length - edge)), whole - 10.0, whole + 10.0);
    }

    [Fact]
    public void EffectsOnALoopCarryTheirTailAcrossTheSeam()
    {
        // An impulse at the very end of a looping track must ring on at its start, the way a reverb tail would.
        var track = new Dsp.Track(22050, 22050, true);
        track.Samples[^1] = 1.0;
        var wet = track.Send(new Dsp.Reverb(22050, 0.3, 0.3));
        var head = wet.Samples.AsSpan(0, 11025).ToArray().Max(Math.Abs);
        var before = wet.Samples.AsSpan(11025, 10000).ToArray().Max(Math.Abs);
        Assert.True(head > 10.0 * before, $"head {head} vs the quiet middle {before}");
    }
}
