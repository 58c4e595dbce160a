/*
 * Builds the home screen as one detached tree: background, scrolling game list, tally band, bottom
 * box and, last, the hidden update box. GameHomeDialog is added once all of these exist, since it
 * takes references to them. Tiles are not made during the build; GameListMg gets a factory that
 * calls Tile whenever it wants one. The tiles and the scroll bar share a delegate that looks up
 * the UIMg among the root's ancestors, because the root has no parent yet while it is being built.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The home screen's tree: the tally band on top, the tile list, the button box at the bottom and the update box.</summary>
public static class HomeTemplate
{
    /// <summary>
    /// The band's height is the same ListTop that insets the list from the top, so band and list
    /// meet whatever that value is.
    /// </summary>
    static readonly Vector2 TallySize = new(Scene.CanvasWidth, GameHomeDialog.ListTop);
    static readonly Vector2 TileSize = new(470, 530);

    public static Node Build(ShellServices services, GameResourceMg resources)
    {
        var root = new Node(ActivityUrls.GameHome);
        root.Stretch();
        root.Add(new Node("bg")).Add(new Shape { Fill = Look.Night });
        // Relies on the background being the root's first child; adding anything before it would
        // stretch the wrong node.
        root.Children[0].Stretch();

        // The first UIMg found is kept in this captured variable and shared by the bar and all
        // tiles. Until the root hangs under one, a call returns null and the next call searches
        // again.
        UIMg? ui = null;
        Func<UIMg?> findUi = () => ui ??= root.GetInParents<UIMg>();

        var list = root.Add(new Node("gameList"));
        list.Stretch(0, GameHomeDialog.ListBottom, 0, GameHomeDialog.ListTop);
        // Clips the tiles to the list's area as they scroll, so that they do not show beyond it.
        list.Add(new Mask());
        // Anchor and pivot both sit at the top edge, so when the height grows from zero the
        // content extends downwards and its top stays put.
        var content = list.Add(
            new Node("content")
            {
                Anchor = new(0.5f, 1),
                Pivot = new(0.5f, 1),
                Size = new(Scene.CanvasWidth, 0),
            }
        );
        var scroll = list.Add(new ScrollView { Content = content });
        // The lambda builds a fresh tile on each call, handing every one the same services,
        // resources and UIMg lookup.
        var listMg = content.Add(new GameListMg { Services = services, gameItemPrefab = () => Tile(services, resources, findUi) });
        var handle = list.Add(
            new Node("bar")
            {
                Anchor = new(1, 0.5f),
                Pivot = new(1, 0.5f),
                Size = new(22, 220),
            }
        );
        handle
            .Add(new Node("pill") { Size = new(14, 220), Position = new(-14, 0) })
            .Add(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = 7,
                    Fill = Tone.Grape.Light.WithAlpha(0.8f),
                }
            );
        list.Add(
            new GameListBar
            {
                scrollRect = scroll,
                barRt = handle,
                mGameListMg = listMg,
                Ui = findUi,
            }
        );

        var (tally, redRole, blueRole, redText, blueText) = Tally();
        root.Add(tally);

        var bottom = root.Add(
            new Node("bottomBox")
            {
                Anchor = new(0.5f, 0),
                Pivot = new(0.5f, 0),
                Size = new(Scene.CanvasWidth, GameHomeDialog.ListBottom),
            }
        );
        // Measured from the box's centre, the band reaches from 139 down to -1861, far below the
        // box, so the dark colour carries on under its lower edge. The ink edge covers 131 to 139
        // and so lines up with the band's top.
        bottom
            .Add(new Node("band") { Size = new(Scene.CanvasWidth, 2000), Position = new(0, -861) })
            .Add(new Shape { Fill = Look.NightDark });
        bottom.Add(new Node("edge") { Size = new(Scene.CanvasWidth, 8), Position = new(0, 135) }).Add(new Shape { Fill = Look.Ink });
        var setup = bottom.Add(Look.IconButton("btnSetup", 170, Tone.Grape, Look.Icon("gear")));
        setup.Position = new(-400, -4);
        var share = bottom.Add(Look.IconButton("btnShare", 170, Tone.Grape, Look.Icon("share")));
        share.Position = new(400, -4);
        // The pill spans -280 to 280 and the round buttons start at 315 on either side, leaving 35
        // between them.
        var random = bottom.Add(Look.PillButton("btnRandom", new(560, 170), Tone.Sun, "RANDOM", 76, Look.Icon("dice")));
        random.Position = new(0, -4);
        // Depends on PillButton naming its text node "label"; under another name this would fail
        // while the tree is being built.
        var randomLabel = random.Find("label")!.Require<Label>();

        var update = UpdateBox(services);
        // Added after the other nodes so that its dimmer and panel lie over them when it is
        // activated.
        root.Add(update);

        // Added directly and not through DialogFrame.Wire, so no pop target, backdrop or opening
        // and closing sounds are set here.
        root.Add(
            new GameHomeDialog
            {
                setUpBtnGo = setup,
                btnShareGo = share,
                matchGo = random,
                RedGradeText = redText,
                BlueGradeText = blueText,
                redRoleRt = redRole,
                blueRoleRt = blueRole,
                bottomBoxRt = bottom,
                gameListBoxRt = list,
                updateVersionGo = update,
                randomGameTxt = randomLabel,
                musicClip = ShellSounds.Music,
            }
        );
        return root;
    }

    static (Node band, Node red, Node blue, Label redText, Label blueText) Tally()
    {
        var band = new Node("tally")
        {
            Anchor = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            Size = TallySize,
        };
        band.Add(new Sprite(TallyPicture()));
        var red = band.Add(new Node("redRole") { Position = new(-385, 10), Size = new(300, 288) });
        // Breathe sits on the inner body, not on redRole. It rewrites its node's scale every
        // frame, so the outer node handed to the dialog keeps a scale of its own.
        red.Add(new Node("body") { Size = red.Size }.With(new Sprite(Look.Mascot(Side.Red, Mood.Happy)))).Add(new Breathe());
        var blue = band.Add(new Node("blueRole") { Position = new(385, 10), Size = new(300, 288) });
        // The phase of 1.3 radians puts blue about 0.38 seconds ahead of red, so the two figures
        // do not move in step.
        blue.Add(new Node("body") { Size = blue.Size }.With(new Sprite(Look.Mascot(Side.Blue, Mood.Calm)) { FlipX = true }))
            .Add(new Breathe { Phase = 1.3f });
        var redText = Look.TextNode(band, "redGrade", "0", new(190, 200), new(-170, 20), 180);
        var blueText = Look.TextNode(band, "blueGrade", "0", new(190, 200), new(170, 20), 180);
        redText.OutlineWidth = blueText.OutlineWidth = 14;
        var vs = band.Add(
            new Node("vs")
            {
                Size = new(190, 190),
                Position = new(0, 20),
                Rotation = -8,
            }
        );
        vs.Add(new Sprite(Look.Burst(Tone.Sun)));
        Look.Text(vs.Add(new Node("label") { Size = new(130, 90), Position = new(0, -2) }), "VS", 76, colour: Look.Ink).OutlineWidth = 0;
        return (band, red, blue, redText, blueText);
    }

    /// <summary>The tally band: red's half and blue's half split on a slant, with a darker lip and an ink edge.</summary>
    static Picture TallyPicture()
    {
        float w = TallySize.X,
            h = TallySize.Y;
        // Painted back to front: dark halves at full height, then lighter halves that stop 48
        // short and leave the dark lip, then the ink lines over the seams. The slant moves 120
        // left over the full height, so the lighter red must end 48 * 120 / h to the right of the
        // bottom corner to stay on it; for a height of 240 that is 24.
        string svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">
              <rect width="{w}" height="{h}" fill="{Tone.Blue.Dark.ToHex()}"/>
              <rect width="{w}" height="{h - 48}" fill="{Tone.Blue.Base.ToHex()}"/>
              <path d="M0 0H{w / 2 + 60}L{w / 2 - 60} {h}H0Z" fill="{Tone.Red.Dark.ToHex()}"/>
              <path d="M0 0H{w / 2 + 60}L{w / 2 - 60 + 48 * 120 / h} {h - 48}H0Z" fill="{Tone.Red.Base.ToHex()}"/>
              <path d="M{w / 2 + 60} 0L{w / 2 - 60} {h}" stroke="{Look.Ink.ToHex()}" stroke-width="10"/>
              <rect y="{h - 10}" width="{w}" height="10" fill="{Look.Ink.ToHex()}"/>
            </svg>
            """;
        return Picture.FromSvg("tally", svg);
    }

    /// <summary>One tile: a cream card with the game's banner, its title and its badges.</summary>
    public static Node Tile(ShellServices services, GameResourceMg resources, Func<UIMg?> ui)
    {
        // The title starts empty and the skin node has no picture of its own; GameNameMg, added at
        // the end, gets references to both.
        var tile = new Node("tile") { Size = TileSize };
        tile.Add(new Sprite(Look.Card(TileSize, Color.Hex("#FFFDF7"))));
        var skinSize = Banner.TileSize * 1.03f;
        var skin = tile.Add(new Node("skin") { Size = skinSize, Position = new(0, 62) });
        skin.Add(new Node("frame") { Size = skinSize })
            .Add(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = 24,
                    Fill = Color.Clear,
                    Outline = Look.Ink,
                    OutlineWidth = Look.OutlineWidth,
                }
            );
        // Starts hidden, as the video badge does. It is a child of the skin and repeats the
        // frame's corner radius of 24, so the shade follows the rounded outline.
        var lockMask = skin.Add(new Node("lockMask") { Size = skinSize, Active = false });
        lockMask.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 24,
                Fill = Look.Ink.WithAlpha(0.55f),
            }
        );
        lockMask.Add(Look.Pic("lock", Look.Icon("lock"), new(150, 150)));
        var title = Look.TextNode(tile, "title", "", new(430, 84), new(0, -188), 52, onColour: false);
        // Before its turn, each corner badge reaches 13 units past the tile's side and top: 168 +
        // 80 is 248 against a half width of 235.
        var newIco = tile.Add(Badge("new", "NEW", Tone.Red, new(168, 238), 10));
        var hotIco = tile.Add(Badge("hot", "HOT", Tone.Sun, new(-168, 238), -10));
        var video = tile.Add(
            new Node("video")
            {
                Size = new(110, 110),
                Position = new(170, 170),
                Active = false,
            }
        );
        video.Add(new Sprite(Look.Round(Tone.Grape)));
        video.Add(Look.Pic("icon", Look.Icon("video"), new(60, 60), new(0, 4)));
        // The button is on the tile's root, so the whole card is one target and not just the
        // picture.
        tile.Add(new Button());
        tile.Add(
            new GameNameMg
            {
                Services = services,
                Resources = resources,
                GameName = title,
                GameSkin = skin,
                lockMaskGo = lockMask,
                newIco = newIco,
                hitIco = hotIco,
                showVideoGo = video,
                Ui = ui,
            }
        );
        return tile;
    }

    static Node Badge(string name, string text, Tone tone, Vector2 at, float turn)
    {
        // The size is written here and again for the slab; change both together.
        var badge = new Node(name)
        {
            Size = new(160, 80),
            Position = at,
            Rotation = turn,
        };
        badge.Add(new Sprite(Look.Slab(new(160, 80), tone, radius: 30)));
        Look.Text(badge.Add(new Node("label") { Size = new(120, 50), Position = new(0, 6) }), text, 40);
        return badge;
    }

    static Node UpdateBox(ShellServices services)
    {
        // Built inactive and handed to GameHomeDialog as updateVersionGo, so it stays hidden until
        // it is activated.
        var box = new Node("updateVersion") { Active = false };
        box.Stretch();
        box.Add(Look.Dimmer()).Stretch();
        var panel = box.Add(new Node("panel") { Size = new(880, 760) });
        panel.Add(new Sprite(Look.Card(panel.Size, Tone.Cream.Base, 56)));
        var head = panel.Add(new Node("head") { Size = new(620, 150), Position = new(0, 370) });
        head.Add(new Sprite(Look.Slab(head.Size, Tone.Grape)));
        Look.Text(head.Add(new Node("label") { Size = new(540, 90), Position = new(0, 6) }), "NEW VERSION", 64);
        panel.Add(new Node("mascot") { Size = new(260, 250), Position = new(0, 150) }).Add(new Sprite(Look.Mascot(Side.Red, Mood.Cheer)));
        var text = Look.TextNode(
            panel,
            "tips",
            "A fresh build of Halfsies is ready, with new games and fixes.",
            new(760, 170),
            new(0, -80),
            46,
            onColour: false
        );
        text.Wrap = true;
        var later = panel.Add(Look.PillButton("btnClose", new(340, 150), Tone.Slate, "LATER", 56));
        // The two buttons sit at -190 and 190 and are 340 wide, which leaves 40 between them.
        later.Position = new(-190, -270);
        var update = panel.Add(Look.PillButton("btnUpdate", new(340, 150), Tone.Grass, "UPDATE", 56));
        update.Position = new(190, -270);
        box.Add(
            new UpdateVesionBoxMg
            {
                btnCloseGo = later,
                btnUpdateGo = update,
                Services = services,
            }
        );
        return box;
    }
}

/// <summary>An idle figure breathes: a slow squash and stretch that never changes a rule.</summary>
internal sealed class Breathe : Component
{
    /// <summary>Breaths a second.</summary>
    const float Rate = 0.55f;

    /// <summary>How far the figure stretches, as a part of its size.</summary>
    const float Depth = 0.035f;

    public float Phase { get; init; }

    /// <summary>
    /// The scale the node had at its first update, taken then and not at construction so that a
    /// scale set while building is respected. Later changes to the node's scale by other code are
    /// overwritten.
    /// </summary>
    Vector2 rest;
    bool started;

    protected override void Update()
    {
        if (!started)
        {
            rest = Node.Scale;
            started = true;
        }
        // One breath takes about 1.8 seconds, and s swings between -0.035 and 0.035.
        float s = Depth * MathF.Sin(MathF.Tau * Rate * (float)Time.Time + Phase);
        // Width and height change in opposite directions, so the figure keeps nearly the same
        // area: at the peak it is 0.965 wide and 1.035 high.
        Node.Scale = new(rest.X * (1 - s), rest.Y * (1 + s));
    }
}
