using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>A woolly sheep that wanders the yard, trots after whoever comes near and bounces off what it runs into.</summary>
public sealed class BombSheepMg : Component, ICollisionStayHandler
{
    /// <summary>A runner nearer than this, in box units, is chased.</summary>
    public const float ChaseDistance = 500;

    /// <summary>A bounce turns the contact's normal by up to this many degrees either way.</summary>
    public const int BounceSpread = 60;

    /// <summary>The sheep's place; it turns to its heading.</summary>
    public Node boxRt => Node;

    public required Body roleRb2d { get; init; }
    public required Animator animator { get; init; }

    /// <summary>Speed, where 50 is one world unit a second.</summary>
    public float speed = 200;

    public float rotationSpeed = 15;
    public Vector2 aiTratetPath = new(-1, 0);

    /// <summary>Seconds since the last look around, and between looks.</summary>
    public float ifTime = 0.5f,
        ifTimeMax = 0.5f;

    protected override void Start() => PlayAni();

    protected override void FixedUpdate()
    {
        if (BombGameMg.Instance is { } game && game.Play.IsGameStart)
            OnMove(game);
    }

    public void OnMove(BombGameMg game)
    {
        ifTime += Clock.FixedStep;
        if (ifTime > ifTimeMax)
        {
            ifTime = 0;
            var nearest = game.GetDistMin(boxRt.Position);
            if (nearest != null && Vector2.Distance(nearest.roleBoxRt.Position, boxRt.Position) < ChaseDistance)
                aiTratetPath = nearest.roleBoxRt.Position - boxRt.Position;
        }
        aiTratetPath = aiTratetPath.LengthSquared() > 0 ? Vector2.Normalize(aiTratetPath) : Vector2.Zero;
        boxRt.Rotation = StickSteering.Turn(boxRt.Rotation, StickSteering.TargetAngle(aiTratetPath), Clock.FixedStep * rotationSpeed);
        roleRb2d.Velocity = StickSteering.Velocity(boxRt.Rotation, speed);
    }

    public void OnCollisionStay(Contact contact)
    {
        int turn = Scene!.Random.Range(-BounceSpread, BounceSpread);
        aiTratetPath = MathUtil.Instance.vector2Rotation(contact.Normal, turn);
    }

    /// <summary>One of the four walks, at random; decoration, so it draws from the scene's own numbers.</summary>
    public void PlayAni()
    {
        float r = Scene!.Decor.Value();
        animator.Play(
            r < 0.25f ? "run_red"
            : r < 0.5f ? "run_blue"
            : r < 0.75f ? "run_green"
            : "run_yellow"
        );
    }
}
