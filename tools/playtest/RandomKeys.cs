using Halfsies.Engine;

namespace Halfsies.Playtest;

/// <summary>
/// Plays the human sides through their keys at random: each side presses or lets go of one of its keys now and then.
/// Against the computer only red's set plays, as both sets would drive red anyway.
/// </summary>
sealed class RandomKeys(Input input, ulong seed, bool bothSides)
{
    public static readonly Key[] RedKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.T, Key.F, Key.G, Key.H];
    public static readonly Key[] BlueKeys = [Key.Up, Key.Left, Key.Down, Key.Right, Key.Enter, Key.I, Key.J, Key.K, Key.L];

    /// <summary>Mean seconds between one side's key changes.</summary>
    const float MeanGapSeconds = 0.18f;

    readonly Rng rng = new(seed * 7919 + 13);
    readonly HashSet<Key> held = [];

    public void Act(float deltaSeconds)
    {
        Side(RedKeys, deltaSeconds);
        if (bothSides)
            Side(BlueKeys, deltaSeconds);
    }

    void Side(Key[] keys, float deltaSeconds)
    {
        if (!rng.Chance(deltaSeconds / MeanGapSeconds))
            return;
        var key = rng.Pick(keys);
        if (held.Remove(key))
            input.KeyUp(key);
        else
        {
            held.Add(key);
            input.KeyDown(key);
        }
    }

    public void ReleaseAll()
    {
        foreach (var key in held)
            input.KeyUp(key);
        held.Clear();
    }
}
