/*
 * Provides the shell's colours and builds its buttons, cards, icons, texts and generated banners.
 * One group of methods writes SVG text and passes it through Cached, which keeps the resulting
 * pictures in a shared dictionary behind a lock; the other group builds new nodes that show those
 * pictures, so pictures are shared while nodes belong to the caller. A cache key must name each
 * input that changes the drawing, or a call could get a picture made for other inputs. Tones enter
 * the keys by their base colour alone, so two tones need different bases. Button makers return a
 * node carrying a Button, and the caller places it and hooks up the click.
 */
using System.Globalization;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>A colour family: the base tone, one darker tone and one highlight.</summary>
public readonly record struct Tone(Color Base, Color Dark, Color Light)
{
    public static readonly Tone Sun = new(KitColors.Yellow, KitColors.YellowDark, KitColors.YellowLight);
    public static readonly Tone Grass = new(KitColors.Green, KitColors.GreenDark, KitColors.GreenLight);
    public static readonly Tone Grape = new(KitColors.Purple, KitColors.PurpleDark, KitColors.PurpleLight);
    /// <summary>
    /// The highlight of this family is plain white.
    /// </summary>
    public static readonly Tone Cream = new(KitColors.Cream, KitColors.CreamDark, KitColors.White);
    public static readonly Tone Red = new(PlayerPalette.RedBase, PlayerPalette.RedDark, PlayerPalette.RedLight);
    public static readonly Tone Blue = new(PlayerPalette.BlueBase, PlayerPalette.BlueDark, PlayerPalette.BlueLight);
    public static readonly Tone Slate = new(Color.Hex("#859DAC"), Color.Hex("#5E7485"), Color.Hex("#C3D2DB"));

    /// <summary>
    /// Any side other than Red gets the blue family.
    /// </summary>
    public static Tone Of(Side side) => side == Side.Red ? Red : Blue;
}

/// <summary>
/// The shell's own chunky pieces: pill buttons, cream panels, icons and text (the mascots are the kit's). Every picture is SVG
/// made here and kept once per size; a piece is a small tree that a template adds where it wants it.
/// </summary>
public static class Look
{
    public static readonly Color Ink = Palette.Ink;

    /// <summary>The home's night sky behind the list.</summary>
    public static readonly Color Night = KitColors.Night;

    /// <summary>The darker band of the night sky, under the buttons.</summary>
    public static readonly Color NightDark = Color.Hex("#221E45");

    /// <summary>The ink outline of every piece, in canvas units.</summary>
    public const float OutlineWidth = 8;

    /// <summary>How far a piece's shadow falls below it, in canvas units.</summary>
    public const float ShadowDrop = 12;

    /// <summary>
    /// Reached only through Cached, under its lock. Nothing removes entries, so each distinct size,
    /// colour and radius adds a picture that stays for the life of the process.
    /// </summary>
    static readonly Dictionary<string, Picture> pictures = [];

    /// <summary>
    /// SVG needs a point as decimal sign, so the invariant culture is used; a culture with a
    /// decimal comma would break the coordinates. Values are rounded to two decimals, and whole
    /// numbers have none: 120.4 stays "120.4" and 4 becomes "4".
    /// </summary>
    static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static string H(Color c) => c.ToHex();

    /// <summary>
    /// The drawing function runs only when the key is missing, so a repeated call costs a lookup
    /// and the text of the key.
    /// </summary>
    static Picture Cached(string key, Func<string> svg)
    {
        // Scenes may be built on several threads at once (a background load, tests side by side).
        lock (pictures)
        {
            // Drawing happens inside the lock, so two threads that want the same new picture get
            // one instance instead of making it twice. The price is that other threads wait
            // meanwhile, so the svg function should stay quick.
            if (!pictures.TryGetValue(key, out var p))
                pictures[key] = p = Picture.FromSvg(key, svg());
            return p;
        }
    }

