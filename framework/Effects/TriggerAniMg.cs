using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A hit burst: grows from nothing at a point while it fades in, then hides for its pool or goes.</summary>
public sealed class TriggerAniMg : Component
{
    /// <summary>The burst's final opacity is drawn from this range, so that bursts differ.</summary>
    public const float MinAlpha = 0.6f,
        MaxAlpha = 0.9f;

    Tween? grow,
        fade;

    /// <summary>Starts the burst at <paramref name="point"/>: it grows and fades in over <paramref name="time"/> seconds.</summary>
    /// <param name="pool">Hide when done, for a later <see cref="Init"/> to reuse; otherwise the burst is destroyed.</param>
    public void Init(float time, Vector2 point, bool pool)
    {
        grow?.Kill();
        fade?.Kill();
        var node = Node;
        node.Active = true;
        node.Position = point;
        node.Alpha = 0;
        node.Scale = Vector2.Zero;
        // A reused burst throws its sparks again.
        foreach (var sparks in node.Components.OfType<Particles>())
            sparks.Play();
        grow = node.ScaleTo(1, time);
        // Decoration draws from the scene's own numbers, never the rules'.
        float alpha = Scene!.Decor.Range(MinAlpha, MaxAlpha);
        fade = node.FadeTo(alpha, time)
            .Then(() =>
            {
                if (pool)
                    node.Active = false;
                else
                    node.Destroy();
            });
    }
}
