using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The maze race's template: a floe of pale ice seen from above, ringed by sea, with one maze of snow walls laid on it each
/// round. Both penguins race the same maze; each player steers with a floating stick that appears wherever they press in
/// their half (red the bottom, blue the top). Round wins show in fish pills below and above the maze.
/// </summary>
public static class MazeGame
{
    public const string Name = "MazeGame";

    /// <summary>Snow walls' thickness, in box units.</summary>
    public const float WallThickness = 26;

    /// <summary>How much wider than its box a wall is drawn, so that its outline sits outside what stops a penguin.</summary>
    const float WallOverdraw = 8;

    /// <summary>The penguin's collider radius, in box units.</summary>
    public const float PenguinRadius = 30;

    /// <summary>The penguin's picture, as a part of its drawn size.</summary>
    const float PenguinScale = 0.85f;

    /// <summary>Mass 1 with this drag stops the computer's glide soon after it lets go, and caps a held push near 270 a second.</summary>
    public const float PenguinDrag = 2.5f;

    /// <summary>The computer's speed, in world units a second (230 box units).</summary>
    public const float AiSpeed = 1.2f;

    /// <summary>A push per physics step under a held stick, and a trap's knock-back, in world units of force.</summary>
    public const float PenguinForce = 3.5f,
        HurtForce = 200;

    /// <summary>The bars' speed, in world units a second (154 box units).</summary>
    public const float BarSpeed = 0.8f;

    /// <summary>A bar's box: across its travel and along it, in box units.</summary>
    static readonly Vector2 BarSize = new(34, 120);

    /// <summary>An icicle gate's box across its opening, in box units: a little longer than the gap between two walls.</summary>
    static readonly Vector2 GateSize = new(178, WallThickness);

    /// <summary>Where a bar's turning markers sit beyond the ends of its stretch, and their side, in box units.</summary>
    const float MarkerReach = 30,
        MarkerSize = 16;

    /// <summary>Collider radii of a spike trap and of the fish, in box units.</summary>
    const float TrapRadius = 34,
        FishRadius = 40;

    /// <summary>The pills' places, in canvas units from the middle: red's below the maze, blue's above.</summary>
    static readonly Vector2 PillAt = new(-300, -880);

    /// <summary>The contact tip's place over the penguin and its side, in box units.</summary>
    static readonly Vector2 TipAt = new(0, 56);
    const float TipSize = 40;

    /// <summary>How far from the stick's rest point a held key pushes, in screen units.</summary>
    const float KeyReach = 110;

    /// <summary>Draw order within the box.</summary>
    const int MazeOrder = 0,
        PenguinOrder = 10;

