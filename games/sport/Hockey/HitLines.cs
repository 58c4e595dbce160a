using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>A hit burst's lines: each time the burst is shown they fly out from the hit and fade.</summary>
public sealed class HitLines : Component
{
    /// <summary>The lines' growth and fade, in seconds, and their scale at the start and at the end.</summary>
    public const float GrowSeconds = 0.45f,
        FromScale = 0.45f,
        ToScale = 1.15f;

    public required Node lines { get; init; }

    protected override void OnEnable()
    {
        lines.KillTweens();
        lines.Scale = new Vector2(FromScale, FromScale);
        lines.Alpha = 1;
        lines.ScaleTo(ToScale, GrowSeconds);
        lines.FadeTo(0, GrowSeconds).WithEase(Ease.InQuad);
    }
}
