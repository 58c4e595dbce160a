using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The brush war's template: a sheet of cream paper that is also the board, the paint surface over it, red's roller in the
/// bottom half and blue's in the top, a floating stick over each half, the clock at the left edge and both scores at the right.
/// Board positions are measured from its bottom-left corner.
/// </summary>
public static class BrushWarGame
{
    public const string Name = "BrushWarGame";

    /// <summary>The board, in canvas units.</summary>
    public static readonly Vector2 BoardSize = new(1080, 1920);

    /// <summary>Where the rollers start, and which way they face, in degrees (0 is right).</summary>
    public static readonly Vector2 RedStart = new(540, 400),
        BlueStart = new(540, 1520);

    public const float RedFacing = 90,
        BlueFacing = -90;

    /// <summary>Raster pixels per canvas unit of the paint surface: half, which keeps each stroke cheap and still smooth.</summary>
    const float PaintResolution = 0.5f;

    /// <summary>How far a key pushes the floating stick from where it appears, in screen units.</summary>
    const float KeyReach = 100;

    /// <summary>The roller's picture, in canvas units.</summary>
    static readonly Vector2 RollerSize = new(220, 190);

    /// <summary>The clock at the right edge, clear of the exit button at the left, and the scores above and below it, in canvas units.</summary>
    static readonly Vector2 ClockAt = new(415, 0);

    const float PillX = 425,
        PillY = 115;

    const int PaperOrder = -100,
        PaintOrder = -50,
        PropOrder = 10,
        BrushOrder = 20;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("paper") { Size = BoardSize, SortOrder = PaperOrder }).Add(BrushWarArt.Paper);
        var board = root.Add(new Node("GameRt") { Size = BoardSize });
        var paintNode = board.Add(
            new Node("canvas")
            {
                Size = BoardSize,
                Anchor = Vector2.Zero,
                Pivot = Vector2.Zero,
                SortOrder = PaintOrder,
            }
        );
        var surface = paintNode.Add(new Surface { Resolution = PaintResolution });
        var canvas = paintNode.Add(
            new CanvasPaintMg
            {
                _paintCanvas = surface,
                brushClip = BrushWarSounds.Brush,
                _defaultColor = PlayerPalette.RedBase,
            }
        );

        var redStick = HalfStick(Side.Red);
        var blueStick = HalfStick(Side.Blue);
        board.Add(Brush(Side.Red, canvas, redStick));
        board.Add(Brush(Side.Blue, canvas, blueStick));

        var clock = Kit.Clock(BrushWarGameMg.MatchSeconds);
        clock.Node.Position = ClockAt;
        root.Add(clock.Node);
        var redPill = Kit.ScorePill(
            Side.Red,
            new(PillX, -PillY),
            BrushWarArt.Roller.For(Side.Red),
            name: "redScore",
            width: BattleHud.LivesPillWidth
        );
        var bluePill = Kit.ScorePill(
            Side.Blue,
            new(PillX, PillY),
            BrushWarArt.Roller.For(Side.Blue),
            name: "blueScore",
            width: BattleHud.LivesPillWidth
        );
        root.Add(redPill.Node);
        root.Add(bluePill.Node);
        root.Add(redStick.Node);
        root.Add(blueStick.Node);

        var keys = new KeyMap();
        keys.Stick(Side.Red, redStick.Node, KeyGroup.Direction, KeyReach);
        keys.Stick(Side.Blue, blueStick.Node, KeyGroup.Direction, KeyReach);
        root.Add(keys);

        root.Add(
            new BrushWarGameMg
            {
                GameRt = board,
                TimeTxt = clock,
                PropPrefab = () => PaintProp.Build(PropOrder),
                audioClips = BrushWarSounds.PickUps,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A floating stick whose touch area is the side's whole half of the screen.</summary>
    static Joystick HalfStick(Side side)
    {
        var stick = Kit.Stick(side, StickKind.Floating);
        var node = stick.Node;
        node.HitAsCircle = false;
        node.Size = new(BoardSize.X, BoardSize.Y / 2);
        node.Anchor = new(0.5f, side == Side.Red ? 0 : 1);
        node.Position = new(0, side == Side.Red ? BoardSize.Y / 4 : -BoardSize.Y / 4);
        return stick;
    }

    /// <summary>A roller: its picture and speed streaks under the node that moves and turns.</summary>
    static Node Brush(Side side, CanvasPaintMg canvas, Joystick stick)
    {
        bool isRed = side == Side.Red;
        var brush = new Node(isRed ? "redBrush" : "blueBrush")
        {
            Anchor = Vector2.Zero,
            Position = isRed ? RedStart : BlueStart,
            Rotation = isRed ? RedFacing : BlueFacing,
            SortOrder = BrushOrder,
        };
        var speed = brush.Add(new Node("speedPart") { Position = new(-60, 0), Active = false });
        speed.Add(
            new Particles
            {
                Rate = 40,
                Lifetime = new(0.2f, 0.35f),
                Speed = new(300, 500),
                Direction = 180,
                Spread = 30,
                EmitRadius = 60,
                StartSize = new(8, 14),
                Shape = ParticleShape.Spark,
                Tint = PlayerPalette.Light(side),
                WorldSpace = true,
            }
        );
        var look = brush.Add(new Node("look") { Size = RollerSize });
        look.Add(BrushWarArt.Roller.For(side));
        return brush
            .Add(
                new BrushMg
                {
                    CanvasPaint = canvas,
                    SpeedPart = speed,
                    Joystick = stick,
                    Look = look,
                    BrushRt = brush,
                    IsRed = isRed,
                }
            )
            .Node;
    }
}
