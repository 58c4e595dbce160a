using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The hit burst: grows from nothing at the hit point while it fades in, then is put back in its pool or destroyed.</summary>
public sealed class TriggerAniMg : Component
{
    /// <summary>The alpha it settles at is drawn from this range.</summary>
    const float AlphaMin = 0.6f,
        AlphaMax = 0.9f;

    Tween? grow,
        fade;

    /// <summary>Starts the burst at an anchored position; <paramref name="pool"/> keeps the object for a later call.</summary>
    public void Init(float time, Vector2 point, bool pool)
    {
        grow?.Kill();
        fade?.Kill();
        Node.Active = true;
        Node.Position = point;
        Node.Alpha = 0;
        Node.Scale = Vector2.Zero;
        foreach (var sparks in Node.Components.OfType<Particles>())
            sparks.Play();
        grow = Node.ScaleTo(Vector2.One, time);
        fade = Node.FadeTo(Scene!.Decor.Range(AlphaMin, AlphaMax), time).Then(() => Done(pool));
    }

    void Done(bool pool)
    {
        if (pool)
            Node.Active = false;
        else
            Node.Destroy();
    }
}
