using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A side's drag line, from where the pull began to the finger, drawn in <see cref="lineBoxRt"/>'s own units.</summary>
public sealed class JaveLineMg : Component
{
    public required Node lineBoxRt { get; init; }
    public required Line lineRenderer { get; init; }

    /// <summary>The ring at the pull's start and the knob under the finger.</summary>
    public required Node startRing { get; init; }
    public required Node knob { get; init; }

    public Vector2 firstPoint;
    public Vector2 endPoint;

    protected override void Start() => ClearPoint();

    /// <summary>Sets line point 0 or 1 at a screen point.</summary>
    public void SetPoint(int index, Vector2 screen)
    {
        var local = lineBoxRt.ToLocal(Scene.ScreenToWorld(screen));
        if (index == 0)
            firstPoint = local;
        else
            endPoint = local;
        if (lineRenderer.Count < 2)
            lineRenderer.Resize(2);
        lineRenderer.SetPoint(index, local);
        (index == 0 ? startRing : knob).Position = local;
        startRing.Active = knob.Active = true;
        lineRenderer.Enabled = true;
    }

    public void ClearPoint()
    {
        firstPoint = endPoint = Vector2.Zero;
        lineRenderer.Resize(2);
        lineRenderer.SetPoint(0, Vector2.Zero);
        lineRenderer.SetPoint(1, Vector2.Zero);
        startRing.Active = knob.Active = false;
        lineRenderer.Enabled = false;
    }
}
