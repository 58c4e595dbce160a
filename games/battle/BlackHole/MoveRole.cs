using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// An item that runs: people and sheep wander, and every so often run straight away from the nearest hole when it is near.
/// Its body moves by its rigid body every physics step; its sprite <see cref="roleAniRt"/> shows the heading.
/// </summary>
public sealed class MoveRole : BlackHoleElMg, ICollisionStayHandler
{
    /// <summary>A hole nearer than this makes a runner flee, in box units.</summary>
    public const float FleeDistance = 500;

    /// <summary>Seconds between a person's looks round when it has a run cycle.</summary>
    public const float PersonLookSeconds = 0.2f;

    /// <summary>How far a wall turns a runner off its normal, either way, in whole degrees.</summary>
    public const int WallTurnDegrees = 60;

    /// <summary>The run cycle's states, one a shirt colour.</summary>
    public static readonly string[] RunStates = ["run_red", "run_blue", "run_green", "run_yellow"];

    public required Node roleBoxRt { get; init; }
    public required Body roleRb2d { get; init; }

    /// <summary>The sprite that turns to the heading.</summary>
    public required Node roleAniRt { get; init; }

    public float speed = 200;
    public float rotationSpeed = 15;
    public Animator? animator { get; init; }
    public Vector2 aiTratetPath = new(-1, 0);
    public float ifTime = 0.5f;
    public float ifTimeMax = 0.5f;

    protected override void Start()
    {
        if (animator != null)
        {
            ifTimeMax = PersonLookSeconds;
            PlayAni();
        }
    }

    /// <summary>Runs one of the four shirt colours' cycles, each a quarter of the time.</summary>
    public void PlayAni()
    {
        float v = Scene!.Random.Value();
        int i =
            v < 0.25f ? 0
            : v < 0.5f ? 1
            : v < 0.75f ? 2
            : 3;
        animator?.Play(RunStates[i]);
    }

    protected override void FixedUpdate()
    {
        var game = BlackHoleGameMg.Instance;
        if (game == null || !game.Play.IsGameStart)
            return;
        OnMove(game);
    }

    public void OnMove(BlackHoleGameMg game)
    {
        if (elState == EBlackHoleElState.Locking)
        {
            roleRb2d.Velocity = Vector2.Zero;
            var rng = Scene!.Random;
            aiTratetPath = new(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            return;
        }
        if (elType is not (EBlackHoleElType.role or EBlackHoleElType.sheep))
            return;
        ifTime += Clock.FixedStep;
        if (ifTime > ifTimeMax)
        {
            ifTime = 0;
            var here = roleBoxRt.Position;
            var hole = game.GetDistMin(here);
            if (hole != null && Vector2.Distance(hole.boxRt.Position, here) < FleeDistance)
                aiTratetPath = here - hole.boxRt.Position;
        }
        var d = Maths.Normalized(aiTratetPath);
        roleBoxRt.Rotation = 0;
        roleRb2d.Velocity = StickSteering.Velocity(roleAniRt.Rotation, speed);
        roleAniRt.Rotation = StickSteering.Turn(roleAniRt.Rotation, StickSteering.TargetAngle(d), Clock.FixedStep * rotationSpeed);
    }

    /// <summary>Against anything solid it turns off along the contact's normal, by up to 60 degrees either way.</summary>
    public void OnCollisionStay(Contact contact)
    {
        var game = BlackHoleGameMg.Instance;
        if (game == null || !game.Play.IsGameStart || elState != EBlackHoleElState.Idle)
            return;
        aiTratetPath = MathUtil.Instance.vector2Rotation(contact.Normal, Scene!.Random.Range(-WallTurnDegrees, WallTurnDegrees));
    }
}
