using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>Tells the blue cannon, once the manager knows the opponent, whether the computer drives it.</summary>
sealed class ShooterSetup : Component
{
    public required ShootMg red { get; init; }
    public required ShootMg blue { get; init; }

    protected override void Awake()
    {
        bool ai = Node.Get<GamePrefabBaseMg>()?.IsAi ?? false;
        red.Init(false);
        blue.Init(ai);
    }
}
