using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A hit splash: it pops out, lies a moment and fades before its owner takes it away.</summary>
public sealed class SplashMg : Component
{
    /// <summary>Seconds of the pop, when the fade starts and how long it takes.</summary>
    public const float PopSeconds = 0.18f,
        FadeAfterSeconds = 0.9f,
        FadeSeconds = 0.5f;

    protected override void Start()
    {
        var node = Node;
        // Decoration draws from the scene's own numbers, never the rules'.
        node.Rotation = Scene!.Decor.Range(0f, 360f);
        node.Scale = new Vector2(0.3f);
        node.ScaleTo(1, PopSeconds);
        After(FadeAfterSeconds, () => node.FadeTo(0, FadeSeconds));
    }
}
