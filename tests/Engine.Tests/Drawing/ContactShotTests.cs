/*
 * Builds one scene with sprites, shapes, lines, trails, particles and a painted surface, and tests
 * it in two ways. The first runs half a second, draws a shot at half size and compares pixels at
 * known places with the expected colours. The second compares the memory allocated per frame with
 * that of an empty scene. Build and its helper components serve both, so moving or recolouring a
 * node there means changing the sample points too.
 */
using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine.Tests.Drawing;

/// <summary>
/// Every drawable kind in one scene, as the window shows it. Set HALFSIES_SHOTS to a folder to keep the picture.
/// </summary>
public class ContactShotTests
{
    /// <summary>
    /// The view box starts at (-230, -85), so the shapes are laid out around the origin. The corner
    /// radius of 48 and half of the 8 wide stroke fit inside the nine-slice border of 60 used
    /// below.
    /// </summary>
    const string Button = """
        <svg xmlns="http://www.w3.org/2000/svg" width="460" height="180" viewBox="-230 -85 460 180">
          <rect x="-220" y="-63" width="440" height="150" rx="48" fill="#26213F" opacity=".25"/>
          <rect x="-220" y="-75" width="440" height="150" rx="48" fill="#1FA850"/>
          <rect x="-220" y="-75" width="440" height="130" rx="48" fill="#3DD66B"/>
          <rect x="-220" y="-75" width="440" height="150" rx="48" fill="none" stroke="#26213F" stroke-width="8"/>
        </svg>
        """;

    const string Bar =
        """<svg xmlns="http://www.w3.org/2000/svg" width="380" height="44"><rect width="380" height="44" rx="22" fill="#fff"/></svg>""";

