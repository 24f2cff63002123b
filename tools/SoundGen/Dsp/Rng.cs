namespace Escape.Tools.SoundGen.Dsp;

/// <summary>A small seeded generator (SplitMix64): the same seed always gives the same sequence.</summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    /// <summary>A seed made from a name (FNV-1a), stable across runs unlike string hash codes.</summary>
    public static Rng FromName(string name, ulong salt = 0)
    {
        var hash = 14695981039346656037UL ^ salt;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new Rng(hash);
    }

    public ulong NextUInt64()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextUInt64() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>Uniform in [-1, 1).</summary>
    public double Bipolar() => Next() * 2.0 - 1.0;

    public double Range(double min, double max) => min + (max - min) * Next();

    public int Int(int maxExclusive) => (int)(Next() * maxExclusive);

    /// <summary>A new generator seeded from this one, for an independent stream.</summary>
    public Rng Fork() => new(NextUInt64());
}
