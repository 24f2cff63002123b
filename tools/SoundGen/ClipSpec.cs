using Escape.Tools.SoundGen.Dsp;

namespace Escape.Tools.SoundGen;

/// <summary>One clip the game plays: its name (also the file name), kind, how it is made, and its builder.</summary>
public sealed record ClipSpec(string Name, ClipKind Kind, string Description, Func<Track> Build)
{
    public bool Loops => Kind != ClipKind.Effect;

    /// <summary>Peak level the finished clip is normalised to, in dBFS.</summary>
    public double PeakDb => Kind switch
    {
        ClipKind.Music => -6.0,
        ClipKind.Ambience => -18.0,
        _ => -3.0,
    };

    public string FileName => Name + ".wav";
}
