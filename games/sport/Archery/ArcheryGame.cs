using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// The archery duel template: a meadow seen from above with a round straw board in the middle, red's bow and quiver at the
/// bottom and blue's at the top, each side's half of the screen its drag area. Positions are canvas units from the middle.
/// </summary>
public static class ArcheryGame
{
    public const string Name = "ArcheryGame";

    /// <summary>The bows' distance from the middle.</summary>
    public const float BowY = 720;

    /// <summary>A target's trigger radius; with half an arrow's width it is the hard computer's reach of 0.8 × 106.</summary>
    public const float TargetRadius = 75;

    /// <summary>An arrow's trigger, and where its centre lies ahead of the nock.</summary>
    public static readonly Vector2 ArrowTrigger = new(20, 200),
        ArrowTriggerAt = new(0, 160);

    /// <summary>An arrow's speed in world units a second (1920 canvas units), and its seconds of flight.</summary>
    public const float ArrowSpeed = 10,
        ArrowLife = 2;

    /// <summary>The string's middle at rest, on the limbs' tips, and fully drawn, in the bow's units.</summary>
    public const float StringRestY = -59,
        StringDrawnY = -169;

    /// <summary>The limbs' tips, where the string is tied, in the bow's units.</summary>
    const float TipX = 172;

    /// <summary>The board's picture, and how far from its pivot the targets may stand.</summary>
    public const float BoardSize = 980;

    /// <summary>Where the board's shadow falls on the grass, from its pivot.</summary>
    public static readonly Vector2 BoardShadowOffset = new(12, -18);
    public const float LayoutReach = 380;

    static readonly Vector2 BowImage = new(380, 150),
        ArrowImage = new(60, 300),
        ArrowImageAt = new(0, 122),
        DiscImage = new(170, 170),
        QuiverImage = new(200, 250),
        FletchImage = new(44, 80),
        QuiverAt = new(-400, -790),
        PillAt = new(400, -850);

    /// <summary>Where the quiver's arrows stick out of it, in its own units.</summary>
    static readonly float[] FletchX = [-40, 0, 40];
    const float FletchY = 130;

    /// <summary>A key cursor's first place ahead of the bow, in screen units, and the strips kept clear at each edge, the left one for the exit button.</summary>
    const float CursorAhead = 260,
        CursorLeftEdge = 150,
        CursorMidGap = 20;

    const int MeadowOrder = -100,
        BoardOrder = 0,
        TargetOrder = 1,
        ArrowOrder = 10,
        EffectOrder = 15,
        BowOrder = 20,
        PillOrder = 30,
        DragOrder = 50;

    /// <summary>Within a bow: its limbs, the nocked arrow, then the string over it.</summary>
    const int NockOrder = 1,
        StringOrder = 2;

    const float StringWidth = 7;

    /// <summary>A pop's ring and shards, in canvas units, and how each shard is turned from the last, in degrees.</summary>
    const float RingSize = 240,
        ShardSize = 44,
        ShardTurn = 67;

