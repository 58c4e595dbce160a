using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// A pooled bullet: it flies straight until it meets the other side's tank (one life off), a stone or another bullet,
/// and bursts there. It passes through its own side's tank.
/// </summary>
public sealed class TankBulletMg : Component, ITriggerEnterHandler
{
    /// <summary>How far the bullet's shadow falls, in box units.</summary>
    public const float ShadowOffset = 15;

    public Node bulletRt => Node;
    public required Sprite bulletImg { get; init; }
    public required Picture sprRed { get; init; }
    public required Picture sprBlue { get; init; }
    public required Node shadowRt { get; init; }

    /// <summary>Flight speed, box units a second.</summary>
    public float speed = 1000;

    /// <summary>The side that fired it.</summary>
    public bool isRed;

    Vector2 pathV2;

    /// <summary>The point it was fired from.</summary>
    public Vector2 pointV2;

    /// <summary>The flight direction, a unit vector.</summary>
    public Vector2 GetPathV2 => pathV2;

    /// <summary>Sends the bullet off from a point of the box.</summary>
    public void Init(bool red, Vector2 point, Vector2 path)
    {
        Node.Active = true;
        isRed = red;
        pointV2 = point;
        bulletRt.Position = point;
        pathV2 = path;
        bulletImg.Picture = red ? sprRed : sprBlue;
        var trails = new List<ITrail>();
        Node.GetAllInChildren(trails);
        foreach (var trail in trails)
            trail.ClearPoints();
    }

    protected override void Update()
    {
        if (TankGameMg.Instance is { } game && game.Play.IsGameStart)
            OnMove(game);
    }

    void OnMove(TankGameMg game)
    {
        game.PlaySound(ETankSound.move);
        bulletRt.Position += pathV2 * speed * Time.DeltaTime;
        OnShadow();
    }

    void OnShadow()
    {
        float z = (bulletRt.Rotation + 90) * Maths.Deg2Rad;
        shadowRt.Position = new Vector2(MathF.Sin(z), MathF.Cos(z)) * ShadowOffset;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Node.Active)
            return;
        var name = other.Node.Name;
        if (name.Contains("TankBox", StringComparison.Ordinal) && other.Node.GetInParents<TankMg>() is { } tank && tank.isRed != isRed)
        {
            tank.PlaySound(ETankSound.trigger);
            OnRemove();
            TankGameMg.Instance?.OnGarde(isRedHurt: !isRed);
        }
        if (name.Contains("Stone", StringComparison.Ordinal) || name.Contains("bullet", StringComparison.Ordinal))
            OnRemove();
    }

    /// <summary>Bursts where it is and goes back to the pool.</summary>
    void OnRemove()
    {
        if (!Node.Active)
            return;
        TankGameMg.Instance?.AddTriggerAni(bulletRt.Position);
        Node.Active = false;
    }
}
