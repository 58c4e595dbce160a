using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// The eight-ball template: a green felt table in wooden rails with six pockets, on a background in the shooter's colour;
/// the racked balls, the cue ball with its hint ring and aim lines, both scores and a turn banner for each side.
/// The balls roll on an unscaled table lying under the drawn one, which shrinks while a player aims.
/// Positions are the table's, in table units with its centre at (0, 0) and red's end below.
/// </summary>
public static class BilliardsGame
{
    public const string Name = "BilliardsGame";

    /// <summary>The whole table's size on screen: small enough that the side pockets clear the exit button.</summary>
    public const float TableScale = 0.75f;

    /// <summary>The felt's half width and half length, table units.</summary>
    public const float FeltX = 430,
        FeltY = 750;

    /// <summary>A ball's radius (rack pitch 80), its aiming ring's, and a pocket's catch, table units.</summary>
    public const float BallRadius = 39,
        AimRadius = 76,
        PocketRadius = 30;

    /// <summary>The balls' drag per second and the bounce that balls and cushions keep.</summary>
    public const float BallDrag = 1.2f,
        Bounciness = 0.9f;

    /// <summary>The pockets' centres, table units.</summary>
    public static readonly Vector2[] Pockets = [new(-455, -775), new(455, -775), new(-470, 0), new(470, 0), new(-455, 775), new(455, 775)];

    /// <summary>Where the cushions' faces end at a side pocket and at a corner pocket, table units.</summary>
    const float SideMouth = 60,
        CornerLong = 680,
        CornerEnd = 360;

    /// <summary>How thick the cushions are behind their faces, and where the walls behind the pockets stand, table units.</summary>
    const float CushionDepth = 200,
        BackWallX = 500,
        BackWallY = 820;

    /// <summary>The aim lines' widths, table units.</summary>
    const float AimLineWidth = 10,
        PullLineWidth = 14;

    /// <summary>The hint ring's diameter, table units.</summary>
    const float HintSize = 120;

    /// <summary>The score pills' centres and width, canvas units: above and below the table.</summary>
    static readonly Vector2 PillAt = new(300, 850);
    const float PillWidth = 170;

    /// <summary>Where the key cursors may go, screen units: clear of the exit button on the left edge.</summary>
    static readonly Rect CursorRange = new(150, 0, Scene.CanvasWidth - 150, Scene.CanvasHeight);

