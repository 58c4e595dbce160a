using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;

namespace Halfsies.Games.Battle;

/// <summary>
/// One thrower on its pillar: it aims while a finger pulls back in its half of the screen and throws on release, recoils
/// when hit and falls at 0 life points. The computer's thrower (blue against the computer) throws on its own clock.
/// Angles are local rotations in degrees; points are play-box points.
/// </summary>
public sealed class JavelinRoleMg : Component
{
    /// <summary>A thrower's speed range: the start of every drag, the cap on a player's throw, the drag it takes, box units.</summary>
    public const int SpeedMin = 1000,
        SpeedMax = 5000;

    /// <summary>Speed gained for each canvas unit of drag, units a second.</summary>
    public const int SpeedPerUnit = 10;

    /// <summary>The furthest a thrower leans to aim, degrees either way.</summary>
    public const float AimLimit = 60;

    /// <summary>Seconds from release to the javelin leaving the hand, and from then until the thrower is ready.</summary>
    public const float ReleaseSeconds = 0.1f,
        RecoverSeconds = 0.6f;

    public const float HurtSeconds = 0.4f,
        DieSeconds = 2.5f;

    /// <summary>The pillar's anchored y before the round (hidden under the floor), and its rise, box units and seconds.</summary>
    public const float PillarHiddenY = -1000,
        PillarRiseSeconds = 1;

    /// <summary>The pillar's top rises to a whole height in [-<see cref="PillarLowest"/>, -<see cref="PillarHighest"/>].</summary>
    public const int PillarHighest = 100,
        PillarLowest = 450;

    /// <summary>Where the falling figure ends up, in its pillar's units.</summary>
    public static readonly Vector2 FallTo = new(-400, -1000);

    public required bool isRed { get; init; }
    public required JavelinClipBoxMg mJavelinClipBoxMg { get; init; }
    public required Animator animatorHitHead { get; init; }
    public required Node pillarRt { get; init; }
    public required Node firstPointRt { get; init; }
    public required Node roleAniRt { get; init; }
    public required Node headRt { get; init; }
    public required Node bodyUpRt { get; init; }
    public required Node handLeft1Rt { get; init; }
    public required Node handLeft2Rt { get; init; }
    public required Node handRight1Rt { get; init; }
    public required Node handRight2Rt { get; init; }
    public required Node legLeft1Rt { get; init; }
    public required Node legLeft2Rt { get; init; }
    public required Node legRight2Rt { get; init; }

    /// <summary>The javelin in the hand, hidden while one flies.</summary>
    public required Node javelinTips { get; init; }

    /// <summary>The plain javelin's picture in the hand, and the sprite that shows a skin's instead.</summary>
    public required Node javelinTipsIco { get; init; }
    public required Sprite javelinSkinIco { get; init; }
    public required IReadOnlyList<Picture> javelinSkinSprList { get; init; }

    /// <summary>The face, which winces when hit.</summary>
    public required Sprite face { get; init; }
    public required Picture faceCalm { get; init; }
    public required Picture faceHurt { get; init; }

    public JavelinAiDetection? mAiDetection { get; private set; }

    public bool isAi;
    public ERoleState RoleState { get; set; } = ERoleState.Idle;

    public float degHead,
        degBody,
        degHandLeft1 = 15,
        degHandLeft2 = -90,
        degHandRight1 = -10,
        degHandRight2 = 30,
        degLegLeft2,
        degLegRight2,
        degAinBox;

    public float aiHitGain = 0.2f,
        aiHitHeadGain = 0.2f,
        aiAttackTimeMax = 3,
        aiChangeDegTimeMax = 1;
    public float aiAttackTime,
        aiChangeDegTime;

    // ---- aiming ----
    public Vector2 firstPoint;
    public Vector2 endPoint;
    public Vector2 javelinPath;
    int speedX = 2000;
    public bool isMouseDown;

    Sequence? CHurt;
    Tween? pose;

    static JavelinKingGameMg Game => JavelinKingGameMg.Instance!;

    /// <summary>The signed launch speed (red toward +x, blue toward -x), at most <see cref="SpeedMax"/>; writing stores the magnitude.</summary>
    public int SpeedX
    {
        get => (isRed ? 1 : -1) * Math.Min(speedX, SpeedMax);
        set => speedX = Math.Abs(value);
    }

