using System.Globalization;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The sword duel: the first kill of a round gives the killer a point, and the first to <see cref="winScore"/> wins.
/// Fighters move and swing whenever the game exists; only scoring waits for the round.
/// </summary>
public sealed class FightGameMg : GamePrefabBaseMg
{
    /// <summary>Milliseconds between a kill and the next round when no host runs a countdown.</summary>
    public const int NextRoundMs = 2000;

    public required FightRole blueRole { get; init; }
    public required FightRole redRole { get; init; }
    public required FightBody blueBody { get; init; }
    public required FightBody redBody { get; init; }

    /// <summary>The play box, whose half size bounds the fighters.</summary>
    public required Node gameBoxRt { get; init; }

    public int winScore { get; init; } = 5;

    /// <summary>The board shaken on a kill.</summary>
    public Node? shakeBoxRt { get; init; }

    bool gameStarted;
    FightRoleAI? ai;

    /// <summary>True from a round's start until its first kill.</summary>
    public bool GameStarted => gameStarted;

    public FightRoleAI? RoleAI => ai;

    public override void InitData()
    {
        blueBody.OnAttacked += OnBlueAttacked;
        redBody.OnAttacked += OnRedAttacked;
        // The fighter's centre stays a body's width inside the screen, so that no fighter is cut off at an edge.
        var half = gameBoxRt.Size / 2 / FightGame.WorldScale - new System.Numerics.Vector2(FightGame.EdgeMargin);
        if (IsAi)
        {
            ai = new FightRoleAI(
                blueRole,
                redRole,
                FightGame.MinDistance,
                Play.gameMode,
                () => Scene?.Clock.TimeF ?? 0,
                () => Scene!.Random.Range(0f, 1f)
            );
            blueRole.Initialize(ai, half);
        }
        else
            blueRole.Initialize(null, half);
        redRole.Initialize(null, half);
    }

    public override void InitView() { }

    public override void GameStart()
    {
        gameStarted = true;
        blueRole.StartGame();
        redRole.StartGame();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        blueBody.OnAttacked -= OnBlueAttacked;
        redBody.OnAttacked -= OnRedAttacked;
        ai?.Detach();
    }

    public void OnBlueAttacked() => Scored(redKilled: false);

    public void OnRedAttacked() => Scored(redKilled: true);

    void Scored(bool redKilled)
    {
        if (shakeBoxRt != null)
            BoardShake.Shake(shakeBoxRt);
        if (!gameStarted || isGameEndIn)
            return;
        gameStarted = false;
        if (redKilled)
            GardeEnemyVal++;
        else
            GardeVal++;
        UpdateUI();
        GameEndIs();
    }

    /// <summary>Both points as plain digits.</summary>
    public void UpdateUI()
    {
        GardeText?.Text = GardeVal.ToString(CultureInfo.InvariantCulture);
        GardeEnemyText?.Text = GardeEnemyVal.ToString(CultureInfo.InvariantCulture);
    }

    public void GameEndIs()
    {
        if (GardeVal < winScore && GardeEnemyVal < winScore)
        {
            if (Host != null)
                Host.RefreshGame();
            else
                Next();
            return;
        }
        Log.Info("分数" + GardeVal + "_blue_" + GardeEnemyVal);
        GameEnd();
    }

    /// <summary>The next round without a countdown.</summary>
    public void Next() => GameTimer.Do.Once(NextRoundMs, GameStart, this);
}
