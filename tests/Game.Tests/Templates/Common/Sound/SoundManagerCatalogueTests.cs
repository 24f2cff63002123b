using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

[Collection("Game statics")]
public class SoundManagerCatalogueTests
{
    [Fact]
    public void The_first_entry_of_a_name_wins_across_and_within_the_lists()
    {
        using var t = new GameTestHost();
        var music = SoundRig.Entry("BGM1", 60);
        var firstEffect = SoundRig.Entry("Click");
        var catalogue = new AudioDatabase
        {
            bgmClips = { music },
            sfxClips = { SoundRig.Entry("BGM1", 1), firstEffect, SoundRig.Entry("Click", 2) },
            ambienceClips = { SoundRig.Entry("Click", 3) },
        };
        var service = SoundRig.StartService(t, new AudioDatabase());
        Assert.True(service.IsLoaded());

        service.RegisterCatalogue(catalogue);
        Assert.Same(music.clip, service.RegisteredClip("BGM1"));
        Assert.Same(firstEffect.clip, service.RegisteredClip("Click"));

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

        service.PlayAmbience("AmbienceKitchen", 0f, 1f);
        Assert.Empty(t.Audio.History);
        service.PlayAmbience("AmbienceLiving", 0f, 1f);
        Assert.Equal(["AmbienceLiving"], t.Audio.StartedClipNames);
    }

    /// <summary>Asks for music on its first frame, as the title does.</summary>
    private sealed class TitleMusic : Component
    {
        protected override void OnStart() => SoundManager.Instance!.SetBGMEnabled(true, "BGM1");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_asked_for_on_the_first_frame_of_the_first_scene_plays(bool loaderFirst)
    {
        var scenes = new Escape.Engine.Hosting.CodeSceneSource();
        scenes.Add("TitleScene", () =>
        {
            var title = new SceneObject("Title");
            title.AddComponent<TitleMusic>();
            // The loader carries the catalogue; the service has none of its own here.
            var service = SoundRig.Service(null, out _);
            var loader = SoundRig.Loader(SoundRig.Catalogue());
            return loaderFirst ? [title, loader, service] : [title, service, loader];
        });
        using var t = new GameTestHost(scenes);
        t.Host.LoadSceneNow("TitleScene");
        t.Step();
        Assert.Equal(["BGM1"], SoundRig.Sounding(t));
        Assert.False(t.Logs.Any(LogLevel.Error, _ => true));
    }

    [Fact]
    public void The_service_registers_its_own_catalogue_at_creation()
    {
        using var t = new GameTestHost();
        var service = SoundRig.StartService(t);
        service.PlayBGM("BGM2");
        Assert.Equal(["BGM2"], t.Audio.StartedClipNames);
    }

    [Fact]
    public void Loading_the_first_scene_again_changes_nothing()
    {
        var scenes = new Escape.Engine.Hosting.CodeSceneSource();
        var catalogue = SoundRig.Catalogue();
        scenes.Add("TitleScene", () => [SoundRig.Service(catalogue, out _), SoundRig.Loader(catalogue)]);
        using var t = new GameTestHost(scenes);
        t.Host.LoadSceneNow("TitleScene");
        t.Step();
        var service = SoundManager.Instance!;
        var clip = service.RegisteredClip("BGM1");

        t.Host.LoadSceneNow("TitleScene");
        t.Step();
        Assert.Same(service, SoundManager.Instance);
        Assert.Same(clip, service.RegisteredClip("BGM1"));
        Assert.Single(t.Host.World.AllObjects(), o => o.Name == "SoundManager");
    }

    [Fact]
    public void A_loader_without_a_catalogue_or_without_a_service_says_so()
    {
        using var t = new GameTestHost();
        t.Scene.AddRoot(SoundRig.Loader(null));
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("no audioDatabase")));

        t.Logs.Clear();
        t.Scene.AddRoot(SoundRig.Loader(SoundRig.Catalogue()));
        Assert.Empty(t.Logs.Lines);
        t.Step();
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("no SoundManager")));
    }
}
