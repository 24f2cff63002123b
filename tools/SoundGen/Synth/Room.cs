using Escape.Tools.SoundGen.Dsp;

namespace Escape.Tools.SoundGen.Synth;

/// <summary>Puts a dry track into a room: adds its reverb at the given wet level.</summary>
public static class Room
{
    public static Track Add(Track dry, double room, double damp, double size, double wet, double preDelay = 0.0)
    {
        var reverb = dry.Send(new Reverb(dry.SampleRate, room, damp, size, preDelay));
        dry.Add(reverb, wet);
        return dry;
    }
}
