using Escape.Engine.Timing;

namespace Escape.Engine.Audio;

/// <summary>A voice of the silent device: sounds nothing, but starts, pauses and ends on the clock as a real one would.</summary>
public sealed class SilentVoice : IAudioVoice
{
    private readonly Func<Clock> _clock;
    private float _volume;
    private double _playedBefore;
    private double _resumedAt;
    private bool _stopped;
    private double _stoppedAt;

    internal SilentVoice(AudioClip clip, float volume, bool loop, Func<Clock> clock, double startPosition = 0)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
        _clock = clock;
        StartedAt = Now;
        _resumedAt = StartedAt;
        _playedBefore = Math.Max(0, startPosition);
    }

    public AudioClip Clip { get; }

    public string ClipName => Clip.Name;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Unscaled clock time at which the voice started.</summary>
    public double StartedAt { get; }

    /// <summary>True once <see cref="Stop"/> cut it (as opposed to running out).</summary>
    public bool WasStopped => _stopped;

    /// <summary>Unscaled clock time at which it was stopped or ran out; null while it still sounds or is paused.</summary>
    public double? EndedAt
    {
        get
        {
            if (_stopped)
                return _stoppedAt;
            if (IsPaused || Loop || Played < Clip.Length)
                return null;
            return Now - (Played - Clip.Length);
        }
    }

    public bool IsPlaying => !_stopped && !IsPaused && (Loop || Played < Clip.Length);

    /// <summary>Stopped or run out; a paused voice is not finished.</summary>
    public bool IsFinished => _stopped || (!IsPaused && !IsPlaying);

    public double Position
    {
        get
        {
            var played = Played;
            if (Clip.Length <= 0)
                return 0;
            if (Loop)
                return played % Clip.Length;
            return Math.Min(played, Clip.Length);
        }
    }

    public void Stop()
    {
        if (IsFinished)
            return;
        _playedBefore = Played;
        IsPaused = false;
        _stopped = true;
        _stoppedAt = Now;
    }

    public void Pause()
    {
        if (IsFinished || IsPaused)
            return;
        _playedBefore = Played;
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused || _stopped)
            return;
        IsPaused = false;
        _resumedAt = Now;
    }

    private double Now => _clock().UnscaledTime;

    private double Played => IsPaused || _stopped ? _playedBefore : _playedBefore + (Now - _resumedAt);

    public override string ToString() => $"{ClipName} vol {Volume:0.###}{(Loop ? " loop" : "")}{(IsPlaying ? " playing" : IsPaused ? " paused" : " ended")}";
}
