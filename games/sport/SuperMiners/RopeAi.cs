using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>
/// The computer's blue rope: after a wait it fires when its claw points at an item, or, on a try rolled to miss, at a wall.
/// </summary>
public sealed partial class RopeMg
{
    /// <summary>How far the computer looks along its claw's direction, in canvas units.</summary>
    public const float AiRayLength = 2000;

    /// <summary>The layers the computer's look sees: the field's items and walls, never the claws.</summary>
    public const int AiLayerMask = 1;

    /// <summary>The chance that a try aims at an item.</summary>
    public float aiGain = 0.4f;

    /// <summary>The wait before the computer may fire, in seconds, and the time waited so far.</summary>
    public float aiDelayTime = 4;
    public float beAiDelayTime { get; private set; }

    /// <summary>This try aims at an item (true) or at a wall.</summary>
    public bool aiIsHit { get; private set; }

    /// <summary>The computer's chance of aiming at an item and its wait, by strength; an unknown strength keeps the defaults.</summary>
    void SetAiStrength(EGameMode mode)
    {
        int level = (int)mode;
        if (level is < 0 or > 2)
            return;
        aiGain = new[] { 0.4f, 0.5f, 0.7f }[level];
        aiDelayTime = new[] { 5f, 4f, 3f }[level];
    }

    /// <summary>Rolls a new try: an item with chance <see cref="aiGain"/>, else a wall.</summary>
    public void RefreshAi()
    {
        aiIsHit = false;
        beAiDelayTime = 0;
        if (Random.Value() < aiGain)
            aiIsHit = true;
    }

    void UpdateAi(float dt)
    {
        if (ropeState != ERopeState.Idle)
            return;
        beAiDelayTime += dt;
        if (beAiDelayTime < aiDelayTime)
            return;
        if (Scene!.Physics.Raycast(ropeRt.WorldPosition, AimDirection(), AiRayLength, AiLayerMask) is not { } hit)
            return;
        bool wall = hit.Node.Name == ClampMg.WallName;
        if (aiIsHit != wall)
            OnClick();
    }

    /// <summary>The way the claw points, in the scene's frame.</summary>
    Vector2 AimDirection()
    {
        float radians = (ropeRt.WorldRotation - 90) * MathF.PI / 180;
        return new(MathF.Cos(radians), MathF.Sin(radians));
    }
}
