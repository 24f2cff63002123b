/*
 * Composes the piece from two text tables, one row per bar. `Build` walks the bars once, writing
 * pads, bass, marimba and celesta to separate tracks. Only when all notes are in does it swell the
 * pads, derive the echo from the celesta, and mix the dry tracks with a shared reverb. The two
 * tables must stay the same length, since the chord table sets the number of bars and the tune is
 * read by the same index.
 */
using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>
/// Stage music: A minor at 84 bpm, twelve bars. Soft detuned pads, a round bass, a marimba tune that a
/// celesta doubles and then takes over with a dotted echo. The last bar's E7 leads back into the first.
/// </summary>
public static class Bgm1
{
    private const int SampleRate = 44100;

    // Per bar: bass | pad voicing; a second chord after ';' takes the second half of the bar.
    private static readonly string[] _chords =
    {
        "A2|A3 C4 E4 B4",
        "F2|F3 A3 C4 E4",
        "D2|F3 C4 E4 A4",
        "E2|E3 A3 B3 D4;E2|E3 G#3 B3 D4",
        "A2|A3 C4 E4 B4",
        "F2|F3 A3 E4 B4",
        "G2|G3 C4 E4 B4",
        "E2|E3 A3 B3 D4;E2|E3 G#3 B3 D4",
        "F2|F3 A3 C4 E4",
        "G2|G3 B3 D4 A4",
        "D2|F3 A3 C4 E4",
        "E2|E3 A3 B3 D4;E2|E3 G#3 B3 D4",
    };

    /// <summary>
    /// Each note is pitch:beat:length, with beats counted from 0. The lengths fill the bar, as in
    /// the first row: 1 + 1 + 0.5 + 1.5 = 4. `Build` places notes by pitch and beat only, so
    /// changing a length alone does not alter the sound.
    /// </summary>
    private static readonly string[] _tune =
    {
        "E5:0:1 A5:1:1 B5:2:0.5 C6:2.5:1.5",
        "B5:0:1 A5:1:0.5 G5:1.5:0.5 A5:2:2",
        "F5:0:1 E5:1:0.5 D5:1.5:0.5 E5:2:1 A5:3:1",
        "B5:0:1.5 A5:1.5:0.5 G#5:2:1 E5:3:1",
        "E5:0:1 A5:1:1 B5:2:0.5 C6:2.5:0.5 E6:3:1",
        "D6:0:1 C6:1:0.5 B5:1.5:0.5 A5:2:1 E5:3:1",
        "G5:0:1.5 E5:1.5:0.5 C6:2:1 B5:3:1",
        "B5:0:2 G#5:2:2",
        "A5:0:0.5 C6:0.5:0.5 E6:1:1.5 D6:2.5:0.5 C6:3:1",
        "B5:0:1 D6:1:1 A5:2:2",
        "F5:0:1 A5:1:0.5 C6:1.5:1.5 E5:3:1",
        "B5:0:1.5 A5:1.5:0.5 G#5:2:1 B4:3:1",
    };

