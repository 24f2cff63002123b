using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>
/// Quiet room loops. Every slow change runs a whole number of cycles per loop and every effect is run round
/// the loop twice, so each file joins itself without a seam.
/// </summary>
public static class AmbienceClips
{
    private const int SampleRate = 22050;

    public static Track Default()
    {
        var rng = Rng.FromName("DefaultAmbience");
        var track = new Track(SampleRate, 10.0, true);
        track.Add(RoomTone(rng, 10.0, 380.0, 0.08, 3));
        var ticks = new Track(SampleRate, 10.0, true);
        for (var s = 0; s < 10; s++)
            ClockTick(ticks, s + 0.25, s % 2 == 0 ? 1.0 : 0.9, 1.0, rng);
        ticks.Apply(OnePole.LowPass(4500.0, SampleRate));
        track.Add(ticks, 0.3);
        track.Add(ticks.Send(new Reverb(SampleRate, 0.5, 0.5, 0.5)), 0.3);
        return track;
    }

    public static Track Living()
    {
        var rng = Rng.FromName("AmbienceLiving");
        var track = new Track(SampleRate, 12.0, true);
        track.Add(RoomTone(rng, 12.0, 300.0, 0.09, 2));
        // A tall case clock in the next room: slow, low tick-tock, dulled and wet.
        var clock = new Track(SampleRate, 12.0, true);
        for (var s = 0; s < 12; s++)
        {
            var at = s + 0.1;
            var tock = s % 2 == 1;
            ClockTick(clock, at, tock ? 0.55 : 0.62, 1.0, rng);
            Foley.Knock(clock, at + 0.002, tock ? 420.0 : 470.0, 0.02, 0.5, rng);
        }
        clock.Apply(OnePole.LowPass(1800.0, SampleRate));
        track.Add(clock, 0.2);
        track.Add(clock.Send(new Reverb(SampleRate, 0.75, 0.6, 0.9, 0.01)), 0.5);
        return track;
    }

    public static Track Kitchen()
    {
        var rng = Rng.FromName("AmbienceKitchen");
        const double seconds = 10.0;
        var track = new Track(SampleRate, seconds, true);
        track.Add(RoomTone(rng, seconds, 350.0, 0.05, 1));

        // Compressor hum: mains harmonics, two of them a hair apart so the hum slowly beats (0.1 Hz steps
        // keep whole cycles in the ten-second loop).
        var partials = new (double Hz, double Level)[]
        {
            (50.0, 0.35), (100.0, 1.0), (100.3, 0.35), (150.0, 0.45), (200.0, 0.35), (250.0, 0.15),
            (300.0, 0.22), (350.0, 0.08), (400.0, 0.1), (600.0, 0.04),
        };
        var hum = new Track(SampleRate, seconds, true);
        var phases = partials.Select(_ => rng.Next()).ToArray();
        for (var i = 0; i < hum.Length; i++)
        {
            var t = (double)i / SampleRate;
            var sum = 0.0;
            for (var k = 0; k < partials.Length; k++)
                sum += partials[k].Level * DMath.SinCycles(partials[k].Hz * t + phases[k]);
            var wobble = 1.0 + 0.08 * DMath.SinCycles(2.0 * i / hum.Length) + 0.04 * DMath.SinCycles(5.0 * i / hum.Length + 0.3);
            hum.Samples[i] = sum * wobble;
        }
        track.Add(hum.ScaleToRms(1.0), 0.06);

        // The fan behind the grille: a soft band of noise.
        var fan = WhiteNoise(rng, seconds).Apply(Svf.Band(520.0, 1.5, SampleRate)).Apply(OnePole.LowPass(1200.0, SampleRate));
        track.Add(fan.ScaleToRms(1.0), 0.025);
        return track;
    }

    public static Track Bath()
    {
        var rng = Rng.FromName("AmbienceBath");
        const double seconds = 12.0;
        var track = new Track(SampleRate, seconds, true);
        track.Add(RoomTone(rng, seconds, 600.0, 0.06, 2));

        // Drops from the tap at an uneven pace, a few falling twice, in a tiled room.
        var drips = new Track(SampleRate, seconds, true);
        var at = 0.4;
        while (at < seconds - 0.2)
        {
            Drip(drips, at, rng.Range(0.7, 1.0), rng);
            if (rng.Next() < 0.25)
                Drip(drips, at + rng.Range(0.15, 0.3), rng.Range(0.3, 0.5), rng);
            at += rng.Range(0.9, 1.9);
        }
        track.Add(drips, 0.12);
        track.Add(drips.Send(new Reverb(SampleRate, 0.8, 0.2, 0.55, 0.008)), 0.35);
        return track;
    }

    public static Track Outside()
    {
        var rng = Rng.FromName("AmbienceOutside");
        const double seconds = 12.0;
        var track = new Track(SampleRate, seconds, true);
        var n = track.Length;

        // Wind: brown and pink noise through a band that drifts, in slow gusts.
        var wind = WhiteNoise(rng, seconds).Apply(new BrownFilter());
        wind.Add(WhiteNoise(rng, seconds).Apply(new PinkFilter()), 0.6);
        var band = Svf.Band(400.0, 0.8, SampleRate);
        var p1 = rng.Next();
        var p2 = rng.Next();
        wind.Apply((i, x) =>
        {
            var u = (double)i / n;
            var drift = 0.5 + 0.3 * DMath.SinCycles(u + p1) + 0.2 * DMath.SinCycles(3.0 * u + p2);
            if ((i & 15) == 0)
                band.SetCutoff(250.0 + 450.0 * drift);
            var gust = 0.45 + 0.55 * drift * drift;
            return band.Process(x) * gust;
        });
        track.Add(wind.ScaleToRms(1.0), 0.08);

        // Birds in the garden, a little way off.
        var birds = new Track(SampleRate, seconds, true);
        var calls = new[] { 0.7, 2.6, 3.1, 5.4, 7.9, 8.3, 10.2 };
        foreach (var start in calls)
            BirdCall(birds, start + rng.Range(-0.1, 0.1), rng.Int(3), rng);
        birds.Apply(OnePole.LowPass(6000.0, SampleRate));
        track.Add(birds, 0.12);
        track.Add(birds.Send(new Reverb(SampleRate, 0.4, 0.4, 0.7, 0.03)), 0.15);
        return track;
    }

