/*
 * Plays a text script against the app through an AppDriver. Run reads it line by line,
 * ScriptStep.Parse turns a line into a step, and Do turns that step into calls on the driver or
 * its input. Input steps change app.Input first and then call app.Step(). Only tap lifts what it
 * pressed; for the others a later line must send the release, so the order of lines matters.
 */
using System.Text.Json.Nodes;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Playtest;

/// <summary>Runs a script against the launched app, a step a line; a line that fails is an error and the script goes on.</summary>
sealed class Script(AppDriver app, TextWriter output)
{
    /// <summary>The finger that a <c>tap</c> step uses, apart from the script's own.</summary>
    const long TapFinger = 1_000_001;

    public void Run(TextReader reader)
    {
        int number = 0;
        while (reader.ReadLine() is { } line)
        {
            // Counted before parsing, blank and comment lines included, so the number in an error
            // matches the line in the script.
            number++;
            // Parsing and doing share the try, so a malformed line and a failing step are both
            // logged and passed over. Any other exception type leaves Run and ends the script.
            try
            {
                if (ScriptStep.Parse(line) is { } step)
                    Do(step);
            }
            catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException or IOException)
            {
                Log.Error($"script line {number} '{line.Trim()}': {e.Message}");
            }
        }
    }

    void Do(ScriptStep step)
    {
        var input = app.Input;
        switch (step)
        {
            case ScriptStep.WaitFor w:
                app.Wait(w.Seconds);
                break;
            case ScriptStep.Game g:
                app.StartGame(g.Name, g.Opponent);
                break;
            case ScriptStep.Dialog d:
                app.OpenDialog(d.Name, d.About);
                break;
            case ScriptStep.Down d:
                input.Press(d.Finger, AppDriver.PixelToScreen(d.X, d.Y));
                app.Step();
                break;
            case ScriptStep.Move m:
                input.Move(m.Finger, AppDriver.PixelToScreen(m.X, m.Y));
                app.Step();
                break;
            case ScriptStep.Up u:
                input.Release(u.Finger);
                app.Step();
                break;
            case ScriptStep.Tap t:
                Tap(t.Node);
                break;
            case ScriptStep.KeyChange k:
                if (k.IsDown)
                    input.KeyDown(k.Key);
                else
                    input.KeyUp(k.Key);
                app.Step();
                break;
            case ScriptStep.Type t:
                input.Text(t.Text);
                app.Step();
                break;
            case ScriptStep.Shot s:
                app.Shot(s.File);
                break;
            case ScriptStep.Dump:
                output.WriteLine(DumpLine());
                break;
        }
    }

    /// <summary>Presses and lifts a finger at the centre of the named node: a path, the end of a path, or a name.</summary>
    void Tap(string name)
    {
        var scene = app.Runner.Scene ?? throw new InvalidOperationException("nothing is showing");
        var node = Find(scene.Root, name) ?? throw new InvalidOperationException($"no visible node '{name}'");
        var (centre, _) = ScreenDump.ScreenBox(node);
        app.Input.Press(TapFinger, centre, FingerSource.Mouse);
        // Stepping here keeps the press and the release from reaching the app in the same step.
        app.Step();
        app.Input.Release(TapFinger);
        app.Step();
    }

    /// <summary>
    /// Searches depth first, a parent before its children, and returns the first match. A node that
    /// is not live hides its whole subtree. The added slash makes a path end match whole segments:
    /// "Panel/Ok" finds "Home/Panel/Ok" but not "Home/SidePanel/Ok".
    /// </summary>
    static Node? Find(Node root, string name)
    {
        if (!root.IsLive)
            return null;
        if (root.Path == name || root.Path.EndsWith("/" + name, StringComparison.Ordinal) || root.Name == name)
            return root;
        foreach (var child in root.Children)
            if (Find(child, name) is { } hit)
                return hit;
        return null;
    }

    string DumpLine()
    {
        // Without a world the line still carries the same keys, with started false and both scores
        // 0; without a scene, nodes is an empty array.
        var world = app.World;
        var host = world?.Host;
        return new JsonObject
        {
            ["time"] = Math.Round(app.Time, 3),
            ["started"] = host != null && host.Services.Play.IsGameStart,
            ["red"] = host?.RedScore ?? 0,
            ["blue"] = host?.BlueScore ?? 0,
            ["nodes"] = app.Runner.Scene is { } s ? ScreenDump.VisibleNodes(s) : new JsonArray(),
        }.ToJsonString();
    }
}
