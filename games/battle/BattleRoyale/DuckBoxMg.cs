using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// One duck on the pond, on its box (named with "duckBox"): the killer, the civilian or a bystander. People steer theirs with
/// a stick; bystanders swim on their own (<see cref="OnNpc"/>) and blue can be the computer (DuckAi.cs). The box never turns:
/// the sprite <see cref="roleAniRt"/> shows the heading. The killer is invisible but for its shadow, its ring and its ripples;
/// a duck it touches is locked and dies 1.5 seconds later.
/// </summary>
public sealed partial class DuckBoxMg : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>How far inside the box's edges a duck stays, in box units.</summary>
    public const float EdgeMargin = 80;

    /// <summary>The ducks' scale on the pond.</summary>
    public const float DuckScale = 0.8f;

    /// <summary>A killer's speed factor.</summary>
    public const float KillerGain = 1.1f;

    /// <summary>The killer's ring spins this many times faster while it kills.</summary>
    public const float KillSpinFactor = 10;

    /// <summary>A bystander or the computer's civilian flees a killer nearer than this, in box units.</summary>
    public const float FleeDistance = 500;

    /// <summary>Start places: the nearest a duck starts to the middle on each axis, and how far inside its limits.</summary>
    const float StartInner = 300,
        StartInset = 100;

    /// <summary>A duck's picture: a civilian's or bystander's shows; the killer's, and a victim's while dying.</summary>
    static readonly Color Shown = new(1, 1, 1, 1),
        Hidden = new(1, 1, 1, 0),
        Fading = new(1, 1, 1, 0.5f);

    public EDuckState RoleState { get; set; } = EDuckState.Idle;

    public required Node roleBoxRt { get; init; }

    /// <summary>The duck's sprite, turned to its heading.</summary>
    public required Node roleAniRt { get; init; }

    public required Sprite duckImg { get; init; }
    public required Node killerShadowRt { get; init; }

    /// <summary>The killer's ring: full while it prowls, filling during a kill.</summary>
    public required Sprite killerBoxImg { get; init; }

    public required Node killerBoxImgRt { get; init; }
    public required Body roleRb2d { get; init; }
    public required CircleCollider circleCollider2 { get; init; }

    public bool isRed;
    public bool isAi;
    public bool aiIsKiller;
    public Joystick? joystickMove;

    /// <summary>The share of the remaining turn made per second of physics steps.</summary>
    public float rotationSpeed = 10;

    /// <summary>Swim speed: 50 is one world unit a second.</summary>
    public float moveSpeed = 200;

    public float speedGain = 1;

    /// <summary>The clip the killer plays when it takes a bystander.</summary>
    public required Clip audioSource { get; init; }

    public EDuckType RoleType { get; set; }

    /// <summary>The duck's pictures: red's, then blue's.</summary>
    public required IReadOnlyList<Picture> duckSpr { get; init; }

    /// <summary>Movement limits; <see cref="Init"/> sets them from the box after placing the duck.</summary>
    public float maxY = 1100,
        maxX = 560;

    public float aiIfTime,
        aiIfTimeMax = 0.4f;

    /// <summary>The chance that the computer's killer goes for red.</summary>
    public float aiSelRedGain = 0.5f;

    public DuckBoxMg? mAiTragetMg;
    public Vector2 aiTratetPath = new(-1, 0);

    /// <summary>The killer, for ducks that flee it.</summary>
    public DuckBoxMg? mKillerMg;

    public float npcIfTimeMax = 0.5f,
        npcIfTime;

    /// <summary>The ring's spin, degrees a second.</summary>
    public float killerRotationSpeed = 180;

    public float killTime,
        killTimeMax = 1.5f;

    /// <summary>The duck being killed.</summary>
    public DuckBoxMg? mSelDuckMg;

    public float addRippleAniTime,
        addRippleAniTimeMax = 0.2f;

    static BattleRoyaleGameMg Game => BattleRoyaleGameMg.Instance ?? throw new InvalidOperationException("No duck pond game is running.");

    bool Running => Game.Play.IsGameStart && Game.IsGameStart;

    /// <summary>Sets the duck up as the killer, the civilian or a bystander of a side, with its stick if it has one.</summary>
    public void Init(EDuckType type, bool red, Joystick? joystick)
    {
        var game = Game;
        var rng = game.Scene!.Random;
        roleBoxRt.Scale = new Vector2(DuckScale);
        joystickMove = joystick;
        isRed = red;
        RoleType = type;
        RoleState = EDuckState.Idle;
        bool killer = type == EDuckType.killer;
        circleCollider2.IsTrigger = killer;
        killerShadowRt.Active = killer;
        killerBoxImgRt.Active = killer;
        if (killer)
        {
            speedGain = KillerGain;
            roleBoxRt.Position = Vector2.Zero;
            duckImg.Tint = Hidden;
        }
        else
        {
            // No duck starts in the upper left quarter.
            float x,
                y;
            if (rng.Value() < 0.25f)
            {
                x = rng.Range(StartInner, maxX - StartInset);
                y = rng.Range(StartInner, maxY - StartInset);
            }
            else
            {
                x = rng.Value() < 0.5f ? rng.Range(StartInner, maxX - StartInset) : rng.Range(-(maxX - StartInset), -StartInner);
                y = rng.Range(-(maxY - StartInset), -StartInner);
            }
            roleBoxRt.Position = new(x, y);
            duckImg.Tint = Shown;
        }
        int picture = type == EDuckType.npc ? (game.RedIsKiller ? 1 : 0) : (red ? 0 : 1);
        duckImg.Picture = duckSpr[picture];
        var size = game.gameBoxRt.Size;
        maxY = size.Y / 2 - EdgeMargin;
        maxX = size.X / 2 - EdgeMargin;
        Refresh();
        InitAi();
        InitNpc();
    }

    public void Refresh()
    {
        RoleState = EDuckState.Idle;
        roleRb2d.Velocity = Vector2.Zero;
    }

    /// <summary>A bystander flees the killer.</summary>
    public void InitNpc()
    {
        if (RoleType == EDuckType.npc)
            mKillerMg = Game.RedIsKiller ? Game.mDuckBoxRedMg : Game.mDuckBoxBlueMg;
    }

    protected override void FixedUpdate()
    {
        if (RoleState == EDuckState.Die || !Running)
            return;
        RoleRotation();
        OnNpc();
        OnAi();
    }

    protected override void Update()
    {
        if (Running)
            OnKiller();
    }

    /// <summary>A person's duck: while the stick is held it swims along its heading, then turns toward the stick; released, it stops.</summary>
    public void RoleRotation()
    {
        if (isAi || joystickMove == null || RoleState == EDuckState.Die)
            return;
        if (!joystickMove.IsDraging)
        {
            roleRb2d.Velocity = Vector2.Zero;
            return;
        }
        OnMove();
        roleAniRt.Rotation = StickSteering.Turn(
            roleAniRt.Rotation,
            StickSteering.TargetAngle(joystickMove.Direction),
            Clock.FixedStep * rotationSpeed
        );
        killerShadowRt.Rotation = roleAniRt.Rotation;
    }

    /// <summary>
    /// One step of swimming along the heading, leaving ripples. A locked duck drifts on at the velocity it had, but stays
    /// inside the limits.
    /// </summary>
    public void OnMove()
    {
        if (RoleState == EDuckState.Die)
            return;
        if (RoleState != EDuckState.Locking)
        {
            addRippleAniTime += Clock.FixedStep;
            if (addRippleAniTime > addRippleAniTimeMax)
            {
                addRippleAniTime = 0;
                Game.AddRippleAni(roleBoxRt.Position, roleAniRt.Rotation);
            }
            roleBoxRt.Rotation = 0;
            roleRb2d.Velocity = StickSteering.Velocity(roleAniRt.Rotation, moveSpeed, speedGain);
        }
        var p = roleBoxRt.Position;
        if (MathF.Abs(p.Y) > maxY)
            p.Y = MathF.Sign(p.Y) * maxY;
        if (MathF.Abs(p.X) > maxX)
            p.X = MathF.Sign(p.X) * maxX;
        if (p != roleBoxRt.Position)
            roleBoxRt.Position = p;
    }

    /// <summary>A bystander looks round every half second: away from a near killer, else anywhere.</summary>
    public void OnNpc()
    {
        if (RoleType != EDuckType.npc)
            return;
        npcIfTime += Clock.FixedStep;
        if (npcIfTime > npcIfTimeMax)
        {
            npcIfTime = 0;
            aiTratetPath = FleeOrWander(mKillerMg);
        }
        SwimAlong(aiTratetPath);
    }

    /// <summary>Away from a killer nearer than <see cref="FleeDistance"/>, else a random direction.</summary>
    Vector2 FleeOrWander(DuckBoxMg? killer)
    {
        var here = roleBoxRt.Position;
        if (killer != null && Vector2.Distance(killer.roleBoxRt.Position, here) < FleeDistance)
            return here - killer.roleBoxRt.Position;
        var rng = Scene!.Random;
        return new(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
    }

    /// <summary>Turns the sprite toward a direction and swims one step.</summary>
    void SwimAlong(Vector2 direction)
    {
        var d = Maths.Normalized(direction);
        roleAniRt.Rotation = StickSteering.Turn(roleAniRt.Rotation, StickSteering.TargetAngle(d), Clock.FixedStep * rotationSpeed);
        killerShadowRt.Rotation = roleAniRt.Rotation;
        OnMove();
    }

    public void OnCollisionEnter(Contact contact) => Touched(contact.OtherNode);

    public void OnTriggerEnter(Collider other) => Touched(other.Node);

    void Touched(Node other)
    {
        if (other.Name.Contains("duckBox", StringComparison.Ordinal) && other.Get<DuckBoxMg>() is { } duck)
            OnAttack(duck);
    }

    /// <summary>A free killer locks onto a duck that is still swimming free: it is drawn beneath the others while it dies.</summary>
    public void OnAttack(DuckBoxMg enemy)
    {
        if (RoleType != EDuckType.killer || RoleState == EDuckState.Locking)
            return;
        if (enemy.Node.IsDestroyed || !enemy.Node.Active || enemy.RoleState is EDuckState.Die or EDuckState.Locking)
            return;
        enemy.roleBoxRt.SetSiblingIndex(0);
        killerBoxImg.FillAmount = 0;
        mSelDuckMg = enemy;
        RoleState = EDuckState.Locking;
        enemy.BeAttack();
    }

    /// <summary>Locked by the killer: the duck turns translucent and no longer steers.</summary>
    public void BeAttack()
    {
        if (RoleType == EDuckType.killer || RoleState == EDuckState.Locking)
            return;
        RoleState = EDuckState.Locking;
        duckImg.Tint = Fading;
    }

    /// <summary>The killer's ring spins, fast while it kills, and fills over the kill; when full, the victim dies.</summary>
    public void OnKiller()
    {
        if (RoleType != EDuckType.killer)
            return;
        float dt = Scene!.Clock.DeltaTime;
        bool killing = RoleState == EDuckState.Locking;
        killerBoxImgRt.Rotation += killerRotationSpeed * (killing ? KillSpinFactor : 1) * dt;
        if (!killing)
            return;
        killTime += dt;
        killerBoxImg.FillAmount = Math.Min(killTime / killTimeMax, 1);
        if (killTime >= killTimeMax)
            OnKillRole();
    }

    /// <summary>Ends a kill, however far the ducks have drifted apart: a bystander costs the killer a life.</summary>
    public void OnKillRole()
    {
        var victim = mSelDuckMg;
        if (victim != null)
        {
            if (victim.RoleType == EDuckType.npc)
            {
                Game.OnGarde(isRed);
                PlaySound();
            }
            victim.OnDie();
        }
        mSelDuckMg = null;
        killTime = 0;
        killerBoxImg.FillAmount = 1;
        RoleState = EDuckState.Idle;
        if (isAi && aiIsKiller)
            RefreshAiTraget();
    }

    /// <summary>The duck is gone, leaving a splash of the civilian's colour; the civilian's death costs its side the match.</summary>
    public void OnDie()
    {
        RoleState = EDuckState.Die;
        roleBoxRt.Active = false;
        var game = Game;
        game.AddBloodPart(!game.RedIsKiller, roleBoxRt.Position);
        if (RoleType == EDuckType.civilian)
            game.OnGarde(isRed);
    }

    public void PlaySound()
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(audioSource);
    }
}
