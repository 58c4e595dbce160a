using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>The pool of mallet hit bursts: each shows for a second where a mallet met the puck, then waits for the next hit.</summary>
public sealed class LineParent : Component
{
    /// <summary>How long a burst stays out of the pool, in seconds.</summary>
    public const float ShowSeconds = 1;

    /// <summary>The live one of the scene running on this thread: a scene and its game run on one thread, and scenes on other threads keep theirs.</summary>
    public static LineParent? instance => current;

    [ThreadStatic]
    static LineParent? current;

    /// <summary>Makes one burst.</summary>
    public required Func<Node> tempObject { get; init; }

    public readonly Queue<Node> queue = new();

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>A burst at a world point, when the pool lives.</summary>
    public static void Show(Vector2 point) => instance?.ShowItem(point);

    public void ShowItem(Vector2 point)
    {
        var item = queue.Count > 0 ? queue.Dequeue() : tempObject();
        if (item.Parent != Node)
            Node.Add(item);
        item.Scale = Vector2.One;
        // Decoration takes the scene's own numbers, never the rules'.
        item.Rotation = Scene!.Decor.Range(0f, 360f);
        item.Position = Node.ToLocal(point);
        item.Active = true;
        After(
            ShowSeconds,
            () =>
            {
                item.Active = false;
                queue.Enqueue(item);
            }
        );
    }
}
