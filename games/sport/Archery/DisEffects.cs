using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>Shows the pop of a clay target where it fell, reusing finished pops.</summary>
public sealed class DisEffects : Component
{
    /// <summary>The live one of the scene running on this thread.</summary>
    public static DisEffects? instance => current;

    [ThreadStatic]
    static DisEffects? current;

    /// <summary>Makes one pop, carrying a <see cref="PopRing"/> that plays when shown.</summary>
    public required Func<Node> template { get; init; }

    Queue<PopRing> effects = new();

    protected override void Awake()
    {
        current = this;
        effects = new();
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>Shows one pop at a world point, when a spawner exists.</summary>
    public static void CallEffect(Vector2 pos) => instance?.Show(pos);

    void Show(Vector2 pos)
    {
        PopRing? pop = null;
        while (pop == null && effects.TryDequeue(out var kept))
            if (!kept.IsDestroyed)
                pop = kept;
        if (pop == null)
        {
            var node = template();
            node.Active = false;
            Node.Add(node);
            pop = node.Require<PopRing>();
            pop.Done = effects.Enqueue;
        }
        pop.Node.Active = false;
        pop.Node.Scale = Vector2.One;
        pop.Node.WorldPosition = pos;
        pop.Node.Active = true;
    }
}
