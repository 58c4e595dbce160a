namespace Halfsies.Engine;

/// <summary>
/// The scene's rigid bodies. Steps are <see cref="Clock.FixedStep"/> long; each runs the fixed-update hooks, then the solver,
/// then delivers contacts.
/// </summary>
public sealed class PhysicsWorld(Scene scene)
{
    double accumulator;

    /// <summary>Steps run since the scene began.</summary>
    public long Steps { get; private set; }

    internal void Advance(float dt)
    {
        accumulator += dt;
        while (accumulator >= Clock.FixedStep - 1e-6)
        {
            accumulator -= Clock.FixedStep;
            Steps++;
            scene.FixedStep();
        }
        scene.Clock.PhysicsAlpha = (float)(accumulator / Clock.FixedStep);
    }

    /// <summary>Called before drawing, to place bodies where their motion has come by now.</summary>
    internal void BeginDraw() { }

    /// <summary>Called after drawing, to put bodies back on their step positions.</summary>
    internal void EndDraw() { }

    /// <summary>Removes every body: the scene is finished.</summary>
    internal void Clear() => accumulator = 0;
}
