/*
 * Wraps one started sound instance and works out its position from the game's clock. The time
 * played is the sum in _playedBefore plus the clock time since _resumedAt: Pause, Stop and Release
 * fold the running stretch into the sum, and Resume begins a new one. The owning device polls
 * IsFinished and then calls Release, after which the instance is not touched again.
 */
using Escape.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Escape.Desktop.Audio;

/// <summary>One sound playing on the output. Its position is kept on the game's clock, as the output cannot tell it.</summary>
public sealed class MonoGameVoice : IAudioVoice
{
    private readonly SoundEffectInstance _instance;
    private readonly Func<double> _now;
    private double _playedBefore;
    private double _resumedAt;
    private float _volume;
    private bool _released;
    private bool _stopped;
    private bool _paused;

    internal MonoGameVoice(AudioClip clip, SoundEffectInstance instance, bool loop, Func<double> now)
    {
        Clip = clip;
        Loop = loop;
        _instance = instance;
        _now = now;
        _volume = instance.Volume;
        _resumedAt = now();
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public float Volume
    {
        get => _volume;
        set
        {
            // Math.Clamp lets NaN through, so it is turned into silence first.
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (!_released)
                _instance.Volume = _volume;
        }
    }

    public bool IsPlaying => !_released && !_stopped && _instance.State == SoundState.Playing;

    public bool IsPaused => !_released && !_stopped && _paused;

    /// <summary>
    /// A paused voice is kept, whatever state the output reports, until it is resumed, stopped or
    /// released.
    /// </summary>
    internal bool IsFinished => _released || _stopped || (!_paused && _instance.State == SoundState.Stopped);

    /// <summary>
    /// Started at 10 s, paused at 12 s and resumed at 20 s, a voice has played 2 + (21 - 20) = 3 s
    /// at 21 s.
    /// </summary>
    private double Played => _paused || _stopped || _released ? _playedBefore : _playedBefore + (_now() - _resumedAt);

    public double Position
    {
        get
        {
            var played = Played;
            if (Clip.Length <= 0)
                return 0;
            // With a 4 s clip and 10 s played, a loop stands at 2 s and a single play at its end,
            // 4 s.
            return Loop ? played % Clip.Length : Math.Min(played, Clip.Length);
        }
    }

    public void Stop()
    {
        if (IsFinished)
            return;
        // Taken before the flag is set: afterwards Played returns only the stored sum, and the
        // current stretch would be lost. Pause and Release keep the same order.
        _playedBefore = Played;
        _stopped = true;
        _instance.Stop();
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        _playedBefore = Played;
        _paused = true;
        _instance.Pause();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        _paused = false;
        _resumedAt = _now();
        _instance.Resume();
    }

    /// <summary>Frees the output's voice; the object still answers, as a finished voice.</summary>
    internal void Release()
    {
        if (_released)
            return;
        _playedBefore = Played;
        _released = true;
        _instance.Dispose();
    }
}
