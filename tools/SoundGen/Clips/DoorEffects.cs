using Escape.Tools.SoundGen.Dsp;
using Escape.Tools.SoundGen.Synth;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>Locks, doors, lids and drawers: latch clicks, knocks and creaks.</summary>
public static class DoorEffects
{
    private const int SampleRate = 22050;

    private static readonly (double, double)[] _doorWood = { (480.0, 10.0), (1050.0, 14.0), (1900.0, 16.0), (2900.0, 18.0) };
    private static readonly (double, double)[] _smallWood = { (900.0, 10.0), (1800.0, 14.0), (3200.0, 16.0) };
    private static readonly (double, double)[] _heavyWood = { (230.0, 8.0), (520.0, 10.0), (1100.0, 12.0), (1900.0, 14.0) };

    public static Track Key1()
    {
        var rng = Rng.FromName("Key1");
        var track = new Track(SampleRate, 1.1, false);
        // Sliding in past the pins: a rough metal scrape with the tumblers ticking.
        Foley.Scrape(track, 0.01, 0.34, new[] { 2300.0, 3700.0, 5200.0, 6900.0 }, 70.0, 0.35, rng);
        foreach (var at in new[] { 0.07, 0.13, 0.2, 0.26, 0.33 })
            Foley.Click(track, at + rng.Range(-0.01, 0.01), rng.Range(3800.0, 5200.0), 12.0, 0.003, 0.35, rng);
        Foley.Click(track, 0.36, 2600.0, 5.0, 0.004, 0.45, rng);
        // The turn: a short grind, then the bolt snapping over with the lock body ringing.
        Foley.Scrape(track, 0.55, 0.14, new[] { 1900.0, 3100.0, 4700.0 }, 40.0, 0.22, rng);
        Foley.Click(track, 0.71, 3200.0, 8.0, 0.008, 0.9, rng);
        Foley.Knock(track, 0.712, 620.0, 0.025, 0.5, rng);
        Foley.Ping(track, 0.712, 4100.0, 0.05, 0.15);
        Foley.Click(track, 0.8, 2400.0, 6.0, 0.004, 0.35, rng);
        return Room.Add(track, 0.5, 0.4, 0.5, 0.2);
    }

    public static Track Door4()
    {
        var rng = Rng.FromName("Door4");
        var track = new Track(SampleRate, 1.8, false);
        Latch(track, 0.01, 2500.0, 300.0, 0.6, rng);
        // Groan rising into a squeak as the door swings, then easing off.
        Foley.Creak(track, 0.18, 1.15, t => t < 0.6 ? DMath.Lerp(60.0, 260.0, t / 0.6) : DMath.Lerp(260.0, 170.0, (t - 0.6) / 0.55),
            t => Env.Window(t, 0.0, 1.15, 0.2) * (0.7 + 0.3 * DMath.SinCycles(t * 3.1)), _doorWood, 0.7, rng);
        Foley.NoiseLow(track, 0.2, 1.4, _ => 400.0, t => Env.Swell(t, 0.0, 0.6, 0.8), 0.15, rng);
        return Room.Add(track, 0.55, 0.5, 0.6, 0.25);
    }

    public static Track Door5()
    {
        var rng = Rng.FromName("Door5");
        var track = new Track(SampleRate, 0.85, false);
        // A magnetic catch letting go, then a short, light hinge creak.
        Foley.Click(track, 0.01, 1800.0, 4.0, 0.004, 0.7, rng);
        Foley.Knock(track, 0.012, 700.0, 0.015, 0.45, rng);
        Foley.Creak(track, 0.12, 0.38, t => DMath.Lerp(300.0, 430.0, t / 0.38), t => Env.Window(t, 0.0, 0.38, 0.1),
            _smallWood, 0.45, rng);
        Foley.NoiseLow(track, 0.1, 0.55, _ => 600.0, t => Env.Swell(t, 0.0, 0.2, 0.35), 0.12, rng);
        return Room.Add(track, 0.4, 0.5, 0.45, 0.2);
    }

    public static Track Door6()
    {
        var rng = Rng.FromName("Door6");
        var track = new Track(SampleRate, 2.6, false);
        // The big latch: a heavy clunk with a metal edge, then the bolt clearing.
        Foley.Thud(track, 0.02, 110.0, 0.08, 0.8, rng);
        Foley.Click(track, 0.02, 1800.0, 4.0, 0.006, 0.7, rng);
        Foley.Ping(track, 0.022, 2400.0, 0.04, 0.15);
        Foley.Knock(track, 0.025, 200.0, 0.04, 0.5, rng);
        Foley.Click(track, 0.19, 2200.0, 5.0, 0.004, 0.4, rng);
        // A long, low groan of the hinges and the weight of the door moving air.
        Foley.Creak(track, 0.45, 1.7, t => t < 0.8 ? DMath.Lerp(35.0, 110.0, t / 0.8) : DMath.Lerp(110.0, 70.0, (t - 0.8) / 0.9),
            t => Env.Window(t, 0.0, 1.7, 0.3) * (0.75 + 0.25 * DMath.SinCycles(t * 2.3)), _heavyWood, 0.75, rng);
        Foley.NoiseLow(track, 0.5, 1.9, _ => 250.0, t => Env.Swell(t, 0.0, 0.8, 1.1), 0.3, rng);
        return Room.Add(track, 0.75, 0.5, 1.0, 0.3, 0.01);
    }