    const string Ring = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200">
          <circle cx="100" cy="100" r="80" fill="none" stroke="#26213F" stroke-width="40"/>
          <circle cx="100" cy="100" r="80" fill="none" stroke="#fff" stroke-width="24"/>
        </svg>
        """;

    sealed class Orbit : Component
    {
        public float Radius = 120;

        protected override void Update()
        {
            // One turn takes 2π / 5, about 1.26 s, on an ellipse whose height is 0.6 of its width.
            // The position is set relative to the parent node, which is the centre.
            float a = Time.TimeF * 5;
            Node.Position = new(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius * 0.6f);
        }
    }

    sealed class Painter : Component
    {
        public required Surface Surface;

        protected override void Update()
        {
            // Each frame strokes from the curve's point now to its point a sixtieth of a second
            // later, so at sixty frames a second the pieces join into one line. The pixel test
            // follows the same formula, and the two must change together.
            float t = Time.TimeF;
            var a = new Vector2(-400 + t * 400, MathF.Sin(t * 6) * 80);
            var b = new Vector2(-400 + (t + 1 / 60f) * 400, MathF.Sin((t + 1 / 60f) * 6) * 80);
            Surface.Stroke(a, b, 24, PlayerPalette.RedBase);
            Surface.Paint(new Vector2(300 - t * 300, -60), 30, PlayerPalette.BlueBase);
        }
    }

    /// <summary>
    /// Positions are measured from the middle of the canvas with y upwards. Nodes added later are
    /// drawn over earlier ones, so the ground comes first and the bar follows its background.
    /// </summary>
    static Node At(Scene scene, Vector2 position, Vector2 size, string name)
    {
        var n = new Node(name) { Position = position, Size = size };
        scene.Canvas.Add(n);
        return n;
    }

    static Scene Build()
    {
        // The fixed seed keeps the random spread of the particles the same from run to run.
        var scene = new Scene("contact", seed: 3);
        At(scene, Vector2.Zero, new(1080, 1920), "ground").Add(new Shape { Fill = Color.Hex("#F3E3C0") });
        var mascot = Picture.Load(typeof(ContactShotTests).Assembly, "mascot");
        At(scene, new(-330, 760), new(260, 240), "red").Add(mascot);
        At(scene, new(0, 760), new(260, 240), "blue").Add(mascot.For(Side.Blue));
        At(scene, new(330, 760), new(260, 240), "flipped").Add(new Sprite(mascot) { FlipX = true, Tint = Color.White.WithAlpha(0.5f) });

        var button = Picture.FromSvg("button", Button);
        At(scene, new(-250, 470), new(500, 140), "nine-slice").Add(new Sprite(button) { Mode = SpriteMode.NineSlice, Border = new(60) });
        At(scene, new(250, 470), new(400, 60), "bar background")
            .Add(
                new Shape
                {
                    Kind = ShapeKind.RoundedRectangle,
                    CornerRadius = 30,
                    Fill = Color.Hex("#26213F"),
                }
            );
        // The bar is 380 wide and centred on x = 250, so it runs from 60 to 440. Filled to 0.65 it
        // covers 247 of that and ends at x = 307.
        At(scene, new(250, 470), new(380, 44), "bar")
            .Add(
                new Sprite(Picture.FromSvg("bar", Bar))
                {
                    Mode = SpriteMode.Filled,
                    FillAmount = 0.65f,
                    Tint = Color.Hex("#FFC83D"),
                }
            );
        // Starting at the top and going clockwise, 0.7 of a turn covers 252 degrees. The right
        // side, at 90, is filled, and the left side, at 270, is empty.
        At(scene, new(-250, 220), new(200, 200), "ring")
            .Add(
                new Sprite(Picture.FromSvg("ring", Ring))
                {
                    Mode = SpriteMode.Filled,
                    FillMethod = FillMethod.Radial360,
                    FillOrigin = FillOrigin.Top,
                    FillAmount = 0.7f,
                    Tint = PlayerPalette.RedBase,
                }
            );
        var guide = At(scene, new(200, 220), Vector2.Zero, "lines");
        var dashed = guide.Add(
            new Line
            {
                Width = 12,
                Color = Color.White,
                DashLength = 40,
                DashGap = 24,
            }
        );
        dashed.SetPoints([new(-200, 80), new(250, 80)]);
        var zigzag = guide.Add(new Line { Width = 16, Color = Color.Hex("#26213F") });
        zigzag.SetPoints([new(-200, -60), new(-100, 20), new(0, -60), new(100, 20), new(200, -60)]);

        // The centre is an empty node, and the comet moves as its child.
        var orbit = At(scene, new(-250, -200), Vector2.Zero, "orbit centre");
        var comet = new Node("comet") { Size = new(40, 40) };
        comet.Add(
            new Trail
            {
                Time = 0.5f,
                StartWidth = 36,
                StartColor = PlayerPalette.BlueBase,
            }
        );
        comet.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = Color.White,
                Outline = Color.Hex("#26213F"),
                OutlineWidth = 6,
            }
        );
        comet.Add(new Orbit());
        orbit.Add(comet);

        At(scene, new(250, -200), Vector2.Zero, "stars")
            .Add(
                new Particles
                {
                    Shape = ParticleShape.Star,
                    Burst = 16,
                    Rate = 10,
                    Speed = new(120, 260),
                    Lifetime = new(1, 2),
                    StartSize = new(30, 60),
                    Spin = new(-180, 180),
                    Drag = 1.5f,
                    ColorOverLife = Gradient.Between(Color.Hex("#FFE68F"), Color.Hex("#F09A1F").WithAlpha(0.3f)),
                }
            );
        At(scene, new(250, -200), Vector2.Zero, "sparks")
            .Add(
                new Particles
                {
                    Shape = ParticleShape.Spark,
                    Burst = 24,
                    Speed = new(400, 700),
                    Lifetime = new(0.4f, 0.8f),
                    StartSize = new(6, 10),
                    Drag = 3,
                    Gravity = new(0, -600),
                    ColorOverLife = Gradient.Between(Color.Hex("#FFFFFF"), Color.Hex("#F09A1F").WithAlpha(0)),
                }
            );
        At(scene, new(-250, -200), Vector2.Zero, "dust")
            .Add(
                new Particles
                {
                    Rate = 40,
                    Speed = new(20, 60),
                    Direction = 90,
                    Spread = 60,
                    Lifetime = new(1, 1.5f),
                    StartSize = new(16, 30),
                    SizeOverLife = Curve.EaseInOut(0, 1, 1, 0),
                    ColorOverLife = Gradient.FadeOut(Color.Hex("#B3A4FF")),
                    Shape = ParticleShape.Square,
                    Spin = new(-90, 90),
                }
            );
        // With a rate of 0 only the burst of five appears, and a lifetime of 5 s keeps them alive
        // well past the moment of the shot.
        At(scene, new(300, -480), Vector2.Zero, "pictures")
            .Add(
                new Particles
                {
                    Shape = ParticleShape.Picture,
                    Picture = mascot,
                    Burst = 5,
                    Rate = 0,
                    Speed = new(60, 120),
                    Lifetime = new(5),
                    StartSize = new(50, 80),
                    Spin = new(-40, 40),
                }
            );

        var floor = At(scene, new(0, -730), new(1000, 300), "paint");
        var surface = floor.Add(new Surface { Resolution = 0.5f });
        // The ground colour must go on before the first stroke, as a later clear would wipe the
        // paint.
        surface.Clear(Color.Hex("#EBD7B5"));
        floor.Add(new Painter { Surface = surface });
        return scene;
    }

    [Fact]
    public void EveryKindDrawsWhereItStands()
    {
        var scene = Build();
        // Thirty frames are half a second at sixty a second, enough for the trail, the particles
        // and part of the painted curve to show.
        for (int i = 0; i < 30; i++)
            scene.Tick();
        using var shot = new Shot(scene, 540, 960);
        var dir = Environment.GetEnvironmentVariable("HALFSIES_SHOTS");
        // The picture is saved before the checks, so it is there to look at when one of them
        // fails.
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
            using var file = File.Create(Path.Combine(dir, "drawing-contact.png"));
            shot.Bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        Assert.True(Shot.Near(shot.At(-330 - 70, 780), "#FF5E59"), "red mascot");
        Assert.True(Shot.Near(shot.At(-70, 780), "#00D0FF"), "blue mascot");
        Assert.True(Shot.Near(shot.At(-250, 470), "#3DD66B", 24), "nine-slice middle");
        // x = 100 lies in the filled part, which ends at 307, and x = 420 lies beyond it, where
        // the background shows through.
        Assert.True(Shot.Near(shot.At(250 - 150, 470), "#FFC83D"), "bar filled part");
        Assert.True(Shot.Near(shot.At(250 + 170, 470), "#26213F"), "bar empty part");
        Assert.True(Shot.Near(shot.At(-250 + 80, 220), "#FF5E59"), "ring, filled side");
        // Ten units above the middle of the left side is about 277 degrees round, past the fill's
        // end at 252, so the ground shows.
        Assert.True(Shot.Near(shot.At(-250 - 80, 220 + 10), "#F3E3C0"), "ring, empty side");
        Assert.True(Shot.Near(shot.At(480, -860), "#EBD7B5"), "surface");
        int painted = 0;
        // Solves the painter's x = -400 + 400t for t and looks for red at the matching height,
        // offset by the floor's -730. After half a second the stroke has reached about x = -200,
        // so some twenty samples should hit and more than five is an easy bound.
        for (int x = -480; x < 480; x += 10)
            if (Shot.Near(shot.At(x, -730 + MathF.Sin((x + 400) / 400f * 6) * 80), "#FF5E59", 30))
                painted++;
        Assert.True(painted > 5, $"paint strokes: {painted}");
    }

    [Fact]
    public void AWarmSceneDrawsWithoutAllocating()
    {
        // An empty scene through the same renderer sets the allowance, so only what the drawables
        // add can fail the test.
        long empty = BytesPerFrame(new Scene("empty"));
        long full = BytesPerFrame(Build());
        Assert.True(full <= empty, $"{full - empty} bytes a frame above an empty scene's");
    }

    static long BytesPerFrame(Scene scene)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer();
        // The first 120 frames are not counted: caches, buffers and particle pools can fill up and
        // the code can be compiled before measuring starts.
        for (int i = 0; i < 120; i++)
        {
            scene.Tick();
            renderer.Render(scene, surface.Canvas, 540, 960);
        }
        const int frames = 60;
        // The counter covers the current thread alone, so work on other threads does not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            scene.Tick();
            renderer.Render(scene, surface.Canvas, 540, 960);
        }
        // The division is in whole numbers, so fewer than 60 stray bytes over the 60 frames come
        // out as 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }
}
