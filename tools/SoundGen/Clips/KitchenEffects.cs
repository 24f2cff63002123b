/*
 * Builds household sounds by layering filtered noise, clicks, bubbles and tones onto a Track at
 * 22050 samples per second. Each public method seeds its own generator from a string, places its
 * layers by start time and length in seconds, and ends with room reverb or a closing low pass.
 * Many layers are callbacks that take the time since the layer began and keep filters, phases or
 * counters between calls. They therefore depend on being run once per sample in time order. The
 * layers of a clip share one generator, so adding or reordering random draws also changes what
 * later layers sound like.
 */
using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>Kettle, stove and cleaning sounds.</summary>
public static class KitchenEffects
{
    private const int SampleRate = 22050;

    public static Track Boil()
    {
        var rng = Rng.FromName("Boil");
        const double seconds = 4.6;
        var track = new Track(SampleRate, seconds, false);

        // The hiss of the heating water, swelling over the whole clip.
        var hiss = Svf.Band(3500.0, 0.8, SampleRate);
        var air = OnePole.HighPass(1500.0, SampleRate);
        Foley.Place(track, 0.0, seconds, t =>
        {
            // Heating takes 3.2 s to reach full level; from 4.1 s the hiss eases down to half by
            // the clip's end at 4.6 s. Both ramps run past the 0 to 1 range and rely on SmoothStep
            // holding its end values there.
            var rise = DMath.SmoothStep(t / 3.2);
            var fall = 1.0 - 0.5 * DMath.SmoothStep((t - 4.1) / 0.5);
            return (hiss.Process(rng.Bipolar()) + 0.3 * air.Process(rng.Bipolar())) * (0.08 + 0.92 * rise) * fall;
        }, 0.28);

        // Bubbling that gets denser and lower as the boil takes hold.
        var at = 0.05;
        // Stopping 0.3 s early leaves the last bubbles room to sound before the track ends.
        while (at < seconds - 0.3)
        {
            var u = at / seconds;
            Foley.Bubble(track, at, rng.Range(250.0, 700.0) * (1.2 - 0.4 * u), rng.Range(0.01, 0.03), rng.Range(0.2, 0.8),
                rng.Range(0.05, 0.14) * (0.4 + 0.6 * u));
            // The gap shrinks with the square of progress: 0.033 to 0.167 s at the start, but
            // about 0.005 to 0.026 s at u = 0.9. It stays above zero, which is what ends the loop.
            at += rng.Range(0.2, 1.0) / (6.0 + 40.0 * u * u);
        }
        Foley.NoiseLow(track, 0.0, seconds, _ => 300.0, t => DMath.SmoothStep(t / 3.0) * Env.Window(t, 0.0, seconds, 0.3), 0.18, rng);

        // The whistle: a breathy tone sliding up into pitch with a wobble.
        var phase = 0.0;
        var breath = Svf.Band(2000.0, 8.0, SampleRate);
        var count = 0;
        Foley.Place(track, 3.0, 1.55, t =>
        {
            var hz = 1850.0 + 180.0 * DMath.SmoothStep(t / 0.5) + 12.0 * DMath.SinCycles(t * 5.5);
            // Pitch changes from sample to sample, so phase is summed step by step; computing it
            // as hz times t would bend the pitch wrongly during the slide.
            phase += hz / SampleRate;
            // Retunes the breath filter on the first sample and then on each sixteenth, about
            // every 0.7 ms, which follows the slow slide without a cutoff update per sample.
            if ((count++ & 15) == 0)
                breath.SetCutoff(hz);
            var swell = DMath.SmoothStep(t / 0.55) * (1.0 - DMath.SmoothStep((t - 1.2) / 0.33));
            // The pure tone fades in over 0.7 s and the breath over 0.55 s, so the whistle starts
            // airy and then gains its note.
            return swell * (DMath.SinCycles(phase) * DMath.SmoothStep(t / 0.7) + 1.5 * breath.Process(rng.Bipolar()));
        }, 0.55);
        Room.Add(track, 0.45, 0.4, 0.5, 0.15);
        // Has to follow the reverb, which works on the track in place, so that the tail is faded
        // as well: the last 8820 samples.
        Signal.FadeOut(track.Samples, (int)(0.4 * SampleRate));
        return track;
    }

