using System.Diagnostics;
using System.Text.Json;
using Halfsies.Engine;

namespace Halfsies.Playtest;

/// <summary>The home list's scroll, as <c>bench</c> prints it: its frames while a finger drags and flings it end to end and back.</summary>
public sealed record ScrollLine(string Screen, double FrameP99Ms, double FrameMaxMs, int Frames, int Dropped)
{
    static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The budgets this line breaks, one phrase each.</summary>
    public IEnumerable<string> Broken()
    {
        if (Dropped > 0)
            yield return $"{Dropped} of {Frames} frames took longer than {ScrollBudget.MaxFrameMs:F1} ms (the longest {FrameMaxMs} ms)";
    }
}

/// <summary>What the home list's scroll must hold.</summary>
public static class ScrollBudget
{
    /// <summary>A frame that takes longer than one frame of a 60 Hz screen is dropped.</summary>
    public const double MaxFrameMs = 1000.0 / 60;
}

/// <summary>
/// Scrolls the home list in the app's first seconds, as a player who opens the app and looks for a game does: drags of
/// the list's height, each let go into a fling, down to the end and up again. Every frame is timed, its update, drawing
/// and flush, on the real window.
/// </summary>
static class HomeScroll
{
    /// <summary>The drag's path on a 540 x 960 window, in pixels, and how far a frame moves it.</summary>
    const float DragFromY = 800,
        DragToY = 260,
        DragPixelsPerFrame = 18;

    /// <summary>Frames after a drag is let go, for its fling to run out.</summary>
    const int FlingFrames = 60;

    /// <summary>Drags each way: enough to reach the end of the list of every game.</summary>
    const int DragsEachWay = 8;

    const long Finger = 7;

    public static ScrollLine Run(AppDriver app, FrameTarget target)
    {
        var renderer = new Renderer();
        var frames = new List<double>();
        void Frame()
        {
            long t0 = Stopwatch.GetTimestamp();
            app.Runner.Step();
            target.Draw(app.Runner.Scene!, renderer);
            frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            target.Show();
        }
        foreach (bool down in new[] { true, false })
            for (int drag = 0; drag < DragsEachWay; drag++)
            {
                float from = down ? DragFromY : DragToY,
                    to = down ? DragToY : DragFromY,
                    step = down ? -DragPixelsPerFrame : DragPixelsPerFrame;
                app.Input.Press(Finger, AppDriver.PixelToScreen(270, from));
                Frame();
                for (float y = from + step; down ? y > to : y < to; y += step)
                {
                    app.Input.Move(Finger, AppDriver.PixelToScreen(270, y));
                    Frame();
                }
                app.Input.Release(Finger);
                for (int i = 0; i < FlingFrames; i++)
                    Frame();
            }
        return new ScrollLine(
            "home",
            Math.Round(Bench.Percentile(frames, 0.99), 2),
            Math.Round(frames.Max(), 2),
            frames.Count,
            frames.Count(ms => ms > ScrollBudget.MaxFrameMs)
        );
    }
}
