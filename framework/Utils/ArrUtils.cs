using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Random orders and picks of arrays.</summary>
public sealed class ArrUtils : PureSingleton<ArrUtils>
{
    /// <summary>Mixes in place with as many random pair exchanges as there are elements; not a uniform shuffle, and it may change nothing.</summary>
    public void GetRandomArray<T>(T[] arr, Rng? random = null)
    {
        var r = random ?? RuleRandom.Source;
        int n = arr.Length;
        for (int i = 0; i < n; i++)
        {
            int b = r.Range(0, n);
            int c = r.Range(0, n);
            (arr[b], arr[c]) = (arr[c], arr[b]);
        }
    }

    /// <summary>A random element; a draw of exactly 1 is held to the last one.</summary>
    public T RandomToItem<T>(T[] arr, Rng? random = null)
    {
        float v = (random ?? RuleRandom.Source).Value();
        return arr[Math.Min((int)MathF.Floor(v * arr.Length), arr.Length - 1)];
    }
}
