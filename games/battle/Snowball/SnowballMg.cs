using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A snowball: either held in front of a plough, where it swells while the plough drives, or thrown, flying straight until
/// it meets a plough or another ball or leaves the field. Its collider's node is named with "snowballBox" and scales with it.
/// </summary>
public sealed class SnowballMg : Component, ITriggerEnterHandler
{
    /// <summary>A held ball's growth: a step every <see cref="scaleTimeMax"/> seconds, up to this size.</summary>
    public const float MaxHeldScale = 0.7f;

    /// <summary>A thrown ball never grows past this.</summary>
    public const float MaxThrownScale = 1;

    /// <summary>How far from the middle a thrown ball may fly before it is gone, in box units.</summary>
    public const float FlyLimit = 1100;

    /// <summary>Seconds a ball that left the field takes to shrink away.</summary>
    public const float DieSeconds = 1;

    /// <summary>How far the shadow falls, in box units.</summary>
    public const float ShadowDistance = 50;

    /// <summary>How far behind a thrown ball its trail starts, before the ball's own scale.</summary>
    public const float TrailBehind = 270;

    /// <summary>The ball's scaled part, carrying its collider; the component's own node is its place.</summary>
    public required Node ballBoxRt { get; init; }

    /// <summary>The ball's centre.</summary>
    public required Node ballRt { get; init; }

    public required Node shadowRt { get; init; }

    /// <summary>The powder trail.</summary>
    public required Node partRt { get; init; }

    /// <summary>The scale that ploughs and thrown balls share.</summary>
    public required float carScaleGain { get; init; }

    public ESonowBallState ballState = ESonowBallState.Control;

    /// <summary>Flight speed, box units a second.</summary>
    public float speed = 600;

    /// <summary>Seconds toward the next growth step, and the seconds a step takes.</summary>
    public float scaleTime,
        scaleTimeMax = 0.1f;

    /// <summary>Growth per step.</summary>
    public float scaleChange = 0.02f;

    /// <summary>The flight direction, a unit vector.</summary>
    public Vector2 runV2;

    /// <summary>Told of the ball's contacts with the ball's size less the other's, and what it met.</summary>
    public Action<float, ESnowballTriggerType>? TriggerCallback;

    bool _control;

    /// <summary>
    /// The size as the last physics step began. Two balls that meet both read this, so that the first one's reset does
    /// not hide its size from the second.
    /// </summary>
    float sizeBeforeContact;

    /// <summary>The ball's size: 0 to <see cref="MaxHeldScale"/> while held.</summary>
    public float ScaleGain { get; internal set; }

    /// <summary>The size the other side of a contact sees.</summary>
    public float ContactScale => sizeBeforeContact;

    /// <summary>A held ball in play, growing while its plough drives; out of play it is hidden.</summary>
    public bool IsControl
    {
        get => _control;
        set
        {
            if (value && !_control)
                Init();
            else if (!value && _control)
            {
                Node.Active = false;
                partRt.Active = false;
            }
            _control = value;
        }
    }

    /// <summary>The ball's centre in the field's units.</summary>
    public Vector2 BallPoint => SnowballGameMg.Instance!.gameBoxRt.ToLocal(ballRt.WorldPosition);

    /// <summary>Back to nothing, shown: a held ball starts growing again.</summary>
    public void Init()
    {
        ScaleGain = 0;
        scaleTime = 0;
        ballBoxRt.Scale = Vector2.Zero;
        partRt.Scale = Vector2.Zero;
        partRt.Active = true;
        Node.Active = true;
    }

    /// <summary>Sends a thrown ball off from a point of the field, with its size.</summary>
    public void InitRun(Vector2 point, float scale, Vector2 path)
    {
        ballBoxRt.KillTweens();
        Node.Position = point;
        ballState = ESonowBallState.Run;
        Node.Active = true;
        partRt.Active = true;
        ScaleGain = MathF.Min(scale, MaxThrownScale);
        sizeBeforeContact = ScaleGain;
        runV2 = path;
        float theta = MathF.Atan2(path.Y, path.X);
        partRt.Position = -TrailBehind * new Vector2(MathF.Cos(theta), MathF.Sin(theta));
        partRt.Scale = new Vector2(2 * ScaleGain);
        partRt.Rotation = theta * Maths.Rad2Deg - 90;
        ballBoxRt.Scale = new Vector2(carScaleGain * ScaleGain);
        var trails = new List<ITrail>();
        Node.GetAllInChildren(trails);
        foreach (var trail in trails)
            trail.ClearPoints();
    }

