using Escape.Tools.SoundGen.Dsp;

namespace Escape.Tools.SoundGen.Synth;

/// <summary>Instrument notes, each rendered into its own buffer that starts at the strike.</summary>
public static class Voices
{
    /// <summary>A struck marimba bar: modes tuned near 1 : 4 : 10, a soft mallet thump, tube-held fundamental.</summary>
    public static double[] Marimba(int sampleRate, double hz, double velocity, double seconds = 1.4)
    {
        var ring = Math.Clamp(0.55 * DMath.Pow(523.25 / hz, 0.6), 0.18, 1.4);
        var modes = new[]
        {
            new Mode(1.0, 1.0, ring),
            new Mode(3.93, 0.22 + 0.18 * velocity, ring * 0.16),
            new Mode(9.2, 0.05 + 0.06 * velocity, ring * 0.05),
        };
        var buffer = Modal(sampleRate, hz, modes, seconds, 0.0012);
        AddMallet(buffer, sampleRate, hz * 2.0, 0.05 * velocity, 0.004, 17UL);
        Scale(buffer, velocity);
        EndFade(buffer, sampleRate, 0.06);
        return buffer;
    }

    /// <summary>Celesta: a small metal bar over a resonator, nearly pure with a short bright ping at the strike.</summary>
    public static double[] Celesta(int sampleRate, double hz, double velocity, double seconds = 2.2)
    {
        var ring = Math.Clamp(0.9 * DMath.Pow(1046.5 / hz, 0.4), 0.35, 1.6);
        var modes = new[]
        {
            new Mode(1.0, 1.0, ring),
            new Mode(2.0, 0.10, ring * 0.25),
            new Mode(3.0, 0.04, ring * 0.1),
            new Mode(4.16, 0.10 * velocity, 0.03),
        };
        var buffer = Modal(sampleRate, hz, modes, seconds, 0.0008);
        Scale(buffer, velocity);
        EndFade(buffer, sampleRate, 0.08);
        return buffer;
    }

    /// <summary>A music-box tine: the cantilever modes (1 : 6.27 : 17.55), a twin tine a hair sharp for the
    /// slow shimmer, and the pin's pluck click.</summary>
    public static double[] MusicBox(int sampleRate, double hz, double velocity, double seconds = 2.4)
    {
        var ring = Math.Clamp(1.3 * DMath.Pow(880.0 / hz, 0.35), 0.5, 2.6);
        var modes = new[]
        {
            new Mode(1.0, 0.75, ring),
            new Mode(1.0016, 0.3, ring * 0.8),
            new Mode(2.0, 0.07, ring * 0.3),
            new Mode(6.27, 0.16, ring * 0.06),
            new Mode(17.55, 0.05, 0.012),
        };
        var buffer = Modal(sampleRate, hz, modes, seconds, 0.0005);
        AddMallet(buffer, sampleRate, Math.Min(sampleRate * 0.4, hz * 8.0), 0.06, 0.0015, 29UL);
        Scale(buffer, velocity);
        EndFade(buffer, sampleRate, 0.1);
        return buffer;
    }

