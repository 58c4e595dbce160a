/*
 * Mirrors a scene's node tree into one Aether world and brings the results back. Advance banks
 * frame time and spends it in whole steps; each step syncs bodies, colliders and joints in that
 * order, since fixtures need their owner's body and welds need both, then solves, writes poses to
 * nodes and has the tracker report contacts. Components only register through Enable, and their
 * solver objects are made or replaced by the next sync. Ray and overlap queries run that sync too,
 * in a mode that leaves kinematic moves pending for the step. BeginDraw lends nodes an
 * interpolated pose that EndDraw must take back before anything else reads them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Halfsies.Engine;

/// <summary>
/// The scene's rigid bodies. Steps are <see cref="Clock.FixedStep"/> long; each runs the fixed-update hooks, takes over whatever
/// code or a parent moved, runs the solver, writes bodies back to their nodes and then delivers contacts.
/// </summary>
/// <remarks>
/// The solver works in its own units, <see cref="AetherPerUnit"/> to a world unit, so that its resting threshold for bounces
/// (1 of its units per second) lies well under a slow ball's speed. A step is cut into substeps whenever something moves
/// fast enough to near the solver's fixed cap on one substep's travel (2 of its units).
/// </remarks>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;

    /// <summary>Solver units per world unit.</summary>
    internal const float AetherPerUnit = 10f;

    /// <summary>The farthest anything may travel in one substep, world units: under the solver's cap of 0.2 with a margin.</summary>
    const float SubstepTravel = 0.15f;

    /// <summary>
    /// Bounds the cost of a step: past 16 × 0.15 = 2.4 world units of travel per step, each substep
    /// covers more than SubstepTravel.
    /// </summary>
    const int MaxSubsteps = 16;

    /// <summary>A kinematic body that code moves farther than this in one step (world units) jumps instead of sweeping there.</summary>
    const float TeleportDistance = 2f;

    /// <summary>Relative change of a collider's placement on its body under which its shape is kept.</summary>
    const float ReshapeTolerance = 1e-4f;

    static readonly Vector2 DefaultGravity = new(0, -9.81f);

    readonly Scene scene;
    readonly World world;
    readonly List<Body> bodies = [];
    /// <summary>
    /// Rebuilt by WriteBack and read again by BeginDraw on later frames, so it may hold bodies that
    /// have been removed or switched off since.
    /// </summary>
    readonly List<Body> writeOrder = [];
    readonly List<Collider> colliders = [];
    readonly List<FixedJoint> joints = [];
    /// <summary>
    /// Reused by Rebuild to spare a list per collider; empty between calls.
    /// </summary>
    readonly List<AShape> shapeScratch = [];
    /// <summary>
    /// One row per layer, bit b of row a saying that a meets b. SetCollides writes both halves,
    /// which keeps the table symmetric.
    /// </summary>
    readonly uint[] collides = new uint[LayerCount];
    readonly ContactTracker tracker;
    /// <summary>
    /// Not readonly because world.Step takes it by ref.
    /// </summary>
    SolverIterations iterations = new()
    {
        VelocityIterations = 10,
        PositionIterations = 4,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };
    /// <summary>
    /// Time received but not yet stepped. The tolerance in Advance can leave it a hair below zero.
    /// </summary>
    double accumulator;
    Vector2 gravity = DefaultGravity;
    /// <summary>
    /// Shared by body Seq and collider Id. It starts at 1 because an Id of 0 means none was given
    /// yet.
    /// </summary>
    int nextId = 1;

    public PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        Array.Fill(collides, uint.MaxValue);
        world = new World(ToAether(gravity));
        var cm = world.ContactManager;
        // With thresholds that are not reached, the solver stays on the calling thread; OnBegin
        // changes plain collections that have no locks.
        cm.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        cm.PositionConstraintsMultithreadThreshold = int.MaxValue;
        cm.CollideMultithreadThreshold = int.MaxValue;
        cm.ContactFilter = ShouldTouch;
        tracker = new ContactTracker(this, world);
        // The tracker takes the world in its constructor, so it can be hooked up only after the
        // world exists.
        cm.BeginContact = tracker.OnBegin;
    }

    internal Scene Scene => scene;

    /// <summary>Steps run since the scene began.</summary>
    public long Steps { get; private set; }

    /// <summary>World units per second²; (0, -9.81) at first.</summary>
    public Vector2 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            world.Gravity = ToAether(value);
            // A sleeping body is not integrated and would ignore the new gravity until something
            // touched it.
            foreach (var b in bodies)
                if (b.Aether != null)
                    b.Aether.Awake = true;
        }
    }

    /// <summary>Bodies in the solver, the static colliders' own included: 0 once everything has gone.</summary>
    public int BodyCount => world.BodyList.Count;

    /// <summary>Says whether colliders on two layers touch each other; every pair does at first. Triggers and rays obey it too.</summary>
    public void SetCollides(int a, int b, bool value)
    {
        // The cast to uint tests both ends at once: -1 becomes 4294967295, which is above 31.
        if ((uint)a >= LayerCount || (uint)b >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0 to 31.");
        SetBit(a, b, value);
        SetBit(b, a, value);
        // Fixtures carry their own copy of a layer's row, so those on either layer must be given
        // the new one.
        foreach (var c in colliders)
            if (c.Layer == a || c.Layer == b)
                ApplyLayer(c);
    }

    public bool Collides(int a, int b) => (collides[a] & (1u << b)) != 0;

    /// <summary>
    /// For a = 2 and b = 3 the mask is 8: setting ORs it into row 2, clearing ANDs with its
    /// complement.
    /// </summary>
    void SetBit(int a, int b, bool value) => collides[a] = value ? collides[a] | 1u << b : collides[a] & ~(1u << b);

    // ---- conversions ----

    internal static AVec ToAether(Vector2 v) => new(v.X * AetherPerUnit, v.Y * AetherPerUnit);

    internal static Vector2 FromAether(AVec v) => new(v.X / AetherPerUnit, v.Y / AetherPerUnit);

    static Pose PoseOf(ABody a) => new(FromAether(a.Position), a.Rotation);

    /// <summary>Puts a body somewhere new; what rested on it wakes, as the solver would leave it hanging asleep.</summary>
    static void Place(ABody a, in Pose p)
    {
        var pos = ToAether(p.Position);
        a.SetTransform(ref pos, p.Angle);
        WakeTouching(a);
    }

    /// <summary>Wakes every body touching this one: the solver wakes nothing when a support moves or goes.</summary>
    static void WakeTouching(ABody a)
    {
        // Contact edges exist as soon as the solver's bounding boxes overlap, so a body that is
        // merely close may be woken as well.
        for (var e = a.ContactList; e != null; e = e.Next)
            if (e.Other is { BodyType: BodyType.Dynamic } other)
                other.Awake = true;
    }

    // ---- membership ----

    internal void Enable(Body b)
    {
        // Also runs when a body is switched back on. Disable leaves it in the list, hence the
        // Contains test, and it then keeps its Seq.
        b.World = this;
        if (!bodies.Contains(b))
        {
            b.Seq = nextId++;
            bodies.Add(b);
        }
        // The solver body outlives being switched off, but its node may have moved meanwhile;
        // clearing Synced makes the next sync place it afresh.
        if (b.Aether != null)
        {
            b.Aether.Enabled = true;
            b.Synced = false;
        }
    }

    internal void Disable(Body b)
    {
        b.KeepState();
        if (b.Aether != null)
        {
            // Must come before disabling, which destroys the contacts that WakeTouching walks.
            WakeTouching(b.Aether);
            b.Aether.Enabled = false;
        }
    }

    internal void Remove(Body b)
    {
        if (b.World != this)
            return;
        b.KeepState();
        bodies.Remove(b);
        // Runs backwards because Detach takes each collider out of this same list. The colliders
        // stay registered, so the next sync finds them another owner or makes them static.
        for (int i = b.Attached.Count - 1; i >= 0; i--)
            Detach(b.Attached[i]);
        b.Attached.Clear();
        if (b.Aether != null)
        {
            WakeTouching(b.Aether);
            // The solver drops joints attached to a removed body by itself, which is why joint
            // code here checks whether a weld still has a world.
            world.Remove(b.Aether);
            b.Aether = null;
        }
        b.World = null;
    }

    internal void Enable(Collider c)
    {
        c.World = this;
        // An Id is given once and survives disabling, as contact pair keys and the creation order
        // of query results rest on it.
        if (c.Id == 0)
            c.Id = nextId++;
        if (!colliders.Contains(c))
            colliders.Add(c);
        c.ShapeDirty = true;
    }

    /// <summary>
    /// World stays set, so a Remove that follows still passes its check.
    /// </summary>
    internal void Disable(Collider c)
    {
        colliders.Remove(c);
        Detach(c);
    }

    internal void Remove(Collider c)
    {
        if (c.World != this)
            return;
        Disable(c);
        c.World = null;
    }

    /// <summary>Takes a collider's fixtures off its host and drops its own static body.</summary>
    void Detach(Collider c)
    {
        // Fixtures go first, while the host is still in the solver: their contacts are needed to
        // wake what rested on them.
        RemoveFixtures(c);
        c.Owner?.Attached.Remove(c);
        c.Owner = null;
        c.Host = null;
        if (c.OwnHost != null)
        {
            WakeTouching(c.OwnHost);
            world.Remove(c.OwnHost);
            c.OwnHost = null;
        }
        // The next sync must build the shapes again, whichever host it picks.
        c.ShapeDirty = true;
    }

    static void RemoveFixtures(Collider c)
    {
        if (c.Fixtures.Count > 0 && c.Fixtures[0].Body is { World: not null } host)
            WakeTouching(host);
        // A fixture whose body has already left the solver is just forgotten.
        foreach (var f in c.Fixtures)
            if (f.Body != null && f.Body.World != null)
                f.Body.Remove(f);
        c.Fixtures.Clear();
    }

    /// <summary>
    /// Nothing is welded yet; SyncJoint does that once both bodies are active and built.
    /// </summary>
    internal void Enable(FixedJoint j)
    {
        j.World = this;
        if (!joints.Contains(j))
            joints.Add(j);
    }

    internal void Remove(FixedJoint j)
    {
        Release(j);
        joints.Remove(j);
        j.World = null;
    }

    /// <summary>
    /// The joint stays listed, so after a change of Connected the next sync welds it again with the
    /// bodies as they stand then.
    /// </summary>
    internal void Release(FixedJoint j)
    {
        if (j.Aether != null && j.Aether.World != null)
            world.Remove(j.Aether);
        j.Aether = null;
        j.JoinedA = j.JoinedB = null;
    }

    // ---- stepping ----

    internal void Advance(float dt)
    {
        accumulator += dt;
        // The small tolerance lets a sum that rounding left just short of a step still count as
        // one. With 3.4 steps banked, three run and 0.4 remains as the drawing alpha.
        while (accumulator >= Clock.FixedStep - 1e-6)
        {
            accumulator -= Clock.FixedStep;
            Step();
        }
        scene.Clock.PhysicsAlpha = (float)Math.Clamp(accumulator / Clock.FixedStep, 0, 1);
    }

    /// <summary>
    /// Hooks run before the sync so that their moves count in this step. Contacts are delivered
    /// after WriteBack, so handlers see nodes where the solver left them, and what they move is
    /// picked up by the next sync.
    /// </summary>
    void Step()
    {
        Steps++;
        scene.FixedStep();
        Sync(forQuery: false);
        Solve(Clock.FixedStep);
        WriteBack();
        tracker.Collect(colliders);
        tracker.Deliver();
    }

    /// <summary>Brings the solver up to date with the tree: new bodies and shapes, and whatever code or a parent moved.</summary>
    void Sync(bool forQuery)
    {
        for (int i = 0; i < bodies.Count; i++)
            SyncBody(bodies[i], forQuery);
        for (int i = 0; i < colliders.Count; i++)
            SyncCollider(colliders[i]);
        for (int i = 0; i < joints.Count; i++)
            SyncJoint(joints[i]);
    }

    void SyncBody(Body b, bool forQuery)
    {
        var node = b.Node;
        if (!b.IsActive || b.IsDestroyed)
            return;
        var m = node.WorldMatrix;
        var pose = Pose.Of(m);
        if (b.Aether == null)
        {
            b.Aether = world.CreateBody(ToAether(pose.Position), pose.Angle, BodyType.Dynamic);
            b.Aether.Tag = b;
            b.ApplySettings();
            ApplyMass(b);
            // Makes the code below fall through to Place, whatever SyncedWorld held before.
            b.Synced = false;
        }
        b.Drive = null;
        // Exact equality works because SyncedWorld was read from the node itself after the last
        // write, not computed from the pose.
        if (b.Synced && m == b.SyncedWorld)
            return;
        // A short kinematic move becomes a drive, which Solve turns into velocity so that the body
        // pushes what it meets. A move of 1.5 units sweeps, one of 2.5 falls through and jumps.
        if (
            b.Synced
            && !forQuery
            && b.Kind == BodyKind.Kinematic
            && Vector2.Distance(pose.Position, PoseOf(b.Aether).Position) <= TeleportDistance
        )
        {
            b.Drive = pose;
            return;
        }
        // Placing the body now would use up its move. SyncedWorld stays old, so the next step
        // still sees the change and can sweep.
        if (forQuery && b.Synced && b.Kind == BodyKind.Kinematic)
            return;
        Place(b.Aether, pose);
        b.Aether.Awake = true;
        b.SyncedWorld = m;
        b.Synced = true;
        // With both poses equal, drawing does not smear the jump between the old place and the
        // new.
        b.PreviousPose = b.CurrentPose = pose;
    }

    /// <summary>The nearest body on the collider's node or above it.</summary>
    static Body? FindOwner(Collider c)
    {
        for (var n = c.Node; n != null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Body b && !b.IsDestroyed)
                    return b;
        }
        return null;
    }

    void SyncCollider(Collider c)
    {
        // placeholder
        if (!c.IsActive)
            return;
        var owner = FindOwner(c);
        // The second test catches an owner that is the same component but has a newly made solver
        // body.
        if (owner != c.Owner || (owner != null && c.Host != owner.Aether))
        {
            Detach(c);
            c.Owner = owner;
            owner?.Attached.Add(c);
        }
        var m = c.Node.WorldMatrix;
        Pose hostPose;
        if (owner != null)
        {
            // The owner is switched off and was never built; the collider waits for a later sync.
            if (owner.Aether == null)
                return;
            c.Host = owner.Aether;
            // Taken from the node, not from the solver body: while a kinematic drive is pending
            // the two differ, and the collider has moved along with the node.
            hostPose = Pose.Of(owner.Node.WorldMatrix);
        }
        else
        {
            hostPose = Pose.Of(m);
            if (c.OwnHost == null)
            {
                c.OwnHost = world.CreateBody(ToAether(hostPose.Position), hostPose.Angle, BodyType.Static);
                c.OwnHost.Tag = c;
                c.SyncedWorld = m;
            }
            else if (m != c.SyncedWorld)
            {
                Place(c.OwnHost, hostPose);
                c.SyncedWorld = m;
            }
            c.Host = c.OwnHost;
        }
        // Applied left to right: node to world, world to host, then solver units. With the host at
        // (1, 0) and the collider's node at (3, 0), both unrotated, the node's origin lands at
        // (20, 0).
        var toHost = m * hostPose.Inverse * Matrix3x2.CreateScale(AetherPerUnit);
        if (c.ShapeDirty || c.NodeShapeChanged() || !Near(toHost, c.BuiltFrom))
            Rebuild(c, toHost);
    }

    static bool Near(in Matrix3x2 a, in Matrix3x2 b)
    {
        // The tolerance grows with the matrix: a plain unit scale has 10 on its diagonal, giving
        // 21 × 1e-4 = 0.0021. Since b is what the shape was built from, not last step's matrix,
        // slow drift adds up and does trigger a rebuild.
        float scale = 1 + MathF.Abs(a.M11) + MathF.Abs(a.M12) + MathF.Abs(a.M21) + MathF.Abs(a.M22);
        float tol = ReshapeTolerance * scale;
        return MathF.Abs(a.M11 - b.M11) <= tol
            && MathF.Abs(a.M12 - b.M12) <= tol
            && MathF.Abs(a.M21 - b.M21) <= tol
            && MathF.Abs(a.M22 - b.M22) <= tol
            && MathF.Abs(a.M31 - b.M31) <= tol
            && MathF.Abs(a.M32 - b.M32) <= tol;
    }

    void Rebuild(Collider c, in Matrix3x2 toHost)
    {
        RemoveFixtures(c);
        // Recorded even if the shape proves too small to yield a fixture; otherwise it would be
        // tried again at every sync.
        c.BuiltFrom = toHost;
        c.ShapeDirty = false;
        var host = c.Host!;
        shapeScratch.Clear();
        c.BuildShapes(toHost, shapeScratch);
        foreach (var s in shapeScratch)
        {
            var f = host.CreateFixture(s);
            // Contacts and queries get from a fixture back to its collider through this tag.
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            c.Fixtures.Add(f);
            ApplyLayer(f, c.Layer);
        }
        shapeScratch.Clear();
        // The mass is shared out by area, so changed shapes need new densities.
        if (c.Owner != null)
            ApplyMass(c.Owner);
        host.Awake = true;
    }

    internal void ApplyLayer(Collider c)
    {
        foreach (var f in c.Fixtures)
            ApplyLayer(f, c.Layer);
    }

    void ApplyLayer(Fixture f, int layer)
    {
        // Layer 5 gives category 32. The row is copied as it stands, so a later change to it must
        // be applied again.
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)(int)collides[layer];
    }

    /// <summary>Spreads the body's set mass over its shapes, so that turning follows their layout.</summary>
    internal void ApplyMass(Body b)
    {
        var a = b.Aether!;
        if (a.BodyType != BodyType.Dynamic)
            return;
        float area = 0;
        // At density 1 a shape's mass equals its area, in solver units. Trigger fixtures are in
        // the list and take their share too.
        foreach (var f in a.FixtureList)
        {
            f.Shape.Density = 1;
            area += f.Shape.MassData.Mass;
        }
        // With mass 6 over areas 100 and 200 the density is 0.02, so the shapes weigh 2 and 4. A
        // body without shapes has no area to divide by and is given its mass directly.
        if (area > 0)
        {
            foreach (var f in a.FixtureList)
                f.Shape.Density = b.Mass / area;
            a.ResetMassData();
        }
        else
            a.Mass = b.Mass;
    }

    void SyncJoint(FixedJoint j)
    {
        if (!j.IsActive)
            return;
        var a = j.Node.Get<Body>();
        var b = j.Connected;
        bool ready = a is { IsActive: true, Aether: not null } && b is { IsActive: true, Aether: not null };
        // Lets go when either body is missing, swapped or rebuilt, or when the solver already
        // dropped the weld. The later tests may dereference a and b because !ready is checked
        // first.
        if (
            j.Aether != null
            && (
                !ready
                || j.JoinedA != a
                || j.JoinedB != b
                || j.Aether.World == null
                || j.Aether.BodyA != a!.Aether
                || j.Aether.BodyB != b!.Aether
            )
        )
            Release(j);
        if (!ready || j.Aether != null)
            return;
        // One world point serves as anchor for both, which the final true announces; the weld
        // therefore keeps the bodies' present offset and angle.
        var anchor = a!.Aether!.Position;
        j.Aether = new WeldJoint(a.Aether, b!.Aether!, anchor, anchor, true);
        world.Add(j.Aether);
        j.JoinedA = a;
        j.JoinedB = b;
    }

    /// <summary>
    /// Works in four passes: turn targets into velocities and find the top speed, set damping for
    /// the chosen substeps, run them, then clear one-step requests and restore velocities.
    /// </summary>
    void Solve(float dt)
    {
        float fastest = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var a = b.Aether;
            if (a == null || !a.Enabled || b.Kind == BodyKind.Static)
                continue;
            b.PreviousPose = PoseOf(a);
            b.Saved = null;
            var target = b.Drive;
            // An explicit target takes the place of a drive, and whichever half is missing keeps
            // its current value. RotateTarget is in degrees, poses in radians.
            if (b.MoveTarget != null || b.RotateTarget != null)
            {
                var cur = b.PreviousPose;
                target = new Pose(b.MoveTarget ?? cur.Position, b.RotateTarget is { } r ? r * Maths.Deg2Rad : cur.Angle);
            }
            if (target is { } t)
            {
                // The body reaches its target by a velocity that covers the gap in exactly one
                // step. Its own velocity is kept aside and given back afterwards, so the move
                // leaves no momentum behind.
                b.Saved = (a.LinearVelocity, a.AngularVelocity);
                var cur = b.PreviousPose;
                float turn = t.Angle - cur.Angle;
                // Takes the short way round: from 350° to 10° the difference is -340°, which
                // rounds to -1 turn and becomes +20°.
                turn -= MathF.Round(turn / (2 * MathF.PI)) * 2 * MathF.PI;
                a.LinearVelocity = ToAether((t.Position - cur.Position) / dt);
                a.AngularVelocity = turn / dt;
                a.Awake = true;
            }
            fastest = MathF.Max(fastest, a.LinearVelocity.Length() / AetherPerUnit);
        }
        // At 20 units per second and a dt of 0.02 the travel is 0.4; 0.4 / 0.15 = 2.67, so three
        // substeps. A scene at rest still gets one.
        int n = Math.Clamp((int)MathF.Ceiling(fastest * dt / SubstepTravel), 1, MaxSubsteps);
        float h = dt / n;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Aether is not { Enabled: true } a || b.Kind != BodyKind.Dynamic)
                continue;
            a.LinearDamping = DampingFor(b.Drag, dt, n, h);
            a.AngularDamping = DampingFor(b.AngularDrag, dt, n, h);
        }
        for (int s = 0; s < n; s++)
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                if (b.Aether is not { Enabled: true } a || b.Kind != BodyKind.Dynamic)
                    continue;
                // Applied again in each substep, because the solver clears forces after every one.
                var force = b.PendingForce;
                // Adds the whole scaled gravity, not its difference from 1, so it counts on the
                // solver's own gravity being off for such a body.
                if (b.GravityScale != 1)
                    force += gravity * b.GravityScale * b.Mass;
                if (force != Vector2.Zero)
                {
                    a.ApplyForce(ToAether(force));
                    a.Awake = true;
                }
            }
            world.Step(h, ref iterations);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // Forces and targets last one step. They are cleared for bodies that were skipped
            // above too, so none are saved up while switched off.
            b.PendingForce = Vector2.Zero;
            b.MoveTarget = null;
            b.RotateTarget = null;
            if (b.Saved is { } v && b.Aether != null)
            {
                b.Aether.LinearVelocity = v.Linear;
                b.Aether.AngularVelocity = v.Angular;
            }
            b.Saved = null;
            // Comes after the restore, so the cap also holds for a velocity that was set aside.
            // Scaling keeps the direction; a MaxSpeed of zero means no cap.
            if (b.MaxSpeed > 0 && b.Kind == BodyKind.Dynamic && b.Aether is { } moved)
            {
                float top = b.MaxSpeed * AetherPerUnit;
                float speed = moved.LinearVelocity.Length();
                if (speed > top)
                    moved.LinearVelocity *= top / speed;
            }
        }
    }

    /// <summary>
    /// The solver damps by (1 - c h) each substep; this c makes n substeps of length h together divide the velocity
    /// by (1 + drag × dt), as a single step should.
    /// </summary>
    static float DampingFor(float drag, float dt, int n, float h)
    {
        if (drag <= 0)
            return 0;
        // With drag 1, dt 0.1 and two substeps of 0.05, each must keep 1.1^-0.5 = 0.9535, so c is
        // about 0.931; the two together keep 0.909, which is 1 / 1.1.
        float perSubstep = MathF.Pow(1 + drag * dt, -1f / n);
        return (1 - perSubstep) / h;
    }

    /// <summary>Writes bodies back to their nodes, parents before children, so that a child's world pose is its own body's.</summary>
    void WriteBack()
    {
        writeOrder.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Aether is { Enabled: true } && b.Kind != BodyKind.Static && b.IsActive)
            {
                // Counted anew each step, as nodes may have been moved to another parent.
                b.Depth = Depth(b.Node);
                writeOrder.Add(b);
            }
        }
        writeOrder.Sort(ByDepth);
        foreach (var b in writeOrder)
        {
            var pose = PoseOf(b.Aether!);
            b.CurrentPose = pose;
            // A resting body is not rewritten, which keeps rounding out of its node. It is still
            // written if a parent handled earlier in this loop carried the node away, or if it was
            // being driven.
            if (pose != b.PreviousPose || b.Node.WorldMatrix != b.SyncedWorld || b.Drive != null)
                pose.ApplyTo(b.Node);
            // Read back after the write so that the next sync's exact comparison finds an
            // untouched node equal.
            b.SyncedWorld = b.Node.WorldMatrix;
            b.Synced = true;
            b.Drive = null;
            b.Smooth = pose != b.PreviousPose;
        }
    }

    static int Depth(Node n)
    {
        int d = 0;
        for (var p = n.Parent; p != null; p = p.Parent)
            d++;
        return d;
    }

    /// <summary>
    /// Seq settles ties, since List.Sort does not keep the order of equal items.
    /// </summary>
    static readonly Comparison<Body> ByDepth = static (x, y) => x.Depth != y.Depth ? x.Depth.CompareTo(y.Depth) : x.Seq.CompareTo(y.Seq);

    /// <summary>Fixtures that may meet: not triggers (their overlaps are tested apart), not two of one body.</summary>
    bool ShouldTouch(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor && a.Body != b.Body;

    // ---- drawing ----

    readonly List<(Node Node, Vector2 Position, float Rotation)> drawn = [];

    /// <summary>Called before drawing: places moving bodies where their motion has come by now, between the last two steps.</summary>
    internal void BeginDraw()
    {
        drawn.Clear();
        float alpha = scene.Clock.PhysicsAlpha;
        foreach (var b in writeOrder)
        {
            // A node whose matrix differs from the last step's was moved by code, which wins over
            // smoothing. The same test passes over a body whose parent was just shifted by this
            // loop; it rides along with the parent.
            if (!b.Smooth || !b.IsActive || b.Aether is not { Enabled: true } || b.Node.WorldMatrix != b.SyncedWorld)
                continue;
            var node = b.Node;
            // Local values are kept so that EndDraw restores them exactly; a recomputed pose could
            // look like a move to the next sync.
            drawn.Add((node, node.Position, node.Rotation));
            Pose.Lerp(b.PreviousPose, b.CurrentPose, alpha).ApplyTo(node);
        }
    }

    /// <summary>Called after drawing: puts bodies back on their step poses.</summary>
    internal void EndDraw()
    {
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var (node, position, rotation) = drawn[i];
            node.Position = position;
            node.Rotation = rotation;
        }
        drawn.Clear();
    }

    // ---- queries ----

    RayCastReportFixtureDelegate? rayReport;
    QueryReportFixtureDelegate? pointReport;
    /// <summary>
    /// The arguments and results of the query under way, through which the callbacks talk to their
    /// callers. They allow one query at a time. The origin and radius are in solver units, the
    /// length in world units.
    /// </summary>
    AVec queryOrigin;
    uint queryMask;
    float queryLength;
    float queryRadius;
    RayHit? closest;
    List<RayHit>? allHits;
    List<Collider>? overlaps;
    CircleShape? probe;

    /// <summary>The first collider along a ray, triggers included; colliders that hold the origin are passed through.</summary>
    public RayHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        closest = null;
        // A null list tells OnRay to keep the nearest hit instead of gathering them all.
        allHits = null;
        Cast(origin, direction, distance, layerMask);
        return closest;
    }

    /// <summary>Every collider along a ray, nearest first, each once.</summary>
    public List<RayHit> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        closest = null;
        allHits = [];
        Cast(origin, direction, distance, layerMask);
        var hits = allHits;
        allHits = null;
        hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        // A collider with several fixtures can be hit more than once. Going from the far end and
        // dropping a hit that has a nearer one on the same collider leaves the nearest.
        for (int i = hits.Count - 1; i > 0; i--)
        for (int k = 0; k < i; k++)
            if (hits[k].Collider == hits[i].Collider)
            {
                hits.RemoveAt(i);
                break;
            }
        return hits;
    }

    void Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var dir = Maths.Normalized(direction);
        // A zero direction or length finds nothing, and skips the sync as well.
        if (dir == Vector2.Zero || distance <= 0)
            return;
        // An endless ray reaches past anything on screen.
        const float Reach = 1e4f;
        // The default infinite distance must become finite here: infinity times a zero component
        // of the direction would be NaN.
        distance = MathF.Min(distance, Reach);
        Sync(forQuery: true);
        queryOrigin = ToAether(origin);
        // A mask of -1 turns into 32 set bits, one for each layer.
        queryMask = (uint)layerMask;
        queryLength = distance;
        rayReport ??= OnRay;
        world.RayCast(rayReport, queryOrigin, ToAether(origin + dir * distance));
    }

    /// <summary>
    /// The result steers the solver: -1 ignores this fixture, 1 carries on along the full ray, and
    /// a fraction cuts the ray there, so farther fixtures are skipped.
    /// </summary>
    float OnRay(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (f.Tag is not Collider c || (queryMask & (1u << c.Layer)) == 0 || !f.Body.Enabled)
            return -1;
        if (f.TestPoint(ref queryOrigin))
            return -1;
        var hit = new RayHit(c, c.Node, FromAether(point), Vector2.Normalize(new(normal.X, normal.Y)), fraction * queryLength);
        if (allHits != null)
        {
            allHits.Add(hit);
            return 1;
        }
        // Fixtures arrive in no set order, so equal distances go to the lower Id.
        if (
            closest == null
            || hit.Distance < closest.Value.Distance
            || (hit.Distance == closest.Value.Distance && c.Id < closest.Value.Collider.Id)
        )
            closest = hit;
        return fraction;
    }

    /// <summary>The first collider (by creation) holding a world point.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = -1) => First(Overlap(point, 0, layerMask));

    /// <summary>The first collider (by creation) touching a circle.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = -1) => First(Overlap(center, radius, layerMask));

    /// <summary>Every collider touching a circle, in creation order.</summary>
    public List<Collider> OverlapCircleAll(Vector2 center, float radius, int layerMask = -1) => [.. Overlap(center, radius, layerMask)];

    static Collider? First(List<Collider> found) => found.Count == 0 ? null : found[0];

    /// <summary>
    /// Returns the shared list, which the next overlap query overwrites; a caller must copy it or
    /// take what it needs at once.
    /// </summary>
    List<Collider> Overlap(Vector2 center, float radius, int layerMask)
    {
        Sync(forQuery: true);
        overlaps ??= [];
        overlaps.Clear();
        queryMask = (uint)layerMask;
        // A negative radius counts as zero, which OnOverlap treats as a point test.
        float r = MathF.Max(radius * AetherPerUnit, 0);
        queryRadius = r;
        if (r > 0)
        {
            probe ??= new CircleShape(r, 1);
            probe.Radius = r;
        }
        queryOrigin = ToAether(center);
        pointReport ??= OnOverlap;
        // The small extra width keeps the box from being empty when the radius is zero.
        var aabb = new AABB(queryOrigin, 2 * r + 1e-4f, 2 * r + 1e-4f);
        world.QueryAABB(pointReport, ref aabb);
        overlaps.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return overlaps;
    }

    bool OnOverlap(Fixture f)
    {
        // Returning true means keep looking. The Contains test lists a collider with several
        // fixtures once.
        if (f.Tag is not Collider c || (queryMask & (1u << c.Layer)) == 0 || overlaps!.Contains(c))
            return true;
        if (queryRadius == 0)
        {
            if (f.TestPoint(ref queryOrigin))
                overlaps.Add(c);
            return true;
        }
        var at = new ATransform(queryOrigin, 0);
        f.Body.GetTransform(out var xf);
        if (ShapeOverlap.Test(probe!, at, f.Shape, xf))
            overlaps.Add(c);
        return true;
    }

    // ---- ending ----

    /// <summary>Removes every body: the scene is finished.</summary>
    internal void Clear()
    {
        accumulator = 0;
        // Loops over copies because Remove edits the lists. Bodies go first, which detaches their
        // colliders before those are removed in turn.
        foreach (var b in bodies.ToArray())
            Remove(b);
        foreach (var c in colliders.ToArray())
            Remove(c);
        foreach (var j in joints.ToArray())
            Remove(j);
        world.Clear();
        tracker.Clear();
        writeOrder.Clear();
        drawn.Clear();
    }
}
