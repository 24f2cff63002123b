namespace Escape.Engine.Audio;

/// <summary>Where sound actually goes: a real output on desktop, nothing in tests.</summary>
public interface IAudioDevice
{
}
