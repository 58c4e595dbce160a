using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>A snapping trap: open until a ninja runs into it, then it shows its closing jaws.</summary>
public sealed class NinjaObstacleThornMg : Component, ITriggerEnterHandler
{
    /// <summary>The trap's open picture.</summary>
    public required Node img { get; init; }

    /// <summary>The closing jaws, hidden until the snap.</summary>
    public required Node AniBox { get; init; }

    public required Animator animator { get; init; }

    public const string CloseState = "Close";

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.Name.Contains("RoleBox", StringComparison.Ordinal))
            return;
        img.Active = false;
        AniBox.Active = true;
        animator.Play(CloseState);
    }
}