    /// <summary>A chunky pill or slab: a drop shadow, a darker lip, the face, a highlight streak and the ink outline.</summary>
    public static Picture Slab(Vector2 size, Tone tone, float radius = 48) =>
        Cached(
            $"slab{size}{tone.Base.ToHex()}{radius}",
            () =>
            {
                // The outline is centred on the rectangle's edge, so the body is inset by half its
                // width, and ShadowDrop is kept free below. For 360 by 160: bw is 352, bh is 160 -
                // 12 - 8 = 140, and r is min(48, 74) = 48. The cap on r makes a low slab a pill
                // with round ends.
                float w = size.X,
                    h = size.Y,
                    o = OutlineWidth,
                    r = Math.Min(radius, (h - ShadowDrop) / 2),
                    bw = w - o,
                    bh = h - ShadowDrop - o;
                // SVG paints in document order: shadow, dark body, face, streak, outline. The face
                // covers only 86% of the body's height, so for a body of 140 it is 120.4 high and
                // the dark tone shows below it as a lip of 19.6. The outline comes last so that it
                // covers the edges of the others.
                return $"""
                    <svg xmlns="http://www.w3.org/2000/svg" width="{N(w)}" height="{N(h)}" viewBox="0 0 {N(w)} {N(h)}">
                      <rect x="{N(o / 2)}" y="{N(o / 2 + ShadowDrop)}" width="{N(bw)}" height="{N(bh)}" rx="{N(r)}" fill="{H(
                        Ink
                    )}" opacity="{N(Palette.ShadowAlpha)}"/>
                      <rect x="{N(o / 2)}" y="{N(o / 2)}" width="{N(bw)}" height="{N(bh)}" rx="{N(r)}" fill="{H(tone.Dark)}"/>
                      <rect x="{N(o / 2)}" y="{N(o / 2)}" width="{N(bw)}" height="{N(bh * 0.86f)}" rx="{N(r)}" fill="{H(tone.Base)}"/>
                      <path d="M{N(o / 2 + r * 0.9f)} {N(o / 2 + 20)}h{N(Math.Min(bw * 0.3f, 150))}" stroke="{H(
                        tone.Light
                    )}" stroke-width="12" stroke-linecap="round"/>
                      <rect x="{N(o / 2)}" y="{N(o / 2)}" width="{N(bw)}" height="{N(bh)}" rx="{N(r)}" fill="none" stroke="{H(
                        Ink
                    )}" stroke-width="{N(o)}" stroke-linejoin="round"/>
                    </svg>
                    """;
            }
        );

    /// <summary>A flat card: a soft shadow, a fill, an inner rim and the ink outline.</summary>
    public static Picture Card(Vector2 size, Color fill, float radius = 44) =>
        Cached(
            $"card{size}{fill.ToHex()}{radius}",
            () =>
            {
                // Same insets as Slab: a card of 940 by 1100 has a body of 932 by 1080. The radius
                // is used as given, without Slab's cap.
                float w = size.X,
                    h = size.Y,
                    o = OutlineWidth,
                    bw = w - o,
                    bh = h - ShadowDrop - o;
                // Fill and outline share one rectangle here, as nothing is painted between them.
                // The faint bar near the bottom keeps 8 units from the outline's inner edge on
                // both sides: in a card 940 wide it runs from 16 to 924, inside edges at 8 and
                // 932.
                return $"""
                    <svg xmlns="http://www.w3.org/2000/svg" width="{N(w)}" height="{N(h)}" viewBox="0 0 {N(w)} {N(h)}">
                      <rect x="{N(o / 2)}" y="{N(o / 2 + ShadowDrop)}" width="{N(bw)}" height="{N(bh)}" rx="{N(radius)}" fill="{H(
                        Ink
                    )}" opacity="{N(Palette.ShadowAlpha)}"/>
                      <rect x="{N(o / 2)}" y="{N(o / 2)}" width="{N(bw)}" height="{N(bh)}" rx="{N(radius)}" fill="{H(fill)}" stroke="{H(
                        Ink
                    )}" stroke-width="{N(o)}" stroke-linejoin="round"/>
                      <rect x="{N(o + 8)}" y="{N(bh - 14)}" width="{N(bw - 2 * o - 8)}" height="10" rx="5" fill="{H(Ink)}" opacity="0.07"/>
                    </svg>
                    """;
            }
        );

    /// <summary>A node of that size showing a picture stretched over it.</summary>
    public static Node Pic(string name, Picture picture, Vector2 size, Vector2 at = default)
    {
        var node = new Node(name) { Size = size, Position = at };
        // The picture is stretched to the node, so a size with other proportions than the
        // picture's distorts it.
        node.Add(new Sprite(picture));
        return node;
    }

