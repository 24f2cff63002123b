using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Escape.Desktop.Audio;

/// <summary>
/// Sound through the machine's output: WAV clips decoded once, each play a voice of its own, so one-shots
/// overlap; volume applies live and finished voices are released on <see cref="Update"/>.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private readonly List<MonoGameVoice> _voices = new();

    public int ActiveVoices => _voices.Count;

    /// <summary>The decoded sound of a WAV file; null (reported once) when it cannot be read.</summary>
    public SoundEffect? Load(string path)
    {
        if (_effects.TryGetValue(path, out var effect))
            return effect;
        try
        {
            using var stream = File.OpenRead(path);
            effect = SoundEffect.FromStream(stream);
        }
        catch (Exception ex)
        {
            Log.Warning($"Sound {path} cannot be played: {(ex is FileNotFoundException ? "file not found" : ex.Message)}.");
            effect = null;
        }
        _effects[path] = effect;
        return effect;
    }

    /// <summary>Starts the file playing; null when it cannot be read or the device refuses another voice.</summary>
    public MonoGameVoice? Play(string path, float volume, bool loop)
    {
        var effect = Load(path);
        if (effect is null)
            return null;
        try
        {
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            var voice = new MonoGameVoice(instance);
            _voices.Add(voice);
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            Log.Warning($"Sound {path} skipped: too many sounds are playing.");
            return null;
        }
    }

    /// <summary>Releases voices that have finished.</summary>
    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsPlaying || _voices[i].IsPaused)
                continue;
            _voices[i].Dispose();
            _voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices)
            v.Dispose();
        _voices.Clear();
        foreach (var e in _effects.Values)
            e?.Dispose();
        _effects.Clear();
    }
}
