namespace Halfsies.Engine;

/// <summary>Runs the scene's tweens in creation order.</summary>
public sealed class TweenRunner(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Tick(float dt) { }

    internal void KillOwned(Component owner) { }
}
