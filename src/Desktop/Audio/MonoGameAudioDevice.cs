/*
 * Plays clips through MonoGame and hands out a voice for each play. Play looks up the decoded
 * effect, starts an instance and lists its voice; Update, called once per game step, releases the
 * voices that have finished. When a clip has no effect, or the output has no instance left, an
 * inner silent device on the same clock takes the call. Attach belongs before the first Play,
 * since it replaces that silent device.
 */
using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Escape.Engine.Timing;
using Microsoft.Xna.Framework.Audio;

namespace Escape.Desktop.Audio;

/// <summary>
/// Sound through the machine's output: each clip decoded once, each play a voice of its own (so one-shots
/// overlap), volume applied live. A clip that cannot be decoded is reported once and plays silently, keeping
/// honest time, so the game's sound logic never sees a difference.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Keyed by path. A null value records a failed decode, so the file is neither tried nor warned
    /// about again.
    /// </summary>
    private readonly Dictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private readonly List<MonoGameVoice> _voices = new();
    private SilentAudioDevice _silent = new();
    private Clock _clock = new();
    private bool _voiceLimitReported;

    /// <summary>Voices started here and not yet released.</summary>
    public int ActiveVoices => _voices.Count;

    public void Attach(Clock clock)
    {
        _clock = clock;
        _silent = new SilentAudioDevice(clock);
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var effect = Effect(clip);
        if (effect is null)
            return _silent.Play(clip, volume, loop);
        SoundEffectInstance instance;
        try
        {
            instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            if (!_voiceLimitReported)
                Log.Warning($"Too many sounds at once: \"{clip.Name}\" and later ones over the limit play silently.");
            _voiceLimitReported = true;
            return _silent.Play(clip, volume, loop);
        }
        // The clock is read through the field at each call, so one attached later also serves the
        // voices already listed.
        var voice = new MonoGameVoice(clip, instance, loop, () => _clock.UnscaledTime);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        _silent.Update();
        // Walks backwards, because RemoveAt moves the later entries down and a forward walk would
        // skip the one after each removal.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].IsFinished)
                continue;
            _voices[i].Release();
            _voices.RemoveAt(i);
        }
    }

    public double? MeasureLength(string path)
    {
        // Null means that the length is not known, both for another file type and for an Ogg file
        // that the reader refuses.
        if (!path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
            return null;
        try
        {
            using var reader = new NVorbis.VorbisReader(path);
            return reader.TotalTime.TotalSeconds;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private SoundEffect? Effect(AudioClip clip)
    {
        if (clip.Path is null)
            return null;
        if (_effects.TryGetValue(clip.Path, out var effect))
            return effect;
        effect = SoundDecoder.Decode(clip.Path, clip.Info, out var problem);
        if (effect is null)
            Log.Warning($"Sound \"{clip.Name}\" ({clip.Path}) cannot be played: {problem}; it plays silently.");
        _effects[clip.Path] = effect;
        return effect;
    }

    public void Dispose()
    {
        // The voices go first, as their instances play the sample data of the effects freed below.
        foreach (var v in _voices)
            v.Release();
        _voices.Clear();
        foreach (var e in _effects.Values)
            e?.Dispose();
        _effects.Clear();
    }
}
