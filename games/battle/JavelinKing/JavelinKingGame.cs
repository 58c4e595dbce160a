using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The javelin duel's template: a dusk canyon seen from the side and turned a quarter so that red's thrower stands at the
/// bottom of the screen and blue's at the top, each on a stone pillar that rises from the canyon floor. Each half of the screen
/// is its player's pull area; the clips sit in the left corners and the life points in the right ones.
/// </summary>
public static class JavelinKingGame
{
    public const string Name = "JavelinKingGame";

    /// <summary>Red's six skins as the skin lottery shows them, in skin order.</summary>
    public static IReadOnlyList<Picture> SkinCards => JavelinArt.SkinCards;

    /// <summary>The play box, in its own units before it is turned: 1920 long (the screen's height) by 1080.</summary>
    public static readonly Vector2 BoxSize = new(1920, 1080);

    /// <summary>Downward pull on a javelin, box units a second squared.</summary>
    public const float Gravity = 1500;

    /// <summary>The pillars' centres along the box, box units left (red) and right (blue) of the middle.</summary>
    public const float PillarX = 650;

    /// <summary>The pillar's picture, and its collider's width; its top cap sits <see cref="CapInset"/> below the node's top.</summary>
    static readonly Vector2 PillarSize = new(216, 1116);

    const float PillarWidth = 176,
        CapInset = 8;

    /// <summary>A javelin's trigger: long enough to span a whole frame's travel at full speed, box units.</summary>
    public static readonly Vector2 JavelinTrigger = new(180, 14);

    /// <summary>The tip's distance ahead of the javelin's centre, box units.</summary>
    const float TipX = 108;

    /// <summary>Dots in a throw's preview, one each 0.02 s of flight.</summary>
    public const int PreviewDots = 24;

    /// <summary>How much smaller the last preview dot is than the first, as a share.</summary>
    const float PreviewShrink = 0.5f;

    /// <summary>The drag line's width, in canvas units.</summary>
    const float LineWidth = 12;

    /// <summary>How far from the middle line each player's cursor starts, in canvas units.</summary>
    public const float CursorStart = 200;

    /// <summary>How far the cursors keep from the screen's side edges, the middle line and the screen's ends, in canvas units.</summary>
    const float CursorEdge = 170,
        CursorMidGap = 40,
        CursorEndGap = 60;

    /// <summary>The clip trays' and points pills' centres, in canvas units from the middle (red's; blue's mirrored).</summary>
    static readonly Vector2 ClipAt = new(-330, -850),
        PillAt = new(420, -860);

    const float PillWidth = 200;

    /// <summary>The spacing of the clip's javelins, and the reload dial's distance from the clip's middle, canvas units.</summary>
    const float ClipSlot = 56,
        DialOffset = 170;

    /// <summary>The name of the head-hit marker's animation.</summary>
    public const string HeadTipsAni = "headTipsAni";

    /// <summary>The pillars' collider names; each side's javelins stick only in the other's.</summary>
    public const string PillarRed = "pillarRed",
        PillarBlue = "pillarBlue";

    public const int SkyOrder = -100,
        PillarOrder = -20,
        FloorOrder = -10,
        ThrowerOrder = 0,
        JavelinOrder = 10,
        PreviewOrder = 20,
        BurstOrder = 30,
        TextOrder = 40;

