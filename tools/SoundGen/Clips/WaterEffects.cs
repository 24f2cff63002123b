using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>Running, splashing and dripping water.</summary>
public static class WaterEffects
{
    private const int SampleRate = 22050;

    public static Track Bath()
    {
        var rng = Rng.FromName("Bath");
        const double seconds = 3.0;
        var track = new Track(SampleRate, seconds, false);
        double Level(double t) => DMath.SmoothStep(t / 0.25) * (1.0 - DMath.SmoothStep((t - 2.3) / 0.68));

        // The stream from the tap: broadband noise that surges a little.
        var surge = OnePole.LowPass(6.0, SampleRate);
        var s = 0.0;
        Foley.NoiseBand(track, 0.0, seconds, _ => 1600.0, 0.6, t =>
        {
            s = surge.Process(rng.Bipolar());
            return Level(t) * (0.8 + Math.Min(0.4, Math.Abs(s) * 15.0));
        }, 0.35, rng);
        Foley.NoiseLow(track, 0.0, seconds, _ => 350.0, Level, 0.25, rng);

        // Hundreds of small bubbles in the churning water, and a few bigger splashes.
        var at = 0.02;
        while (at < seconds - 0.1)
        {
            var level = Level(at);
            if (level > 0.02)
                Foley.Bubble(track, at, rng.Range(500.0, 2600.0), rng.Range(0.004, 0.018), rng.Range(0.3, 1.5), rng.Range(0.03, 0.12) * level);
            at += rng.Range(0.002, 0.025);
        }
        foreach (var splash in new[] { 0.4, 1.1, 1.6, 2.2 })
        {
            var when = splash + rng.Range(-0.05, 0.05);
            Foley.NoiseBand(track, when, 0.25, t => 2500.0 - 3000.0 * t, 0.8, t => Env.Perc(t, 0.005, 0.05) * Level(when + t), 0.3, rng);
        }
        return Room.Add(track, 0.7, 0.25, 0.55, 0.25);
    }

    public static Track Potya()
    {
        var rng = Rng.FromName("Potya");
        var track = new Track(SampleRate, 0.45, false);
        // The drop hits, a bubble rings up in pitch, a smaller one follows, and the tiles answer.
        Foley.Click(track, 0.005, 3000.0, 1.5, 0.0015, 0.3, rng);
        Foley.Bubble(track, 0.006, 1100.0, 0.035, 1.4, 1.0);
        Foley.Bubble(track, 0.045, 1700.0, 0.018, 1.0, 0.35);
        Foley.NoiseBand(track, 0.005, 0.1, _ => 5000.0, 0.8, t => Env.Perc(t, 0.001, 0.02), 0.12, rng);
        return Room.Add(track, 0.65, 0.2, 0.5, 0.3);
    }
}
