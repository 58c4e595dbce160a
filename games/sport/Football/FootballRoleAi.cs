using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Football;

/// <summary>
/// The computer's blue players: every tenth of a second each chases the ball, or the attacker runs with it toward red's goal
/// round red's attacker; both kick when red's attacker comes near, and the keeper may read a red shot and jump across.
/// </summary>
public sealed partial class FootballRoleMg
{
    /// <summary>Seconds between the computer's decisions.</summary>
    public float aiStateTime,
        aiStateTimeMax = 0.1f;

    /// <summary>The computer attacker's running direction while it has the ball.</summary>
    public Vector2 aiAttackPath = new(0, -1);

    /// <summary>The computer attacker picks a new run at most this often, in seconds.</summary>
    public float aiAttackTime,
        aiAttackTimeMax = 1;

    /// <summary>The chance that the computer keeper reads a red shot.</summary>
    public float aiDefenseGain;

    /// <summary>Nearer the ball than this, the computer plays it; nearer red's attacker than this, it kicks, in pitch units.</summary>
    public const float AiBallReach = 200,
        AiKickBall = 100,
        AiPressure = 200;

    /// <summary>The computer keeper watches for red shots while the ball is this near, in pitch units.</summary>
    public const float AiSaveReach = 500;

    /// <summary>The computer shoots its own shooting zone deeper than a person.</summary>
    public const float AiShotDoorOffY = 600;

    /// <summary>Computer speeds, as factors of the base speed, and the shot cool-down's factor, by strength.</summary>
    static readonly (float attack, float keeper, float coolDown, float save)[] Strengths =
    [
        (0.7f, 1, 1.5f, 0.3f),
        (0.85f, 2, 1.2f, 0.5f),
        (1, 3, 1, 0.7f),
    ];

    FootballRoleMg RedAttacker => Game.mRoleAttackRed;

    /// <summary>Against the computer, blue's players take its speeds, cool-down and saves for the strength.</summary>
    public void InitAi()
    {
        if (isRed || !Game.IsAi)
            return;
        isAi = true;
        PlayAni(stop: false);
        shotDoorOffY = AiShotDoorOffY;
        int mode = (int)Game.Play.gameMode;
        if (mode < 0 || mode >= Strengths.Length)
            return;
        var (attack, keeper, coolDown, save) = Strengths[mode];
        moveSpeed = Game.RoleSpeed * (IsKeeper ? keeper : attack);
        shootDoorTimeMax *= coolDown;
        aiDefenseGain = save;
    }

    /// <summary>One physics step of the computer.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        aiStateTime += Clock.FixedStep;
        aiAttackTime += Clock.FixedStep;
        if (aiStateTime >= aiStateTimeMax)
        {
            aiStateTime = 0;
            Decide();
        }
        if (IsKeeper)
            KeeperSave();
    }

    void Decide()
    {
        float d = Vector2.Distance(roleBoxRt.Position, football.ballRt.Position);
        if (d > AiBallReach)
        {
            roleState = EFootballRoleState.Idle;
            Chase();
        }
        else if (roleState == EFootballRoleState.Dribble)
            RunWithBall();
        else
            Chase();
    }

    /// <summary>Red's goal line.</summary>
    float RedGoalY => FootballGameMg.GoalLineInset - Game.GetBoxSize().Y / 2;

    /// <summary>Red's attacker is near and so is the ball: time to kick.</summary>
    bool UnderPressure =>
        Vector2.Distance(roleBoxRt.Position, RedAttacker.roleBoxRt.Position) <= AiPressure
        && Vector2.Distance(roleBoxRt.Position, football.ballRt.Position) <= AiKickBall;

    /// <summary>With the ball: now and then a new run toward red's goal, round red's attacker when it stands in the way.</summary>
    void RunWithBall()
    {
        if (aiAttackTime > aiAttackTimeMax)
        {
            aiAttackTime = 0;
            var own = roleBoxRt.Position;
            var red = RedAttacker.roleBoxRt.Position;
            Vector2 target;
            if (red.Y < own.Y)
            {
                float x;
                if (MathF.Abs(own.X) > 500)
                    x = Random.Range(-200, 200);
                else if (MathF.Abs(red.X - own.X) < 60)
                    x = own.X + (Random.Value() < 0.5f ? Random.Range(-300, -150) : Random.Range(150, 300));
                else
                    x = own.X + (red.X < own.X ? Random.Range(100, 300) : -Random.Range(100, 300));
                target = new(x, -rolePointY);
            }
            else
                target = new(Random.Range(-400, 400), RedGoalY);
            aiAttackPath = OnAiAttackPath(target);
            if (UnderPressure)
            {
                roleState = EFootballRoleState.Shoot;
                football.OnPlayFootball(new Vector2(Random.Range(-200, 200), RedGoalY) - own, true);
                shootDoorTime = 0;
            }
        }
        Z = Maths.Angle(aiAttackPath) - 90;
        roleRb2d.Velocity = aiAttackPath * moveSpeed * Clock.FixedStep;
    }

    /// <summary>Runs at the ball, and clears it toward red's goal when red's attacker closes in.</summary>
    void Chase()
    {
        var to = OnAiAttackPath(football.ballRt.Position);
        Z = Maths.Angle(to) - 90;
        roleRb2d.Velocity = to * moveSpeed * Clock.FixedStep;
        if (UnderPressure)
        {
            football.OnPlayFootball(new Vector2(Random.Range(-400, 400), RedGoalY) - roleBoxRt.Position, false);
            shootDoorTime = 0;
        }
    }

    /// <summary>Each red shot is judged once, while the ball is near: by chance the keeper jumps to the shot's line.</summary>
    void KeeperSave()
    {
        if (Vector2.Distance(roleBoxRt.Position, football.ballRt.Position) > AiSaveReach)
            return;
        var red = RedAttacker;
        if (red.roleState != EFootballRoleState.Shoot)
            return;
        if (Random.Value() < aiDefenseGain)
        {
            var p = roleBoxRt.Position;
            roleBoxRt.Position = new(red.RayPoint().X, p.Y);
        }
        red.roleState = EFootballRoleState.Idle;
    }
}
