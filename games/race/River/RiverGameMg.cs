using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.River;

/// <summary>
/// The river crossing race: each crosser walks its half towards a flag between cars on two roads and across a river on
/// logs. The first to its flag wins the round; a round where both are out is played again. First to five rounds wins.
/// </summary>
public sealed class RiverGameMg : GamePrefabBaseMg
{
    /// <summary>The wait before the next round when no host counts it down, in milliseconds.</summary>
    public const int NextRoundMs = 2000;

    public required Role red { get; init; }
    public required Role blue { get; init; }

    /// <summary>Every lane group of the game.</summary>
    public required IReadOnlyList<RoadGroup> roadGroups { get; init; }

    /// <summary>Round wins needed.</summary>
    public int winScore { get; init; } = 5;

    /// <summary>A round is being played and not yet won.</summary>
    public bool gameStarted;

    public bool redDead;
    public bool blueDead;

    public override void InitData()
    {
        ScreenRange.SetUpdateOnRectTransformDimensionsChange();
        blue.Initialize(IsAi, (int)Play.gameMode);
        red.Initialize(false, 0);
        red.OnRoleArrivede += RoleWin;
        blue.OnRoleArrivede += RoleWin;
        red.OnDead += RoleDead;
        blue.OnDead += RoleDead;
        foreach (var g in roadGroups)
            g.Initialize();
    }

    public override void InitView() { }

    public override void GameStart()
    {
        redDead = blueDead = false;
        foreach (var g in roadGroups)
            g.Run = true;
        gameStarted = true;
        blue.GameStart();
        red.GameStart();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        red.CancelWalk();
        blue.CancelWalk();
    }

    public void RoleWin(bool isRed)
    {
        if (!gameStarted)
            return;
        gameStarted = false;
        if (isRed)
            GardeVal++;
        else
            GardeEnemyVal++;
        UpdateUI();
        GameEndIs();
    }

    public void RoleDead(bool isRed)
    {
        if (!gameStarted)
            return;
        if (isRed)
            redDead = true;
        else
            blueDead = true;
        if (redDead && blueDead)
            GameEndIs();
    }

    /// <summary>Both scores as plain numbers.</summary>
    public void UpdateUI()
    {
        if (GardeText != null)
            GardeText.Text = GardeVal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GardeEnemyText != null)
            GardeEnemyText.Text = GardeEnemyVal.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void GameEndIs()
    {
        if (GardeVal >= winScore || GardeEnemyVal >= winScore)
            GameEnd();
        else if (Host == null)
            Next();
        else
            Host.RefreshGame();
    }

    public void Next() => GameTimer.Do.Once(NextRoundMs, GameStart, this);
}
