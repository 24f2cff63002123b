/*
 * Pins down what an AudioSource does over time: playing, looping, pausing, one-shots, volume, and
 * stopping when its object goes away. A test starts sounds on a source, moves the host's clock
 * with Advance or Step, and then compares the source's own view with the silent device's. There,
 * Voices holds what sounds now and History also keeps what has ended or was stopped. The last two
 * tests run a GameHost of their own on a BreakingDevice, to show that a failing device is replaced
 * without the source noticing.
 */
using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Engine.Tests.Audio;

[Collection("Engine statics")]
public sealed class AudioSourceTests : IDisposable
{
    private readonly TestHost _t = new();
    /// <summary>
    /// Made from a name and a length alone, with no file behind them. Half a second ends within a
    /// short Advance, while three seconds outlasts the tests that use it, so that clip ends only
    /// when something stops it.
    /// </summary>
    private readonly AudioClip _half = new("Half", 0.5);
    private readonly AudioClip _long = new("Long", 3);

    public void Dispose() => _t.Dispose();

    private SilentAudioDevice Device => (SilentAudioDevice)_t.Host.Audio.Device;

    private AudioSource NewSource(string name = "speaker") => _t.AddRoot(name).AddComponent<AudioSource>();

    [Fact]
    public void A_clip_plays_for_its_length_of_unscaled_time()
    {
        var source = NewSource();
        source.Clip = _half;
        // With scaled time the position would stay at 0 from here on, so the 0.49 below proves
        // that sound runs on unscaled time.
        _t.Host.Clock.TimeScale = 0;

        source.Play();
        _t.Host.Advance(0.49);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.49, source.Time, 2);
        Assert.Equal("Half", Assert.Single(Device.Voices).ClipName);

