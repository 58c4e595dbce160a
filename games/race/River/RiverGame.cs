using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.River;

/// <summary>
/// The river crossing's template: two mirrored meadows seen from above, each with two roads and a two-lane river between
/// its hedgehog and its flag at the middle. The game works in world units: the play field is scaled up from them.
/// Each player's two hold buttons sit in their corners, the round wins beside the flags.
/// </summary>
public static class RiverGame
{
    public const string Name = "RiverGame";

    /// <summary>Where each hedgehog starts and where its goal line is, in world units from the middle.</summary>
    public const float StartY = 4.55f,
        FlagY = 0.35f;

    /// <summary>The flag pole's place across, in world units: just beside the crosser's path, ahead of it.</summary>
    const float FlagX = 0.6f;

    /// <summary>How far the flag picture's middle stands above the pole's foot, in canvas units.</summary>
    const float FlagRise = 76;

    /// <summary>The lanes, from the start towards the middle: height, river or road, and the way red's runs (1: leftwards).</summary>
    static readonly (float y, bool river, int dir)[] Lanes = [(3.8f, false, 1), (2.6f, false, -1), (1.6f, true, 1), (1.0f, true, -1)];

    /// <summary>A car's and a log's size, in world units.</summary>
    public static readonly Vector2 CarSize = new(0.8f, 0.4f),
        LogSize = new(1.8f, 0.5f);

    /// <summary>A river lane's water band, in world units.</summary>
    public const float RiverWidth = 0.6f;

    /// <summary>Traffic speeds, in world units a second, and the seconds between items.</summary>
    const float CarSpeed = 1.5f,
        LogSpeed = 1f;

    static readonly Vector2 CarTimes = new(2, 3.5f),
        LogTimes = new(2.2f, 3.2f);

    /// <summary>Hold buttons: size and centre from the screen's middle (red's; blue's turned half round), in canvas units.</summary>
    const float ButtonSize = 140;

    static readonly Vector2 AdvanceAt = new(345, -885),
        BackAt = new(-345, -885),
        PillAt = new(-330, -64);

    /// <summary>The hedgehog's picture, scaled so that its body matches the crosser's contact square.</summary>
    const float HedgehogScale = 0.88f;

    /// <summary>Draw order within the field.</summary>
    const int LaneOrder = 0,
        FlagOrder = 5,
        RoleOrder = 10,
        EffectOrder = 20;

    static float World(float canvas) => canvas / Scene.UnitsPerWorld;

    static Vector2 WorldSize(Picture p) => p.Size / Scene.UnitsPerWorld;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("meadow") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(RiverArt.Meadow);
        var field = new Node("field");
        root.Add(field);
        root.Add(new Scale { target = field });

        var redLanes = new List<Road>();
        var blueLanes = new List<Road>();
        var groups = new List<RoadGroup>();
        for (int i = 0; i < Lanes.Length; i++)
        {
            var (y, river, dir) = Lanes[i];
            var redLane = Lane($"redRoad{i + 1}", -y, river, dir);
            var blueLane = Lane($"blueRoad{i + 1}", y, river, -dir);
            field.Add(redLane.Node);
            field.Add(blueLane.Node);
            redLanes.Add(redLane);
            blueLanes.Add(blueLane);
            var group = new Node($"roadGroup{i + 1}");
            field.Add(group);
            groups.Add(
                group.Add(
                    new RoadGroup
                    {
                        road1 = redLane,
                        road2 = blueLane,
                        CreateTimeRange = river ? LogTimes : CarTimes,
                        TransMoveSpeed = river ? LogSpeed : CarSpeed,
                    }
                )
            );
        }

        var redButtons = Buttons(Side.Red, root);
        var blueButtons = Buttons(Side.Blue, root);
        var red = Crosser(Side.Red, field, redLanes, redButtons);
        var blue = Crosser(Side.Blue, field, blueLanes, blueButtons);

        var redPill = Kit.ScorePill(Side.Red, KitIcon.Star);
        redPill.Node.Position = PillAt;
        var bluePill = Kit.ScorePill(Side.Blue, KitIcon.Star);
        bluePill.Node.Position = -PillAt;
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        keys.Tap(Side.Red, redButtons.advance.Node, SideKey.Action);
        keys.Tap(Side.Red, redButtons.advance.Node, SideKey.Up);
        keys.Tap(Side.Red, redButtons.back.Node, SideKey.Down);
        keys.Tap(Side.Blue, blueButtons.advance.Node, SideKey.Action);
        keys.Tap(Side.Blue, blueButtons.advance.Node, SideKey.Down);
        keys.Tap(Side.Blue, blueButtons.back.Node, SideKey.Up);
        root.Add(keys);

