namespace Halfsies.Engine;

/// <summary>
/// Holds the body on this node to <see cref="Connected"/> as they stand when the joint takes hold: they move as one and
/// do not collide with each other. Switching the component off lets go.
/// </summary>
public sealed class FixedJoint : Component
{
    Body? connected;

    internal PhysicsWorld? World;
    internal nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint? Aether;
    internal Body? JoinedA,
        JoinedB;

    /// <summary>The other body; the joint holds nothing while this is null.</summary>
    public Body? Connected
    {
        get => connected;
        set
        {
            if (connected == value)
                return;
            connected = value;
            World?.Release(this);
        }
    }

    protected override void OnEnable() => Scene?.Physics.Enable(this);

    protected override void OnDisable() => World?.Remove(this);

    internal override void OnSceneDetach() => World?.Remove(this);
}
