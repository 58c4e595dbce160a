using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Halfsies.Engine;

public enum BodyKind
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies and is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}

/// <summary>
/// A rigid body. It carries every collider on its node and below it (down to the next body), keeps the node and itself in step
/// both ways, and measures velocities and forces in world units. Switching the component off or hiding its node takes the body
/// out of the simulation; it keeps its velocity for when it comes back.
/// </summary>
public sealed class Body : Component
{
    const float DefaultAngularDrag = 0.05f;

    BodyKind kind;
    float mass = 1;
    float drag;
    float angularDrag = DefaultAngularDrag;
    float gravityScale = 1;
    bool fixedRotation;
    bool continuous;
    bool canSleep = true;
    float maxSpeed;
    Vector2 velocity;
    float angularVelocity;

    internal ABody? Aether;
    internal PhysicsWorld? World;
    internal readonly List<Collider> Attached = [];
    internal Vector2 PendingForce;
    internal Vector2? MoveTarget;

    /// <summary>Where code moved a kinematic body's node: the solver sweeps it there during the step.</summary>
    internal Pose? Drive;

    /// <summary>The velocity to give back after a step that swept the body to a target.</summary>
    internal (nkast.Aether.Physics2D.Common.Vector2 Linear, float Angular)? Saved;
    internal int Seq;
    internal int Depth;
    internal float? RotateTarget;

    /// <summary>The node's world matrix as the last step left it; anything else means code or a parent moved the node.</summary>
    internal Matrix3x2 SyncedWorld;
    internal bool Synced;

    /// <summary>World poses before and after the last step, for smoothing drawn motion.</summary>
    internal Pose PreviousPose,
        CurrentPose;
    internal bool Smooth;

    public Body(BodyKind kind = BodyKind.Dynamic) => this.kind = kind;

    /// <summary>A dynamic body seen from above: no gravity.</summary>
    public static Body TopDown() => new() { GravityScale = 0 };

    public static Body Kinematic() => new(BodyKind.Kinematic);

    public static Body Static() => new(BodyKind.Static);

    public BodyKind Kind
    {
        get => kind;
        set
        {
            if (kind == value)
                return;
            kind = value;
            if (Aether != null)
            {
                Aether.BodyType = ToAether(value);
                World!.ApplyMass(this);
                Aether.Awake = true;
            }
        }
    }

    /// <summary>Mass as set, whatever the colliders' sizes; their shapes only spread it for turning.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            if (Aether != null)
                World!.ApplyMass(this);
        }
    }

    /// <summary>Linear drag per second: each step the velocity becomes v / (1 + drag × step).</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0, value);
    }

    /// <summary>Angular drag per second, applied as <see cref="Drag"/> is.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0, value);
    }

    /// <summary>How much of the world's gravity pulls this body; 0 for a body seen from above.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Aether != null)
                Aether.IgnoreGravity = value != 1;
        }
    }

    public bool FixedRotation
    {
        get => fixedRotation;
        set
        {
            fixedRotation = value;
            if (Aether != null)
            {
                Aether.FixedRotation = value;
                World!.ApplyMass(this);
            }
        }
    }

    /// <summary>Sweeps the body between steps so that it cannot pass through a thin or fast thing (a bullet).</summary>
    public bool Continuous
    {
        get => continuous;
        set
        {
            continuous = value;
            if (Aether != null)
                Aether.IsBullet = value;
        }
    }

    /// <summary>Whether the body may rest unsimulated once it stops; a puck that must answer every touch at once may not.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            if (Aether != null)
                Aether.SleepingAllowed = value;
        }
    }

    /// <summary>The fastest the body may go after a step, in world units a second; 0 for no limit. A struck puck stays playable.</summary>
    public float MaxSpeed
    {
        get => maxSpeed;
        set => maxSpeed = MathF.Max(0, value);
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Aether != null ? PhysicsWorld.FromAether(Aether.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (Aether != null && kind != BodyKind.Static)
            {
                Aether.LinearVelocity = PhysicsWorld.ToAether(value);
                if (value != Vector2.Zero)
                    Aether.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Aether != null ? Aether.AngularVelocity * Maths.Rad2Deg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Aether != null && kind != BodyKind.Static)
            {
                Aether.AngularVelocity = value * Maths.Deg2Rad;
                if (value != 0)
                    Aether.Awake = true;
            }
        }
    }

    /// <summary>Whether the body takes part in the simulation: the component's switch, as seen by physics code.</summary>
    public bool Simulated
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>Pushes the body for the next step with a force in world units (mass × units / s²).</summary>
    public void AddForce(Vector2 force) => PendingForce += force;

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (kind != BodyKind.Dynamic)
            return;
        if (Aether != null)
        {
            Aether.ApplyLinearImpulse(PhysicsWorld.ToAether(impulse));
            Aether.Awake = true;
        }
        else
            velocity += impulse / mass;
    }

    /// <summary>Moves the body to a world position during the next step, pushing what lies in the way.</summary>
    public void MovePosition(Vector2 worldPosition) => MoveTarget = worldPosition;

    /// <summary>Turns the body to a world angle in degrees during the next step.</summary>
    public void MoveRotation(float degrees) => RotateTarget = degrees;

    protected override void OnEnable() => Scene?.Physics.Enable(this);

    protected override void OnDisable() => World?.Disable(this);

    protected override void OnDestroy() => World?.Remove(this);

    internal override void OnSceneDetach() => World?.Remove(this);

    /// <summary>Copies what was set before the body joined the simulation.</summary>
    internal void ApplySettings()
    {
        var a = Aether!;
        a.BodyType = ToAether(kind);
        a.FixedRotation = fixedRotation;
        a.IsBullet = continuous;
        a.SleepingAllowed = canSleep;
        a.IgnoreGravity = gravityScale != 1;
        if (kind != BodyKind.Static)
        {
            a.LinearVelocity = PhysicsWorld.ToAether(velocity);
            a.AngularVelocity = angularVelocity * Maths.Deg2Rad;
        }
    }

    /// <summary>Remembers the velocity while the body is out of the simulation.</summary>
    internal void KeepState()
    {
        if (Aether == null)
            return;
        velocity = PhysicsWorld.FromAether(Aether.LinearVelocity);
        angularVelocity = Aether.AngularVelocity * Maths.Rad2Deg;
    }

    static ABodyType ToAether(BodyKind k) =>
        k switch
        {
            BodyKind.Kinematic => ABodyType.Kinematic,
            BodyKind.Static => ABodyType.Static,
            _ => ABodyType.Dynamic,
        };
}
