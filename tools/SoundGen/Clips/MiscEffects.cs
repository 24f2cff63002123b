using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>Toys, the clock, paper, footsteps and the single marimba notes.</summary>
public static class MiscEffects
{
    private const int SampleRate = 22050;

    /// <summary>The marimba notes C5 to C6, numbered 1 to 8.</summary>
    public static readonly string[] MarimbaNotes = { "C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6" };

    public static Track BallerinaRotate()
    {
        var rng = Rng.FromName("BallerinaRotate");
        var track = new Track(SampleRate, 3.0, false);
        // Winding the key: a ratchet pawl clicking over its teeth, in two turns.
        var at = 0.01;
        for (var k = 0; k < 11; k++)
        {
            Foley.Click(track, at, 2900.0 + rng.Range(-150.0, 150.0), 8.0, 0.003, 0.45, rng);
            Foley.Click(track, at + 0.001, 5200.0, 12.0, 0.002, 0.2, rng);
            at += k == 5 ? 0.16 : 0.055 + rng.Range(0.0, 0.01);
        }
        // Then the box plays as the dancer turns.
        var phrase = new (string Note, double Beat)[]
        {
            ("E6", 0.0), ("G6", 1.0), ("C7", 2.0), ("B6", 3.0), ("G6", 4.0), ("A6", 5.0), ("G6", 6.0), ("E6", 7.0), ("C6", 8.0),
        };
        foreach (var (note, beat) in phrase)
        {
            var when = 0.8 + beat * 0.17 + rng.Range(-0.004, 0.004);
            track.Add(when, Voices.MusicBox(SampleRate, Pitch.Hz(note), 0.8 + 0.15 * rng.Next(), 2.0 - Math.Min(1.2, beat * 0.1)), 0.5);
        }
        track.Add(0.8, Voices.MusicBox(SampleRate, Pitch.Hz("C5"), 0.5), 0.35);
        track.Add(0.8 + 4.0 * 0.17, Voices.MusicBox(SampleRate, Pitch.Hz("G4"), 0.5), 0.3);
        track.Add(0.8 + 8.0 * 0.17, Voices.MusicBox(SampleRate, Pitch.Hz("C5"), 0.5), 0.3);
        Room.Add(track, 0.55, 0.4, 0.5, 0.25);
        // The spring runs down: let the last notes die away within the clip.
        Signal.FadeOut(track.Samples, (int)(0.7 * SampleRate));
        return track;
    }

    public static Track Baloon()
    {
        var rng = Rng.FromName("Baloon");
        var track = new Track(SampleRate, 0.6, false);
        // The skin tearing: a hard, broadband crack whose first half-cycle is the pressure pulse.
        var crack = OnePole.LowPass(8000.0, SampleRate);
        Foley.Place(track, 0.005, 0.12, t =>
        {
            var pulse = t < 0.0008 ? 1.0 : t < 0.002 ? -0.6 : 0.0;
            return crack.Process(rng.Bipolar() * Env.Perc(t, 0.0001, 0.012) + pulse);
        }, 1.0);
        Foley.Thud(track, 0.005, 70.0, 0.03, 0.45, rng);
        Foley.NoiseBand(track, 0.01, 0.1, _ => 1800.0, 1.0, t => Env.Perc(t, 0.001, 0.02), 0.2, rng);
        return Room.Add(track, 0.55, 0.4, 0.55, 0.35);
    }

    public static Track Marimba(int number)
    {
        var track = new Track(SampleRate, 1.3, false);
        track.Add(0.004, Voices.Marimba(SampleRate, Pitch.Hz(MarimbaNotes[number - 1]), 0.85, 1.25));
        return Room.Add(track, 0.5, 0.4, 0.5, 0.2);
    }

    public static Track Clock()
    {
        var track = new Track(SampleRate, 3.0, false);
        // A mantel clock's rods: four struck notes, each with the modes of a free bar.
        var notes = new[] { "E5", "C5", "D5", "G4" };
        for (var k = 0; k < notes.Length; k++)
        {
            var hz = Pitch.Hz(notes[k]);
            var modes = new[]
            {
                new Mode(1.0, 1.0, 1.1),
                new Mode(2.756, 0.35, 0.35),
                new Mode(5.404, 0.15, 0.12),
                new Mode(8.933, 0.06, 0.05),
            };
            var rod = Voices.Modal(SampleRate, hz, modes, 3.0 - k * 0.45 - 0.01, 0.001);
            Voices.EndFade(rod, SampleRate, 0.3);
            track.Add(0.005 + k * 0.45, rod, 0.3);
        }
        return Room.Add(track, 0.7, 0.45, 0.8, 0.3);
    }

    public static Track Paper()
    {
        var rng = Rng.FromName("Paper");
        var track = new Track(SampleRate, 0.8, false);
        // Crinkles: sparse sharp crackles riding on a breathy high hiss, in three handlings.
        var band = Svf.Band(4500.0, 0.9, SampleRate);
        var crackle = Svf.High(2500.0, 0.7, SampleRate);
        Foley.Place(track, 0.005, 0.75, t =>
        {
            var handling = Env.Swell(t, 0.0, 0.06, 0.15) + 0.8 * Env.Swell(t, 0.22, 0.05, 0.18) + 0.6 * Env.Swell(t, 0.45, 0.05, 0.22);
            var spike = rng.Next() < 0.02 * handling ? rng.Bipolar() * 4.0 : 0.0;
            return handling * (0.3 * band.Process(rng.Bipolar()) + crackle.Process(spike));
        }, 0.9);
        return Room.Add(track, 0.3, 0.5, 0.3, 0.1);
    }

    public static Track Move1()
    {
        var rng = Rng.FromName("Move1");
        var track = new Track(SampleRate, 0.5, false);
        // One soft step on a wooden floor: heel, then toe, with a brush of cloth.
        Foley.Thud(track, 0.01, 90.0, 0.04, 0.8, rng);
        Foley.NoiseLow(track, 0.01, 0.06, _ => 900.0, t => Env.Perc(t, 0.002, 0.015), 0.35, rng);
        Foley.Thud(track, 0.13, 120.0, 0.025, 0.45, rng);
        Foley.NoiseBand(track, 0.0, 0.3, _ => 1500.0, 0.8, t => Env.Swell(t, 0.0, 0.1, 0.2), 0.12, rng);
        return Room.Add(track, 0.45, 0.5, 0.5, 0.2);
    }

    public static Track Move2()
    {
        var rng = Rng.FromName("Move2");
        var track = new Track(SampleRate, 0.45, false);
        // A soft whoosh past the listener.
        Foley.NoiseBand(track, 0.005, 0.42, t => 300.0 + 1300.0 * Env.Swell(t, 0.0, 0.18, 0.24), 1.5,
            t => Env.Swell(t, 0.0, 0.18, 0.24), 0.85, rng);
        return Room.Add(track, 0.35, 0.5, 0.4, 0.15);
    }
}
