/*
 * Checks the scene tree: the order in which component hooks run, how transforms pass from parent
 * to child, and when sequences started by a component advance. The tests attach nodes to a Scene's
 * Root and call Tick by hand, so each frame happens at a known point. Recorder writes its hook
 * calls to a list that several nodes can share, which shows the order across nodes, and
 * StartsInAwake counts the steps of its own endless sequence.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Engine.Tests;

public class TreeTests
{
    sealed class Recorder(List<string> log, string name) : Component
    {
        protected override void Awake() => log.Add($"{name}.awake");

        protected override void OnEnable() => log.Add($"{name}.enable");

        protected override void Start() => log.Add($"{name}.start");

        protected override void Update() => log.Add($"{name}.update");

        protected override void OnDisable() => log.Add($"{name}.disable");

        protected override void OnDestroy() => log.Add($"{name}.destroy");
    }

    [Fact]
    public void AttachingRunsHooksParentFirstAndHiddenNodesWaitUntilShown()
    {
        var log = new List<string>();
        var scene = new Scene("test");
        var child = new Node("child") { Active = false };
        child.Add(new Recorder(log, "child"));
        var parent = new Node("parent");
        parent.Add(new Recorder(log, "parent"));
        parent.Add(child);
        scene.Root.Add(parent);
        // Attaching runs awake and enable at once, while start and update wait for the first tick.
        // The child is inactive, so none of its hooks have run.
        Assert.Equal(["parent.awake", "parent.enable"], log);
        scene.Tick();
        Assert.Equal(["parent.awake", "parent.enable", "parent.start", "parent.update"], log);
        log.Clear();
        // Showing the node runs its delayed hooks inside the setter, with no tick needed.
        child.Active = true;
        Assert.Equal(["child.awake", "child.enable"], log);
        parent.Destroy();
        Assert.Contains("child.destroy", log);
        Assert.Contains("parent.destroy", log);
        scene.Tick();
        Assert.Null(parent.Parent);
        Assert.True(parent.IsDestroyed);
    }

    [Fact]
    public void TurnedScaledAndMirroredParentsCarryTheirChildren()
    {
        var scene = new Scene("test");
        var parent = new Node("p")
        {
            Position = new(2, 0),
            Rotation = 90,
            Scale = new(-2, 2),
        };
        var child = new Node("c") { Position = new(1, 0) };
        parent.Add(child);
        scene.Root.Add(parent);
        // Scale comes first, then rotation, then position: (1, 0) scales to (-2, 0), turns by 90
        // degrees to (0, -2) and moves to (2, -2).
        var w = child.WorldPosition;
        Assert.Equal(2, w.X, 3);
        Assert.Equal(-2, w.Y, 3);
        Assert.InRange(child.WorldRotation, 0, 360);
        parent.Rotation = -30;
        Assert.Equal(330, parent.Rotation, 3);
        var back = child.ToLocal(child.WorldPosition);
        Assert.Equal(Vector2.Zero, back, new Vec2Comparer());
    }

    [Fact]
    public void SequencesStopWhenTheirNodeIsHidden()
    {
        var scene = new Scene("test");
        var node = new Node("n");
        var c = node.Add(new Recorder([], "r"));
        scene.Root.Add(node);
        int steps = 0;
        IEnumerator<object?> Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        c.Run(Count());
        Assert.Equal(1, steps); // the first step runs at once
        scene.Tick();
        Assert.Equal(2, steps);
        // Hiding ends the sequence for good: showing the node again does not resume it, so the
        // count stays at 2.
        node.Active = false;
        scene.Tick();
        node.Active = true;
        scene.Tick();
        Assert.Equal(2, steps);
    }

    sealed class StartsInAwake : Component
    {
        public int Steps;

        protected override void Awake() => Run(Count());

        IEnumerator<object?> Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void ASequenceStartedInAwakeRuns()
    {
        var scene = new Scene("test");
        var c = new StartsInAwake();
        scene.Root.Add(new Node("n") { c });
        scene.Tick();
        scene.Tick();
        // Attaching runs Awake, where Run takes the first step at once, and each of the two ticks
        // adds one more.
        Assert.Equal(3, c.Steps);
    }

    [Fact]
    public void AddKeepingWorldMovesANodeWithoutMovingItOnScreen()
    {
        var scene = new Scene("test");
        var from = scene.Root.Add(new Node("from") { Position = new(100, 50), Rotation = 90 });
        var to = scene.Root.Add(new Node("to") { Position = new(-30, 20), Rotation = -45 });
        var child = from.Add(new Node("child") { Position = new(40, 10), Rotation = 30 });
        var at = child.WorldPosition;
        float turn = child.WorldRotation;
        // The child's world rotation is 90 + 30 = 120, so under a parent turned by -45 its local
        // rotation has to become 165.
        to.AddKeepingWorld(child);
        Assert.Same(to, child.Parent);
        Assert.Equal(at, child.WorldPosition, new Vec2Comparer());
        Assert.Equal(turn, child.WorldRotation, 3);
    }

    sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Equality within a tolerance fits no finer hash: two vectors that count as equal could
        /// land in different buckets, so all share one code.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
