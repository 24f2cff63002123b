/*
 * Builds short interface sounds at 22050 samples per second, from single blips to a small tune.
 * Public methods create a Track, add voices or per-sample callbacks at times in seconds, and
 * return it with reverb, with a closing low pass or dry. Tone callbacks add frequency divided by
 * the sample rate to a captured phase, so they must run once per sample and in order. Only
 * MenuPanel uses random noise; the other clips are fixed by their notes and formulas.
 */
using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>Interface sounds: panels, chimes, blips and the little console jingle.</summary>
public static class UiEffects
{
    private const int SampleRate = 22050;

    public static Track MenuPanel()
    {
        var rng = Rng.FromName("MenuPanel");
        var track = new Track(SampleRate, 0.4, false);
        // The noise centre climbs by a constant ratio, from 500 Hz through about 1118 Hz at the
        // midpoint to 2500 Hz, so the rise sounds even to the ear.
        Foley.NoiseBand(track, 0.005, 0.3, t => 500.0 * DMath.Pow(5.0, t / 0.3), 1.4,
            t => Env.Swell(t, 0.0, 0.11, 0.18), 0.55, rng);
        var phase = 0.0;
        Foley.Place(track, 0.09, 0.12, t =>
        {
            // The blip drops from 720 Hz towards 420 Hz with a 20 ms time constant, passing about
            // 530 Hz at 0.02 s.
            phase += (420.0 + 300.0 * DMath.Exp(-t / 0.02)) / SampleRate;
            return Env.Perc(t, 0.002, 0.025) * (DMath.SinCycles(phase) + 0.2 * DMath.SinCycles(2.0 * phase));
        }, 0.6);
        return Room.Add(track, 0.4, 0.5, 0.4, 0.25);
    }

    public static Track TitleCancel()
    {
        var track = new Track(SampleRate, 0.35, false);
        var tone = OnePole.LowPass(2500.0, SampleRate);
        var phase = 0.0;
        Foley.Place(track, 0.005, 0.3, t =>
        {
            // Pitch halves every 0.12 s: 880 Hz at the start, 440 Hz at 0.12 s and about 156 Hz
            // when the layer ends at 0.3 s.
            phase += 880.0 * DMath.Pow(2.0, -t / 0.12) / SampleRate;
            return tone.Process(Osc.Triangle(phase)) * Env.Perc(t, 0.006, 0.07);
        }, 0.9);
        return Room.Add(track, 0.35, 0.5, 0.4, 0.2);
    }

    public static Track ItemGet()
    {
        var track = new Track(SampleRate, 1.3, false);
        var notes = new[] { "C6", "E6", "G6", "C7" };
        for (var k = 0; k < notes.Length; k++)
        {
            var hz = Pitch.Hz(notes[k]);
            // The last note of the arpeggio is louder, and its bell gets a larger final argument,
            // so the run lands on it.
            var level = k == notes.Length - 1 ? 0.55 : 0.4;
            track.Add(0.005 + k * 0.065, Voices.FmBell(SampleRate, hz, 1.0, 2.0, 1.6, k == notes.Length - 1 ? 0.45 : 0.25), level);
            // A faint, inharmonic ping sharpens each strike. Even for C7, near 2093 Hz, it sits at
            // about 5777 Hz, below the 11025 Hz limit of this sample rate; much higher notes would
            // approach it.
            Foley.Ping(track, 0.005 + k * 0.065, hz * 2.76, 0.06, level * 0.15);
        }
        return Room.Add(track, 0.6, 0.3, 0.6, 0.35);
    }

    public static Track Correct()
    {
        var track = new Track(SampleRate, 2.2, false);
        var chord = new[] { "C5", "E5", "G5", "C6" };
        for (var k = 0; k < chord.Length; k++)
        {
            var hz = Pitch.Hz(chord[k]);
            // Starting the notes 12 ms apart makes a quick strum that is still heard as one chord.
            track.Add(0.005 + k * 0.012, Voices.FmBell(SampleRate, hz, 2.1, 2.0, 1.3, 0.75), 0.3);
            Foley.Ping(track, 0.005 + k * 0.012, hz * 3.0, 0.15, 0.05);
        }
        Foley.Ping(track, 0.005, Pitch.Hz("G6"), 0.5, 0.06);
        return Room.Add(track, 0.7, 0.3, 0.7, 0.3);
    }

    public static Track Message()
    {
        var track = new Track(SampleRate, 0.22, false);
        var phase = 0.0;
        Foley.Place(track, 0.004, 0.14, t =>
        {
            // The pitch rises from 1050 to 1250 Hz in the first 30 ms and then holds.
            phase += (1050.0 + 200.0 * DMath.Clamp01(t / 0.03)) / SampleRate;
            return Env.Perc(t, 0.004, 0.03) * (DMath.SinCycles(phase) + 0.1 * DMath.SinCycles(2.0 * phase));
        }, 0.9);
        return Room.Add(track, 0.3, 0.5, 0.3, 0.15);
    }

