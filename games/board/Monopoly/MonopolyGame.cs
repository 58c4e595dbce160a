using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>
/// The property game's template: a toy seaside town of 18 squares ringing a bay with the die in its middle, on ground tinted
/// for the side to move; two snail tokens, the money pills in the bay, a turn banner at each edge that is also a roll
/// button, and the buy, card and event panels over the middle.
/// </summary>
public static class MonopolyGame
{
    public const string Name = "MonopolyGame";

    /// <summary>The ring's pitch between square centres, in canvas units.</summary>
    public static readonly Vector2 Pitch = new(250, 200);

    /// <summary>The ring: its columns and rows of squares.</summary>
    public const int Columns = 4,
        Rows = 7;

    /// <summary>Each square's type, name and printed price strip, clockwise from the bottom left.</summary>
    public static readonly (EMonopolyItemType type, string name)[] Board =
    [
        (EMonopolyItemType.Start, "START"),
        (EMonopolyItemType.House, "Beach Hut"),
        (EMonopolyItemType.Villa, "Dune Villa"),
        (EMonopolyItemType.Company, "Ice Cream"),
        (EMonopolyItemType.Luck, "LUCK"),
        (EMonopolyItemType.Company, "Fish Stall"),
        (EMonopolyItemType.TrainPort, "Pier Tram"),
        (EMonopolyItemType.Villa, "Cliff Villa"),
        (EMonopolyItemType.Company, "Surf Shop"),
        (EMonopolyItemType.Ajil, "JAIL"),
        (EMonopolyItemType.Company, "Candy Mill"),
        (EMonopolyItemType.Villa, "Bay Villa"),
        (EMonopolyItemType.Random, "RANDOM"),
        (EMonopolyItemType.Company, "Boat Yard"),
        (EMonopolyItemType.TrainPort, "Tram Stop"),
        (EMonopolyItemType.AirPort, "Airport"),
        (EMonopolyItemType.Luck, "LUCK"),
        (EMonopolyItemType.Company, "Shell Shop"),
    ];

    /// <summary>
    /// The board's shift off the middle, in canvas units: with it the squares' pictures, their icons and strips, and the bay,
    /// each drawn unscaled, start on whole pixels of the half-size window, where they are copied rather than resampled.
    /// </summary>
    static readonly Vector2 BoardNudge = new(1, 1);

    /// <summary>The ground's sandy colour before the first turn tints it.</summary>
    static readonly Color UntintedGround = Color.Hex("#F3E4C6");

    /// <summary>How far from the middle the bands of dots above and below the ring lie, in canvas units.</summary>
    const float DotsBandY = 840;

    /// <summary>Where the money pills sit in the bay, above and below the die, in canvas units.</summary>
    const float MoneyY = 330,
        MoneyWidth = 250;

    /// <summary>Draw order on the board: squares, tokens, the die, and the panels over everything.</summary>
    internal const int SquareOrder = 0,
        TokenOrder = 10,
        PanelOrder = 50;

    static readonly Color InkColour = Color.Hex("#26213F");

    /// <summary>The raster steps that the die's pop and the sparkle's growth pass through.</summary>
    static readonly float[] PopScales = [0.8f, 1.1f, 1.6f, 2],
        GrowScales = [0.15f, 0.3f, 0.5f, 0.7f, 1, 1.5f];

    /// <summary>Drawn under the ground.</summary>
    const int WarmOrder = -100;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        // The ground is a plain fill, cheap to draw and to tint; its dots show only in the bands that the ring leaves open.
        var ground = root.Add(new Node("bgImg") { Size = new(1080, 1920) });
        var groundFill = ground.Add(new Sprite { Tint = UntintedGround, Hittable = false });
        foreach (float y in new[] { -DotsBandY, DotsBandY })
            ground.Add(new Node("dots") { Position = new(0, y) }).Add(MonopolyArt.Dots).Hittable = false;
        root.Add(WarmRow());

        var board = root.Add(new Node("board") { Position = BoardNudge });
        board.Add(new Node("bay") { Position = -BoardNudge }).Add(MonopolyArt.Bay).Hittable = false;
        var squares = new List<MonopolyItemBase>();
        for (int i = 0; i < Board.Length; i++)
            squares.Add(Square(board, i));

        var dice = Die();
        board.Add(dice.Node);

        var red = MonopolyToken.Build(Side.Red);
        var blue = MonopolyToken.Build(Side.Blue);
        board.Add(red.Node);
        board.Add(blue.Node);

