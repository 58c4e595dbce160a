using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board;

/// <summary>
/// The quiz's template: two slate boards in wooden frames on a plank wall, red's at the bottom and blue's turned to face the
/// top. Each board holds the question in a chalk frame, three answer tiles and the side's score.
/// </summary>
public static class AnswerGame
{
    public const string Name = "AnswerGame";

    static readonly Color WallWood = Color.Hex("#C58A57");

    /// <summary>The slate's centre in board units, below the board's origin at the screen's centre.</summary>
    const float SlateY = -490;

    /// <summary>The question box's size, in board units.</summary>
    static readonly Vector2 QuestionSize = new(900, 220);

    /// <summary>Answer tiles: size and the x of each, in board order, in board units.</summary>
    static readonly Vector2 TileSize = new(300, 220);
    static readonly float[] TileX = [-340, 0, 340];

    /// <summary>Where the owl sits on the board, opposite the score.</summary>
    static readonly Vector2 OwlAt = new(-385, -455);

    /// <summary>Where the score sits on the board, between the question and the tiles.</summary>
    static readonly Vector2 ScoreAt = new(370, -450);

    /// <summary>The slate's writing area, top and bottom edge in board units: boxes sliding past it are hidden by the frame.</summary>
    const float SlateTop = -80,
        SlateBottom = -815;

    /// <summary>Type sizes of the question and the answers, in board units.</summary>
    const float QuestionFontSize = 120,
        AnswerFontSize = 92;

    /// <summary>The cross's size over a wrong tile, in board units.</summary>
    const float CrossSize = 150;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        // The boards hide all of the plank wall but the gap between them, so only that strip is a picture.
        var wall = root.Add(new Node("wall") { Size = new(1080, 1920) });
        wall.Add(new Shape { Fill = WallWood, Hittable = false });
        wall.Add(new Node("planks") { Size = new(1080, 120) }).Add(AnswerArt.Wall).Hittable = false;

        var (redBoard, redRole, redScore, redTiles, redOwl) = Board(Side.Red);
        var (blueBoard, blueRole, blueScore, blueTiles, blueOwl) = Board(Side.Blue);
        root.Add(redBoard);
        root.Add(blueBoard);

        var keys = new KeyMap();
        // Tiles as seen on screen: blue's board is turned, so its list runs right to left.
        SideKey[] order = [SideKey.Left, SideKey.Down, SideKey.Right];
        for (int i = 0; i < 3; i++)
        {
            keys.Tap(Side.Red, redTiles[i], order[i]);
            keys.Tap(Side.Blue, blueTiles[2 - i], order[i]);
        }
        root.Add(keys);
        root.Add(
            new PictureWarmer
            {
                pictures =
                [
                    AnswerArt.FillOk,
                    AnswerArt.FillNo,
                    AnswerArt.Cross,
                    .. new[] { Side.Red, Side.Blue }.SelectMany(side =>
                        new[] { AnswerArt.OwlBlink.For(side), AnswerArt.OwlCheer.For(side), AnswerArt.OwlWince.For(side) }
                    ),
                ],
            }
        );