    public static Node Build()
    {
        var root = new Node(Name);
        root.Stretch();
        var gameBox = root.Add(new Node("gameBox") { Size = BoxSize, Rotation = 90 });
        gameBox.Add(new Node("canyon") { SortOrder = SkyOrder, Size = BoxSize }).Add(JavelinArt.Canyon);
        gameBox.Add(new Node("floor") { SortOrder = FloorOrder, Position = new(0, -BoxSize.Y / 2 + 50) }).Add(JavelinArt.Floor);

        var redPillar = gameBox.Add(Pillar(Side.Red));
        var bluePillar = gameBox.Add(Pillar(Side.Blue));
        var redClip = Clip(Side.Red);
        var blueClip = Clip(Side.Blue);
        var red = Thrower(Side.Red, redPillar, redClip.clip);
        var blue = Thrower(Side.Blue, bluePillar, blueClip.clip);

        var redPreview = gameBox.Add(Preview(Side.Red));
        var bluePreview = gameBox.Add(Preview(Side.Blue));
        var redLine = root.Add(DragLine(Side.Red));
        var blueLine = root.Add(DragLine(Side.Blue));
        root.Add(redClip.node);
        root.Add(blueClip.node);

        var redPill = Kit.ScorePill(Side.Red, PillAt, KitArt.Icon(KitIcon.Heart), name: "redScore", width: PillWidth, text: "0");
        var bluePill = Kit.ScorePill(
            Side.Blue,
            PillAt * new Vector2(1, -1),
            KitArt.Icon(KitIcon.Heart),
            name: "blueScore",
            width: PillWidth,
            text: "0"
        );
        root.Add(redPill.Node);
        root.Add(bluePill.Node);

        var keys = new KeyMap();
        float half = Scene.CanvasHeight / 2;
        // As wide on the right as on the left, clear of the exit button on the left edge, of the middle line and of the
        // screen's ends, so that the whole cursor stays in sight.
        float width = Scene.CanvasWidth - 2 * CursorEdge,
            height = half - CursorMidGap - CursorEndGap;
        keys.Cursor(Side.Red, new(Scene.CanvasWidth / 2, half - CursorStart), new Rect(CursorEdge, CursorEndGap, width, height));
        keys.Cursor(Side.Blue, new(Scene.CanvasWidth / 2, half + CursorStart), new Rect(CursorEdge, half + CursorMidGap, width, height));
        root.Add(keys);

        root.Add(
            new JavelinKingGameMg
            {
                mJavelinRoleMgRed = red,
                mJavelinRoleMgBlue = blue,
                mJaveLineMgRed = redLine.Require<JaveLineMg>(),
                mJaveLineMgBlue = blueLine.Require<JaveLineMg>(),
                mDiagonalThrowMgRed = redPreview.Require<DiagonalThrowMg>(),
                mDiagonalThrowMgBlue = bluePreview.Require<DiagonalThrowMg>(),
                gameBoxRt = gameBox,
                javelinBoxPrefab = () => JavelinBox(JavelinArt.Javelin, null),
                javalinSkinList =
                [
                    .. Enum.GetValues<ESkinAllType>().Select(s => (Func<Node>)(() => JavelinBox(JavelinArt.Skins[(int)s], s))),
                ],
                soureBoxPrefab = SoureBox,
                triggerAniPrefab = Burst,
                audioClipList = JavelinSounds.All,
                Keys = keys,
                GardeText = new PillText(redPill),
                GardeEnemyText = new PillText(bluePill),
            }
        );
        return root;
    }

    /// <summary>A stone pillar, pivoted on its top; its thrower is its child, so a hit on the pillar is never a hit on the thrower.</summary>
    static Node Pillar(Side side)
    {
        bool isRed = side == Side.Red;
        var pillar = new Node(isRed ? PillarRed : PillarBlue)
        {
            SortOrder = PillarOrder,
            Size = PillarSize,
            Pivot = new(0.5f, 1),
            Position = new(isRed ? -PillarX : PillarX, JavelinRoleMg.PillarHiddenY),
        };
        pillar.Add(JavelinArt.Pillar);
        pillar.Add(
            new BoxCollider(new(PillarWidth, PillarSize.Y - CapInset)) { IsTrigger = true, Offset = new(0, -(PillarSize.Y + CapInset) / 2) }
        );
        return pillar;
    }

    /// <summary>A jointed thrower on its pillar's top, facing the other; blue's is mirrored by its own scale.</summary>
    static JavelinRoleMg Thrower(Side side, Node pillar, JavelinClipBoxMg clip)
    {
        bool isRed = side == Side.Red;
        var thrower = pillar.Add(
            new Node(isRed ? "redRole" : "blueRole")
            {
                SortOrder = ThrowerOrder,
                Anchor = new(0.5f, 1),
                Position = new(0, -CapInset),
                Scale = new(isRed ? 1 : -1, 1),
            }
        );
        var f = JavelinFigure.Build(side);
        thrower.Add(f.figure);

        return thrower.Add(
            new JavelinRoleMg
            {
                isRed = isRed,
                mJavelinClipBoxMg = clip,
                animatorHitHead = f.hitAnimator,
                pillarRt = pillar,
                firstPointRt = f.held,
                roleAniRt = f.figure,
                headRt = f.head,
                bodyUpRt = f.bodyUp,
                handLeft1Rt = f.handLeft1,
                handLeft2Rt = f.handLeft2,
                handRight1Rt = f.handRight1,
                handRight2Rt = f.handRight2,
                legLeft1Rt = f.legLeft1,
                legLeft2Rt = f.legLeft2,
                legRight2Rt = f.legRight2,
                javelinTips = f.held,
                javelinTipsIco = f.plain,
                javelinSkinIco = f.skinSprite,
                javelinSkinSprList = JavelinArt.Skins,
                face = f.face,
                faceCalm = JavelinArt.Face,
                faceHurt = JavelinArt.FaceHurt,
            }
        );
    }

