using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The road war's template: two sandy two-lane roads between scrolling trees, red's running up from the bottom and blue's,
/// mirrored, down from the top, meeting at the middle. Each road carries its gates under its scenery's clip, and its
/// dragon runs above both roads in the same frame; a tap on the left or right of a player's half picks the lane.
/// </summary>
public static class RoadWarGame
{
    public const string Name = "RoadWarGame";

    /// <summary>A road box, in canvas units: one half of the screen.</summary>
    public static readonly Vector2 RoadSize = new(Scene.CanvasWidth, Scene.CanvasHeight / 2);

    /// <summary>
    /// The gate layer's offset along the road: a gate starts 1300 ahead of the dragon, time enough for the computer to
    /// choose, and leaves the road out of sight.
    /// </summary>
    public const float GateLayerY = LongBoxMg.RunY + 1300 - BuffMg.StartY;

    /// <summary>A gate's banner and its contact strip, in road units.</summary>
    public static readonly Vector2 GateSize = new(340, 150),
        GateHit = new(330, 60);

    /// <summary>The roadside: trees' and bushes' places across (negated on the left) and along one period of the strip.</summary>
    static readonly (float x, float y, float size, bool tree)[] Roadside =
    [
        (470, 60, 210, true),
        (440, 330, 120, false),
        (480, 520, 190, true),
        (455, 800, 230, true),
        (430, 1010, 110, false),
    ];

    /// <summary>The centre line's dashes in one period of the strip; the period holds them whole.</summary>
    const int DashesPerPeriod = 4;

    /// <summary>Pebbles and ruts on the road in one period (x negated on blue's road).</summary>
    static readonly (float x, float y)[] Pebbles = [(-230, 120), (160, 300), (-110, 520), (250, 700), (-250, 880), (90, 1040)];

    /// <summary>The score pills' places, red's, from the screen's middle; blue's mirrored.</summary>
    static readonly Vector2 PillAt = new(-390, -890);

    /// <summary>The effects: a gate's sparkle ahead of the dragon, the number's pop, and the fight's bursts between the dragons.</summary>
    const float GateSparkleAhead = 60,
        GateSparkleRadius = 150,
        NumberPunch = 0.35f,
        NumberPunchSeconds = 0.3f,
        GulpPunch = 0.2f,
        StrikeAhead = 160,
        StrikeBurstSize = 170,
        FallDustSize = 70,
        StepBackSeconds = 0.25f;

    /// <summary>A fight burst, and a pop of the number, every this many fight steps.</summary>
    const int StrikeBurstFrames = 12;

    /// <summary>Draw order within a road.</summary>
    const int EffectOrder = 20;

    /// <summary>Where the lane keys press, red's left one, from the screen's middle.</summary>
    static readonly Vector2 LaneKeyAt = new(-270, -480);

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var redGates = Road(Side.Red, root);
        var blueGates = Road(Side.Blue, root);
        // The dragons run on layers over both roads: at the fight each one reaches into the other's half.
        var redLong = Runner(Side.Red, root);
        var blueLong = Runner(Side.Blue, root);

        var redPill = Kit.ScorePill(Side.Red, PillAt, KitArt.Icon(KitIcon.Star), text: "0");
        var bluePill = Kit.ScorePill(Side.Blue, -PillAt, KitArt.Icon(KitIcon.Star), text: "0");
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        foreach (var side in new[] { Side.Red, Side.Blue })
        {
            float y = side == Side.Red ? LaneKeyAt.Y : -LaneKeyAt.Y;
            string name = side == Side.Red ? "red" : "blue";
            // Plain areas, never hit, so that a swipe on the dragon still reaches it.
            var left = root.Add(new Node(name + "LeftLane") { Position = new(LaneKeyAt.X, y), Size = new(RoadSize.X / 2, RoadSize.Y) });
            var right = root.Add(new Node(name + "RightLane") { Position = new(-LaneKeyAt.X, y), Size = new(RoadSize.X / 2, RoadSize.Y) });
            keys.Tap(side, left, SideKey.Left);
            keys.Tap(side, right, SideKey.Right);
        }
        root.Add(keys);

