using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race.River;

/// <summary>A crosser's death effects: a crash star on a road, a splash in the river.</summary>
public sealed class Dead : Component
{
    /// <summary>The effect's pop as it appears, in seconds.</summary>
    const float PopSeconds = 0.3f;

    public required Node RoadDead { get; init; }
    public required Node RiverDead { get; init; }

    public void ResetState()
    {
        RoadDead.Active = false;
        RiverDead.Active = false;
    }

    public void RoleDead(Vector2 point, bool isRiver)
    {
        if (isRiver)
            GameSounds.PlayWater();
        else
            GameSounds.PlayCar();
        RoadDead.Position = point;
        RiverDead.Position = point;
        var shown = isRiver ? RiverDead : RoadDead;
        shown.Active = true;
        shown.Scale = new Vector2(0.2f);
        shown.ScaleTo(1, PopSeconds).WithEase(Ease.OutBack);
    }
}