    /// <summary>The launch point on the throwing hand, in the play box.</summary>
    public Vector2 LaunchPoint => Game.gameBoxRt.ToLocal(firstPointRt.WorldPosition);

    JaveLineMg Line => isRed ? Game.mJaveLineMgRed : Game.mJaveLineMgBlue;
    DiagonalThrowMg Preview => isRed ? Game.mDiagonalThrowMgRed : Game.mDiagonalThrowMgBlue;

    protected override void OnEnable()
    {
        if (mAiDetection != null)
            return;
        mAiDetection = new JavelinAiDetection { mJavelineRole = this };
        InitAi();
        pillarRt.Position = new(pillarRt.Position.X, PillarHiddenY);
        var skin = SkinMg.Instance.JavelinSkinData;
        bool skinned = isRed && skin.IsUseSkin;
        javelinTipsIco.Active = !skinned;
        javelinSkinIco.Node.Active = skinned;
        if (skinned)
            javelinSkinIco.Picture = javelinSkinSprList[(int)skin.UseSkillType];
    }

    /// <summary>The computer's values by strength; only blue against the computer is one.</summary>
    public void InitAi()
    {
        var game = JavelinKingGameMg.Instance;
        isAi = !isRed && game is { IsAi: true };
        if (!isAi || game == null)
            return;
        aiHitGain = game.ByStrength(0.5f, 0.8f, 0.95f);
        aiHitHeadGain = game.ByStrength(0.1f, 0.3f, 0.5f);
        aiAttackTimeMax = game.ByStrength(5f, 4f, 2f);
        aiChangeDegTimeMax = game.ByStrength(1f, 1f, 0.3f);
    }

    /// <summary>The round's start: rest pose, ready, and the pillar rises to a random height.</summary>
    public void InitRole()
    {
        degHead = 0;
        degBody = 0;
        degHandLeft1 = 15;
        degHandLeft2 = -90;
        degHandRight1 = -10;
        degHandRight2 = 30;
        degLegLeft2 = 0;
        degLegRight2 = 0;
        degAinBox = 0;
        RoleState = ERoleState.Idle;
        pose?.Kill();
        bodyUpRt.Rotation = 0;
        headRt.Rotation = degHead;
        handLeft1Rt.Rotation = degHandLeft1;
        handLeft2Rt.Rotation = degHandLeft2;
        handRight1Rt.Rotation = degHandRight1;
        handRight2Rt.Rotation = degHandRight2;
        legLeft2Rt.Rotation = degLegLeft2;
        legRight2Rt.Rotation = degLegRight2;
        roleAniRt.Rotation = degAinBox;
        roleAniRt.Position = Vector2.Zero;
        float top = -Scene!.Random.Range(PillarHighest, PillarLowest);
        Tween.Value(this, pillarRt.Position.Y, top, PillarRiseSeconds, y => pillarRt.Position = new(pillarRt.Position.X, y));
    }

    protected override void Update()
    {
        if (JavelinKingGameMg.Instance is not { } game || !game.Play.IsGameStart)
            return;
        OnTipsMz();
        OnMouseState();
        OnAi();
    }

    bool Ready => RoleState is ERoleState.Idle or ERoleState.PowerIng && mJavelinClipBoxMg.BulletCount > 0;

    /// <summary>The fingers in this thrower's half: down starts a pull, moving aims, lifting throws.</summary>
    public void OnMouseState()
    {
        var fingers = Scene!.Input.Fingers;
        if (!Ready || fingers.Count == 0)
            return;
        float half = MathF.Floor(Scene.CanvasHeight / 2);
        foreach (var finger in fingers)
        {
            bool redHalf = finger.Position.Y < half;
            if (redHalf != isRed || isAi)
                continue;
            if (finger.Began)
                SetFirst(finger.Position);
            if (!isMouseDown)
                continue;
            if (finger.Ended)
                ClearPoint();
            else if (!finger.Began && finger.Delta != Vector2.Zero)
                OnMouseMove(finger.Position);
        }
    }

    public void SetFirst(Vector2 pos)
    {
        firstPoint = endPoint = pos;
        SetSpeed();
        isMouseDown = true;
        Line.SetPoint(0, pos);
        Line.SetPoint(1, pos);
        RoleState = ERoleState.PowerIng;
    }

    public void SetSpeed()
    {
        float l = (firstPoint - endPoint).Length();
        SpeedX = SpeedMin + (int)MathF.Floor(SpeedPerUnit * l);
    }

