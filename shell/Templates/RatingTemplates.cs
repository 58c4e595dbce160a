/*
 * Builds the node trees of three dialogs. Each method starts from DialogFrame.Build, adds its
 * labels, pictures and buttons to the frame's panel, passes references to them to a dialog
 * component through frame.Wire, and returns the frame's root. Wire comes last because the
 * component's initialiser takes nodes and labels that must already exist. No tree is kept here, so
 * each call gives a new one; ShellTemplates lists the methods as factories under the same
 * ActivityUrls names that the frames get.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The trees of the rating question, the stars and the feedback form.</summary>
public static class RatingTemplates
{
    static readonly Vector2 AnswerSize = new(380, 160);

    public static Node Like()
    {
        var frame = DialogFrame.Build(ActivityUrls.LikeView, new(900, 980), "HALFSIES", Tone.Red);
        var panel = frame.Panel;
        // The frame's cross is hidden, as the NOT YET button is the one handed to the dialog as
        // btnClose.
        frame.Close.Active = false;
        var heart = panel.Add(new Node("heart") { Size = new(300, 300), Position = new(0, 200) });
        heart.Add(new Sprite(Look.Rays(Tone.Red.Light)));
        // Only the rays turn: the mascots are children of the panel, not of this node, so the spin
        // doesn't carry them round.
        heart.Add(new Spin { DegreesPerSecond = 15 });
        // Adding a node returns that node, so the second Add puts the sprite on it and not on the
        // panel.
        panel
            .Add(
                new Node("red")
                {
                    Size = new(250, 240),
                    Position = new(-120, 200),
                    Rotation = 6,
                }
            )
            .Add(new Sprite(Look.Mascot(Side.Red, Mood.Cheer)));
        // Mirrors the red mascot about the panel's middle: opposite x, opposite tilt and a flipped
        // picture, so a change to one needs its counterpart in the other.
        panel
            .Add(
                new Node("blue")
                {
                    Size = new(250, 240),
                    Position = new(120, 200),
                    Rotation = -6,
                }
            )
            .Add(new Sprite(Look.Mascot(Side.Blue, Mood.Cheer)) { FlipX = true });
        var tips = Look.TextNode(panel, "tips", "Are you two having fun?", new(780, 150), new(0, -40), 62, onColour: false);
        tips.Wrap = true;
        var no = panel.Add(Look.PillButton("btnNo", AnswerSize, Tone.Slate, "NOT YET", 54));
        no.Position = new(-205, -300);
        var yes = panel.Add(Look.PillButton("btnYes", AnswerSize, Tone.Grass, "YES!", 64, Look.Icon("heart")));
        yes.Position = new(205, -300);
        // The labels are looked up by the name "label" inside what PillButton built, so renaming
        // that node would break the lookup while this tree is being built.
        frame.Wire(
            new LikeDialog
            {
                tipsTxt = tips,
                yesTxt = yes.Find("label")!.Require<Label>(),
                noTxt = no.Find("label")!.Require<Label>(),
                btnGo = yes,
                btnClose = no,
            }
        );
        return frame.Root;
    }

    public static Node Score()
    {
        var frame = DialogFrame.Build(ActivityUrls.ScoreView, new(940, 880), "RATE US", Tone.Sun);
        var panel = frame.Panel;
        var tips1 = Look.TextNode(panel, "tips1", "How many stars for Halfsies?", new(820, 90), new(0, 250), 56, onColour: false);
        var box = panel.Add(new Node("starBox") { Size = new(840, 180), Position = new(0, 50) });
        var stars = new List<Node>();
        for (int i = 0; i < 5; i++)
        {
            // Centres the stars on the box: i - 2 runs from -2 to 2, so x is -328, -164, 0, 164
            // and 328. Stars 150 wide leave 14 between neighbours, and the outer edges at 403 stay
            // within the box's half-width of 420.
            var star = box.Add(new Node("star" + (i + 1)) { Size = new(150, 150), Position = new((i - 2) * 164, 0) });
            star.Add(new Sprite(Look.Icon("starOff")));
            star.Add(new Button());
            stars.Add(star);
        }
        var tips2 = Look.TextNode(
            panel,
            "tips2",
            "Your stars help more friends find two-player fun.",
            new(800, 140),
            new(0, -180),
            44,
            onColour: false
        );
        tips2.Wrap = true;
        tips2.Color = Look.Ink.WithAlpha(0.7f);
        frame.Wire(
            new ScoreDialog
            {
                starBoxRt = box,
                starDefaultSpr = Look.Icon("starOff"),
                starHSpr = Look.Icon("star"),
                stars = stars,
                BtnCloseGo = frame.Close,
                titleTxt = frame.Title,
                tips1 = tips1,
                tips2 = tips2,
            }
        );
        return frame.Root;
    }

    public static Node Feedback()
    {
        // The form sits high, so that a screen keyboard leaves it in view.
        var frame = DialogFrame.Build(ActivityUrls.FkDialog, new(960, 1200), "FEEDBACK", Tone.Blue, panelY: 180);
        var panel = frame.Panel;
        var tips = Look.TextNode(
            panel,
            "tips",
            "Tell us what to make better. We read every word.",
            new(840, 130),
            new(0, 410),
            46,
            onColour: false
        );
        tips.Wrap = true;
        var field = panel.Add(new Node("input") { Size = new(840, 520), Position = new(0, 60) });
        var input = field.Add(
            new TextField
            {
                Placeholder = "Type here...",
                Multiline = true,
                MaxLength = 500,
                FontSize = 46,
            }
        );
        var submit = panel.Add(Look.PillButton("btnSubmit", new(520, 170), Tone.Grass, "SEND", 72, Look.Icon("mail")));
        submit.Position = new(0, -330);
        var tip = panel.Add(new Node("rankTips") { Size = new(760, 100), Position = new(0, -500) });
        tip.Add(Shape.Rounded(Tone.Sun.Light, 50));
        var privacy = Look.TextNode(tip, "text", "No names, no accounts: just your words.", new(600, 96), new(-45, 0), 36, onColour: false);
        privacy.Wrap = true;
        // The cross is 44 wide but its node is 110, which makes a bigger target. Its left edge at
        // 275 stays clear of the privacy text, whose box ends at 255.
        var tipClose = tip.Add(new Node("btnClose") { Size = new(110, 110), Position = new(330, 0) });
        tipClose.Add(Look.Pic("x", Look.Icon("close"), new(44, 44)));
        tipClose.Add(new Button());
        // This cross goes to the strip's own component, while the frame's cross goes to FkDialog
        // below; swapping them would mix up what each one closes.
        tip.Add(new RankTipsBoxMg { btnCloseGo = tipClose });
        frame.Wire(
            new FkDialog
            {
                titleTxt = frame.Title,
                tipsTxt = tips,
                btnTxt = submit.Find("label")!.Require<Label>(),
                privacyTxt = privacy,
                inputField = input,
                btnSumbitGo = submit,
                btnClose = frame.Close,
            }
        );
        return frame.Root;
    }
}
