using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Moves a node's position between two points; only x and y are used.</summary>
public sealed class RectMoveTweener : Component, ITweener
{
    /// <summary>The node moved; its own when unset.</summary>
    public Node? target;

    public Vector3 StartPos;
    public Vector3 EndPos;

    public void Set(Vector3 start, Vector3 end)
    {
        StartPos = start;
        EndPos = end;
    }

    public void FrontSet(float frontProcess, bool enterActiveOnRun) => Move(StartPos + frontProcess * (EndPos - StartPos));

    public void BackSet(float frontProcess, bool enterActiveOnRun) => Move(EndPos + frontProcess * (StartPos - EndPos));

    void Move(Vector3 at)
    {
        target ??= Node;
        if (target != null)
            target.Position = new(at.X, at.Y);
    }
}
