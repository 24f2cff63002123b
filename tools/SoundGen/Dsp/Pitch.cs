/*
 * Turns a note name into a semitone number, and that number into a frequency by equal-tempered
 * steps from 440 Hz at 69.
 */
namespace Escape.Tools.SoundGen.Dsp;

/// <summary>Note names ("C5", "F#4", "Bb3"; C4 is middle C) to MIDI numbers and frequencies.</summary>
public static class Pitch
{
    public static int Midi(string name)
    {
        var letter = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new ArgumentException($"Bad note name '{name}'."),
        };
        var i = 1;
        // Only a 'b' after the first character is a flat, so "b3" is the note B while "Bb3" lowers
        // it. Accidentals may repeat.
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            letter += name[i] == '#' ? 1 : -1;
            i++;
        }
        var octave = int.Parse(name.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        // "Bb3" gives (3 + 1) * 12 + 10 = 58.
        return (octave + 1) * 12 + letter;
    }

    public static double Hz(int midi) => 440.0 * DMath.Pow(2.0, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>A frequency moved by cents.</summary>
    public static double Detune(double hz, double cents) => hz * DMath.Pow(2.0, cents / 1200.0);
}
