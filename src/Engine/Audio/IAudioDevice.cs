using Escape.Engine.Timing;

namespace Escape.Engine.Audio;

/// <summary>Where sound actually goes: a real output on desktop, nothing in tests.</summary>
public interface IAudioDevice
{
    /// <summary>Called once by the audio system before any other call, with the host's clock.</summary>
    void Attach(Clock clock);

    /// <summary>Starts a voice of <paramref name="clip"/> now.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>Called once per frame, after the frame's game logic, before the audio system reads the voices.</summary>
    void Update();

    /// <summary>The length in seconds of a file whose header the engine cannot read, or null when the device cannot tell either.</summary>
    double? MeasureLength(string path) => null;
}
