/*
 * Checks the timed fades of music and effects: the volume falls linearly, the sound stops, and the
 * source returns to its resting volume for whatever plays next. Each test starts a service through
 * SoundRig, begins a fade and moves the host's clock with Advance, reading volumes part of the way
 * and after the end. Overlapping fades, music requested during a fade, a zero duration and a
 * slowed clock are covered too.
 */
namespace Escape.Game.Tests;

public class SoundManagerFadeOutTests
{
    [Fact]
    public void FadeOutBGM_lowers_the_music_linearly_then_stops_it_and_restores_the_volume()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        var music = service.bgmSource!;
        service.PlayBGM("BGM1");
        service.FadeOutBGM(1f);
        Assert.Equal(SoundRig.MusicVolume, music.Volume);
        t.Advance(0.5);
        // Half of the fade leaves half of the volume, about 0.40 from a resting 0.8; the margin
        // allows for whole frames.
        Assert.InRange(music.Volume, 0.38f, 0.42f);
        Assert.True(music.IsPlaying);
        // 0.5 + 0.6 = 1.1 s, just past the end of the one-second fade.
        t.Advance(0.6);
        Assert.False(music.IsPlaying);
        Assert.Equal(SoundRig.MusicVolume, music.Volume);

        service.PlayBGM("BGM2");
        Assert.Equal(SoundRig.MusicVolume, t.Audio.History[^1].Volume, 3);
    }

    [Fact]
    public void FadeOutSFX_silences_every_effect_and_the_next_plays_at_the_restored_volume()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlaySFX("Long");
        service.PlaySFX("Long");
        service.FadeOutSFX(0.5f);
        t.Advance(0.25);
        // Both overlapping voices follow the one fade, so each is near half of its resting level.
        Assert.All(t.Audio.Voices, v => Assert.InRange(v.Volume, 0.27f, 0.33f));
        t.Advance(0.3);
        Assert.Empty(SoundRig.Sounding(t));
        Assert.Equal(SoundRig.EffectsVolume, service.sfxSource!.Volume);

        service.PlaySFX("MenuPanel");
        t.Step();
        Assert.Equal(SoundRig.EffectsVolume, t.Audio.Voices.Single().Volume, 3);
    }

    [Fact]
    public void A_second_fade_out_during_the_first_still_restores_the_resting_volume()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM1");
        service.PlaySFX("Long");
        service.FadeOutBGM(1f);
        service.FadeOutSFX(1f);
        t.Advance(0.5);
        // The sources are at about half volume now. If the second fade took that as the level to
        // restore, later sounds would stay at half.
        service.FadeOutBGM(1f);
        service.FadeOutSFX(1f);
        t.Advance(1.1);

        Assert.Empty(SoundRig.Sounding(t));
        Assert.Equal(SoundRig.MusicVolume, service.bgmSource!.Volume);
        Assert.Equal(SoundRig.EffectsVolume, service.sfxSource!.Volume);
    }

    [Fact]
    public void The_second_fade_out_starts_where_the_first_had_got_to()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM1");
        service.FadeOutBGM(1f);
        t.Advance(0.5);
        var reached = service.bgmSource!.Volume;
        service.FadeOutBGM(1f);
        Assert.Equal(reached, service.bgmSource.Volume);
        t.Advance(0.5);
        // The second fade runs from the level reached, not from the top: from about 0.4, half a
        // second of a one-second fade leaves about 0.2.
        Assert.InRange(service.bgmSource.Volume, reached / 2 - 0.02f, reached / 2 + 0.02f);
    }

    [Fact]
    public void Music_asked_for_during_a_fade_out_is_not_cut_by_its_end()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM1");
        service.FadeOutBGM(1f);
        t.Advance(0.5);
        service.SetBGMEnabled(true, "BGM2");
        // Runs past the moment when the first fade would have ended, 0.5 s from here, so a fade
        // still alive would stop BGM2.
        t.Advance(1);
        Assert.Equal(["BGM2"], SoundRig.Loops(t));
        Assert.Equal(SoundRig.MusicVolume, service.bgmSource!.Volume);
    }

    [Fact]
    public void A_fade_of_no_duration_stops_at_once()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM1");
        service.FadeOutBGM(0f);
        // No frame has run since the call, so the stop happens inside FadeOutBGM itself.
        Assert.False(service.bgmSource!.IsPlaying);
        Assert.Equal(SoundRig.MusicVolume, service.bgmSource.Volume);
    }

    [Fact]
    public void Fades_follow_scaled_time()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM1");
        // At half speed the one-second fade needs 2 s of host time: 1.1 s gives 0.55 s of fade,
        // and 2.1 s gives 1.05 s.
        t.Host.Clock.TimeScale = 0.5f;
        service.FadeOutBGM(1f);
        t.Advance(1.1);
        Assert.True(service.bgmSource!.IsPlaying);
        t.Advance(1);
        Assert.False(service.bgmSource.IsPlaying);
    }
}
