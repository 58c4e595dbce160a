using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A snake's head: every step it leads its segments on by one spacing along its heading, every 2 seconds it adds a segment
/// behind the tail, and its stick only turns it. Its nose's collider meeting any snake part ends the round. The computer
/// steers blue against a partnerless red (SnakeHeadAi.cs).
/// </summary>
public sealed partial class SnakeHeadMg : SnakeBodyMg, ITriggerEnterHandler
{
    /// <summary>Seconds between added segments.</summary>
    public const float AddBodySeconds = 2;

    /// <summary>Seconds the spawn ring shows.</summary>
    public const float StartAniSeconds = 1;

    /// <summary>The spawn ring's scale as it appears and as it goes.</summary>
    public const float StartAniFromScale = 1.4f,
        StartAniToScale = 0.7f;

    /// <summary>The share of the spawn ring's time it shows at full strength before it fades.</summary>
    public const float StartAniHoldShare = 0.5f;

    /// <summary>Seconds the crash star takes to pop out.</summary>
    public const float TriggerAniSeconds = 0.25f;

    /// <summary>The crash star's draw order: above every snake part.</summary>
    public const int TriggerAniOrder = 100000;

    /// <summary>The head is drawn this far above its segments' count.</summary>
    public const int HeadOrderAbove = 20;

    public VariableJoystick? joystick;

    /// <summary>The computer steers this head.</summary>
    public bool isAi;

    public required Func<Node> snakeBodyPrefab { get; init; }

    /// <summary>The spawn ring, in the side's colour (true for red).</summary>
    public required Func<bool, Node> startAniPrefab { get; init; }

    /// <summary>The star that stays where a head crashed.</summary>
    public required Func<Node> triggerAniPrefab { get; init; }

    /// <summary>The share of the remaining turn made per fixed step's worth of frame.</summary>
    public float rotationSpeed = 5;

    /// <summary>Where the computer's look-ahead ray starts, ahead of the nose.</summary>
    public required Node rayGo { get; init; }

    /// <summary>The segments, nearest to the head first.</summary>
    public readonly List<SnakeBodyMg> bodyList = [];

    /// <summary>The head's clips, each named after an <see cref="ESnakeSoundName"/> member.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    /// <summary>The running growth sequence.</summary>
    public Sequence? IDelayAddBody;

    /// <summary>Seconds since the last step.</summary>
    public float moveTime;

    /// <summary>Puts the head at a point in its side's look, with no segments, and starts its growth.</summary>
    public void InitHead(bool red, Vector2 point, VariableJoystick? _joystick)
    {
        PlaySound(ESnakeSoundName.add);
        var ring = startAniPrefab(red);
        ring.Position = point;
        ring.Scale = new Vector2(StartAniFromScale);
        Game.gameBoxRt.Add(ring);
        ring.ScaleTo(StartAniToScale, StartAniSeconds).WithEase(Ease.OutCubic);
        // Held at full strength first, so that the mark reads before it goes.
        ring.FadeTo(0, StartAniSeconds * (1 - StartAniHoldShare)).Delay = StartAniSeconds * StartAniHoldShare;
        After(
            StartAniSeconds,
            () =>
            {
                if (!ring.IsDestroyed)
                    ring.Destroy();
            }
        );

        isRed = red;
        bodyRt.Position = point;
        joystick = _joystick;
        bodyList.Clear();
        IDelayAddBody?.Stop();
        IDelayAddBody = Run(delayAddBody());
        bodyImg.Picture = red ? imgSprRed : imgSprBlue;
        bodyRt.Rotation = red ? 0 : 180;
        bodyRt.SortOrder = HeadOrderAbove;
        if (!red && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
    }

    /// <summary>Plays a clip once, when sound is on and the clip exists.</summary>
    public void PlaySound(ESnakeSoundName name)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                return;
            }
    }

    /// <summary>While the round runs: every 2 seconds a sound and a new segment, the last one added whatever happened meanwhile.</summary>
    IEnumerator delayAddBody()
    {
        while (Game.IsGameStart)
        {
            yield return Wait.Seconds(AddBodySeconds);
            PlaySound(ESnakeSoundName.add);
            AddSnkeBody();
        }
    }

    /// <summary>A new segment one spacing behind the tail (behind the head when there is none), opposite that part's heading.</summary>
    public void AddSnkeBody()
    {
        SnakeBodyMg last = bodyList.Count > 0 ? bodyList[^1] : this;
        var point = last.bodyRt.Position - Maths.Direction(last.bodyRt.Rotation + 90) * Game.bodyOffset;
        var segment = snakeBodyPrefab().Require<SnakeBodyMg>();
        segment.InitBody(point, isRed);
        bodyList.Add(segment);
        BodySort();
    }

    /// <summary>The head on top, and each segment above the one behind it.</summary>
    public void BodySort()
    {
        int count = bodyList.Count;
        for (int i = 0; i < count; i++)
            bodyList[i].bodyRt.SortOrder = count - i;
        bodyRt.SortOrder = count + HeadOrderAbove;
    }

    protected override void LateUpdate()
    {
        OnMove();
        RoleRotation();
        OnAi();
    }

    /// <summary>Every step time while the round runs: the segments move up one place and the head one spacing ahead.</summary>
    public void OnMove()
    {
        if (!Game.IsGameStart)
            return;
        moveTime += Time.DeltaTime;
        if (moveTime < Game.moveRunTime)
            return;
        moveTime = 0;
        var at = bodyRt.Position;
        UpdateBodyPoint(at);
        UpdateTragetPoint(at + Maths.Direction(bodyRt.Rotation + 90) * Game.bodyOffset);
    }

    /// <summary>Each segment takes the place of the one ahead; the first takes <paramref name="point"/>.</summary>
    public void UpdateBodyPoint(Vector2 point)
    {
        if (bodyList.Count == 0)
            return;
        for (int i = bodyList.Count - 2; i >= 0; i--)
            bodyList[i + 1].UpdateTragetPoint(bodyList[i].bodyRt.Position);
        bodyList[0].UpdateTragetPoint(point);
    }

    /// <summary>A person's stick turns the head toward it while held; it never changes the pace.</summary>
    public void RoleRotation()
    {
        if (isAi || joystick is not { IsDraging: true } stick)
            return;
        var target = StickSteering.TargetAngle(stick.Direction);
        bodyRt.Rotation = StickSteering.Turn(bodyRt.Rotation, target, Clock.FixedStep * rotationSpeed);
    }

    /// <summary>The nose met a snake part: a head means a replay, any other part a loss.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (SnakeGameMg.Instance is not { IsGameStart: true })
            return;
        string name = other.Node.Name;
        if (!name.Contains("Snake", StringComparison.Ordinal))
            return;
        LogUtil.Log("碰撞位置:" + name);
        PlaySound(ESnakeSoundName.trigger);
        OnFail(name.Contains("SnakeHead", StringComparison.Ordinal));
    }

    /// <summary>Leaves a star where the head is and ends the round; this head grows no more.</summary>
    public void OnFail(bool headTrigger)
    {
        var star = triggerAniPrefab();
        star.Position = bodyRt.Position;
        star.SortOrder = TriggerAniOrder;
        star.Scale = Vector2.Zero;
        Game.gameBoxRt.Add(star);
        star.ScaleTo(1, TriggerAniSeconds).WithEase(Ease.OutBack);
        Game.GameOneEnd(!isRed, headTrigger);
        IDelayAddBody?.Stop();
    }
}
