/*
 * Advances the enabled animators in list order; removal only empties a slot, and Tick closes the
 * gaps after its loop, so indices hold while animators disable one another.
 */
namespace Halfsies.Engine;

/// <summary>Runs the scene's shown animators after the tweens, in the order they were shown.</summary>
public sealed class AnimatorRunner(Scene scene)
{
    readonly List<Animator?> animators = [];
    bool holes;

    public Scene Scene { get; } = scene;

    /// <summary>Animators shown now.</summary>
    public int Count
    {
        get
        {
            // Emptied slots stay listed until a Tick ends, so the list's own count can be too
            // high.
            int n = 0;
            foreach (var a in animators)
                if (a != null)
                    n++;
            return n;
        }
    }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator)
    {
        int i = animators.IndexOf(animator);
        if (i < 0)
            return;
        animators[i] = null;
        holes = true;
    }

    internal void Tick(float dt)
    {
        // Animators added during the loop land past n and wait for the next Tick.
        int n = animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a == null)
                continue;
            // Caught per animator, so one that throws doesn't stop those after it.
            try
            {
                a.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"animator on '{a.Node?.Path}'");
            }
        }
        if (holes)
        {
            animators.RemoveAll(static a => a == null);
            holes = false;
        }
    }
}