    public static Track Stove()
    {
        var rng = Rng.FromName("Stove");
        var track = new Track(SampleRate, 2.0, false);
        // The igniter: sharp piezo snaps, each with a crackle of spark.
        foreach (var at in new[] { 0.01, 0.15, 0.29 })
        {
            Foley.Click(track, at, 4200.0, 2.5, 0.002, 0.8, rng);
            Foley.NoiseBand(track, at, 0.02, _ => 6000.0, 1.0, t => Env.Perc(t, 0.0003, 0.004), 0.3, rng);
        }
        // Gas starting to flow before it catches.
        Foley.NoiseBand(track, 0.05, 0.4, _ => 5000.0, 0.7, t => Env.Swell(t, 0.0, 0.3, 0.1), 0.1, rng);
        // It catches: a soft whoomp opening out, then the steady low roar of the flame.
        Foley.NoiseLow(track, 0.33, 0.7, t => 200.0 + 1100.0 * Env.Swell(t, 0.0, 0.08, 0.5),
            t => Env.Swell(t, 0.0, 0.07, 0.6), 0.8, rng);
        Foley.Thud(track, 0.34, 75.0, 0.06, 0.35, rng);
        var flicker = OnePole.LowPass(12.0, SampleRate);
        Foley.NoiseLow(track, 0.4, 1.58, _ => 550.0, t =>
        {
            // Smoothed noise is small, so it is scaled by 3 to make the flame's level wander
            // audibly around 1. The layer ends at 1.98 s, just inside the clip.
            var f = 1.0 + 3.0 * flicker.Process(rng.Bipolar());
            return Env.Window(t, 0.0, 1.58, 0.35) * f;
        }, 0.25, rng);
        return Room.Add(track, 0.4, 0.5, 0.5, 0.15);
    }

    public static Track Zokin()
    {
        var rng = Rng.FromName("Zokin");
        var track = new Track(SampleRate, 1.45, false);
        // Three strokes of a cloth: soft, muffled rubbing with an uneven grip.
        for (var k = 0; k < 3; k++)
        {
            var grip = OnePole.LowPass(35.0, SampleRate);
            // Alternate strokes sweep in opposite directions: the centre goes from 935 up to 1265
            // Hz for even k and back down for odd k.
            var dir = k % 2 == 0 ? 1.0 : -1.0;
            var centre = 1100.0;
            Foley.NoiseBand(track, 0.02 + k * 0.45, 0.38, t => centre * (1.0 + 0.3 * dir * (t / 0.38 - 0.5)), 0.7, t =>
            {
                // Grip noise only adds to a floor of 0.65 and is capped at 0.35, keeping the
                // texture between 0.65 and 1.
                var texture = 0.65 + Math.Min(0.35, Math.Abs(grip.Process(rng.Bipolar())) * 12.0);
                return Env.Swell(t, 0.0, 0.12, 0.26) * texture;
            }, k == 1 ? 0.8 : 0.7, rng);
        }
        return track.Apply(OnePole.LowPass(3000.0, SampleRate));
    }

    public static Track Scrub()
    {
        // The random sequence hangs on this exact string, so editing it changes the clip even
        // though no sound setting moves.
        var rng = Rng.FromName("ゴシゴシ音");
        var track = new Track(SampleRate, 1.6, false);
        // Brisk strokes of a brush on a pan: bristle grit on top, the pan ringing faintly under it.
        var pan = new[] { Svf.Band(1230.0, 40.0, SampleRate), Svf.Band(2950.0, 40.0, SampleRate), Svf.Band(4420.0, 40.0, SampleRate) };
        // The pan filters are created once, outside this loop, so ringing left by one stroke
        // carries into the next; the bristle filter starts afresh each time.
        for (var k = 0; k < 4; k++)
        {
            var start = 0.02 + k * 0.38;
            var length = 0.3;
            var dir = k % 2 == 0 ? 1.0 : -1.0;
            var band = Svf.Band(3000.0, 1.1, SampleRate);
            var count = 0;
            // The extra 0.08 s lets the pan ring on after the scratch envelope ends at 0.3 s. It
            // also makes a stroke 0.38 s long, equal to the spacing, so strokes meet without a
            // gap.
            Foley.Place(track, start, length + 0.08, t =>
            {
                if ((count++ & 15) == 0)
                    band.SetCutoff(3000.0 * (1.0 + 0.25 * dir * (t / length - 0.5)));
                var env = Env.Swell(t, 0.0, 0.07, length - 0.07);
                // Roughly 6 samples in 100 get a kick six times stronger than the rest, which
                // gives the bristles their grit.
                var grit = rng.Next() < 0.06 ? rng.Bipolar() * 3.0 : rng.Bipolar() * 0.5;
                var scratch = band.Process(grit) * env;
                var ring = 0.0;
                foreach (var mode in pan)
                    ring += mode.Process(scratch * 0.5);
                return Signal.Saturate(scratch + ring, 1.5);
            }, k % 2 == 0 ? 0.85 : 0.75);
        }
        return Room.Add(track, 0.35, 0.4, 0.35, 0.12);
    }
}
