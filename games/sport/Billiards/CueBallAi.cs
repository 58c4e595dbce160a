using System.Numerics;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// The computer's shot: it turns through a widening fan of directions until a ray meets one of its own balls (any ball once
/// its seven are down) and strikes along it with a random strength; with nothing found it strikes anywhere.
/// </summary>
public sealed partial class CueBallMg
{
    /// <summary>The scan's step in degrees, by strength.</summary>
    public static readonly float[] AiRayDegs = [2, 1, 0.5f];

    /// <summary>The shot's strength factor range, by strength.</summary>
    public static readonly (float min, float max)[] AiForceGains = [(1, 1.5f), (1.8f, 3), (2.5f, 3.5f)];

    public void InitAi()
    {
        isAi = Mg?.IsAi ?? false;
        aiRayDeg = Mg?.ByStrength(AiRayDegs[0], AiRayDegs[1], AiRayDegs[2]) ?? AiRayDegs[1];
    }

    /// <summary>The i-th direction of the scan, degrees from the x axis: the steps widen as 0, 1, 3, 6, 10 times the step.</summary>
    public static float ScanDegrees(float rayDeg, int i) => rayDeg * i * (i + 1) / 2f;

    /// <summary>How many directions the scan tries.</summary>
    public static int ScanCount(float rayDeg) => (int)MathF.Floor(360 / rayDeg);

    public void OnAi()
    {
        int n = ScanCount(aiRayDeg);
        for (int i = 0; i < n; i++)
        {
            var direction = Heading(ScanDegrees(aiRayDeg, i));
            if (AiIfTriggerBlue(direction))
            {
                AiShoot(direction);
                return;
            }
        }
        AiShoot(Heading(Random.Range(0, 360)));
    }

    /// <summary>Whether a ray along the direction meets a ball the computer may aim at first.</summary>
    public bool AiIfTriggerBlue(Vector2 direction)
    {
        if (RayBall(direction) is not { } ball || Mg is not { } mg)
            return false;
        return mg.GardeEnemyVal >= BilliardsGameMg.BallsPerSide || ball.ballType == ECueBallType.BlueBall;
    }

    public void AiShoot(Vector2 direction)
    {
        linPath = direction;
        var (min, max) = Mg?.ByStrength(AiForceGains[0], AiForceGains[1], AiForceGains[2]) ?? AiForceGains[1];
        forceGain = Random.Range(min, max);
        if (Mg is { } mg)
            mg.onBallRunTime = 0;
        OnShoot();
    }

    static Vector2 Heading(float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return new(MathF.Cos(a), MathF.Sin(a));
    }
}
