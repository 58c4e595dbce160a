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

    /// <summary>The card panels' card pitch, and the flip's length with its turn half way, in seconds.</summary>
    const float CardPitch = 310,
        FlipSeconds = 0.8f;

    /// <summary>Heights in a card panel of the cards' centres and of the drawn card's words.</summary>
    const float CardsY = 30,
        CaptionY = -270;

    /// <summary>Cards laid in each panel.</summary>
    const int CardsPerPanel = 3;

    /// <summary>Draw order on the board: squares, tokens, the die, and the panels over everything.</summary>
    const int SquareOrder = 0,
        TokenOrder = 10,
        PanelOrder = 50;

    static readonly Color InkColour = Color.Hex("#26213F");

    /// <summary>The raster steps that the die's pop and the sparkle's growth pass through.</summary>
    static readonly float[] PopScales = [0.8f, 1.1f, 1.6f, 2],
        GrowScales = [0.15f, 0.3f, 0.5f, 0.7f, 1, 1.5f];

    /// <summary>Drawn under the ground.</summary>
    const int WarmOrder = -100;

    /// <summary>The buy, card and event panels' sizes, in canvas units.</summary>
    static readonly Vector2 BuyPanelSize = new(760, 480),
        CardPanelSize = new(1010, 780),
        EventPanelSize = new(820, 380);

    static readonly Vector2[] PanelSizes = [BuyPanelSize, CardPanelSize, EventPanelSize];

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

        var red = Token(Side.Red, squares[0]);
        var blue = Token(Side.Blue, squares[0]);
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

        var buy = BuyView();
        var luck = CardPanel(EFlopType.Luck);
        var random = CardPanel(EFlopType.Random);
        var evt = EventView();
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
        RasterWarmer.Add(row, [MonopolyArt.Square(EMonopolyItemType.Start), MonopolyArt.Square(EMonopolyItemType.Ajil)], CaptionIconScale);
        foreach (var size in PanelSizes)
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

    static MonopolyRoleMg Token(Side side, MonopolyItemBase start)
    {
        bool isRed = side == Side.Red;
        string colour = isRed ? "red" : "blue";
        var at = SquarePoint(0) + new Vector2(isRed ? -MonopolyRoleMg.SideOffset : MonopolyRoleMg.SideOffset, 0);
        var token = new Node(isRed ? "redRole" : "blueRole") { Position = at, SortOrder = TokenOrder + (isRed ? 1 : 0) };
        var body = token.Add(new Node("body"));
        var snail = body.Add(new Node("snail") { Scale = new(isRed ? 1 : -1, 1) });
        snail.Add(MonopolyArt.Snail.For(side)).Hittable = false;
        var animator = body.Add(new Animator());
        animator.Add(
            new AnimationClip("monopoly_animation_Idle_" + colour, 1.4f, loop: true)
            {
                Track.Scale("", (0, Vector2.One), (0.7f, new(1.05f, 0.95f)), (1.4f, Vector2.One)),
                Track.Position("", (0, Vector2.Zero)),
            }
        );
        animator.Add(
            new AnimationClip("monopoly_animation_move_" + colour, MonopolyRoleMg.StepSeconds, loop: true)
            {
                Track.Position("", (0, Vector2.Zero), (0.25f, new(0, 46)), (0.5f, Vector2.Zero)),
                Track.Scale("", (0, new(1.1f, 0.88f)), (0.12f, new(0.92f, 1.1f)), (0.38f, Vector2.One), (0.5f, new(1.1f, 0.88f))),
            }
        );

        var buff = token.Add(new Node("buff") { Position = new(0, 30) });
        var coins = new Node[3];
        for (int i = 0; i < coins.Length; i++)
        {
            coins[i] = buff.Add(new Node("coin" + i) { Scale = new(0.8f) });
            coins[i].Add(MonopolyArt.Coin).Hittable = false;
        }
        var sparkle = buff.Add(new Node("sparkle"));
        sparkle.Add(MonopolyArt.Sparkle).Hittable = false;
        var cloud = buff.Add(new Node("cloud"));
        cloud.Add(MonopolyArt.Cloud).Hittable = false;
        var buffAnimator = buff.Add(new Animator());
        buffAnimator.Add(PayClip());
        buffAnimator.Add(SparkleClip("monopoly_animation_positiveBuff_" + colour));
        buffAnimator.Add(CloudClip("monopoly_animation_negativeBuff_" + colour));
        buff.Add(new MonopolyEffectAniMg { animator = buffAnimator });
        buff.Active = false;

        var hg = token.Add(new Node("hg") { Position = new(0, MonopolyHgMg.LowY), Active = false });
        hg.Add(new Node("shield") { Scale = new(0.8f) }).Add(MonopolyArt.Shield).Hittable = false;
        hg.Add(new MonopolyHgMg { hbRt = hg });

        var priceHolder = token.Add(new Node("priceHolder") { Position = new(0, 60), SortOrder = 5 });
        var priceRt = priceHolder.Add(new Node("price") { Size = new(220, 90) });
        var priceTxt = priceRt.Add(
            new Label("+20")
            {
                FontSize = 64,
                OutlineWidth = 10,
                Color = isRed ? KitColors.Red : KitColors.Blue,
            }
        );
        var price = priceRt.Add(new MonopolyPrice { priceTxt = priceTxt, priceRt = priceRt });

        return token.Add(
            new MonopolyRoleMg
            {
                isRed = isRed,
                roleRt = token,
                animatorRole = animator,
                animatorBuff = buffAnimator,
                mPrice = price,
                hgGo = hg,
            }
        );
    }

    /// <summary>Seconds of the pay, buff and bad-luck effects.</summary>
    const float EffectSeconds = 0.9f;

    /// <summary>Coins burst up and out of the token and fade.</summary>
    static AnimationClip PayClip()
    {
        var clip = new AnimationClip("monopoly_animation_pay", EffectSeconds)
        {
            Track.Active("sparkle", (0, false)),
            Track.Active("cloud", (0, false)),
            Track.Alpha("", (0, 1), (0.6f, 1), (EffectSeconds, 0)),
        };
        float[] xs = [-60, 0, 60];
        for (int i = 0; i < xs.Length; i++)
        {
            clip.Add(Track.Active("coin" + i, (0, true)));
            clip.Add(
                Track.Position(
                    "coin" + i,
                    (0, Vector2.Zero),
                    (0.3f, new(xs[i] * 0.7f, 110 + (i == 1 ? 30 : 0))),
                    (EffectSeconds, new(xs[i], 60))
                )
            );
            clip.Add(Track.Rotation("coin" + i, (0, 0), (EffectSeconds, xs[i] * 3)));
        }
        clip.Add(EffectSeconds, MonopolyEffectAniMg.EndEvent);
        return clip;
    }

    /// <summary>A star swells, turns and fades over the token.</summary>
    static AnimationClip SparkleClip(string name)
    {
        var clip = new AnimationClip(name, EffectSeconds)
        {
            Track.Active("sparkle", (0, true)),
            Track.Active("cloud", (0, false)),
            Track.Active("coin0", (0, false)),
            Track.Active("coin1", (0, false)),
            Track.Active("coin2", (0, false)),
            Track.Scale("sparkle", (0, Vector2.Zero), (0.2f, new(1.5f)), (0.4f, Vector2.One), (EffectSeconds, new(1.3f))),
            Track.Rotation("sparkle", (0, 0), (EffectSeconds, 120)),
            Track.Alpha("", (0, 1), (0.5f, 1), (EffectSeconds, 0)),
        };
        clip.Add(EffectSeconds, MonopolyEffectAniMg.EndEvent);
        return clip;
    }

    /// <summary>A rain cloud drops over the token, shakes and fades.</summary>
    static AnimationClip CloudClip(string name)
    {
        var clip = new AnimationClip(name, EffectSeconds)
        {
            Track.Active("cloud", (0, true)),
            Track.Active("sparkle", (0, false)),
            Track.Active("coin0", (0, false)),
            Track.Active("coin1", (0, false)),
            Track.Active("coin2", (0, false)),
            Track.Position(
                "cloud",
                (0, new(0, 140)),
                (0.2f, new(0, 80)),
                (0.35f, new(-10, 80)),
                (0.5f, new(10, 80)),
                (EffectSeconds, new(0, 80))
            ),
            Track.Alpha("", (0, 0), (0.15f, 1), (0.6f, 1), (EffectSeconds, 0)),
        };
        clip.Add(EffectSeconds, MonopolyEffectAniMg.EndEvent);
        return clip;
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

    static MonopolyBuyView BuyView()
    {
        var view = new Node("buyView") { SortOrder = PanelOrder, Active = false };
        view.Add(Kit.Panel(BuyPanelSize));
        var title = view.Add(new Node("title") { Position = new(0, 150), Size = new(640, 80) });
        title.Add(
            new Label("Buy this square?")
            {
                FontSize = 56,
                Color = KitColors.Ink,
                ShrinkToFit = true,
            }
        );
        var price = view.Add(new Node("price") { Position = new(0, 40), Size = new(400, 110) });
        var priceTxt = price.Add(
            new Label("$10")
            {
                FontSize = 100,
                Color = KitColors.Yellow,
                OutlineWidth = 12,
            }
        );
        var cancel = Kit.Button("PASS", Hue.Red, () => { }, new(300, 130), "cancelGo");
        cancel.Node.Position = new(-170, -130);
        var buy = Kit.Button("BUY", Hue.Green, () => { }, new(300, 130), "buyGo");
        buy.Node.Position = new(170, -130);
        view.Add(cancel.Node);
        view.Add(buy.Node);
        return view.Add(
            new MonopolyBuyView
            {
                priceTxt = priceTxt,
                buyGo = buy,
                cancelGo = cancel,
            }
        );
    }

    static MonopolyLuckView CardPanel(EFlopType deck)
    {
        bool luck = deck == EFlopType.Luck;
        var view = new Node(luck ? "luckView" : "randomView") { SortOrder = PanelOrder, Active = false };
        view.Add(Kit.Panel(CardPanelSize));
        var title = view.Add(new Node("title") { Position = new(0, CardPanelSize.Y / 2 - 70), Size = new(800, 80) });
        title.Add(
            new Label(luck ? "LUCK: PICK A CARD" : "RANDOM: PICK A CARD")
            {
                FontSize = 54,
                Color = luck ? KitColors.Green : KitColors.Purple,
                OutlineWidth = 10,
            }
        );
        // The drawn card's words, too long for the card itself, read across the panel under the cards.
        var caption = view.Add(new Node("tips") { Position = new(0, CaptionY), Size = new(900, 130) });
        for (int i = 0; i < CardsPerPanel; i++)
            Card(view, caption, deck, new((i - 1) * CardPitch, CardsY));
        return view.Add(new MonopolyLuckView());
    }

    static void Card(Node view, Node caption, EFlopType deck, Vector2 at)
    {
        bool luck = deck == EFlopType.Luck;
        var card = view.Add(
            new Node("card")
            {
                Position = at,
                Size = new(260, 350),
                Hittable = true,
            }
        );
        var normal = card.Add(new Node("normal")).Add(luck ? MonopolyArt.LuckBack : MonopolyArt.RandomBack);
        normal.Hittable = false;
        var ani = card.Add(new Node("ani"));
        var luckImg = ani.Add(new Node("luckImg") { Active = luck }).Add(MonopolyArt.LuckBack);
        var randomImg = ani.Add(new Node("randomImg") { Active = !luck }).Add(MonopolyArt.RandomBack);
        luckImg.Hittable = false;
        randomImg.Hittable = false;
        var tipsText = caption
            .Add(new Node("tips") { Size = caption.Size })
            .Add(
                new Label("")
                {
                    FontSize = 48,
                    Wrap = true,
                    ShrinkToFit = true,
                    Color = KitColors.Ink,
                }
            );
        var animator = ani.Add(new Animator());
        foreach (var state in new[] { MonopolyFlopAniMg.LuckState, MonopolyFlopAniMg.RandomState })
        {
            var clip = new AnimationClip(state, FlipSeconds)
            {
                Track.Scale("", (0, Vector2.One), (FlipSeconds / 2, new(0, 1.12f)), (FlipSeconds, Vector2.One)),
            };
            clip.Add(FlipSeconds / 2, MonopolyFlopAniMg.ChangeEvent);
            clip.Add(FlipSeconds, MonopolyFlopAniMg.EndEvent);
            animator.Add(clip);
        }
        var flop = card.Add(
            new MonopolyFlopAniMg
            {
                flopType = deck,
                animator = animator,
                tipsText = tipsText,
                luckImg = luckImg,
                randomImg = randomImg,
                luckSpr = MonopolyArt.LuckBack,
                randomSpr = MonopolyArt.RandomBack,
                normalImg = normal,
                audioSource = MonopolySounds.Flip,
                faces = MonopolyArt.Face,
            }
        );
        card.Add(new MonopolyCardMg { mAni = flop });
    }

    static MonopolyEvtView EventView()
    {
        var view = new Node("evtView")
        {
            SortOrder = PanelOrder + 1,
            Size = new(820, 380),
            Hittable = true,
            Active = false,
        };
        view.Add(Kit.Panel(EventPanelSize));
        var start = view.Add(new Node("startGo"));
        Caption(start, MonopolyArt.Square(EMonopolyItemType.Start), "PASSED START! +20", KitColors.Yellow);
        var jail = view.Add(new Node("jailGo"));
        Caption(jail, MonopolyArt.Square(EMonopolyItemType.Ajil), "IN JAIL: TURN MISSED", KitColors.Ink);
        return view.Add(new MonopolyEvtView { startGo = start, jailGo = jail });
    }

    /// <summary>How much bigger than on its square the event banner draws the start's or the jail's picture.</summary>
    const float CaptionIconScale = 2;

    static void Caption(Node holder, Picture icon, string text, Color colour)
    {
        holder.Add(new Node("icon") { Position = new(0, 60), Scale = new(CaptionIconScale) }).Add(icon).Hittable = false;
        var label = holder.Add(new Node("text") { Position = new(0, -100), Size = new(740, 90) });
        label.Add(
            new Label(text)
            {
                FontSize = 60,
                Color = colour,
                OutlineWidth = colour == KitColors.Ink ? 0 : 10,
                ShrinkToFit = true,
            }
        );
    }
}
