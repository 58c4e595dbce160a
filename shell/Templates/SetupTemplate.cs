/*
 * Builds the settings dialog: three switch rows made by Row, then a two-by-two block of buttons
 * and a line of small text. Row returns its node and label, which lets Build add the frame-rate
 * read-out to one row and hand the labels to SetupDialog. Each row carries its own SetupItemMg for
 * its switch, while SetupDialog gets the buttons and the texts. Wire comes last, since its
 * component needs those parts built.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The settings dialog's tree: three switch rows and four buttons on a cream panel.</summary>
public static class SetupTemplate
{
    static readonly Vector2 RowSize = new(820, 150);
    static readonly Vector2 ButtonSize = new(440, 164);

    /// <summary>The switch is drawn at this scale, so that it is a big enough target.</summary>
    const float SwitchScale = 1.5f;

    /// <summary>Room between the frame-rate row's word and its read-out, in canvas units.</summary>
    const float ReadoutGap = 16;

    public static Node Build()
    {
        var frame = DialogFrame.Build(ActivityUrls.SetupDialog, new(940, 1360), "SETTINGS", Tone.Grape);
        var panel = frame.Panel;
        // Rows are 150 high and 170 apart, which leaves 20 between them.
        var (sound, soundLabel) = Row(panel, ESetupType.Sound, "sound", "SOUND", 410);
        var (_, shakeLabel) = Row(panel, ESetupType.Shake, "shake", "VIBRATION", 240);
        var (fps, fpsLabel) = Row(panel, ESetupType.Fps, "fps", "FRAMES", 70);
        var readout = Look.TextNode(fps, "fpsValue", "60", new(120, 70), new(100, 0), 56, onColour: false);
        readout.Color = Tone.Grape.Dark;
        // The row's word ends before the read-out, also where a right-to-left word is set against the box's right edge.
        float labelRight = readout.Node.Position.X - readout.Node.Width / 2 - ReadoutGap;
        // The left edge is taken before the size changes, because width and position both feed it.
        // Row's label spans -245 to 85 and the read-out begins at 40, so the right edge moves to
        // 40 - 16 = 24: the label becomes 269 wide, centred at -110.5.
        float labelLeft = fpsLabel.Node.Position.X - fpsLabel.Node.Width / 2;
        fpsLabel.Node.Size = new(labelRight - labelLeft, fpsLabel.Node.Height);
        fpsLabel.Node.Position = new((labelLeft + labelRight) / 2, fpsLabel.Node.Position.Y);
        fps.Add(new FpsAniMg { fpsTxt = readout, audioSource = ShellSounds.Toggle });

        // Buttons 440 wide at x of -224 and 224 leave 8 between the columns, and the two lines,
        // 195 apart, leave 31 between buttons 164 high.
        var feedback = panel.Add(Look.PillButton("btnFk", ButtonSize, Tone.Blue, "FEEDBACK", 50, Look.Icon("mail")));
        feedback.Position = new(-224, -150);
        var rate = panel.Add(Look.PillButton("btnScore", ButtonSize, Tone.Sun, "RATE US", 50, Look.Icon("star")));
        rate.Position = new(224, -150);
        var privacy = panel.Add(Look.PillButton("btnPrivacy", ButtonSize, Tone.Slate, "PRIVACY", 50, Look.Icon("page")));
        privacy.Position = new(-224, -345);
        var terms = panel.Add(Look.PillButton("btnTerms", ButtonSize, Tone.Slate, "TERMS", 50, Look.Icon("page")));
        terms.Position = new(224, -345);
        var version = Look.TextNode(panel, "version", "Halfsies", new(600, 50), new(0, -520), 36, onColour: false);
        version.Color = Look.Ink.WithAlpha(0.45f);
        frame.Wire(
            new SetupDialog
            {
                btnCloseGo = frame.Close,
                btnFkGo = feedback,
                btnSorceGo = rate,
                btnPrivacyGo = privacy,
                btnTermsGo = terms,
                titleTxt = frame.Title,
                soundTxt = soundLabel,
                shakeTxt = shakeLabel,
                fpsTxt = fpsLabel,
                feedbackTxt = Label(feedback),
                scoreTxt = Label(rate),
                privacyTxt = Label(privacy),
                termsTxt = Label(terms),
            }
        );
        return frame.Root;
    }

    // A button's label may take two lines, for languages whose word for it is long.
    static Label Label(Node button)
    {
        // Rests on PillButton naming its text node "label"; the null-forgiving mark checks nothing
        // at run time.
        var label = button.Find("label")!.Require<Label>();
        label.Wrap = true;
        return label;
    }

    static (Node row, Label label) Row(Node panel, ESetupType type, string icon, string text, float y)
    {
        var row = panel.Add(new Node("row" + type) { Size = RowSize, Position = new(0, y) });
        row.Add(Shape.Rounded(Tone.Cream.Dark.WithAlpha(0.45f), 40));
        // Placed from the row's left edge: -410 + 80 = -330, so the badge ends at -275, 30 short
        // of the label's box.
        var badge = row.Add(new Node("badge") { Size = new(110, 110), Position = new(-RowSize.X / 2 + 80, 0) });
        badge.Add(new Sprite(Look.Round(Tone.Grape)));
        badge.Add(Look.Pic("icon", Look.Icon(icon), new(64, 64), new(0, 3)));
        var label = Look.TextNode(row, "label", text, new(330, 70), new(-80, 0), 52, onColour: false);
        label.Align = TextAlign.Left;
        var track = row.Add(
            new Node("switch")
            {
                Size = new(150, 80),
                Position = new(270, 0),
                Scale = new(SwitchScale),
            }
        );
        // Neither this shape nor the knob's gets a fill here; both are handed to SetupItemMg
        // below.
        var trackShape = track.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 40,
                Outline = Look.Ink,
                OutlineWidth = 6,
            }
        );
        // Anchored to the middle of the track's left edge, so its x counts from there. As a child
        // of the track it takes on SwitchScale too: 62 is drawn as 93.
        var knob = track.Add(new Node("knob") { Anchor = new(0, 0.5f), Size = new(62, 62) });
        var knobShape = knob.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Outline = Look.Ink,
                OutlineWidth = 6,
            }
        );
        // The button is on the row, not on the switch, so the target is the whole strip of 820 by
        // 150.
        row.Add(new Button());
        row.Add(
            new SetupItemMg
            {
                itmeType = type,
                diImg = trackShape,
                barImg = knobShape,
                barRt = knob,
            }
        );
        return (row, label);
    }
}
