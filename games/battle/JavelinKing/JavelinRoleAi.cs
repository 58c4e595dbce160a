using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's thrower (blue against the computer): it leans now and then while it waits, and on a clock set by its
/// strength picks a target on red, or a near miss, finds an angle that reaches it and throws.
/// </summary>
public sealed partial class JavelinRoleMg
{
    /// <summary>A near miss passes red's body this far above or below it, box units in [from, to).</summary>
    public const int AiMissFrom = 150,
        AiMissTo = 600;

    /// <summary>The computer's throws take a speed in [from, to), uncapped, box units a second.</summary>
    public const int AiSpeedFrom = 2000,
        AiSpeedTo = 5000;

    /// <summary>The computer's idle lean, whole degrees in [-lean, lean).</summary>
    public const int AiIdleLean = 20;

    /// <summary>The chance of aiming at red, and then of aiming at red's head.</summary>
    public float aiHitGain = 0.2f,
        aiHitHeadGain = 0.2f;

    /// <summary>Seconds between throws and between idle leans.</summary>
    public float aiAttackTimeMax = 3,
        aiChangeDegTimeMax = 1;

    /// <summary>The clocks toward the next throw and the next lean; they stand while the thrower can't throw.</summary>
    public float aiAttackTime,
        aiChangeDegTime;

    /// <summary>The computer's values by strength; only blue against the computer is one.</summary>
    public void InitAi()
    {
        var game = JavelinKingGameMg.Instance;
        isAi = !isRed && game is { IsAi: true };
        if (!isAi || game == null)
            return;
        aiHitGain = game.ByStrength(0.5f, 0.8f, 0.95f);
        aiHitHeadGain = game.ByStrength(0.1f, 0.3f, 0.5f);
        aiAttackTimeMax = game.ByStrength(5f, 4f, 2f);
        aiChangeDegTimeMax = game.ByStrength(1f, 1f, 0.3f);
    }

    /// <summary>The computer's clocks: an idle lean now and then, and a throw every <see cref="aiAttackTimeMax"/> seconds.</summary>
    public void OnAi()
    {
        if (!isAi || !Ready)
            return;
        float dt = Time.DeltaTime;
        aiAttackTime += dt;
        aiChangeDegTime += dt;
        if (aiChangeDegTime >= aiChangeDegTimeMax)
        {
            aiChangeDegTime = 0;
            OnBodyUpRotation(Scene!.Random.Range(-AiIdleLean, AiIdleLean));
        }
        if (aiAttackTime >= aiAttackTimeMax)
        {
            aiAttackTime = 0;
            aiChangeDegTime = 0;
            AiAttack();
        }
    }

    /// <summary>Picks a target (red's head, red's body, or a miss above or below), finds an angle and throws.</summary>
    public void AiAttack()
    {
        var rng = Scene!.Random;
        var red = Game.mJavelinRoleMgRed;
        Vector2 target;
        if (rng.Value() < aiHitGain)
            target = red.RoleToGameBoxPoint(rng.Value() < aiHitHeadGain ? ERolePointType.head : ERolePointType.body);
        else
        {
            int d = rng.Range(AiMissFrom, AiMissTo);
            target = red.RoleToGameBoxPoint(ERolePointType.body) + new Vector2(0, rng.Value() < 0.5f ? d : -d);
        }
        int a = rng.Range(AiSpeedFrom, AiSpeedTo);
        var launch = LaunchPoint;
        float theta = Math.Clamp(mAiDetection!.AiDetection(target, -a, ref launch), -AimLimit, AimLimit);
        OnBodyUpRotation(theta);
        float rad = theta * Maths.Deg2Rad;
        javelinPath = new(MathF.Cos(rad), MathF.Sin(rad));
        OnShootAin(javelinPath, -a, launch);
    }
}
