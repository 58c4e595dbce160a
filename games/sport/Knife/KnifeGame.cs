using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Knife;

/// <summary>
/// The knife throwing template: a ringed log turning on a fairground backdrop, red's knife waiting below and blue's above,
/// each side's row of knife icons and its score. Positions are the game box's, in canvas units, the log's centre at (0, 0).
/// </summary>
public static class KnifeGame
{
    public const string Name = "KnifeGame";

    /// <summary>The game box's scale, so that a waiting knife's handle stays on the screen.</summary>
    public const float BoxScale = 0.88f;

    /// <summary>The log's trigger radius, canvas units: where a thrown blade sticks.</summary>
    public const float StakeRadius = 250;

    /// <summary>A knife's trigger: as wide as the blade and half the knife long, in canvas units.</summary>
    public static readonly Vector2 KnifeTrigger = new(40, 250);

    /// <summary>A knife picture's size; its tip is at the knife's origin.</summary>
    static readonly Vector2 KnifeImage = new(100, 490);

    /// <summary>The computer's sensors: their size and the centre of the right one, beside blue's point of impact.</summary>
    public static readonly Vector2 SensorSize = new(70, 40),
        SensorAt = new(35, 290);

    /// <summary>Knives a round.</summary>
    public const int KnifeCount = 5;

    /// <summary>A clip's row of icons: its centre below the log (mirrored for blue), icon spacing and size, canvas units.</summary>
    static readonly Vector2 ClipAt = new(-300, -870),
        IconSize = new(48, 120);
    const float IconSpacing = 66;

    /// <summary>The score pills' centres, red's (mirrored for blue), in canvas units.</summary>
    static readonly Vector2 PillAt = new(340, -870);

    /// <summary>Draw order within the game box.</summary>
    /// <summary>The raster steps of a growing picture: each a factor of the square root of a half, down to the smallest.</summary>
    const float WarmStep = 0.7071f,
        WarmSmallest = 0.1f;

    const int WarmOrder = -100,
        StakeOrder = 0,
        KnifeOrder = 5,
        EffectOrder = 20;

