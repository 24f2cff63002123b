using System.Globalization;
using Escape.Tools.SoundGen.Dsp;

namespace Escape.Tools.SoundGen.Synth;

/// <summary>
/// Timing and note lists for a looped piece. Notes are written "E5:0:1" (pitch, beat in the bar, length in
/// beats), several to a string separated by spaces.
/// </summary>
public sealed class Score
{
    public Score(int sampleRate, double bpm, int beatsPerBar, int bars)
    {
        SampleRate = sampleRate;
        BeatSeconds = 60.0 / bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        Length = (int)Math.Round(bars * beatsPerBar * BeatSeconds * sampleRate);
    }

    public int SampleRate { get; }

    public double BeatSeconds { get; }

    public int BeatsPerBar { get; }

    public int Bars { get; }

    /// <summary>Loop length in samples.</summary>
    public int Length { get; }

    public double Seconds => (double)Length / SampleRate;

    public Track NewTrack() => new(SampleRate, Length, true);

    /// <summary>Sample position of a beat within a bar (bars count from 0).</summary>
    public int At(int bar, double beat) => (int)Math.Round((bar * BeatsPerBar + beat) * BeatSeconds * SampleRate);

    public static IReadOnlyList<Note> Notes(string text)
    {
        var notes = new List<Note>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            notes.Add(new Note(Pitch.Midi(parts[0]), Parse(parts[1]), Parse(parts[2])));
        }
        return notes;
    }

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
