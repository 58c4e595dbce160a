using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Halfsies.Engine;

namespace Halfsies.Playtest;

/// <summary>
/// Random fingers and keys over the whole app for some minutes of game time. It reports the errors logged, frames that hang,
/// and dead ends: stretches where the screen shows neither the home, a game nor any dialog. Prints one JSON line.
/// </summary>
static class MonkeyRun
{
    /// <summary>A frame that takes longer than this, in wall seconds, is a hang.</summary>
    const double HangSeconds = 2;

    /// <summary>Game seconds of a screen with nothing on it before it counts as a dead end.</summary>
    const double DeadEndSeconds = 10;

    /// <summary>Mean game seconds between two new gestures.</summary>
    const float GestureGapSeconds = 0.25f;

    /// <summary>The share of taps aimed at a button on the screen rather than anywhere.</summary>
    const float AimedShare = 0.5f;

    /// <summary>Fingers the monkey uses, apart from those of the keys.</summary>
    const int Fingers = 3;

    static readonly Key[] Keys = [.. RandomKeys.RedKeys, .. RandomKeys.BlueKeys, Key.Escape];

    public static int Run(double minutes, ulong seed, TextWriter output)
    {
        using var errors = new ErrorLog();
        var rng = new Rng(seed * 104729 + 7);
        int hangs = 0,
            games = 0,
            deadEnds = 0;
        var screens = new SortedSet<string>();
        double seconds = 0;
        using var watchdog = new Watchdog(problem =>
            Console.Out.WriteLine(
                new JsonObject
                {
                    ["seed"] = seed,
                    ["hangs"] = 1,
                    ["errors"] = new JsonArray(problem),
                }.ToJsonString()
            )
        );
        try
        {
            using var app = new AppDriver(seed);
            app.Home();
            var fingers = new (long id, int framesLeft, Vector2 at, Vector2 drift)[Fingers];
            var held = new HashSet<Key>();
            double blankSince = -1;
            object? lastGame = null;
            double end = app.Time + minutes * 60;
            var watch = new Stopwatch();
            while (app.Time < end)
            {
                float dt = 1f / app.Runner.FrameRate;
                if (rng.Chance(dt / GestureGapSeconds))
                    Gesture(app, rng, fingers, held);
                for (int i = 0; i < fingers.Length; i++)
                {
                    ref var f = ref fingers[i];
                    if (f.framesLeft <= 0)
                        continue;
                    f.at = Vector2.Clamp(f.at + f.drift, Vector2.Zero, new(Scene.CanvasWidth, Scene.CanvasHeight));
                    app.Input.Move(f.id, f.at);
                    if (--f.framesLeft == 0)
                        app.Input.Release(f.id);
                }
                watch.Restart();
                watchdog.FrameStarts();
                app.Step();
                watchdog.FrameEnds();
                if (watch.Elapsed.TotalSeconds > HangSeconds)
                {
                    hangs++;
                    errors.Add($"a frame took {watch.Elapsed.TotalSeconds:0.0} s at {app.Time:0.0} s of game time");
                }
                var world = app.World;
                var game = world?.Host.Game;
                if (game != null && !ReferenceEquals(game, lastGame))
                    games++;
                lastGame = game;
                if (world != null)
                    foreach (var dialog in world.Ui.Node.Children)
                        if (!dialog.IsDestroyed)
                            screens.Add(dialog.Name);
                bool blank = world == null ? false : game == null && world.Ui.GetDialogCount() == 0;
                if (!blank)
                    blankSince = -1;
                else if (blankSince < 0)
                    blankSince = app.Time;
                else if (app.Time - blankSince > DeadEndSeconds)
                {
                    deadEnds++;
                    errors.Add($"dead end: nothing on the screen for {DeadEndSeconds} s at {app.Time:0.0} s of game time");
                    blankSince = -1;
                }
            }
            seconds = app.Time;
        }
        catch (Exception e)
        {
            errors.Add($"monkey: {e.GetType().Name}: {e.Message}");
        }
        output.WriteLine(
            new JsonObject
            {
                ["seed"] = seed,
                ["seconds"] = Math.Round(seconds, 1),
                ["games"] = games,
                ["screens"] = new JsonArray([.. screens.Select(s => (JsonNode)s)]),
                ["hangs"] = hangs,
                ["dead_ends"] = deadEnds,
                ["errors"] = new JsonArray([.. errors.Errors.Select(e => (JsonNode)e)]),
            }.ToJsonString()
        );
        return errors.Count > 0 ? 1 : 0;
    }

    static void Gesture(AppDriver app, Rng rng, (long id, int framesLeft, Vector2 at, Vector2 drift)[] fingers, HashSet<Key> held)
    {
        if (rng.Chance(0.35f))
        {
            var key = rng.Pick(Keys);
            if (held.Remove(key))
                app.Input.KeyUp(key);
            else
            {
                held.Add(key);
                app.Input.KeyDown(key);
            }
            return;
        }
        int slot = rng.Range(0, fingers.Length);
        if (fingers[slot].framesLeft > 0)
            return;
        var at =
            rng.Chance(AimedShare) && AButton(app, rng) is { } b
                ? b
                : new Vector2(rng.Range(0f, Scene.CanvasWidth), rng.Range(0f, Scene.CanvasHeight));
        var drift = rng.Chance(0.3f) ? new Vector2(rng.Range(-20f, 20f), rng.Range(-20f, 20f)) : Vector2.Zero;
        long id = 2_000_000 + slot;
        fingers[slot] = (id, rng.Range(2, 40), at, drift);
        app.Input.Press(id, at, rng.Chance(0.5f) ? FingerSource.Mouse : FingerSource.Touch);
    }

    /// <summary>The centre of a random live button on the screen, if there is one.</summary>
    static Vector2? AButton(AppDriver app, Rng rng)
    {
        if (app.Runner.Scene is not { } scene)
            return null;
        var buttons = new List<Button>();
        scene.Root.GetAllInChildren(buttons);
        var live = buttons.Where(b => b.IsActive && b.Node.IsLive).ToList();
        if (live.Count == 0)
            return null;
        return ScreenDump.ScreenBox(rng.Pick(live).Node).centre;
    }
}