    public void OnMouseMove(Vector2 pos)
    {
        if (isAi)
            return;
        Line.SetPoint(1, pos);
        endPoint = pos;
        SetSpeed();
        var pull = isRed ? firstPoint - endPoint : endPoint - firstPoint;
        float theta = Math.Clamp(MathF.Atan2(pull.Y, pull.X) * Maths.Rad2Deg - 90, -AimLimit, AimLimit);
        OnBodyUpRotation(isRed ? theta : -theta);
        float a = theta * Maths.Deg2Rad;
        javelinPath = new(MathF.Cos(a), MathF.Sin(a));
        Preview.SetTrajectoryPoints(LaunchPoint, javelinPath, SpeedX);
    }

    /// <summary>The preview shows while a pull is held by a living thrower.</summary>
    public void OnTipsMz()
    {
        if (!isAi)
            Preview.Node.Active = isMouseDown && RoleState != ERoleState.Die;
    }

    /// <summary>The release: throws along the aimed path, then the pull starts afresh.</summary>
    public void ClearPoint()
    {
        OnShootAin(javelinPath, SpeedX, LaunchPoint);
        firstPoint = endPoint = javelinPath = Vector2.Zero;
        SetSpeed();
        isMouseDown = false;
        Line.ClearPoint();
    }

    /// <summary>The throw: the arm winds back and whips through, and the javelin leaves the hand 0.1 s in.</summary>
    public void OnShootAin(Vector2 path, int speed, Vector2 shootPoint)
    {
        RoleState = ERoleState.Shoot;
        mJavelinClipBoxMg.RemoveBullet();
        Run(Launch(path, speed, shootPoint));
        var swing = Tween.Sequence(this);
        swing.Append(bodyUpRt.TurnTo(bodyUpRt.Rotation + 30, 0.1f));
        swing.Join(handLeft1Rt.TurnTo(handLeft1Rt.Rotation + 15, 0.1f));
        swing.Join(handLeft2Rt.TurnTo(handLeft2Rt.Rotation + 30, 0.1f));
        swing.Append(bodyUpRt.TurnTo(-60, 0.2f));
        swing.Join(handLeft1Rt.TurnTo(-70, 0.2f));
        swing.Join(handLeft2Rt.TurnTo(-10, 0.2f));
        swing.Append(bodyUpRt.TurnTo(degBody, 0.3f));
        swing.Join(handLeft1Rt.TurnTo(degHandLeft1, 0.3f));
        swing.Join(handLeft2Rt.TurnTo(degHandLeft2, 0.3f));
        Pose(swing);
    }

    IEnumerator Launch(Vector2 path, int speed, Vector2 shootPoint)
    {
        yield return Wait.Seconds(ReleaseSeconds);
        javelinTips.Active = false;
        Game.AddJavelinBox(shootPoint, path, speed, isRed);
        yield return Wait.Seconds(RecoverSeconds);
        javelinTips.Active = true;
        // A thrower that fell meanwhile stays down.
        if (RoleState != ERoleState.Die)
            RoleState = ERoleState.Idle;
    }

    /// <summary>Turns the upper body, brought once into (-180, 180].</summary>
    public void OnBodyUpRotation(float deg)
    {
        MathUtil.Instance.NormalizeEuler(ref deg);
        bodyUpRt.Rotation = deg;
    }

    public Vector2 RoleToGameBoxPoint(ERolePointType type)
    {
        var node = type switch
        {
            ERolePointType.head => headRt,
            ERolePointType.body => bodyUpRt,
            _ => legLeft1Rt,
        };
        return Game.gameBoxRt.ToLocal(node.WorldPosition);
    }