    const int ShardCount = 6;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("meadow") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), SortOrder = MeadowOrder })
            .Add(new Sprite(ArcheryArt.Meadow));

        var shadow = root.Add(SoftShadow.Disc(BoardShadowOffset, BoardSize));
        shadow.SortOrder = BoardOrder - 1;
        var boardNode = new Node("shootTarget") { SortOrder = BoardOrder };
        boardNode.Add(new Node("straw") { Size = new(BoardSize, BoardSize) }).Add(new Sprite(ArcheryArt.Board));
        var board = boardNode.Add(
            new ShootTarget
            {
                levelsData = ArcheryLevels.Layouts(),
                rotateData = ArcheryLevels.Rotations(),
                targetItemTemp = Target,
            }
        );
        root.Add(boardNode);

        var arrows = root.Add(new Node("arrowBox") { SortOrder = ArrowOrder });
        root.Add(new Node("disEffects") { SortOrder = EffectOrder }).Add(new DisEffects { template = Pop });

        var red = Station(root, Side.Red, arrows);
        var blue = Station(root, Side.Blue, arrows);

        var keys = new KeyMap();
        foreach (var side in new[] { Side.Red, Side.Blue })
        {
            float bowScreenY = Scene.CanvasHeight / 2 + (side == Side.Red ? -BowY : BowY);
            float ahead = side == Side.Red ? CursorAhead : -CursorAhead;
            // As wide on the right as on the left, so that neither side's aim leans with the board's turn, and clear of the
            // middle line, where a press would reach the other side's half.
            var half = new Rect(
                CursorLeftEdge,
                side == Side.Red ? 0 : Scene.CanvasHeight / 2 + CursorMidGap,
                Scene.CanvasWidth - 2 * CursorLeftEdge,
                Scene.CanvasHeight / 2 - CursorMidGap
            );
            keys.Cursor(side, start: new(Scene.CanvasWidth / 2, bowScreenY + ahead), range: half);
        }
        root.Add(keys);

        var redPill = Kit.ScorePill(Side.Red, PillAt, ArcheryArt.Disc, text: "0");
        var bluePill = Kit.ScorePill(Side.Blue, -PillAt, ArcheryArt.Disc, facing: true, text: "0");
        redPill.Node.SortOrder = PillOrder;
        bluePill.Node.SortOrder = PillOrder;
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        root.Add(new Node("sounds")).Add(new Sounds { disClip = Sounds.Pop, shootClip = Sounds.Twang });
        var controller = root.Add(new Node("gameController"))
            .Add(
                new GameController
                {
                    shootTarget = board,
                    redShooter = red,
                    blueShooter = blue,
                }
            );
        root.Add(
            new ArcheryGameMg
            {
                gameController = controller,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A side's station: its half as the drag area, its bow and its quiver, mirrored for blue.</summary>
    static Shooter Station(Node root, Side side, Node arrows)
    {
        bool isRed = side == Side.Red;
        float sign = isRed ? 1 : -1;
        var bow = Bow(side);
        bow.Node.Position = new(0, -BowY * sign);
        root.Add(bow.Node);

        var quiver = new Node(isRed ? "redQuiver" : "blueQuiver")
        {
            Position = QuiverAt * sign,
            Rotation = isRed ? 0 : 180,
            SortOrder = BowOrder,
        };
        var fakes = new List<Node>();
        foreach (float x in FletchX)
        {
            var fletch = quiver.Add(new Node("fakeArrow") { Position = new(x, FletchY), Size = FletchImage });
            fletch.Add(new Sprite(ArcheryArt.Fletch.For(side)));
            fakes.Add(fletch);
        }
        quiver.Add(new Node("quiverImage") { Size = QuiverImage }).Add(new Sprite(ArcheryArt.Quiver.For(side)));
        var pack = quiver.Add(new ArrowPack { FakeArrows = fakes, templateArrow = () => Arrow(side, arrows) });
        root.Add(quiver);

        var area = new Node(isRed ? "redShooter" : "blueShooter")
        {
            Position = new(0, -Scene.CanvasHeight / 4 * sign),
            Size = new(Scene.CanvasWidth, Scene.CanvasHeight / 2),
            SortOrder = DragOrder,
            Hittable = true,
        };
        root.Add(area);
        return area.Add(
            new Shooter
            {
                isRed = isRed,
                bow = bow,
                arrowPack = pack,
            }
        );
    }

    /// <summary>A bow pointing up its node; blue's limbs, string and arrow holder sit in a child turned half round.</summary>
    static Bow Bow(Side side)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "redBow" : "blueBow") { SortOrder = BowOrder };
        var art = node.Add(new Node("bowArt") { Rotation = isRed ? 0 : 180 });
        art.Add(new Node("bowImage") { Size = BowImage }).Add(new Sprite(ArcheryArt.Bow.For(side)));
        var start = art.Add(new Node("startPoint") { Position = new(-TipX, StringRestY) });
        var end = art.Add(new Node("endPoint") { Position = new(TipX, StringRestY) });
        var centre = art.Add(new Node("centerPoint") { Position = new(0, StringRestY) });
        var holder = art.Add(new Node("arrowRect") { Position = new(0, StringRestY), SortOrder = NockOrder });
        var chord = art.Add(new Node("chord") { SortOrder = StringOrder }).Add(new Line { Width = StringWidth, Color = KitColors.Ink });
        return node.Add(
            new Bow
            {
                chord = chord,
                startPoint = start,
                endPoint = end,
                centerPoint = centre,
                ArrowRect = holder,
                normalY = StringRestY,
                MaxY = StringDrawnY,
            }
        );
    }

    /// <summary>An arrow, its nock at its origin and its head up: a kinematic trigger along the front of the shaft.</summary>
    static Node Arrow(Side side, Node arrows)
    {
        var node = new Node("arrow");
        node.Add(new Node("arrowImage") { Position = ArrowImageAt, Size = ArrowImage }).Add(new Sprite(ArcheryArt.Arrow.For(side)));
        node.Add(new BoxCollider(ArrowTrigger) { IsTrigger = true, Offset = ArrowTriggerAt });
        node.Add(Body.Kinematic());
        node.Add(
            new Arrow
            {
                isRed = side == Side.Red,
                MoveSpeed = ArrowSpeed,
                lifeTime = ArrowLife,
                ShootNode = arrows,
            }
        );
        return node;
    }

    /// <summary>A painted clay disc with its trigger.</summary>
    static Node Target()
    {
        var node = new Node("target") { SortOrder = TargetOrder };
        node.Add(new Node("disc") { Size = DiscImage }).Add(new Sprite(ArcheryArt.Disc));
        node.Add(new CircleCollider(TargetRadius) { IsTrigger = true });
        node.Add(Body.Kinematic());
        node.Add(new TargetItem());
        return node;
    }

    /// <summary>A target's pop: a swelling ring and flying shards of clay.</summary>
    static Node Pop()
    {
        var node = new Node("pop");
        var ring = node.Add(new Node("ring") { Size = new(RingSize, RingSize) });
        ring.Add(new Sprite(ArcheryArt.Ring));
        var shards = new List<Node>();
        for (int i = 0; i < ShardCount; i++)
        {
            var shard = node.Add(new Node("shard") { Size = new(ShardSize, ShardSize), Rotation = i * ShardTurn });
            shard.Add(new Sprite(ArcheryArt.Shard));
            shards.Add(shard);
        }
        node.Add(new PopRing { ring = ring, shards = shards });
        return node;
    }
}
