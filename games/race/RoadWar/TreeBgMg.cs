using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The roadside trees: a strip that runs down with the road while the gates come, and wraps round.</summary>
public sealed class TreeBgMg : Component
{
    /// <summary>The strip repeats every this many road units.</summary>
    public const float Period = 1124;

    public required Node treeBoxRt { get; init; }

    protected override void Update()
    {
        var game = RoadWarGameMg.Instance;
        if (game == null || !game.Play.IsGameStart || game.RoadGameType != ERoadGameType.eat)
            return;
        treeBoxRt.Y -= RoadWarGameMg.RoadSpeed * Time.DeltaTime;
        if (treeBoxRt.Y <= 0)
            treeBoxRt.Position = new(0, Period);
    }
}