    /// <summary>A side's trajectory preview: round dots in the box, shown while a pull is held.</summary>
    static Node Preview(Side side)
    {
        var preview = new Node(side == Side.Red ? "previewRed" : "previewBlue") { SortOrder = PreviewOrder, Active = false };
        var dots = new List<Node>();
        for (int i = 0; i < PreviewDots; i++)
        {
            float shrink = 1 - PreviewShrink * i / PreviewDots;
            var dot = preview.Add(new Node("dot" + i) { Active = false, Scale = new(shrink) });
            dot.Add(JavelinArt.Dot.For(side));
            dots.Add(dot);
        }
        preview.Add(new DiagonalThrowMg { trajectoryPoints = dots });
        return preview;
    }

    /// <summary>A side's drag line over the screen, from a ring where the pull began to a knob under the finger.</summary>
    static Node DragLine(Side side)
    {
        var box = new Node(side == Side.Red ? "lineRed" : "lineBlue");
        box.Stretch();
        var line = box.Add(new Line { Width = LineWidth, Color = PlayerPalette.Light(side).WithAlpha(0.85f) });
        var ring = box.Add(new Node("ring"));
        ring.Add(JavelinArt.Ring.For(side));
        var knob = box.Add(new Node("knob"));
        knob.Add(JavelinArt.Knob.For(side));
        box.Add(
            new JaveLineMg
            {
                lineBoxRt = box,
                lineRenderer = line,
                startRing = ring,
                knob = knob,
            }
        );
        return box;
    }

    /// <summary>A side's clip: a tray of three javelins and, while it reloads, a dial that fills with a count.</summary>
    static (Node node, JavelinClipBoxMg clip) Clip(Side side)
    {
        bool isRed = side == Side.Red;
        var node = new Node(isRed ? "clipRed" : "clipBlue") { Position = ClipAt * new Vector2(1, isRed ? 1 : -1) };
        node.Add(JavelinArt.Tray);
        var row = node.Add(new Node("bulletBox"));
        for (int i = 0; i < JavelinClipBoxMg.Capacity; i++)
            row.Add(new Node("bullet" + i) { Position = new((i - 1) * ClipSlot, 0) }).Add(JavelinArt.ClipFull);
        var cd = node.Add(new Node("cdBox") { Position = new(DialOffset, 0), Active = false });
        cd.Add(JavelinArt.DialBack);
        var fill = cd.Add(new Node("cdImg") { Size = JavelinArt.Dial.Size })
            .Add(
                new Sprite(JavelinArt.Dial)
                {
                    Mode = SpriteMode.Filled,
                    FillMethod = FillMethod.Radial360,
                    FillAmount = 0,
                }
            );
        var text = cd.Add(new Node("cdTxt") { Size = new(120, 80) }).Add(new Label("1") { FontSize = 48, OutlineWidth = 8 });
        var clip = node.Add(
            new JavelinClipBoxMg
            {
                bulletSpr = JavelinArt.ClipFull,
                bulletNullSpr = JavelinArt.ClipEmpty,
                bulletBoxRt = row,
                cdBoxGo = cd,
                cdTxt = text,
                cdImg = fill,
            }
        );
        return (node, clip);
    }

    /// <summary>A javelin: a kinematic trigger along its shaft, with its tip marked; a skin's spins when its skin says so.</summary>
    static Node JavelinBox(Picture picture, ESkinAllType? skin)
    {
        var javelin = new Node("javelinBox") { SortOrder = JavelinOrder, Active = false };
        javelin.Add(new Node("image")).Add(picture);
        var tip = javelin.Add(new Node("tip") { Position = new(TipX, 0) });
        var collider = javelin.Add(new BoxCollider(JavelinTrigger) { IsTrigger = true });
        javelin.Add(Body.Kinematic());
        javelin.Add(
            new JavelinBoxMg
            {
                redRt = tip,
                collider = collider,
                skinAllType = skin,
            }
        );
        return javelin;
    }

    /// <summary>The rising damage number, turned to stand upright on the screen.</summary>
    static Node SoureBox()
    {
        var text = new Node("soureBox")
        {
            Size = new(260, 120),
            Rotation = -90,
            SortOrder = TextOrder,
        };
        // A light rim keeps the side's pure colour readable against the dusk sky.
        var label = text.Add(
            new Label("-0")
            {
                FontSize = 96,
                OutlineWidth = 14,
                OutlineColor = KitColors.White,
            }
        );
        text.Add(new SoureTextMg { TextRt = text, text = label });
        return text;
    }

    static Node Burst()
    {
        var burst = Kit.BurstTemplate(180).Node;
        burst.SortOrder = BurstOrder;
        return burst;
    }
}