        _t.Host.Advance(0.02);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        Assert.Empty(Device.Voices);
        // The end is recorded at the clip's exact length, not at 0.51 where the clock stands by
        // now. WasStopped stays false because the clip ran out by itself.
        Assert.Equal(0.5, Device.History[0].EndedAt!.Value, 6);
        Assert.False(Device.History[0].WasStopped);
    }

    [Fact]
    public void The_same_one_shot_twice_in_one_frame_sounds_twice_and_each_ends_on_its_own()
    {
        var source = NewSource();

        source.PlayOneShot(_half);
        source.PlayOneShot(_half);
        // Two voices start at 0 and the third at 0.25. At 0.55 the first two are over and the
        // third has 0.2 s left; at 0.80 it has ended too.
        _t.Host.Advance(0.25);
        source.PlayOneShot(_half);

        Assert.Equal(3, source.OneShotsPlaying);
        Assert.Equal(["Half", "Half", "Half"], Device.Voices.Select(v => v.ClipName));
        // IsClipPlaying looks at the main clip only, while IsPlaying counts one-shots as well.
        Assert.False(source.IsClipPlaying);
        Assert.True(source.IsPlaying);

        _t.Host.Advance(0.3);
        Assert.Equal(1, source.OneShotsPlaying);
        _t.Host.Advance(0.25);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_go_on_under_a_restarted_main_clip_and_Stop_ends_them_all()
    {
        var source = NewSource();
        source.Clip = _long;
        source.Play();
        source.PlayOneShot(_long);
        source.PlayOneShot(_half);
        _t.Host.Advance(0.2);

        // Playing again stops the first main voice and starts a new one at 0. Both one-shots are
        // only 0.2 s in and must go on.
        source.Play();

        Assert.Equal(0, source.Time, 6);
        Assert.Equal(2, source.OneShotsPlaying);
        Assert.True(Device.History[0].WasStopped);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(Device.Voices);
        // History holds four voices by now: the first main one, two one-shots and the restarted
        // main one. Each must have been stopped rather than have run out.
        Assert.All(Device.History, v => Assert.True(v.WasStopped));
        _t.Host.Step(1f / 60f);
        Assert.Equal(0, _t.Host.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Volume_and_mute_reach_what_is_playing_one_shots_included()
    {
        var source = NewSource();
        source.Clip = _long;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(_long, 0.5f);
        // Voices come in the order they were started, so the main clip is first.
        var main = Device.Voices[0];
        var oneShot = Device.Voices[1];
        Assert.Equal(1f, main.Volume);
        Assert.Equal(0.5f, oneShot.Volume);

        // As a fade would: set in the frame's logic, heard by the end of that frame.
        source.Volume = 0.4f;
        _t.Host.Step(1f / 60f);
        Assert.Equal(0.4f, main.Volume, 5);
        // A one-shot's own scale is multiplied by the source's current volume: 0.5 × 0.4 = 0.2.
        Assert.Equal(0.2f, oneShot.Volume, 5);

        // Muting brings the voices to volume 0 but does not stop them, so the source still counts
        // as playing.
        source.Mute = true;
        _t.Host.Step(1f / 60f);
        Assert.Equal(0f, main.Volume);
        Assert.Equal(0f, oneShot.Volume);
        Assert.True(source.IsPlaying);

        source.Mute = false;
        // A volume above 1 is limited, so the voice ends up at 1 and not at 7.
        source.Volume = 7f;
        _t.Host.Step(1f / 60f);
        Assert.Equal(1f, main.Volume);
    }

    [Fact]
    public void A_loop_never_ends_and_its_time_wraps_round()
    {
        var source = NewSource();
        source.Clip = _half;
        source.Loop = true;
        source.Play();

        // Twenty full rounds of 0.5 s make 10.0, which leaves the position at 0.2.
        _t.Host.Advance(10.2);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.2, source.Time, 2);
        Assert.True(Assert.Single(Device.Voices).Loop);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable source")]
    [InlineData("destroy object")]
    [InlineData("destroy source")]
    [InlineData("load another scene")]
    public void A_source_that_goes_away_stops_its_sounds(string how)
    {
        // Used only by the scene-loading case, but registered for all of them.
        _t.Scenes.Add("Other", () => new SceneObject("other"));
        var parent = _t.AddRoot("room");
        var obj = new SceneObject("speaker");
        parent.AddChild(obj);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = _half;
        // The loop never ends and the one-shot lasts 3 s, so an empty voice list below can only
        // come from the source going away.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(_long);

        switch (how)
        {
            case "deactivate object": obj.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable source": source.Enabled = false; break;
            case "destroy object": SceneObject.Destroy(obj); break;
            case "destroy source": SceneObject.Destroy(source); break;
            case "load another scene": _t.Host.LoadSceneNow("Other"); break;
        }

        // Checked before any further frame: the sounds must stop at once, even when the object or
        // source is being destroyed.
        Assert.Empty(Device.Voices);
        Assert.False(source.IsPlaying);
        _t.Host.Step(1f / 60f);
        Assert.Equal(0, _t.Host.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void An_inactive_source_plays_nothing_and_says_so()
    {
        var source = NewSource();
        source.Clip = _half;
        source.SceneObject.SetActive(false);

        source.Play();
        source.PlayOneShot(_half);

        Assert.Empty(Device.History);
        // One warning for Play and one for PlayOneShot, each naming the object so that the silent
        // source can be found.
        Assert.Equal(2, _t.Logs.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("speaker")));
    }

    [Fact]
    public void A_source_that_survives_scene_loads_keeps_playing()
    {
        _t.Scenes.Add("Other", () => new SceneObject("other"));
        var source = NewSource("music");
        // Without this the scene load would stop the sound, as the "load another scene" case above
        // shows.
        SceneObject.DontDestroyOnLoad(source.SceneObject);
        source.Clip = _half;
        source.Loop = true;
        source.Play();

        _t.Host.LoadSceneNow("Other");

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_plays_the_rest()
    {
        var source = NewSource();
        source.Clip = _half;
        source.Play();
        _t.Host.Advance(0.2);

        // 0.2 s have been played, so 0.3 s remain however long the pause lasts. After UnPause,
        // 0.25 s more is still inside the clip and another 0.1 s passes its end.
        source.Pause();
        _t.Host.Advance(5);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.2, source.Time, 2);

        source.UnPause();
        _t.Host.Advance(0.25);
        Assert.True(source.IsPlaying);
        _t.Host.Advance(0.1);
        Assert.False(source.IsPlaying);
        Assert.False(source.IsPaused);
    }

    [Fact]
    public void Giving_a_playing_source_another_clip_stops_the_old_one()
    {
        var source = NewSource();
        source.Clip = _long;
        source.Play();

        // Changing the clip stops the old voice but does not start the new one; that takes another
        // Play.
        source.Clip = _half;

        Assert.False(source.IsPlaying);
        Assert.Empty(Device.Voices);
    }

    [Fact]
    public void Play_without_a_clip_warns_and_plays_nothing()
    {
        var source = NewSource();
        source.Play();
        // A null clip is accepted and warned about, just like Play with no clip set.
        source.PlayOneShot(null);
        Assert.Empty(Device.History);
        Assert.Equal(2, _t.Logs.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_cloned_source_does_not_share_the_template_s_voices()
    {
        var source = NewSource();
        source.Clip = _long;
        source.Loop = true;
        source.Play();

        var copy = SceneObject.Instantiate(source.SceneObject, null).GetComponent<AudioSource>()!;
        // If the copy had taken over the template's voices, this Stop would silence the template
        // too.
        copy.Stop();

        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);
    }

    /// <summary>A device that works until told to break, then throws from everything.</summary>
    private sealed class BreakingDevice : IAudioDevice
    {
        /// <summary>
        /// Does the real work while the device is whole, so voices have true timing up to the
        /// moment it breaks.
        /// </summary>
        private readonly SilentAudioDevice _inner = new();

        public bool Broken;

        public void Attach(Clock clock) => _inner.Attach(clock);

        /// <summary>
        /// Voices are wrapped so that those handed out before the break start to throw as well, not
        /// just later calls to Play.
        /// </summary>
        public IAudioVoice Play(AudioClip clip, float volume, bool loop) =>
            Broken ? throw new InvalidOperationException("no sound card") : new Voice(this, _inner.Play(clip, volume, loop));

        public void Update()
        {
            if (Broken)
                throw new InvalidOperationException("no sound card");
        }

        private sealed class Voice(BreakingDevice device, IAudioVoice inner) : IAudioVoice
        {
            /// <summary>
            /// Passes the value through, or throws once the device is broken. Stop, Pause, Resume
            /// and the volume setter go through it first, so after the break they never reach the
            /// inner voice. Clip and Loop do not use it and can still be read.
            /// </summary>
            private T Check<T>(T value) => device.Broken ? throw new InvalidOperationException("voice lost") : value;

            public AudioClip Clip => inner.Clip;

            public float Volume
            {
                get => Check(inner.Volume);
                set => inner.Volume = Check(value);
            }

            public bool Loop => inner.Loop;

            public bool IsPlaying => Check(inner.IsPlaying);

            public bool IsPaused => Check(inner.IsPaused);

            public double Position => Check(inner.Position);

            public void Stop() => Check(inner).Stop();

            public void Pause() => Check(inner).Pause();

            public void Resume() => Check(inner).Resume();
        }
    }

    [Fact]
    public void A_device_that_breaks_falls_back_to_silence_with_one_warning_and_the_game_sees_no_difference()
    {
        var device = new BreakingDevice();
        var host = new GameHost(new HostOptions { AudioDevice = device });
        var source = new SceneObject("music");
        host.World.Active.AddRoot(source);
        var music = source.AddComponent<AudioSource>();
        music.Clip = _half;
        music.Loop = true;
        music.Play();
        host.Advance(0.2);

        device.Broken = true;
        // This frame runs into the broken device and moves the looping clip to a silent one. The
        // one-shot and the new volume that follow must already work there.
        host.Step(1f / 60f);
        music.PlayOneShot(_long);
        music.Volume = 0.5f;
        host.Advance(1);

        Assert.True(host.Audio.DeviceFailed);
        var silent = Assert.IsType<SilentAudioDevice>(host.Audio.Device);
        Assert.True(music.IsPlaying);
        Assert.True(music.IsClipPlaying);
        Assert.Equal(1, music.OneShotsPlaying);
        // The clip that was playing is carried over first, then comes the new one-shot. Both have
        // the source's volume of 0.5.
        Assert.Equal(["Half", "Long"], silent.Voices.Select(v => v.ClipName));
        Assert.All(silent.Voices, v => Assert.Equal(0.5f, v.Volume));
        // The log is captured through _t although the sound runs on another host. Some sixty
        // frames pass after the break, yet only one line above Info level may appear.
        var warning = Assert.Single(_t.Logs.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("BreakingDevice", warning.Message);
    }

    [Fact]
    public void A_device_that_fails_at_once_leaves_a_silent_but_honest_game()
    {
        // Attach does not check Broken, so the first failure comes from Play or Update.
        var device = new BreakingDevice { Broken = true };
        var host = new GameHost(new HostOptions { AudioDevice = device });
        var obj = new SceneObject("sfx");
        host.World.Active.AddRoot(obj);
        var sfx = obj.AddComponent<AudioSource>();

        sfx.PlayOneShot(_half);
        // The one-shot must keep its real length in silence: still playing at 0.4 s, over at 0.6
        // s.
        host.Advance(0.4);
        Assert.True(sfx.IsPlaying);
        host.Advance(0.2);
        Assert.False(sfx.IsPlaying);
        Assert.Single(_t.Logs.Lines, l => l.Level == LogLevel.Warning);
    }
}
