using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// One kangaroo of a pair. The rear one vaults over its partner on a half circle that lands a leap's reach beyond it; a tap in
/// the second half of the flight cuts the vault short and drops the kangaroo where it is. It stands on ground pieces and falls
/// for good into a gap. The leap's points are kept relative to the scroller the pair rides, so a course still gliding
/// after the last leap carries them along.
/// </summary>
public sealed class KangarooJump : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>Leap states.</summary>
    public const int Standing = 0,
        Crouching = -1,
        TakeOff = 1,
        MidAir = 2,
        Landing = 3,
        Cut = 4;

    /// <summary>Time fractions of the flight at which it turns mid-air and then starts to land.</summary>
    public const float MidAirFrom = 0.2f,
        LandingFrom = 0.8f;

    /// <summary>Past this arc fraction a cut is allowed.</summary>
    public const float CutFrom = 0.5f;

    /// <summary>Seconds a cut's drop would take from the very start of the flight; it shrinks as the flight goes on.</summary>
    public const float CutDropSeconds = 0.6f;

    /// <summary>The part of the way to its partner that a kangaroo slides each frame after a fall.</summary>
    public const float SlideShare = 0.1f;

    /// <summary>Shorter arms than this (world units) have no direction.</summary>
    const float ShortestArm = 0.00001f;

    /// <summary>
    /// The longest stretch of time, in seconds, that a leap moves on by at once. A vault covers up to 9.5 world units a second
    /// sideways, so a longer frame would carry it past a cut's mark by more than half its box.
    /// </summary>
    public const float LongestSlice = 1 / 60f;

    public bool isRed = true;

    /// <summary>Start position on the scroller.</summary>
    public Vector2 targetPos;

    public KangarooJump? jumpKangarooJump { get; set; }

    public Node? jumpTransform => jumpKangarooJump?.Node;

    /// <summary>Maps the flight's time fraction to its arc fraction.</summary>
    public required Curve jumpCurveOne { get; init; }

    public float jumpTimeOne = 0.35f;
    public float jumpOneAngle = 180;
    public float jumpAniTime = 0.6f;

    /// <summary>How far beyond the partner a full leap lands, in world units.</summary>
    public float maxRadius;

    public required GroundPosition groundPosition { get; init; }

    /// <summary>The kangaroo's body; its velocity is held still while the leap places it.</summary>
    public Body? body { get; init; }

    public Vector2 posStart,
        jumpPos,
        dir;
    public float deltaRadius;
    public int onJump;
    public float jumpOneTime;
    public bool canBreakJump;

    public bool SetState { get; set; }
    public bool ForEndPos { get; set; }
    public bool Initialized { get; set; }

    /// <summary>Ground contacts so far; the first, at placement, is silent.</summary>
    public int DownTime { get; private set; }

    public event Action? onNormalAction;
    public event Action? onJumpAction;
    public event Action? onDownAction;
    public event Action? onEndAction;
    public event Action? onDieAction;

    /// <summary>A landing on a ground piece: the piece's identifier.</summary>
    public event Action<int>? onGround;

    /// <summary>The vault has moved on by one slice of its flight; the computer watches for its mark here.</summary>
    public event Action? onFlightStep;

    Tween? drop;

    KangarooJump Partner => jumpKangarooJump ?? throw new InvalidOperationException("A kangaroo needs its partner.");

    /// <summary>The kangaroo's place on its scroller.</summary>
    Vector2 Here => Node.Position;

    /// <summary>Sets the leap's reach.</summary>
    public void Initialize(float distance) => maxRadius = distance;

    /// <summary>A tap: leap when both stand, cut when the leap allows it; nothing while the partner is busy.</summary>
    public void JumpClick()
    {
        if (Partner.onJump != Standing)
            return;
        if (onJump == Standing)
            Jump();
        BreakJump();
    }

    /// <summary>Starts a leap over the partner, only for the rear kangaroo.</summary>
    public void Jump()
    {
        var partner = Partner.Here;
        bool rear = isRed ? Here.X < partner.X : Here.X > partner.X;
        if (!rear)
            return;
        canBreakJump = false;
        posStart = Here;
        jumpPos = partner;
        deltaRadius = maxRadius - MathF.Abs(posStart.X - jumpPos.X);
        dir = posStart - jumpPos;
        onJump = Crouching;
        jumpOneTime = 0;
        onJumpAction?.Invoke();
    }

    protected override void Update()
    {
        if (!Initialized)
            return;
        if (SetState && Partner.onJump == Standing)
        {
            // In slices of at most a sixtieth of a second, so that the path and a cut's place are the same at any frame rate.
            float dt = Time.DeltaTime;
            int slices = Math.Max(1, (int)MathF.Ceiling(dt / LongestSlice - 0.001f));
            for (int i = 0; i < slices; i++)
            {
                Crouch(dt / slices);
                Fly(dt / slices);
            }
        }
        else if (!SetState && ForEndPos)
        {
            var p = Here;
            p.X += (Partner.Here.X - p.X) * SlideShare;
            Node.Position = p;
        }
    }

    void Crouch(float dt)
    {
        if (onJump != Crouching)
            return;
        jumpOneTime += dt;
        if (jumpOneTime >= jumpAniTime)
        {
            onJump = TakeOff;
            jumpOneTime = 0;
        }
    }

    void Fly(float dt)
    {
        if (onJump is not (TakeOff or MidAir or Landing))
            return;
        jumpOneTime += dt;
        float t = jumpOneTime / jumpTimeOne;
        float a = jumpCurveOne.Evaluate(t);
        if (t >= MidAirFrom && onJump == TakeOff)
        {
            onJump = MidAir;
            onDownAction?.Invoke();
            GameSound.PlayJumpSound();
        }
        if (t >= LandingFrom && onJump == MidAir)
        {
            onJump = Landing;
            onEndAction?.Invoke();
        }
        float theta = a * jumpOneAngle * MathF.PI / 180;
        float cos = MathF.Cos(theta),
            sin = MathF.Sin(theta);
        var v = new Vector2(dir.X * cos + dir.Y * sin, dir.Y * cos - dir.X * sin);
        var u = v.Length() <= ShortestArm ? Vector2.Zero : Vector2.Normalize(v);
        Node.Position = jumpPos + v + u * deltaRadius * a;
        Hold();
        if (a > CutFrom)
            canBreakJump = true;
        if (jumpOneTime >= jumpTimeOne)
        {
            canBreakJump = false;
            groundPosition.AddXDistance((posStart.X - Here.X) * 0.5f);
            onJump = Standing;
            return;
        }
        onFlightStep?.Invoke();
    }

    /// <summary>Cuts the leap short: the kangaroo drops straight down to its partner's height where it is.</summary>
    public void BreakJump()
    {
        if (!canBreakJump || onJump == Cut)
            return;
        if (onJump == MidAir)
            onEndAction?.Invoke();
        onJump = Cut;
        canBreakJump = false;
        float seconds = (1 - jumpOneTime / jumpTimeOne) * CutDropSeconds;
        drop = Node.MoveTo(new Vector2(Here.X, Partner.Here.Y), seconds);
        drop.OnUpdate = Hold;
        drop.OnComplete = () =>
        {
            drop = null;
            onJump = Standing;
            groundPosition.AddXDistance((posStart.X - Here.X) * 0.5f);
        };
    }

    /// <summary>Keeps gravity from building up speed while the leap places the kangaroo.</summary>
    void Hold() => body?.Velocity = Vector2.Zero;

    public void ResetState()
    {
        canBreakJump = false;
        SetState = true;
        ForEndPos = false;
        Node.Position = targetPos;
        Node.Active = true;
        onNormalAction?.Invoke();
    }

    /// <summary>Reports a fall; the rules never call it.</summary>
    public void Die() => onDieAction?.Invoke();

    public void OnTriggerEnter(Collider other)
    {
        string name = other.Node.Name;
        if (name.Length < 5 || !name.StartsWith("Space", StringComparison.Ordinal))
            return;
        var partner = Partner;
        SetState = false;
        partner.SetState = false;
        partner.ForEndPos = true;
        onDieAction?.Invoke();
        partner.onDieAction?.Invoke();
    }

    public void OnCollisionEnter(Contact contact)
    {
        var other = contact.OtherNode;
        string name = other.Name;
        if (name.Length < 6 || !name.StartsWith("Ground", StringComparison.Ordinal))
            return;
        if (DownTime > 0)
            GameSound.PlayDownSound();
        DownTime++;
        if (other.Get<GroundItem>() is { } piece)
            onGround?.Invoke(piece.Id);
    }

    protected override void OnDestroy() => drop?.Kill();
}
