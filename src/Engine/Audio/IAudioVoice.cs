namespace Escape.Engine.Audio;

/// <summary>One sound started on a device: a clip sounding at a volume until it ends or is stopped.</summary>
public interface IAudioVoice
{
    AudioClip Clip { get; }

    /// <summary>0 to 1; settable while it sounds.</summary>
    float Volume { get; set; }

    /// <summary>Fixed when the voice starts.</summary>
    bool Loop { get; }

    /// <summary>True until the clip has run out (never, when looping) or <see cref="Stop"/> is called; false while paused.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Seconds into the clip (wrapping round when looping).</summary>
    double Position { get; }

    void Stop();

    void Pause();

    void Resume();
}