    public static Track ChildRoom()
    {
        var rng = Rng.FromName("AmbienceChildRoom");
        const double seconds = 10.0;
        var track = new Track(SampleRate, seconds, true);
        track.Add(RoomTone(rng, seconds, 420.0, 0.07, 2));
        // A small toy clock: quick, light plastic ticks, twice a second.
        var ticks = new Track(SampleRate, seconds, true);
        for (var k = 0; k < 20; k++)
        {
            var at = k * 0.5 + 0.05;
            Foley.Click(ticks, at, k % 2 == 0 ? 3900.0 : 3500.0, 9.0, 0.004, 1.0, rng);
            Foley.Click(ticks, at + 0.004, 1500.0, 4.0, 0.003, 0.4, rng);
        }
        ticks.Apply(OnePole.LowPass(6000.0, SampleRate));
        track.Add(ticks, 0.25);
        track.Add(ticks.Send(new Reverb(SampleRate, 0.45, 0.5, 0.45)), 0.25);
        return track;
    }

    /// <summary>Soft room tone: pink noise between a high pass and a low pass, breathing a little over the loop.</summary>
    private static Track RoomTone(Rng rng, double seconds, double cutoff, double level, int breaths)
    {
        var tone = WhiteNoise(rng, seconds).Apply(new PinkFilter());
        tone.Apply(Svf.Low(cutoff, 0.6, SampleRate)).Apply(OnePole.LowPass(cutoff * 2.0, SampleRate))
            .Apply(Svf.High(90.0, 0.6, SampleRate));
        var phase = rng.Next();
        for (var i = 0; i < tone.Length; i++)
            tone.Samples[i] *= 1.0 + 0.15 * DMath.SinCycles((double)breaths * i / tone.Length + phase);
        return tone.ScaleToRms(level);
    }

    private static Track WhiteNoise(Rng rng, double seconds)
    {
        var noise = new Track(SampleRate, seconds, true);
        for (var i = 0; i < noise.Length; i++)
            noise.Samples[i] = rng.Bipolar();
        return noise;
    }

    /// <summary>An escapement tick: a sharp impulse through a few brass resonances and the case.</summary>
    private static void ClockTick(Track track, double at, double pitch, double gain, Rng rng)
    {
        Foley.Click(track, at, 2600.0 * pitch, 18.0, 0.006, gain, rng);
        Foley.Click(track, at + 0.0015, 4300.0 * pitch, 25.0, 0.004, gain * 0.6, rng);
        Foley.Click(track, at, 800.0 * pitch, 6.0, 0.004, gain * 0.5, rng);
    }

    /// <summary>A falling drop: a tiny impact and the rising ring of the bubble it leaves.</summary>
    private static void Drip(Track track, double at, double gain, Rng rng)
    {
        var hz = rng.Range(850.0, 1400.0);
        Foley.Bubble(track, at, hz, rng.Range(0.018, 0.03), rng.Range(0.8, 1.3), gain);
        Foley.Click(track, at, 3000.0, 2.0, 0.0015, gain * 0.25, rng);
    }

    /// <summary>Three kinds of call: a falling tweet, a short trill, a two-note whistle.</summary>
    private static void BirdCall(Track track, double at, int kind, Rng rng)
    {
        var pitch = rng.Range(0.9, 1.12);
        switch (kind)
        {
            case 0:
                for (var k = 0; k < 2 + rng.Int(3); k++)
                    Chirp(track, at + k * 0.14, 4400.0 * pitch, 2900.0 * pitch, 0.07, rng.Range(0.7, 1.0));
                break;
            case 1:
                for (var k = 0; k < 7; k++)
                    Chirp(track, at + k * 0.045, 3600.0 * pitch, 3900.0 * pitch, 0.028, 0.6 + 0.05 * k);
                break;
            default:
                Chirp(track, at, 2800.0 * pitch, 3000.0 * pitch, 0.16, 0.9);
                Chirp(track, at + 0.2, 3400.0 * pitch, 3200.0 * pitch, 0.22, 0.8);
                break;
        }
    }

    /// <summary>A bird syllable: a sine gliding between two pitches with a fast warble, in a smooth window.</summary>
    private static void Chirp(Track track, double at, double fromHz, double toHz, double seconds, double gain)
    {
        var sr = track.SampleRate;
        var phase = 0.0;
        track.Render(at, seconds, t =>
        {
            var u = t / seconds;
            var f = DMath.Lerp(fromHz, toHz, u) * (1.0 + 0.03 * DMath.SinCycles(t * 38.0));
            phase += f / sr;
            var env = DMath.SinCycles(0.5 * u);
            return env * env * DMath.SinCycles(phase);
        }, gain);
    }
}
