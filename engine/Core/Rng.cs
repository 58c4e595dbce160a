namespace Halfsies.Engine;

/// <summary>
/// A small, fast, seedable random source (xoshiro128**). The same seed gives the same numbers on every machine.
/// Float ranges include both ends; integer ranges exclude the top.
/// </summary>
public sealed class Rng
{
    uint s0,
        s1,
        s2,
        s3;

    public Rng(ulong seed) => Reseed(seed);

    public void Reseed(ulong seed)
    {
        ulong z = seed;
        s0 = (uint)SplitMix(ref z);
        s1 = (uint)SplitMix(ref z);
        s2 = (uint)SplitMix(ref z);
        s3 = (uint)SplitMix(ref z);
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = uint.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = uint.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value() => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>An integer in [min, max), the top excluded; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        return min + (int)((ulong)NextUInt() * (ulong)(max - min) >> 32);
    }

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(IReadOnlyList<T> list) => list[Range(0, list.Count)];

    /// <summary>Shuffles in place (Fisher-Yates).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        float a = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Value());
        return new(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