        var redMoney = Kit.ScorePill(Side.Red, new(0, -MoneyY), icon: MonopolyArt.Coin, width: MoneyWidth, text: "100");
        var blueMoney = Kit.ScorePill(Side.Blue, new(0, MoneyY), icon: MonopolyArt.Coin, width: MoneyWidth, text: "100");
        blueMoney.Node.Rotation = 180;
        board.Add(redMoney.Node);
        board.Add(blueMoney.Node);

        var redBox = TurnBanner(Side.Red);
        var blueBox = TurnBanner(Side.Blue);
        root.Add(redBox);
        root.Add(blueBox);

        var buy = MonopolyPanels.BuyView();
        var luck = MonopolyPanels.CardPanel(EFlopType.Luck);
        var random = MonopolyPanels.CardPanel(EFlopType.Random);
        var evt = MonopolyPanels.EventView();
        root.Add(buy.Node);
        root.Add(luck.Node);
        root.Add(random.Node);
        root.Add(evt.Node);

        var keys = new KeyMap();
        foreach (var side in new[] { Side.Red, Side.Blue })
        {
            keys.Tap(side, dice.Node, SideKey.Action);
            keys.Tap(side, buy.cancelGo.Node, SideKey.Left);
            keys.Tap(side, buy.buyGo.Node, SideKey.Right);
            keys.Tap(side, luck.Cards[0].Node, SideKey.Up);
            keys.Tap(side, random.Cards[0].Node, SideKey.Up);
        }
        root.Add(keys);
        root.Add(new PictureWarmer { pictures = [.. MonopolyArt.Later] });

