using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Audio;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Loop"/>) and overlapping
/// one-shots, at a live volume. Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Volume from 0 to 1, applied live to everything this source plays.</summary>
    public float Volume = 1f;

    /// <summary>Whether the main clip loops; read when <see cref="Play"/> starts it.</summary>
    public bool Loop;

    /// <summary>The main clip. Assigning another clip while one plays stops it.</summary>
    public AudioClip? Clip;

    /// <summary>Silences everything this source plays without stopping it.</summary>
    public bool Mute;

    private Playback? _playback;

    /// <summary>True while anything of this source sounds: the main clip or any one-shot. False while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            var p = Current(sync: true);
            return p is not null && (p.Main?.IsPlaying == true || p.OneShots.Any(s => s.Voice.IsPlaying));
        }
    }

    /// <summary>True while the main clip sounds (one-shots aside).</summary>
    public bool IsClipPlaying => Current(sync: true)?.Main?.IsPlaying == true;

    /// <summary>How many one-shots of this source are sounding.</summary>
    public int OneShotsPlaying => Current(sync: true)?.OneShots.Count(s => s.Voice.IsPlaying) ?? 0;

    /// <summary>True when something of this source is paused and nothing of it sounds.</summary>
    public bool IsPaused
    {
        get
        {
            var p = Current(sync: true);
            return p is not null && !IsPlaying && (p.Main?.IsPaused == true || p.OneShots.Any(s => s.Voice.IsPaused));
        }
    }

    /// <summary>Seconds into the main clip while it plays or is paused; 0 otherwise.</summary>
    public double Time
    {
        get
        {
            var main = Current(sync: true)?.Main;
            return main is not null && (main.IsPlaying || main.IsPaused) ? main.Position : 0;
        }
    }

    private float EffectiveVolume => Mute || float.IsNaN(Volume) ? 0f : Math.Clamp(Volume, 0f, 1f);

    /// <summary>Plays <see cref="Clip"/> from its start, cutting the main clip if it plays (one-shots go on).</summary>
    public void Play()
    {
        var p = Begin(nameof(Play));
        if (p is null)
            return;
        p.Main?.Stop();
        p.Main = null;
        if (Clip is null)
        {
            Log.Warning($"{this}: Play with no clip set.");
            return;
        }
        p.Main = p.System.Start(Clip, EffectiveVolume, Loop);
        p.MainClip = Clip;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever already sounds, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"{this}: PlayOneShot with no clip.");
            return;
        }
        var p = Begin(nameof(PlayOneShot));
        if (p is null)
            return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        p.OneShots.Add((p.System.Start(clip, EffectiveVolume * scale, false), scale));
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        var p = Current(sync: false);
        if (p is null)
            return;
        p.Main?.Stop();
        p.Main = null;
        foreach (var (voice, _) in p.OneShots)
            voice.Stop();
        p.OneShots.Clear();
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause()
    {
        var p = Current(sync: true);
        if (p is null)
            return;
        p.Main?.Pause();
        foreach (var (voice, _) in p.OneShots)
            voice.Pause();
    }

    /// <summary>Resumes what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        var p = Current(sync: true);
        if (p is null)
            return;
        p.Main?.Resume();
        foreach (var (voice, _) in p.OneShots)
            voice.Resume();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    internal bool HasVoices => Current(sync: false) is { } p && (p.Main is not null || p.OneShots.Count > 0);

    /// <summary>Per frame, from the audio system: forgets finished voices and pushes the volume.</summary>
    internal void Tick()
    {
        var p = Current(sync: true);
        if (p is null)
            return;
        if (p.Main is { IsPlaying: false, IsPaused: false })
            p.Main = null;
        p.OneShots.RemoveAll(s => !s.Voice.IsPlaying && !s.Voice.IsPaused);
    }

    /// <summary>This source's playback, brought in line with its fields; null when it never played.</summary>
    private Playback? Current(bool sync)
    {
        // A template clone starts with a copy of the field: it must not share the template's voices.
        if (_playback is null || _playback.Owner != this)
            return null;
        if (!sync)
            return _playback;
        var p = _playback;
        if (p.Main is not null && !ReferenceEquals(p.MainClip, Clip))
        {
            p.Main.Stop();
            p.Main = null;
        }
        var volume = EffectiveVolume;
        if (p.Main is not null)
            p.Main.Volume = volume;
        foreach (var (voice, scale) in p.OneShots)
            voice.Volume = volume * scale;
        return p;
    }

    private Playback? Begin(string what)
    {
        var world = SceneObject?.World;
        if (!IsAlive || !Enabled || world is null || !SceneObject!.IsLive || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{this}: {what} ignored: the source is disabled, inactive or not in a running scene.");
            return null;
        }
        var system = world.Host.Audio;
        if (_playback is null || _playback.Owner != this || _playback.System != system)
        {
            if (_playback?.Owner == this)
                Stop();
            _playback = new Playback(this, system);
        }
        else
        {
            Current(sync: true);
        }
        system.Track(this);
        return _playback;
    }

    private sealed class Playback(AudioSource owner, AudioSystem system)
    {
        public AudioSource Owner { get; } = owner;

        public AudioSystem System { get; } = system;

        public IAudioVoice? Main;

        public AudioClip? MainClip;

        public List<(IAudioVoice Voice, float Scale)> OneShots { get; } = new();
    }
}
