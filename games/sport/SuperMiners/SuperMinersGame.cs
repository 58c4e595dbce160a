using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>
/// The claw duel template: a violet cavern, red's mole robot and winch on the bottom edge and blue's on the top, each rope
/// swinging its claw over one field of items fenced by four walls. Positions are the item box's, in canvas units, its centre
/// at (0, 0).
/// </summary>
public static class SuperMinersGame
{
    public const string Name = "SuperMinersGame";

    /// <summary>The ropes' pivots, blue's (red's mirrored), in canvas units.</summary>
    public static readonly Vector2 PivotAt = new(0, 800);

    /// <summary>
    /// The game box's scale: it keeps the middle row's outer items clear of the exit button on the left edge while the
    /// field keeps its own units.
    /// </summary>
    public const float BoxScale = 0.82f;

    /// <summary>The items' trigger sides, small and big, in canvas units.</summary>
    public const float ItemSize = 70,
        BigItemSize = 100;

    /// <summary>The pictures are drawn a little larger than their triggers, their outline and shadow outside.</summary>
    const float PictureGrowth = 1.3f;

    /// <summary>The claw's trigger side, in canvas units.</summary>
    public const float ClawSize = 50;

    /// <summary>The layer the claws live on, away from the computer's look.</summary>
    public const int ClawLayer = 1;

    /// <summary>The walls' thickness, and the half-extents of the field they fence, in canvas units.</summary>
    const float WallDepth = 120;
    static readonly Vector2 FieldHalf = new(540, 1000);

    /// <summary>The walls' rock, and the lit rim they turn to the field.</summary>
    static readonly Color RockColour = Color.Hex("#2A1D4D"),
        RimColour = Color.Hex("#6A54AE");

    const float RimWidth = 10;

    /// <summary>The rope's drawn width, in canvas units.</summary>
    const float RopeWidth = 10;

    /// <summary>Seconds of one turn of the winch's crank while it hauls.</summary>
    const float CrankSeconds = 0.5f;

    /// <summary>The mole robot beside its winch and the score pill, red's (blue's turned half round), in canvas units.</summary>
    static readonly Vector2 MoleAt = new(-200, -900),
        MoleSize = new(260, 218),
        DrumSize = new(130, 130),
        PillAt = new(330, -880);

    /// <summary>Draw order within the game.</summary>
    const int BackdropOrder = -20,
        ItemOrder = 0,
        StationOrder = 5,
        RopeOrder = 10,
        PillOrder = 20;

