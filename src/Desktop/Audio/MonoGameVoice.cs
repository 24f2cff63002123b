using Microsoft.Xna.Framework.Audio;

namespace Escape.Desktop.Audio;

/// <summary>One playing sound.</summary>
public sealed class MonoGameVoice : IDisposable
{
    private readonly SoundEffectInstance _instance;
    private bool _disposed;

    internal MonoGameVoice(SoundEffectInstance instance) => _instance = instance;

    public bool IsPlaying => !_disposed && _instance.State == SoundState.Playing;

    public bool IsPaused => !_disposed && _instance.State == SoundState.Paused;

    public float Volume
    {
        get => _disposed ? 0f : _instance.Volume;
        set
        {
            if (!_disposed)
                _instance.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool Loop
    {
        get => !_disposed && _instance.IsLooped;
        set
        {
            // A playing instance cannot change looping; the next play picks it up.
            if (!_disposed && _instance.State == SoundState.Stopped)
                _instance.IsLooped = value;
        }
    }

    public void Stop()
    {
        if (!_disposed)
            _instance.Stop();
    }

    public void Pause()
    {
        if (IsPlaying)
            _instance.Pause();
    }

    public void Resume()
    {
        if (IsPaused)
            _instance.Resume();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _instance.Dispose();
    }
}
