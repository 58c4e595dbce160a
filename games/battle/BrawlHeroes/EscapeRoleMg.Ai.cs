using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>
/// The computer's hero: once a second it decides whether to fetch the power-up, close in on red or back away, by how far red
/// is and where red's blade points; every step it steers that way at its strength's pace.
/// </summary>
public sealed partial class EscapeRoleMg
{
    /// <summary>Beyond this distance, in box units, the computer always closes in.</summary>
    public const float AttackDistance = 500;

    /// <summary>The chance, at a decision, that it goes for a power-up on the field.</summary>
    public const float GoPropOdds = 0.5f;

    /// <summary>Seconds between the computer's decisions, at every strength.</summary>
    public const float DecisionSeconds = 1;

    /// <summary>The computer's speed factor by strength: only its pace tells the strengths apart.</summary>
    public const float EasySpeedGain = 0.6f,
        NormalSpeedGain = 1,
        HardSpeedGain = 1.2f;

    public EEscapeAiState aiState = EEscapeAiState.idle;

    /// <summary>Seconds since the last decision, and between decisions.</summary>
    public float aiIfTime,
        aiIfTimeMax = 2;

    /// <summary>The computer's speed factor; power-ups leave it alone.</summary>
    public float aiSpeedGain = 1;

    EscapeRoleMg Red => Game.mRedRoleMg;

    /// <summary>Hides the computer's stick and sets its pace by strength.</summary>
    public void InitAi()
    {
        if (joystickMove != null)
            joystickMove.Node.Active = false;
        aiIfTimeMax = DecisionSeconds;
        aiSpeedGain = Game.ByStrength(EasySpeedGain, NormalSpeedGain, HardSpeedGain);
    }

    /// <summary>Every physics step of the round: decide when due, then steer by the state.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        aiIfTime += Clock.FixedStep;
        if (aiIfTime > aiIfTimeMax)
        {
            aiIfTime = 0;
            Decide();
        }
        var toRed = Red.roleBoxRt.Position - roleBoxRt.Position;
        switch (aiState)
        {
            case EEscapeAiState.idle:
                roleRb2d.Velocity = Vector2.Zero;
                animator.Speed = 0;
                return;
            case EEscapeAiState.goProp:
                SteerToward(Game.mPropMg is { } prop ? prop.Rt.LocalPosition - roleBoxRt.Position : -toRed);
                return;
            case EEscapeAiState.attack:
                SteerToward(toRed);
                return;
            case EEscapeAiState.dodge:
                SteerToward(-toRed);
                return;
        }
    }

    /// <summary>
    /// Fetches a power-up half the times one lies on the field; otherwise closes in when red is far, or when red's blade
    /// points its way (about to sweep past it), and backs off while the blade points away, where it is coming round.
    /// </summary>
    void Decide()
    {
        if (Game.mPropMg != null && aiState != EEscapeAiState.goProp && Random.Range(0f, 1f) < GoPropOdds)
        {
            aiState = EEscapeAiState.goProp;
            return;
        }
        var toRed = Red.roleBoxRt.Position - roleBoxRt.Position;
        float d = toRed.Length();
        float e = MathF.Atan2(toRed.Y, toRed.X) * Maths.Rad2Deg;
        float f = Red.mKnowMg.Angle;
        float gap = MathF.Abs(e - f);
        aiState = d > AttackDistance || (gap > 90 && gap < 270) ? EEscapeAiState.attack : EEscapeAiState.dodge;
    }

    /// <summary>Turns the picture a step toward the direction, then runs along its heading.</summary>
    void SteerToward(Vector2 direction)
    {
        roleAniRt.Rotation = StickSteering.Turn(roleAniRt.Rotation, StickSteering.TargetAngle(direction), Clock.FixedStep * rotationSpeed);
        OnMove();
    }
}
