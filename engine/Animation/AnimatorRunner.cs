namespace Halfsies.Engine;

/// <summary>Runs the scene's animators after the tweens.</summary>
public sealed class AnimatorRunner(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Tick(float dt) { }
}
