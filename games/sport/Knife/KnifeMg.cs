using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Knife;

/// <summary>
/// A knife, pivoted at its tip. Thrown, it flies straight at the log; it sticks when its blade meets the log and bounces
/// back when it meets another knife. Stuck, its trigger moves to the handle, the part that later knives can meet.
/// </summary>
public sealed class KnifeMg : Component, ITriggerEnterHandler
{
    /// <summary>Where a side's waiting knife has its tip, from the log's centre, in canvas units.</summary>
    public const float WaitY = 530;

    /// <summary>Beyond this height, in canvas units, a knife has left the screen and goes.</summary>
    public const float GoneY = 1500;

    /// <summary>The trigger's centre on the blade of a knife in hand, and on the handle of a stuck one, in canvas units.</summary>
    public static readonly Vector2 BladeOffset = new(0, -125),
        HandleOffset = new(0, -375);

    /// <summary>A bounced knife's tilt, in degrees, for red's and for blue's.</summary>
    public const float ReboundTurnRed = -30,
        ReboundTurnBlue = 150;

    /// <summary>The log's jolt when a knife sticks: sideways reach in canvas units, seconds, vibrations, elasticity.</summary>
    public static readonly Vector2 Jolt = new(10, 0);
    public const float JoltSeconds = 0.4f;
    public const int JoltVibrato = 10;
    public const float JoltElasticity = 1;

    public required Node knifeRt { get; init; }
    public required Sprite knifeImg { get; init; }

    /// <summary>The pictures: the grey of a fixed knife, red's and blue's.</summary>
    public required IReadOnlyList<Picture> sprList { get; init; }
    public required BoxCollider boxCollider2d { get; init; }
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    /// <summary>Flight speed, canvas units a second.</summary>
    public int speed = 4000;

    public bool isRed;
    public EKnifeState knifeState = EKnifeState.Idle;
    public EKnifeType knifeType = EKnifeType.fix;
    public int knifeIndex;

    /// <summary>Told when the knife sticks (true) or bounces (false), with its place in its clip's round.</summary>
    public Action<int, bool>? ShootCallback;

    /// <summary>The log's trigger was met in flight; the knife sticks at its next frame unless a knife bounced it first.</summary>
    bool metStake;

    Audio audioSource => Scene!.Audio;

    /// <summary>Knives are known by name, as are the log and the sensors that watch them.</summary>
    public static bool IsKnifeName(string name) => name.Contains("knife", StringComparison.Ordinal);

    public static bool IsStakeName(string name) => name.Contains("stake", StringComparison.Ordinal);

    public void Init(bool red)
    {
        boxCollider2d.Offset = BladeOffset;
        isRed = red;
        knifeState = EKnifeState.Idle;
        knifeType = red ? EKnifeType.red : EKnifeType.blue;
        knifeRt.Position = new(0, red ? -WaitY : WaitY);
        knifeRt.Rotation = red ? 0 : 180;
        knifeImg.Picture = sprList[red ? 1 : 2];
    }

    public void OnShoot(int index, Action<int, bool> callback)
    {
        ShootCallback = callback;
        knifeIndex = index;
        knifeState = EKnifeState.Shoot;
    }

    protected override void Update()
    {
        if (knifeType == EKnifeType.fix)
            return;
        if (knifeState == EKnifeState.Shoot && metStake)
        {
            Stick();
            return;
        }
        float up = isRed ? 1 : -1;
        if (knifeState == EKnifeState.Shoot)
            knifeRt.Position += new Vector2(0, up * speed * Time.DeltaTime);
        else if (knifeState == EKnifeState.Rebound)
            knifeRt.Position -= new Vector2(0, up * speed * Time.DeltaTime);
        if (Math.Abs(knifeRt.Position.Y) > GoneY)
            Node.Destroy();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (knifeState != EKnifeState.Shoot)
            return;
        // Contacts of one step come in no set order: a knife met in the same step as the log wins, so the stick waits a frame.
        if (IsStakeName(other.Node.Name))
            metStake = true;
        else if (IsKnifeName(other.Node.Name))
            Rebound();
    }

    void Stick()
    {
        var game = KnifeGameMg.Instance;
        knifeState = EKnifeState.Hit;
        metStake = false;
        if (game != null)
        {
            game.mStakeBoxMg.Jolt(Jolt, JoltSeconds, JoltVibrato, JoltElasticity);
            game.PlayHitAni(knifeRt.Position, isRed);
            var stake = game.stakeBoxRt;
            var world = knifeRt.Parent!.ToWorld(Vector2.Zero);
            float turn = knifeRt.WorldRotation;
            stake.Add(knifeRt);
            knifeRt.Position = stake.ToLocal(world);
            knifeRt.Rotation = turn - stake.WorldRotation;
        }
        ShootCallback?.Invoke(knifeIndex, true);
        boxCollider2d.Offset = HandleOffset;
        PlayAni(EKnifeSoundName.hit);
    }

    void Rebound()
    {
        KnifeGameMg.Instance?.PlayFailAni(knifeRt.Position, isRed);
        knifeRt.Rotation = isRed ? ReboundTurnRed : ReboundTurnBlue;
        PlayAni(EKnifeSoundName.trigger);
        knifeState = EKnifeState.Rebound;
        ShootCallback?.Invoke(knifeIndex, false);
        boxCollider2d.Enabled = false;
    }

    public void PlayAni(EKnifeSoundName name)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
            {
                audioSource.Play(clip);
                return;
            }
    }
}
