using System.Numerics;

namespace Halfsies.Engine;

/// <summary>What a shake or punch moves.</summary>
enum PoseChannel
{
    Position,
    Rotation,
    Scale,
}

/// <summary>
/// The pose a node returns to once every shake and punch on it has ended. The shakes add their offsets to it; a change made by
/// anything else while they run (a move tween, a rule) moves the rest pose along, so it is kept too.
/// </summary>
sealed class RestPose(TweenRunner runner, Node node, PoseChannel channel)
{
    readonly List<JiggleTween> members = [];
    Vector2 rest;
    Vector2 written;

    public Node Node { get; } = node;
    public PoseChannel Channel { get; } = channel;

    public void Join(JiggleTween tween)
    {
        if (members.Count == 0)
        {
            rest = Read();
            written = rest;
        }
        members.Add(tween);
    }

    public void Leave(JiggleTween tween)
    {
        if (!members.Remove(tween))
            return;
        Refresh();
        if (members.Count == 0)
            runner.Forget(this);
    }

    /// <summary>Writes the rest pose plus every member's offset.</summary>
    public void Refresh()
    {
        var now = Read();
        if (now != written)
            rest += Channel == PoseChannel.Rotation ? new Vector2(Maths.DeltaAngle(written.X, now.X), 0) : now - written;
        var sum = rest;
        for (int i = 0; i < members.Count; i++)
            sum += members[i].Offset;
        Write(sum);
        written = Read();
    }

    Vector2 Read() =>
        Channel switch
        {
            PoseChannel.Position => Node.Position,
            PoseChannel.Rotation => new(Node.Rotation, 0),
            _ => Node.Scale,
        };

    void Write(Vector2 v)
    {
        switch (Channel)
        {
            case PoseChannel.Position:
                Node.Position = v;
                break;
            case PoseChannel.Rotation:
                Node.Rotation = v.X;
                break;
            default:
                Node.Scale = v;
                break;
        }
    }
}

/// <summary>A shake or punch: an offset from the rest pose that passes through fixed points and ends at zero.</summary>
sealed class JiggleTween : Tween
{
    readonly Vector2[] points;
    readonly bool snap;
    readonly PoseChannel channel;
    readonly Node node;
    RestPose? pose;

    JiggleTween(Node node, PoseChannel channel, float seconds, Vector2[] points, bool snap)
        : base(TweenRunner.Of(node), null, node, node, seconds)
    {
        this.node = node;
        this.channel = channel;
        this.points = points;
        this.snap = snap;
        Ease = Ease.Linear;
    }

    internal Vector2 Offset { get; private set; }

    private protected override void Begin()
    {
        pose = Runner.Pose(node, channel);
        pose.Join(this);
    }

    private protected override void Apply(float progress)
    {
        float at = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        int i = Math.Min((int)at, points.Length - 2);
        var offset = Vector2.Lerp(points[i], points[i + 1], at - i);
        if (snap)
            offset = new(MathF.Round(offset.X), MathF.Round(offset.Y));
        Offset = offset;
        pose?.Refresh();
    }

    private protected override void Ended()
    {
        Offset = Vector2.Zero;
        pose?.Leave(this);
        pose = null;
    }

    /// <summary>Points a second, at least two.</summary>
    static int Segments(float seconds, int vibrato) => Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * seconds));

    /// <summary>
    /// Shake points: each swings to the far side of the last, turned by up to <paramref name="randomness"/> degrees, shrinking
    /// towards the end when fading out. Drawn from the scene's decoration numbers, so that a shake never changes a rule's course.
    /// </summary>
    internal static JiggleTween Shake(
        Node node,
        PoseChannel channel,
        float seconds,
        Vector2 strength,
        int vibrato,
        float randomness,
        bool snap,
        bool fadeOut
    )
    {
        var rng = TweenRunner.Of(node).Scene.Decor;
        int n = Segments(seconds, vibrato);
        var points = new Vector2[n + 1];
        randomness = Math.Clamp(randomness, 0, 180);
        float angle = rng.Range(0f, 360f);
        for (int i = 1; i < n; i++)
        {
            float fade = fadeOut ? 1 - i / (float)n : 1;
            angle += 180 + rng.Range(-randomness, randomness);
            var dir = Maths.Direction(angle);
            points[i] =
                channel == PoseChannel.Rotation
                    ? new Vector2(strength.X * fade * (i % 2 == 1 ? 1 : -1) * (1 - rng.Value() * randomness / 360), 0)
                    : dir * strength * fade;
        }
        return new JiggleTween(node, channel, seconds, points, snap);
    }

    /// <summary>
    /// Punch points: out by the amount, back past the rest pose by <paramref name="elasticity"/> of it, and so on, dying away.
    /// </summary>
    internal static JiggleTween Punch(Node node, PoseChannel channel, float seconds, Vector2 amount, int vibrato, float elasticity)
    {
        int n = Segments(seconds, vibrato);
        var points = new Vector2[n + 1];
        elasticity = Math.Clamp(elasticity, 0, 1);
        for (int i = 1; i < n; i++)
        {
            float fade = 1 - (i - 1) / (float)(n - 1);
            points[i] = amount * fade * (i % 2 == 1 ? 1 : -elasticity);
        }
        return new JiggleTween(node, channel, seconds, points, snap: false);
    }
}
