namespace Escape.Engine.Audio;

public sealed class SilentAudioDevice : IAudioDevice
{
}
