/*
 * Checks which ambience loop SoundManager plays, and how loud, as music is switched on and off and
 * the camera moves between viewpoints. Most tests start a service and a stage through the helpers,
 * change the viewpoint or call the service directly, then advance the clock past the fade. Music
 * and ambience are linked: switching music on looks up the current viewpoint's ambience, and
 * switching it off silences both. Ambience uses a single source, so a cross-fade lowers the old
 * loop before the new one starts.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

public class SoundManagerAmbienceTests
{
    /// <summary>
    /// The service is started before the stage, and one step follows so that both are running when
    /// a test begins. The caller has to dispose the host.
    /// </summary>
    private static (GameTestHost T, SoundManager Service, CameraManager Navigator) Stage()
    {
        var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        var navigator = SoundRig.StartStage(t);
        t.Step();
        return (t, service, navigator);
    }

    /// <summary>The stage with music switched on and its first ambience under way.</summary>
    private static (GameTestHost T, SoundManager Service, CameraManager Navigator) StageWithMusic()
    {
        var stage = Stage();
        stage.Service.SetBGMEnabled(true);
        // 0.2 seconds is enough for the first fade to finish, so tests begin with the loop at its
        // full volume of 0.7.
        stage.T.Advance(0.2);
        return stage;
    }

    /// <summary>
    /// Without a camera manager there is no viewpoint to look up, so only the music plays and a
    /// warning is logged.
    /// </summary>
    [Fact]
    public void Music_on_without_a_navigator_plays_music_and_skips_ambience()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.SetBGMEnabled(true, "BGM2");
        t.Advance(0.2);
        Assert.Equal(["BGM2"], SoundRig.Sounding(t));
        Assert.True(t.Logs.Contains(LogLevel.Warning, "CurrentPositionName is not set. Skipping ambience playback."));
    }

    [Fact]
    public void Music_on_at_a_viewpoint_starts_its_ambience_at_its_volume()
    {
        var (t, service, _) = Stage();
        // The host comes out of a tuple, which a using declaration cannot take apart, so a second
        // variable holds it for disposal.
        using var _t = t;
        service.SetBGMEnabled(true);
        Assert.Equal("AmbienceLiving", service.CurrentAmbienceName);
        // The name is current at once, but the loop starts silent and fades in to 0.7.
        Assert.Equal(0f, service.ambienceSource!.Volume);
        t.Advance(0.2);
        Assert.Equal(["BGM1", "AmbienceLiving"], SoundRig.Sounding(t));
        Assert.Equal(0.7f, service.ambienceSource.Volume);
    }

    [Fact]
    public void Music_on_after_the_current_name_was_reset_skips_ambience()
    {
        var (t, service, navigator) = Stage();
        using var _t = t;
        navigator.ResetCurrentPositionName();
        service.SetBGMEnabled(true);
        t.Step();
        Assert.Equal(["BGM1"], SoundRig.Sounding(t));
        Assert.True(t.Logs.Contains(LogLevel.Warning, "CurrentPositionName is not set. Skipping ambience playback."));
    }

    /// <summary>
    /// The stage has no views, so the lookup and its caller each log a warning, with slightly
    /// different wording.
    /// </summary>
    [Fact]
    public void Music_on_at_a_viewpoint_the_table_lacks_warns_twice_and_plays_no_ambience()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        SoundRig.StartStage(t, views: []);
        service.SetBGMEnabled(true);
        t.Step();
        Assert.Equal(["BGM1"], SoundRig.Sounding(t));
        Assert.True(t.Logs.Contains(LogLevel.Warning, "CameraPositionInfo not found for position: 1_1_1"));
        Assert.True(t.Logs.Contains(LogLevel.Warning, "No CameraPositionInfo found for position: 1_1_1"));
    }

    /// <summary>
    /// The default loop belongs to switching music on. Moving to this same viewpoint while music is
    /// already on fades the ambience out instead, as a later test shows.
    /// </summary>
    [Fact]
    public void Music_on_at_a_viewpoint_without_ambience_plays_the_default_at_half_volume()
    {
        var (t, service, navigator) = Stage();
        using var _t = t;
        navigator.ChangeCameraPosition("1_1_2");
        navigator.ChangeCameraPosition("1_1_4");
        service.SetBGMEnabled(true);
        t.Advance(0.2);
        Assert.True(t.Logs.Contains(LogLevel.Warning, "No AmbienceSound set for position: 1_1_4. Playing default ambience."));
        Assert.Equal(["BGM1", "DefaultAmbience"], SoundRig.Loops(t));
        Assert.Equal(0.5f, service.ambienceSource!.Volume);
    }

    /// <summary>
    /// The camera manager's scene is gone by the time music is switched on, so the ambience has to
    /// come from the last viewpoint, 1_1_3, which must outlive both the scene and ResetSoundStates.
    /// </summary>
    [Fact]
    public void After_the_stage_is_gone_the_last_viewpoint_still_gives_the_title_its_ambience()
    {
        var scenes = new CodeSceneSource()
            .Add("Stage1Scene", () => SoundRig.Stage(out _))
            .Add("EndingScene", () => new SceneObject("Ending"))
            .Add("TitleScene", () => new SceneObject("Title"));
        using var t = new GameTestHost(scenes);
        var service = SoundRig.StartService(t);
        t.Host.LoadSceneNow("Stage1Scene");
        t.Step();
        CameraManager.Instance!.ChangeCameraPosition("1_1_3");
        t.Host.LoadSceneNow("EndingScene");
        service.ResetSoundStates();
        t.Host.LoadSceneNow("TitleScene");

        service.SetBGMEnabled(true);
        t.Advance(0.2);
        Assert.Equal(["BGM1", "AmbienceKitchen"], SoundRig.Loops(t));
    }

    /// <summary>
    /// Both viewpoints name the same loop, so it must not start again: the start count stays 1
    /// while the volume goes from 0.7 to 0.4.
    /// </summary>
    [Fact]
    public void The_same_ambience_name_only_moves_the_volume()
    {
        var (t, service, navigator) = StageWithMusic();
        using var _t = t;
        navigator.ChangeCameraPosition("1_1_2");
        t.Advance(0.2);
        Assert.Equal(1, SoundRig.Started(t, "AmbienceLiving"));
        Assert.True(service.ambienceSource!.IsPlaying);
        Assert.Equal(0.4f, service.ambienceSource.Volume);
    }

    [Fact]
    public void An_empty_ambience_name_fades_the_loop_out_and_leaves_it_off()
    {
        var (t, service, navigator) = StageWithMusic();
        using var _t = t;
        navigator.ChangeCameraPosition("1_1_2");
        navigator.ChangeCameraPosition("1_1_4");
        // Right after the move the loop is still fading, so it counts as playing. It stops and
        // loses its name when the fade ends.
        Assert.True(service.ambienceSource!.IsPlaying);
        t.Advance(0.2);
        Assert.False(service.ambienceSource.IsPlaying);
        Assert.Null(service.CurrentAmbienceName);
        t.Advance(1);
        Assert.Equal(["BGM1"], SoundRig.Sounding(t));
    }

    [Fact]
    public void Another_name_cross_fades_to_the_new_loop()
    {
        var (t, service, navigator) = StageWithMusic();
        using var _t = t;
        navigator.ChangeCameraPosition("1_1_3");
        t.Step();
        // One frame into the change the old clip is still on the source and already quieter. The
        // new clip takes its place only after this fade-out.
        Assert.True(service.ambienceSource!.Volume is > 0f and < 0.7f);
        Assert.Equal("AmbienceLiving", service.ambienceSource.Clip!.Name);
        t.Advance(0.2);
        Assert.Equal(["BGM1", "AmbienceKitchen"], SoundRig.Loops(t));
        Assert.Equal(1f, service.ambienceSource.Volume);
        Assert.Equal("AmbienceKitchen", service.CurrentAmbienceName);
    }

    /// <summary>
    /// Switching music off drops the loop, so the same viewpoint starts it a second time instead of
    /// only setting its volume.
    /// </summary>
    [Fact]
    public void Music_off_then_on_at_the_same_viewpoint_restarts_the_loop()
    {
        var (t, service, _) = StageWithMusic();
        using var _t = t;
        service.SetBGMEnabled(false);
        t.Step();
        service.SetBGMEnabled(true);
        t.Advance(0.2);
        Assert.Equal(2, SoundRig.Started(t, "AmbienceLiving"));
        Assert.Equal(["BGM1", "AmbienceLiving"], SoundRig.Sounding(t));
    }

    [Fact]
    public void The_first_request_after_music_was_off_restarts_even_a_loop_still_named_current()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        // A duration of 0 starts the loop inside the call, so no step is needed before the next
        // line.
        service.PlayAmbience("AmbienceLiving", 0f);
        // The loop ran out of the switch's control: stopped by hand, its name kept.
        service.ambienceSource!.Stop();
        service.SetBGMEnabled(false);
        // There is no camera manager here, so switching on plays no ambience by itself, and the
        // call below is the first request after the pause. It must restart the loop although the
        // name is unchanged.
        service.SetBGMEnabled(true, "BGM1");
        service.PlayAmbience("AmbienceLiving", 0f, 0.3f);
        Assert.Equal(2, SoundRig.Started(t, "AmbienceLiving"));
        Assert.True(service.ambienceSource.IsPlaying);
        Assert.Equal(0.3f, service.ambienceSource.Volume);
    }

    /// <summary>
    /// The switch-off comes 0.3 seconds into a one-second fade. The two seconds after it would let
    /// a surviving fade start the kitchen loop, so a start count of 0 proves the fade was
    /// cancelled.
    /// </summary>
    [Fact]
    public void Music_switched_off_during_a_cross_fade_starts_no_ambience()
    {
        var (t, service, _) = StageWithMusic();
        using var _t = t;
        service.PlayAmbience("AmbienceKitchen", 1f);
        t.Advance(0.3);
        service.SetBGMEnabled(false);
        t.Advance(2);
        Assert.Empty(SoundRig.Sounding(t));
        Assert.Equal(0, SoundRig.Started(t, "AmbienceKitchen"));
        Assert.Null(service.CurrentAmbienceName);
    }

    /// <summary>
    /// The timing matches the test above, but here the running fade goes on and still brings in the
    /// kitchen loop. Code that wants lasting silence cannot rely on StopAmbience during a fade.
    /// </summary>
    [Fact]
    public void StopAmbience_does_not_stop_a_running_cross_fade()
    {
        var (t, service, _) = StageWithMusic();
        using var _t = t;
        service.PlayAmbience("AmbienceKitchen", 1f);
        t.Advance(0.3);
        service.StopAmbience();
        t.Advance(2);
        Assert.Equal(["BGM1", "AmbienceKitchen"], SoundRig.Loops(t));
    }

    /// <summary>
    /// The old loop fades out and nothing replaces it, without a log line, while the volume still
    /// moves to the requested 0.9.
    /// </summary>
    [Fact]
    public void A_name_missing_from_the_catalogue_stops_the_loop_and_keeps_the_old_name()
    {
        var (t, service, _) = StageWithMusic();
        using var _t = t;
        t.Logs.Clear();
        service.PlayAmbience("AmbienceAttic", 0.05f, 0.9f);
        t.Advance(0.2);
        Assert.False(service.ambienceSource!.IsPlaying);
        Assert.Equal("AmbienceLiving", service.CurrentAmbienceName);
        Assert.Equal(0.9f, service.ambienceSource.Volume);
        Assert.Empty(t.Logs.Lines);

        // The kept name makes this look like a request for the current loop, so only the volume
        // changes and the source stays stopped.
        service.PlayAmbience("AmbienceLiving", 0.05f, 0.2f);
        t.Advance(0.2);
        Assert.False(service.ambienceSource.IsPlaying);
        Assert.Equal(0.2f, service.ambienceSource.Volume);
    }

    /// <summary>
    /// Zero and negative durations both take effect at once: the asserts follow the calls with no
    /// step in between.
    /// </summary>
    [Fact]
    public void A_cross_fade_of_no_duration_switches_loops_inside_the_call()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayAmbience("AmbienceLiving", 0f, 0.3f);
        Assert.True(service.ambienceSource!.IsPlaying);
        Assert.Equal(0.3f, service.ambienceSource.Volume);
        service.PlayAmbience("AmbienceKitchen", -1f, 0.6f);
        Assert.Equal("AmbienceKitchen", service.ambienceSource.Clip!.Name);
        Assert.Equal(0.6f, service.ambienceSource.Volume);
        Assert.True(t.Audio.History[0].WasStopped);
    }

    /// <summary>
    /// Half a second into a one-second fade from 1 to 0 the volume should be near 0.5, with 0.05 of
    /// room for frame timing. At 0 the loop goes on playing unheard.
    /// </summary>
    [Fact]
    public void SetAmbienceVolume_fades_the_volume_without_stopping_the_loop()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayAmbience("AmbienceLiving", 0f, 1f);
        service.SetAmbienceVolume(0f, 1f);
        t.Advance(0.5);
        Assert.InRange(service.ambienceSource!.Volume, 0.45f, 0.55f);
        t.Advance(0.6);
        Assert.Equal(0f, service.ambienceSource.Volume);
        Assert.True(service.ambienceSource.IsPlaying);
    }
}