    /// <summary>FM bell: a carrier with a decaying modulator; ratio 1.4 is a church bell, 2 or 3.5 a sweet chime.</summary>
    public static double[] FmBell(int sampleRate, double hz, double seconds, double ratio, double index, double decay)
    {
        var n = (int)(seconds * sampleRate);
        var buffer = new double[n];
        var carrier = 0.0;
        var modulator = 0.0;
        var cStep = hz / sampleRate;
        var mStep = hz * ratio / sampleRate;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / sampleRate;
            var env = Env.Perc(t, 0.0015, decay);
            var depth = index * DMath.Exp(-t / (decay * 0.35));
            buffer[i] = env * DMath.SinCycles(carrier + depth / DMath.TwoPi * DMath.SinCycles(modulator));
            carrier += cStep;
            modulator += mStep;
            if (carrier > 1.0)
                carrier -= 1.0;
            if (modulator > 1.0)
                modulator -= 1.0;
        }
        EndFade(buffer, sampleRate, 0.08);
        return buffer;
    }

    /// <summary>Plucked string (Karplus-Strong): a noise burst circulating in a delay tuned by an allpass, losing
    /// its highs each pass. ring is the time the fundamental takes to fall by 60 dB.</summary>
    public static double[] Pluck(int sampleRate, double hz, double seconds, double ring, double brightness, Rng rng)
    {
        var n = (int)(seconds * sampleRate);
        var buffer = new double[n];
        var period = sampleRate / hz;
        var length = Math.Max(2, (int)Math.Floor(period - 1.0));
        var fraction = period - 0.5 - length;
        var c = (1.0 - fraction) / (1.0 + fraction);
        var line = new double[length];
        var soften = OnePole.LowPass(hz * (1.5 + 12.0 * brightness), sampleRate);
        for (var i = 0; i < length; i++)
            line[i] = soften.Process(rng.Bipolar());
        Signal.RemoveMean(line);
        Scale(line, 1.0 / Math.Max(1e-9, Signal.Peak(line)));
        var gain = DMath.Exp(DMath.Log(0.001) / (hz * ring));
        var index = 0;
        double last = 0.0, apIn = 0.0, apOut = 0.0;
        for (var i = 0; i < n; i++)
        {
            var current = line[index];
            var averaged = gain * 0.5 * (current + last);
            last = current;
            apOut = c * averaged + apIn - c * apOut;
            apIn = averaged;
            line[index] = apOut;
            index = index + 1 == length ? 0 : index + 1;
            buffer[i] = current;
        }
        Signal.FadeIn(buffer, (int)(0.0015 * sampleRate));
        EndFade(buffer, sampleRate, 0.05);
        return buffer;
    }

    /// <summary>A soft pad note: two detuned saws and a sine under a slowly opening low pass.</summary>
    public static double[] Pad(int sampleRate, double hz, double held, Adsr envelope, double cutoff, double phase)
    {
        var n = (int)(envelope.Length(held) * sampleRate);
        var buffer = new double[n];
        var filter = Svf.Low(cutoff, 0.6, sampleRate);
        var f1 = Pitch.Detune(hz, -7.0) / sampleRate;
        var f2 = Pitch.Detune(hz, 6.0) / sampleRate;
        var f3 = hz / sampleRate;
        double p1 = phase, p2 = DMath.Frac(phase * 1.7 + 0.31), p3 = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / sampleRate;
            if ((i & 31) == 0)
                filter.SetCutoff(cutoff * (0.7 + 0.3 * DMath.Clamp01(t / (envelope.Attack * 2.0 + 0.01))));
            var raw = 0.33 * Osc.Saw(p1, f1) + 0.33 * Osc.Saw(p2, f2) + 0.5 * Osc.Sine(p3);
            buffer[i] = filter.Process(raw) * envelope.At(t, held);
            p1 = DMath.Frac(p1 + f1);
            p2 = DMath.Frac(p2 + f2);
            p3 = DMath.Frac(p3 + f3);
        }
        return buffer;
    }

    /// <summary>A warm sine-and-triangle pad note with no filter: rounder than <see cref="Pad"/>.</summary>
    public static double[] WarmPad(int sampleRate, double hz, double held, Adsr envelope)
    {
        var n = (int)(envelope.Length(held) * sampleRate);
        var buffer = new double[n];
        var f1 = Pitch.Detune(hz, -4.0) / sampleRate;
        var f2 = Pitch.Detune(hz, 4.0) / sampleRate;
        double p1 = 0.0, p2 = 0.5;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / sampleRate;
            var raw = 0.5 * Osc.Sine(p1) + 0.3 * Osc.Triangle(p2) + 0.08 * Osc.Sine(2.0 * p1);
            buffer[i] = raw * envelope.At(t, held);
            p1 = DMath.Frac(p1 + f1);
            p2 = DMath.Frac(p2 + f2);
        }
        return buffer;
    }

    /// <summary>A round bass note: sine with a touch of second harmonic.</summary>
    public static double[] SoftBass(int sampleRate, double hz, double held)
    {
        var envelope = new Adsr(0.03, 0.6, 0.6, 0.5);
        var n = (int)(envelope.Length(held) * sampleRate);
        var buffer = new double[n];
        var step = hz / sampleRate;
        var p = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / sampleRate;
            buffer[i] = (Osc.Sine(p) + 0.15 * Osc.Sine(2.0 * p)) * envelope.At(t, held);
            p = DMath.Frac(p + step);
        }
        return buffer;
    }

    /// <summary>Sum of exponentially decaying partials (modal synthesis).</summary>
    public static double[] Modal(int sampleRate, double hz, IReadOnlyList<Mode> modes, double seconds, double attack)
    {
        var n = (int)(seconds * sampleRate);
        var buffer = new double[n];
        var nyquist = sampleRate * 0.45;
        foreach (var mode in modes)
        {
            var f = hz * mode.Ratio;
            if (f >= nyquist)
                continue;
            var step = f / sampleRate;
            var phase = 0.0;
            var decayPerSample = DMath.Exp(-1.0 / (mode.Decay * sampleRate));
            var level = mode.Amplitude;
            var attackSamples = Math.Max(1, (int)(attack * sampleRate));
            for (var i = 0; i < n; i++)
            {
                var a = i < attackSamples ? DMath.SmoothStep((double)i / attackSamples) : 1.0;
                buffer[i] += level * a * DMath.SinCycles(phase);
                level *= decayPerSample;
                phase += step;
                if (phase >= 1.0)
                    phase -= 1.0;
                if (level < 1e-7)
                    break;
            }
        }
        return buffer;
    }

    /// <summary>A short band-passed noise thump at the strike: the mallet or pin touching.</summary>
    public static void AddMallet(double[] buffer, int sampleRate, double centre, double level, double seconds, ulong seed)
    {
        var rng = new Rng(seed ^ (ulong)(centre * 1000.0));
        var filter = Svf.Band(centre, 1.2, sampleRate);
        var n = Math.Min(buffer.Length, (int)(seconds * 3.0 * sampleRate));
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / sampleRate;
            buffer[i] += level * filter.Process(rng.Bipolar()) * Env.Perc(t, 0.0004, seconds * 0.5);
        }
    }

    public static void Scale(double[] buffer, double gain)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }

    /// <summary>Fades the last seconds so a cut note ends on silence.</summary>
    public static void EndFade(double[] buffer, int sampleRate, double seconds) =>
        Signal.FadeOut(buffer, (int)(seconds * sampleRate));
}
