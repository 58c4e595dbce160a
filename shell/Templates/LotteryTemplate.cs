/*
 * Builds the lottery dialog and draws the pictures it spins through. Build lays out a masked
 * window with a strip of icons, the buttons and a hidden result box, then gives the reel's parts
 * to LuckSkinBoxMg and that component, with the buttons and texts, to SkinLuckDialog. Skins draws
 * a piece once in red through SkinSvg, recolours it for each tone and caches the list, so later
 * builds reuse the same pictures. A skin's number is its place in SkinTones throughout.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The skin lottery's tree and its eighteen skin pictures: six colourways of each skinned game's piece.</summary>
public static class LotteryTemplate
{
    /// <summary>
    /// The order is the skin number, 0 for red to 5 for slate. Reordering changes which colour a
    /// skin number shows, and the strip below counts on there being six.
    /// </summary>
    static readonly Tone[] SkinTones = [Tone.Red, Tone.Blue, Tone.Sun, Tone.Grass, Tone.Grape, Tone.Slate];
    static readonly Vector2 WindowSize = new(840, 300);
    const float IconSize = 220;

    public static Node Build()
    {
        var frame = DialogFrame.Build(ActivityUrls.SkinLuckDialog, new(960, 1300), "LUCKY SKIN", Tone.Grape);
        var panel = frame.Panel;
        var tips = Look.TextNode(
            panel,
            "tips",
            "Watch a video and spin for a new look for this run!",
            new(820, 140),
            new(0, 420),
            46,
            onColour: false
        );
        tips.Wrap = true;

        var window = panel.Add(new Node("window") { Size = WindowSize, Position = new(0, 130) });
        window.Add(Shape.Rounded(Look.Night, 36));
        // Uses the same corner radius as the window's shape, so that icons are cut off along its
        // rounded edge.
        window.Add(new Mask { CornerRadius = 36 });
        // Reel and strip have no width, so their centres and side edges coincide and an icon's x
        // is simply its distance from that point.
        var reel = window.Add(new Node("runBox") { Size = new(0, WindowSize.Y) });
        var strip = reel.Add(new Node("ListBox") { Size = new(0, WindowSize.Y) });
        var car = Skins("car");
        // Twelve icons are two rounds of the six colours, so icon 6 repeats icon 0, 1566 units
        // further on. Icons 220 wide at steps of 261 leave gaps of 41. The start is offset by
        // SpinEndX, so a strip moved to x = SpinEndX has icon 0 in the middle; keep the two tied
        // together.
        for (int i = 0; i < 12; i++)
        {
            var ico = strip.Add(
                new Node("ico" + i) { Size = new(IconSize, IconSize), Position = new(-LuckSkinBoxMg.SpinEndX + i * 261, 0) }
            );
            ico.Add(new Sprite(car[i % 6]));
        }
        // A sibling of the window and not a child, so the mask does not cut into the outline.
        panel
            .Add(new Node("windowFrame") { Size = WindowSize, Position = window.Position })
            .Add(Shape.Rounded(Color.Clear, 36, Look.Ink, 10));
        // The window's top edge is at 280 and the pointer covers 340 to 260. Its tip, 72 down in
        // the drawing, lands at 268, just inside the window.
        panel.Add(new Node("pointer") { Size = new(90, 80), Position = new(0, 300) }).Add(new Sprite(Pointer()));

        var video = panel.Add(Look.PillButton("btnVideo", new(640, 180), Tone.Grass, "WATCH & SPIN", 62, Look.Icon("video")));
        video.Position = new(0, -120);
        var close = panel.Add(Look.PillButton("btnNo", new(420, 140), Tone.Slate, "NO THANKS", 50));
        close.Position = new(0, -330);

        // Hidden at first, and large enough to cover the tips, reel and buttons when shown,
        // leaving a margin of 20 at the sides and 30 at the top and bottom.
        var result = panel.Add(new Node("getSkinBox") { Size = panel.Size - new Vector2(40, 60), Active = false });
        result.Add(Shape.Rounded(Look.Night.WithAlpha(0.96f), 54));
        var halo = result.Add(new Node("halo") { Size = new(760, 760), Position = new(0, 150) });
        var haloSprite = halo.Add(new Sprite(Look.Rays(Tone.Sun.Light)));
        var prize = result.Add(new Node("skin") { Size = new(380, 380), Position = new(0, 150) });
        // The first car only fills the sprite at the start; LuckSkinBoxMg receives the sprite as
        // skinImg along with the picture lists.
        var prizeSprite = prize.Add(new Sprite(car[0]));
        var got = Look.TextNode(result, "got", "NEW LOOK!", new(700, 120), new(0, -170), 96);
        var ok = result.Add(Look.PillButton("btnOk", new(440, 170), Tone.Sun, "OK", 76));
        ok.Position = new(0, -400);
        result.Add(new skinImgAni { imgRt = halo, skinImg = haloSprite });

        var reelMg = panel.Add(
            new LuckSkinBoxMg
            {
                runBoxRt = reel,
                ListBoxRt = strip,
                skinImg = prizeSprite,
                getSkinBoxGo = result,
                carSprList = car,
                javelinSprList = Skins("javelin"),
                brawlHeroesSprList = Skins("brawl"),
            }
        );
        // The frame's corner button is switched off because this dialog closes through its own NO
        // THANKS button, passed below as btnClose.
        frame.Close.Active = false;
        frame.Wire(
            new SkinLuckDialog
            {
                mLuckSkinBoxMg = reelMg,
                btnVideo = video,
                btnClose = close,
                btnOk = ok,
                titleTxt = frame.Title,
                tipsTxt = tips,
                btnTxt = video.Find("label")!.Require<Label>(),
                closeTxt = close.Find("label")!.Require<Label>(),
                gotTxt = got,
                okTxt = ok.Find("label")!.Require<Label>(),
            }
        );
        return frame.Root;
    }

    /// <summary>
    /// A triangle pointing down. Its corners keep 8 units from the top and sides, which leaves room
    /// for the half of the outline that falls outside the path.
    /// </summary>
    static Picture Pointer() =>
        Picture.FromSvg(
            "lotteryPointer",
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="90" height="80" viewBox="0 0 90 80"><path d="M8 8H82L45 72Z" fill="{Tone.Sun.Base.ToHex()}" stroke="{Look.Ink.ToHex()}" stroke-width="8" stroke-linejoin="round"/></svg>"""
        );

    /// <summary>
    /// Finished lists by piece name, kept for the whole run. Callers receive the cached list
    /// itself, so they must not alter it.
    /// </summary>
    static readonly Dictionary<string, IReadOnlyList<Picture>> skins = [];

    /// <summary>The six colourways of a piece, in skin order.</summary>
    public static IReadOnlyList<Picture> Skins(string piece)
    {
        // The lock is held while drawing too, so two callers asking for the same new piece cannot
        // both build it, and the dictionary is not read during a write.
        lock (skins)
        {
            if (skins.TryGetValue(piece, out var made))
                return made;
            var red = Picture.FromSvg("skin" + piece, SkinSvg(piece));
            // The map lists just the three shades of red; for skin 0 each maps to itself. A part
            // meant to change colour must be drawn in exactly one of these shades.
            var list = SkinTones
                .Select(t =>
                    red.Recolour(
                        new Dictionary<Color, Color>
                        {
                            [Tone.Red.Base] = t.Base,
                            [Tone.Red.Dark] = t.Dark,
                            [Tone.Red.Light] = t.Light,
                        }
                    )
                )
                .ToList();
            skins[piece] = list;
            return list;
        }
    }

    static string SkinSvg(string piece)
    {
        // The fills come from the same red tone that Skins uses as its keys, so drawing and
        // recolouring stay matched if the palette changes.
        string ink = Look.Ink.ToHex(),
            b = Tone.Red.Base.ToHex(),
            d = Tone.Red.Dark.ToHex(),
            l = Tone.Red.Light.ToHex();
        string line = $"stroke=\"{ink}\" stroke-width=\"8\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";
        // "brawl" has no case of its own and takes the last one, as would any unknown name, which
        // gives that figure and not an error.
        string body = piece switch
        {
            "car" => $"""
                <ellipse cx="110" cy="176" rx="84" ry="12" fill="{ink}" opacity="0.22"/>
                <path d="M30 140V112q0-14 14-18l22-6 20-30q6-8 16-8h40q10 0 16 8l22 30q26 4 26 24v28z" fill="{b}" {line}/>
                <path d="M84 66h26v26H72zM120 66h22l14 26h-36z" fill="{l}" {line}/>
                <path d="M30 132h162v8H30z" fill="{d}"/>
                <circle cx="66" cy="148" r="22" fill="{ink}"/><circle cx="66" cy="148" r="9" fill="#fff"/>
                <circle cx="158" cy="148" r="22" fill="{ink}"/><circle cx="158" cy="148" r="9" fill="#fff"/>
                """,
            "javelin" => $"""
                <ellipse cx="110" cy="190" rx="70" ry="10" fill="{ink}" opacity="0.22"/>
                <path d="M40 190L190 30" stroke="{ink}" stroke-width="18" stroke-linecap="round"/><path d="M40 190L190 30" stroke="#F0D9A8" stroke-width="8" stroke-linecap="round"/>
                <path d="M190 30l-30 6 24 22z" fill="#D0D6E0" {line}/>
                <circle cx="100" cy="118" r="62" fill="{b}" {line}/>
                <path d="M56 96q44-14 88 0l6 16q-50-14-100 0z" fill="{l}" {line}/>
                <circle cx="82" cy="124" r="9" fill="{ink}"/><circle cx="118" cy="124" r="9" fill="{ink}"/>
                <path d="M84 148q16 12 32 0" fill="none" {line}/>
                """,
            _ => $"""
                <ellipse cx="110" cy="196" rx="70" ry="10" fill="{ink}" opacity="0.22"/>
                <path d="M40 96l-26-30 30 6z M180 96l26-30-30 6z" fill="{d}" {line}/>
                <circle cx="110" cy="120" r="72" fill="{b}" {line}/>
                <path d="M50 84q60-24 120 0l8 22q-68-22-136 0z" fill="{d}" {line}/>
                <path d="M78 116l20 8M142 116l-20 8" {line}/>
                <circle cx="90" cy="132" r="9" fill="{ink}"/><circle cx="130" cy="132" r="9" fill="{ink}"/>
                <path d="M92 162h36" {line}/>
                <circle cx="40" cy="160" r="22" fill="{l}" {line}/><circle cx="180" cy="160" r="22" fill="{l}" {line}/>
                """,
        };
        // All pieces share this cream tile. Its outline is centred on the edge and so reaches from
        // 2 to 218, inside the 220 canvas.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="220" height="220" viewBox="0 0 220 220">
              <rect x="6" y="6" width="208" height="208" rx="40" fill="#FFF6E3" {line}/>
              {body}
            </svg>
            """;
    }
}
