using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>
/// A house: it hangs from the hook until dropped, then falls with the hook's motion. One that keeps touching another house
/// (or the foundation) for a second joins its tower; one that lands on the ground crashes in a cloud of dust.
/// </summary>
public sealed class SkyscraperHouseMg : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    /// <summary>Seconds a dropped house must rest on the tower before it counts.</summary>
    public const float SettleSeconds = 1;

    /// <summary>A house this far from its site (site units) has fallen out of play.</summary>
    public const float LostDistance = 5000;

    /// <summary>How firmly a hanging house keeps still on the hook, and how freely a dropped one falls.</summary>
    const float HangingAngularDrag = 10000,
        HangingDrag = 1,
        FallingAngularDrag = 0.05f,
        FallingDrag = 0;

    /// <summary>Seconds the crash dust lingers before the wreck goes.</summary>
    public const float CrashSeconds = 2;

    /// <summary>A crash deeper than this below the site's middle raises no dust, in site units.</summary>
    public const float DustDepth = 1500;

    public required FixedJoint fixedJoint2D { get; init; }
    public required Node horseImg { get; init; }
    public required Particles smokeParticleSystem { get; init; }
    public required Body rd2D { get; init; }
    public required Node hourseRt { get; init; }
    public required Func<Node> soureTxtPrefab { get; init; }
    public required IReadOnlyList<Clip> audioClipBoomList { get; init; }
    public required IReadOnlyList<Clip> audioClipsDownList { get; init; }

    public SkyscraperFactoryMg? mFactoryMg;
    public bool isRed;

    /// <summary>Seconds since the house last began touching another house, or since it appeared.</summary>
    public float triggerTime;

    /// <summary>The house counts as a floor of its tower.</summary>
    public bool isSuccess;

    /// <summary>The house has left the hook; one still hanging never counts, however it rubs the tower.</summary>
    public bool isReleased;

    /// <summary>The house has crashed and is going.</summary>
    public bool isCrashed;

    protected override void Start() => mFactoryMg = Node.GetInParents<SkyscraperFactoryMg>();

    /// <summary>Hangs the house on the hook: it swings with it and does not spin.</summary>
    public void Init(Body hook, bool red)
    {
        isRed = red;
        hourseRt.Active = true;
        horseImg.Active = true;
        fixedJoint2D.Connected = hook;
        fixedJoint2D.Enabled = true;
        smokeParticleSystem.Stop(clear: true);
        rd2D.AngularDrag = HangingAngularDrag;
        rd2D.Drag = HangingDrag;
    }

    /// <summary>Lets go: the house keeps the hook's motion and falls.</summary>
    public void OnRelease(Vector2 hookVelocity)
    {
        PlaySound(false);
        fixedJoint2D.Enabled = false;
        rd2D.AngularDrag = FallingAngularDrag;
        rd2D.Drag = FallingDrag;
        rd2D.Velocity = hookVelocity;
        isReleased = true;
    }

    protected override void Update()
    {
        var game = SkyscraperGameMg.Instance;
        if (game == null || !game.Play.IsGameStart)
            return;
        triggerTime += Time.DeltaTime;
        if (MathF.Abs(hourseRt.Y) > LostDistance)
        {
            hourseRt.Active = false;
            hourseRt.Destroy();
        }
    }

    public void OnCollisionEnter(Contact contact)
    {
        if (contact.OtherNode.Name.Contains("floor", StringComparison.Ordinal))
            OnRemove();
        else if (contact.OtherNode.Name.Contains("house", StringComparison.Ordinal))
            triggerTime = 0;
    }

    public void OnCollisionStay(Contact contact)
    {
        if (
            !contact.OtherNode.Name.Contains("house", StringComparison.Ordinal)
            || triggerTime < SettleSeconds
            || mFactoryMg == null
            || isSuccess
            || !isReleased
            || isCrashed
        )
            return;
        mFactoryMg.successBoxGo.AddKeepingWorld(Node);
        OnGetSoure();
        isSuccess = true;
    }

    /// <summary>One floor more for the side, and a "+1" rising from the house.</summary>
    public void OnGetSoure()
    {
        SkyscraperGameMg.Instance?.OnGarde(isRed, 0);
        var text = Node.Add(soureTxtPrefab());
        text.Require<SkyscraperSoure>().OnShow(isRed, Vector2.Zero);
    }

    /// <summary>
    /// The crash: dust, a boom, and the wreck goes. It leaves the tower at once, so that the count the score follows never
    /// holds a house that has crashed.
    /// </summary>
    public void OnRemove()
    {
        if (isCrashed)
            return;
        isCrashed = true;
        if (mFactoryMg != null && Node.Parent != mFactoryMg.Node)
            mFactoryMg.Node.AddKeepingWorld(Node);
        horseImg.Active = false;
        if (hourseRt.Y > -DustDepth)
            smokeParticleSystem.Emit(smokeParticleSystem.Burst);
        PlaySound(true);
        rd2D.Enabled = false;
        After(CrashSeconds, () => Node.Destroy());
    }

    /// <summary>A random crash or drop clip, while sound is on.</summary>
    public void PlaySound(bool isBoom)
    {
        if (!ConfigData.IsSound || Scene == null)
            return;
        var list = isBoom ? audioClipBoomList : audioClipsDownList;
        if (list.Count > 0)
            Scene.Audio.Play(ListUtils.Instance.RandomToItem(list, Scene.Random));
    }
}