    /// <summary>A javelin struck: the points go, and the thrower recoils or falls.</summary>
    public void OnHurt(bool isHead)
    {
        if (isHead)
            PlayHitHeadAni();
        if (Game.OnGarde(isRed, isHead) <= 0)
        {
            OnDie();
            return;
        }
        CHurt?.Stop();
        CHurt = Run(Hurt(HurtSeconds));
        RoleState = ERoleState.Idle;
        face.Picture = faceHurt;
        var recoil = Tween.Sequence(this);
        recoil.Append(bodyUpRt.TurnTo(-30, 0.2f));
        recoil.Join(headRt.TurnTo(-60, 0.2f));
        recoil.Join(handLeft1Rt.TurnTo(-45, 0.2f));
        recoil.Join(handRight1Rt.TurnTo(-30, 0.2f));
        recoil.Join(handRight2Rt.TurnTo(90, 0.2f));
        recoil.Join(legLeft2Rt.TurnTo(30, 0.2f));
        recoil.Join(roleAniRt.TurnTo(-30, 0.2f));
        recoil.Append(bodyUpRt.TurnTo(degBody, 0.2f));
        recoil.Join(headRt.TurnTo(degHead, 0.2f));
        recoil.Join(handLeft1Rt.TurnTo(degHandLeft1, 0.2f));
        recoil.Join(handRight1Rt.TurnTo(degHandRight1, 0.2f));
        recoil.Join(handRight2Rt.TurnTo(degHandRight2, 0.2f));
        recoil.Join(legLeft2Rt.TurnTo(degLegLeft2, 0.2f));
        recoil.Join(roleAniRt.TurnTo(degAinBox, 0.2f));
        Pose(recoil);
    }

    IEnumerator Hurt(float time)
    {
        RoleState = ERoleState.Injured;
        yield return Wait.Seconds(time);
        face.Picture = faceCalm;
        if (RoleState != ERoleState.Die)
            RoleState = ERoleState.Idle;
    }

    public void OnDie()
    {
        if (RoleState == ERoleState.Die)
            return;
        CHurt?.Stop();
        Run(IEDie(DieSeconds));
        face.Picture = faceHurt;
        var fall = Tween.Sequence(this);
        fall.Append(bodyUpRt.TurnTo(-60, 0.2f));
        fall.Join(headRt.TurnTo(-60, 0.2f));
        fall.Join(handLeft1Rt.TurnTo(-45, 0.2f));
        fall.Join(handRight1Rt.TurnTo(-30, 0.2f));
        fall.Join(handRight2Rt.TurnTo(90, 0.2f));
        fall.Join(legLeft2Rt.TurnTo(30, 0.2f));
        fall.Join(roleAniRt.TurnTo(65, 0.2f));
        fall.Join(roleAniRt.MoveTo(FallTo, DieSeconds));
        Pose(fall);
    }

    IEnumerator IEDie(float time)
    {
        RoleState = ERoleState.Die;
        yield return Wait.Seconds(time);
        Game.GameEnd();
    }

    /// <summary>One pose tween at a time: a recoil or a fall takes over from a throw's swing.</summary>
    void Pose(Tween tween)
    {
        pose?.Kill();
        pose = tween;
    }

    public void PlayHitHeadAni() => animatorHitHead.Play(JavelinKingGame.HeadTipsAni);

    // ---- the computer ----

    /// <summary>The computer's clocks: an idle lean now and then, and a throw every <see cref="aiAttackTimeMax"/> seconds.</summary>
    public void OnAi()
    {
        if (!isAi || !Ready)
            return;
        float dt = Time.DeltaTime;
        aiAttackTime += dt;
        aiChangeDegTime += dt;
        if (aiChangeDegTime >= aiChangeDegTimeMax)
        {
            aiChangeDegTime = 0;
            OnBodyUpRotation(Scene!.Random.Range(-20, 20));
        }
        if (aiAttackTime >= aiAttackTimeMax)
        {
            aiAttackTime = 0;
            aiChangeDegTime = 0;
            AiAttack();
        }
    }

    /// <summary>Picks a target (red's head, red's body, or a miss above or below), finds an angle and throws.</summary>
    public void AiAttack()
    {
        var rng = Scene!.Random;
        var red = Game.mJavelinRoleMgRed;
        Vector2 target;
        if (rng.Value() < aiHitGain)
            target = red.RoleToGameBoxPoint(rng.Value() < aiHitHeadGain ? ERolePointType.head : ERolePointType.body);
        else
        {
            int d = rng.Range(150, 600);
            target = red.RoleToGameBoxPoint(ERolePointType.body) + new Vector2(0, rng.Value() < 0.5f ? d : -d);
        }
        int a = rng.Range(2000, 5000);
        var launch = LaunchPoint;
        float theta = Math.Clamp(mAiDetection!.AiDetection(target, -a, ref launch), -AimLimit, AimLimit);
        OnBodyUpRotation(theta);
        float rad = theta * Maths.Deg2Rad;
        javelinPath = new(MathF.Cos(rad), MathF.Sin(rad));
        OnShootAin(javelinPath, -a, launch);
    }
}
