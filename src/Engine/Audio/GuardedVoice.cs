namespace Escape.Engine.Audio;

/// <summary>
/// A device voice seen through the audio system: any exception from it sends the system to silence, and the voice
/// carries on as a silent one from where it was, so the game sees the same playing state with or without sound.
/// </summary>
internal sealed class GuardedVoice : IAudioVoice
{
    private readonly AudioSystem _system;
    private IAudioVoice _inner;
    private float _volume;
    private double _lastPosition;
    private bool _lastPlaying = true;
    private bool _lastPaused;

    public GuardedVoice(AudioSystem system, IAudioVoice inner, AudioClip clip, float volume, bool loop)
    {
        _system = system;
        _inner = inner;
        Clip = clip;
        Loop = loop;
        _volume = volume;
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    /// <summary>Stopped or run out, as last seen.</summary>
    public bool Finished { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume)
                return;
            _volume = v;
            if (!Finished)
                Call(v, static (inner, volume) => inner.Volume = volume);
        }
    }

    public bool IsPlaying
    {
        get
        {
            Refresh();
            return _lastPlaying;
        }
    }

    public bool IsPaused
    {
        get
        {
            Refresh();
            return _lastPaused;
        }
    }

    public double Position
    {
        get
        {
            Refresh();
            return _lastPosition;
        }
    }

    public void Stop()
    {
        if (Finished)
            return;
        Call(inner => inner.Stop());
        Finished = true;
        _lastPlaying = false;
        _lastPaused = false;
    }

    public void Pause()
    {
        if (!Finished)
            Call(inner => inner.Pause());
    }

    public void Resume()
    {
        if (!Finished)
            Call(inner => inner.Resume());
    }

    /// <summary>Reads the device voice's state once; a finished voice stays finished.</summary>
    public void Refresh()
    {
        if (Finished)
            return;
        // Read every frame: a static callback with the voice as its state, so nothing is allocated.
        Call(this, static (inner, self) =>
        {
            self._lastPlaying = inner.IsPlaying;
            self._lastPaused = inner.IsPaused;
            self._lastPosition = inner.Position;
        });
        if (!_lastPlaying && !_lastPaused)
            Finished = true;
    }

    /// <summary>Moves the voice onto the silent device after its own device failed.</summary>
    public void MoveTo(SilentAudioDevice silent)
    {
        try
        {
            _inner.Stop();
        }
        catch
        {
            // The device is already known to be broken.
        }
        if (Finished)
            return;
        var voice = silent.Start(Clip, _volume, Loop, _lastPosition);
        if (_lastPaused)
            voice.Pause();
        _inner = voice;
    }

    private void Call(Action<IAudioVoice> action) => Call(action, static (inner, a) => a(inner));

    private void Call<TState>(TState state, Action<IAudioVoice, TState> action)
    {
        try
        {
            action(_inner, state);
        }
        catch (Exception ex)
        {
            _system.Fail(ex, $"playing \"{Clip.Name}\"");
            try
            {
                action(_inner, state);
            }
            catch
            {
                // Already silent: nothing more to fall back to.
            }
        }
    }
}
