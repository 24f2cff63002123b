/*
 * Checks the music and effects switches of SoundManager and the playback they control. The
 * switches are read from the preference store when the service is created, written back on each
 * change, and reach a relaunch only after a flush. A change first tells the subscribers and then
 * starts or stops sound. The remaining tests cover the single instance that outlives scene loads,
 * overlapping effects, and what the stop calls keep or clear.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public class SoundManagerSwitchTests
{
    /// <summary>
    /// A null leaves the key out of the store, and the switch then reads as on. Of the stored
    /// numbers only 1 means on: 0, 2 and -1 all read as off.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, -1, false, false)]
    public void The_switches_are_read_from_the_store_at_creation(int? se, int? bgm, bool seOn, bool bgmOn)
    {
        var store = new MemoryPreferenceStore();
        if (se is { } s)
            store.SetInt("SEEnabled", s);
        if (bgm is { } b)
            store.SetInt("BGMEnabled", b);
        using var t = new GameTestHost(store: store);
        var service = SoundRig.Service(SoundRig.Catalogue(), out var sm);
        var raised = 0;
        // The handlers are attached before the object enters the scene, so an event raised while
        // the switches are being read would be counted.
        sm.OnBGMStatusChanged += _ => raised++;
        sm.OnSEStatusChanged += _ => raised++;
        t.Scene.AddRoot(service);
        t.Step();

        Assert.Same(sm, SoundManager.Instance);
        Assert.Equal(seOn, sm.IsSEEnabled);
        Assert.Equal(bgmOn, sm.IsBGMEnabled);
        Assert.Equal(0, raised);
        Assert.Empty(t.Audio.History);
        Assert.Contains(t.Logs.Lines, l => l.Level == LogLevel.Info && l.Message.StartsWith("SoundManager", StringComparison.Ordinal));
    }

    [Fact]
    public void A_later_copy_destroys_its_object_and_the_first_survives_scene_loads()
    {
        // TitleScene builds a new SoundManager on each load, so the second visit brings a copy to
        // compete with the survivor.
        var scenes = new Escape.Engine.Hosting.CodeSceneSource().Add("TitleScene", () => SoundRig.Service(SoundRig.Catalogue(), out _));
        scenes.Add("Stage1Scene", () => new SceneObject("Stage"));
        using var t = new GameTestHost(scenes);
        t.Host.LoadSceneNow("TitleScene");
        var first = SoundManager.Instance!;
        t.Host.LoadSceneNow("Stage1Scene");
        t.Host.LoadSceneNow("TitleScene");
        t.Step();

        Assert.Same(first, SoundManager.Instance);
        Assert.True(first.IsAlive);
        // One object of that name remains: the later copy took its whole object with it, not just
        // the component.
        Assert.Single(t.Host.World.AllObjects(), o => o.Name == "SoundManager");
    }

    [Fact]
    public void Switch_writes_are_visible_at_once_but_not_flushed()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        // Start-up may have flushed already, so the count is compared with this baseline and not
        // with zero.
        var flushes = t.Store.FlushCount;
        service.SetSEEnabled(false);
        service.SetBGMEnabled(false);

        Assert.Equal(0, t.Store.GetInt("SEEnabled", 1));
        Assert.Equal(0, t.Store.GetInt("BGMEnabled", 1));
        Assert.Equal(flushes, t.Store.FlushCount);
        // Relaunch yields a store holding just what was flushed, so the value readable above is
        // absent here.
        Assert.False(t.Store.Relaunch().HasKey("SEEnabled"));

        service.SetSEEnabled(true);
        Assert.Equal(1, t.Store.GetInt("SEEnabled", 0));
    }

    [Fact]
    public void Flushing_the_switches_makes_them_survive_a_relaunch()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.SetSEEnabled(false);
        service.SetBGMEnabled(false);
        // SetSEEnabled and SetBGMEnabled only write to the store in memory; without this call the
        // relaunched store would give the default of 1.
        service.FlushSwitches();

        var relaunched = t.Store.Relaunch();
        Assert.Equal(0, relaunched.GetInt("SEEnabled", 1));
        Assert.Equal(0, relaunched.GetInt("BGMEnabled", 1));
    }

    [Fact]
    public void Subscribers_hear_each_change_in_order_before_any_sound_changes()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        var heard = new List<string>();
        service.OnSEStatusChanged += v => heard.Add($"a:SE {v}");
        service.OnSEStatusChanged += v => heard.Add($"b:SE {v}");
        service.OnBGMStatusChanged += v => heard.Add($"a:BGM {v} playing {service.bgmSource!.IsPlaying}");
        // Sits between two recording handlers, to show that an exception is logged and does not
        // keep the next handler from being called.
        service.OnBGMStatusChanged += _ => throw new InvalidOperationException("broken subscriber");
        service.OnBGMStatusChanged += v => heard.Add($"c:BGM {v}");

        service.SetSEEnabled(false);
        service.SetBGMEnabled(true);
        service.SetBGMEnabled(false);

        // The playing flag shows the order: on switching on it is still False, and on switching
        // off still True, so the event comes before the music starts or stops.
        Assert.Equal(["a:SE False", "b:SE False", "a:BGM True playing False", "c:BGM True", "a:BGM False playing True", "c:BGM False"], heard);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("broken subscriber")));
        Assert.False(service.bgmSource!.IsPlaying);
    }

    [Fact]
    public void SetBGMEnabled_logs_its_call_and_the_new_value()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        // Drops the start-up lines so that index 0 is the first line written by the call itself.
        t.Logs.Clear();
        service.SetBGMEnabled(false, "BGM2");
        var info = t.Logs.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).ToArray();
        Assert.Equal("SetBGMEnabled called. isEnabled: False, clipName: BGM2", info[0]);
        Assert.Equal("isBGMEnabledFalse", info[1]);
    }

    [Fact]
    public void Switching_music_on_restarts_it_from_the_beginning_even_when_it_plays()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        // Called without a clip name, this starts BGM1, which the history below counts as the
        // first of two runs.
        service.SetBGMEnabled(true);
        t.Advance(1);
        service.SetBGMEnabled(true, "BGM1");
        t.Step();

        var runs = t.Audio.History.Where(v => v.ClipName == "BGM1").ToArray();
        Assert.Equal(2, runs.Length);
        // The running voice is stopped and a new one started, even though the same clip was asked
        // for.
        Assert.True(runs[0].WasStopped);
        Assert.True(runs[1].IsPlaying);
        Assert.True(runs[1].Loop);
        Assert.Equal(SoundRig.MusicVolume, runs[1].Volume, 3);
    }

    [Fact]
    public void Switching_music_off_stops_music_and_ambience_and_gates_later_requests()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.SetBGMEnabled(true);
        service.PlayAmbience("AmbienceLiving", 0f);
        t.Step();
        service.SetBGMEnabled(false);
        t.Step();
        Assert.Empty(SoundRig.Sounding(t));
        Assert.True(t.Logs.Contains(LogLevel.Info, "Ambience has been stopped."));
        // The current name is cleared along with the sound, so no ambience counts as current after
        // the switch-off.
        Assert.Null(service.CurrentAmbienceName);

        var started = t.Audio.History.Count;
        service.PlayBGM("BGM2");
        service.PlayAmbience("AmbienceKitchen", 0f);
        Assert.Equal(started, t.Audio.History.Count);
        // A refused request leaves the source untouched: its clip is still BGM1, not BGM2.
        Assert.Equal("BGM1", service.bgmSource!.Clip!.Name);
    }

    [Fact]
    public void Effects_overlap_and_the_effects_switch_gates_only_later_requests()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlaySFX("MenuPanel");
        service.PlaySFX("MenuPanel");
        service.PlaySFX("Long");
        t.Step();
        Assert.Equal(["MenuPanel", "MenuPanel", "Long"], SoundRig.Sounding(t));
        Assert.All(t.Audio.Voices, v => Assert.Equal(SoundRig.EffectsVolume, v.Volume, 3));

        service.SetSEEnabled(false);
        t.Logs.Clear();
        service.PlaySFX("MenuPanel");
        // An unregistered name logs no error while effects are off, so the switch is checked
        // before the name is looked up.
        service.PlaySFX("NotRegistered");
        // The specific ambience channel obeys the effects switch as well.
        service.PlaySpecificAmbience("Hum");
        // One second lets the two MenuPanel voices run out by themselves, while Long, started
        // before the switch-off, plays on.
        t.Advance(1);
        Assert.Equal(["Long"], SoundRig.Sounding(t));
        Assert.Equal(3, t.Audio.History.Count);
        Assert.Empty(t.Logs.Lines);
    }

    [Fact]
    public void The_specific_ambience_channel_plays_and_stops()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        // Music is off, yet Hum still starts below: this channel does not depend on the music
        // switch.
        service.SetBGMEnabled(false);
        service.PlaySpecificAmbience("Hum");
        Assert.True(service.specificAmbienceSource!.IsPlaying);
        service.StopSpecificAmbience();
        Assert.False(service.specificAmbienceSource.IsPlaying);
    }

    [Fact]
    public void StopAmbience_keeps_the_name_when_nothing_plays_and_ResetSoundStates_clears_it()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayAmbience("AmbienceLiving", 0f);
        // Stops the source behind the service's back, which leaves a name recorded with nothing
        // playing. StopAmbience then does nothing and logs nothing, and ResetSoundStates is what
        // clears the name.
        service.ambienceSource!.Stop();
        t.Logs.Clear();
        service.StopAmbience();
        Assert.Equal("AmbienceLiving", service.CurrentAmbienceName);
        Assert.Empty(t.Logs.Lines);

        service.ResetSoundStates();
        Assert.Null(service.CurrentAmbienceName);
    }

    [Fact]
    public void StopBGM_keeps_clip_and_volume()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM2");
        service.StopBGM();
        Assert.False(service.bgmSource!.IsPlaying);
        // The stopped source still holds its clip and its resting volume; only the playback ends.
        Assert.Equal("BGM2", service.bgmSource.Clip!.Name);
        Assert.Equal(SoundRig.MusicVolume, service.bgmSource.Volume);
    }
}
