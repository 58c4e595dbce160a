using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The pooling step of short-lived objects.</summary>
public static class GameUtils
{
    /// <summary>Shows and returns the first pooled object that is hidden, else builds a new one under parent and adds it to the pool.</summary>
    public static Node CreatePool(Node parent, ref List<Node> list, Func<Node> template)
    {
        foreach (var item in list)
            if (!item.IsDestroyed && !item.IsLive)
            {
                item.Active = true;
                return item;
            }
        var made = template();
        parent.Add(made);
        list.Add(made);
        return made;
    }
}
