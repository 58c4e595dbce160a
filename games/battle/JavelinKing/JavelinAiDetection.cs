using System.Globalization;
using System.Numerics;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>The computer's path search: the first angle from -19 to 20 degrees whose flight passes near the target.</summary>
public sealed class JavelinAiDetection
{
    /// <summary>The search's longest flight, seconds.</summary>
    public const float HorizonSeconds = 15;

    /// <summary>A sample this near the target counts as a hit, box units.</summary>
    public const float HitDistance = 40;

    public const int FromDeg = -19,
        ToDeg = 20;

    public required JavelinRoleMg mJavelineRole { get; init; }

    /// <summary>The searched angle in degrees, and the launch point measured at it (or at <see cref="ToDeg"/> when none fits).</summary>
    public float AiDetection(Vector2 target, float speed, ref Vector2 shootPoint)
    {
        Vector2 start = shootPoint;
        for (int deg = FromDeg; deg <= ToDeg; deg++)
        {
            mJavelineRole.OnBodyUpRotation(deg);
            start = mJavelineRole.LaunchPoint;
            if (GetPoints(start, target, deg, speed))
            {
                shootPoint = start;
                LogUtil.Log(string.Create(CultureInfo.InvariantCulture, $"可以命中 {start} 终点 {target} 角度 {deg}"));
                return deg;
            }
        }
        shootPoint = start;
        LogUtil.Log(string.Create(CultureInfo.InvariantCulture, $"不可以命中:{start} 终点 {target}"));
        return mJavelineRole.Scene!.Random.Range(-20, 20);
    }

    /// <summary>Whether the flight at <paramref name="deg"/> passes within <see cref="HitDistance"/> of the target.</summary>
    public bool GetPoints(Vector2 start, Vector2 target, float deg, float speed)
    {
        float a = deg * MathF.PI / 180;
        float g = JavelinKingGameMg.Instance?.gravity ?? JavelinKingGame.Gravity;
        foreach (var p in JavelinPath.Sample(start, MathF.Cos(a), MathF.Sin(a), speed, g, HorizonSeconds))
            if (Vector2.Distance(p, target) < HitDistance)
                return true;
        return false;
    }
}
