using Halfsies.Engine;

namespace Halfsies.Shell;

internal static class NodeWiring
{
    /// <summary>Adds a component and hands the node back, so that a tree reads as one expression.</summary>
    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }
}
