/*
 * Assembles the brick breaker's node tree and wires its components together; play itself runs in
 * those components. Build makes the board and both cannons before PinballGameMg and ShooterSetup,
 * which are handed references to them. Balls, rows and boxes are not made up front: Build passes
 * the methods Ball, Row, NumBox and AddBox as factories, each call gives a fresh node, and a ball
 * or box then needs its component's Init. The walls drawn here are only pictures, since balls
 * bounce by the constants in Board and BallTarget.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>
/// The mirrored brick breaker template: a dark board inside a frame tinted with the turn's colour, red's five rows of
/// numbered tiles below the middle and blue's mirror image above, a cannon with its ball count at each end, and a turn
/// banner for each side. Positions are the board's, in canvas units, its centre at (0, 0).
/// </summary>
public static class PinballGame
{
    public const string Name = "PinballGame";

    /// <summary>The cannons' distance from the middle, canvas units.</summary>
    public const float BarrelY = 880;

    /// <summary>A tile's side, canvas units.</summary>
    const float TileSize = 120;

    /// <summary>The speed factor that carries a ball across the board well inside its 3 s: 1920 canvas units a second.</summary>
    public const float BallSpeed = 500;

    /// <summary>
    /// Drawn thickness only: each bar is centred on its Board line, and changing this does not move
    /// where balls bounce.
    /// </summary>
    const float WallThickness = 18;

    /// <summary>Where a ball leaves the barrel, canvas units ahead of the cannon's centre.</summary>
    const float MuzzleLength = 110;

    /// <summary>Where the key cursors may go, screen units: clear of the exit button on the left edge, and whole on screen.</summary>
    static readonly Rect CursorRange = new(
        150,
        CursorBinding.Diameter / 2,
        Scene.CanvasWidth - 150 - CursorBinding.Diameter / 2,
        Scene.CanvasHeight - CursorBinding.Diameter
    );

    /// <summary>
    /// Layers from back to front, with the background at -100 behind them. The middle line and
    /// walls take BoardOrder + 1 and + 2, so they show over the felt yet stay behind the boxes.
    /// </summary>
    const int BoardOrder = -50,
        RowOrder = 0,
        BallOrder = 10,
        ShooterOrder = 20,
        BannerOrder = 40;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var bgNode = root.Add(new Node("bg") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), SortOrder = -100 });
        // White under a tint, as the turn colour is tweened on the tint.
        var bg = bgNode.Add(new Shape { Kind = ShapeKind.Rectangle, Tint = PinballGameMg.blueColor });
        // Balls, boxes and cannons share this node's coordinates, and its size comes from the same
        // constants as the bounce test, so picture and geometry agree.
        var board = root.Add(new Node("cellBox") { Size = new(2 * Board.WallX, 2 * Board.WallY) });
        board
            .Add(new Node("felt") { Size = board.Size, SortOrder = BoardOrder })
            .Add(Shape.Rounded(KitColors.Night, 30, KitColors.Ink, KitColors.OutlineWidth));
        board.Add(MidLine());
        board.Add(Wall("boxLeft", new(-Board.WallX, 0), new(WallThickness, 2 * Board.WallY)));
        board.Add(Wall("boxRight", new(Board.WallX, 0), new(WallThickness, 2 * Board.WallY)));
        // The end colours follow the rule in BallMg: blue's balls are collected at the top and
        // bounce off the bottom, red's the other way round.
        board.Add(Wall("boxTop", new(0, Board.WallY), new(2 * Board.WallX, WallThickness), KitColors.Blue));
        board.Add(Wall("boxBottom", new(0, -Board.WallY), new(2 * Board.WallX, WallThickness), KitColors.Red));

        // One KeyMap serves both cursors and is also handed to the game component below.
        var keys = new KeyMap();
        var red = Shooter(board, true);
        var blue = Shooter(board, false);
        // Each cursor starts 360 units from its cannon towards the middle, that is 520 below the
        // screen's centre for red and 520 above for blue.
        red.cursor = keys.Cursor(Side.Red, start: new(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2 - BarrelY + 360), range: CursorRange);
        blue.cursor = keys.Cursor(Side.Blue, start: new(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2 + BarrelY - 360), range: CursorRange);
        root.Add(keys);

        var redBanner = root.Add(TurnBanner(Side.Red));
        var blueBanner = root.Add(TurnBanner(Side.Blue));
        // Bursts are added under the board, so breakEffect must get a position in board units,
        // such as BallTarget.BoardCentre. Its second argument is ignored: the burst looks the same
        // for both colours.
        root.Add(
            new PinballGameMg
            {
                cellBoxRt = board,
                ballPrefab = Ball,
                rowBoxPrefab = Row,
                numBoxPrefab = NumBox,
                addPrefab = AddBox,
                bgImg = bg,
                redBoxRt = redBanner,
                blueBoxRt = blueBanner,
                mShootMgRed = red,
                mShootMgBlue = blue,
                audioClipHit = PinballSounds.Hit,
                audioClipRemove = PinballSounds.Remove,
                breakEffect = (at, _) => Kit.Burst(board, at, 150),
                Keys = keys,
            }
        );
        root.Add(new ShooterSetup { red = red, blue = blue });
        return root;
    }

    static Node MidLine()
    {
        var line = new Node("midLine") { Size = new(2 * Board.WallX - 40, 6), SortOrder = BoardOrder + 1 };
        line.Add(Shape.Rounded(KitColors.NightLight, 3));
        return line;
    }

    /// <summary>
    /// Without a colour the wall is neutral, as the side walls are; a radius of half the thickness
    /// rounds the bar's ends fully.
    /// </summary>
    static Node Wall(string name, Vector2 at, Vector2 size, Color? colour = null)
    {
        var wall = new Node(name)
        {
            Position = at,
            Size = size,
            SortOrder = BoardOrder + 2,
        };
        wall.Add(Shape.Rounded(colour ?? KitColors.NightLight, WallThickness / 2, KitColors.Ink, KitColors.OutlineWidth / 2));
        return wall;
    }

    /// <summary>
    /// Boxes must be direct children of a row, and the row of the board: BoardCentre adds just
    /// those two positions, so turning or scaling a row would part the picture from the hit test.
    /// </summary>
    static Node Row() => new("rowBox") { SortOrder = RowOrder };

    /// <summary>
    /// The tile is drawn 120 wide but struck as 110 (twice BallTarget.HalfSize), so a ball sinks 5
    /// units into the picture before it bounces. Text, side and picture are set by NumBoxMg.Init;
    /// until then the tile is red and blank.
    /// </summary>
    static Node NumBox()
    {
        var node = new Node("numBox") { Size = new(TileSize, TileSize) };
        var bg = node.Add(new Sprite(PinballArt.Tile));
        var label = new Label("")
        {
            FontSize = 54,
            Bold = true,
            OutlineWidth = 8,
            Color = KitColors.White,
            ShrinkToFit = true,
        };
        node.Add(new Node("num") { Size = new(TileSize - 16, TileSize - 30) }).Add(label);
        node.Add(
            new NumBoxMg
            {
                numTxt = label,
                bgImg = bg,
                redSpr = PinballArt.Tile,
                blueSpr = PinballArt.Tile.For(Side.Blue),
            }
        );
        return node;
    }

    /// <summary>
    /// Uses the same hit size as a numbered box, but one picture for both sides, so only isRed, set
    /// in Init, tells whose token it is.
    /// </summary>
    static Node AddBox()
    {
        var node = new Node("addBox") { Size = new(TileSize, TileSize) };
        node.Add(new Node("token") { Size = new(TileSize, TileSize) }).Add(new Sprite(PinballArt.Token));
        var label = new Label("")
        {
            FontSize = 48,
            Bold = true,
            OutlineWidth = 8,
            Color = KitColors.White,
            ShrinkToFit = true,
        };
        node.Add(new Node("num") { Size = new(TileSize - 24, TileSize - 40) }).Add(label);
        node.Add(new AddBoxMg { numTxt = label });
        return node;
    }

    /// <summary>
    /// The picture is 5 units wider all round than the radius used for bouncing. It starts red, and
    /// BallMg.Init only ever changes it to blue, so a ball once made blue cannot be reused for red.
    /// </summary>
    static Node Ball()
    {
        var node = new Node("ball") { Size = new(2 * BallMg.Radius + 10, 2 * BallMg.Radius + 10), SortOrder = BallOrder };
        var img = node.Add(new Sprite(PinballArt.Ball));
        node.Add(
            new BallMg
            {
                ballRt = node,
                img = img,
                sprBlue = PinballArt.Ball.For(Side.Blue),
                speed = BallSpeed,
            }
        );
        return node;
    }

    /// <summary>A cannon: red's at the bottom facing up; blue's is the same turned round at the top.</summary>
    static ShootMg Shooter(Node board, bool isRed)
    {
        var side = isRed ? Side.Red : Side.Blue;
        // Parts are laid out once, pointing up; the half turn makes blue's point down. The muzzle
        // end thus lies at y = -770 for red and 770 for blue. Both cannons start inactive.
        var node = board.Add(
            new Node(isRed ? "shootRed" : "shootBlue")
            {
                Position = new(0, isRed ? -BarrelY : BarrelY),
                Rotation = isRed ? 0 : 180,
                SortOrder = ShooterOrder,
                Active = false,
            }
        );
        // Barrel, aim lines and ball point hang on the muzzle so that they turn as one, while the
        // base and the ball count stay still.
        var muzzle = node.Add(new Node("muzzle"));
        var direction = muzzle.Add(new Node("direction") { Position = new(0, MuzzleLength) });
        var line1 = AimLine(direction, "line1");
        var line2 = AimLine(direction, "line2");
        line2.Node.Active = false;
        // Centred 55 ahead and 140 long, the barrel reaches 125, so balls at MuzzleLength (110)
        // appear just inside its tip.
        muzzle.Add(new Node("barrel") { Position = new(0, 55), Size = new(60, 140) }).Add(new Sprite(PinballArt.Barrel));
        var ballPoint = muzzle.Add(new Node("ballPoint") { Position = new(0, MuzzleLength) });
        node.Add(new Node("base") { Size = new(120, 120) }).Add(new Sprite(PinballArt.Base.For(side)));
        var count = new Label("")
        {
            FontSize = 40,
            Bold = true,
            OutlineWidth = 8,
            Color = KitColors.White,
        };
        node.Add(new Node("bulletTxt") { Position = new(0, -4), Size = new(100, 56) }).Add(count);
        return node.Add(
            new ShootMg
            {
                isRed = isRed,
                cellBoxRt = board,
                shootRt = node,
                muzzleRt = muzzle,
                ballRt = ballPoint,
                bulletTxt = count,
                directionBoxRt = direction,
                mLineMg = line1,
                mLineMg2 = line2,
            }
        );
    }

    /// <summary>Enough dots for the longest aim ray.</summary>
    const int AimDots = 46;

    static line1Mg AimLine(Node parent, string name)
    {
        var node = parent.Add(new Node(name));
        var box = node.Add(new Node("box"));
        var dots = new List<Node>(AimDots);
        // The dots are made once and start inactive, a fixed stock for the line to show; a longer
        // aim ray needs a larger AimDots.
        for (int i = 0; i < AimDots; i++)
        {
            var dot = node.Add(new Node("dot") { SortOrder = -1, Active = false });
            dot.Add(new Shape { Kind = ShapeKind.Ellipse, Fill = KitColors.White.WithAlpha(0.7f) });
            dots.Add(dot);
        }
        return node.Add(new line1Mg { lineRt = box, dots = dots });
    }

    /// <summary>
    /// Blue's banner is turned round so that it reads upright for a player sitting at the top of
    /// the screen; each starts at its own side's BannerRestY.
    /// </summary>
    static Node TurnBanner(Side side)
    {
        var node = new Node(side == Side.Red ? "redBox" : "blueBox")
        {
            Position = new(0, side == Side.Red ? -PinballGameMg.BannerRestY : PinballGameMg.BannerRestY),
            Size = new(620, 170),
            SortOrder = BannerOrder,
            Rotation = side == Side.Red ? 0 : 180,
        };
        node.Add(new Sprite(KitArt.Banner(side)));
        node.Add(new Node("caption") { Position = new(0, 8), Size = new(460, 96) })
            .Add(
                new Label(side == Side.Red ? "Red shoots" : "Blue shoots")
                {
                    FontSize = 70,
                    OutlineWidth = 12,
                    Color = KitColors.White,
                    ShrinkToFit = true,
                }
            );
        return node;
    }
}
