using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The shared kit in one line each: mascots, buttons, panels, score pills, the clock, the turn banner, sticks, the hit burst,
/// the toast, the spinner and the common effects. Each call builds a fresh detached tree for a template to place.
/// </summary>
public static partial class Kit
{
    /// <summary>Button captions, in canvas units.</summary>
    public const float CaptionSize = 64;

    /// <summary>How far a held button's face sinks, in picture units (the lip's height).</summary>
    const float ButtonSink = 12;

    /// <summary>A button's nine-slice edges, in picture units: the rounded corners with outline and lip.</summary>
    static readonly Insets ButtonBorder = new(70, 70, 70, 80);

    static readonly Insets PanelBorder = new(70);
    static readonly Insets PillBorder = new(60);

    /// <summary>A mascot of a side, in a mood; it breathes and blinks. Its natural size is 260 x 240.</summary>
    public static Mascot Mascot(Side side, Mood mood = Mood.Happy, string name = "mascot")
    {
        var node = new Node(name) { Size = KitArt.Mascot(Mood.Happy).Size };
        var face = new Node("face");
        face.Stretch();
        // It breathes from its feet.
        face.Pivot = new(0.5f, 0.05f);
        var sprite = face.Add(new Sprite(KitArt.Mascot(side, mood)) { PreserveAspect = true });
        node.Add(face);
        var mascot = node.Add(new Mascot { Side = side, Face = sprite });
        mascot.Mood = mood;
        return mascot;
    }

    /// <summary>A captioned button that squashes, sinks while held, ticks and runs <paramref name="onClick"/>.</summary>
    public static Button Button(string text, Hue hue, Action onClick, Vector2? size = null, string name = "button")
    {
        var s = size ?? new Vector2(440, 150);
        var caption = new Label(text)
        {
            FontSize = CaptionSize,
            OutlineWidth = 12,
            Color = hue == Hue.Cream ? KitColors.Ink : KitColors.White,
            ShrinkToFit = true,
        };
        var content = new Node("caption") { Size = new(s.X - 60, s.Y * 0.7f) };
        content.Add(caption);
        if (hue == Hue.Cream)
            caption.OutlineWidth = 0;
        return Pressable(name, s, KitArt.Button(hue), KitArt.Button(hue, pressed: true), ButtonBorder, content, onClick, caption);
    }

    /// <summary>A square button with an icon (settings, share, dice, exit).</summary>
    public static Button IconButton(KitIcon icon, Hue hue, Action onClick, float size = 150, string name = "iconButton")
    {
        var content = new Node("icon") { Size = new(size * 0.62f, size * 0.62f) };
        content.Add(new Sprite(KitArt.Icon(icon)) { PreserveAspect = true });
        var up = KitArt.RoundButton(hue);
        return Pressable(
            name,
            new(size, size * up.Size.Y / up.Size.X),
            up,
            KitArt.RoundButton(hue, pressed: true),
            default,
            content,
            onClick,
            null
        );
    }

    static Button Pressable(
        string name,
        Vector2 size,
        Picture up,
        Picture down,
        Insets border,
        Node content,
        Action onClick,
        Label? caption
    )
    {
        var node = new Node(name) { Size = size };
        float unit = border == default ? size.X / up.Size.X : 1;
        var face = node.Add(new Sprite(up) { Mode = border == default ? SpriteMode.Simple : SpriteMode.NineSlice, Border = border });
        // The face's middle sits above the lip, so the content does too.
        content.Position = new(0, ButtonSink * unit * 0.6f);
        node.Add(content);
        var button = node.Add(new Button { Graphic = face });
        button.OnClick += PlayTap;
        button.OnClick += onClick;
        node.Add(
            new KitButton
            {
                Button = button,
                Face = face,
                Up = up,
                Down = down,
                Content = content,
                Sink = ButtonSink * unit,
                Caption = caption,
            }
        );
        return button;
    }

    /// <summary>A cream panel with an ink outline, a lip and a soft shadow, nine-sliced to any size.</summary>
    public static Node Panel(Vector2 size, string name = "panel")
    {
        var node = new Node(name) { Size = size };
        node.Add(new Sprite(KitArt.Panel) { Mode = SpriteMode.NineSlice, Border = PanelBorder });
        return node;
    }

    /// <summary>A side's score pill with an icon and a two-digit number; set <see cref="ScorePill.Value"/>.</summary>
    public static ScorePill ScorePill(Side side, KitIcon icon = KitIcon.Heart, string? name = null, float width = 200) =>
        Pill(side, KitArt.Icon(icon), name, width);

