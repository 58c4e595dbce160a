using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>
/// The computer's car: every second it picks a target (red's balloon, red's car or a random spot) and drives at it without
/// stopping, steering straight through bumps. The stronger it is, the faster it drives and the likelier it aims at the balloon.
/// </summary>
public sealed partial class CarPartyBoxMg
{
    /// <summary>After a first draw that does not pick the balloon, the chance of aiming at red's car.</summary>
    public const float AiCarOdds = 0.2f;

    /// <summary>A random spot lies in [-x, x) by [-y, y), play box units.</summary>
    public const int AiSpotX = 550,
        AiSpotY = 900;

    public float aiSpeedGain = 1;

    /// <summary>The chance, at each choice, of aiming at red's balloon.</summary>
    public float aiSelRedGain = 0.5f;

    public Vector2 aiTrigetPoint = new(-1, 0);

    /// <summary>Seconds between two choices of target, and the time since the last.</summary>
    public float aiAttackIfTimeMax = 1,
        aiAttackIfTime;

    /// <summary>Speed and aim by strength.</summary>
    public void InitAi()
    {
        if (!isAi)
            return;
        (aiSpeedGain, aiSelRedGain) = Game.ByStrength((0.6f, 0.2f), (0.8f, 0.5f), (1.2f, 0.8f));
    }

    void OnAi()
    {
        if (!isAi || RoleState == ECarState.Die)
            return;
        aiAttackIfTime += Clock.FixedStep;
        if (aiAttackIfTime >= aiAttackIfTimeMax)
        {
            aiAttackIfTime = 0;
            aiTrigetPoint = ChooseTarget();
        }
        var here = roleBoxRt.Position;
        float target = MathF.Atan2(aiTrigetPoint.Y - here.Y, aiTrigetPoint.X - here.X) * Maths.Rad2Deg - 90;
        roleBoxRt.Rotation = StickSteering.Turn(roleBoxRt.Rotation, target, Clock.FixedStep * rotationSpeed);
        OnMove();
    }

    Vector2 ChooseTarget()
    {
        var random = Scene!.Random;
        var red = Game.mCarpartyBoxMgRed;
        if (random.Value() < aiSelRedGain)
            return Game.gameBoxRt.ToLocal(red.balloonRt.WorldPosition);
        if (random.Value() < AiCarOdds)
            return red.roleBoxRt.Position;
        return new Vector2(random.Range(-AiSpotX, AiSpotX), random.Range(-AiSpotY, AiSpotY));
    }
}
