using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Random orders and picks of lists.</summary>
public sealed class ListUtils : PureSingleton<ListUtils>
{
    /// <summary>
    /// A new list with the same elements in random order: each element is inserted at a uniform position of the list built so far, so
    /// every order is equally likely. The generator is made for each call, seeded from the rules' numbers so that a seed replays.
    /// </summary>
    public List<T> RandomSortList<T>(IReadOnlyList<T> list, Rng? random = null)
    {
        var generator = new Random((int)(random ?? RuleRandom.Source).NextUInt());
        var result = new List<T>(list.Count);
        foreach (var item in list)
            result.Insert(generator.Next(result.Count + 1), item);
        return result;
    }

    /// <summary>A random element; a draw of exactly 1 is held to the last one.</summary>
    public T RandomToItem<T>(IReadOnlyList<T> list, Rng? random = null)
    {
        float v = (random ?? RuleRandom.Source).Value();
        return list[Math.Min((int)MathF.Floor(v * list.Count), list.Count - 1)];
    }

    /// <summary>Exchanges two elements in place and returns the same list.</summary>
    public List<T> Swap<T>(List<T> list, int index1, int index2)
    {
        (list[index1], list[index2]) = (list[index2], list[index1]);
        return list;
    }
}
