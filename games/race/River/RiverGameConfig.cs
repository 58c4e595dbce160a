namespace Halfsies.Games.Race.River;

/// <summary>The river crossing's shared measures, in world units.</summary>
public static class RiverGameConfig
{
    public const float RoleDiameter = 0.65f;

    /// <summary>The crosser's radius in every contact test.</summary>
    public const float RoleRadius = 0.325f;

    /// <summary>The crosser's walking speed, in world units a second.</summary>
    public const float RoleVelocity = 1.5f;

    /// <summary>The safety margin of the forecasts.</summary>
    public const float SafeDis = 0.05f;
}
