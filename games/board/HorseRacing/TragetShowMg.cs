using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// The gold target arc. It keeps the three arc settings of the bends and the straights as the game sets them, and draws the
/// arc from its first to its last point along the track, wrapping past the start.
/// </summary>
public sealed class TragetShowMg : Component
{
    /// <summary>The track's points, which the settings count in.</summary>
    public const int TrackPoints = 60;

    /// <summary>One arc setting: the first and the last track point it covers.</summary>
    public sealed class ArcMaterial
    {
        public float AngleFirst { get; set; }
        public float AngleEnd { get; set; }

        public void Set(float first, float end) => (AngleFirst, AngleEnd) = (first, end);
    }

    public ArcMaterial material1 { get; } = new();
    public ArcMaterial material2 { get; } = new();
    public ArcMaterial material3 { get; } = new();

    /// <summary>Kept from the first design of the display; nothing reads them.</summary>
    public float time,
        _x,
        _y = 6;

    /// <summary>The lines that draw the arc: an edge and a fill, over the same points.</summary>
    public required IReadOnlyList<Line> lines { get; init; }

    /// <summary>The track, set by the manager when it is built.</summary>
    public IReadOnlyList<Vector2>? track { get; set; }

    readonly List<Vector2> points = [];
    bool dirty = true;

    protected override void Awake() => OnShow(0, 360);

    /// <summary>Shows the target from track point <paramref name="F"/> to <paramref name="E"/>; E at or below F wraps past 0.</summary>
    public void OnShow(float F, float E)
    {
        if (E > F)
        {
            if (F <= 25 && E >= 5)
                material1.Set(MathF.Max(F - 5, 0), MathF.Min(E - 5, 20));
            else
                material1.Set(0, 0);
            if (F <= 55 && E >= 35)
                material3.Set(MathF.Max(F - 35, 0), MathF.Min(E - 35, 20));
            else
                material3.Set(0, 0);
        }
        else
        {
            if (E >= 5)
                material1.Set(0, MathF.Min(E - 5, 20));
            else
                material1.Set(0, 0);
            if (F >= 35)
                material3.Set(MathF.Max(F - 35, 0), 20);
            else
                material3.Set(0, 0);
        }
        material2.Set(F, E);
        dirty = true;
    }

    protected override void LateUpdate()
    {
        if (!dirty || track is not { Count: > 0 } t)
            return;
        dirty = false;
        // The whole arc is drawn from the straights' setting, so that a target wrapping past the start shows on both bends.
        int first = (int)material2.AngleFirst,
            end = (int)material2.AngleEnd;
        points.Clear();
        if (end - first >= t.Count)
        {
            points.AddRange(t);
            points.Add(t[0]);
        }
        else
        {
            int last = end > first ? end : end + TrackPoints;
            for (int i = first; i <= last; i++)
                points.Add(t[i % t.Count]);
        }
        foreach (var line in lines)
            line.SetPoints(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
    }
}
