namespace Blipdash.Engine;

/// <summary>A seeded stream of random numbers (SplitMix64), the same on every machine.</summary>
public sealed class RandomSource(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>From 0 up to but not including 1.</summary>
    public double NextDouble() => (Next() >> 11) / (double)(1UL << 53);

    /// <summary>From 0 up to but not including 1.</summary>
    public float NextFloat() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>From min up to but not including max; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(NextDouble() * ((long)max - min)));

    /// <summary>From min to max; rounding can give max itself.</summary>
    public float Range(float min, float max) => min + (NextFloat() * (max - min));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private ulong Next()
    {
        state += 0x9E3779B97F4A7C15;
        var mixed = (state ^ (state >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
