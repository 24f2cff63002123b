/*
 * Writes a waltz bar by bar from two parallel tables, which must have equal length. The music box
 * carries bass, dyads and tune, while the pad and plucked bass support it an octave below the
 * written chord. After the last bar the pad is filtered as a whole, then the three dry tracks are
 * mixed with one shared reverb.
 */
using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>
/// Title and ending music: a music-box waltz in F major at 90 bpm, sixteen bars, over a warm pad and a soft
/// plucked bass. The closing C7 resolves into the opening F.
/// </summary>
public static class Bgm2
{
    private const int SampleRate = 44100;

    // Per bar: bass tine | the dyad on beats two and three.
    private static readonly string[] _chords =
    {
        "F3|A4 C5", "E3|G4 C5", "D3|F4 A4", "C3|E4 A4",
        "Bb3|D4 F4", "A3|C4 F4", "G3|F4 Bb4", "C3|E4 Bb4",
        "F3|A4 C5", "E3|G4 C5", "D3|F4 A4", "Bb3|D4 F4",
        "G3|F4 Bb4", "C3|F4 A4", "C3|F4 Bb4", "C3|E4 Bb4",
    };

    private static readonly string[] _tune =
    {
        "A5:0:1 C6:1:1 F6:2:1",
        "E6:0:2 D6:2:1",
        "C6:0:1 D6:1:1 A5:2:1",
        "C6:0:3",
        "D6:0:1 C6:1:1 Bb5:2:1",
        "A5:0:1 C6:1:1 F5:2:1",
        "G5:0:1.5 A5:1.5:0.5 Bb5:2:1",
        "A5:0:2 G5:2:1",
        "A5:0:1 C6:1:1 F6:2:1",
        "G6:0:2 E6:2:1",
        "F6:0:1 E6:1:1 D6:2:1",
        "D6:0:1.5 C6:1.5:0.5 Bb5:2:1",
        "Bb5:0:1 A5:1:1 G5:2:1",
        "A5:0:1 F5:1:1 A5:2:1",
        "G5:0:2 C6:2:1",
        "E5:0:1 G5:1:1 Bb5:2:1",
    };

    public static Track Build()
    {
        var score = new Score(SampleRate, 90.0, 3, _chords.Length);
        // Jitter, strengths and plucks share this generator, so the order of the calls below
        // shapes the result.
        var rng = Rng.FromName("BGM2");
        var box = score.NewTrack();
        var pad = score.NewTrack();
        var harp = score.NewTrack();
        var padShape = new Adsr(0.7, 0.8, 0.8, 1.4);
        var barSeconds = score.BeatSeconds * score.BeatsPerBar;

        for (var bar = 0; bar < score.Bars; bar++)
        {
            var parts = _chords[bar].Split('|');
            var root = Pitch.Midi(parts[0]);
            var dyad = parts[1].Split(' ').Select(Pitch.Midi).ToArray();

            // A music box is a little uneven: a few milliseconds of drift and a varying pluck.
            int Jitter() => (int)(rng.Bipolar() * 0.004 * SampleRate);

            // The jitter is in samples: a draw of 0.5 moves the note 88 samples, about 2 ms. Each
            // note draws its own, so the two dyad tones rarely strike exactly together.
            box.Add(score.At(bar, 0) + Jitter(), Voices.MusicBox(SampleRate, Pitch.Hz(root), 0.55), 0.6);
            for (var beat = 1; beat <= 2; beat++)
            {
                foreach (var tone in dyad)
                    box.Add(score.At(bar, beat) + Jitter(), Voices.MusicBox(SampleRate, Pitch.Hz(tone), 0.32 + 0.05 * rng.Next()), 0.45);
            }
            foreach (var note in Score.Notes(_tune[bar]))
                box.Add(score.At(bar, note.Beat) + Jitter(), Voices.MusicBox(SampleRate, Pitch.Hz(note.Midi), 0.8 + 0.15 * rng.Next()), 0.75);

            // A bar lasts 2 s at 90 bpm, so the pad is held for 1.9 s before its release.
            var held = barSeconds * 0.95;
            pad.Add(score.At(bar, 0), Voices.WarmPad(SampleRate, Pitch.Hz(root - 12), held, padShape), 0.16);
            foreach (var tone in dyad)
                pad.Add(score.At(bar, 0), Voices.WarmPad(SampleRate, Pitch.Hz(tone - 12), held, padShape), 0.1);

            harp.Add(score.At(bar, 0), Voices.Pluck(SampleRate, Pitch.Hz(root - 12), 2.2, 1.6, 0.25, rng), 0.5);
            // Bars count from 0, so this lighter pluck falls on the third beat of the second,
            // fourth and later even bars, an octave above the downbeat pluck.
            if (bar % 2 == 1)
                harp.Add(score.At(bar, 2), Voices.Pluck(SampleRate, Pitch.Hz(root), 1.6, 1.0, 0.3, rng), 0.25);
        }

        // Filtering the pad before the mix dulls it without touching the bright music box.
        var warmth = OnePole.LowPass(1800.0, SampleRate);
        pad.Apply(warmth);

        var mix = score.NewTrack();
        mix.Add(box);
        mix.Add(pad);
        mix.Add(harp);
        var send = score.NewTrack();
        send.Add(box, 0.6);
        send.Add(pad, 0.4);
        send.Add(harp, 0.3);
        // The send track holds only reverb by now, so it adds to the dry mix without doubling it.
        mix.Add(send.Apply(new Reverb(SampleRate, 0.72, 0.6, 0.9, 0.015)), 1.0);
        return mix;
    }
}
