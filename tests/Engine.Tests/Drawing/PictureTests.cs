/*
 * Tests pictures made from SVG text: how they are recoloured for the blue side, loaded from
 * embedded resources and turned into rasters. Recolouring is checked mainly on the SVG text
 * itself, then once on rendered pixels. Raster tests draw straight to a Skia surface and watch
 * RasterCount. Failures show up through the shared Log, which the loading tests read or listen to.
 */
using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine.Tests.Drawing;

public class PictureTests
{
    /// <summary>
    /// The text test treats these as two sets; only the drawing test checks that the first red
    /// turns into the first blue.
    /// </summary>
    static readonly string[] RedTones = ["#FF5E59", "#D93B48", "#FF9A8B"];
    static readonly string[] BlueTones = ["#00D0FF", "#0A9BDB", "#8BEBFF"];

    /// <summary>
    /// Loads anew on each use, which gives one and the same picture only because Load keeps what it
    /// has read.
    /// </summary>
    static Picture Mascot => Picture.Load(typeof(PictureTests).Assembly, "mascot");

    [Fact]
    public void BlueRecoloursEveryRedToneAndKeepsTheRest()
    {
        var red = Mascot;
        var blue = red.For(Side.Blue);
        foreach (var tone in RedTones)
        {
            Assert.Contains(tone, red.Svg, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(tone, blue.Svg, StringComparison.OrdinalIgnoreCase);
        }
        foreach (var tone in BlueTones)
            Assert.Contains(tone, blue.Svg, StringComparison.OrdinalIgnoreCase);
        // Ink and white are not the players'.
        Assert.Equal(CountOf(red.Svg, "#26213F"), CountOf(blue.Svg, "#26213F"));
        // The closing quote keeps longer colours that begin with #fff out of the count.
        Assert.Equal(CountOf(red.Svg, "#fff\""), CountOf(blue.Svg, "#fff\""));
        // The blue variant is made once and kept, so repeated calls share its rasters.
        Assert.Same(blue, red.For(Side.Blue));
        Assert.Same(red, red.For(Side.Red));
        Assert.Equal(red.Size, blue.Size);
    }

    [Fact]
    public void APictureWithoutRedTonesIsItsOwnBlue()
    {
        var plain = Art.Solid("#26213F");
        // With no red tone to swap, the picture itself is returned and no second copy is rastered.
        Assert.Same(plain, plain.For(Side.Blue));
        Assert.NotSame(Art.Solid("#FF5E59"), Art.Solid("#FF5E59").For(Side.Blue));
    }

    [Fact]
    public void WarmingAnAssemblyReadsEachEmbeddedPictureByItsName()
    {
        var assembly = typeof(PictureTests).Assembly;
        // The log is shared by the process, so the test compares counts before and after and does
        // not expect zero.
        int errors = Log.ErrorCount;
        // Load turns a plain name such as mascot into art/mascot.svg, so only resources of that
        // form count.
        int embedded = assembly.GetManifestResourceNames().Count(n => n.StartsWith("art/") && n.EndsWith(".svg"));
        Assert.Equal(embedded, Picture.WarmEmbedded(assembly));
        Assert.True(embedded > 0);
        Assert.Equal(errors, Log.ErrorCount);
        Assert.False(Mascot.IsMissing);
    }

    /// <summary>
    /// n occurrences cut the text into n + 1 pieces, hence the minus one.
    /// </summary>
    static int CountOf(string text, string part) => text.Split(part, StringSplitOptions.None).Length - 1;

    /// <summary>
    /// The cases in turn: a short colour is matched and written out in six digits; colours inside a
    /// style count too, in either letter case; seven digits are no colour and stay whole; an id in
    /// url() or href stays, though it reads like a colour.
    /// </summary>
    [Theory]
    [InlineData("<rect fill=\"#f00\"/>", "<rect fill=\"#00FF00\"/>")]
    [InlineData("<rect style=\"fill:#FF0000;stroke:#ff0000\"/>", "<rect style=\"fill:#00FF00;stroke:#00FF00\"/>")]
    [InlineData("<rect fill=\"#FF00001\"/>", "<rect fill=\"#FF00001\"/>")]
    [InlineData("<rect fill=\"url(#f00)\"/><use href=\"#ff0000\"/>", "<rect fill=\"url(#f00)\"/><use href=\"#ff0000\"/>")]
    public void RecolourSwapsColoursButNotNames(string svg, string expected)
    {
        var map = new Dictionary<Color, Color> { [Color.Hex("#FF0000")] = Color.Hex("#00FF00") };
        Assert.Equal(expected, Picture.FromSvg("p", svg).Recolour(map).Svg);
    }

    [Fact]
    public void BlueMascotDrawsBlueWhereTheRedOneIsRed()
    {
        var scene = new Scene("recolour");
        // The two stand 400 apart and are 260 wide, so they do not overlap and each sample falls
        // on one mascot only.
        var red = Art.Place(scene, new(260, 240), new(-200, 0));
        red.Add(Mascot);
        var blue = Art.Place(scene, new(260, 240), new(200, 0));
        blue.Add(Mascot.For(Side.Blue));
        using var shot = new Shot(scene);
        // The body's lit side, left of the face.
        Assert.True(Shot.Near(shot.At(-200 - 70, 20), "#FF5E59"), shot.At(-270, 20).ToString());
        Assert.True(Shot.Near(shot.At(200 - 70, 20), "#00D0FF"), shot.At(130, 20).ToString());
    }

    [Fact]
    public void RastersOncePerScaleStep()
    {
        var picture = Art.Solid("#123456");
        using var surface = SKSurface.Create(new SKImageInfo(400, 400));
        using var paint = new SKPaint();
        for (int i = 0; i < 10; i++)
            picture.Draw(surface.Canvas, new SKRect(0, 0, 100, 100), paint, 1);
        Assert.Equal(1, picture.RasterCount);
        // A little smaller reuses the raster; twice as large needs a finer one, once.
        picture.Draw(surface.Canvas, new SKRect(0, 0, 90, 90), paint, 1);
        Assert.Equal(1, picture.RasterCount);
        for (int i = 0; i < 3; i++)
            picture.Draw(surface.Canvas, new SKRect(0, 0, 100, 100), paint, 2);
        Assert.Equal(2, picture.RasterCount);
        // Going back to the smaller scale makes nothing new, so switching between scales does not
        // raster each time.
        picture.Draw(surface.Canvas, new SKRect(0, 0, 100, 100), paint, 1);
        Assert.Equal(2, picture.RasterCount);
        var (image, scale) = picture.RasterFor(2);
        // Scale 2 on a 100-unit picture needs at least 200 pixels; more is allowed, since rasters
        // come in scale steps.
        Assert.True(scale >= 2 && image!.Width >= 200, $"{scale} {image!.Width}");
    }

    [Fact]
    public void LoadReadsEmbeddedArtOnceAndReportsWhatIsMissing()
    {
        var errors = new List<string>();
        // A named handler lets the finally block remove the same one; left in place, it would go
        // on collecting errors from other tests.
        void OnError(string e) => errors.Add(e);
        Log.ErrorRaised += OnError;
        try
        {
            Assert.Same(Mascot, Mascot);
            Assert.Equal(new Vector2(260, 240), Mascot.Size);
            // A missing resource gives an empty picture of zero size, not null or an exception, so
            // callers can go on using it.
            var missing = Picture.Load(typeof(PictureTests).Assembly, "no-such-picture");
            Assert.True(missing.IsMissing);
            Assert.Equal(Vector2.Zero, missing.Size);
            var broken = Picture.FromSvg("broken", "<svg this is not");
            Assert.Equal(Vector2.Zero, broken.Size);
            Assert.True(broken.IsMissing);
            using var surface = SKSurface.Create(new SKImageInfo(10, 10));
            using var paint = new SKPaint();
            // Passes if it does not throw: drawing a missing picture must be harmless.
            missing.Draw(surface.Canvas, new SKRect(0, 0, 10, 10), paint, 1);
        }
        finally
        {
            Log.ErrorRaised -= OnError;
        }
        Assert.Contains(errors, e => e.Contains("art/no-such-picture.svg"));
        Assert.Contains(errors, e => e.Contains("broken"));
    }

    [Fact]
    public void TemplatesNamePicturesAmongANodesParts()
    {
        var picture = Art.Solid("#00FF00", 40, 30);
        var node = new Node("n") { picture };
        // Putting a picture in a node's initializer wraps it in a Sprite, and the node takes the
        // picture's size.
        Assert.Same(picture, node.Require<Sprite>().Picture);
        Assert.Equal(new Vector2(40, 30), node.Size);
    }
}
