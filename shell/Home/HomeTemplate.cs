/*
 * Builds the home screen's node tree in code and wires its parts to the components that run it.
 * Build lays out the background, tally, list frame, bottom row and update box, then passes the
 * nodes to GameScene, which writes the scores and moves the row and the list for the banner. Tiles
 * come later, when GameListMg calls the Tile delegate for each catalogue entry. Tile and
 * GameListBarStarter both search upward from the root for the UIMg, so the root must be under a
 * dialog manager before either runs.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The home screen's template: the red and blue tally under a split banner at the top, the scrolling tiles of every game
/// in two columns, and settings, a random game and share along the bottom.
/// </summary>
public static class HomeTemplate
{
    public static NodeTemplate Template => new(ActivityUrls.GameHome, Build);

    /// <summary>The list frame's margins in the screen, in canvas units; its bottom one follows the banner.</summary>
    const float ListSide = 36,
        ListTop = 400;

    /// <summary>A tile's size, the gap between tiles, and the banner picture's box within it.</summary>
    static readonly Vector2 TileSize = new(470, 440),
        TileGap = new(32, 36),
        PictureBox = Banner.TileSize;

    /// <summary>
    /// Kept below ListTop: 400 - 360 leaves 40 units between the header and the list.
    /// </summary>
    const float HeaderHeight = 360;

    public static Node Build()
    {
        var root = new Node(ActivityUrls.GameHome);
        root.Stretch();
        root.Add(new Node("bg") { new Shape { Fill = HomeLook.Night } }).Stretch();
        Dots(root);

        // The tally under the split banner.
        var header = root.Add(
            new Node("header") { Position = new(0, Scene.CanvasHeight / 2 - HeaderHeight / 2), Size = new(1080, HeaderHeight) }
        );
        header.Add(HomeArt.Header);
        // GameScene pulses the leader to 1.2 times its size, so 230 becomes 276 and the left edge
        // reaches -395 - 138 = -533, still inside the header's -540.
        var redRole = header.Add(new Node("redRole") { Position = new(-395, 10), Size = new(230, 230) });
        redRole.Add(HomeArt.Mascot);
        var blueRole = header.Add(new Node("blueRole") { Position = new(395, 10), Size = new(230, 230) });
        blueRole.Add(HomeArt.Mascot.For(Side.Blue));
        var redGrade = HomeLook.Text(header, "redGrade", "0", new(-185, 16), new(150, 170), 150, Color.White, 14);
        var blueGrade = HomeLook.Text(header, "blueGrade", "0", new(185, 16), new(150, 170), 150, Color.White, 14);
        var vs = header.Add(new Node("vs") { Position = new(0, 18), Size = new(170, 170) });
        vs.Add(HomeArt.Vs);
        HomeLook.Text(vs, "text", "VS", new(0, -4), new(110, 80), 60, Label.Ink, 0);

        // The list of tiles, two to a row.
        var frame = root.Add(new Node("gameList") { Hittable = true });
        // Stretch takes left, bottom, right, top. This is the layout without a banner;
        // GameScene.OnBanner stretches the frame again with the same margins and only the bottom
        // one changed.
        frame.Stretch(ListSide, GameScene.BannerLayouts[0].listBottom, ListSide, ListTop);
        frame.Add(new Mask { CornerRadius = 30 });
        // Pivot and anchor are both at the top, so the content grows downward as tiles arrive. Its
        // width is 2 * 470 + 32 = 972, the two columns and their gap; the height starts at 0 and
        // is left to the grid's FitContent.
        var content = frame.Add(
            new Node("content")
            {
                Pivot = new(0.5f, 1),
                Anchor = new(0.5f, 1),
                Size = new(2 * TileSize.X + TileGap.X, 0),
            }
        );
        content.Add(
            new Grid
            {
                Columns = 2,
                CellSize = TileSize,
                Spacing = TileGap,
                Padding = (0, 24, 0, 40),
                FitContent = true,
            }
        );
        var scroll = frame.Add(new ScrollView { Content = content });
        // GameListBar takes this X as the handle's rest place and slides it 50 units right, from
        // -10 to 40, where the frame's mask hides it. It also sets Y around the frame's middle,
        // which is why the anchor is halfway up.
        var handle = frame.Add(
            new Node("bar")
            {
                Anchor = new(1, 0.5f),
                Position = new(-10, 0),
                Size = new(14, 140),
            }
        );
        handle.Add(Shape.Rounded(Color.White.WithAlpha(0.5f), 7));

        // Settings, random game and share.
        var bottom = root.Add(
            new Node("bottomBox")
            {
                Anchor = new(0.5f, 0),
                Position = new(0, 140),
                Size = new(1080, 200),
            }
        );
        var (gearNode, gear) = HomeLook.Button("setUp", new(-395, 0), new(170, 160), HomeLook.Grape, HomeLook.GrapeDark, 44);
        // Icons and captions hang on the child that HomeLook.Button names "face"; renaming it
        // there breaks these lookups.
        gearNode.Find("face")!.Add(new Node("icon") { Size = new(110, 110) }).Add(HomeArt.Gear);
        var (randomNode, random) = HomeLook.Button("match", new(0, 0), new(520, 160), HomeLook.Sun, HomeLook.SunDark, 70);
        randomNode
            .Find("face")!
            .Add(
                new Node("icon")
                {
                    Position = new(-170, 0),
                    Size = new(110, 110),
                    Rotation = -12,
                }
            )
            .Add(HomeArt.Dice);
        // This word stays when the language data is missing or its text is empty, as
        // GameScene.SetLang then leaves the label alone.
        var randomText = HomeLook.Text(randomNode.Find("face")!, "text", "RANDOM", new(55, 0), new(320, 110), 84, Color.White, 12);
        var (shareNode, share) = HomeLook.Button("share", new(395, 0), new(170, 160), HomeLook.Grape, HomeLook.GrapeDark, 44);
        shareNode.Find("face")!.Add(new Node("icon") { Size = new(110, 110) }).Add(HomeArt.Share);
        // The row is centred 140 above the bottom edge and 200 high, so its top is at 240, under
        // the list's edge at 278. Lifted by 200 or 150 for a banner it reaches 440 or 390, under
        // 472 or 422. Change these numbers together with GameScene.BannerLayouts.
        bottom.Add(gearNode);
        bottom.Add(randomNode);
        bottom.Add(shareNode);

        var update = UpdateBox();
        root.Add(update.Node);

        // A child of the frame and not of the content, so the grid does not lay it out as a tile.
        var unreadable = HomeLook.Text(frame, "unreadable", "", Vector2.Zero, new(860, 400), 56, Color.White);
        unreadable.Wrap = true;
        // Sits on the content node because GameListMg adds the tiles to its own node, where the
        // grid arranges them.
        var list = content.Add(new GameListMg { gameItemPrefab = () => Tile(root), unreadableText = unreadable });
        var home = root.Add(
            new GameScene
            {
                setUpBtnGo = gear,
                btnShareGo = share,
                matchGo = random,
                RedGradeText = redGrade,
                BlueGradeText = blueGrade,
                redRoleRt = redRole,
                blueRoleRt = blueRole,
                music = HomeSounds.Music,
                bottomBoxRt = bottom,
                gameListBoxRt = frame,
                listMargins = (ListSide, ListSide, ListTop),
                updateVersionGo = update,
                randomGameTxt = randomText,
            }
        );
        frame.Add(new GameListBarStarter(home, scroll, handle, list));
        return root;
    }

    /// <summary>Soft dots on the night background.</summary>
    static void Dots(Node root)
    {
        // The fixed seed gives the same dots on each build. Size, x and y are drawn in that order
        // for each dot, so another draw in between would change the pattern.
        var rng = new Rng(7);
        var dots = root.Add(new Node("dots"));
        for (int i = 0; i < 40; i++)
        {
            float r = rng.Range(6f, 16f);
            var dot = dots.Add(new Node("dot") { Position = new(rng.Range(-540f, 540f), rng.Range(-960f, 960f)), Size = new(r, r) });
            dot.Add(new Shape { Kind = ShapeKind.Ellipse, Fill = HomeLook.NightDeep });
        }
    }

    /// <summary>A game's tile: its banner on a cream card with the title under it, and the badges that may show.</summary>
    static GameNameMg Tile(Node home)
    {
        var tile = new Node("tile") { Size = TileSize, Hittable = true };
        tile.Add(new Node("shadow") { Position = new(0, -12), Size = TileSize }).Add(Card(Label.Ink.WithAlpha(0.35f), outline: false));
        var card = tile.Add(new Node("card") { Size = TileSize });
        var graphic = card.Add(Card(HomeLook.Cream, outline: true));
        // GameNameMg scales a banner until it covers this box, so one of a different shape
        // overflows it; the mask cuts off the excess.
        var picture = card.Add(new Node("picture") { Position = new(0, 40), Size = PictureBox });
        picture.Add(new Mask { CornerRadius = 22 });
        // The outline needs its own node, since inside the picture the mask would clip it. Being
        // added later, it also covers the picture's edge.
        var pictureFrame = card.Add(new Node("pictureFrame") { Position = new(0, 40), Size = PictureBox + new Vector2(8, 8) });
        pictureFrame.Add(Shape.Rounded(Color.Clear, 24, Label.Ink, 8));
        // Two lines at the smallest text size fit under the picture, for the longer titles of some languages.
        var title = HomeLook.Text(card, "title", "", new(0, -168), new(440, 84), 50, Label.Ink);
        title.Wrap = true;
        var lockMask = card.Add(
            new Node("lock")
            {
                Position = new(0, 40),
                Size = PictureBox,
                Active = false,
            }
        );
        lockMask.Add(Shape.Rounded(Label.Ink.WithAlpha(0.6f), 22));
        lockMask.Add(new Node("icon") { Size = new(110, 130) }).Add(HomeArt.Lock);
        // NEW and HOT share one corner, so a game belongs in at most one of those lists.
        // GameNameMg.Init decides which badges show.
        var newBadge = card.Add(Badge("new", "NEW", Palette.Red, new(150, 200), -8));
        var hotBadge = card.Add(Badge("hot", "HOT", HomeLook.SunDark, new(150, 200), -8));
        var videoBadge = card.Add(Badge("video", "AD", HomeLook.Grape, new(-160, 200), 8));
        var button = tile.Add(new Button { Graphic = graphic });
        // Searches from the home's root because the new tile has no parent yet: GameListMg
        // attaches it after this method returns.
        var ui = home.GetInParents<UIMg>() ?? throw new InvalidOperationException("The home is not under a dialog manager.");
        return tile.Add(
            new GameNameMg
            {
                GameName = title,
                GameSkin = picture,
                lockMaskGo = lockMask,
                newIco = newBadge,
                hitIco = hotBadge,
                showVideoGo = videoBadge,
                button = button,
                Ui = ui,
                fallbackBanner = FallbackBanner,
            }
        );
    }

    static Shape Card(Color fill, bool outline) =>
        new()
        {
            Kind = ShapeKind.RoundedRectangle,
            CornerRadius = 34,
            Fill = fill,
            Outline = outline ? Label.Ink : Color.Clear,
            OutlineWidth = outline ? 8 : 0,
        };

    /// <summary>
    /// The label must be called "text", the name GameNameMg.Say looks for. Say widens label and
    /// badge equally: a word 170 wide in the 130 label adds 40 to both, making the badge 190.
    /// </summary>
    static Node Badge(string name, string text, Color colour, Vector2 at, float tilt)
    {
        var badge = new Node(name)
        {
            Position = at,
            Size = new(150, 64),
            Rotation = tilt,
            Active = false,
        };
        badge.Add(Shape.Rounded(colour, 22, Label.Ink, 7));
        HomeLook.Text(badge, "text", text, Vector2.Zero, new(130, 52), 40, Color.White, 8);
        return badge;
    }

    /// <summary>A game without a banner yet: its initial on a band of the collection's colours.</summary>
    static Node FallbackBanner(string name)
    {
        // Made as large as the picture box, so GameNameMg.FitInto scales it by exactly 1.
        var node = new Node("banner") { Size = PictureBox };
        // The remainder picks the swatch: a hash of 12 gives 12 % 5 = 2, Palette.Sun. Abs is there
        // because % keeps the sign in C#, and -7 % 5 = -2 is no index. A name keeps its colour
        // within one run, as .NET may hash it differently in the next.
        int hue = Math.Abs(name.GetHashCode(StringComparison.Ordinal)) % Swatches.Length;
        node.Add(new Shape { Fill = Swatches[hue] });
        // The initial comes from the prefab name, not the translated title, and the name must have
        // at least one character.
        HomeLook.Text(node, "initial", name[..1], Vector2.Zero, new(200, 200), 170, Color.White, 14);
        return node;
    }

    static readonly Color[] Swatches = [Palette.Red, PlayerPalette.BlueBase, Palette.Sun, Color.Hex("#3DD66B"), HomeLook.Grape];

    /// <summary>The box that tells of a newer build, hidden until the home decides to show it.</summary>
    static UpdateVesionBoxMg UpdateBox()
    {
        // Covers the whole canvas, so the veil and not just the panel takes presses while the box
        // is shown.
        var box = new Node("updateVersion") { Active = false, Size = new(1080, 1920) };
        box.Add(new Shape { Fill = Label.Ink.WithAlpha(0.6f) });
        box.Hittable = true;
        var panel = box.Add(new Node("panel") { Size = new(820, 560) });
        panel.Add(Shape.Rounded(HomeLook.Cream, 50, Label.Ink, 10));
        var title = HomeLook.Text(panel, "title", "New version!", new(0, 170), new(700, 110), 84, Label.Ink);
        var text = HomeLook.Text(
            panel,
            "text",
            "A fresh build with new games is waiting in the store.",
            new(0, 40),
            new(680, 150),
            46,
            Label.Ink
        );
        text.Wrap = true;
        // Centred at -180 and 180 and 320 wide, the two buttons leave 40 between them and end at
        // 340, inside the panel's 410.
        var (laterNode, later) = HomeLook.Button("close", new(-180, -160), new(320, 130), HomeLook.Grape, HomeLook.GrapeDark, 60);
        var laterText = HomeLook.Text(laterNode.Find("face")!, "text", "LATER", Vector2.Zero, new(280, 90), 58, Color.White, 10);
        var (goNode, go) = HomeLook.Button("update", new(180, -160), new(320, 130), Color.Hex("#3DD66B"), Color.Hex("#1FA850"), 60);
        var goText = HomeLook.Text(goNode.Find("face")!, "text", "UPDATE", Vector2.Zero, new(280, 90), 58, Color.White, 10);
        panel.Add(laterNode);
        panel.Add(goNode);
        // The component goes on the outer box, so its Node is the veil with the panel: Build
        // attaches that node, and GameScene shows it all by setting Active once.
        return box.Add(
            new UpdateVesionBoxMg
            {
                btnCloseGo = later,
                btnUpdateGo = go,
                titleTxt = title,
                tipsTxt = text,
                closeTxt = laterText,
                updateTxt = goText,
            }
        );
    }
}

/// <summary>Adds the list's scroll memory once the dialog manager is known.</summary>
sealed class GameListBarStarter(GameScene home, ScrollView scroll, Node handle, GameListMg list) : Component
{
    /// <summary>
    /// The UIMg cannot be found during Build, when the root has no parent, so the search waits for
    /// Awake. The bar must join this same frame node, whose area and height it uses to detect
    /// fingers and place the handle.
    /// </summary>
    protected override void Awake() =>
        Node.Add(
            new GameListBar
            {
                scrollRect = scroll,
                barRt = handle,
                mGameListMg = list,
                Ui = home.Node.GetInParents<UIMg>()!,
            }
        );
}