    public static Track Build()
    {
        var score = new Score(SampleRate, 84.0, 4, _chords.Length);
        // Pad phases, ripple strengths and tune strengths all draw from this one generator in
        // turn, so adding or moving a draw changes every later one.
        var rng = Rng.FromName("BGM1");
        var pads = score.NewTrack();
        var bass = score.NewTrack();
        var marimba = score.NewTrack();
        var celesta = score.NewTrack();

        var padShape = new Adsr(0.9, 1.2, 0.75, 1.6);
        for (var bar = 0; bar < score.Bars; bar++)
        {
            var halves = _chords[bar].Split(';');
            // A single chord gets all 4 beats; a row with ';' gives 2 beats to each, so its second
            // chord starts on beat 2.
            var chordBeats = (double)score.BeatsPerBar / halves.Length;
            for (var h = 0; h < halves.Length; h++)
            {
                var parts = halves[h].Split('|');
                var start = score.At(bar, h * chordBeats);
                var held = chordBeats * score.BeatSeconds;
                foreach (var name in parts[1].Split(' '))
                    pads.Add(start, Voices.Pad(SampleRate, Pitch.Hz(name), held, padShape, 1500.0, rng.Next()), 0.14);
                // The bass sounds once per bar, from the first chord's root; a different root
                // after ';' would not be heard.
                if (h == 0)
                    bass.Add(start, Voices.SoftBass(SampleRate, Pitch.Hz(parts[0]), score.BeatSeconds * score.BeatsPerBar * 0.85), 0.38);
            }

            // Off-beat chord tones under the tune; an eighth-note ripple once the celesta leads.
            int[] TonesAt(double beat) =>
                halves[Math.Min(halves.Length - 1, (int)(beat / chordBeats))].Split('|')[1].Split(' ').Select(Pitch.Midi).ToArray();
            if (bar < 8)
            {
                // In the fourth bar, beat 1 falls in the first chord and its tone 1, A3, sounds as
                // A4; beat 3 falls in the second, where tone 2, B3, sounds as B4.
                marimba.Add(score.At(bar, 1.0), Voices.Marimba(SampleRate, Pitch.Hz(TonesAt(1.0)[1] + 12), 0.3), 0.35);
                marimba.Add(score.At(bar, 3.0), Voices.Marimba(SampleRate, Pitch.Hz(TonesAt(3.0)[2] + 12), 0.3), 0.3);
            }
            else
            {
                // These are indexes into the pad voicing, so each chord needs four tones. F3 A3 C4
                // E4 ripples as F4 C5 A4 E5 C5 A4 E5 C5.
                var order = new[] { 0, 2, 1, 3, 2, 1, 3, 2 };
                for (var e = 0; e < 8; e++)
                {
                    var vel = 0.28 + (e % 2 == 0 ? 0.06 : 0.0) + 0.03 * rng.Next();
                    var tone = TonesAt(e * 0.5)[order[e]] + 12;
                    marimba.Add(score.At(bar, e * 0.5), Voices.Marimba(SampleRate, Pitch.Hz(tone), vel), 0.4);
                }
            }

            foreach (var note in Score.Notes(_tune[bar]))
            {
                var at = score.At(bar, note.Beat);
                var vel = 0.75 + 0.12 * rng.Next();
                if (bar < 8)
                    marimba.Add(at, Voices.Marimba(SampleRate, Pitch.Hz(note.Midi), vel), 0.8);
                // The tune changes hands in steps: marimba alone for four bars, both for the next
                // four, then celesta alone, an octave up and louder to carry the melody.
                if (bar >= 4 && bar < 8)
                    celesta.Add(at, Voices.Celesta(SampleRate, Pitch.Hz(note.Midi + 12), vel), 0.22);
                if (bar >= 8)
                    celesta.Add(at, Voices.Celesta(SampleRate, Pitch.Hz(note.Midi + 12), vel), 0.55);
            }
        }

        // A slow breath on the pads, three cycles per loop so it meets itself at the seam.
        for (var i = 0; i < pads.Length; i++)
            pads.Samples[i] *= 1.0 + 0.12 * DMath.SinCycles(3.0 * i / pads.Length);

        // Three quarters of a beat is about 0.54 s at 84 bpm. The echo is kept on its own track so
        // it can have its own level in the reverb.
        var echo = celesta.Send(new Echo(SampleRate, score.BeatSeconds * 0.75, 0.35, 2500.0), 0.35);
        var mix = score.NewTrack();
        mix.Add(pads);
        mix.Add(bass);
        mix.Add(marimba);
        mix.Add(celesta);
        mix.Add(echo);

        // The reverb gets its own balance, with little bass so the low end stays clear.
        var send = score.NewTrack();
        send.Add(pads, 0.7);
        send.Add(marimba, 0.45);
        send.Add(celesta, 0.6);
        send.Add(echo, 0.6);
        send.Add(bass, 0.1);
        mix.Add(send.Apply(new Reverb(SampleRate, 0.82, 0.5, 1.15, 0.02)), 1.0);
        return mix;
    }
}
