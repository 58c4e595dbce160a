using System.Collections;
using System.Globalization;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;

namespace Halfsies.Games.Battle;

/// <summary>
/// One pooled javelin: it follows a path sampled at launch, one sample a frame at most, and sticks in the other thrower or
/// the other side's pillar. It passes through its own side, and leaves the pool's field beyond <see cref="FieldX"/>.
/// </summary>
public sealed class JavelinBoxMg : Component, ITriggerEnterHandler
{
    /// <summary>Seconds between two path samples.</summary>
    public const float moveTimeMax = 0.016f;

    /// <summary>The longest sampled flight, seconds, and the distance along x it needs at most, box units.</summary>
    public const float HorizonSeconds = 10,
        HorizonDistance = 6000;

    /// <summary>Beyond these the javelin has left the field: |x| and below y, box units.</summary>
    public const float FieldX = 3000,
        FieldBottom = -2000;

    /// <summary>Spinning skins turn this fast, degrees a second (clockwise).</summary>
    public const float SpinDegreesPerSecond = 3600;

    /// <summary>Seconds a stuck javelin stays in its target.</summary>
    public const float StuckSeconds = 1.5f;

    /// <summary>The rectangle moved and turned; the javelin's own node.</summary>
    public Node boxRt => Node;

    /// <summary>The tip, where a pillar hit bursts.</summary>
    public required Node redRt { get; init; }

    /// <summary>The javelin's trigger, off while it sticks so that flying javelins pass a stuck one.</summary>
    public required Collider collider { get; init; }

    /// <summary>Which skin this template is; none for the plain javelin.</summary>
    public ESkinAllType? skinAllType { get; init; }

    public bool isRed;

    public readonly List<Vector2> pointList = [];

    public bool IsStart { get; private set; }

    public float moveTime;
    public int moveIndex;

    /// <summary>Skins that spin in flight instead of pointing along the path.</summary>
    bool Spins => skinAllType is ESkinAllType.skin5 or ESkinAllType.skin6;

    Node? stuckIn;

    /// <summary>Launches this javelin from a play-box point with a direction and a signed speed.</summary>
    public void Init(Vector2 start, Vector2 path, int speed, bool red)
    {
        isRed = red;
        Node.Active = true;
        collider.Enabled = true;
        stuckIn = null;
        pointList.Clear();
        moveTime = 0;
        moveIndex = 0;
        GetPoints(start, path, speed);
        SetPoint();
        IsStart = true;
        PlaySound(EJavelinSound.shoot);
    }

    /// <summary>Samples the flight every <see cref="moveTimeMax"/> seconds; a zero direction throws level.</summary>
    public void GetPoints(Vector2 start, Vector2 path, int speed)
    {
        float phi = path == Vector2.Zero ? 0 : MathF.Atan2(path.Y, path.X);
        float c = MathF.Cos(phi),
            s = MathF.Sin(phi);
        float g = JavelinKingGameMg.Instance?.gravity ?? JavelinKingGame.Gravity;
        pointList.AddRange(JavelinPath.Sample(start, c, s, speed, g, HorizonSeconds));
        LogUtil.Log(
            string.Create(CultureInfo.InvariantCulture, $"标枪初始位置:{start} 方向:{path} 角度:{phi * Maths.Rad2Deg} 速度:{speed}")
        );
    }

    /// <summary>Steps to the next sample and points along the path; at the path's end it stays where it is.</summary>
    public void SetPoint()
    {
        moveTime = 0;
        moveIndex++;
        int k = moveIndex;
        if (k >= pointList.Count - 1)
            return;
        boxRt.Position = pointList[k];
        if (!Spins)
        {
            var d = pointList[k + 1] - pointList[k];
            boxRt.Rotation = MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg;
        }
    }

    protected override void Update()
    {
        if (!IsStart)
            return;
        OnMove();
    }