    /// <summary>A text: white with an ink outline on colour, or plain ink on cream.</summary>
    public static Label Text(Node into, string text, float size, bool onColour = true, Color? colour = null)
    {
        // The label goes on the given node itself, whose size is the space the text shrinks to
        // fit. On colour the outline is a ninth of the font size but at least 6: size 90 gives 10,
        // size 40 gives 6. Passing a colour changes only the letters; whether there is an outline
        // still depends on onColour.
        var label = into.Add(
            new Label(text)
            {
                FontSize = size,
                ShrinkToFit = true,
                Color = colour ?? (onColour ? Color.White : Ink),
                OutlineWidth = onColour ? Math.Max(6, size / 9) : 0,
            }
        );
        return label;
    }

    /// <summary>A text node of a size, at a place.</summary>
    public static Label TextNode(Node parent, string name, string text, Vector2 size, Vector2 at, float fontSize, bool onColour = true)
    {
        // Returns the label, not the node; callers that need the node go through its Node
        // property.
        var node = parent.Add(new Node(name) { Size = size, Position = at });
        return Text(node, text, fontSize, onColour);
    }

    /// <summary>A pill button with a label and an optional icon to its left; the face lifts with its lip when pressed.</summary>
    public static Node PillButton(string name, Vector2 size, Tone tone, string text, float fontSize = 64, Picture? icon = null)
    {
        // The slab is made at the node's exact size, so its outline and corners aren't stretched.
        var node = new Node(name) { Size = size };
        node.Add(new Sprite(Slab(size, tone)));
        // The shadow and the lip take up the bottom of the slab, which puts the middle of the face
        // above the middle of the node. Icon and label are raised by 12 / 2 + 4 = 10 to look
        // centred on it.
        float lift = ShadowDrop / 2 + 4;
        if (icon != null)
        {
            // For a button of 360 by 160 the icon is 88 square and centred at -180 + 44 + 34 =
            // -102, so its left edge is 34 in from the button's.
            float s = size.Y * 0.55f;
            node.Add(Pic("icon", icon, new(s, s), new(-size.X / 2 + s * 0.5f + 34, lift)));
            // In the same example the label is 360 - 88 - 90 = 182 wide and centred at 58,
            // spanning -33 to 149: 25 clear of the icon and 31 short of the right edge.
            var label = node.Add(new Node("label") { Size = new(size.X - s - 90, size.Y * 0.6f), Position = new(s / 2 + 14, lift) });
            Text(label, text, fontSize);
        }
        else if (text.Length > 0)
        {
            // Without an icon the label is centred, with 30 free on either side. With neither icon
            // nor text no "label" child exists, so code that looks it up must pass a caption.
            var label = node.Add(new Node("label") { Size = new(size.X - 60, size.Y * 0.6f), Position = new(0, lift) });
            Text(label, text, fontSize);
        }
        node.Add(new Button());
        return node;
    }

    /// <summary>A square button carrying only an icon.</summary>
    public static Node IconButton(string name, float size, Tone tone, Picture icon)
    {
        var node = new Node(name) { Size = new(size, size) };
        node.Add(new Sprite(Slab(new(size, size), tone, radius: 34)));
        // Raised by 12 / 2 + 2 = 8 to sit on the slab's face, as in PillButton.
        node.Add(Pic("icon", icon, new(size * 0.56f, size * 0.56f), new(0, ShadowDrop / 2 + 2)));
        node.Add(new Button());
        return node;
    }

    /// <summary>The round close button of a panel's corner.</summary>
    public static Node CloseButton(string name = "btnClose")
    {
        // Matches the fixed 120-unit drawing that Round makes, which is why Round needs no size in
        // its key. HitAsCircle keeps the empty corners of the square from taking taps.
        const float size = 120;
        var node = new Node(name) { Size = new(size, size), HitAsCircle = true };
        node.Add(new Sprite(Round(Tone.Red)));
        // The 5 units up match the face in Round, whose centre is drawn at -5; SVG counts y
        // downwards and nodes count it upwards.
        node.Add(Pic("x", Icon("close"), new(54, 54), new(0, 5)));
        node.Add(new Button());
        return node;
    }

