/*
 * Builds the game card and the strength dialog as detached node trees. Both builders start from
 * DialogFrame.Build, hang their own nodes on its panel, then call Wire, which attaches the dialog
 * component holding references to the nodes, labels and sprites it works with. The caller gets the
 * root back and has to place it in a scene. Positions are measured from the parent's centre with y
 * pointing up, so the rows of a panel must be kept apart by hand.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The trees of the game card and of the strength dialog.</summary>
public static class CardTemplates
{
    static readonly Vector2 ChoiceSize = new(410, 230);

    /// <summary>The card: the big banner on top, the title ribbon, the description, and the two ways to play.</summary>
    public static Node GameInfo()
    {
        // The rows fit a panel running from 740 down to -740: the picture takes 585 to 105, the
        // text 85 to -425 and the buttons -440 to -670. Making one taller means moving its
        // neighbours.
        var frame = DialogFrame.Build(ActivityUrls.GameInfo, new(980, 1480), "GAME", Tone.Sun, panelY: -20);
        var panel = frame.Panel;
        var skinSize = new Vector2(800, 480);
        var skin = panel.Add(new Node("skin") { Size = skinSize, Position = new(0, 345) });
        // The outline is a separate node with a clear fill, added after the picture, so it borders
        // the picture without hiding it.
        panel
            .Add(new Node("skinFrame") { Size = skinSize, Position = skin.Position })
            .Add(Shape.Rounded(Color.Clear, 24, Look.Ink, Look.OutlineWidth));
        // Ten lines at the smallest text size, for the longest descriptions in the wordier languages.
        var memo = Look.TextNode(panel, "memo", "", new(860, 510), new(0, -170), 44, onColour: false);
        memo.Wrap = true;
        memo.LineSpacing = 1.1f;
        var (robot, robotWith, robotLabel) = Choice("btnAi", Tone.Blue, "robot", "COMPUTER", new(-218, -555));
        var (partner, partnerWith, partnerLabel) = Choice("btnRole", Tone.Grass, "partner", "FRIEND", new(218, -555));
        panel.Add(robot);
        panel.Add(partner);
        frame.Wire(
            new GameInfoDialog
            {
                titleTxt = frame.Title,
                memoTxt = memo,
                skinImg = skin,
                btnAiGo = robot,
                btnRoleGo = partner,
                btnClose = frame.Close,
                withTxt1 = robotWith,
                withTxt2 = partnerWith,
                robotTxt = robotLabel,
                partnerTxt = partnerLabel,
            }
        );
        return frame.Root;
    }

    /// <summary>
    /// Returns the button unattached, together with both labels, because the dialog needs the
    /// labels as well as the node. The icon ends at x -73 and the texts begin at -67, so a wider
    /// icon would run into them.
    /// </summary>
    static (Node button, Label with, Label label) Choice(string name, Tone tone, string icon, string text, Vector2 at)
    {
        var node = new Node(name) { Size = ChoiceSize, Position = at };
        node.Add(new Sprite(Look.Slab(ChoiceSize, tone, radius: 44)));
        node.Add(Look.Pic("icon", Look.Icon(icon), new(110, 110), new(-128, 8)));
        var with = Look.TextNode(node, "with", "PLAY WITH", new(250, 56), new(58, 52), 38);
        var label = Look.TextNode(node, "label", text, new(250, 84), new(58, -18), 58);
        node.Add(new Button());
        return (node, with, label);
    }

    /// <summary>
    /// Tones and moods are indexed by strength, in the same order as the labels EASY, NORMAL and
    /// HARD; reorder all three together.
    /// </summary>
    static readonly Tone[] ModeTones = [Tone.Grass, Tone.Sun, Tone.Red];
    static readonly Mood[] ModeMoods = [Mood.Blink, Mood.Happy, Mood.Strain];
    static readonly Vector2 ModeButtonSize = new(270, 150);
    static readonly Vector2 PlaySize = new(620, 180);

    /// <summary>The strength dialog: the computer's face for the strength, its name, three strength buttons and play.</summary>
    public static Node GameMode()
    {
        var frame = DialogFrame.Build(ActivityUrls.GameMode, new(960, 1120), "COMPUTER", Tone.Blue);
        var panel = frame.Panel;
        var halo = panel.Add(new Node("halo") { Size = new(520, 520), Position = new(0, 250) });
        halo.Add(new Sprite(Look.Rays(Tone.Blue.Light)));
        halo.Add(new Spin { DegreesPerSecond = 12 });
        var icon = panel.Add(new Node("modeIco") { Size = new(340, 327), Position = new(0, 260) });
        // Created without a picture; the dialog receives this sprite along with the list of faces.
        var iconSprite = icon.Add(new Sprite());
        var modeText = Look.TextNode(panel, "mode", "NORMAL", new(700, 110), new(0, 30), 90, onColour: false);
        var tips = Look.TextNode(panel, "tips", "How strong is the computer?", new(820, 70), new(0, -60), 40, onColour: false);
        tips.Color = Look.Ink.WithAlpha(0.7f);
        string[] labels = ["EASY", "NORMAL", "HARD"];
        var buttons = new List<Sprite>();
        var buttonLabels = new List<Label>();
        for (int i = 0; i < 3; i++)
        {
            // The x positions come out as -290, 0 and 290; with buttons 270 wide that leaves gaps
            // of 20.
            var b = panel.Add(new Node("btnMode" + i) { Size = ModeButtonSize, Position = new((i - 1) * 290, -190) });
            buttons.Add(b.Add(new Sprite()));
            buttonLabels.Add(Look.TextNode(b, "label", labels[i], new(230, 70), new(0, 8), 48));
            b.Add(new Button());
        }
        var play = panel.Add(new Node("btnPlay") { Size = PlaySize, Position = new(0, -400) });
        var playSprite = play.Add(new Sprite());
        play.Add(Look.Pic("icon", Look.Icon("play"), new(90, 90), new(-190, 10)));
        var playLabel = Look.TextNode(play, "label", "PLAY", new(400, 110), new(40, 10), 84);
        play.Add(new Button());
        // The lists are offset differently: btnSprList begins with the slate slab, so the coloured
        // slab of strength i is at i + 1, while the faces and play slabs are at i. HARD is thus
        // slab 3 but face 2.
        frame.Wire(
            new GameModeDialog
            {
                btnImgList = buttons,
                btnSprList = [Look.Slab(ModeButtonSize, Tone.Slate), .. ModeTones.Select(t => Look.Slab(ModeButtonSize, t))],
                modeSprList = [.. ModeMoods.Select(m => Look.Mascot(Side.Blue, m))],
                modeIcoImg = iconSprite,
                btnPlaySprList = [.. ModeTones.Select(t => Look.Slab(PlaySize, t))],
                btnPlayImg = playSprite,
                modeTxt = modeText,
                tipsTxt = tips,
                btnPlayTxt = playLabel,
                btnModeTxtList = buttonLabels,
                titleTxt = frame.Title,
                btnClose = frame.Close,
            }
        );
        return frame.Root;
    }
}

/// <summary>Turns its node steadily, for decoration.</summary>
internal sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; }

    /// <summary>
    /// Scaling by the frame time keeps the speed independent of the frame rate: at 12 degrees a
    /// second a full turn takes 30 seconds.
    /// </summary>
    protected override void Update() => Node.Rotation += DegreesPerSecond * Time.DeltaTime;
}
