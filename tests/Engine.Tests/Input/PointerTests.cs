/*
 * Checks which pointer events a node still receives when something happens to it in the middle of
 * a drag. The test presses and drags on a logging pad, applies one Fate to it, then releases the
 * finger and compares the whole log. A pad that has left the scene must hear nothing more, while a
 * hidden one still gets its up and end.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests;

public class PointerTests
{
    /// <summary>Writes down the finger's events, and fails as a tween would on a node that has left its scene.</summary>
    sealed class Pad(List<string> log) : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add("down");

        public void OnPointerUp(PointerEvent e) => log.Add(Scene == null ? throw new InvalidOperationException("not in a scene") : "up");

        public void OnBeginDrag(PointerEvent e) => log.Add("begin");

        public void OnDrag(PointerEvent e) => log.Add("drag");

        public void OnEndDrag(PointerEvent e) => log.Add(Scene == null ? throw new InvalidOperationException("not in a scene") : "end");
    }

    public enum Fate
    {
        Stays,
        Hidden,
        Destroyed,
        /// <summary>
        /// Released with no tick after Destroy, so this covers the moment before the scene has run
        /// another frame.
        /// </summary>
        DestroyedThisFrame,
        Detached,
    }

    [Theory]
    [InlineData(Fate.Stays, "down begin drag up end")]
    [InlineData(Fate.Hidden, "down begin drag up end")]
    [InlineData(Fate.Destroyed, "down begin drag")]
    [InlineData(Fate.DestroyedThisFrame, "down begin drag")]
    [InlineData(Fate.Detached, "down begin drag")]
    public void AFingerLetGoOfAfterItsNodeLeftTheSceneIsNotReportedToIt(Fate fate, string heard)
    {
        // The error count is shared by the whole process, so errors from earlier tests would
        // otherwise fail the check at the end.
        Log.ResetErrors();
        var scene = new Scene("pointer");
        var log = new List<string>();
        var pad = scene.Canvas.Add(new Node("pad") { Size = new(400, 400), Hittable = true });
        pad.Add(new Pad(log));
        var centre = new Vector2(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2);
        scene.Input.Press(1, centre, FingerSource.Touch);
        scene.Tick();
        // Moves 120 units, enough to begin a drag, yet stays on the pad, which reaches 200 from
        // its centre.
        scene.Input.Move(1, centre + new Vector2(120, 0));
        scene.Tick();

        switch (fate)
        {
            case Fate.Hidden:
                pad.Active = false;
                break;
            case Fate.Destroyed:
                pad.Destroy();
                scene.Tick();
                break;
            case Fate.DestroyedThisFrame:
                pad.Destroy();
                break;
            case Fate.Detached:
                pad.Remove();
                break;
        }
        scene.Input.Release(1);
        scene.Tick();

        Assert.Equal(heard, string.Join(" ", log));
        Assert.Equal(0, Log.ErrorCount);
    }
}
