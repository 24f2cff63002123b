using Escape.Tools.SoundGen.Dsp;

namespace Escape.Tools.SoundGen.Synth;

/// <summary>
/// Everyday sound pieces written straight into a track: clicks, knocks, creaks, bubbles, noise strokes.
/// Each piece is scaled so its own peak is the given gain, which keeps mixing predictable.
/// </summary>
public static class Foley
{
    /// <summary>A click or tick: a sharp noise impulse ringing through a resonant band pass.</summary>
    public static void Click(Track track, double at, double centre, double q, double decay, double gain, Rng rng)
    {
        var sr = track.SampleRate;
        var filter = Svf.Band(centre, q, sr);
        var body = Svf.Band(centre * 0.47, Math.Max(0.7, q * 0.3), sr);
        var length = decay * 8.0 + 0.01;
        Place(track, at, length, t =>
        {
            var excite = rng.Bipolar() * Env.Perc(t, 0.0002, decay * 0.35);
            return (filter.Process(excite) + 0.4 * body.Process(excite)) * Tail(t, length);
        }, gain);
    }

    /// <summary>A knock on wood: a few fast-dying inharmonic modes over a dull thump.</summary>
    public static void Knock(Track track, double at, double hz, double decay, double gain, Rng rng)
    {
        var sr = track.SampleRate;
        var modes = new[]
        {
            new Mode(1.0, 1.0, decay),
            new Mode(2.61, 0.5, decay * 0.6),
            new Mode(4.15, 0.3, decay * 0.4),
            new Mode(6.7, 0.12, decay * 0.25),
        };
        var length = decay * 7.0 + 0.01;
        var ring = Voices.Modal(sr, hz, modes, length, 0.0006);
        var thump = OnePole.LowPass(hz * 3.0, sr);
        var i = 0;
        Place(track, at, length, t =>
        {
            var v = 0.5 * ring[Math.Min(i++, ring.Length - 1)] + thump.Process(rng.Bipolar()) * Env.Perc(t, 0.0005, decay * 0.3);
            return v * Tail(t, length);
        }, gain);
    }

    /// <summary>A low body thud whose pitch drops as it dies (a lid landing, a latch bolt, a heel).</summary>
    public static void Thud(Track track, double at, double hz, double decay, double gain, Rng rng)
    {
        var sr = track.SampleRate;
        var phase = 0.0;
        var noise = OnePole.LowPass(hz * 4.0, sr);
        var length = decay * 7.0 + 0.01;
        Place(track, at, length, t =>
        {
            var f = hz * (1.0 + 0.6 * DMath.Exp(-t / (decay * 0.3)));
            phase += f / sr;
            var env = Env.Perc(t, 0.001, decay);
            var v = env * (DMath.SinCycles(phase) + 0.5 * noise.Process(rng.Bipolar()) * DMath.Exp(-t / (decay * 0.2)));
            return v * Tail(t, length);
        }, gain);
    }

    /// <summary>
    /// A creak: stick-slip pulses (rate in pulses per second over time) ringing through wooden formants;
    /// level shapes the loudness over time.
    /// </summary>
    public static void Creak(Track track, double at, double duration, Func<double, double> rate, Func<double, double> level,
        IReadOnlyList<(double Hz, double Q)> formants, double gain, Rng rng)
    {
        var sr = track.SampleRate;
        var filters = formants.Select(f => Svf.Band(f.Hz, f.Q, sr)).ToArray();
        var smear = OnePole.LowPass(4000.0, sr);
        var phase = 0.0;
        var jitter = 0.0;
        var length = duration + 0.12;
        Place(track, at, length, t =>
        {
            var on = t < duration ? level(t) : 0.0;
            phase += rate(Math.Min(t, duration)) * (1.0 + jitter) / sr;
            var pulse = 0.0;
            if (phase >= 1.0)
            {
                phase -= 1.0;
                jitter = 0.18 * rng.Bipolar();
                pulse = on * (0.6 + 0.4 * rng.Next());
            }
            var excite = smear.Process(pulse) + on * 0.01 * rng.Bipolar();
            var sum = 0.0;
            foreach (var filter in filters)
                sum += filter.Process(excite);
            return sum * Tail(t, length);
        }, gain);
    }

