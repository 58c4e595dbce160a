using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The base of things dragged by a finger: the node follows the finger, keeping its grab offset when precise.</summary>
public abstract class DragUi : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Keeps the offset between the finger and the node from the drag's start.</summary>
    public bool isPrecision = true;

    /// <summary>The grab offset, in world units.</summary>
    public Vector2 offect;

    protected Node m_rt = null!;

    protected override void Awake() => Node.Hittable = true;

    protected override void Start() => m_rt = Node;

    public void OnBeginDrag(PointerEvent e)
    {
        m_rt ??= Node;
        StartDrag();
        offect = isPrecision ? m_rt.WorldPosition - e.WorldPosition : Vector2.Zero;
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
        var world = e.WorldPosition;
        if (float.IsFinite(world.X) && float.IsFinite(world.Y))
            m_rt.WorldPosition = world + offect;
    }

    /// <summary>Told the node's position after the last move.</summary>
    public abstract void EndDrag(Vector2 v2);

    /// <summary>Runs before the first move of a drag.</summary>
    public abstract void StartDrag();
}