    public static Track Wrong()
    {
        var track = new Track(SampleRate, 0.5, false);
        Buzz(track, 0.005, 0.14, 150.0);
        // The second buzz is longer and lower than the first, and starts 55 ms after it ends.
        Buzz(track, 0.2, 0.2, 138.0);
        return track;
    }

    /// <summary>An original start-up fanfare on two pulse channels and a stepped triangle, in 60 Hz frames.</summary>
    public static Track Nes()
    {
        var track = new Track(SampleRate, 1.5, false);
        // Start and length in the score count these steps. The closing notes begin at 0.49 s and
        // are held for 7 steps, 0.56 s; with the 0.25 s tail they finish at 1.30 s, inside the
        // clip.
        const double step = 0.08;
        // (channel, note, start step, length in steps)
        var score = new (int Channel, string Note, int Start, int Steps)[]
        {
            (0, "C6", 0, 1), (0, "E6", 1, 1), (0, "G6", 2, 1), (0, "C7", 3, 1), (0, "G6", 5, 1), (0, "C7", 6, 7),
            (1, "E5", 0, 1), (1, "G5", 1, 1), (1, "C6", 2, 1), (1, "E6", 3, 1), (1, "E6", 5, 1), (1, "G6", 6, 7),
            (2, "C4", 0, 4), (2, "G3", 5, 1), (2, "C4", 6, 7),
        };
        foreach (var (channel, note, start, steps) in score)
        {
            var hz = Pitch.Hz(note);
            var held = steps * step;
            var phase = 0.0;
            var dt = hz / SampleRate;
            // Phase is declared per note, so each one starts its wave from zero. The extra 0.25 s
            // covers the release, which rounds down to silence about 0.15 s after the note is let
            // go.
            track.Render(0.01 + start * step, held + 0.25, t =>
            {
                // Chip volume: 16 levels, updated once per video frame.
                var frame = Math.Floor(t * 60.0) / 60.0;
                // Only notes longer than 3 steps waver, by 0.6 percent, and only after 0.15 s, so
                // the quick notes stay steady.
                var vibrato = steps > 3 && t > 0.15 ? 1.0 + 0.006 * DMath.SinCycles(t * 6.0) : 1.0;
                phase += dt * vibrato;
                if (channel == 2)
                {
                    // The triangle has no volume curve: it plays at full level, then ramps to zero
                    // in 10 ms to avoid a click.
                    var on = t < held ? 1.0 : Math.Max(0.0, 1.0 - (t - held) / 0.01);
                    // Rounding the wave itself makes the staircase: 0.5 becomes 3.75, rounds to 4
                    // and comes out as 0.533.
                    return on * (Math.Round(Osc.Triangle(phase) * 7.5) / 7.5);
                }
                // A held note sinks from 1 to 0.6 over its length or 0.2 s, whichever is longer. A
                // one-step note therefore only reaches about 0.87 before the release takes over
                // from 0.6.
                var env = frame < held ? 1.0 - 0.4 * DMath.Clamp01(frame / Math.Max(held, 0.2)) : 0.6 * DMath.Exp(-(frame - held) / 0.05);
                var volume = Math.Round(env * 15.0) / 15.0;
                return volume * Osc.Pulse(phase, dt * vibrato, channel == 0 ? 0.25 : 0.5);
            }, channel == 2 ? 0.35 : 0.22);
        }
        return track.Apply(OnePole.LowPass(9000.0, SampleRate));
    }

    /// <summary>A dull low buzz: two detuned soft-edged squares under a low pass, in a smooth window.</summary>
    private static void Buzz(Track track, double at, double seconds, double hz)
    {
        var lowPass = Svf.Low(800.0, 0.7, SampleRate);
        // The second square starts 0.3 of a cycle ahead and runs 1.2 percent sharp, 151.8 against
        // 150 Hz, so the two drift against each other.
        double p1 = 0.0, p2 = 0.3;
        var d1 = hz / SampleRate;
        var d2 = hz * 1.012 / SampleRate;
        Foley.Place(track, at, seconds, t =>
        {
            // Wrapping keeps the phase between 0 and 1, the span of one cycle.
            p1 = DMath.Frac(p1 + d1);
            p2 = DMath.Frac(p2 + d2);
            return lowPass.Process(Osc.SoftSquare(p1, 4.0) + Osc.SoftSquare(p2, 4.0)) * Env.Window(t, 0.0, seconds, 0.025);
        }, 0.8);
    }
}
