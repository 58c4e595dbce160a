using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Halfsies.Engine;

/// <summary>
/// Follows which colliders touch and tells both sides after each step: collisions from the solver's contacts (also those that began
/// and ended inside one step), triggers from overlap tests of their own, so that triggers on bodies of any kind, or none, are seen.
/// </summary>
internal sealed class ContactTracker
{
    enum Kind
    {
        CollisionEnter,
        CollisionStay,
        CollisionExit,
        TriggerEnter,
        TriggerStay,
        TriggerExit,
    }

    sealed class Pair
    {
        public long Key;
        public Collider A = null!,
            B = null!;
        public bool Trigger;

        /// <summary>The bodies' nodes as last seen, so that a body still hears the exit of a collider that went.</summary>
        public Node? BodyNodeA,
            BodyNodeB;
        public bool Entered;
        public bool Touching;

        /// <summary>Seen from A: where, the way A is pushed, A's velocity minus B's.</summary>
        public Vector2 Point,
            Normal,
            RelativeVelocity;
    }

    readonly record struct Event(Kind Kind, Collider Self, Node? SelfBody, Collider Other, Contact Contact);

    readonly Dictionary<long, Pair> pairs = [];
    readonly List<Pair> order = [];
    readonly Stack<Pair> spare = new();
    readonly List<Event> events = [];
    readonly PhysicsWorld physics;
    readonly World world;
    readonly QueryReportFixtureDelegate triggerReport;
    readonly QueryReportFixtureDelegate stillTriggerReport;
    Collider? probing;
    Fixture? probingFixture;

    /// <summary>Whether pairs were added since the order was last sorted; most steps add none.</summary>
    bool unsorted;

    public ContactTracker(PhysicsWorld physics, World world)
    {
        this.physics = physics;
        this.world = world;
        triggerReport = OnTriggerCandidate;
        stillTriggerReport = OnStillTriggerCandidate;
    }

    static readonly Comparison<Pair> ByKey = static (a, b) => a.Key.CompareTo(b.Key);

    /// <summary>One key per pair of colliders and kind of contact; a collider that turns into a trigger starts a new pair.</summary>
    static long KeyOf(Collider a, Collider b, bool trigger)
    {
        long key = a.Id < b.Id ? (long)a.Id << 32 | (uint)b.Id : (long)b.Id << 32 | (uint)a.Id;
        return trigger ? key | long.MinValue : key;
    }

    Pair Get(Collider a, Collider b, bool trigger, out bool fresh)
    {
        long key = KeyOf(a, b, trigger);
        if (pairs.TryGetValue(key, out var p))
        {
            fresh = false;
            return p;
        }
        p = spare.Count > 0 ? spare.Pop() : new Pair();
        p.Key = key;
        (p.A, p.B) = a.Id < b.Id ? (a, b) : (b, a);
        p.Trigger = trigger;
        p.BodyNodeA = p.BodyNodeB = null;
        p.Entered = false;
        p.Touching = false;
        p.Point = p.Normal = p.RelativeVelocity = Vector2.Zero;
        pairs.Add(key, p);
        order.Add(p);
        unsorted = true;
        fresh = true;
        return p;
    }

    /// <summary>Called by the solver as two shapes start touching, before it pushes them apart.</summary>
    public bool OnBegin(AContact c)
    {
        if (c.FixtureA.IsSensor || c.FixtureB.IsSensor)
            return true;
        if (c.FixtureA.Tag is not Collider a || c.FixtureB.Tag is not Collider b || a == b)
            return true;
        var p = Get(a, b, trigger: false, out bool fresh);
        if (fresh)
            Measure(p, c);
        return true;
    }

