using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A panel that the finger drags about its interface root, held where it was grabbed.</summary>
public sealed class DragPanel : Component, IDragHandler, IEndDragHandler
{
    Node rt = null!;
    Node? canvasRt;
    public bool isFirst = true;
    public Vector2 panelUguiPos;

    protected override void Start()
    {
        rt = Node;
        canvasRt = Scene?.Canvas is { } c && c.IsAncestorOf(Node) ? c : null;
        Node.Hittable = true;
    }

    public void OnDrag(PointerEvent e)
    {
        var world = Scene.ScreenToWorld(e.Position);
        if (isFirst)
        {
            isFirst = false;
            panelUguiPos = rt.ToLocal(world);
        }
        if (canvasRt == null || rt.Parent == null)
            return;
        // The anchored position lives in the parent's space; the grab point is kept under the finger.
        var inParent = rt.Parent.ToLocal(world);
        var pivotNow = rt.Parent.ToLocal(rt.WorldPosition);
        rt.Position += inParent - pivotNow - panelUguiPos * rt.Scale;
    }

    // The engine has no drop events; a drag that ends over the panel is the drop on it that a release over any drop target
    // would be, so that the next drag takes its own grab point.
    public void OnEndDrag(PointerEvent e)
    {
        if (rt != null && rt.Contains(Scene.ScreenToWorld(e.Position)))
            OnDrop();
    }

    /// <summary>Something was dropped on the panel: the next drag takes a new grab point.</summary>
    public void OnDrop()
    {
        if (isFirst)
            Log.Info("Drop item On it");
        else
            isFirst = true;
    }
}

/// <summary>The base of things dragged by a finger: it follows the finger, keeping the grab offset unless told otherwise.</summary>
public abstract class DragUi : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool isPrecision = true;
    public Vector3 offect;
    protected Node m_rt = null!;

    protected override void Start()
    {
        m_rt = Node;
        Node.Hittable = true;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        StartDrag();
        var world = Scene.ScreenToWorld(e.Position);
        var o = isPrecision ? m_rt.WorldPosition - world : Vector2.Zero;
        offect = new(o, 0);
        Move(e);
    }

    public void OnDrag(PointerEvent e) => Move(e);

    public void OnEndDrag(PointerEvent e)
    {
        Move(e);
        EndDrag(m_rt.Position);
    }

    void Move(PointerEvent e)
    {
        var world = Scene.ScreenToWorld(e.Position);
        if (float.IsFinite(world.X) && float.IsFinite(world.Y))
            m_rt.WorldPosition = world + new Vector2(offect.X, offect.Y);
    }

    public abstract void EndDrag(Vector2 v2);

    public abstract void StartDrag();
}