    /// <summary>A round button face.</summary>
    public static Picture Round(Tone tone) =>
        Cached(
            $"round{tone.Base.ToHex()}",
            () =>
                $"""
                    <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="-60 -60 120 120">
                      <circle cx="0" cy="6" r="52" fill="{H(Ink)}" opacity="{N(Palette.ShadowAlpha)}"/>
                      <circle cx="0" cy="0" r="52" fill="{H(tone.Dark)}"/>
                      <circle cx="0" cy="-5" r="47" fill="{H(tone.Base)}"/>
                      <path d="M-28 -30q14-12 30-12" stroke="{H(tone.Light)}" stroke-width="9" fill="none" stroke-linecap="round"/>
                      <circle cx="0" cy="0" r="52" fill="none" stroke="{H(Ink)}" stroke-width="8"/>
                    </svg>
                    """
        );

    /// <summary>The full-screen dimmer behind a dialog; it takes the taps that would fall through.</summary>
    public static Node Dimmer(float alpha = 0.62f)
    {
        // Has no size of its own; the caller stretches it over the area to be covered.
        var node = new Node("dim");
        node.Add(new Shape { Fill = Ink.WithAlpha(alpha) });
        // There is no Button here, so the node is marked hittable to catch taps itself.
        node.Hittable = true;
        return node;
    }

    /// <summary>The kit's mascot of a side, in a mood.</summary>
    public static Picture Mascot(Side side, Mood mood) => KitArt.Mascot(side, mood);

