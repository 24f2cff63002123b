using Escape.Desktop.Audio;
using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Escape.Engine.Timing;

namespace Escape.Desktop.Tests;

/// <summary>The sound device on a real OpenAL output (the null one the test settings choose, where there is no sound hardware).</summary>
[Collection("Desktop statics")]
public class AudioDeviceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("audio-tests").FullName;
    private readonly MemoryLogSink _log = new();
    private readonly Clock _clock = new();

    /// <summary>
    /// The log is shared by the whole process, so the sink added here has to be taken out again in
    /// Dispose, or it would go on collecting lines from later tests.
    /// </summary>
    public AudioDeviceTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Skips the test when the factory gives another kind of device, since the checks on real
    /// voices would mean nothing there. The clock is attached before a caller can play anything;
    /// the caller disposes the device.
    /// </summary>
    private MonoGameAudioDevice OpenDevice()
    {
        var device = DesktopAudio.CreateDevice();
        Skip.If(device is not MonoGameAudioDevice, "no OpenAL output here, not even the null one (ALSOFT_DRIVERS=null from desktop.runsettings)");
        device.Attach(_clock);
        return (MonoGameAudioDevice)device;
    }

    /// <summary>A WAV file of a tone: <paramref name="bits"/> per sample, mono.</summary>
    private AudioClip ToneClip(string name, double seconds, int bits = 16, bool isFloat = false)
    {
        const int rate = 22050;
        var frames = (int)(rate * seconds);
        var bytesPer = bits / 8;
        var path = Path.Combine(_dir, name + ".wav");
        using (var w = new BinaryWriter(File.Create(path)))
        {
            var data = frames * bytesPer;
            w.Write("RIFF"u8.ToArray());
            // The RIFF size leaves out its own 8 bytes: 4 for WAVE, 24 for the format chunk and 8
            // for the data chunk's header make 36, plus the samples.
            w.Write(36 + data);
            w.Write("WAVEfmt "u8.ToArray());
            w.Write(16);
            // Format 3 is IEEE float and 1 is integer PCM; with the wrong one a reader would take
            // the sample bytes for the other kind.
            w.Write((short)(isFloat ? 3 : 1));
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * bytesPer);
            w.Write((short)bytesPer);
            w.Write((short)bits);
            w.Write("data"u8.ToArray());
            w.Write(data);
            for (var i = 0; i < frames; i++)
            {
                var s = 0.5 * Math.Sin(2 * Math.PI * 440 * i / rate);
                switch (bits, isFloat)
                {
                    case (32, true): w.Write((float)s); break;
                    case (16, _): w.Write((short)(s * 32767)); break;
                    case (24, _):
                        // BinaryWriter has no 24-bit write, so the low three bytes go out one by
                        // one, lowest first as WAV wants: a sample of 0.5 gives 4194303, or
                        // 0x3FFFFF, written FF FF 3F.
                        var v = (int)(s * 8388607);
                        w.Write((byte)v);
                        w.Write((byte)(v >> 8));
                        w.Write((byte)(v >> 16));
                        break;
                }
            }
        }
        // The file is read back at once, so a badly written header fails here with the reader's
        // message and not later as a silent voice.
        var info = SoundFileReader.Read(path, out var error);
        Assert.True(info is not null, error);
        return new AudioClip(name, info.Length, path) { Info = info };
    }

    [SkippableFact]
    public void One_shots_overlap_and_each_can_be_stopped()
    {
        using var device = OpenDevice();
        var clip = ToneClip("tone", 2.0);
        var first = device.Play(clip, 1f, loop: false);
        var second = device.Play(clip, 0.5f, loop: false);
        Assert.IsType<MonoGameVoice>(first);
        Assert.True(first.IsPlaying && second.IsPlaying);
        Assert.Equal(2, device.ActiveVoices);

        first.Stop();
        device.Update();
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.Equal(1, device.ActiveVoices);
    }

    [SkippableFact]
    public void Volume_is_live_and_clamped()
    {
        using var device = OpenDevice();
        var voice = device.Play(ToneClip("tone", 2.0), 0.3f, loop: true);
        voice.Volume = 0.8f;
        Assert.Equal(0.8f, voice.Volume);
        voice.Volume = 3f;
        Assert.Equal(1f, voice.Volume);
        // NaN needs a case of its own: it compares false with both bounds, so a plain clamp would
        // let it through.
        voice.Volume = float.NaN;
        Assert.Equal(0f, voice.Volume);
        Assert.True(voice.Loop);
        voice.Stop();
    }

    [SkippableFact]
    public void Pause_holds_the_position_on_the_games_clock()
    {
        using var device = OpenDevice();
        var voice = device.Play(ToneClip("tone", 2.0), 1f, loop: false);
        _clock.Advance(0.5f);
        voice.Pause();
        Assert.True(voice.IsPaused);
        Assert.False(voice.IsPlaying);
        _clock.Advance(1f);
        // The second spent paused is not counted: 0.5 s played before it, and 0.25 s after the
        // resume, make 0.75.
        Assert.Equal(0.5, voice.Position, 3);
        voice.Resume();
        _clock.Advance(0.25f);
        Assert.Equal(0.75, voice.Position, 3);
        voice.Stop();
        Assert.Equal(0.75, voice.Position, 3);
    }

    [SkippableTheory]
    [InlineData(24, false)]
    [InlineData(32, true)]
    public void Wav_layouts_beyond_16_bits_are_converted_and_play(int bits, bool isFloat)
    {
        using var device = OpenDevice();
        var voice = device.Play(ToneClip($"tone{bits}", 1.0, bits, isFloat), 1f, loop: false);
        Assert.IsType<MonoGameVoice>(voice);
        Assert.True(voice.IsPlaying);
        voice.Stop();
    }

    [SkippableFact]
    public void A_clip_that_cannot_be_decoded_plays_silently_and_is_reported_once()
    {
        using var device = OpenDevice();
        var path = Path.Combine(_dir, "broken.wav");
        File.WriteAllText(path, "RIFF nonsense");
        var clip = new AudioClip("broken", 1.0, path);
        var first = device.Play(clip, 1f, loop: false);
        var second = device.Play(clip, 1f, loop: false);
        Assert.IsType<SilentVoice>(first);
        Assert.True(first.IsPlaying);
        // The clip claims a length of 1.0 s, so a silent voice has to end once 1.5 s have passed,
        // just as a heard one would. Both voices began at the same clock time, so both are over,
        // and the two plays have left one warning.
        _clock.Advance(1.5f);
        device.Update();
        Assert.False(first.IsPlaying);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("broken.wav"));
        Assert.False(second.IsPlaying);
    }
}
