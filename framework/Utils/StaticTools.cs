using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Walks of the node tree and small searches.</summary>
public static class StaticTools
{
    /// <summary>Keeps a drawable's colour and replaces its alpha.</summary>
    public static void SetAlpha(Drawable image, float alpha) => image.Tint = image.Tint.WithAlpha(alpha);

    /// <summary>Opens the store page of an app.</summary>
    public static void OpenAppStore(string appID) => Platform.OpenUrl("market://details?id=" + Uri.EscapeDataString(appID));

    /// <summary>Every descendant, depth first: a child, then its own descendants, then the next child.</summary>
    public static List<Node> GetAllChild(Node trans)
    {
        var all = new List<Node>();
        ForeachAllChild(trans, (_, _, child) => all.Add(child));
        return all;
    }

    /// <summary>Calls eachItem(depth, index, child) for every descendant in depth-first order; depth is 1 for trans's own children.</summary>
    public static void ForeachAllChild(Node trans, Action<int, int, Node>? eachItem) => Walk(trans, 1, eachItem);

    static void Walk(Node node, int depth, Action<int, int, Node>? eachItem)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            eachItem?.Invoke(depth, i, child);
            Walk(child, depth + 1, eachItem);
        }
    }

    /// <summary>The position of the first element that funAction accepts; -1 when none does or there is no test.</summary>
    public static int Exsit<T>(IEnumerable<T> data, Func<T, bool>? funAction)
    {
        if (funAction == null)
            return -1;
        int i = 0;
        foreach (var item in data)
        {
            if (funAction(item))
                return i;
            i++;
        }
        return -1;
    }

    /// <summary>The first element that funAction accepts, else defaultValue.</summary>
    public static T FindItem<T>(IEnumerable<T> data, Func<T, bool>? funAction, T defaultValue)
    {
        if (funAction == null)
            return defaultValue;
        foreach (var item in data)
            if (funAction(item))
                return item;
        return defaultValue;
    }
}