    public static Track Box2()
    {
        var rng = Rng.FromName("Box2");
        var track = new Track(SampleRate, 0.9, false);
        Foley.Knock(track, 0.01, 850.0, 0.012, 0.55, rng);
        Foley.Creak(track, 0.1, 0.3, t => DMath.Lerp(380.0, 520.0, t / 0.3), t => Env.Window(t, 0.0, 0.3, 0.08), _smallWood, 0.35, rng);
        // The lid coming to rest against its stop.
        Foley.Knock(track, 0.48, 300.0, 0.03, 0.8, rng);
        Foley.Knock(track, 0.56, 330.0, 0.02, 0.25, rng);
        return Room.Add(track, 0.4, 0.5, 0.4, 0.2);
    }

    public static Track Open1()
    {
        var rng = Rng.FromName("Open1");
        var track = new Track(SampleRate, 0.9, false);
        // A small drawer on runners: a smooth rumble, then it meets its stop.
        Runners(track, 0.01, 0.55, 650.0, 25.0, 0.5, rng);
        Foley.Knock(track, 0.58, 240.0, 0.03, 0.8, rng);
        Foley.Click(track, 0.585, 1500.0, 3.0, 0.004, 0.25, rng);
        return Room.Add(track, 0.4, 0.5, 0.45, 0.2);
    }

    public static Track Open2()
    {
        var rng = Rng.FromName("Open2");
        var track = new Track(SampleRate, 0.75, false);
        // A little wooden door: the latch knock and a thin squeak of the hinge.
        Foley.Knock(track, 0.01, 620.0, 0.02, 0.7, rng);
        Foley.Click(track, 0.012, 2900.0, 6.0, 0.003, 0.35, rng);
        Foley.Creak(track, 0.1, 0.32, t => DMath.Lerp(520.0, 650.0, t / 0.32), t => Env.Window(t, 0.0, 0.32, 0.09),
            new[] { (1400.0, 12.0), (2600.0, 14.0), (4100.0, 16.0) }, 0.45, rng);
        return Room.Add(track, 0.4, 0.5, 0.4, 0.2);
    }

    public static Track Open3()
    {
        var rng = Rng.FromName("Open3");
        var track = new Track(SampleRate, 0.6, false);
        // A fitted lid lifting off with a small suck of air, set down to one side.
        Foley.Bubble(track, 0.01, 320.0, 0.025, 0.6, 0.7);
        Foley.Thud(track, 0.012, 230.0, 0.02, 0.5, rng);
        Foley.NoiseBand(track, 0.02, 0.12, t => 900.0 + 2000.0 * t, 1.0, t => Env.Swell(t, 0.0, 0.02, 0.09), 0.2, rng);
        Foley.Knock(track, 0.34, 420.0, 0.02, 0.55, rng);
        return Room.Add(track, 0.4, 0.5, 0.4, 0.2);
    }

    public static Track Drawer()
    {
        var rng = Rng.FromName("Drawer");
        var track = new Track(SampleRate, 1.2, false);
        // A wooden drawer sliding on wood: rough friction with a slight judder, then a thump at the end.
        Runners(track, 0.01, 0.8, 900.0, 14.0, 0.45, rng);
        Foley.Creak(track, 0.05, 0.7, t => DMath.Lerp(45.0, 70.0, t / 0.7), t => Env.Window(t, 0.0, 0.7, 0.15),
            _heavyWood, 0.25, rng);
        Foley.Knock(track, 0.86, 190.0, 0.04, 0.8, rng);
        Foley.Thud(track, 0.86, 95.0, 0.05, 0.4, rng);
        return Room.Add(track, 0.45, 0.5, 0.5, 0.2);
    }

    private static void Latch(Track track, double at, double clickHz, double knockHz, double gain, Rng rng)
    {
        Foley.Click(track, at, clickHz, 6.0, 0.004, gain, rng);
        Foley.Knock(track, at + 0.003, knockHz, 0.03, gain * 0.7, rng);
        Foley.Click(track, at + 0.09, clickHz * 0.8, 5.0, 0.003, gain * 0.4, rng);
    }

    /// <summary>Friction noise of a slide, its level juddering at the given rate.</summary>
    private static void Runners(Track track, double at, double seconds, double cutoff, double judder, double gain, Rng rng)
    {
        var wobble = OnePole.LowPass(judder, SampleRate);
        var w = 0.0;
        Foley.NoiseLow(track, at, seconds, t => cutoff * (0.8 + 0.4 * DMath.Clamp01(t / seconds)), t =>
        {
            w = wobble.Process(rng.Bipolar());
            return Env.Window(t, 0.0, seconds, 0.08) * (0.6 + Math.Min(0.4, Math.Abs(w) * 8.0));
        }, gain, rng);
    }
}