    protected override void FixedUpdate() => sizeBeforeContact = ScaleGain;

    protected override void Update()
    {
        if (SnowballGameMg.Instance is not { } game || !game.Play.IsGameStart)
            return;
        if (ballState == ESonowBallState.Control && _control)
            OnScale();
        OnRun();
        OnShadow();
    }

    /// <summary>A held ball in play grows a step every tenth of a second.</summary>
    public void OnScale()
    {
        scaleTime += Time.DeltaTime;
        if (scaleTime > scaleTimeMax)
        {
            scaleTime = 0;
            ScaleGain = MathF.Min(ScaleGain + scaleChange, MaxHeldScale);
        }
        partRt.Scale = new Vector2(2 * ScaleGain);
        ballBoxRt.Scale = new Vector2(ScaleGain);
    }

    /// <summary>A thrown ball flies on; past the field's far limits it shrinks away.</summary>
    public void OnRun()
    {
        if (ballState != ESonowBallState.Run)
            return;
        Node.Position += runV2 * speed * Time.DeltaTime;
        var p = Node.Position;
        if (MathF.Abs(p.X) >= FlyLimit || MathF.Abs(p.Y) >= FlyLimit)
        {
            ballState = ESonowBallState.Die;
            partRt.Active = false;
            ballBoxRt.ScaleTo(0, DieSeconds).Then(() => Node.Active = false);
        }
    }

    /// <summary>The shadow falls the same way on the ice, whichever way the ball or its plough faces.</summary>
    public void OnShadow()
    {
        float z = ballState == ESonowBallState.Control && Node.Parent != null ? Node.Parent.Rotation : Node.Rotation;
        float a = (z + 90) * Maths.Deg2Rad;
        shadowRt.Position = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * ShadowDistance;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (ballState == ESonowBallState.Die || !Node.Active || SnowballGameMg.Instance is not { } game)
            return;
        var otherNode = other.Node;
        var point = ContactPoint(other, game);
        game.AddTriggerAni(point);
        LogUtil.Log("碰撞了" + otherNode.Name);
        if (otherNode.Name.Contains("snowballBox", StringComparison.Ordinal) && otherNode.GetInParents<SnowballMg>() is { } ball)
            OnTrigger(ESnowballTriggerType.Snowball, ball.ContactScale);
        else if (otherNode.Name == "carIco" && otherNode.Parent?.Get<SnowballCarBoxMg>() is { } car)
        {
            car.OnCarTrigger(ContactScale, point - BallPoint);
            OnTrigger(ESnowballTriggerType.Car, 0);
        }
    }

    /// <summary>The point of the other collider's bounding square nearest to this ball's centre, in the field's units.</summary>
    Vector2 ContactPoint(Collider other, SnowballGameMg game)
    {
        var centre = ballRt.WorldPosition;
        var nearest = centre;
        if (other is CircleCollider circle)
        {
            var m = other.Node.WorldMatrix;
            var at = other.Node.ToWorld(circle.Offset);
            float r = circle.Radius * new Vector2(m.M11, m.M12).Length();
            nearest = Vector2.Clamp(centre, at - new Vector2(r), at + new Vector2(r));
        }
        return game.gameBoxRt.ToLocal(nearest);
    }

    /// <summary>Tells the holder, then bursts: a thrown ball goes, a held one starts again from nothing.</summary>
    public void OnTrigger(ESnowballTriggerType type, float otherSnowballScale)
    {
        TriggerCallback?.Invoke(ContactScale - otherSnowballScale, type);
        OnBoom();
    }

    public void OnBoom()
    {
        if (ballState != ESonowBallState.Control)
        {
            Node.Active = false;
            partRt.Active = false;
        }
        else if (_control)
            Init();
    }
}
