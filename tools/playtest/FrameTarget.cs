using Halfsies.Desktop;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Playtest;

/// <summary>Where the benchmark draws its frames: a real window on OpenGL, or the CPU surface where no window opens.</summary>
public abstract class FrameTarget : IDisposable
{
    /// <summary>How frames are drawn, as the benchmark's lines name it.</summary>
    public abstract string Name { get; }

    /// <summary>Draws the scene at 540 x 960 and waits until the drawing is done.</summary>
    public abstract void Draw(Scene scene, Renderer renderer);

    /// <summary>Shows what was drawn; not part of a timed frame.</summary>
    public virtual void Show() { }

    public abstract void Dispose();

    /// <summary>A window when a display and OpenGL are there; otherwise the CPU surface, said in one line.</summary>
    public static FrameTarget Open()
    {
        var window = BenchWindow.Open("Halfsies bench", Shots.Width, Shots.Height, out var error);
        if (window != null && window.PixelSize == (Shots.Width, Shots.Height))
            return new WindowTarget(window);
        window?.Dispose();
        error ??= $"the window is not {Shots.Width} x {Shots.Height} pixels";
        Console.Error.WriteLine($"bench: {error}: frames are drawn on the CPU surface instead");
        return new CpuTarget();
    }

    /// <summary>The CPU surface at 540 x 960.</summary>
    public static FrameTarget Cpu() => new CpuTarget();

    sealed class WindowTarget(BenchWindow window) : FrameTarget
    {
        public override string Name => window.Surface;

        public override void Draw(Scene scene, Renderer renderer) => window.Draw(scene, renderer);

        public override void Show() => window.Show();

        public override void Dispose() => window.Dispose();
    }

    sealed class CpuTarget : FrameTarget
    {
        readonly SKBitmap bitmap = new(new SKImageInfo(Shots.Width, Shots.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        readonly SKCanvas canvas;

        public CpuTarget() => canvas = new SKCanvas(bitmap);

        public override string Name => "CPU";

        public override void Draw(Scene scene, Renderer renderer)
        {
            renderer.Render(scene, canvas, Shots.Width, Shots.Height);
            canvas.Flush();
        }

        public override void Dispose()
        {
            canvas.Dispose();
            bitmap.Dispose();
        }
    }
}
