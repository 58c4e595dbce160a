using System.Numerics;

namespace Halfsies.Engine;

/// <summary>One side's view of a collision.</summary>
/// <param name="Other">The collider touched.</param>
/// <param name="OtherNode">The other collider's own node (not its body's).</param>
/// <param name="Point">Where they touch, in world units.</param>
/// <param name="Normal">Unit vector from the other collider toward this one: the way this side is pushed.</param>
/// <param name="RelativeVelocity">This side's velocity minus the other's at the point, in world units per second, as they met.</param>
public readonly record struct Contact(Collider Other, Node OtherNode, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);

/// <summary>A ray's first hit.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Node">The collider's own node.</param>
/// <param name="Point">Where the ray meets its surface, in world units.</param>
/// <param name="Normal">The surface's unit normal there.</param>
/// <param name="Distance">From the ray's origin, in world units.</param>
public readonly record struct RayHit(Collider Collider, Node Node, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>Told when one of the node's colliders (or its body's) starts touching another. Contacts arrive after the solver.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Contact contact);
}

/// <summary>Told at every physics step while two colliders keep touching.</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Contact contact);
}

/// <summary>Told when two colliders stop touching, or one of them goes.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Contact contact);
}

/// <summary>Told when a trigger and another collider start to overlap; both sides hear it.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Told at every physics step while a trigger overlaps another collider, at rest too.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

/// <summary>Told when a trigger and another collider stop overlapping, or one of them goes.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}

/// <summary>The contact handlers a component implements, a bit each, in the order collision enter, stay, exit, trigger enter, stay, exit.</summary>
static class ContactHandlers
{
    public static int MaskOf(Component c) =>
        (c is ICollisionEnterHandler ? 1 : 0)
        | (c is ICollisionStayHandler ? 2 : 0)
        | (c is ICollisionExitHandler ? 4 : 0)
        | (c is ITriggerEnterHandler ? 8 : 0)
        | (c is ITriggerStayHandler ? 16 : 0)
        | (c is ITriggerExitHandler ? 32 : 0);
}
