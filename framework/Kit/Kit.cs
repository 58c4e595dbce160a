using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The shared look, one call a piece: buttons, panels, score pills, the clock, mascots, the turn banner, sticks, bursts and puffs.
/// Every piece is a detached node tree in canvas units; the caller adds it where it belongs.
/// </summary>
public static partial class Kit
{
    /// <summary>Height of a standard button, in canvas units (a tap target is at least 110).</summary>
    public const float ButtonHeight = 150;

    /// <summary>Text size on buttons and pills.</summary>
    public const float ButtonFontSize = 64;

    /// <summary>Width of the ink outline around white text on colour.</summary>
    public const float TextOutline = 12;

    /// <summary>Nine-slice border of buttons and panels, in picture units: the corners and the lip stay unstretched.</summary>
    const float SliceBorder = 64;

    /// <summary>White text with an ink outline, the way text sits on colour.</summary>
    public static Label Text(string text, float fontSize = ButtonFontSize) =>
        new(text)
        {
            FontSize = fontSize,
            Color = KitColor.White,
            OutlineColor = KitColor.Ink,
            OutlineWidth = TextOutline,
            ShrinkToFit = true,
        };

    /// <summary>Plain ink text, the way text sits on cream.</summary>
    public static Label InkText(string text, float fontSize = ButtonFontSize) =>
        new(text)
        {
            FontSize = fontSize,
            Color = KitColor.Ink,
            OutlineWidth = 0,
            ShrinkToFit = true,
        };

    /// <summary>A button of a kit colour with a caption: it squashes, shows its pressed face while held, and taps when clicked.</summary>
    public static Node Button(string text, ButtonColor color, Action? onClick = null, Vector2? size = null, string name = "button")
    {
        var node = new Node(name) { Size = size ?? new Vector2(420, ButtonHeight) };
        var (up, down) = ButtonFaces(color);
        var sprite = node.Add(
            new Sprite(up)
            {
                Mode = SpriteMode.NineSlice,
                Border = new(SliceBorder),
                BorderScale = SliceScale(node.Size),
            }
        );
        var caption = new Node("text") { Size = node.Size - new Vector2(60, 50), Position = new(0, 6) };
        caption.Add(color == ButtonColor.Paper ? InkText(text) : Text(text));
        node.Add(caption);
        var button = node.Add(new Button { Graphic = sprite });
        node.Add(
            new PressedFace
            {
                Button = button,
                Sprite = sprite,
                Up = up,
                Down = down,
                Caption = caption,
            }
        );
        button.OnClick += Tap;
        if (onClick != null)
            button.OnClick += onClick;
        return node;
    }

    /// <summary>A square button with an icon in place of a caption (settings, share, exit).</summary>
    public static Node IconButton(Picture icon, ButtonColor color, Action? onClick = null, float side = 140, string name = "iconButton")
    {
        var node = Button("", color, onClick, new Vector2(side, side), name);
        var caption = node.Find("text")!;
        caption.Add(new Node("icon") { Size = new(side * 0.55f, side * 0.55f) }).Add(new Sprite(icon) { PreserveAspect = true });
        return node;
    }

    /// <summary>Shrinks the slice borders of a small piece so that its corners never overlap.</summary>
    static float SliceScale(Vector2 size) => MathF.Min(1, MathF.Min(size.X, size.Y) / (2.5f * SliceBorder));

    static readonly Dictionary<ButtonColor, (Picture Up, Picture Down)> faces = [];

    /// <summary>The button's two faces in a colour, recoloured from the green drawing once.</summary>
    public static (Picture Up, Picture Down) ButtonFaces(ButtonColor color)
    {
        lock (faces)
        {
            if (faces.TryGetValue(color, out var made))
                return made;
            var map = Swap(KitColor.Green, KitColor.Of(color));
            made =
                color == ButtonColor.Green
                    ? (KitArt.Button, KitArt.ButtonPressed)
                    : (KitArt.Button.Recolour(map), KitArt.ButtonPressed.Recolour(map));
            faces[color] = made;
            return made;
        }
    }

