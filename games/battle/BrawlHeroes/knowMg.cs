using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>
/// A hero's blade, on the turning node that carries its trigger (named with "know"). It spins while the round runs, kills the
/// other hero on touch, and reverses when it meets the other blade. Red's blade can wear a won skin, some of which change
/// its spin or how it clashes.
/// </summary>
public sealed class knowMg : Component, ITriggerEnterHandler
{
    /// <summary>The plain spin: a turn a second, its sign the direction.</summary>
    public const float BaseSpeed = -360;

    /// <summary>How a skin changes the spin: the first spins faster, the last slower.</summary>
    public const float FastSkinGain = 1.5f,
        SlowSkinGain = 0.5f;

    /// <summary>Where the blade's middle lies from its hero's centre, in box units.</summary>
    public const float MiddleReach = (BrawlHeroesGame.BladeFrom + BrawlHeroesGame.BladeTo) / 2;

    /// <summary>The node turned about the hero; its own node.</summary>
    public Node knowRt => Node;

    /// <summary>The blade's looks: the plain one first, then the six skins in order.</summary>
    public required IReadOnlyList<Node> knowGoList { get; init; }

    public EscapeRoleMg? mRoleMg { get; private set; }

    /// <summary>Degrees a second the rotation angle decreases by.</summary>
    public float Speed = BaseSpeed;

    /// <summary>Doubled while a blade power-up runs.</summary>
    public float speedGain { get; set; } = 1;

    public bool isRed { get; private set; }

    /// <summary>Red's won skin, when one is in use.</summary>
    public ESkinAllType? Skin { get; private set; }

    GameMg? play;

    /// <summary>The rotation angle, in degrees within [0, 360).</summary>
    public float Angle => ((knowRt.Rotation % 360) + 360) % 360;

    public void Init(bool red, EscapeRoleMg m)
    {
        mRoleMg = m;
        speedGain = 1;
        isRed = red;
        knowRt.Rotation = Random.Range(0, 360);
        knowRt.Active = false;
        var skins = SkinMg.Instance.GetGameSkinMg(BrawlHeroesGame.Name);
        if (red && skins.IsUseSkin)
        {
            Skin = skins.UseSkillType;
            knowGoList[0].Active = false;
            knowGoList[(int)skins.UseSkillType + 1].Active = true;
            if (skins.UseSkillType == ESkinAllType.skin1)
                Speed *= FastSkinGain;
            else if (skins.UseSkillType == ESkinAllType.skin6)
                Speed *= SlowSkinGain;
        }
        play = EscapeGameMg.Instance!.Play;
        play.GameStartAfter += OnShow;
    }

    /// <summary>Shown at every round's start.</summary>
    public void OnShow()
    {
        if (!Node.IsDestroyed)
            knowRt.Active = true;
    }

    /// <summary>Hidden at a new random angle until the round starts; the spin keeps its direction.</summary>
    public void Refresh()
    {
        knowRt.Active = false;
        knowRt.Rotation = Random.Range(0, 360);
        Follow();
    }

    /// <summary>Before each physics step, so that the blade's body is carried to where its hero is.</summary>
    protected override void FixedUpdate() => Follow();

    protected override void Update()
    {
        if (play?.IsGameStart == true)
            OnRotate();
    }

    /// <summary>After the step's motion, so that the blade is drawn round its hero.</summary>
    protected override void LateUpdate() => Follow();

    void Follow()
    {
        if (mRoleMg != null)
            knowRt.Position = mRoleMg.roleBoxRt.Position;
    }

    /// <summary>A frame's turn.</summary>
    public void OnRotate() => knowRt.Rotation -= Speed * speedGain * Time.DeltaTime;

    /// <summary>Unsubscribes even while hidden, which a blade is between rounds.</summary>
    protected override void OnDestroy()
    {
        play?.GameStartAfter -= OnShow;
        play = null;
    }

    /// <summary>The blade's middle, in the arena's box units.</summary>
    public Vector2 Middle =>
        (mRoleMg?.roleBoxRt.Position ?? Vector2.Zero) + Maths.Direction(knowRt.Rotation) * MiddleReach * knowRt.Scale.X;

    public void OnTriggerEnter(Collider other)
    {
        if (mRoleMg == null || mRoleMg.RoleState is EEscapeRoleState.Die or EEscapeRoleState.Repulse)
            return;
        LogUtil.Log("碰撞了" + other.Node.Name);
        var name = other.Node.Name;
        if (name.Contains("roleBox", StringComparison.Ordinal))
        {
            if (other.Node.Get<EscapeRoleMg>() is { } role && role.isRed != isRed)
            {
                mRoleMg.PlaySound(EEscapeClip.hit);
                role.OnDie();
            }
        }
        else if (name.Contains("know", StringComparison.Ordinal))
        {
            if (!(isRed && Skin == ESkinAllType.skin3))
                Speed = -Speed;
            if (isRed && Skin is ESkinAllType.skin4 or ESkinAllType.skin5)
                knowRt.Scale = Speed > 0 ? new(-1, 1) : Vector2.One;
            mRoleMg.PlaySound(EEscapeClip.trigger);
            if (isRed && other.Node.Get<knowMg>() is { } theirs)
                BrawlHeroesEffects.Clash(mRoleMg, Vector2.Lerp(Middle, theirs.Middle, 0.5f));
        }
    }
}
