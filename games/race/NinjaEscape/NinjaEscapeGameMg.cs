using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The ninja escape: a corridor of hazards streams towards two ninjas, faster and faster, and each flips between its base
/// line and the centre beam to get past. Spikes, darts and traps cost two lives, lava three, and hearts give one back; the
/// first ninja out of lives falls and loses.
/// </summary>
public sealed class NinjaEscapeGameMg : GamePrefabBaseMg
{
    /// <summary>Lives each ninja starts a round with.</summary>
    public const int StartLives = 3;

    /// <summary>The running game; ninjas and hazards reach it here.</summary>
    public static NinjaEscapeGameMg? Instance { get; private set; }

    /// <summary>The moving strip, held for the template's sake.</summary>
    public Node? SceneMoveGo { get; init; }

    public required NinjaRoleBoxMg RedNinja { get; init; }
    public required NinjaRoleBoxMg BlueNinja { get; init; }

    /// <summary>How the lives change for each kind of touch; anything else costs one.</summary>
    public static int LifeChange(ENinjaPropType type) =>
        type switch
        {
            ENinjaPropType.Obstacle => -2,
            ENinjaPropType.Magma => -3,
            ENinjaPropType.Hp => 1,
            _ => -1,
        };

    public override void InitData()
    {
        Instance = this;
        GameStart();
    }

    public override void InitView() { }

    public override void GameStart()
    {
        SetScore(StartLives, true);
        SetScore(StartLives, false);
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Changes a side's lives by what it touched, never below zero and with no upper limit.</summary>
    public void OnGarde(ENinjaPropType type, bool red)
    {
        int lives = Math.Max(0, (red ? GardeVal : GardeEnemyVal) + LifeChange(type));
        SetScore(lives, red);
    }

    /// <summary>A side's lives now.</summary>
    public int Lives(bool red) => red ? GardeVal : GardeEnemyVal;
}
