using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>
/// Shows a hero's running power-ups: a glow round its doubled blade, and dust kicked up by a person's doubled feet (the
/// computer's keep their pace).
/// </summary>
public sealed class BrawlBoostMg : Component
{
    /// <summary>Seconds between two puffs of dust while fast feet run.</summary>
    public const float PuffSeconds = 0.08f;

    /// <summary>The size of a puff, in box units.</summary>
    public const float PuffSize = 30;

    public required EscapeRoleMg role { get; init; }

    /// <summary>The glow behind the blade.</summary>
    public required Node glow { get; init; }

    float untilPuff;

    protected override void Update()
    {
        glow.Active = role.mKnowMg.speedGain > 1;
        if (role.isAi || role.speedGain <= 1 || role.roleRb2d.Velocity.LengthSquared() <= 0 || role.Node.Parent is not { } box)
            return;
        untilPuff -= Time.DeltaTime;
        if (untilPuff > 0)
            return;
        untilPuff = PuffSeconds;
        Kit.DustPuff(box, role.roleBoxRt.Position, PuffSize).SortOrder = BrawlHeroesGame.RoleOrder - 1;
    }
}
