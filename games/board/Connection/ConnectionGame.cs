using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>
/// Tic-tac-toe, the template: a cream paper sheet on a wooden desk with a charcoal grid in the middle, red's turn tag and
/// score at the bottom, blue's at the top, and a key cursor for each side over the board.
/// </summary>
public static class ConnectionGame
{
    public const string Name = "ConnectionGame";

    /// <summary>A cell's side, the grid line's width and the gap between them, in canvas units; small enough that the board keeps clear of the exit button.</summary>
    const float ItemSize = 240,
        LineWidth = 16,
        ItemDis = 12;

    /// <summary>A piece's size within its cell.</summary>
    const float PieceSize = 220;

    /// <summary>The win line's width, in canvas units.</summary>
    const float WinLineWidth = 24;

    /// <summary>The turn tags' and score pills' heights from the middle, and the pills' side offset, in canvas units.</summary>
    const float TagY = 760,
        PillY = 880,
        PillX = 380;

    static readonly Color Charcoal = Color.Hex("#3A3550");
    static readonly Color Gold = Color.Hex("#FFC83D");

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        root.Add(new Node("desk") { Size = new(1080, 1920) }).Add(ConnectionArt.Desk);

        var board = root.Add(new Node("board"));
        var vers = new List<Node>();
        var hors = new List<Node>();
        for (int k = 0; k < 2; k++)
        {
            vers.Add(board.Add(GridLine("lineVer" + k)));
            hors.Add(board.Add(GridLine("lineHor" + k)));
        }
        var boxes = new List<Node>();
        var items = new List<ToeItem>();
        for (int i = 0; i < 9; i++)
        {
            var cell = board.Add(new Node("Item_" + i) { Hittable = true, Size = new(ItemSize, ItemSize) });
            var red = cell.Add(Piece("red", ConnectionArt.Cross));
            var blue = cell.Add(Piece("blue", ConnectionArt.Ring.For(Side.Blue)));
            boxes.Add(cell);
            items.Add(cell.Add(new ToeItem { RedObject = red, BlueObject = blue }));
        }
        board.Add(
            new ToeMap
            {
                lineVers = vers,
                lineHors = hors,
                Items = boxes,
                ItemSize = ItemSize,
                LineWidth = LineWidth,
                ItemDis = ItemDis,
            }
        );

        var winLine = board.Add(new Node("winLine"));
        var line = winLine.Add(
            new Line
            {
                WorldSpace = true,
                FlatEnds = true,
                Hittable = false,
                Width = WinLineWidth / Scene.UnitsPerWorld,
                Color = Gold,
            }
        );

        var redTag = root.Add(TurnTag(Side.Red));
        var blueTag = root.Add(TurnTag(Side.Blue));

        var (redPill, redScore) = Kit.ScorePill(Side.Red, new Vector2(PillX, -PillY));
        var (bluePill, blueScore) = Kit.ScorePill(Side.Blue, new Vector2(-PillX, PillY));
        // Both players read one screen, so blue's score stands upright too.
        bluePill.Rotation = 0;
        root.Add(redPill);
        root.Add(bluePill);

        var keys = new KeyMap();
        var controller = root.Add(
            new GameController
            {
                keyMap = keys,
                items = items,
                RedTag = redTag,
                BlueTag = blueTag,
                lineRenderer = line,
                audioClips = ConnectionSounds.All,
            }
        );
        var range = new Rect(Scene.CanvasWidth / 2 - CursorHalf, Scene.CanvasHeight / 2 - CursorHalf, 2 * CursorHalf, 2 * CursorHalf);
        keys.Cursor(Side.Red, range: range);
        keys.Cursor(Side.Blue, range: range);
        root.Add(
            new TicTacToeGameMg
            {
                gameController = controller,
                GardeText = new LabelText(redScore),
                GardeEnemyText = new LabelText(blueScore),
                Keys = keys,
            }
        );
        root.Add(keys);
        return root;
    }

    /// <summary>Half the side of the square the cursors keep to: over every cell, and clear of the exit button at the left edge.</summary>
    const float CursorHalf = (3 * ItemSize + 4 * ItemDis + 2 * LineWidth) / 2 - 40;

    static Node GridLine(string name)
    {
        var line = new Node(name);
        line.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = LineWidth / 2,
                Fill = Charcoal,
                Hittable = false,
            }
        );
        return line;
    }

    static Node Piece(string name, Picture picture)
    {
        var piece = new Node(name) { Size = new(PieceSize, PieceSize), Active = false };
        piece.Add(picture).Hittable = false;
        return piece;
    }

    /// <summary>A "your turn" tag in the side's colour at its end of the desk, bobbing gently while shown.</summary>
    static Node TurnTag(Side side)
    {
        var tag = new Node(side == Side.Red ? "redTag" : "blueTag")
        {
            Position = new(0, side == Side.Red ? -TagY : TagY),
            Size = new(360, 96),
        };
        tag.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 48,
                Fill = PlayerPalette.Base(side),
                Outline = Label.Ink,
                OutlineWidth = 8,
                Hittable = false,
            }
        );
        tag.Add(new Node("text") { Size = new(320, 80) }).Add(new Label("Your turn") { FontSize = 52, OutlineWidth = 10 });
        tag.Add(
            new Animator
            {
                new AnimationClip("bob", 1.2f, loop: true) { Track.Scale("", (0, Vector2.One), (0.6f, new(0.96f)), (1.2f, Vector2.One)) },
            }
        );
        return tag;
    }
}