    /// <summary>Reads a contact's point, normal and relative velocity as seen from the pair's first collider.</summary>
    static void Measure(Pair p, AContact c)
    {
        c.GetWorldManifold(out var n, out var pts);
        int count = Math.Max(1, c.Manifold.PointCount);
        var sum = new AVec(0, 0);
        for (int i = 0; i < count; i++)
            sum += pts[i];
        var at = new AVec(sum.X / count, sum.Y / count);
        var va = c.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref at);
        var vb = c.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref at);
        // The solver's normal points from its first fixture to its second; A is pushed against it.
        bool aFirst = c.FixtureA.Tag == p.A;
        var normal = new Vector2(n.X, n.Y);
        var rel = PhysicsWorld.FromAether(va - vb);
        p.Point = PhysicsWorld.FromAether(at);
        p.Normal = aFirst ? -normal : normal;
        p.RelativeVelocity = aFirst ? rel : -rel;
    }

    /// <summary>After the solver: marks what touches now, by the solver's contacts and by overlap tests of triggers.</summary>
    public void Collect(List<Collider> colliders)
    {
        foreach (var p in order)
            p.Touching = false;
        var head = world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor)
                continue;
            if (c.FixtureA.Tag is not Collider a || c.FixtureB.Tag is not Collider b || a == b)
                continue;
            if (!c.FixtureA.Body.Enabled || !c.FixtureB.Body.Enabled)
                continue;
            var p = Get(a, b, trigger: false, out bool fresh);
            if (p.Entered || fresh)
                Measure(p, c);
            p.Touching = true;
        }
        // A trigger with a body looks for what it touches. A trigger without one never moves and is met by what does, so
        // the many still triggers of a board cost nothing: the bodies' solid colliders look for them instead, when there are any.
        bool anyStill = false;
        for (int i = 0; i < colliders.Count && !anyStill; i++)
            anyStill = colliders[i] is { IsActive: true, IsTrigger: true, Owner: null };
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActive || c.Host is not { Enabled: true } || c.Owner == null || !(c.IsTrigger || anyStill))
                continue;
            probing = c;
            var report = c.IsTrigger ? triggerReport : stillTriggerReport;
            foreach (var f in c.Fixtures)
            {
                probingFixture = f;
                // The solver leaves a trigger's own box where the trigger was made, so it is measured here from where it is now.
                f.Body.GetTransform(out var xf);
                f.Shape.ComputeAABB(out var box, ref xf, 0);
                world.QueryAABB(report, ref box);
            }
        }
        probing = null;
        probingFixture = null;
    }

    /// <summary>A solid collider with a body meets a trigger without one.</summary>
    bool OnStillTriggerCandidate(Fixture other)
    {
        var self = probing!;
        if (other.Tag is not Collider t || !t.IsTrigger || t.Owner != null || !t.IsActive || !other.Body.Enabled)
            return true;
        if (!physics.Collides(t.Layer, self.Layer))
            return true;
        long key = KeyOf(t, self, trigger: true);
        if (pairs.TryGetValue(key, out var known) && known.Touching)
            return true;
        var f = probingFixture!;
        f.Body.GetTransform(out var xfA);
        other.Body.GetTransform(out var xfB);
        if (ShapeOverlap.Test(other.Shape, xfB, f.Shape, xfA))
            Get(t, self, trigger: true, out _).Touching = true;
        return true;
    }

    bool OnTriggerCandidate(Fixture other)
    {
        var t = probing!;
        if (other.Tag is not Collider o || o == t || !o.IsActive || other.Body == t.Host || !other.Body.Enabled)
            return true;
        // Two colliders without bodies never meet, as two walls never do.
        if (t.Owner == null && o.Owner == null)
            return true;
        if (!physics.Collides(t.Layer, o.Layer))
            return true;
        long key = KeyOf(t, o, trigger: true);
        if (pairs.TryGetValue(key, out var known) && known.Touching)
            return true;
        var f = probingFixture!;
        f.Body.GetTransform(out var xfA);
        other.Body.GetTransform(out var xfB);
        if (ShapeOverlap.Test(f.Shape, xfA, other.Shape, xfB))
            Get(t, o, trigger: true, out _).Touching = true;
        return true;
    }

    /// <summary>Turns what changed into enter, stay and exit events, in the order of the pairs' colliders, and tells each side.</summary>
    public void Deliver()
    {
        if (unsorted)
            order.Sort(ByKey);
        unsorted = false;
        events.Clear();
        int kept = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var p = order[i];
            bool alive = p.A.IsActive && p.B.IsActive && p.A.World == physics && p.B.World == physics;
            if (alive)
            {
                p.BodyNodeA = p.A.Owner?.Node;
                p.BodyNodeB = p.B.Owner?.Node;
            }
            Kind? kind = null;
            if (!p.Entered)
            {
                if (alive)
                {
                    kind = p.Trigger ? Kind.TriggerEnter : Kind.CollisionEnter;
                    p.Entered = true;
                }
                else
                    p.Entered = false;
            }
            else if (alive && p.Touching)
                kind = p.Trigger ? Kind.TriggerStay : Kind.CollisionStay;
            else
                kind = p.Trigger ? Kind.TriggerExit : Kind.CollisionExit;
            if (kind is { } k)
            {
                events.Add(new Event(k, p.A, p.BodyNodeA, p.B, new Contact(p.B, p.B.Node, p.Point, p.Normal, p.RelativeVelocity)));
                events.Add(new Event(k, p.B, p.BodyNodeB, p.A, new Contact(p.A, p.A.Node, p.Point, -p.Normal, -p.RelativeVelocity)));
            }
            if (!p.Entered || kind is Kind.CollisionExit or Kind.TriggerExit)
                Drop(p);
            else
                order[kept++] = p;
        }
        // The pairs that stay keep their order; dropping them one by one would shift the list each time.
        order.RemoveRange(kept, order.Count - kept);
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Tell(e, e.Self.Node);
            var bodyNode = e.SelfBody;
            if (bodyNode != null && bodyNode != e.Self.Node)
                Tell(e, bodyNode);
        }
        events.Clear();
    }

    void Drop(Pair p)
    {
        pairs.Remove(p.Key);
        p.A = p.B = null!;
        p.BodyNodeA = p.BodyNodeB = null;
        spare.Push(p);
    }

    static void Tell(in Event e, Node node)
    {
        if ((node.ContactHandlerMask & 1 << (int)e.Kind) == 0)
            return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActive)
                continue;
            try
            {
                switch (e.Kind)
                {
                    case Kind.CollisionEnter when c is ICollisionEnterHandler h:
                        h.OnCollisionEnter(e.Contact);
                        break;
                    case Kind.CollisionStay when c is ICollisionStayHandler h:
                        h.OnCollisionStay(e.Contact);
                        break;
                    case Kind.CollisionExit when c is ICollisionExitHandler h:
                        h.OnCollisionExit(e.Contact);
                        break;
                    case Kind.TriggerEnter when c is ITriggerEnterHandler h:
                        h.OnTriggerEnter(e.Other);
                        break;
                    case Kind.TriggerStay when c is ITriggerStayHandler h:
                        h.OnTriggerStay(e.Other);
                        break;
                    case Kind.TriggerExit when c is ITriggerExitHandler h:
                        h.OnTriggerExit(e.Other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name} on '{node.Path}'");
            }
        }
    }

    public void Clear()
    {
        foreach (var p in order)
        {
            p.A = p.B = null!;
            spare.Push(p);
        }
        pairs.Clear();
        order.Clear();
        events.Clear();
    }
}
