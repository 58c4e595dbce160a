using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>An item of the field: it hangs on the first open claw that touches it and goes home with it.</summary>
public sealed class StoneMg : Component, ITriggerEnterHandler
{
    /// <summary>Where a carried item sits on the claw, in the claw's units (+y away from the rope's pivot).</summary>
    public static readonly Vector2 CarryOffset = new(0, 60);

    public required Node stoneRt { get; init; }
    public required BoxCollider box2d { get; init; }
    public required EStoneType stoneType { get; init; }

    /// <summary>The claw that carries this item; none while it lies in the field.</summary>
    public ClampMg? Holder { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name.Contains(ClampMg.BoxName, StringComparison.Ordinal) && other.Node.Get<ClampMg>() is { } clamp)
            AttachTo(clamp);
    }

    /// <summary>
    /// Hangs the item on a claw unless the claw is already closed on its way home or another claw has it; the first claw to
    /// take it is its only holder.
    /// </summary>
    public bool AttachTo(ClampMg clamp)
    {
        if (Holder != null)
            return Holder == clamp;
        if (clamp.ClampState == EClampState.Close)
            return false;
        Holder = clamp;
        clamp.Node.Add(stoneRt);
        stoneRt.Position = CarryOffset;
        stoneRt.Rotation = 0;
        box2d.Enabled = false;
        return true;
    }
}
