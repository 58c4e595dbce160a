using Halfsies.Engine;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>A hero's face: it winces for a moment when blades ring close by, then looks ahead again.</summary>
public sealed class BrawlFaceMg : Component
{
    /// <summary>Seconds a wince lasts.</summary>
    public const float WinceSeconds = 0.4f;

    public required Node face { get; init; }
    public required Node wince { get; init; }

    float left;

    public void Wince()
    {
        left = WinceSeconds;
        face.Active = false;
        wince.Active = true;
    }

    protected override void Update()
    {
        if (left <= 0)
            return;
        left -= Time.DeltaTime;
        if (left > 0)
            return;
        face.Active = true;
        wince.Active = false;
    }
}