        root.Add(
            new MonopolyGameMg
            {
                mItemMgArr = squares,
                mDiceMg = dice,
                mRedRoleMg = red,
                mBlueRoleMg = blue,
                audioClipList = MonopolySounds.All,
                mBuyView = buy,
                mLuckView = luck,
                mRandomView = random,
                mEvtView = evt,
                redBoxRt = redBox,
                blueBoxRt = blueBox,
                bgImg = groundFill,
                GardeText = new PillText(redMoney),
                GardeEnemyText = new PillText(blueMoney),
                Keys = keys,
            }
        );
        return root;
    }

    /// <summary>The pictures that first show in play, drawn under the ground during the countdown at the sizes they show at.</summary>
    static Node WarmRow()
    {
        var row = new Node("warm") { SortOrder = WarmOrder };
        RasterWarmer.Add(row, MonopolyArt.DieFaces, PopScales);
        RasterWarmer.Add(row, [MonopolyArt.Sparkle], GrowScales);
        RasterWarmer.Add(row, MonopolyArt.Later, 1);
        RasterWarmer.Add(row, [MonopolyArt.Coin], 0.8f);
        RasterWarmer.Add(row, [MonopolyArt.DieRoll], DieScale * 0.85f);
        RasterWarmer.Add(
            row,
            [MonopolyArt.Square(EMonopolyItemType.Start), MonopolyArt.Square(EMonopolyItemType.Ajil)],
            MonopolyPanels.CaptionIconScale
        );
        foreach (var size in MonopolyPanels.Sizes)
            row.Add(Kit.Panel(size));
        row.Add(new RasterWarmer());
        return row;
    }

    /// <summary>A square's centre: clockwise from the bottom left, up the left side, along the top, down the right and back.</summary>
    public static Vector2 SquarePoint(int index)
    {
        var origin = new Vector2(-(Columns - 1) * Pitch.X / 2, -(Rows - 1) * Pitch.Y / 2);
        int up = Rows - 1,
            across = Columns - 1;
        (int col, int row) = index switch
        {
            _ when index <= up => (0, index),
            _ when index <= up + across => (index - up, up),
            _ when index <= 2 * up + across => (across, up - (index - up - across)),
            _ => (across - (index - 2 * up - across), 0),
        };
        return origin + new Vector2(col * Pitch.X, row * Pitch.Y);
    }

    /// <summary>The size of a square's name and price, the smallest that reads at arm's length.</summary>
    const float TileFontSize = Label.SmallestFontSize;

    static MonopolyItemBase Square(Node board, int index)
    {
        var (type, name) = Board[index];
        var tile = board.Add(new Node("item" + index) { Position = SquarePoint(index), SortOrder = SquareOrder });
        tile.Add(MonopolyArt.Tile).Hittable = false;
        var icon = tile.Add(new Node("icon") { Position = new(-4, -3) });
        icon.Add(MonopolyArt.Square(type)).Hittable = false;
        var title = tile.Add(new Node("name") { Position = new(-4, 52), Size = new(206, 44) });
        var nameText = title.Add(
            new Label(name)
            {
                FontSize = TileFontSize,
                ShrinkToFit = true,
                Bold = true,
            }
        );
        var strip = tile.Add(new Node("strip") { Position = new(-4, -61) });
        var stripImg = strip.Add(MonopolyArt.Strip);
        stripImg.Hittable = false;
        var priceNode = strip.Add(new Node("price") { Size = new(180, 44) });
        var priceText = priceNode.Add(
            new Label(PriceText(type))
            {
                FontSize = TileFontSize,
                ShrinkToFit = true,
                Bold = true,
            }
        );
        // The station and the squares that cannot be bought keep the look they are given here.
        var (bg, nameColour, priceColour) = type switch
        {
            EMonopolyItemType.Start => (Color.Hex("#FFC83D"), InkColour, InkColour),
            EMonopolyItemType.Luck => (Color.Hex("#3DD66B"), InkColour, Color.White),
            EMonopolyItemType.Random => (Color.Hex("#7B61FF"), InkColour, Color.White),
            EMonopolyItemType.Ajil => (Color.Hex("#8F8AA8"), InkColour, Color.White),
            _ => MonopolyItemBase.Colours(EMonopolyItemState.Idle),
        };
        stripImg.Tint = bg;
        nameText.Color = nameColour;
        priceText.Color = priceColour;
        return tile.Add(
            new MonopolyItemBase
            {
                itemType = type,
                bgImg = stripImg,
                nameText = nameText,
                priceText = priceText,
            }
        );
    }

    /// <summary>What a square's strip says: its price, or what happens there.</summary>
    static string PriceText(EMonopolyItemType type) =>
        type switch
        {
            EMonopolyItemType.House => "$10",
            EMonopolyItemType.Villa => "$20",
            EMonopolyItemType.Company => "$30",
            EMonopolyItemType.TrainPort or EMonopolyItemType.AirPort => "$40",
            EMonopolyItemType.Start => "+20",
            EMonopolyItemType.Ajil => "WAIT",
            _ => "CARD",
        };

    /// <summary>How much bigger than its picture the die is drawn.</summary>
    const float DieScale = 1.6f;

    /// <summary>The die in the bay: the face panel that takes taps, and the tumble shown while it rolls.</summary>
    static DiceMg Die()
    {
        var box = new Node("dice")
        {
            Size = new(200, 200),
            SortOrder = TokenOrder - 1,
            Hittable = true,
        };
        var face = box.Add(new Node("numBg"));
        var faceImg = face.Add(new Node("face") { Scale = new(DieScale) }).Add(MonopolyArt.DieFaces[0]);
        faceImg.Hittable = false;
        var roll = box.Add(new Node("roll") { Scale = new(DieScale * 0.85f) });
        roll.Add(MonopolyArt.DieRoll).Hittable = false;
        var animator = roll.Add(new Animator());
        animator.Add(
            new AnimationClip(DiceMg.RollState, 0.4f, loop: true)
            {
                Track.Rotation("", (0, 0), (0.4f, -360)),
                Track.Position(
                    "",
                    (0, Vector2.Zero),
                    (0.1f, new(-20, 40)),
                    (0.2f, Vector2.Zero),
                    (0.3f, new(20, 40)),
                    (0.4f, Vector2.Zero)
                ),
            }
        );
        return box.Add(
            new DiceMg
            {
                animator = animator,
                numBgGo = face,
                numImg = faceImg,
                sprList = MonopolyArt.DieFaces,
            }
        );
    }

    /// <summary>The turn banner's width: narrow enough to clear the exit button in the top left corner.</summary>
    const float BannerWidth = 760;

    /// <summary>A side's turn banner and roll button, anchored to its own edge and turned to face its player.</summary>
    static Node TurnBanner(Side side)
    {
        bool isRed = side == Side.Red;
        var size = new Vector2(BannerWidth, 220);
        var box = new Node(isRed ? "redBox" : "blueBox")
        {
            Anchor = new(0.5f, isRed ? 0 : 1),
            Pivot = new(0.5f, isRed ? 0 : 1),
            Size = size,
            SortOrder = PanelOrder - 1,
        };
        var face = box.Add(new Node("face") { Size = size, Rotation = isRed ? 0 : 180 });
        face.Add(MonopolyArt.Banner.For(side));
        var icon = face.Add(
            new Node("dice")
            {
                Position = new(-250, 4),
                Scale = new(0.7f),
                Rotation = -12,
            }
        );
        icon.Add(MonopolyArt.DieFaces[4]).Hittable = false;
        var text = face.Add(new Node("text") { Position = new(60, 6), Size = new(500, 100) });
        text.Add(
            new Label(isRed ? "RED: TAP TO ROLL" : "BLUE: TAP TO ROLL")
            {
                FontSize = 64,
                OutlineWidth = 10,
                ShrinkToFit = true,
            }
        );
        return box;
    }
}
