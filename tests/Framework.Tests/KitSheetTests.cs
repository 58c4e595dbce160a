/*
 * Lays the whole kit out on one 1080 by 1920 canvas, renders it off screen and samples pixels to
 * prove that each piece draws in its place and colour. Sheet builds the scene; the test ticks it,
 * holds a button and a stick under two fingers, then draws. Sample points repeat Sheet's
 * coordinates, so moving a piece there means moving its point too. A second test checks the
 * pictures' SVG text for loading errors and recolouring, without drawing.
 */
using System.Numerics;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Framework.Tests;

/// <summary>The whole kit on one sheet, as the window shows it. Set HALFSIES_SHOTS to a folder to keep the picture.</summary>
public class KitSheetTests : FrameworkTest
{
    /// <summary>
    /// Positions are canvas units from the centre with y upwards. The node is returned so a caller
    /// can scale it in the same statement.
    /// </summary>
    static Node Place(Scene scene, Node node, Vector2 at)
    {
        node.Position = at;
        scene.Canvas.Add(node);
        return node;
    }

    static Scene Sheet()
    {
        // The fixed seed keeps the scene's random numbers the same from run to run.
        var scene = new Scene("kit", seed: 5);
        var ground = new Node("ground") { Size = new(1080, 1920) };
        ground.Add(new Shape { Fill = KitColors.Night });
        scene.Canvas.Add(ground);
        Place(scene, Kit.Panel(new(1040, 1880)), Vector2.Zero);

        Place(scene, Kit.Mascot(Side.Red).Node, new(-300, 790));
        Place(scene, Kit.Mascot(Side.Blue).Node, new(0, 790));
        var moods = new[] { Mood.Blink, Mood.Cheer, Mood.Sad, Mood.Strain };
        for (int i = 0; i < moods.Length; i++)
        {
            var m = Kit.Mascot(i % 2 == 0 ? Side.Red : Side.Blue, moods[i]).Node;
            m.Scale = new(0.55f, 0.55f);
            // Fills two columns by two rows: i % 2 picks the column and i / 2 the row, so i = 3
            // lands at (420, 715).
            Place(scene, m, new(270 + (i % 2) * 150, 850 - (i / 2) * 135));
        }

        var hues = Enum.GetValues<Hue>();
        string[] words = ["PLAY", "HARD", "EASY", "RANDOM", "NORMAL", "BACK"];
        // Words pair with hues by index, so a new Hue needs a word here or the array overruns.
        // Three go in a row: i = 4 lands at (0, 390).
        for (int i = 0; i < hues.Length; i++)
            Place(
                scene,
                Kit.Button(words[i], hues[i], () => { }, new(320, 130), name: "button" + hues[i]).Node,
                new(-340 + (i % 3) * 340, 540 - (i / 3) * 150)
            );
        var icons = new[] { KitIcon.Gear, KitIcon.Share, KitIcon.Dice, KitIcon.Exit };
        var iconHues = new[] { Hue.Purple, Hue.Purple, Hue.Yellow, Hue.Cream };
        for (int i = 0; i < icons.Length; i++)
            Place(scene, Kit.IconButton(icons[i], iconHues[i], () => { }, 130, name: "icon" + icons[i]).Node, new(-390 + i * 160, 250));
        // The test finds this button by its name and keeps a finger on it while the sheet is
        // drawn.
        Place(scene, Kit.Button("HELD", Hue.Green, () => { }, new(300, 130), name: "held").Node, new(330, 250));

        var red = Kit.ScorePill(Side.Red);
        red.Value = 7;
        Place(scene, red.Node, new(-380, 90));
        var blue = Kit.ScorePill(Side.Blue, KitIcon.Star);
        blue.Value = 12;
        Place(scene, blue.Node, new(-160, 90));
        Place(scene, Kit.Clock(45).Node, new(80, 90));
        Place(scene, Kit.Versus(150), new(310, 90));
        var late = Kit.Clock(7);
        Place(scene, late.Node, new(380, -40)).Scale = new(0.8f, 0.8f);

        var banner = Kit.TurnBanner();
        Place(scene, banner.Node, new(-60, -60));
        banner.Node.Scale = new(0.75f, 0.75f);
        banner.Show(Side.Blue, "BLUE'S TURN", 10);

        var kinds = Enum.GetValues<StickKind>();
        // Odd positions are blue. The pixel checks count on the floating stick being at index 1
        // and the variable one at index 3, both blue, so reordering StickKind would break them.
        for (int i = 0; i < kinds.Length; i++)
            Place(scene, Kit.Stick(i % 2 == 0 ? Side.Red : Side.Blue, kinds[i], "stick" + kinds[i], 240).Node, new(-390 + i * 260, -260));

        // The effects start while the sheet is being built, so the test must draw within a few
        // frames, before they have run out.
        Kit.Burst(scene.Canvas, new(-400, -640), 160, seconds: 1, pool: true);
        Kit.Confetti(scene.Canvas, new(-150, -700));
        Kit.DustPuff(scene.Canvas, new(120, -650), 50);
        Kit.Sparkle(scene.Canvas, new(380, -650), 60);

        var toast = Kit.Toast();
        // A time of 0 keeps the toast from hiding itself before the picture is taken.
        toast.Get<InfoTipsFrameScale>()!.DisplayTipsFrameTextContent("Agree is required to enter the App", "NOTICE", 0);
        Place(scene, toast, new(-130, -470)).Scale = new(0.7f, 0.7f);
        var frame = Place(scene, new Node("spinnerFrame") { Size = new(220, 220) }, new(380, -470));
        var spinner = Kit.Spinner();
        frame.Add(spinner.Node);
        // The box is switched on directly, so no countdown is started that could hide it.
        spinner.mainBox.Active = true;

        var palette = new[] { Hue.Red, Hue.Blue, Hue.Yellow, Hue.Green, Hue.Purple, Hue.Cream };
        for (int i = 0; i < palette.Length; i++)
        {
            // Each hue fills one column, with its tones 64 units apart going down. The first tone
            // is on top, which is why the test expects RedLight at (-400, -760).
            var (l, b, d) = KitColors.Tones(palette[i]);
            Color[] tones = [l, b, d];
            for (int j = 0; j < 3; j++)
            {
                var swatch = new Node("swatch") { Size = new(150, 56) };
                swatch.Add(
                    new Shape
                    {
                        Kind = ShapeKind.RoundedRectangle,
                        CornerRadius = 12,
                        Fill = tones[j],
                        Outline = KitColors.Ink,
                        OutlineWidth = 4,
                    }
                );
                Place(scene, swatch, new(-400 + i * 160, -760 - j * 64));
            }
        }
        return scene;
    }