        root.Add(
            new AnswerGameMg
            {
                audioClipOk = AnswerSounds.Ok,
                audioClipNo = AnswerSounds.No,
                mAnswerRoleMgRed = redRole,
                mAnswerRoleMgBlue = blueRole,
                redOwl = redOwl,
                blueOwl = blueOwl,
                Keys = keys,
                GardeText = redScore,
                GardeEnemyText = blueScore,
            }
        );
        return root;
    }

    /// <summary>A side's board, its origin at the screen's centre; blue's is turned half a turn and its texts back upright.</summary>
    static (Node board, AnswerRoleMg role, PoppingScore score, Node[] tiles, QuizOwl owl) Board(Side side)
    {
        bool isRed = side == Side.Red;
        float upright = isRed ? 0 : 180;
        var board = new Node(isRed ? "redBoard" : "blueBoard") { Size = new(1080, 1920), Rotation = upright };
        var slate = board.Add(AnswerSlate.Build(side));
        slate.Position = new(0, SlateY);

        // The board turns blue's half round; the pill turns back with it, so that it reads upright like the tiles.
        var (pill, label) = Kit.ScorePill(side, ScoreAt);
        pill.Rotation = upright;
        board.Add(pill);
        var score = new PoppingScore(pill, label);
        var owl = Owl(board, side, upright);
        var slateClip = SlateClip();
        board.Add(slateClip);

        var answerBox = new Node("answerBox")
        {
            Anchor = slateClip.Pivot,
            Position = AnswerRoleMg.AnswerBoxAt,
            Size = QuestionSize,
        };
        answerBox.Add(new Node("frame") { Size = QuestionSize }).Add(AnswerArt.Frame);
        var title = new Label("")
        {
            FontSize = QuestionFontSize,
            OutlineWidth = 12,
            Color = Color.White,
        };
        answerBox.Add(new Node("titleTxt") { Size = QuestionSize - new Vector2(60, 20), Rotation = upright }).Add(title);
        var titleMg = answerBox.Add(new AnswerTitleMg { titleTxt = title });
        slateClip.Add(answerBox);

        var resultBox = new Node("resultBox")
        {
            Anchor = slateClip.Pivot,
            Position = AnswerRoleMg.ResultBoxAt,
            Size = new(1080, TileSize.Y),
        };
        var items = new List<AnswerResultItemMg>();
        var tiles = new Node[TileX.Length];
        for (int i = 0; i < TileX.Length; i++)
        {
            var tile = Tile(i, TileX[i], upright);
            resultBox.Add(tile);
            tiles[i] = tile;
            items.Add(tile.Require<AnswerResultItemMg>());
        }
        var resultMg = resultBox.Add(new AnswerResultBoxMg { mResultItemList = items });
        slateClip.Add(resultBox);

        var role = board.Add(
            new AnswerRoleMg
            {
                isRed = isRed,
                answerBoxRt = answerBox,
                resultBoxRt = resultBox,
                mTitleMg = titleMg,
                mResultBoxMg = resultMg,
            }
        );
        return (board, role, score, tiles, owl);
    }

    /// <summary>The side's owl, in its colour and upright on screen.</summary>
    static QuizOwl Owl(Node board, Side side, float upright)
    {
        var perch = board.Add(new Node("owl") { Position = OwlAt, Rotation = upright });
        var body = new Node("body");
        var face = body.Add(AnswerArt.Owl.For(side));
        perch.Add(body);
        return body.Add(
            new QuizOwl
            {
                face = face,
                idle = AnswerArt.Owl.For(side),
                blink = AnswerArt.OwlBlink.For(side),
                cheer = AnswerArt.OwlCheer.For(side),
                wince = AnswerArt.OwlWince.For(side),
            }
        );
    }

    /// <summary>
    /// Clips the boxes to the slate. Its pivot, which its children take as their anchor, lies at the board's origin, so that
    /// the boxes keep their places in board units.
    /// </summary>
    static Node SlateClip()
    {
        float height = SlateTop - SlateBottom;
        var clip = new Node("slateClip") { Size = new(1080, height), Pivot = new(0.5f, -SlateBottom / height) };
        clip.Add(new Mask());
        return clip;
    }

    /// <summary>An answer tile: the cream tile, the two fills under the number, the number, the cross and its chalk dust.</summary>
    static Node Tile(int index, float x, float upright)
    {
        var tile = new Node("tile" + index)
        {
            Position = new(x, 0),
            Size = TileSize,
            Rotation = upright,
            Hittable = true,
        };
        tile.Add(new Node("tileImg") { Size = TileSize }).Add(AnswerArt.Tile);
        var ok = Fill("okImg", AnswerArt.FillOk);
        var no = Fill("noImg", AnswerArt.FillNo);
        tile.Add(ok.Node);
        tile.Add(no.Node);
        var number = new Label("")
        {
            FontSize = AnswerFontSize,
            OutlineWidth = 0,
            Color = Label.Ink,
        };
        tile.Add(new Node("resultTxt") { Size = TileSize - new Vector2(40, 40), Position = new(0, 4) }).Add(number);
        var cross = new Node("noBanImg") { Size = new(CrossSize, CrossSize), Active = false };
        cross.Add(AnswerArt.Cross);
        tile.Add(cross);
        var dust = tile.Add(
            new Particles
            {
                PlayOnEnable = false,
                Looping = false,
                Burst = 16,
                Lifetime = new(0.35f, 0.6f),
                Speed = new(220, 420),
                StartSize = new(10, 20),
                Drag = 2,
                Shape = ParticleShape.Circle,
                Tint = Color.Hex("#FFFFFF"),
            }
        );
        tile.Add(
            new AnswerResultItemMg
            {
                resultTxt = number,
                okImg = ok,
                noImg = no,
                noBanImg = cross,
                dust = dust,
            }
        );
        return tile;
    }

    static Sprite Fill(string name, Picture picture)
    {
        var node = new Node(name) { Size = TileSize, Active = false };
        var sprite = node.Add(picture);
        sprite.Mode = SpriteMode.Filled;
        sprite.FillMethod = FillMethod.Vertical;
        sprite.FillOrigin = FillOrigin.Bottom;
        sprite.FillAmount = 0;
        return sprite;
    }
}