    const int BannerOrder = 40;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var bgNode = root.Add(new Node("bg") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) });
        // White under a tint, as the turn colour is tweened on the tint.
        var bg = bgNode.Add(new Shape { Kind = ShapeKind.Rectangle, Tint = BilliardsGameMg.blueColor });
        root.Add(new Node("pattern") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(BilliardsArt.Room);

        var table = root.Add(new Node("table") { Scale = new(TableScale, TableScale) });
        // The drawn table shrinks about its own position, which the cue ball moves to as each pull begins.
        var gameBox = table.Add(new Node("gameBox"));
        var felt = gameBox.Add(new Node("felt"));
        felt.Add(BilliardsArt.Table);
        var tableBox = table.Add(new Node("tableBox"));
        AddCushions(tableBox);
        for (int i = 0; i < Pockets.Length; i++)
            tableBox
                .Add(new Node("hole" + (i + 1)) { Position = Pockets[i] })
                .Add(new CircleCollider(PocketRadius) { IsTrigger = true, Layer = BilliardsLayers.Pocket });
        var effects = felt.Add(new Node("effects"));

        var aimBox = tableBox.Add(new Node("tipsXianBox") { Active = false });
        var line1 = aimBox.Add(new Node("aimLine")).Add(AimLine(AimLineWidth, KitColors.White.WithAlpha(0.85f)));
        var line2 = aimBox.Add(new Node("pullLine")).Add(AimLine(PullLineWidth, KitColors.Ink.WithAlpha(0.45f)));
        var cue = CueBall(gameBox, aimBox, line1, line2);
        tableBox.Add(cue.Node);

        var redScore = Kit.ScorePill(Side.Red, new(PillAt.X, -PillAt.Y), BilliardsArt.Ball, width: PillWidth, text: "0");
        var blueScore = Kit.ScorePill(Side.Blue, new(PillAt.X, PillAt.Y), BilliardsArt.Ball.For(Side.Blue), width: PillWidth, text: "0");
        root.Add(redScore.Node);
        root.Add(blueScore.Node);

        var keys = new KeyMap();
        cue.redCursor = keys.Cursor(Side.Red, range: CursorRange);
        cue.blueCursor = keys.Cursor(Side.Blue, range: CursorRange);
        root.Add(keys);

        var redBanner = root.Add(TurnBanner(Side.Red));
        var blueBanner = root.Add(TurnBanner(Side.Blue));
        root.Add(
            new BilliardsGameMg
            {
                gameBoxRt = gameBox,
                feltRt = felt,
                tableRt = tableBox,
                mCueBallMg = cue,
                ballPrefab = () => Ball(gameBox),
                bgImg = bg,
                redBoxRt = redBanner,
                blueBoxRt = blueBanner,
                clipList = BilliardsSounds.All,
                dropEffect = (at, type) => Drop(effects, at, type),
                Keys = keys,
                GardeText = new PillText(redScore),
                GardeEnemyText = new PillText(blueScore),
            }
        );
        return root;
    }

    static Line AimLine(float width, Color colour) =>
        new()
        {
            Width = width,
            Color = colour,
            DashLength = 26,
            DashGap = 18,
        };

    /// <summary>The cushions, each a thick box behind its face with gaps at the pockets, and the walls behind the pockets.</summary>
    static void AddCushions(Node tableBox)
    {
        float longHalf = (CornerLong - SideMouth) / 2,
            longMid = (CornerLong + SideMouth) / 2;
        foreach (float sx in new[] { -1f, 1f })
        foreach (float sy in new[] { -1f, 1f })
            Cushion(tableBox, new(sx * (FeltX + CushionDepth / 2), sy * longMid), new(CushionDepth, 2 * longHalf));
        foreach (float sy in new[] { -1f, 1f })
            Cushion(tableBox, new(0, sy * (FeltY + CushionDepth / 2)), new(2 * CornerEnd, CushionDepth));
        foreach (float s in new[] { -1f, 1f })
        {
            Cushion(tableBox, new(s * (BackWallX + CushionDepth / 2), 0), new(CushionDepth, 2 * (BackWallY + CushionDepth)));
            Cushion(tableBox, new(0, s * (BackWallY + CushionDepth / 2)), new(2 * (BackWallX + CushionDepth), CushionDepth));
        }
    }

    static void Cushion(Node tableBox, Vector2 at, Vector2 size) =>
        tableBox
            .Add(new Node("cushion") { Position = at })
            .Add(
                new BoxCollider(size)
                {
                    Layer = BilliardsLayers.Cushion,
                    Bounciness = Bounciness,
                    Friction = 0,
                }
            );

    /// <summary>The parts every ball shares: a solid circle on a rolling body, its aiming ring, and its picture and shadow.</summary>
    static (Node node, Sprite img, Node shadow, BallView view, Body body, CircleCollider collider) Parts(Node gameBox)
    {
        var node = new Node("BallBox");
        var collider = node.Add(
            new CircleCollider(BallRadius)
            {
                Layer = BilliardsLayers.Ball,
                Bounciness = Bounciness,
                Friction = 0,
            }
        );
        var body = node.Add(Body.TopDown());
        body.Mass = 1;
        body.Drag = BallDrag;
        body.FixedRotation = true;
        body.Continuous = true;
        node.Add(new Node("fixBall")).Add(new CircleCollider(AimRadius) { IsTrigger = true, Layer = BilliardsLayers.Aim });
        var look = node.Add(new Node("view"));
        var view = look.Add(new BallView { tableView = gameBox });
        var shadow = look.Add(SoftShadow.Disc(new(0, BilliardsGameMg.ShadowDistance), 2 * BallRadius));
        var img = look.Add(new Node("ballImg") { Size = BilliardsArt.Ball.Size }).Add(new Sprite(BilliardsArt.Ball));
        return (node, img, shadow, view, body, collider);
    }

    static Node Ball(Node gameBox)
    {
        var (node, img, shadow, view, body, collider) = Parts(gameBox);
        node.Add(
            new BilliardsBallMg
            {
                ballRt = node,
                ballImg = img,
                sprList = BilliardsArt.Balls,
                rb2d = body,
                circleCollider2D = collider,
                shadowRt = shadow,
                view = view,
            }
        );
        return node;
    }

    static CueBallMg CueBall(Node gameBox, Node aimBox, Line line1, Line line2)
    {
        var (node, img, shadow, view, body, collider) = Parts(gameBox);
        img.Picture = BilliardsArt.Cue;
        var hint = view.Node.Add(new Node("tipsImg") { Size = new(HintSize, HintSize) });
        hint.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = Color.Clear,
                Outline = KitColors.White.WithAlpha(0.9f),
                OutlineWidth = 8,
                Hittable = false,
            }
        );
        hint.Add(new HintPulse());
        var cue = node.Add(
            new CueBallMg
            {
                ballRt = node,
                ballImg = img,
                sprList = BilliardsArt.Balls,
                rb2d = body,
                circleCollider2D = collider,
                shadowRt = shadow,
                view = view,
                tipsImgRt = hint,
                tipsXianBoxRt = aimBox,
                lineRenderer1 = line1,
                lineRenderer2 = line2,
                gameBoxRt = gameBox,
            }
        );
        cue.ballType = ECueBallType.CueBall;
        node.Position = CueBallMg.Spot;
        return cue;
    }

    /// <summary>A dropped ball's puff at its pocket: the owner's colour, white for the cue ball, ink for the black.</summary>
    static void Drop(Node effects, Vector2 at, ECueBallType type)
    {
        var tone = type switch
        {
            ECueBallType.RedBall => KitColors.Red,
            ECueBallType.BlueBall => KitColors.Blue,
            ECueBallType.CueBall => KitColors.White,
            _ => KitColors.Ink,
        };
        Kit.DustPuff(effects, at, 70, tone);
    }

    static Node TurnBanner(Side side)
    {
        var node = new Node(side == Side.Red ? "redBox" : "blueBox")
        {
            Position = new(0, side == Side.Red ? -BilliardsGameMg.BannerRestY : BilliardsGameMg.BannerRestY),
            Size = new(620, 170),
            SortOrder = BannerOrder,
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
