using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A panel that follows the finger that drags it, keeping the point where it was grabbed under the finger.</summary>
public sealed class DragPanel : Component, IDragHandler, IEndDragHandler
{
    public Node rt = null!;
    public Node? canvasRt;

    /// <summary>Set until a drag takes its grab point; a drop on the panel sets it again.</summary>
    public bool isFirst = true;

    /// <summary>Where in the panel the drag grabbed it.</summary>
    public Vector2 panelUguiPos;

    protected override void Awake() => Node.Hittable = true;

    protected override void Start()
    {
        rt = Node;
        canvasRt = Scene?.Canvas is { } c && c.IsAncestorOf(Node) ? c : null;
    }

    public void OnDrag(PointerEvent e)
    {
        var world = Scene.ScreenToWorld(e.Position);
        if (isFirst)
        {
            isFirst = false;
            panelUguiPos = rt.ToLocal(world);
        }
        if (canvasRt == null)
            return;
        rt.Position = canvasRt.ToLocal(world) - panelUguiPos;
    }

    // A drag that ends over the panel drops on it, as a release over any drop target would.
    public void OnEndDrag(PointerEvent e)
    {
        if (rt.Contains(Scene.ScreenToWorld(e.Position)))
            OnDrop(e);
    }

    /// <summary>Something was dropped on the panel: the next drag takes a new grab point.</summary>
    public void OnDrop(PointerEvent e)
    {
        if (isFirst)
            LogUtil.Log("Drop item On it");
        else
            isFirst = true;
    }
}