    static Dictionary<Color, Color> Swap(Tone from, Tone to) =>
        new()
        {
            [from.Base] = to.Base,
            [from.Dark] = to.Dark,
            [from.Light] = to.Light,
        };

    /// <summary>A cream panel with an ink outline and a shaded lip, stretched to any size without bending its corners.</summary>
    public static Node Panel(Vector2 size, string name = "panel")
    {
        var node = new Node(name) { Size = size };
        node.Add(
            new Sprite(KitArt.Panel)
            {
                Mode = SpriteMode.NineSlice,
                Border = new(SliceBorder),
                BorderScale = SliceScale(size),
            }
        );
        return node;
    }

    /// <summary>Size of a score pill, in canvas units.</summary>
    public static readonly Vector2 PillSize = new(200, 100);

    /// <summary>
    /// A side's score pill in the side's colour, with an optional icon (a heart for lives) before the number.
    /// <paramref name="facing"/> turns blue's pill to face blue across a table.
    /// </summary>
    public static (Node pill, Label score) ScorePill(
        Side side,
        Vector2 at,
        Picture? icon = null,
        bool facing = false,
        string? name = null,
        string text = "00"
    )
    {
        var pill = new Node(name ?? (side == Side.Red ? "redScore" : "blueScore"))
        {
            Position = at,
            Size = PillSize,
            Rotation = facing && side == Side.Blue ? 180 : 0,
        };
        pill.Add(KitArt.Pill.For(side));
        var value = new Node("value") { Size = new(icon == null ? 170 : 110, 80), Position = new(icon == null ? 0 : 30, 4) };
        if (icon != null)
            pill.Add(new Node("icon") { Position = new(-50, 4), Size = new(64, 58) }).Add(new Sprite(icon) { PreserveAspect = true });
        var score = value.Add(Text(text, 66));
        pill.Add(value);
        return (pill, score);
    }

    /// <summary>Side of the clock face, in canvas units.</summary>
    public const float ClockSize = 190;

    /// <summary>The match clock: a cream face with a ticking hand and the seconds in ink.</summary>
    public static (Node clock, Label time) Clock(Vector2 at = default, string text = "30", float size = ClockSize, string name = "clock")
    {
        float k = size / ClockSize;
        var clock = new Node(name) { Position = at, Size = new(size, size) };
        clock.Add(KitArt.Clock);
        var time = new Node("time") { Size = new Vector2(124, 84) * k, Position = new(0, -6 * k) };
        var label = time.Add(InkText(text, MathF.Max(Label.SmallestFontSize, 68 * k)));
        clock.Add(time);
        return (clock, label);
    }

    /// <summary>Size of a mascot, in canvas units.</summary>
    public static readonly Vector2 MascotSize = new(260, 240);

    /// <summary>A side's mascot in a mood; it breathes and, when happy, blinks now and then.</summary>
    public static MascotLook Mascot(Side side, Mood mood = Mood.Happy, string? name = null)
    {
        var node = new Node(name ?? (side == Side.Red ? "redMascot" : "blueMascot")) { Size = MascotSize };
        var body = node.Add(
            new Node("body")
            {
                Size = MascotSize,
                Pivot = new(0.5f, 0.1f),
                Position = new(0, -MascotSize.Y * 0.4f),
            }
        );
        var sprite = body.Add(new Sprite(KitArt.Mascot(mood).For(side)));
        return node.Add(
            new MascotLook
            {
                Side = side,
                Sprite = sprite,
                Mood = mood,
            }
        );
    }

    /// <summary>The tap of buttons and tiles, through the shell's sound switch.</summary>
    public static void Tap() => SoundUtil.Instance.PlaySoundClip(ESoundName.game_sound_tap, 1);

    /// <summary>The tap clip itself, for code that plays through its own source.</summary>
    public static Clip TapClip => Clips.Load(InterfaceSounds.Path(ESoundName.game_sound_tap))!;
}
