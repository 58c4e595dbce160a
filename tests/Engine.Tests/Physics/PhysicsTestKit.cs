/*
 * Supplies the physics tests with a scene to run and a recorder for what happens in it. A test
 * adds a ContactLog to a node beside its colliders, advances the PhysicsScene with Run or Step,
 * and then reads the log's lines. Near lets xUnit compare vectors within a tolerance.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Physics;

/// <summary>Writes down every contact a node hears, as "kind:other".</summary>
sealed class ContactLog
    : Component,
        ICollisionEnterHandler,
        ICollisionStayHandler,
        ICollisionExitHandler,
        ITriggerEnterHandler,
        ITriggerStayHandler,
        ITriggerExitHandler
{
    public readonly List<string> Lines = [];
    public readonly List<Contact> Entered = [];
    /// <summary>
    /// Runs inside the delivery of the enter contact, after it has been recorded, so a test can
    /// change the scene at that moment.
    /// </summary>
    public Action<Contact>? OnEnter { get; set; }

    public void OnCollisionEnter(Contact c)
    {
        Lines.Add("enter:" + c.OtherNode.Name);
        Entered.Add(c);
        OnEnter?.Invoke(c);
    }

    public void OnCollisionStay(Contact c) => Lines.Add("stay:" + c.OtherNode.Name);

    public void OnCollisionExit(Contact c) => Lines.Add("exit:" + c.OtherNode.Name);

    /// <summary>
    /// The "t" prefix keeps trigger lines apart from those of solid contacts.
    /// </summary>
    public void OnTriggerEnter(Collider other) => Lines.Add("tenter:" + other.Node.Name);

    public void OnTriggerStay(Collider other) => Lines.Add("tstay:" + other.Node.Name);

    public void OnTriggerExit(Collider other) => Lines.Add("texit:" + other.Node.Name);

    public int Count(string line) => Lines.Count(l => l == line);
}

/// <summary>A scene without gravity unless asked, with helpers to run it for a while.</summary>
sealed class PhysicsScene
{
    public readonly Scene Scene = new("physics");

    public PhysicsScene(bool gravity = false)
    {
        if (!gravity)
            Scene.Physics.Gravity = Vector2.Zero;
        // The error count is static, so it is cleared here for tests that later expect zero.
        Log.ResetErrors();
    }

    public PhysicsWorld World => Scene.Physics;

    public Node Add(string name, Vector2 position, params Component[] components)
    {
        var n = new Node(name) { Position = position };
        foreach (var c in components)
            n.Add(c);
        // Joins the tree last, so the node enters the scene with its components in place.
        Scene.Root.Add(n);
        return n;
    }

    /// <summary>Runs whole frames for about this many seconds of game time.</summary>
    public void Run(float seconds)
    {
        // Rounds to the nearest frame: 0.05 s gives 3, and less than half a frame gives none.
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
            Scene.Tick();
    }

    /// <summary>Runs frames until exactly one more physics step has run.</summary>
    public void Step()
    {
        // A frame need not run a physics step, so the world's own counter decides when to stop.
        long steps = World.Steps;
        while (World.Steps == steps)
            Scene.Tick();
    }
}

sealed class Near(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and a tolerance allows no finer one than
    /// a constant.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
