using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Escape.Desktop.Audio;

/// <summary>Picks the sound output: the machine's sound device, or silence when there is none.</summary>
public static class DesktopAudio
{
    public const string NoDeviceWarning = "No sound device: playing silently.";

    /// <summary>Opens the sound device once; on any failure says so once and returns the silent device.</summary>
    public static IAudioDevice CreateDevice()
    {
        try
        {
            // The output opens lazily on the first sound; make that happen now, where a failure is expected.
            using var probe = new SoundEffect(new byte[441 * 2], 44100, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            instance.Volume = 0f;
            return new MonoGameAudioDevice();
        }
        catch (Exception ex)
        {
            Log.Warning($"{NoDeviceWarning} ({ex.GetType().Name}: {ex.Message})");
            return new SilentAudioDevice();
        }
    }
}
