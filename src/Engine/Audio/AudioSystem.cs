using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Audio;

/// <summary>
/// The host's sound: the clip registry, the device and every voice started through an <see cref="AudioSource"/>.
/// A device that throws is replaced by a silent one (one warning), so sound can never take the game down.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<GuardedVoice> _voices = new();
    private readonly List<AudioSource> _sources = new();

    // Copies walked each frame, so a voice or source may come or go during the walk.
    private readonly List<GuardedVoice> _voicePass = new();
    private readonly List<AudioSource> _sourcePass = new();

    // Scene data names clips by their clip name: "Clip": "BGM1". An empty name is no clip.
    static AudioSystem() => DataConverters.Register<AudioClip>(name =>
        name.Length == 0 ? (null, null)
        : GameHost.Current is not { } host ? (null, $"sound \"{name}\" needs a running game host")
        : host.Audio.Clips.TryLoad(name, out var error) is { } clip ? (clip, null)
        : (null, error));

    public AudioSystem(IAudioDevice device, Clock clock, string? contentRoot = null)
    {
        Device = device;
        Clock = clock;
        Clips = new AudioClipRegistry(() => Device, contentRoot);
        var attached = Device;
        Guard(() => attached.Attach(clock), "starting");
    }

    /// <summary>The device in use: the one given, or a silent one after it failed.</summary>
    public IAudioDevice Device { get; private set; }

    public Clock Clock { get; }

    public AudioClipRegistry Clips { get; }

    /// <summary>The content folder clips are loaded from (its <c>sounds</c> folder).</summary>
    public string? ContentRoot
    {
        get => Clips.ContentRoot;
        set => Clips.ContentRoot = value;
    }

    /// <summary>True once the given device threw and sound went silent.</summary>
    public bool DeviceFailed { get; private set; }

    /// <summary>Voices started and not yet finished, as of the last update.</summary>
    public int ActiveVoiceCount => _voices.Count;

    /// <summary>Once per frame: advances the device, drops finished voices, pushes sources' volume changes.</summary>
    public void Update()
    {
        try
        {
            Device.Update();
        }
        catch (Exception ex)
        {
            Fail(ex, "updating");
        }
        _voicePass.Clear();
        _voicePass.AddRange(_voices);
        foreach (var voice in _voicePass)
            voice.Refresh();
        _voicePass.Clear();
        _voices.RemoveAll(v => v.Finished);
        _sourcePass.Clear();
        _sourcePass.AddRange(_sources);
        foreach (var source in _sourcePass)
        {
            source.Tick();
            if (!source.HasVoices)
                _sources.Remove(source);
        }
        _sourcePass.Clear();
    }

    /// <summary>Stops every voice of every source.</summary>
    public void StopAll()
    {
        foreach (var source in _sources.ToArray())
            source.Stop();
        _sources.Clear();
    }

    internal IAudioVoice Start(AudioClip clip, float volume, bool loop)
    {
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        var device = Device;
        IAudioVoice? inner = null;
        Guard(() => inner = device.Play(clip, volume, loop) ?? throw new InvalidOperationException("the device returned no voice"), $"playing \"{clip.Name}\"");
        inner ??= ((SilentAudioDevice)Device).Play(clip, volume, loop);
        var voice = new GuardedVoice(this, inner, clip, volume, loop);
        _voices.Add(voice);
        return voice;
    }

    internal void Track(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Fail(Exception ex, string what)
    {
        if (DeviceFailed)
            return;
        var broken = Device;
        DeviceFailed = true;
        var silent = new SilentAudioDevice(Clock);
        Device = silent;
        Log.Warning($"Sound device {broken.GetType().Name} failed while {what} ({ex.GetType().Name}: {ex.Message}); playing silently from now on.");
        foreach (var voice in _voices.ToArray())
            voice.MoveTo(silent);
    }

    private void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Fail(ex, what);
        }
    }
}
