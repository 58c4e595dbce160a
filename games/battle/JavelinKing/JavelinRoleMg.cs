using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;

namespace Halfsies.Games.Battle;

/// <summary>
/// One thrower on its pillar: its jointed body, its states, its recoil when hit and its fall at 0 life points. Its aim and
/// throw are in <c>JavelinRoleAim.cs</c>, the computer's decisions in <c>JavelinRoleAi.cs</c>. Angles are local rotations
/// in degrees; points are play-box points.
/// </summary>
public sealed partial class JavelinRoleMg : Component
{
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

    /// <summary>This thrower is the computer.</summary>
    public bool isAi;

    public ERoleState RoleState { get; set; } = ERoleState.Idle;

    /// <summary>The rest pose, local rotations in degrees; the figure's own is <see cref="degAinBox"/>.</summary>
    public float degHead,
        degBody,
        degHandLeft1 = 15,
        degHandLeft2 = -90,
        degHandRight1 = -10,
        degHandRight2 = 30,
        degLegLeft2,
        degLegRight2,
        degAinBox;

    Sequence? CHurt;
    Tween? pose;

    static JavelinKingGameMg Game => JavelinKingGameMg.Instance!;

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
}