        root.Add(new Node("gameSounds")).Add(new GameSounds { collision1Sound = GameSounds.Water, collision2Sound = GameSounds.Car });
        root.Add(
            new RiverGameMg
            {
                red = red,
                blue = blue,
                roadGroups = groups,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    static Road Lane(string name, float y, bool river, int dir)
    {
        var lane = new Node(name) { Position = new(0, y), SortOrder = LaneOrder };
        IReadOnlyList<Func<Node>> templates = river ? [Log] : [.. RiverArt.Cars.Select(p => (Func<Node>)(() => Item("car", p)))];
        return lane.Add(
            new Road
            {
                isRiver = river,
                roadWidth = river ? RiverWidth : 0,
                Templates = templates,
                templateSize = river ? LogSize : CarSize,
                localScale = new(dir, 1),
                XDir = dir,
            }
        );
    }

    static Node Log() => Item("log", RiverArt.Log);

    static Node Item(string name, Picture picture)
    {
        var item = new Node(name) { Size = WorldSize(picture), Active = false };
        item.Add(picture);
        return item;
    }

    /// <summary>A side's two hold buttons in its corners; blue's are turned half round, to face blue.</summary>
    static (OpToucher advance, OpToucher back) Buttons(Side side, Node root)
    {
        float turn = side == Side.Red ? 1 : -1;
        var hue = side == Side.Red ? Hue.Red : Hue.Blue;
        OpToucher Button(string name, Vector2 at, float arrow)
        {
            var node = new Node((side == Side.Red ? "red" : "blue") + name)
            {
                Position = at * turn,
                Rotation = side == Side.Red ? 0 : 180,
                Size = new(ButtonSize, ButtonSize),
                Hittable = true,
                HitAsCircle = true,
            };
            node.Add(new Sprite(KitArt.RoundButton(hue)) { Hittable = false });
            node.Add(
                    new Node("arrow")
                    {
                        Size = new(ButtonSize / 2, ButtonSize / 2),
                        Rotation = arrow,
                        Position = new(0, 6),
                    }
                )
                .Add(RiverArt.Arrow);
            root.Add(node);
            return node.Add(new OpToucher());
        }
        return (Button("Advance", AdvanceAt, 0), Button("Back", BackAt, 180));
    }

    /// <summary>A side: its flag, its hedgehog and death effects, and the crosser's rules.</summary>
    static Role Crosser(Side side, Node field, IReadOnlyList<Road> lanes, (OpToucher advance, OpToucher back) buttons)
    {
        bool isRed = side == Side.Red;
        float s = isRed ? -1 : 1;
        string prefix = isRed ? "red" : "blue";
        var flag = new Node(prefix + "Flag") { Position = new(-s * FlagX, s * FlagY), SortOrder = FlagOrder };
        // The pole's foot stands on the goal line, the flag rising into the middle strip as its player sees it.
        var flagImg = new Node("flagImg")
        {
            Size = WorldSize(RiverArt.Flag),
            Position = new(0, -s * World(FlagRise)),
            Rotation = isRed ? 0 : 180,
        };
        flagImg.Add(RiverArt.Flag.For(side));
        flag.Add(flagImg);
        field.Add(flag);

        var holder = new Node(prefix + "Side");
        field.Add(holder);
        var start = new Vector2(0, s * StartY);
        var role = new Node(prefix + "Role") { Position = start, SortOrder = RoleOrder };
        // Blue's hedgehog faces down the screen, its way forward.
        var look = new Node("look") { Size = WorldSize(RiverArt.Hedgehog) * HedgehogScale, Rotation = isRed ? 0 : 180 };
        look.Add(RiverArt.Hedgehog.For(side));
        role.Add(look);
        holder.Add(role);

        var crash = new Node(prefix + "RoadDead") { Size = new(1.1f, 1.1f), SortOrder = EffectOrder };
        crash.Add(new Sprite(KitArt.Burst));
        var splash = new Node(prefix + "RiverDead") { Size = WorldSize(RiverArt.Splash) * 1.3f, SortOrder = EffectOrder };
        splash.Add(RiverArt.Splash);
        field.Add(crash);
        field.Add(splash);
        var dead = holder.Add(new Dead { RoadDead = crash, RiverDead = splash });

        return holder.Add(
            new Role
            {
                isRed = isRed,
                role = role,
                look = look,
                initializePos = start,
                flag = flag,
                Roads = lanes,
                advanceToucher = buttons.advance,
                backToucher = buttons.back,
                dead = dead,
                walkClip = GameSounds.Walk,
            }
        );
    }
}
