using System.Numerics;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Framework.Tests;

/// <summary>The whole kit on one sheet, as a screen shows it. Set HALFSIES_SHOTS to a folder to keep the picture.</summary>
public class KitSheetTests : FrameworkTest
{
    static Scene Sheet()
    {
        var scene = new Scene("kit", seed: 5);
        var root = scene.Canvas;
        root.Add(new Node("ground") { Size = new(1080, 1920) }).Add(new Shape { Fill = KitColor.Cream });

        var red = Kit.Mascot(Side.Red, Mood.Happy);
        red.Node.Position = new(-400, 800);
        root.Add(red.Node);
        var blue = Kit.Mascot(Side.Blue, Mood.Happy);
        blue.Node.Position = new(-130, 800);
        root.Add(blue.Node);
        var moods = new[] { Mood.Cheer, Mood.Sad, Mood.Strain, Mood.Blink };
        for (int i = 0; i < moods.Length; i++)
        {
            var m = Kit.Mascot(i % 2 == 0 ? Side.Red : Side.Blue, moods[i], "mood" + i);
            m.Node.Position = new(140 + (i % 2) * 250, 880 - (i / 2) * 190);
            m.Node.Scale = new(0.7f, 0.7f);
            root.Add(m.Node);
        }

        var colors = Enum.GetValues<ButtonColor>();
        for (int i = 0; i < colors.Length; i++)
            root.Add(
                Kit.Button(colors[i].ToString().ToUpperInvariant(), colors[i], size: new(330, 140), name: "button" + colors[i])
            ).Position = new(-350 + (i % 3) * 350, 540 - (i / 3) * 170);

        var panel = root.Add(Kit.Panel(new(460, 300)));
        panel.Position = new(-280, 130);
        panel.Add(new Node("title") { Size = new(400, 80), Position = new(0, 60) }).Add(Kit.InkText("PANEL"));

        var (rp, _) = Kit.ScorePill(Side.Red, new(150, 220), text: "07");
        var (bp, _) = Kit.ScorePill(Side.Blue, new(400, 220), text: "12");
        var (lives, _) = Kit.ScorePill(Side.Blue, new(420, 60), icon: KitArt.Heart, name: "lives", text: "3");
        root.Add(rp);
        root.Add(bp);
        root.Add(lives);
        var (clock, _) = Kit.Clock(new(180, 40));
        root.Add(clock);

        var spot = root.Add(new Node("bannerSpot") { Position = new(130, -250) });
        var banner = Kit.TurnBanner();
        spot.Add(banner.Node);
        banner.Show(Side.Blue, "BLUE'S TURN", hold: 100);
        root.Add(new Node("still burst") { Position = new(-60, -330), Size = new(150, 150) }).Add(KitArt.Burst);

        var stick1 = Kit.Stick(Side.Red, StickKind.Fixed);
        stick1.Node.Position = new(-380, -520);
        root.Add(stick1.Node);
        var stick2 = Kit.Stick(Side.Blue, StickKind.Fixed);
        stick2.Node.Position = new(-380, -820);
        root.Add(stick2.Node);

        var holder = root.Add(new Node("effects"));
        Kit.Burst(holder, new(-60, -520), 200);
        Kit.Sparkle(holder, new(180, -520));
        Kit.Dust(holder, new(380, -520));
        Kit.Confetti(holder, new(420, -950));

        var toast = root.Add(Kit.Toast());
        toast.Position = new(80, -700);
        toast.Find("title")!.Get<Label>()!.Text = "TIP";
        toast.Find("content")!.Get<Label>()!.Text = "Agree to play";

        var icons = new[] { KitArt.Gear, KitArt.Share, KitArt.Dice, KitArt.Exit };
        for (int i = 0; i < icons.Length; i++)
            root.Add(Kit.IconButton(icons[i], i == 2 ? ButtonColor.Yellow : ButtonColor.Purple, side: 120, name: "icon" + i)).Position =
                new(-460 + i * 140, -110);
        root.Add(new Node("vs") { Position = new(120, -110), Size = new(130, 130) }).Add(KitArt.Vs);
        root.Add(new Node("star") { Position = new(260, -110), Size = new(110, 110) }).Add(KitArt.Star);
        var spinner = root.Add(Kit.SpinnerNode());
        spinner.Position = new(200, -860);
        return scene;
    }

    [Fact]
    public void TheKitDrawsItsColoursWhereItStands()
    {
        var scene = Sheet();
        for (int i = 0; i < 20; i++)
            scene.Tick();
        using var bitmap = new SKBitmap(new SKImageInfo(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            new Renderer().Render(scene, canvas, 1080, 1920);
        var dir = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
            using var file = File.Create(Path.Combine(dir, "kit-sheet.png"));
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        SKColor At(float x, float y) => bitmap.GetPixel((int)(x + 540), (int)(960 - y));
        static bool Near(SKColor c, Color want, int tolerance = 14) =>
            Math.Abs(c.Red - want.ToSk().Red) <= tolerance
            && Math.Abs(c.Green - want.ToSk().Green) <= tolerance
            && Math.Abs(c.Blue - want.ToSk().Blue) <= tolerance;

        Assert.True(Near(At(-400 - 70, 800), KitColor.Red.Base), "red mascot's body");
        Assert.True(Near(At(-130 - 70, 800), KitColor.Blue.Base), "blue mascot's body");
        Assert.True(Near(At(-350 + 130, 540 + 20), KitColor.Green.Base), "green button's face");
        Assert.True(Near(At(0 + 130, 540 + 20), KitColor.Red.Base), "red button's face");
        Assert.True(Near(At(-280 + 150, 130), KitColor.Cream), "panel's middle");
        Assert.True(Near(At(150 - 70, 220), KitColor.Red.Base), "red pill");
        Assert.True(Near(At(400 + 70, 220), KitColor.Blue.Base), "blue pill");
        Assert.True(Near(At(-380, -520), KitColor.Red.Base), "red knob at rest in the base's middle");
        Assert.True(Near(At(130 - 250, -250), KitColor.Blue.Base), "blue turn banner, swung in");
    }
}
