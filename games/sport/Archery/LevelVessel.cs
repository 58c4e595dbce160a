using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>How the board turns on a map.</summary>
public enum RotateType
{
    /// <summary>It stands still.</summary>
    None = 0,

    /// <summary>It sweeps from the start angle to the end angle, jumps back and sweeps again.</summary>
    Always = 1,

    /// <summary>It sweeps from the start angle to the end angle and back.</summary>
    Loop = 2,
}

/// <summary>
/// One map's record: a layout of targets, or a way of turning; a map takes its targets from one record and copies its turning
/// from another.
/// </summary>
public sealed class LevelVessel
{
    /// <summary>Maps the sweep's progress, 0 to 1, to a blend of the two angles; none turns at an even speed.</summary>
    public Curve? Curve;

    public RotateType RoType;

    /// <summary>x: the start angle, y: the end angle, in degrees.</summary>
    public Vector2 Angle;

    /// <summary>Seconds of one sweep from the start angle to the end angle.</summary>
    public float AngleTime = 1;

    /// <summary>The targets' places on the board, in its own units.</summary>
    public Vector2[] ItemsAnchorPos = [];

    /// <summary>Takes the turning of <paramref name="rotation"/>, keeping this record's layout.</summary>
    public void GetRotateData(LevelVessel rotation)
    {
        Curve = rotation.Curve;
        RoType = rotation.RoType;
        Angle = rotation.Angle;
        AngleTime = rotation.AngleTime;
    }

    /// <summary>The board's angle after <paramref name="currTime"/> seconds of the sweep's clock.</summary>
    public float CalculateAngle(float currTime) => Blend(currTime % AngleTime / AngleTime);

    /// <summary>The angle at a progress of the sweep, 0 to 1, through the curve.</summary>
    public float Blend(float progress)
    {
        float f = Curve?.Evaluate(progress) ?? progress;
        return Angle.X + f * (Angle.Y - Angle.X);
    }
}
