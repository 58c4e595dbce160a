using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// The round straw board in the middle: each map it lays a random layout of clay targets and turns by a random way of turning.
/// A target falls at the first arrow that touches it; the board reports each one down with the arrow's colour, and the map's
/// end when all are down. It also tells the computer archer how many standing targets a line would pass near.
/// </summary>
public sealed class ShootTarget : Component
{
    /// <summary>The target layouts; only their places are used.</summary>
    public required IReadOnlyList<LevelVessel> levelsData { get; init; }

    /// <summary>The ways of turning; only their curve, kind, angles and sweep time are used.</summary>
    public required IReadOnlyList<LevelVessel> rotateData { get; init; }

    /// <summary>Makes one target, carrying a <see cref="TargetItem"/>.</summary>
    public required Func<Node> targetItemTemp { get; init; }

    Queue<TargetItem>? hideTargets;
    List<TargetItem>? liveTargets;
    bool[] livesData = [];
    Vector2[] itemsWorldPos = [];

    public LevelVessel? currVessel { get; private set; }
    public int currShootCount { get; private set; }
    public float timeCurr { get; private set; }
    public float timeDir { get; private set; } = 1;
    public float currAngle { get; private set; }

    /// <summary>One target down: true when red's arrow hit it.</summary>
    public event Action<bool>? OnAddScore;

    /// <summary>Every target of the map is down.</summary>
    public event Action? OnCurrLevelEnd;

    /// <summary>The board's angle after each turning step.</summary>
    public event Action<float>? OnRotateUpdate;

    public Queue<TargetItem> HideTargets => hideTargets ??= new();
    public List<TargetItem> LiveTargets => liveTargets ??= [];

    /// <summary>Whether each target of the map still stands.</summary>
    public IReadOnlyList<bool> LivesData => livesData;

    /// <summary>Each target's world point as the map was laid, the board unturned.</summary>
    public IReadOnlyList<Vector2> ItemsWorldPos => itemsWorldPos;

    public bool NeedRotate => currVessel is { RoType: not RotateType.None };

    public Vector2 RotateAngle => currVessel?.Angle ?? Vector2.Zero;

    /// <summary>Degrees a second of a turning board; 0 for a still one.</summary>
    public float RotateSpeed => NeedRotate ? (currVessel!.Angle.Y - currVessel.Angle.X) / currVessel.AngleTime : 0;

    public float CurrAngle => currAngle;

    /// <summary>Clears the board and lays a new map: a random layout, turned by a random way of turning.</summary>
    public void LoadMap()
    {
        var random = Scene!.Random;
        int a = random.Range(0, levelsData.Count);
        int b = random.Range(0, rotateData.Count);
        Lay(levelsData[a], rotateData[b]);
    }

    /// <summary>Clears the board and lays a layout, turned by a way of turning.</summary>
    internal void Lay(LevelVessel layout, LevelVessel rotation)
    {
        foreach (var t in LiveTargets)
        {
            t.Node.Active = false;
            HideTargets.Enqueue(t);
        }
        LiveTargets.Clear();
        currAngle = 0;
        timeDir = 1;
        currShootCount = 0;
        Node.Rotation = 0;

        currVessel = layout;
        currVessel.GetRotateData(rotation);

        int n = currVessel.ItemsAnchorPos.Length;
        livesData = new bool[n];
        itemsWorldPos = new Vector2[n];
        for (int j = 0; j < n; j++)
        {
            var target = TakeTarget();
            target.Node.Position = currVessel.ItemsAnchorPos[j];
            target.Index = j;
            livesData[j] = true;
            itemsWorldPos[j] = target.Node.WorldPosition;
            target.OnTarget = OnTarget;
            target.Node.Active = true;
        }
        timeCurr = 0;
    }

    TargetItem TakeTarget()
    {
        TargetItem? target = null;
        while (target == null && HideTargets.TryDequeue(out var kept))
            if (!kept.IsDestroyed)
                target = kept;
        if (target == null)
        {
            var node = targetItemTemp();
            node.Active = false;
            Node.Add(node);
            target = node.Require<TargetItem>();
        }
        target.Node.Scale = Vector2.One;
        LiveTargets.Add(target);
        return target;
    }

    protected override void FixedUpdate() => RotateTarget(Clock.FixedStep);

    /// <summary>One step of turning, <paramref name="dt"/> seconds long.</summary>
    public void RotateTarget(float dt)
    {
        if (currVessel is not { } v || v.RoType == RotateType.None)
            return;
        if (v.RoType == RotateType.Always)
            timeCurr += dt;
        else
        {
            timeCurr += timeDir * dt;
            if (timeCurr >= v.AngleTime)
                timeDir = -1;
            else if (timeCurr <= 0)
                timeDir = 1;
        }
        // A looping board at or past its turn shows its end angle rather than wrapping back to the start.
        currAngle = v.RoType == RotateType.Loop && timeCurr >= v.AngleTime ? v.Blend(1) : v.CalculateAngle(timeCurr);
        Node.Rotation = currAngle;
        OnRotateUpdate?.Invoke(currAngle);
    }

    /// <summary>A target was hit; it counts once, for the first arrow reported.</summary>
    public void OnTarget(int index, bool isRed)
    {
        if (index < 0 || index >= livesData.Length || !livesData[index])
            return;
        livesData[index] = false;
        currShootCount++;
        OnAddScore?.Invoke(isRed);
        if (currShootCount >= livesData.Length)
            OnCurrLevelEnd?.Invoke();
    }

    /// <summary>
    /// How many standing targets lie within <paramref name="maxDis"/> of the line through <paramref name="linePoint"/> along
    /// <paramref name="lineDir"/>, with the board turned clockwise by <paramref name="rotateAngle"/> degrees from unturned.
    /// </summary>
    public int CrossItemCount(Vector2 lineDir, Vector2 linePoint, float rotateAngle, float maxDis)
    {
        var c = Node.WorldPosition;
        int count = 0;
        for (int j = 0; j < livesData.Length; j++)
        {
            if (!livesData[j])
                continue;
            var p = c + Utils.Rotate(itemsWorldPos[j] - c, rotateAngle);
            if (Utils.SqrDistanceFormLine(p, lineDir, linePoint) <= maxDis * maxDis)
                count++;
        }
        return count;
    }
}