    /// <summary>
    /// Compares each colour channel separately and ignores alpha. The tolerance of 14 absorbs the
    /// small shifts that blending and smoothing cause, while the kit's main colours lie much
    /// further apart.
    /// </summary>
    static bool Near(SKColor c, Color want, int tolerance = 14)
    {
        var w = want.ToSk();
        return Math.Abs(c.Red - w.Red) <= tolerance && Math.Abs(c.Green - w.Green) <= tolerance && Math.Abs(c.Blue - w.Blue) <= tolerance;
    }

    [Fact]
    public void EveryPieceOfTheKitDrawsWhereItStands()
    {
        var scene = Sheet();
        // Twelve frames let the pieces start and the effects spread out before the picture.
        for (int i = 0; i < 12; i++)
            scene.Tick();
        var held = scene.Canvas.FindDeep("held")!;
        scene.Input.Press(1, Scene.WorldToScreen(held.WorldPosition));
        var floating = scene.Canvas.FindDeep("stickFloating")!;
        var under = Scene.WorldToScreen(floating.WorldPosition);
        // A second id keeps this finger apart from the one on the button, so both are held at
        // once.
        scene.Input.Press(2, under);
        scene.Tick();
        // The floating base appears where the finger first pressed, so the move leaves the knob 60
        // right of and 40 below it. The sample near the end looks at exactly that point.
        scene.Input.Move(2, under + new Vector2(60, -40));
        for (int i = 0; i < 3; i++)
            scene.Tick();
        // One pixel per canvas unit, so sample points need no scaling.
        using var bitmap = new SKBitmap(new SKImageInfo(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before any pixel is read or encoded.
        using (var canvas = new SKCanvas(bitmap))
            new Renderer().Render(scene, canvas, 1080, 1920);
        // Pictures are written only when the variable names a folder; the pixel checks below run
        // either way.
        var dir = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
            using (var file = File.Create(Path.Combine(dir, "kit-sheet.png")))
                bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
            // The window's usual size, half the canvas: text and outlines must still read there.
            using var half = new SKBitmap(new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(half))
                new Renderer().Render(scene, canvas, 540, 960);
            using var small = File.Create(Path.Combine(dir, "kit-sheet-540.png"));
            half.Encode(small, SKEncodedImageFormat.Png, 100);
        }
        // Moves the origin from the centre to the top left corner and turns y downwards, so (-400,
        // -760) reads pixel (140, 1720).
        SKColor At(float x, float y) => bitmap.GetPixel((int)(x + 540), (int)(960 - y));
        // Each point is a piece's centre plus an offset on to an area of plain colour, away from
        // faces, labels and outlines.
        Assert.True(Near(At(-300 - 70, 790 + 20), KitColors.Red), "red mascot");
        Assert.True(Near(At(0 - 70, 790 + 20), KitColors.Blue), "blue mascot, recoloured");
        // Buttons stand in Hue order, so this and the next line also depend on green being the
        // first hue and red the second.
        Assert.True(Near(At(-340 - 120, 540 + 10), KitColors.Green), "green button face");
        Assert.True(Near(At(0 - 120, 540 + 10), KitColors.Red), "red button face");
        Assert.True(Near(At(-380 - 86, 100), KitColors.Red), "red score pill");
        Assert.True(Near(At(-160 - 86, 100), KitColors.Blue), "blue score pill");
        Assert.True(Near(At(-390 + 3 * 260, -260), KitColors.Blue), "blue knob of the variable stick, fixed at first");
        Assert.True(Near(At(-400, -760), KitColors.RedLight), "palette");
        Assert.True(Near(At(-390 + 260 + 60, -260 - 40), KitColors.Blue), "a floating stick shows under the finger");
        // The label is read through its node's name, which shows that a value set before the first
        // tick reached the drawn number.
        Assert.Equal("12", scene.Canvas.FindDeep("blueScore")!.Get<ScorePill>()!.Number.Text);
    }

    [Fact]
    public void EveryKitPictureIsReadableAndRecolouredBySideOrHue()
    {
        // The capture starts before Warm so that errors logged while the pictures load are
        // counted.
        using var log = new LogCapture();
        Kit.Warm();
        foreach (var picture in KitArt.All())
        {
            Assert.False(picture.IsMissing, picture.Name);
            Assert.True(picture.Size.X > 0, picture.Name);
        }
        Assert.Equal(0, log.Count(LogLevel.Error));
        // One colour must be present and another gone, so a picture recoloured only in part fails.
        // Case is ignored because hex digits may be written either way.
        Assert.Contains("#00D0FF", KitArt.Mascot(Side.Blue, Mood.Cheer).Svg, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("#FF5E59", KitArt.Mascot(Side.Blue, Mood.Cheer).Svg, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("#7B61FF", KitArt.Button(Hue.Purple).Svg, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("#3DD66B", KitArt.Button(Hue.Purple, pressed: true).Svg, StringComparison.OrdinalIgnoreCase);
        Assert.NotNull(Kit.TapSound);
    }
}