    static readonly Color RopeColour = Color.Hex("#C8A27A");

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("backdrop") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), SortOrder = BackdropOrder })
            .Add(new Sprite(SuperMinersArt.Backdrop));

        var box = root.Add(new Node("gameBox") { Scale = new(BoxScale, BoxScale) });
        var stones = box.Add(new Node("stoneBox") { SortOrder = ItemOrder });
        // The side walls stand the screen's full height, beyond the field's ends.
        float sideHeight = Scene.CanvasHeight / BoxScale;
        Wall(box, new(-FieldHalf.X - WallDepth / 2, 0), new(WallDepth, sideHeight), rim: 1);
        Wall(box, new(FieldHalf.X + WallDepth / 2, 0), new(WallDepth, sideHeight), rim: -1);
        Wall(box, new(0, FieldHalf.Y + WallDepth / 2), new(2 * FieldHalf.X, WallDepth), rim: 0);
        Wall(box, new(0, -FieldHalf.Y - WallDepth / 2), new(2 * FieldHalf.X, WallDepth), rim: 0);

        var red = Rope(box, Side.Red);
        var blue = Rope(box, Side.Blue);

        var keys = new KeyMap();
        keys.Tap(Side.Red);
        keys.Tap(Side.Blue);
        root.Add(keys);

        var redPill = Kit.ScorePill(Side.Red, PillAt, SuperMinersArt.Gold);
        var bluePill = Kit.ScorePill(Side.Blue, -PillAt, SuperMinersArt.Gold, facing: true);
        redPill.Node.SortOrder = PillOrder;
        bluePill.Node.SortOrder = PillOrder;
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        root.Add(
            new SuperMinersGameMg
            {
                gameBoxRt = box,
                stoneBoxRt = stones,
                stonePrefab = () => Item("stone", EStoneType.stone, SuperMinersArt.Stone, ItemSize),
                stoneBigPrefab = () => Item("stoneBig", EStoneType.stoneBig, SuperMinersArt.Stone, BigItemSize),
                goldPrefab = () => Item("gold", EStoneType.gold, SuperMinersArt.Gold, ItemSize),
                goldBigPrefab = () => Item("goldBig", EStoneType.goldBig, SuperMinersArt.Gold, BigItemSize),
                diamondPrefab = () => Item("diamond", EStoneType.diamond, SuperMinersArt.Diamond, ItemSize),
                buffPrefab = () => Item("buff", EStoneType.buff, SuperMinersArt.Buff, ItemSize),
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>An item: its picture over a square trigger on the layer the computer looks at.</summary>
    public static Node Item(string name, EStoneType type, Picture picture, float size)
    {
        var node = new Node(name) { Size = new(size, size) };
        node.Add(new Node("image") { Size = new(size * PictureGrowth, size * PictureGrowth) }).Add(new Sprite(picture));
        var trigger = node.Add(new BoxCollider(new(size, size)) { IsTrigger = true });
        node.Add(Body.Kinematic());
        node.Add(
            new StoneMg
            {
                stoneRt = node,
                box2d = trigger,
                stoneType = type,
            }
        );
        return node;
    }

    /// <summary>A wall of the field; a side wall shows its rock, lit on the face it turns to the field (rim is that face's side).</summary>
    static void Wall(Node box, Vector2 at, Vector2 size, float rim)
    {
        var wall = box.Add(new Node(ClampMg.WallName) { Position = at, Size = size });
        if (rim != 0)
        {
            wall.Add(new Shape { Fill = RockColour });
            wall.Add(new Node("rim") { Position = new(rim * (size.X - RimWidth) / 2, 0), Size = new(RimWidth, size.Y) })
                .Add(new Shape { Fill = RimColour });
        }
        wall.Add(new BoxCollider(size) { IsTrigger = true });
        wall.Add(Body.Static());
    }

    /// <summary>
    /// A side's station and rope: the mole robot and winch drum on the edge, the rope swinging from the pivot with the claw at
    /// its end. Red's rope hangs in a parent turned half round; blue's hangs as it is.
    /// </summary>
    static RopeMg Rope(Node box, Side side)
    {
        bool isRed = side == Side.Red;
        var station = box.Add(new Node(isRed ? "redStation" : "blueStation") { Rotation = isRed ? 0 : 180, SortOrder = StationOrder });
        station.Add(new Node("mole") { Position = MoleAt, Size = MoleSize }).Add(new Sprite(SuperMinersArt.Mole.For(side)));
        var drum = station.Add(new Node("drum") { Position = new(0, -PivotAt.Y), Size = DrumSize });
        drum.Add(new Sprite(SuperMinersArt.Drum.For(side)));
        var animator = new Animator();
        var crank = new AnimationClip(isRed ? RopeMg.RedHandState : RopeMg.BlueHandState, CrankSeconds, loop: true);
        crank.Add(Track.Rotation("drum", (0, 0), (CrankSeconds, -360)));
        animator.Add(crank);
        station.Add(animator);

        Node parent = box;
        if (isRed)
            parent = box.Add(
                new Node("redRopeBox")
                {
                    Position = -PivotAt,
                    Rotation = 180,
                    SortOrder = RopeOrder,
                }
            );
        var rope = parent.Add(new Node(isRed ? "redRope" : "blueRope") { Position = isRed ? Vector2.Zero : PivotAt });
        if (!isRed)
            rope.SortOrder = RopeOrder;
        var line = rope.Add(new Node("line") { Size = new(RopeWidth, RopeMg.RestLength) });
        line.Add(Shape.Rounded(RopeColour, RopeWidth / 2));
        var clamp = Clamp(rope, side);
        return rope.Add(
            new RopeMg
            {
                ropeRt = rope,
                lineRt = line,
                animator = animator,
                mClamp = clamp,
                isRed = isRed,
                ropeClip = SuperMinersSounds.Rope,
                barClip = SuperMinersSounds.Bar,
            }
        );
    }

    /// <summary>The claw: a hub and two jaws, its +y pointing away from the pivot, on a layer of its own.</summary>
    static ClampMg Clamp(Node rope, Side side)
    {
        var claw = rope.Add(new Node(ClampMg.BoxName) { Position = new(0, -RopeMg.RestLength), Rotation = 180 });
        claw.Add(new Node("dian") { Position = new(0, 4), Size = new(80, 60) }).Add(new Sprite(SuperMinersArt.Hub.For(side)));
        var left = Jaw(claw, "left", -24, 1);
        var right = Jaw(claw, "right", 24, -1);
        claw.Add(
            new BoxCollider(new(ClawSize, ClawSize))
            {
                IsTrigger = true,
                Offset = new(0, 30),
                Layer = ClawLayer,
            }
        );
        claw.Add(Body.Kinematic());
        return claw.Add(
            new ClampMg
            {
                leftRt = left,
                rightRt = right,
                audioClipsList = SuperMinersSounds.Catches,
            }
        );
    }

    /// <summary>A jaw, hinged at the hub; the right one is the left one mirrored.</summary>
    static Node Jaw(Node claw, string name, float x, float mirror)
    {
        var jaw = claw.Add(new Node(name) { Position = new(x, 14) });
        jaw.Add(
                new Node("image")
                {
                    Position = new(mirror * -10, 42),
                    Size = new(48, 80),
                    Scale = new(mirror, 1),
                }
            )
            .Add(new Sprite(SuperMinersArt.Jaw));
        return jaw;
    }
}
