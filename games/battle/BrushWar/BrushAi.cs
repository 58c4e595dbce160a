using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's brush: it never stops; it wanders, picking a new point when it nears an edge, and once a power-up has
/// been on the board for its reaction delay, it heads for it.
/// </summary>
public sealed partial class BrushMg
{
    /// <summary>The reaction delay to a power-up at each strength, in seconds.</summary>
    public const float EasyDelay = 1.5f,
        NormalDelay = 0.5f,
        HardDelay = 0;

    /// <summary>Seconds of the wander clock: below the first nothing changes, past the second it starts again from the first.</summary>
    public const float WanderCalm = 1,
        WanderLimit = 4;

    /// <summary>How near the left or right edge counts as near, in canvas units.</summary>
    public const float EdgeNear = 80;

    /// <summary>How far a wander point keeps from each edge, in canvas units.</summary>
    public const int WanderMargin = 100;

    public float delayTime,
        beDelayTime,
        AiRotionTime;

    /// <summary>The heading the computer turns toward, in degrees.</summary>
    public float targetPoint;

    void onAI(float dt)
    {
        Move(dt);
        var prop = Game.Prop;
        if (prop != null)
        {
            beDelayTime += dt;
            if (beDelayTime >= delayTime)
                targetPoint = MathUtil.Instance.get2PointAngleX(prop.Rt.Position, BrushRt.Position) * Maths.Rad2Deg + 180;
            else
                onAiRation(dt);
        }
        else
        {
            beDelayTime = 0;
            onAiRation(dt);
        }
        BrushRt.Rotation = Maths.LerpAngle(BrushRt.Rotation, targetPoint, dt * RotationSpeed);
        PaintHere();
    }

    /// <summary>The wander: now and then, and only near an edge, a new random point to head for.</summary>
    void onAiRation(float dt)
    {
        AiRotionTime += dt;
        if (AiRotionTime > WanderLimit)
        {
            AiRotionTime = WanderCalm;
            NewWanderTarget();
        }
        else if (AiRotionTime >= WanderCalm)
        {
            AiRotionTime = 0;
            var p = BrushRt.Position;
            int w = CanvasPaint._screenWidth,
                h = CanvasPaint._screenHeight;
            if (p.X < EdgeNear || p.X > w - EdgeNear || p.Y < 0 || p.Y > h)
                NewWanderTarget();
        }
    }

    void NewWanderTarget()
    {
        var rng = Scene!.Random;
        int w = CanvasPaint._screenWidth,
            h = CanvasPaint._screenHeight;
        var p = new Vector2(rng.Range(WanderMargin, w - WanderMargin), rng.Range(WanderMargin, h - WanderMargin));
        var to = p - BrushRt.Position;
        targetPoint = MathF.Atan2(to.Y, to.X) * Maths.Rad2Deg;
    }
}