    /// <summary>Within the log: the face over the stuck blades.</summary>
    const int FaceOrder = 10;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(WarmRow());
        root.Add(new Node("backdrop") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(KnifeArt.Backdrop);

        var box = new Node("gameBox") { Scale = new(BoxScale, BoxScale) };
        root.Add(box);
        var slide = box.Add(new Node("stakeBox") { SortOrder = StakeOrder });
        var stake = slide.Add(new Node("stake"));
        stake.Add(new Node("face") { SortOrder = FaceOrder }).Add(KnifeArt.Log);
        stake.Add(new CircleCollider(StakeRadius) { IsTrigger = true });
        stake.Add(Body.Kinematic());
        var stakeMg = stake.Add(new StakeBoxMg { stakeBoxRt = slide, knifePrefab = Knife });

        var left = box.Add(Sensor("aiLeft", new(-SensorAt.X, SensorAt.Y)));
        var right = box.Add(Sensor("aiRight", SensorAt));
        var red = Clip(Side.Red, null, null);
        var blue = Clip(Side.Blue, left, right);
        root.Add(red.Node);
        root.Add(blue.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        var redScore = Kit.ScorePill(Side.Red, KitIcon.Star);
        redScore.Node.Position = PillAt;
        var blueScore = Kit.ScorePill(Side.Blue, KitIcon.Star);
        blueScore.Node.Position = -PillAt;
        blueScore.Node.Rotation = 180;
        root.Add(redScore.Node);
        root.Add(blueScore.Node);

        root.Add(
            new KnifeGameMg
            {
                stakeBoxRt = stake,
                mStakeBoxMg = stakeMg,
                gameBoxRt = box,
                mBulletClipMgRed = red,
                mBulletClipMgBlue = blue,
                knifePrefab = Knife,
                failAniPrefab = FailAni,
                hitAniPrefab = HitAni,
                Keys = keys,
                GardeText = new PillText(redScore),
                GardeEnemyText = new PillText(blueScore),
            }
        );
        return root;
    }

    /// <summary>
    /// The pictures that first show in play (ticks, crosses, chips, sparks, the grey knife), drawn once behind the opaque backdrop
    /// at the size they are shown, so that their rasters are made as the game opens rather than in the middle of a throw.
    /// </summary>
    static Node WarmRow()
    {
        var warm = new Node("warm") { SortOrder = WarmOrder };
        warm.Add(new Node("tick") { Size = IconSize }).Add(new Sprite(KnifeArt.Tick) { PreserveAspect = true });
        warm.Add(new Node("cross") { Size = IconSize }).Add(new Sprite(KnifeArt.Cross) { PreserveAspect = true });
        var row = warm.Add(new Node("inBox") { Scale = new(BoxScale, BoxScale) });
        row.Add(new Node("redChip") { Size = ChipSize }).Add(KnifeArt.Chip);
        row.Add(new Node("blueChip") { Size = ChipSize }).Add(KnifeArt.Chip.For(Side.Blue));
        // The sparks grow from nothing, through a raster at each step of the picture's scale.
        for (float scale = 1; scale > WarmSmallest; scale *= WarmStep)
            row.Add(new Node("spark") { Size = new(FailBurstSize, FailBurstSize), Scale = new(scale, scale) }).Add(Framework.KitArt.Burst);
        row.Add(new Node("greyKnife") { Position = new(0, -KnifeImage.Y / 2 + 5), Size = KnifeImage }).Add(KnifeArt.KnifeFix);
        return warm;
    }

    /// <summary>
    /// A knife, its tip at its origin: grey, still and with its trigger on the handle until it is initialised for a side, so
    /// that the knives set in the log before a round are ready as they stand.
    /// </summary>
    public static Node Knife()
    {
        var node = new Node("knife") { SortOrder = KnifeOrder };
        var image = new Sprite(KnifeArt.KnifeFix);
        node.Add(new Node("image") { Position = new(0, -KnifeImage.Y / 2 + 5), Size = KnifeImage }).Add(image);
        var trigger = node.Add(new BoxCollider(KnifeTrigger) { IsTrigger = true, Offset = KnifeMg.HandleOffset });
        node.Add(
            new KnifeMg
            {
                knifeRt = node,
                knifeImg = image,
                sprList = KnifePictures,
                boxCollider2d = trigger,
                audioClipList = KnifeSounds.All,
            }
        );
        return node;
    }

    /// <summary>The knife's pictures: grey, red's and blue's.</summary>
    static readonly Picture[] KnifePictures = [KnifeArt.KnifeFix, KnifeArt.Knife, KnifeArt.Knife.For(Side.Blue)];

    static Node Sensor(string name, Vector2 at)
    {
        var node = new Node(name) { Position = at };
        node.Add(new BoxCollider(SensorSize) { IsTrigger = true });
        node.Add(Body.Kinematic());
        node.Add(new KnifeAiTriggerMg());
        return node;
    }

    /// <summary>A side's clip: its knife icons in a row, and nothing else pictured under it.</summary>
    static BulletClipMg Clip(Side side, Node? left, Node? right)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "redClip" : "blueClip") { Position = isRed ? ClipAt : -ClipAt, Rotation = isRed ? 0 : 180 };
        for (int i = 0; i < KnifeCount; i++)
        {
            var icon = new Node("icon" + i) { Position = new((i - (KnifeCount - 1) / 2f) * IconSpacing, 0), Size = IconSize };
            icon.Add(new Sprite(KnifeArt.Icon.For(side)) { PreserveAspect = true });
            node.Add(icon);
        }
        return node.Add(
            new BulletClipMg
            {
                redSpr = KnifeArt.Icon,
                blueSpr = KnifeArt.Icon.For(Side.Blue),
                yesSpr = KnifeArt.Tick,
                noSpr = KnifeArt.Cross,
                isRed = isRed,
                mKnifeAiTriggerLeft = left?.Require<KnifeAiTriggerMg>(),
                mKnifeAiTriggerRigth = right?.Require<KnifeAiTriggerMg>(),
            }
        );
    }

    /// <summary>The bounce: sparks where the knives met.</summary>
    static Node FailAni()
    {
        var node = new Node("failAni") { SortOrder = EffectOrder };
        var burst = Kit.BurstTemplate(FailBurstSize);
        node.Add(burst.Node);
        node.Add(new FailAniMg { burst = burst });
        return node;
    }

    const float FailBurstSize = 150;

    /// <summary>The chips a sticking knife throws, fanned back toward its thrower; red's and blue's in their colours.</summary>
    static Node HitAni()
    {
        var node = new Node("hitAni") { SortOrder = EffectOrder };
        foreach (var side in new[] { Side.Red, Side.Blue })
        {
            var group = node.Add(new Node(ChipSet(side)) { Active = false });
            for (int i = 0; i < ChipCount; i++)
                group.Add(new Node("chip" + i) { Size = ChipSize }).Add(new Sprite(KnifeArt.Chip.For(side)));
        }
        var animator = new Animator();
        foreach (var clip in HitClips)
            animator.Add(clip);
        node.Add(animator);
        node.Add(new KnifeHitAniMg { animator = animator });
        return node;
    }

    static string ChipSet(Side side) => side == Side.Red ? "red" : "blue";

    /// <summary>The two chip animations, made once and shared by every effect, as they hold no state of their own.</summary>
    static AnimationClip[] HitClips => hitClips ??= [ChipClip(Side.Red), ChipClip(Side.Blue)];

    static AnimationClip[]? hitClips;

    static AnimationClip ChipClip(Side side)
    {
        string set = ChipSet(side);
        var clip = new AnimationClip(side == Side.Red ? KnifeHitAniMg.RedState : KnifeHitAniMg.BlueState, ChipSeconds);
        clip.Add(Track.Active(set, (0, true)));
        clip.Add(Track.Active(ChipSet(side == Side.Red ? Side.Blue : Side.Red), (0, false)));
        for (int i = 0; i < ChipCount; i++)
        {
            string path = set + "/chip" + i;
            float angle = -90 + (i - (ChipCount - 1) / 2f) * ChipFan / (ChipCount - 1);
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            float reach = ChipReach * (0.7f + 0.3f * ((i * 7) % 5) / 4f);
            clip.Add(Track.Position(path, (0, Vector2.Zero), (ChipSeconds, dir * reach)));
            clip.Add(Track.Rotation(path, (0, 0), (ChipSeconds, (i % 2 == 0 ? 1 : -1) * ChipSpin)));
            clip.Add(Track.Alpha(path, (0, 1), (ChipSeconds * 0.6f, 1), (ChipSeconds, 0)));
        }
        clip.Add(ChipSeconds, KnifeHitAniMg.EndEvent);
        return clip;
    }

    /// <summary>The chips: how many, their size, how far they fly (canvas units) in how many seconds, their fan and spin (degrees).</summary>
    const int ChipCount = 5;
    static readonly Vector2 ChipSize = new(84, 60);
    const float ChipReach = 280,
        ChipSeconds = 0.45f,
        ChipFan = 130,
        ChipSpin = 240;
}
