namespace Halfsies.Engine;

/// <summary>Runs the scene's tweens once a frame, in creation order; a tween made during the pass starts in the next frame.</summary>
public sealed class TweenRunner(Scene scene)
{
    readonly List<Tween> tweens = [];
    readonly Dictionary<(Node, PoseChannel), RestPose> poses = [];

    public Scene Scene { get; } = scene;

    /// <summary>Tweens still alive, those inside sequences counted with their sequence.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (!tweens[i].IsDead && tweens[i].IsActive)
                    n++;
            return n;
        }
    }

    /// <summary>Shakes and punches holding a node away from its rest pose.</summary>
    internal int PoseCount => poses.Count;

    internal static TweenRunner Of(Component owner) =>
        owner.Scene?.Tweens ?? throw new InvalidOperationException($"{owner.GetType().Name} is not in a scene, so it cannot tween.");

    internal static TweenRunner Of(Node owner) =>
        owner.Scene?.Tweens ?? throw new InvalidOperationException($"'{owner.Name}' is not in a scene, so it cannot tween.");

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Kills every tween of an owner (a component or a node) without completing it.</summary>
    public void Kill(object owner)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].Owns(owner))
                tweens[i].Kill();
    }

    internal void KillOwned(Component owner)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].Owns(owner))
                tweens[i].Drop();
    }

    internal void Tick(float dt)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.IsDead)
                continue;
            try
            {
                t.Step(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween");
                t.Drop();
            }
        }
        tweens.RemoveAll(static t => t.IsDead);
    }

    internal RestPose Pose(Node node, PoseChannel channel)
    {
        if (!poses.TryGetValue((node, channel), out var pose))
        {
            pose = new RestPose(this, node, channel);
            poses.Add((node, channel), pose);
        }
        return pose;
    }

    internal void Forget(RestPose pose) => poses.Remove((pose.Node, pose.Channel));
}
