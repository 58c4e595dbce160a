/*
 * Lays out the loading scene as a tree of nodes and hands the pieces that change to one LoadScene
 * component, which runs the start-up, fills the bar and swaps the texts. Build makes the screen,
 * Consent makes the hidden panel it adds last to the root, and Link and LinkOnCream make text that
 * can be tapped. The texts given here are what shows until LoadScene.SetLang replaces them, so a
 * label that has to follow the language must also be listed in LangLabels. Underline and Hop are
 * small components that adjust their own node on each update.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>The first scene: the title with both mascots, the loading bar with its tip, the no-network notice, the links and the consent panel.</summary>
public static class LoadingScreen
{
    /// <summary>
    /// The width has to agree with LoadScene.pregressMax, also 800: RunProgress sets the fill's
    /// width to ratio * pregressMax, so at half load the fill is 400 of the track's 800.
    /// </summary>
    static readonly Vector2 BarSize = new(800, LoadScene.BarHeight);

    /// <summary>Builds the loading scene; it loads the game scene made by <paramref name="gameScene"/> behind itself.</summary>
    public static Scene Build(Runner runner, ShellServices services, Func<Runner, Scene> gameScene)
    {
        var scene = new Scene("Load", runner.Seed, runner);
        var root = new Node("LoadScene");
        scene.Canvas.Add(root);
        root.Stretch();
        root.Add(new Node("bg")).Add(new Shape { Fill = Look.Night });
        // The chained Add above returns the Shape rather than the node, so the node is reached by
        // index. This holds only while "bg" is the root's first child.
        root.Children[0].Stretch();
        var rays = root.Add(new Node("rays") { Size = new(1900, 1900), Position = new(0, 260) });
        rays.Add(new Sprite(Look.Rays(Tone.Grape.Base)));
        // At 6 degrees a second a full turn takes 60 seconds.
        rays.Add(new Spin { DegreesPerSecond = 6 });

        var title = root.Add(
            new Node("title")
            {
                Size = new(980, 260),
                Position = new(0, 560),
                Rotation = -4,
            }
        );
        title.Add(new Sprite(Look.Slab(title.Size, Tone.Sun, radius: 80)));
        var word = Look.TextNode(title, "word", "HALFSIES", new(860, 190), new(0, 8), 170);
        // Replaces the outline that Look.Text derives from the font size, which would be 170 / 9,
        // about 18.9.
        word.OutlineWidth = 16;
        var red = root.Add(
            new Node("red")
            {
                Size = new(400, 385),
                Position = new(-230, 130),
                Rotation = 8,
            }
        );
        red.Add(new Sprite(Look.Mascot(Side.Red, Mood.Cheer)));
        red.Add(new Hop { Phase = 0 });
        var blue = root.Add(
            new Node("blue")
            {
                Size = new(400, 385),
                Position = new(230, 130),
                Rotation = -8,
            }
        );
        blue.Add(new Sprite(Look.Mascot(Side.Blue, Mood.Cheer)) { FlipX = true });
        // Half a hop out of step with the red mascot, so that one is at its highest as the other
        // touches down.
        blue.Add(new Hop { Phase = 0.5f });
        var vs = root.Add(new Node("vs") { Size = new(170, 170), Position = new(0, 180) });
        vs.Add(new Sprite(Look.Burst(Tone.Red)));
        Look.TextNode(vs, "label", "VS", new(110, 80), new(0, -2), 66);

        // 24 units larger than the track each way, which leaves a rim of 12 on every side. The
        // corner radius of 92 is half the resulting height of 184, so the ends are full half
        // circles.
        var bar = root.Add(new Node("progress") { Size = BarSize + new Vector2(24, 24), Position = new(0, -300) });
        bar.Add(Shape.Rounded(Look.NightDark, 92, Look.Ink, 10));
        var track = bar.Add(new Node("track") { Size = BarSize });
        // The fill is a plain rectangle; this mask, with a radius of half the bar's height, is
        // what rounds its ends.
        track.Add(new Mask { CornerRadius = 80 });
        // Anchor and pivot both sit at the left edge, so LoadScene need only set the size for the
        // fill to grow rightwards from zero.
        var fill = track.Add(
            new Node("fill")
            {
                Anchor = new(0, 0.5f),
                Pivot = new(0, 0.5f),
                Size = new(0, BarSize.Y),
            }
        );
        fill.Add(new Shape { Fill = Tone.Grass.Base });
        // The lip and the shine are stretched over the fill and so follow its width without code
        // of their own. The inset of 160 - 34 = 126 leaves a strip 34 high; for the shine, 116 and
        // 28 leave 16.
        fill.Add(
                new Node("lip")
                {
                    Anchor = new(0.5f, 0),
                    Pivot = new(0.5f, 0),
                    Size = new(0, 34),
                }
            )
            .Stretch(0, 0, 0, BarSize.Y - 34);
        fill.Children[0].Add(new Shape { Fill = Tone.Grass.Dark });
        fill.Add(new Node("shine") { Size = new(0, 16) }).Stretch(30, BarSize.Y - 44, 30, 28);
        // Children are taken by index, lip first and shine second, so a piece added to the fill
        // before them would shift both.
        fill.Children[1].Add(Shape.Rounded(Tone.Grass.Light, 8));
        var percent = Look.TextNode(bar, "percent", "0%", new(700, 110), new(0, 4), 84);
        // LoadScene requires a Button on this node and ignores its clicks until the bar is full.
        bar.Add(new Button());

        var tips = Look.TextNode(root, "tips", "Two players, one screen: sit face to face!", new(900, 96), new(0, -440), 44);
        tips.Wrap = true;
        tips.OutlineWidth = 0;
        tips.Color = Tone.Grape.Light;
        // Built visible; LoadScene.OnNetWork hides it during start-up unless the network is
        // missing.
        var offline = Look.TextNode(root, "noNetwork", "No network: playing offline", new(900, 70), new(0, -540), 42);
        offline.OutlineWidth = 0;
        offline.Color = Tone.Sun.Base;

        var privacy = Link(root, "yszc", "Privacy Policy", new(-250, -820));
        var terms = Link(root, "terms", "Terms of Use", new(250, -820));

        var (consent, agree, disagree, consentPrivacy, consentTerms, consentTexts) = Consent(services);
        root.Add(consent);
        var toasts = new Node("Toasts");
        scene.Canvas.Add(toasts);
        toasts.Stretch();
        // The toast service is pointed at this scene's layer before LoadScene is added, since
        // LoadScene shows its offline welcome and its refusal message through that service.
        services.Toasts.Layer = toasts;

        root.Add(
            new LoadScene
            {
                Services = services,
                GameSceneBuild = gameScene,
                yszcGo = privacy,
                netWorkGo = offline,
                agreeGo = agree,
                noAgreeGo = disagree,
                privocyViewGo = consent,
                termsGo = terms,
                progressGo = bar,
                progressBarImgRt = fill,
                ProgressTxt = percent,
                ProgressTipsTxt = tips,
                LangLabels = [(privacy.Require<Label>(), t => t.LoadPrivacy), (terms.Require<Label>(), t => t.LoadTerms), .. consentTexts],
            }
        );
        // LoadScene is given only the two links at the foot of the screen, so the panel's own pair
        // is wired here.
        consentPrivacy.Require<Button>().OnClick += services.Settings.OpenPrivacy;
        consentTerms.Require<Button>().OnClick += services.Settings.OpenTerms;
        return scene;
    }

    /// <summary>
    /// The label sits on the returned node itself, next to the Button, which is why callers can
    /// require either of them from the link.
    /// </summary>
    static Node Link(Node parent, string name, string text, Vector2 at)
    {
        var node = parent.Add(new Node(name) { Size = new(480, 110), Position = at });
        var label = Look.Text(node, text, 40);
        label.OutlineWidth = 0;
        label.Color = Tone.Grape.Light;
        // The width of 300 only stands until Underline first measures the text. Adding the Shape
        // returns the Shape, so .Node leads back to the underline's node for the next component.
        node.Add(new Node("underline") { Size = new(300, 5), Position = new(0, -30) })
            .Add(new Shape { Fill = Tone.Grape.Light.WithAlpha(0.6f) })
            .Node.Add(new Underline { Text = label });
        node.Add(new Button());
        return node;
    }

    static (Node panel, Node agree, Node disagree, Node privacy, Node terms, List<(Label, Func<IShellTexts, string>)> texts) Consent(
        ShellServices services
    )
    {
        // Stays inactive until LoadScene.ShowPrivocyView turns it on and scales it up; that
        // scaling applies to the whole view, dimmer included.
        var view = new Node("privocyView") { Active = false };
        view.Stretch();
        view.Add(Look.Dimmer(0.7f)).Stretch();
        var panel = view.Add(new Node("panel") { Size = new(940, 1100) });
        panel.Add(new Sprite(Look.Card(panel.Size, Tone.Cream.Base, 60)));
        // A y of 550 is half the panel's height of 1100, so the ribbon straddles the top edge.
        var head = panel.Add(new Node("ribbon") { Size = new(640, 150), Position = new(0, 550) });
        head.Add(new Sprite(Look.Slab(head.Size, Tone.Grape)));
        var title = Look.TextNode(head, "title", "BEFORE WE PLAY", new(560, 90), new(0, 6), 60);
        panel.Add(new Node("mascot") { Size = new(230, 220), Position = new(0, 330) }).Add(new Sprite(Look.Mascot(Side.Blue, Mood.Happy)));
        var text = Look.TextNode(
            panel,
            "text",
            "Halfsies keeps your settings and scores on this device. Please read our Privacy Policy and Terms of Use, then tap Agree to start playing.",
            new(820, 330),
            new(0, 20),
            44,
            onColour: false
        );
        text.Wrap = true;
        var privacy = LinkOnCream(panel, "privacy", "Privacy Policy", new(-225, -200));
        var terms = LinkOnCream(panel, "terms", "Terms of Use", new(225, -200));
        var disagree = panel.Add(Look.PillButton("noAgree", new(360, 160), Tone.Slate, "DISAGREE", 50));
        disagree.Position = new(-200, -390);
        var agree = panel.Add(Look.PillButton("agree", new(360, 160), Tone.Grass, "AGREE", 64));
        agree.Position = new(200, -390);
        // Pairs each label with the text it takes once the texts are loaded. PillButton makes a
        // "label" child only for a non-empty caption, so both buttons need one here for Find to
        // succeed.
        List<(Label, Func<IShellTexts, string>)> texts =
        [
            (title, t => t.AgreeTitle),
            (text, t => t.AgreeTips),
            (privacy.Require<Label>(), t => t.LoadPrivacy),
            (terms.Require<Label>(), t => t.LoadTerms),
            (disagree.Find("label")!.Require<Label>(), t => t.NoAgreeBtnTxt),
            (agree.Find("label")!.Require<Label>(), t => t.AgreeBtnTxt),
        ];
        return (view, agree, disagree, privacy, terms, texts);
    }

    static Node LinkOnCream(Node parent, string name, string text, Vector2 at)
    {
        var node = parent.Add(new Node(name) { Size = new(440, 110), Position = at });
        var label = Look.Text(node, text, 42, onColour: false, colour: Tone.Grape.Dark);
        node.Add(new Node("underline") { Size = new(290, 5), Position = new(0, -30) })
            .Add(new Shape { Fill = Tone.Grape.Dark })
            .Node.Add(new Underline { Text = label });
        node.Add(new Button());
        return node;
    }
}

/// <summary>Keeps a link's underline as wide as its text, in whichever language the text is.</summary>
internal sealed class Underline : Component
{
    public required Label Text { get; init; }

    /// <summary>
    /// The text last measured; null at first, so the first update sets the width.
    /// </summary>
    string? drawnFor;

    protected override void Update()
    {
        if (drawnFor == Text.Text)
            return;
        drawnFor = Text.Text;
        // Scales the measured width by how far the label shrank to fit: 600 measured at font size
        // 40 and fitted at 32 gives 480. The line is then kept no wider than the label's node.
        float width = Text.Measure().X * Text.FittedFontSize / Text.FontSize;
        Node.Size = new(Math.Min(width, Text.Node.Width), Node.Size.Y);
    }
}

/// <summary>A cheering mascot's hop, for decoration.</summary>
internal sealed class Hop : Component
{
    /// <summary>Hops a second.</summary>
    const float Rate = 1.6f;

    /// <summary>Height of a hop, in canvas units.</summary>
    const float Height = 40;

    /// <summary>
    /// Offset in hops, not seconds: 0.5 starts the mascot at the top of its hop.
    /// </summary>
    public float Phase { get; init; }

    /// <summary>
    /// NaN marks a resting height not yet read. It is read once, on the first update, so moving the
    /// node's Y later has no lasting effect.
    /// </summary>
    float restY = float.NaN;

    protected override void Update()
    {
        if (float.IsNaN(restY))
            restY = Node.Position.Y;
        // The absolute sine touches zero once per whole step of its argument, giving 1.6 separate
        // bounces a second, each lasting 0.625 seconds, with h between 0 and 1.
        float h = MathF.Abs(MathF.Sin(MathF.PI * (Rate * (float)Time.Time + Phase)));
        // Y is worked out from the resting height rather than added to the current one, so the
        // hops can't drift.
        Node.Position = new(Node.Position.X, restY + h * Height);
    }
}
