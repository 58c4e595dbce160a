using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Football;

/// <summary>
/// A player: an attacker who runs the whole pitch, dribbles and shoots, or a keeper who slides along its goal line and
/// passes to its attacker. A person steers it with the side's stick; the computer drives blue (FootballRoleAi.cs).
/// Positions are the pitch's; the facing angle is <see cref="roleTurnRt"/>'s rotation, 0 facing up (toward blue's goal).
/// </summary>
public sealed partial class FootballRoleMg : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>How far ahead of a dribbling attacker the ball is held, in pitch units.</summary>
    public const float DribbleOffset = 100;

    /// <summary>Where the attackers kick off, above and below the centre, in pitch units.</summary>
    public const float KickOffY = 370;

    /// <summary>How far a keeper slides to either side of its goal's middle, and an attacker runs from the centre.</summary>
    public const float KeeperMaxX = 270,
        AttackerMaxX = 560;

    /// <summary>A shot aims at a random x below this far from the goal's middle, in pitch units.</summary>
    public const int ShotSpreadX = 200;

    /// <summary>While the ball stays in reach, the player plays it again this often, in seconds.</summary>
    public const float ReplaySeconds = 0.1f;

    public required EFootballRoleType roleType { get; init; }
    public required bool isRed { get; init; }

    /// <summary>Driven by the computer.</summary>
    public bool isAi;

    /// <summary>The player's box: its position is the player's.</summary>
    public Node roleBoxRt => Node;

    /// <summary>The turning art: its rotation is the player's facing.</summary>
    public required Node roleTurnRt { get; init; }

    public required Body roleRb2d { get; init; }

    /// <summary>Plays "runAni" or "stopAni".</summary>
    public required Animator animator { get; init; }

    /// <summary>The side's stick, shared by its attacker and keeper.</summary>
    public required Joystick fixedJointMove { get; init; }

    public required FootballMg football { get; init; }

    public float rotationSpeed = 10;

    /// <summary>Speed factor: world units a second per 50.</summary>
    public float moveSpeed;

    /// <summary>Seconds since the last kick; an attacker takes the ball again only after <see cref="shootDoorTimeMax"/>.</summary>
    public float shootDoorTime,
        shootDoorTimeMax = 0.8f;

    public EFootballRoleState roleState;

    /// <summary>The side's goal line, in pitch units.</summary>
    public float rolePointY = 1000;

    /// <summary>Half the play box's height.</summary>
    public float maxY = 1100;

    /// <summary>Seconds in contact with the ball since it was last played.</summary>
    public float triggerStayTime;

    /// <summary>Depth of the shooting zone at either end: an attacker this near an end shoots instead of dribbling.</summary>
    public float shotDoorOffY = 400;

    FootballGameMg? game;

    FootballGameMg Game =>
        game ??= Node.GetInParents<FootballGameMg>() ?? throw new InvalidOperationException("The player is off the pitch.");

    bool IsKeeper => roleType == EFootballRoleType.Defense;

    /// <summary>The facing angle, in degrees: 0 faces up, 180 down.</summary>
    public float Z
    {
        get => roleTurnRt.Rotation;
        set => roleTurnRt.Rotation = value;
    }

    /// <summary>The unit vector the player faces.</summary>
    public Vector2 GetPath() => Maths.Direction(Z + 90);

    public float GetMoveSpeed() => moveSpeed;

    public EFootballRoleState RoleState => roleState;

    protected override void Start()
    {
        moveSpeed = Game.RoleSpeed;
        maxY = Game.GetBoxSize().Y / 2;
        InitAi();
        InitRole();
        if (isAi)
            fixedJointMove.Node.Active = false;
        else if (Game.IsAi && isRed)
            fixedJointMove.Node.Size = Game.GetBoxSize();
        PlayAni(stop: !isAi);
    }

    /// <summary>Kick-off: the keeper on its goal line, the attacker before the centre, both facing the other goal.</summary>
    public void InitRole()
    {
        float h = Game.GetBoxSize().Y;
        roleState = EFootballRoleState.Idle;
        shootDoorTime = 0;
        roleRb2d.Velocity = Vector2.Zero;
        rolePointY = isRed ? FootballGameMg.GoalLineInset - h / 2 : h / 2 - FootballGameMg.GoalLineInset;
        roleBoxRt.Position = IsKeeper ? new(0, rolePointY) : new(0, isRed ? -KickOffY : KickOffY);
        Z = isRed ? 0 : 180;
    }

    protected override void FixedUpdate()
    {
        if (!Game.Play.IsGameStart)
            return;
        RoleRotation();
        OnAi();
        OnRolePoint();
    }

    /// <summary>A person's steering: while the stick is held, run along the facing, then face the stick; released, stand.</summary>
    public void RoleRotation()
    {
        if (isAi)
            return;
        if (!fixedJointMove.IsDraging)
        {
            roleRb2d.Velocity = Vector2.Zero;
            return;
        }
        OnMove();
        Z = StickSteering.TargetAngle(Maths.Normalized(fixedJointMove.Direction));
    }

    /// <summary>Runs along the facing at the player's speed; a keeper only sideways.</summary>
    public void OnMove()
    {
        var v = StickSteering.Velocity(Z, moveSpeed);
        if (IsKeeper)
            v.Y = 0;
        roleRb2d.Velocity = v;
    }

    /// <summary>Keeps a keeper on its goal line and an attacker on the pitch.</summary>
    public void OnRolePoint()
    {
        // A keeper that chases the ball keeps only the sideways part of its run, so the step itself keeps it on its line.
        if (IsKeeper && roleRb2d.Velocity.Y != 0)
            roleRb2d.Velocity = new(roleRb2d.Velocity.X, 0);
        var p = roleBoxRt.Position;
        var kept = IsKeeper
            ? new Vector2(Math.Clamp(p.X, -KeeperMaxX, KeeperMaxX), rolePointY)
            : new Vector2(Math.Clamp(p.X, -AttackerMaxX, AttackerMaxX), Math.Clamp(p.Y, -maxY, maxY));
        if (kept != p)
            roleBoxRt.Position = kept;
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        shootDoorTime += Time.DeltaTime;
        if (!isAi)
            PlayAni(stop: !fixedJointMove.IsDraging);
        if (isRed && !IsKeeper && Scene!.Input.TestKeyPressed(Key.Space))
            Log.Info($"red attacker aims at {RayPoint()}, crossing the goal line's height at {OnShootPoint()}");
    }

    /// <summary>How much a scorer's art swells as it jumps for joy, and for how long, in seconds.</summary>
    static readonly Vector2 CheerPunch = new(0.3f, 0.3f);
    const float CheerSeconds = 0.7f;

    /// <summary>A goal for this player's side: it jumps for joy.</summary>
    public void Cheer() => roleTurnRt.PunchScale(CheerPunch, CheerSeconds, vibrato: 5);

    /// <summary>Stands ("stopAni") or runs ("runAni").</summary>
    public void PlayAni(bool stop)
    {
        string state = stop ? "stopAni" : "runAni";
        if (animator.CurrentState != state)
            animator.Play(state);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsBall(other))
            return;
        triggerStayTime = 0;
        DribbleFootball(football);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!IsBall(other))
            return;
        triggerStayTime += Clock.FixedStep;
        if (triggerStayTime > ReplaySeconds)
        {
            triggerStayTime = 0;
            DribbleFootball(football);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsBall(other))
            triggerStayTime = 0;
    }

    static bool IsBall(Collider other) => other.Node.Name.Contains("football", StringComparison.Ordinal);

    /// <summary>
    /// The ball in reach: a keeper passes to its attacker; an attacker dribbles while steering, shoots at the goal from
    /// either end's shooting zone, and shoots along its facing when its person lets go of the stick.
    /// </summary>
    public void DribbleFootball(FootballMg m)
    {
        if (IsKeeper)
        {
            var attacker = isRed ? Game.mRoleAttackRed : Game.mRoleAttackBlue;
            m.OnPlayFootball(attacker.roleBoxRt.Position - roleBoxRt.Position, false);
            return;
        }
        if (shootDoorTime < shootDoorTimeMax)
            return;
        var f = GetPath();
        var own = roleBoxRt.Position;
        var direction = f;
        if (isAi || fixedJointMove.IsDraging)
        {
            float half = Game.GetBoxSize().Y / 2;
            if (MathF.Abs(own.Y) <= half - shotDoorOffY)
            {
                var point = own + DribbleOffset * f;
                if (isAi && own.Y < m.ballRt.Position.Y)
                    point = own - DribbleOffset * f;
                roleState = EFootballRoleState.Dribble;
                m.OnDribble(point, isRed, this);
                return;
            }
            float goalY = isRed ? half - FootballGameMg.GoalLineInset : FootballGameMg.GoalLineInset - half;
            direction = new Vector2(Random.Range(-ShotSpreadX, ShotSpreadX), goalY) - own;
        }
        roleState = EFootballRoleState.Shoot;
        m.OnPlayFootball(direction, true);
        shootDoorTime = 0;
    }

    /// <summary>Does nothing: the ball's contacts decide every kick.</summary>
    public void PlayFootball(FootballMg m) { }

    /// <summary>Where the facing line meets the far goal line's height.</summary>
    public Vector2 OnShootPoint()
    {
        var f = GetPath();
        var own = roleBoxRt.Position;
        float y = MathF.Abs(rolePointY);
        if (MathF.Abs(f.Y) <= 1e-5f)
            return new(own.X, y);
        float t = (y - own.Y) / f.Y;
        return own + t * f;
    }

    /// <summary>How far the facing ray reaches, in pitch units.</summary>
    public const float RayLength = 2000;

    /// <summary>The goal lines' collision layer, which the facing ray alone looks for.</summary>
    public const int GoalLineLayer = 8;

    /// <summary>Where the player's facing ray meets a goal line, in the play box's units; (0, 0) when it meets none.</summary>
    public Vector2 RayPoint()
    {
        var box = Game.BaseRt ?? Game.Node;
        var origin = roleBoxRt.WorldPosition;
        var ahead = roleBoxRt.Parent!.ToWorld(roleBoxRt.Position + GetPath() * RayLength);
        var along = ahead - origin;
        float length = along.Length();
        if (length <= 1e-5f)
            return Vector2.Zero;
        var hit = Scene!.Physics.Raycast(origin, along / length, length, 1 << GoalLineLayer);
        return hit is { } h ? box.ToLocal(h.Point) : Vector2.Zero;
    }

    /// <summary>The unit vector from the player toward a point; none when it stands on it.</summary>
    public Vector2 OnAiAttackPath(Vector2 tragetPoint) => Maths.Normalized(tragetPoint - roleBoxRt.Position);
}