    /// <summary>An air bubble or a drop: a sine whose pitch rises by the given fraction as it decays.</summary>
    public static void Bubble(Track track, double at, double hz, double decay, double rise, double gain)
    {
        var sr = track.SampleRate;
        var phase = 0.0;
        var length = decay * 6.0;
        Place(track, at, length, t =>
        {
            var f = Math.Min(sr * 0.45, hz * (1.0 + rise * (1.0 - DMath.Exp(-t / decay))));
            phase += f / sr;
            return Env.Perc(t, 0.0006, decay) * DMath.SinCycles(phase) * Tail(t, length);
        }, gain);
    }

    /// <summary>Noise through a band pass whose centre follows a curve, under an envelope: whooshes, hisses, rubs.</summary>
    public static void NoiseBand(Track track, double at, double duration, Func<double, double> centre, double q,
        Func<double, double> envelope, double gain, Rng rng)
    {
        var sr = track.SampleRate;
        var filter = Svf.Band(centre(0.0), q, sr);
        var count = 0;
        Place(track, at, duration, t =>
        {
            if ((count++ & 15) == 0)
                filter.SetCutoff(centre(t));
            return filter.Process(rng.Bipolar()) * envelope(t);
        }, gain);
    }

    /// <summary>Noise through a low pass whose cutoff follows a curve, under an envelope: rumbles, flames, slides.</summary>
    public static void NoiseLow(Track track, double at, double duration, Func<double, double> cutoff, Func<double, double> envelope,
        double gain, Rng rng)
    {
        var sr = track.SampleRate;
        var filter = Svf.Low(cutoff(0.0), 0.7, sr);
        var count = 0;
        Place(track, at, duration, t =>
        {
            if ((count++ & 15) == 0)
                filter.SetCutoff(cutoff(t));
            return filter.Process(rng.Bipolar()) * envelope(t);
        }, gain);
    }

    /// <summary>Metal scraping metal: noise with a rough, grainy level through a handful of sharp resonances.</summary>
    public static void Scrape(Track track, double at, double duration, IReadOnlyList<double> resonances, double grain,
        double gain, Rng rng)
    {
        var sr = track.SampleRate;
        var filters = resonances.Select(f => Svf.Band(f, 30.0, sr)).ToArray();
        var hiss = Svf.High(3000.0, 0.7, sr);
        var rough = OnePole.LowPass(grain, sr);
        Place(track, at, duration + 0.05, t =>
        {
            var env = Env.Window(t, 0.0, duration, 0.02);
            var roughness = Math.Max(0.0, rough.Process(rng.Bipolar()) * 8.0 + 0.15);
            var excite = rng.Bipolar() * roughness * env;
            var sum = 0.4 * hiss.Process(excite);
            foreach (var filter in filters)
                sum += filter.Process(excite);
            return sum * Tail(t, duration + 0.05);
        }, gain);
    }

    /// <summary>A single sine ping with an exponential tail (small metal, glass, a detent ringing).</summary>
    public static void Ping(Track track, double at, double hz, double decay, double gain)
    {
        var step = hz / track.SampleRate;
        var phase = 0.0;
        var length = decay * 7.0;
        Place(track, at, length, t =>
        {
            phase += step;
            return Env.Perc(t, 0.0005, decay) * DMath.SinCycles(phase) * Tail(t, length);
        }, gain);
    }

    /// <summary>Renders f over the given seconds, scales its peak to gain and adds it at the given time.</summary>
    public static void Place(Track track, double at, double seconds, Func<double, double> f, double gain)
    {
        var sr = track.SampleRate;
        var n = Math.Max(1, (int)Math.Ceiling(seconds * sr));
        var buffer = new double[n];
        for (var i = 0; i < n; i++)
            buffer[i] = f((double)i / sr);
        var peak = Signal.Peak(buffer);
        if (peak > 0.0)
            Voices.Scale(buffer, gain / peak);
        track.Add(at, buffer);
    }

    /// <summary>Closes the last fifth of a piece smoothly so a cut-off tail never clicks.</summary>
    private static double Tail(double t, double length)
    {
        var from = length * 0.8;
        return t <= from ? 1.0 : 1.0 - DMath.SmoothStep((t - from) / (length - from));
    }
}
