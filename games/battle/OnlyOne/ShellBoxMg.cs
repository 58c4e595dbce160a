using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A pooled cannon shell: it flies straight, faster the later it was fired, until it reaches a runner (a life off), a stone
/// or another shell, or leaves the courtyard far behind.
/// </summary>
public sealed class ShellBoxMg : Component, ITriggerEnterHandler
{
    /// <summary>How far the shadow falls, in box units.</summary>
    public const float ShadowOffset = 15;

    /// <summary>Beyond these distances from the middle, in box units, a shell is done.</summary>
    public const float MaxX = 1100,
        MaxY = 1600;

    public Node shellRt => Node;

    /// <summary>The picture, turned along the flight.</summary>
    public required Node imageRt { get; init; }

    public required Node shadowRt { get; init; }

    Vector2 pathV2;

    /// <summary>The firing point.</summary>
    public Vector2 pointV2;

    /// <summary>Flight speed, box units a second.</summary>
    public float speed = 500;

    /// <summary>The speed gain given at firing.</summary>
    public float speedGain = 1;

    /// <summary>The speed of a shell with no gain, box units a second.</summary>
    public float speedBase = 200;

    /// <summary>The flight direction, a unit vector.</summary>
    public Vector2 GetPathV2 => pathV2;

    static OnlyOneGameMg? Game => OnlyOneGameMg.Instance;

    /// <summary>Sends the shell off from a point of the box along a direction.</summary>
    public void Init(Vector2 point, Vector2 path, float _speedGain)
    {
        speedGain = _speedGain;
        Node.Active = true;
        pointV2 = point;
        shellRt.Position = point;
        pathV2 = path;
        imageRt.Rotation = MathF.Atan2(path.Y, path.X) * Maths.Rad2Deg - 90;
        PublicUtils.Instance.ClearTrailRenderPoint(Node);
        speed = speedBase * (1 + speedGain);
        Game?.PlaySound(EOnlyOneSound.shoot);
    }

    protected override void Update()
    {
        if (Game is { } game && game.Play.IsGameStart)
            OnMove();
    }

    void OnMove()
    {
        shellRt.Position += pathV2 * speed * Time.DeltaTime;
        OnShadow();
        OnDist();
    }

    void OnShadow()
    {
        float z = (shellRt.Rotation + 90) * Maths.Deg2Rad;
        shadowRt.Position = new Vector2(MathF.Sin(z), MathF.Cos(z)) * ShadowOffset;
    }

    void OnDist()
    {
        var p = shellRt.Position;
        if (MathF.Abs(p.X) > MaxX || MathF.Abs(p.Y) > MaxY)
            Node.Active = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Node.Active || Game is not { } game)
            return;
        var name = other.Node.Name;
        if (name.Contains("roleBox", StringComparison.Ordinal) && other.Node.GetInParents<OnlyOneRoleMg>() is { } role)
        {
            game.AddTriggerCarAni(shellRt.Position);
            Node.Active = false;
            role.OnHit();
            game.PlaySound(EOnlyOneSound.boom);
        }
        if (name.Contains("stone", StringComparison.Ordinal) || name.Contains("shell", StringComparison.Ordinal))
        {
            OnRemove();
            game.PlaySound(EOnlyOneSound.boomStone);
        }
    }

    /// <summary>Bursts where it is and goes back to the pool.</summary>
    public void OnRemove()
    {
        Game?.AddTriggerAni(shellRt.Position);
        Node.Active = false;
    }
}
