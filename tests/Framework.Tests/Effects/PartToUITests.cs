/*
 * Checks the component that draws a particle system's particles as textured quads in the UI. The
 * geometry and the sheet lookup are tested by calling Quad and UvOf directly. The last test
 * renders a whole scene to a bitmap and reads a pixel, to show that the quads reach the screen
 * while the particle system stays invisible.
 */
using System.Numerics;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Framework.Tests.Effects;

public class PartToUITests : FrameworkTest
{
    /// <summary>
    /// Plain white, so the colour seen in the rendered test comes from the particle and not from
    /// the picture.
    /// </summary>
    static readonly Picture Solid = Picture.FromSvg(
        "solid",
        """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><rect width="64" height="64" fill="#FFFFFF"/></svg>"""
    );

    [Fact]
    public void WithoutAParticleSystemItSwitchesItselfOff()
    {
        var (_, host) = NewScene();
        var quads = host.Node.Add(new Node("fx")).Add(new PartToUI { particleTexture = Solid });
        Assert.False(quads.Enabled);
    }

    [Fact]
    public void AQuadIsTheParticlesSquareTurnedClockwiseByItsRotation()
    {
        Assert.Equal([new(-5, -5), new(-5, 5), new(5, 5), new(5, -5)], PartToUI.Quad(Vector2.Zero, 10, 0));
        // Corners run bottom left, top left, top right, bottom right. A clockwise quarter turn
        // sends (x, y) to (y, -x), so (-5, -5) becomes (-5, 5), and the centre at 100 makes it
        // (95, 5).
        var turned = PartToUI.Quad(new(100, 0), 10, 90);
        Vector2[] want = [new(95, 5), new(105, 5), new(105, -5), new(95, -5)];
        for (int i = 0; i < 4; i++)
            Assert.True(Vector2.Distance(want[i], turned[i]) < 1e-4f, $"corner {i}: {turned[i]}");
    }

    /// <summary>
    /// With 4 by 2 tiles, each is 0.25 by 0.5. Over the whole sheet an age of 0.6 gives 0.6 * 8 =
    /// 4.8, tile 4, the first of the second row. In a single row it gives 0.6 * 4 = 2.4, column 2,
    /// so u is 0.5.
    /// </summary>
    [Theory]
    [InlineData(SheetAnimation.WholeSheet, 0, 0.6f, 0, 0.5f)]
    [InlineData(SheetAnimation.WholeSheet, 0, 0.1f, 0, 0)]
    [InlineData(SheetAnimation.SingleRow, 1, 0.6f, 0.5f, 0.5f)]
    public void ASheetShowsTheTileOfTheParticlesAge(SheetAnimation mode, int row, float aged, float u, float v)
    {
        var (_, host) = NewScene();
        var node = new Node("fx") { new Particles() };
        var quads = node.Add(
            new PartToUI
            {
                particleTexture = Solid,
                _textureSheetAnimation = new()
                {
                    enabled = true,
                    numTilesX = 4,
                    numTilesY = 2,
                    animation = mode,
                    rowIndex = row,
                },
            }
        );
        host.Node.Add(node);
        Assert.Equal(8, quads._textureSheetAnimationFrames);
        var uv = quads.UvOf(remainingLife: 1 - aged, startLife: 1);
        Assert.Equal(new Vector4(u, v, u + 0.25f, v + 0.5f), uv);
    }

    [Fact]
    public void ItDrawsTheParticlesAndTheSystemItselfDrawsNothing()
    {
        var (scene, _) = NewScene();
        var node = new Node("fx") { Size = new(10, 10) };
        var particles = node.Add(
            new Particles
            {
                Burst = 1,
                Rate = 0,
                Speed = new(0),
                StartSize = new(200),
                Lifetime = new(10),
                Shape = ParticleShape.Square,
                ColorOverLife = Gradient.Between(Color.Hex("#FF0000"), Color.Hex("#FF0000")),
            }
        );
        node.Add(new PartToUI { particleTexture = Solid });
        scene.Canvas.Add(node);
        scene.Tick();
        Assert.Equal(1, particles.Count);
        // The system's own tint is fully transparent, so the red pixel below can come from the
        // quads alone.
        Assert.Equal(0, particles.Tint.A);
        using var bitmap = new SKBitmap(new SKImageInfo(1080, 1920));
        using (var canvas = new SKCanvas(bitmap))
            new Renderer().Render(scene, canvas, 1080, 1920);
        var middle = bitmap.GetPixel(540, 960);
        Assert.True(middle.Red > 200 && middle.Green < 40 && middle.Blue < 40, $"middle is {middle}");
    }
}