    public void OnMove()
    {
        if (pointList.Count > 0)
        {
            moveTime += Time.DeltaTime;
            if (moveTime >= moveTimeMax)
                SetPoint();
        }
        var p = boxRt.Position;
        if (MathF.Abs(p.X) >= FieldX || p.Y < FieldBottom)
        {
            IsStart = false;
            Node.Active = false;
            return;
        }
        OnRotate();
    }

    public void OnRotate()
    {
        if (Spins)
            boxRt.Rotation -= SpinDegreesPerSecond * Time.DeltaTime;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsStart)
            return;
        OnTrigger(other);
    }

    /// <summary>What a flying javelin does on touching another collider, by that collider's name.</summary>
    public void OnTrigger(Collider other)
    {
        var node = other.Node;
        string name = node.Name;
        var otherJavelin = node.Get<JavelinBoxMg>();
        // A stuck javelin belongs to whatever it sticks in; flying ones pass it by.
        if (otherJavelin is { IsStart: false })
            return;
        if (otherJavelin == null && node.GetInParents<JavelinRoleMg>() is { } role && role.isRed != isRed)
        {
            bool head = name.Contains("head", StringComparison.Ordinal);
            OnHit(node, showBurst: false);
            PlaySound(head ? EJavelinSound.hitHead : EJavelinSound.hit);
            role.OnHurt(head);
            return;
        }
        if (isRed && name.Contains("javelinBox", StringComparison.Ordinal) && otherJavelin is { IsStart: true })
        {
            PlaySound(EJavelinSound.trigger);
            otherJavelin.OnJavelinTrigger(false);
            OnJavelinTrigger(true);
            JavelinKingGameMg.Instance?.AddTriggerAni((GetToGameBoxPoint() + otherJavelin.GetToGameBoxPoint()) / 2);
            return;
        }
        if (name.Contains(isRed ? JavelinKingGame.PillarBlue : JavelinKingGame.PillarRed, StringComparison.Ordinal))
            OnTriggerPillar(node);
    }

    public void OnTriggerPillar(Node pillar)
    {
        OnHit(pillar, showBurst: true);
        PlaySound(EJavelinSound.trigger);
    }

    /// <summary>
    /// One javelin's part in a clash: both go on along their own paths. The deflection is still drawn, up for red and down
    /// for blue, so that the rules' random numbers run the same course as a clash always has.
    /// </summary>
    public void OnJavelinTrigger(bool isUp)
    {
        var rng = Scene!.Random;
        _ = isUp ? rng.Range(10, 50) : rng.Range(-50, -10);
    }

    /// <summary>Sticks into what it touched and moves with it; a pillar bursts a frame later. Then back to the pool.</summary>
    public void OnHit(Node target, bool showBurst)
    {
        LogUtil.Log("碰撞了:" + target.Name);
        IsStart = false;
        collider.Enabled = false;
        stuckIn = target;
        target.AddKeepingWorld(Node);
        Run(Stick(showBurst));
    }

    IEnumerator Stick(bool showBurst)
    {
        yield return Wait.Frames(1);
        if (showBurst)
            JavelinKingGameMg.Instance?.AddTriggerAni(GetToGameBoxPoint());
        yield return Wait.Seconds(StuckSeconds);
        stuckIn = null;
        if (JavelinKingGameMg.Instance is { } game && !game.gameBoxRt.IsDestroyed)
            game.gameBoxRt.AddKeepingWorld(Node);
        Node.Active = false;
    }

    /// <summary>The tip's point in the play box.</summary>
    public Vector2 GetToGameBoxPoint() =>
        JavelinKingGameMg.Instance is { } game ? game.gameBoxRt.ToLocal(redRt.WorldPosition) : redRt.WorldPosition;

    public void PlaySound(EJavelinSound name)
    {
        if (ConfigData.IsSound && Scene != null && JavelinKingGameMg.Instance?.GetAudioClip(name) is { } clip)
            Scene.Audio.Play(clip);
    }
}
