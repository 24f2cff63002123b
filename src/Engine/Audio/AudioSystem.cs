using Escape.Engine.Timing;

namespace Escape.Engine.Audio;

public sealed class AudioSystem
{
    public AudioSystem(IAudioDevice device, Clock clock)
    {
        Device = device;
        Clock = clock;
    }

    public IAudioDevice Device { get; }

    public Clock Clock { get; }

    public void Update() { }
}
