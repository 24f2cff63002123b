/*
 * Checks how clips are found by name in the "sounds" folder of a content root and measured from
 * their headers. A typical test writes bytes from SoundFiles into a temp folder, builds a fresh
 * audio system over it through Clips, loads a name, and then compares either the clip or the null
 * together with the captured warning. Length is always compared with frames divided by rate, so
 * the expected numbers can be worked out from the arguments. The last test takes the longer way,
 * through a GameHost and SceneReader, to show that scene data reaches the same registry.
 */
using System.Text;
using Escape.Engine.Audio;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Tests.Audio;

/// <summary>
/// xUnit runs the classes of one collection one after another, so log lines from the others in it
/// cannot slip into the warning counts made here.
/// </summary>
[Collection("Engine statics")]
public sealed class AudioClipRegistryTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly CapturedLog _log = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with an empty folder. It must
    /// exist before WriteSound runs, because File.WriteAllBytes creates no directories.
    /// </summary>
    public AudioClipRegistryTests() => Directory.CreateDirectory(SoundsFolder);

    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
    }

    private string SoundsFolder => Path.Combine(_content.Path, "sounds");

    /// <summary>
    /// Each call builds a new audio system with its own registry. A test about caching or
    /// registering must therefore keep the returned registry instead of calling this again.
    /// </summary>
    private AudioClipRegistry Clips(IAudioDevice? device = null) =>
        new AudioSystem(device ?? new SilentAudioDevice(), new Clock(), _content.Path).Clips;

    private string WriteSound(string fileName, byte[] bytes)
    {
        var path = Path.Combine(SoundsFolder, fileName);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// The rows with an extra chunk put a LIST chunk before the data, which the reader has to step
    /// over. Rate 7 gives a length that does not come out even (3/7 s), and zero frames is still a
    /// valid clip of length 0.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 8000, 4000, false)]
    [InlineData(8, 2, 11025, 1103, true)]
    [InlineData(16, 1, 22050, 11025, false)]
    [InlineData(16, 2, 44100, 66150, true)]
    [InlineData(16, 2, 48000, 12000, false)]
    [InlineData(16, 1, 7, 3, false)]
    [InlineData(16, 2, 44100, 0, false)]
    public void A_wav_clip_takes_its_length_and_format_from_the_header(int bits, int channels, int rate, int frames, bool extraChunk)
    {
        var path = WriteSound("Beep.wav", SoundFiles.Wav(channels, rate, bits, frames, extraChunk));

        var clip = Clips().Load("Beep");

        Assert.NotNull(clip);
        Assert.Equal("Beep", clip.Name);
        Assert.Equal(path, clip.Path);
        // Nine decimals rule out a length rounded to milliseconds: 1103 frames at 11025 Hz is
        // 0.100045 s, not 0.1.
        Assert.Equal((double)frames / rate, clip.Length, 9);
        Assert.Equal(channels, clip.Info!.Channels);
        Assert.Equal(rate, clip.Info.SampleRate);
        Assert.Equal(bits, clip.Info.BitsPerSample);
        Assert.Equal(frames * channels * bits / 8, clip.Info.DataLength);
        Assert.Empty(_log.Sink.Lines);
    }

    [Fact]
    public void A_wav_whose_data_size_was_never_filled_in_is_measured_by_what_it_holds()
    {
        // The size field claims about 4 GB, but the file holds 2000 frames of 2 bytes. The length
        // must come from those 4000 bytes: 4000 / 16000 bytes per second = 0.25 s.
        WriteSound("Stream.wav", SoundFiles.Wav(1, 8000, 16, 2000, dataSizeField: uint.MaxValue));
        Assert.Equal(0.25, Clips().Load("Stream")!.Length, 9);
    }

    /// <summary>
    /// The cuts follow the layout SoundFiles.Wav writes: 12 bytes of RIFF header, then a 24-byte
    /// format chunk. Keeping 30 bytes ends inside the format fields, and keeping 36 ends exactly
    /// where the data chunk would begin.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "not a sound", Encoding.UTF8.GetBytes("this is text, not a sound file") },
        { "cut inside the header", SoundFiles.Wav(1, 8000, 16, 100)[..30] },
        { "no data chunk", SoundFiles.Wav(1, 8000, 16, 100)[..36] },
        { "12-bit samples", SoundFiles.Wav(1, 8000, 12, 100) },
        { "compressed", SoundFiles.Wav(1, 8000, 16, 100, formatTag: 2) },
        { "no channels", SoundFiles.Wav(0, 8000, 16, 100) },
        { "no sample rate", SoundFiles.Wav(1, 0, 16, 100) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_wav_is_reported_with_the_clip_and_path_and_gives_null(string what, byte[] bytes)
    {
        var path = WriteSound("Broken.wav", bytes);

        // Assert.True is used because it takes a message, which names the failing kind of damage.
        Assert.True(Clips().Load("Broken") is null, $"a file that is {what} must not load");

        var warning = Assert.Single(_log.At(LogLevel.Warning));
        Assert.Contains("\"Broken\"", warning);
        Assert.Contains(path, warning);
    }

    [Fact]
    public void A_missing_clip_is_reported_with_the_folder_and_gives_null()
    {
        Assert.Null(Clips().Load("Nowhere"));

        var warning = Assert.Single(_log.At(LogLevel.Warning));
        Assert.Contains("\"Nowhere\"", warning);
        Assert.Contains(SoundsFolder, warning);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("..")]
    [InlineData("sub/secret")]
    [InlineData("sub\\secret")]
    [InlineData("/etc/secret")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("a\0b")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        // Real, loadable files lie where the bad names would lead, one above the sounds folder and
        // one below it. A null result therefore comes from the refusal and not from a missing
        // file.
        File.WriteAllBytes(Path.Combine(_content.Path, "secret.wav"), SoundFiles.Wav(1, 8000, 8, 800));
        Directory.CreateDirectory(Path.Combine(SoundsFolder, "sub"));
        WriteSound("sub/secret.wav", SoundFiles.Wav(1, 8000, 8, 800));

        Assert.Null(Clips().Load(name));

        // The word "refused" tells this outcome apart from the ordinary warning for a clip that
        // was not found.
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("refused"));
    }

    [Fact]
    public void Japanese_names_load_also_when_the_file_name_is_stored_decomposed()
    {
        const string name = "ゴシゴシ音";
        // Form D splits voiced kana such as ゴ into a base character and a combining mark, so the
        // name on disk differs from the requested one in its code units. The clip must still carry
        // the name as it was asked for.
        WriteSound(name.Normalize(NormalizationForm.FormD) + ".wav", SoundFiles.Wav(2, 44100, 16, 22050));

        var clip = Clips().Load(name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(0.5, clip.Length, 9);
    }

    [Fact]
    public void Clips_are_read_once_and_registered_clips_come_first()
    {
        var clips = Clips();
        WriteSound("Door4.wav", SoundFiles.Wav(1, 8000, 8, 8000));
        var first = clips.Load("Door4");
        // With the file gone, the second Load can only be answered from what the registry kept.
        File.Delete(Path.Combine(SoundsFolder, "Door4.wav"));
        Assert.Same(first, clips.Load("Door4"));

        // Registering under a name that is already loaded replaces the earlier clip for both Load
        // and Find. Lookup is case-sensitive, so "door4" finds nothing.
        var made = new AudioClip("Door4", 3);
        clips.Register(made);
        Assert.Same(made, clips.Load("Door4"));
        Assert.Same(made, clips.Find("Door4"));
        Assert.Null(clips.Find("door4"));
    }

    [Fact]
    public void A_registered_clip_needs_no_content_folder()
    {
        // Without a content path, registered clips still work, and any other name gives null with
        // a warning that mentions the content folder.
        var clips = new AudioSystem(new SilentAudioDevice(), new Clock()).Clips;
        clips.Register(new AudioClip("Made", 1));
        Assert.NotNull(clips.Load("Made"));
        Assert.Null(clips.Load("Other"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("\"Other\"") && m.Contains("content folder"));
    }

    [Theory]
    [InlineData(1, 44100, 88200L, 2.0)]
    [InlineData(2, 22050, 11025L, 0.5)]
    public void An_ogg_vorbis_clip_takes_its_length_from_its_last_page(int channels, int rate, long samples, double expected)
    {
        WriteSound("Loop.ogg", SoundFiles.OggVorbis(channels, rate, samples));
        var clip = Clips().Load("Loop");
        Assert.Equal(expected, clip!.Length, 9);
        Assert.Equal(SoundFileKind.OggVorbis, clip.Info!.Kind);
        Assert.Equal(channels, clip.Info.Channels);
    }

    [Fact]
    public void An_ogg_opus_clip_counts_at_48_kHz_less_its_pre_skip()
    {
        // Opus positions count at 48 kHz whatever input rate the header states: (48312 - 312) /
        // 48000 = 1.0 s.
        WriteSound("Voice.ogg", SoundFiles.OggOpus(2, 312, 48312));
        Assert.Equal(1.0, Clips().Load("Voice")!.Length, 9);
    }

    [Fact]
    public void A_wav_file_wins_over_an_ogg_of_the_same_name()
    {
        // The lengths differ so that the result shows which file was read: the ogg lasts 1.0 s,
        // the wav 0.5 s.
        WriteSound("Both.ogg", SoundFiles.OggVorbis(1, 8000, 8000));
        WriteSound("Both.wav", SoundFiles.Wav(1, 8000, 8, 4000));
        Assert.Equal(0.5, Clips().Load("Both")!.Length, 9);
    }

    /// <summary>
    /// Answers MeasureLength with a fixed value for any path. Play throws, so a load that tried to
    /// play the file would fail the test.
    /// </summary>
    private sealed class MeasuringDevice(double? length) : IAudioDevice
    {
        public void Attach(Clock clock) { }

        public IAudioVoice Play(AudioClip clip, float volume, bool loop) => throw new NotSupportedException();

        public void Update() { }

        public double? MeasureLength(string path) => length;
    }

    [Fact]
    public void An_ogg_without_an_end_position_asks_the_device_and_is_reported_when_it_cannot_tell()
    {
        // A position of -1 on the last page leaves the file without a usable end, so the length
        // has to come from the device.
        var path = WriteSound("Odd.ogg", SoundFiles.OggVorbis(1, 8000, -1));

        Assert.Equal(2.5, Clips(new MeasuringDevice(2.5)).Load("Odd")!.Length);
        Assert.Empty(_log.Sink.Lines);

        // A new registry is needed here, since the one above has already loaded "Odd" and could
        // answer from memory.
        Assert.Null(Clips(new MeasuringDevice(null)).Load("Odd"));
        var warning = Assert.Single(_log.At(LogLevel.Warning));
        Assert.Contains("\"Odd\"", warning);
        Assert.Contains(path, warning);
    }

    [Fact]
    public void Scene_data_names_a_source_s_clip_by_its_clip_name()
    {
        WriteSound("BGM1.wav", SoundFiles.Wav(2, 44100, 16, 44100));
        // The host comes before the scene is read: the reader takes the clip from this host's
        // registry, as the Same check below shows.
        var host = new GameHost(new HostOptions { ContentRoot = _content.Path });
        const string json = """
            { "objects": [
              { "name": "Music", "components": [ { "type": "AudioSource", "Clip": "BGM1", "Loop": true, "Volume": 0.5 } ] },
              { "name": "Quiet", "components": [ { "type": "AudioSource", "Clip": "" } ] },
              { "name": "Wrong", "components": [ { "type": "AudioSource", "Clip": "NoSuchSound" } ] } ] }
            """;

        var result = SceneReader.ReadJson(json, "scenes/Test.json", new DataAssets(_content.Path));
        Assert.NotNull(result.Roots);

        var music = result.Roots[0].GetComponent<AudioSource>()!;
        Assert.Same(host.Audio.Clips.Find("BGM1"), music.Clip);
        Assert.Equal(1.0, music.Clip!.Length, 9);
        Assert.True(music.Loop);
        // An empty clip name means no clip and is no error. Only the unknown name is reported, and
        // the other objects are still built.
        Assert.Null(result.Roots[1].GetComponent<AudioSource>()!.Clip);
        var error = Assert.Single(result.Errors);
        Assert.Contains("Wrong", error);
        Assert.Contains("NoSuchSound", error);
    }
}
