using Escape.Tools.SoundGen.Synth;
using Escape.Tools.SoundGen.Dsp;

namespace Escape.Tools.SoundGen.Clips;

/// <summary>Buttons, dials, switches and things clicking into place.</summary>
public static class ClickEffects
{
    private const int SampleRate = 22050;

    public static Track Input3()
    {
        var rng = Rng.FromName("Input3");
        var track = new Track(SampleRate, 0.16, false);
        // A plastic key: a bright press and a lighter release.
        Foley.Click(track, 0.005, 3200.0, 4.0, 0.003, 1.0, rng);
        Foley.Click(track, 0.006, 1300.0, 3.0, 0.003, 0.35, rng);
        Foley.Click(track, 0.075, 3800.0, 5.0, 0.0025, 0.55, rng);
        return Room.Add(track, 0.3, 0.5, 0.3, 0.12);
    }

    public static Track Input4()
    {
        var rng = Rng.FromName("Input4");
        var track = new Track(SampleRate, 0.2, false);
        // A soft mechanical switch: a damped thunk with a dull click in it.
        Foley.Knock(track, 0.005, 520.0, 0.018, 0.8, rng);
        Foley.Click(track, 0.006, 1400.0, 3.0, 0.006, 0.6, rng);
        Foley.Click(track, 0.05, 2000.0, 4.0, 0.003, 0.25, rng);
        return Room.Add(track, 0.3, 0.6, 0.3, 0.12);
    }

    public static Track Input5()
    {
        var rng = Rng.FromName("Input5");
        var track = new Track(SampleRate, 0.12, false);
        // One detent of a dial: a crisp, tiny tick with a short metallic ring.
        Foley.Click(track, 0.004, 5200.0, 12.0, 0.003, 1.0, rng);
        Foley.Ping(track, 0.004, 3400.0, 0.012, 0.3);
        return track;
    }

    public static Track Press1()
    {
        var rng = Rng.FromName("Press1");
        var track = new Track(SampleRate, 0.2, false);
        // A rubber button: soft and low.
        Foley.Knock(track, 0.005, 350.0, 0.015, 0.9, rng);
        Foley.Click(track, 0.006, 1200.0, 2.0, 0.004, 0.4, rng);
        return Room.Add(track, 0.3, 0.6, 0.3, 0.1);
    }

    public static Track Press2()
    {
        var rng = Rng.FromName("Press2");
        var track = new Track(SampleRate, 0.2, false);
        // A tactile switch: two snaps, down and up.
        Foley.Click(track, 0.005, 2400.0, 6.0, 0.002, 1.0, rng);
        Foley.Click(track, 0.09, 2700.0, 6.0, 0.002, 0.6, rng);
        return Room.Add(track, 0.3, 0.5, 0.3, 0.1);
    }

    public static Track Press3()
    {
        var rng = Rng.FromName("Press3");
        var track = new Track(SampleRate, 0.3, false);
        // A deep push button with a spring behind it.
        Foley.Thud(track, 0.005, 180.0, 0.03, 0.8, rng);
        Foley.Click(track, 0.006, 1600.0, 3.0, 0.004, 0.6, rng);
        Foley.Ping(track, 0.01, 2200.0, 0.05, 0.08);
        return Room.Add(track, 0.35, 0.5, 0.35, 0.12);
    }

    public static Track Switch()
    {
        var rng = Rng.FromName("Switch");
        var track = new Track(SampleRate, 0.15, false);
        // A wall switch snapping over.
        Foley.Click(track, 0.005, 3000.0, 3.0, 0.0015, 1.0, rng);
        Foley.Click(track, 0.008, 1200.0, 5.0, 0.004, 0.5, rng);
        Foley.Knock(track, 0.008, 900.0, 0.006, 0.3, rng);
        return Room.Add(track, 0.35, 0.5, 0.35, 0.12);
    }

    public static Track ItemSet2()
    {
        var rng = Rng.FromName("ItemSet2");
        var track = new Track(SampleRate, 0.45, false);
        // Pushed home: the click of the catch, then the solid clunk of the seat.
        Foley.Click(track, 0.005, 2800.0, 5.0, 0.003, 0.6, rng);
        Foley.Thud(track, 0.05, 140.0, 0.05, 0.9, rng);
        Foley.Knock(track, 0.05, 380.0, 0.03, 0.55, rng);
        Foley.Click(track, 0.053, 1500.0, 3.0, 0.004, 0.3, rng);
        return Room.Add(track, 0.4, 0.5, 0.4, 0.15);
    }

    public static Track ItemSet()
    {
        var rng = Rng.FromName("ItemSet");
        var track = new Track(SampleRate, 0.35, false);
        Foley.Knock(track, 0.005, 520.0, 0.025, 0.9, rng);
        Foley.Click(track, 0.006, 2200.0, 4.0, 0.003, 0.4, rng);
        return Room.Add(track, 0.4, 0.5, 0.4, 0.15);
    }
}
