namespace Escape.Tools.SoundGen.Dsp;

/// <summary>
/// Transcendental functions built only from IEEE add, multiply and divide, so every machine and runtime
/// renders the same bits (the platform's sin and exp may differ in the last place).
/// </summary>
public static class DMath
{
    public const double Pi = 3.14159265358979323846;
    public const double TwoPi = 2.0 * Pi;

    private const double Ln2Hi = 6.93147180369123816490e-01;
    private const double Ln2Lo = 1.90821492927058770002e-10;
    private const double Ln2 = 0.69314718055994530942;

    /// <summary>sin(2 pi cycles), exact range reduction on the cycle count.</summary>
    public static double SinCycles(double cycles)
    {
        var x = cycles * 4.0;
        var k = Math.Round(x);
        var r = (x - k) * (Pi / 2.0);
        var quadrant = (long)k & 3;
        return quadrant switch
        {
            0 => SinPoly(r),
            1 => CosPoly(r),
            2 => -SinPoly(r),
            _ => -CosPoly(r),
        };
    }

    public static double CosCycles(double cycles) => SinCycles(cycles + 0.25);

    public static double Sin(double x) => SinCycles(x / TwoPi);

    public static double Cos(double x) => SinCycles(x / TwoPi + 0.25);

    public static double Tan(double x) => Sin(x) / Cos(x);

    public static double Exp(double x)
    {
        if (x < -740.0)
            return 0.0;
        if (x > 709.0)
            return double.PositiveInfinity;
        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2Hi - k * Ln2Lo;
        // Taylor series to r^13: |r| <= ln2 / 2 keeps the error below 1e-17.
        var p = 1.0 + r * (1.0 + r / 2.0 * (1.0 + r / 3.0 * (1.0 + r / 4.0 * (1.0 + r / 5.0 * (1.0 + r / 6.0
            * (1.0 + r / 7.0 * (1.0 + r / 8.0 * (1.0 + r / 9.0 * (1.0 + r / 10.0 * (1.0 + r / 11.0
            * (1.0 + r / 12.0 * (1.0 + r / 13.0))))))))))));
        return Math.ScaleB(p, (int)k);
    }

    public static double Log(double x)
    {
        if (x <= 0.0)
            return double.NegativeInfinity;
        var e = Math.ILogB(x);
        var m = Math.ScaleB(x, -e);
        if (m > 1.4142135623730951)
        {
            m *= 0.5;
            e++;
        }
        var s = (m - 1.0) / (m + 1.0);
        var s2 = s * s;
        // 2 atanh(s) = log(m); |s| <= 0.172 so a few odd terms suffice.
        var series = 1.0 + s2 * (1.0 / 3.0 + s2 * (1.0 / 5.0 + s2 * (1.0 / 7.0 + s2 * (1.0 / 9.0 + s2
            * (1.0 / 11.0 + s2 * (1.0 / 13.0 + s2 * (1.0 / 15.0 + s2 * (1.0 / 17.0 + s2 / 19.0))))))));
        return e * Ln2 + 2.0 * s * series;
    }

    public static double Pow(double x, double y) => x <= 0.0 ? 0.0 : Exp(y * Log(x));

    public static double Tanh(double x)
    {
        if (x > 20.0)
            return 1.0;
        if (x < -20.0)
            return -1.0;
        var e = Exp(2.0 * x);
        return (e - 1.0) / (e + 1.0);
    }

    public static double DbToGain(double db) => Exp(db * (Ln10 / 20.0));

    public static double GainToDb(double gain) => gain <= 0.0 ? double.NegativeInfinity : 20.0 * Log(gain) / Ln10;

    /// <summary>The fractional part, always in [0, 1).</summary>
    public static double Frac(double x) => x - Math.Floor(x);

    public static double Clamp01(double x) => x < 0.0 ? 0.0 : x > 1.0 ? 1.0 : x;

    public static double Lerp(double a, double b, double t) => a + (b - a) * t;

    /// <summary>Smooth 0..1 ramp (raised cosine) for fades without corners.</summary>
    public static double SmoothStep(double t)
    {
        t = Clamp01(t);
        return 0.5 - 0.5 * CosCycles(0.5 * t);
    }

    private const double Ln10 = 2.30258509299404568402;

    private static double SinPoly(double r)
    {
        var r2 = r * r;
        return r * (1.0 - r2 / 6.0 * (1.0 - r2 / 20.0 * (1.0 - r2 / 42.0 * (1.0 - r2 / 72.0 * (1.0 - r2 / 110.0
            * (1.0 - r2 / 156.0))))));
    }

    private static double CosPoly(double r)
    {
        var r2 = r * r;
        return 1.0 - r2 / 2.0 * (1.0 - r2 / 12.0 * (1.0 - r2 / 30.0 * (1.0 - r2 / 56.0 * (1.0 - r2 / 90.0
            * (1.0 - r2 / 132.0 * (1.0 - r2 / 182.0))))));
    }
}
