using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The explosion: a flash that swells and fades, leaving its scorch mark on the ground for good.</summary>
public sealed class BombBoomMg : Component
{
    /// <summary>Seconds the flash takes to swell, and then to fade.</summary>
    public const float SwellSeconds = 0.2f,
        FadeSeconds = 0.6f;

    /// <summary>The flash's scale at the start and at its largest.</summary>
    const float FromScale = 0.3f,
        ToScale = 1.2f;

    public required Node blastRt { get; init; }
    public required Node scorchRt { get; init; }

    protected override void Start()
    {
        var blast = blastRt;
        blast.Scale = new Vector2(FromScale);
        blast.ScaleTo(ToScale, SwellSeconds).Then(() => blast.FadeTo(0, FadeSeconds).Then(() => blast.Active = false));
        scorchRt.Scale = new Vector2(FromScale);
        scorchRt.ScaleTo(1, SwellSeconds);
    }
}
