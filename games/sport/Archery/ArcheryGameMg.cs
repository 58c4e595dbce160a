using Halfsies.Shell;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// The archery duel: red shoots from the bottom, blue from the top, at clay targets on one straw board between them. Maps
/// follow one another until a map ends with a side at 60 or more; the higher score wins, a tie red's.
/// </summary>
public sealed class ArcheryGameMg : GamePrefabBaseMg
{
    public required GameController gameController { get; init; }

    public override void InitData()
    {
        gameController.OnGameEnd += GameEnd;
        gameController.OnBlueScoreChanged += SetEnemyScore;
        gameController.OnRedScoreChanged += SetRedScore;
        gameController.Initialize(IsAi, (int)Play.gameMode);
    }

    public override void InitView() { }

    public override void GameStart() => gameController.NextLevelGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView() { }
}