        root.Add(
            new RoadWarGameMg
            {
                buffPrefab = Gate,
                redBoxRt = redGates,
                blueBoxRt = blueGates,
                mLongMgRed = redLong,
                mLongMgBlue = blueLong,
                bgmClip = RoadWarSounds.Music,
                runClip = RoadWarSounds.Run,
                audioClipList = RoadWarSounds.All,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A road box: one half of the screen, blue's mirrored top to bottom, not turned, so that its left lane stays on the screen's left.</summary>
    static Node Box(Side side, string name)
    {
        bool isRed = side == Side.Red;
        return new Node(name)
        {
            Position = new(0, (isRed ? -1 : 1) * RoadSize.Y / 2),
            Size = RoadSize,
            Scale = new(1, isRed ? 1 : -1),
        };
    }

    /// <summary>One side's road: ground, then the clipped scenery and gate layer.</summary>
    static Node Road(Side side, Node root)
    {
        bool isRed = side == Side.Red;
        var box = root.Add(Box(side, isRed ? "redRoad" : "blueRoad"));
        box.Add(new Node("ground") { Size = RoadSize }).Add(RoadWarArt.Road);
        var clip = box.Add(new Node("scenery") { Size = RoadSize });
        clip.Add(new Mask());
        var trees = clip.Add(new Node("trees") { Position = new(0, TreeBgMg.Period) });
        // Three periods cover the road wherever the strip stands between its wraps.
        for (int k = -2; k <= 0; k++)
            trees.Add(Period(k * TreeBgMg.Period - TreeBgMg.Period / 2, isRed));
        clip.Add(new TreeBgMg { treeBoxRt = trees });
        return clip.Add(new Node(isRed ? "redBoxRt" : "blueBoxRt") { Position = new(0, GateLayerY) });
    }

    /// <summary>One side's dragon on its own layer in road units, with the effects of its gates, strikes and fall.</summary>
    static LongBoxMg Runner(Side side, Node root)
    {
        var box = root.Add(Box(side, side == Side.Red ? "redRun" : "blueRun"));
        var dragon = RoadWarDragon.Build(side, box);
        var number = dragon.fightTxt.Node;
        var picture = dragon.scaleRt.Find("picture")!;
        dragon.Took += gate =>
        {
            // The sparkle stays where the gate was taken, in the road's frame, while the dragon runs on.
            Kit.Sparkle(box, dragon.Node.Position + new Vector2(0, GateSparkleAhead), GateSparkleRadius).SortOrder = EffectOrder;
            number.PunchScale(new Vector2(NumberPunch), NumberPunchSeconds);
            picture.PunchScale(new Vector2(GulpPunch), NumberPunchSeconds);
        };
        int strikes = 0;
        dragon.Struck += () =>
        {
            // The picture stands ahead of the contact box while running; to fight it steps back, so that the heads meet.
            if (strikes == 0)
                picture.MoveTo(Vector2.Zero, StepBackSeconds);
            if (strikes++ % StrikeBurstFrames != 0)
                return;
            Kit.Burst(box, dragon.Node.Position + new Vector2(0, StrikeAhead), StrikeBurstSize).Node.SortOrder = EffectOrder;
            number.PunchScale(new Vector2(NumberPunch / 2), NumberPunchSeconds / 2);
        };
        dragon.Fell += () => Kit.DustPuff(box, dragon.Node.Position, FallDustSize).SortOrder = EffectOrder;
        return dragon;
    }

    static Node Period(float centreY, bool isRed)
    {
        var period = new Node("period") { Position = new(0, centreY), Size = new(RoadSize.X, TreeBgMg.Period) };
        // Small pieces rather than one strip picture: the road's ground stays a single opaque blit.
        for (int i = 0; i < DashesPerPeriod; i++)
            period
                .Add(
                    new Node("dash")
                    {
                        Position = new(0, (i + 0.5f) * TreeBgMg.Period / DashesPerPeriod - TreeBgMg.Period / 2),
                        Size = RoadWarArt.Dash.Size,
                    }
                )
                .Add(RoadWarArt.Dash);
        foreach (var (x, y) in Pebbles)
            period
                .Add(
                    new Node("pebbles")
                    {
                        Position = new(isRed ? x : -x, y - TreeBgMg.Period / 2),
                        Size = RoadWarArt.Pebbles.Size,
                        Rotation = y % 30 - 15,
                    }
                )
                .Add(RoadWarArt.Pebbles);
        foreach (var (x, y, size, tree) in Roadside)
        foreach (float sign in new[] { -1f, 1f })
        {
            // The two verges differ, and so do the two roads, so that no side looks pasted.
            float along = (sign < 0 ? y : (y + 410) % TreeBgMg.Period) + (isRed ? 0 : 140);
            var picture = tree ? RoadWarArt.Tree : RoadWarArt.Bush;
            var aspect = picture.Size.Y / picture.Size.X;
            period
                .Add(
                    new Node(tree ? "tree" : "bush")
                    {
                        Position = new(sign * x, along % TreeBgMg.Period - TreeBgMg.Period / 2),
                        Size = new(size, size * aspect),
                        Rotation = sign * y % 40,
                    }
                )
                .Add(picture);
        }
        return period;
    }

    /// <summary>A gate: a translucent banner with its operation and a thin contact strip named for the dragons to find.</summary>
    static BuffMg Gate()
    {
        var node = new Node("buff");
        node.Add(new BoxCollider(GateHit) { IsTrigger = true });
        var banner = node.Add(new Node("banner") { Size = GateSize });
        var good = banner.Add(new Node("good") { Size = GateSize });
        good.Add(RoadWarArt.GateGood);
        var bad = banner.Add(new Node("bad") { Size = GateSize });
        bad.Add(RoadWarArt.GateBad);
        var textBox = banner.Add(new Node("text") { Size = new(280, 110) });
        var label = textBox.Add(
            new Label("+0")
            {
                FontSize = 88,
                Bold = true,
                Color = KitColors.White,
                OutlineWidth = 14,
                ShrinkToFit = true,
            }
        );
        return node.Add(
            new BuffMg
            {
                buffRt = banner,
                goodLook = good,
                badLook = bad,
                text = label,
            }
        );
    }
}