    /// <summary>Draw order within a maze.</summary>
    const int SlotOrder = 0,
        TrapOrder = 1,
        WallOrder = 2,
        GateOrder = 3,
        BarOrder = 4,
        FishOrder = 5;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("ice") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), SortOrder = -100 }).Add(new Sprite(MazeArt.Ice));
        var box = new Node("mazeBox");
        root.Add(box);
        box.Stretch();

        var redStick = Stick(Side.Red);
        var blueStick = Stick(Side.Blue);
        var red = Penguin(Side.Red, redStick);
        var blue = Penguin(Side.Blue, blueStick);
        box.Add(red.Node);
        box.Add(blue.Node);

        var redPill = Kit.ScorePill(Side.Red, PillAt, MazeArt.Fish, name: "redScore");
        var bluePill = Kit.ScorePill(Side.Blue, -PillAt, MazeArt.Fish, name: "blueScore");
        root.Add(redPill.Node);
        root.Add(bluePill.Node);
        root.Add(redStick.Node);
        root.Add(blueStick.Node);

        var keys = new KeyMap();
        keys.Stick(Side.Red, redStick.Node, reach: KeyReach);
        keys.Stick(Side.Blue, blueStick.Node, reach: KeyReach);
        root.Add(keys);

        root.Add(
            new MazeGameMg
            {
                scenePrefabList = [.. MazeLayouts.All.Select((layout, i) => (Func<Node>)(() => Maze(layout, i + 1)))],
                sceneBoxGo = box,
                mPenguinRed = red,
                mPenguinBlue = blue,
                audioSource = new MazeVoice(MazeSounds.Get(EMazeSoundType.maze_sound_roll)),
                audioClipList = MazeSounds.All,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A floating stick over the side's whole half: its base appears under the finger.</summary>
    static Joystick Stick(Side side)
    {
        var stick = Kit.Stick(side, StickKind.Floating);
        var half = stick.Node;
        half.Size = new(Scene.CanvasWidth, Scene.CanvasHeight / 2);
        half.HitAsCircle = false;
        half.Position = new(0, side == Side.Red ? -Scene.CanvasHeight / 4 : Scene.CanvasHeight / 4);
        return stick;
    }

    /// <summary>A penguin: its round body, and the look that turns with the poses its animator shows.</summary>
    static PenguinBoxMg Penguin(Side side, Joystick stick)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "penguinRed" : "penguinBlue") { SortOrder = PenguinOrder };
        node.Add(new CircleCollider(PenguinRadius) { Layer = MazeGameMg.PenguinLayer, Friction = 0 });
        var body = node.Add(Body.TopDown());
        body.Mass = 1;
        body.Drag = PenguinDrag;
        body.FixedRotation = true;
        var look = new Node("look");
        foreach (
            var (pose, picture) in new[]
            {
                (PenguinAnimations.Stand, MazeArt.Penguin),
                (PenguinAnimations.Slide, MazeArt.PenguinSlide),
                (PenguinAnimations.Hurt, MazeArt.PenguinHurt),
            }
        )
            look.Add(new Node(pose) { Size = picture.Size * PenguinScale }).Add(new Sprite(picture.For(side)));
        var animator = look.Add(PenguinAnimations.Build(isRed));
        node.Add(look);
        var tip = new Node("pzIco")
        {
            Position = TipAt,
            Size = new(TipSize, TipSize),
            Active = false,
            SortOrder = 1,
        };
        tip.Add(new Sprite(KitArt.Icon(KitIcon.Star)));
        node.Add(tip);
        return node.Add(
            new PenguinBoxMg
            {
                isRed = isRed,
                Joystick = stick,
                lookRt = look,
                rd2D = body,
                animator = animator,
                pzIco = tip,
                audioSourceMove = new MazeVoice(MazeSounds.Get(EMazeSoundType.maze_sound_move)),
                force = PenguinForce,
                hurtForce = HurtForce,
                aiSpeed = AiSpeed,
            }
        );
    }

    /// <summary>One maze, laid out from its text: walls, gates, traps, bars with their markers, and the fish.</summary>
    public static Node Maze(MazeLayout layout, int number)
    {
        var maze = new Node("maze" + number) { SortOrder = MazeOrder };
        int walls = 0;
        foreach (var (centre, size) in layout.Walls(WallThickness))
        {
            var wall = new Node("wall" + ++walls)
            {
                Position = centre,
                Size = size + new Vector2(WallOverdraw),
                SortOrder = WallOrder,
            };
            wall.Add(
                new Sprite(MazeArt.Wall)
                {
                    Mode = SpriteMode.NineSlice,
                    Border = new Insets(20),
                    BorderScale = 0.5f,
                }
            );
            wall.Add(new BoxCollider(size) { Friction = 0 });
            maze.Add(wall);
        }
        foreach (var (column, row, mark) in layout.Marks())
        {
            var at = MazeLayout.At(column, row);
            switch (mark)
            {
                case 'F':
                    maze.Add(Fish(at));
                    break;
                case 'x':
                    maze.Add(Trap(at));
                    break;
                case 'g':
                    // An opening in a row of the text lies across a horizontal line; in a column, across a vertical one.
                    maze.Add(Gate(at, row % 2 == 0 ? 0 : 90));
                    break;
            }
        }
        foreach (var (from, to) in layout.Bars)
            Bar(maze, from, to);
        return maze;
    }

    static Node Fish(Vector2 at)
    {
        var fish = new Node("destinationFish") { Position = at, SortOrder = FishOrder };
        fish.Add(new CircleCollider(FishRadius));
        var look = new Node("look") { Size = MazeArt.Fish.Size * 0.8f };
        look.Add(new Sprite(MazeArt.Fish));
        fish.Add(look);
        fish.Add(PenguinAnimations.FishBob());
        return fish;
    }

    static Node Trap(Vector2 at)
    {
        var trap = new Node("trapSpikes")
        {
            Position = at,
            Size = MazeArt.Trap.Size * 0.84f,
            SortOrder = TrapOrder,
        };
        trap.Add(new Sprite(MazeArt.Trap));
        trap.Add(new CircleCollider(TrapRadius));
        return trap;
    }

    static Node Gate(Vector2 at, float degrees)
    {
        var gate = new Node("trapGate")
        {
            Position = at,
            Rotation = degrees,
            SortOrder = GateOrder,
        };
        var box = gate.Add(new BoxCollider(GateSize));
        gate.Add(new Node("slot") { Size = new(GateSize.X, 24), SortOrder = SlotOrder }).Add(new Sprite(MazeArt.Slot));
        var icicles = new Node(PenguinAnimations.Icicles) { Size = new(GateSize.X + 6, 56), SortOrder = 1 };
        icicles.Add(new Sprite(MazeArt.Gate));
        gate.Add(icicles);
        var animator = gate.Add(PenguinAnimations.Gate());
        gate.Add(
            new MazeThornMg
            {
                boxC2D = box,
                animator = animator,
                audioClipOn = MazeSounds.Get(EMazeSoundType.maze_sound_coneOn),
                audioClipOff = MazeSounds.Get(EMazeSoundType.maze_sound_coneOff),
            }
        );
        return gate;
    }

    /// <summary>A bar sliding between two points, with a turning marker beyond each end.</summary>
    static void Bar(Node maze, Vector2 from, Vector2 to)
    {
        var axis = Vector2.Normalize(to - from);
        bool across = MathF.Abs(axis.X) >= MathF.Abs(axis.Y);
        float reach = MarkerReach + BarSize.X / 2;
        maze.Add(Marker(from - axis * reach));
        maze.Add(Marker(to + axis * reach));
        var bar = new Node("trapBar")
        {
            Position = (from + to) / 2,
            Rotation = across ? 0 : 90,
            SortOrder = BarOrder,
        };
        bar.Add(new Node("look") { Size = BarSize + new Vector2(26, 30) }).Add(new Sprite(MazeArt.Bar));
        bar.Add(new BoxCollider(BarSize));
        var body = bar.Add(Body.Kinematic());
        bar.Add(
            new MazeBarMg
            {
                rd2D = body,
                speed = BarSpeed,
                isLeftAndRight = across,
            }
        );
        maze.Add(bar);
    }

    static Node Marker(Vector2 at)
    {
        var marker = new Node("trunMarker") { Position = at };
        marker.Add(new BoxCollider(new Vector2(MarkerSize)) { IsTrigger = true });
        return marker;
    }
}