    /// <summary>A white icon with an ink outline, drawn on a 100-unit square.</summary>
    public static Picture Icon(string name) =>
        Cached(
            "icon" + name,
            () =>
            {
                string ink = H(Ink);
                // Shared stroke attributes, so that the icons keep one outline weight.
                string line = $"stroke=\"{ink}\" stroke-width=\"8\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";
                // Icons made of open strokes, such as "close", draw the path twice: ink at width
                // 30, then white at 14, which leaves 8 of ink showing on each side. An unknown
                // name doesn't fail but gives a plain circle, cached under that name, so a
                // misspelt name shows up only on screen.
                string body = name switch
                {
                    "close" =>
                        $"""<path d="M22 22L78 78M78 22L22 78" stroke="{ink}" stroke-width="30" stroke-linecap="round"/><path d="M22 22L78 78M78 22L22 78" stroke="#fff" stroke-width="14" stroke-linecap="round"/>""",
                    "gear" =>
                        $"""<path d="M43 6h14l3 13 10 5 12-7 10 10-7 12 5 10 13 3v14l-13 3-5 10 7 12-10 10-12-7-10 5-3 13H43l-3-13-10-5-12 7-10-10 7-12-5-10-13-3V43l13-3 5-10-7-12 10-10 12 7 10-5z" fill="#fff" {line}/><circle cx="50" cy="50" r="14" fill="{H(Tone.Grape.Base)}" {line}/>""",
                    "share" =>
                        $"""<path d="M30 50L70 26M30 50L70 74" stroke="{ink}" stroke-width="22" stroke-linecap="round"/><path d="M30 50L70 26M30 50L70 74" stroke="#fff" stroke-width="8" stroke-linecap="round"/><circle cx="28" cy="50" r="15" fill="#fff" {line}/><circle cx="72" cy="24" r="15" fill="#fff" {line}/><circle cx="72" cy="76" r="15" fill="#fff" {line}/>""",
                    "dice" =>
                        $"""<rect x="10" y="10" width="80" height="80" rx="20" fill="#fff" {line}/><circle cx="32" cy="32" r="8" fill="{ink}"/><circle cx="68" cy="32" r="8" fill="{ink}"/><circle cx="50" cy="50" r="8" fill="{ink}"/><circle cx="32" cy="68" r="8" fill="{ink}"/><circle cx="68" cy="68" r="8" fill="{ink}"/>""",
                    "star" =>
                        $"""<path d="M50 6l13 28 30 4-22 21 6 30-27-15-27 15 6-30L7 38l30-4z" fill="{H(Tone.Sun.Base)}" {line}/><path d="M36 38l8-2" stroke="{H(Tone.Sun.Light)}" stroke-width="7" stroke-linecap="round"/>""",
                    "starOff" => $"""<path d="M50 6l13 28 30 4-22 21 6 30-27-15-27 15 6-30L7 38l30-4z" fill="#D9CDB8" {line}/>""",
                    "lock" =>
                        $"""<path d="M32 44V32a18 18 0 0 1 36 0v12" fill="none" stroke="{ink}" stroke-width="22"/><path d="M32 44V32a18 18 0 0 1 36 0v12" fill="none" stroke="#fff" stroke-width="8"/><rect x="18" y="42" width="64" height="48" rx="12" fill="{H(Tone.Sun.Base)}" {line}/><circle cx="50" cy="64" r="7" fill="{ink}"/>""",
                    "robot" =>
                        $"""<path d="M50 8v14" {line}/><circle cx="50" cy="10" r="7" fill="{H(Tone.Sun.Base)}" {line}/><rect x="14" y="24" width="72" height="60" rx="20" fill="#fff" {line}/><circle cx="36" cy="52" r="9" fill="{ink}"/><circle cx="64" cy="52" r="9" fill="{ink}"/><path d="M38 70h24" {line}/><rect x="4" y="44" width="10" height="20" rx="5" fill="#fff" {line}/><rect x="86" y="44" width="10" height="20" rx="5" fill="#fff" {line}/>""",
                    "partner" =>
                        $"""<circle cx="32" cy="34" r="16" fill="#fff" {line}/><circle cx="68" cy="34" r="16" fill="#fff" {line}/><path d="M8 88q0-30 24-30t24 30z" fill="#fff" {line}/><path d="M44 88q0-30 24-30t24 30z" fill="#fff" {line}/>""",
                    "sound" =>
                        $"""<path d="M12 38h18l24-20v64L30 62H12z" fill="#fff" {line}/><path d="M66 34q12 16 0 32M78 24q22 26 0 52" fill="none" {line}/>""",
                    "shake" =>
                        $"""<rect x="30" y="10" width="40" height="80" rx="10" fill="#fff" {line}/><path d="M42 76h16" {line}/><path d="M16 30l-8 10 8 10-8 10 8 10M84 30l8 10-8 10 8 10-8 10" fill="none" {line}/>""",
                    "fps" =>
                        $"""<circle cx="50" cy="54" r="38" fill="#fff" {line}/><path d="M50 54l18-20" {line}/><path d="M40 10h20" {line}/><circle cx="50" cy="54" r="6" fill="{ink}"/>""",
                    "mail" =>
                        $"""<rect x="8" y="20" width="84" height="60" rx="12" fill="#fff" {line}/><path d="M12 26l38 30 38-30" fill="none" {line}/>""",
                    "page" => $"""<path d="M20 8h40l20 20v64H20z" fill="#fff" {line}/><path d="M34 46h32M34 62h32M34 78h20" {line}/>""",
                    "heart" =>
                        $"""<path d="M50 88C20 66 8 50 8 34A20 20 0 0 1 50 24A20 20 0 0 1 92 34C92 50 80 66 50 88Z" fill="{H(Tone.Red.Base)}" {line}/><path d="M24 32q4-8 12-8" stroke="{H(Tone.Red.Light)}" stroke-width="7" fill="none" stroke-linecap="round"/>""",
                    "video" =>
                        $"""<rect x="6" y="22" width="64" height="56" rx="12" fill="#fff" {line}/><path d="M70 44l24-14v40L70 56z" fill="#fff" {line}/>""",
                    "play" => $"""<path d="M28 14l56 36-56 36z" fill="#fff" {line}/>""",
                    _ => $"""<circle cx="50" cy="50" r="30" fill="#fff" {line}/>""",
                };
                // The view box reaches 4 units beyond the 100-unit square on each side, room for
                // half of the 8-wide outline on shapes that touch the edge.
                return $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="-4 -4 108 108">{body}</svg>""";
            }
        );

    /// <summary>A spiky burst badge, for "VS" and the winner's flash.</summary>
    public static Picture Burst(Tone tone, int points = 10) =>
        Cached(
            $"burst{tone.Base.ToHex()}{points}",
            () =>
            {
                var d = new System.Text.StringBuilder("M");
                // Two corners per point: even ones are the tips at radius 92, odd ones the notches
                // at 70.
                for (int i = 0; i < points * 2; i++)
                {
                    // Starts at -90 degrees, which is the top because SVG's y runs downwards. With
                    // 10 points the corners are 18 degrees apart: the first is at (0, -92), the
                    // second at about (21.63, -66.57).
                    float a = MathF.PI * i / points - MathF.PI / 2,
                        r = i % 2 == 0 ? 92 : 70;
                    d.Append(CultureInfo.InvariantCulture, $"{N(r * MathF.Cos(a))} {N(r * MathF.Sin(a))}L");
                }
                // Each corner was written with an "L" after it; the last one has no corner to lead
                // to and is cut off before "Z" closes the path.
                d.Length--;
                d.Append('Z');
                // The sizes just fit the view box of 100 each way: a tip at 92 plus half the
                // stroke reaches 96, and the shadow, moved down by 8, reaches 100.
                return $"""
                    <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="-100 -100 200 200">
                      <path d="{d}" fill="{H(Ink)}" opacity="{N(Palette.ShadowAlpha)}" transform="translate(0 8)"/>
                      <path d="{d}" fill="{H(tone.Base)}" stroke="{H(Ink)}" stroke-width="8" stroke-linejoin="round"/>
                      <circle r="52" fill="{H(tone.Light)}" opacity="0.45"/>
                    </svg>
                    """;
            }
        );

    /// <summary>A soft radial ray fan behind a celebrating piece.</summary>
    public static Picture Rays(Color colour) =>
        Cached(
            $"rays{colour.ToHex()}",
            () =>
            {
                var s = new System.Text.StringBuilder();
                for (int i = 0; i < 12; i++)
                {
                    // Each of the 12 rays begins 30 degrees after the last and is 15 wide, so rays
                    // and gaps are equal: the second runs from 30 to 45 degrees.
                    float a0 = MathF.Tau * i / 12,
                        a1 = a0 + MathF.Tau / 24;
                    s.Append(
                        CultureInfo.InvariantCulture,
                        $"<path d=\"M0 0L{N(500 * MathF.Cos(a0))} {N(500 * MathF.Sin(a0))}L{N(500 * MathF.Cos(a1))} {N(500 * MathF.Sin(a1))}Z\"/>"
                    );
                }
                // The opacity is set on the group, so every ray gets the same faintness from one
                // place.
                return $"""<svg xmlns="http://www.w3.org/2000/svg" width="1000" height="1000" viewBox="-500 -500 1000 1000"><g fill="{H(colour)}" opacity="0.35">{s}</g></svg>""";
            }
        );

    /// <summary>A generated tile picture for a game without a banner: its initials on a striped field of its own colour.</summary>
    public static Node GeneratedBanner(string gameName, string title, Vector2 size)
    {
        // The position in this array decides a game's colour, so reordering it or changing its
        // length recolours existing tiles.
        Tone[] tones = [Tone.Sun, Tone.Grass, Tone.Grape, Tone.Blue, Tone.Red];
        // Computed by hand because string.GetHashCode differs between runs in .NET, and a game's
        // tile should keep its look. For "ab" it is 97 * 31 + 98 = 3105; an empty name gives 0.
        // Long names overflow and wrap round, possibly to a negative number.
        int hash = 0;
        foreach (char c in gameName)
            hash = hash * 31 + c;
        // The cast to uint keeps the index from being negative: -1 becomes 4294967295, which
        // leaves 0 and picks Sun. The 3105 of the example also leaves 0.
        var tone = tones[(int)((uint)hash % tones.Length)];
        var root = Banner.Frame(size);
        root.Add(new Node("field") { Size = size }).Add(new Shape { Fill = tone.Base });
        // The remainder keeps the hash's sign, so the turn lies between -29 and 29 degrees; 3105
        // gives 15. The square is 1.6 times the banner's width so that the fan extends past its
        // sides.
        root.Add(new Node("rays") { Size = new(size.X * 1.6f, size.X * 1.6f), Rotation = hash % 30 }).Add(new Sprite(Rays(tone.Light)));
        var badge = root.Add(new Node("badge") { Size = new(size.Y * 0.7f, size.Y * 0.7f) });
        // Tones compare by value. The badge is yellow except on the yellow field, where it would
        // hardly stand out.
        badge.Add(new Sprite(Burst(tone == Tone.Sun ? Tone.Grape : Tone.Sun)));
        // Takes the first letters of at most two words: "Tug of war" gives "TO" and "chess" gives
        // "C". Dropping empty entries is what makes w[0] valid when the title has doubled or outer
        // spaces.
        string initials = string.Concat(
            title.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(2).Select(w => char.ToUpperInvariant(w[0]))
        );
        var text = badge.Add(new Node("initials") { Size = new(size.Y * 0.5f, size.Y * 0.32f) });
        // A title that is empty or only spaces gives no initials, and a question mark is shown
        // instead.
        Text(text, initials.Length > 0 ? initials : "?", size.Y * 0.26f);
        return root;
    }
}
