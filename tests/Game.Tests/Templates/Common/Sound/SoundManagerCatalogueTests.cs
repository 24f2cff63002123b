/*
 * Checks how SoundManager turns names into clips through the AudioDatabase lists it is given. Each
 * test starts a service through SoundRig in its own GameTestHost, registers entries or asks for a
 * sound, then reads RegisteredClip, the captured logs and the audio history. The catalogue given
 * at the start is one source of names; RegisterCatalogue, LoadAudioClip and a loader object in the
 * scene add more. The ambience channel is the exception, as it looks only in the service's own
 * catalogue.
 */
using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

public class SoundManagerCatalogueTests
{
    [Fact]
    public void The_first_entry_of_a_name_wins_across_and_within_the_lists()
    {
        using var t = new GameTestHost();
        var music = SoundRig.Entry("BGM1", 60);
        var firstEffect = SoundRig.Entry("Click");
        // Two names collide on purpose: BGM1 sits in the music and effects lists, and Click sits
        // twice in the effects and once in the ambience. The differing lengths mark the entries
        // that must lose.
        var catalogue = new AudioDatabase
        {
            bgmClips = { music },
            sfxClips = { SoundRig.Entry("BGM1", 1), firstEffect, SoundRig.Entry("Click", 2) },
            ambienceClips = { SoundRig.Entry("Click", 3) },
        };
        // An empty starting database keeps the default names out, so what is found below comes
        // from the later registrations.
        var service = SoundRig.StartService(t, new AudioDatabase());
        Assert.True(service.IsLoaded());

        service.RegisterCatalogue(catalogue);
        Assert.Same(music.clip, service.RegisteredClip("BGM1"));
        Assert.Same(firstEffect.clip, service.RegisteredClip("Click"));

        // Neither a second catalogue nor a single loaded clip replaces a name already held, and
        // such duplicates log nothing at Warning or above.
        service.RegisterCatalogue(new AudioDatabase { sfxClips = { SoundRig.Entry("BGM1", 5) } });
        service.LoadAudioClip("Click", new AudioClip("Other", 1));
        Assert.Same(music.clip, service.RegisteredClip("BGM1"));
        Assert.Same(firstEffect.clip, service.RegisteredClip("Click"));
        Assert.DoesNotContain(t.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Names_are_exact()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        // Differs from the MenuPanel entry in case alone, so a lookup that ignored case would
        // start a voice here.
        service.PlaySFX("menupanel");
        Assert.True(t.Logs.Contains(LogLevel.Error, "AudioClip menupanel not found!"));
        Assert.Empty(t.Audio.History);
    }

    [Fact]
    public void An_unknown_name_is_an_error_and_what_plays_goes_on()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM1");
        service.PlayBGM("Nope");
        service.PlaySFX("Nope2");
        service.PlaySpecificAmbience("Nope3");
        t.Step();
        Assert.True(t.Logs.Contains(LogLevel.Error, "AudioClip Nope not found!"));
        Assert.True(t.Logs.Contains(LogLevel.Error, "AudioClip Nope2 not found!"));
        Assert.True(t.Logs.Contains(LogLevel.Error, "AudioClip Nope3 not found!"));
        Assert.Equal(["BGM1"], SoundRig.Sounding(t));
        Assert.Equal("BGM1", service.bgmSource!.Clip!.Name);
    }

    [Fact]
    public void An_entry_without_a_clip_is_skipped_with_a_warning_and_reads_as_unknown()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t, new AudioDatabase { sfxClips = { new AudioEntry { name = "Broken" }, SoundRig.Entry("Fine") } });
        // The warning names the list and the index, which is how an entry with no clip can be
        // traced.
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("sfxClips[0]")));
        service.PlaySFX("Broken");
        service.PlaySFX("Fine");
        Assert.True(t.Logs.Contains(LogLevel.Error, "AudioClip Broken not found!"));
        Assert.Equal(["Fine"], t.Audio.StartedClipNames);
    }

    [Fact]
    public void The_ambience_channel_finds_its_loop_only_in_the_service_catalogue()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t, new AudioDatabase { ambienceClips = { SoundRig.Entry("AmbienceLiving", 30) } });
        t.Scene.AddRoot(SoundRig.Loader(new AudioDatabase { ambienceClips = { SoundRig.Entry("AmbienceKitchen", 30) } }));
        Assert.NotNull(service.RegisteredClip("AmbienceKitchen"));

        // The loader's entry is registered, yet this channel starts nothing for it.
        service.PlayAmbience("AmbienceKitchen", 0f, 1f);
        Assert.Empty(t.Audio.History);
        service.PlayAmbience("AmbienceLiving", 0f, 1f);
        Assert.Equal(["AmbienceLiving"], t.Audio.StartedClipNames);
    }

    [Fact]
    public void The_service_registers_its_own_catalogue_at_creation()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM2");
        Assert.Equal(["BGM2"], t.Audio.StartedClipNames);
    }
}