    /// <summary>
    /// A side's score pill at a point of its parent, with an optional icon before the number: <c>var (pill, score) = Kit.ScorePill(side, at)</c>.
    /// <paramref name="facing"/> turns blue's pill round to face blue across a table.
    /// </summary>
    public static ScorePill ScorePill(
        Side side,
        Vector2 at,
        Picture? icon = null,
        bool facing = false,
        string? name = null,
        float width = 200,
        string text = "00"
    )
    {
        var pill = Pill(side, icon, name, width);
        pill.Node.Position = at;
        if (facing && side == Side.Blue)
            FaceAcross(pill.Node);
        pill.Number.Text = text;
        return pill;
    }

    /// <summary>
    /// Turns a pill's icon and number round to face the far side of a table, each mirrored to the other end; the pill itself
    /// keeps its lip and shadow below, as light falls the same on both halves of the screen.
    /// </summary>
    static void FaceAcross(Node pill)
    {
        foreach (var part in pill.Children)
        {
            var centre = part.LocalPosition + part.LocalRect.Center;
            part.Anchor = new(0.5f, 0.5f);
            part.Pivot = new(0.5f, 0.5f);
            part.Position = new(-centre.X, centre.Y);
            part.Rotation = 180;
        }
    }

    static ScorePill Pill(Side side, Picture? icon, string? name, float width)
    {
        var node = new Node(name ?? (side == Side.Red ? "redScore" : "blueScore")) { Size = new(width, 100) };
        node.Add(
            new Sprite(KitArt.Pill(KitColors.Of(side)))
            {
                Mode = SpriteMode.NineSlice,
                Border = PillBorder,
                BorderScale = 0.8f,
            }
        );
        if (icon != null)
        {
            var iconNode = new Node("icon")
            {
                Anchor = new(0, 0.5f),
                Position = new(52, 4),
                Size = new(58, 54),
            };
            iconNode.Add(new Sprite(icon) { PreserveAspect = true });
            node.Add(iconNode);
        }
        var number = new Label("00")
        {
            FontSize = 64,
            OutlineWidth = 12,
            Color = KitColors.White,
            ShrinkToFit = true,
        };
        // Without an icon the number takes the whole pill.
        var numberNode =
            icon == null
                ? new Node("number") { Position = new(0, 6), Size = new(width - 36, 80) }
                : new Node("number")
                {
                    Anchor = new(1, 0.5f),
                    Pivot = new(1, 0.5f),
                    Position = new(-18, 6),
                    Size = new(width - 100, 80),
                };
        numberNode.Add(number);
        node.Add(numberNode);
        return node.Add(new ScorePill { Number = number });
    }

    /// <summary>The match clock: set <see cref="MatchClock.Left"/> each frame from the game's time.</summary>
    public static MatchClock Clock(float seconds, string name = "clock")
    {
        var node = new Node(name) { Size = new(240, 100) };
        node.Add(
            new Sprite(KitArt.Pill(Hue.Cream))
            {
                Mode = SpriteMode.NineSlice,
                Border = PillBorder,
                BorderScale = 0.8f,
            }
        );
        var dial = new Node("dial")
        {
            Anchor = new(0, 0.5f),
            Position = new(50, 2),
            Size = new(84, 84),
        };
        dial.Add(new Sprite(KitArt.Clock));
        node.Add(dial);
        var number = new Label("") { FontSize = 60, Color = KitColors.Ink };
        var numberNode = new Node("number")
        {
            Anchor = new(1, 0.5f),
            Pivot = new(1, 0.5f),
            Position = new(-20, 6),
            Size = new(140, 80),
        };
        numberNode.Add(number);
        node.Add(numberNode);
        var clock = node.Add(new MatchClock { Number = number, Dial = dial });
        clock.Left = seconds;
        return clock;
    }

    /// <summary>The turn banner, hidden until <see cref="TurnBanner.Show"/>.</summary>
    public static TurnBanner TurnBanner(string name = "turnBanner")
    {
        var node = new Node(name) { Size = new(760, 200) };
        var ribbon = node.Add(new Sprite(KitArt.Banner(Side.Red)));
        var caption = new Label("")
        {
            FontSize = 80,
            OutlineWidth = 14,
            Color = KitColors.White,
            ShrinkToFit = true,
        };
        node.Add(new Node("caption") { Position = new(0, 8), Size = new(540, 110) }).Add(caption);
        return node.Add(new TurnBanner { Ribbon = ribbon, Caption = caption });
    }

    /// <summary>The versus star between two scores.</summary>
    public static Node Versus(float size = 170, string name = "versus")
    {
        var node = new Node(name) { Size = new(size, size) };
        node.Add(new Sprite(KitArt.Versus));
        var label = new Label("VS")
        {
            FontSize = size * 0.34f,
            OutlineWidth = 10,
            Color = KitColors.White,
        };
        node.Add(new Node("caption") { Size = new(size * 0.7f, size * 0.45f), Position = new(0, 4) }).Add(label);
        return node;
    }
}
