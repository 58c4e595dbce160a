using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>
/// The bumper cars: each car carries a spike ahead and a balloon behind; a balloon that meets the other car's spike bursts,
/// and half a second later its side loses its only life and the one-round match. Positions are anchored positions in the
/// play box <see cref="gameBoxRt"/>.
/// </summary>
public sealed class CarPartyGameMg : GamePrefabBaseMg
{
    /// <summary>Lives each side starts with: one burst ends the match.</summary>
    public const int StartLives = 1;

    /// <summary>Seconds a bump or burst effect plays before it goes back to its pool.</summary>
    public const float TriggerAniSeconds = 0.3f;

    /// <summary>The running game's manager; the cars reach it here.</summary>
    public static CarPartyGameMg? Instance { get; private set; }

    /// <summary>The play box: parent of the bump and burst effects, and the space of every position.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>The red car, which the computer hunts.</summary>
    public required CarPartyBoxMg mCarpartyBoxMgRed { get; init; }

    /// <summary>The match is decided; the cars stop answering.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>The game's clips, each named after an <see cref="ECarPartySound"/> member.</summary>
    public required IReadOnlyList<Clip> audioClips { get; init; }

    public required Func<Node> triggerAniPrefab { get; init; }
    public List<Node> triggerAinList = [];

    public required Func<Node> triggerAniCarPrefab { get; init; }
    public List<Node> triggerAinCarList = [];

    public override void InitData()
    {
        Instance = this;
        CarPartyLayers.Apply(Scene!.Physics);
        SetScore(StartLives, true);
        SetScore(StartLives, false);
    }

    public override void InitView() { }

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Scene is { } scene)
            CarPartyLayers.Restore(scene.Physics);
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The losing side's life goes; at none the match is over, and red wins on equal lives.</summary>
    public void OnGarde(bool isRedLost)
    {
        SetScore((isRedLost ? GardeVal : GardeEnemyVal) - 1, isRedLost);
        if (GardeVal > 0 && GardeEnemyVal > 0)
            return;
        IsGameOver = true;
        GameEnd();
    }

    public void PlaySound(ECarPartySound sound)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = sound.ToString();
        foreach (var clip in audioClips)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                return;
            }
    }

    /// <summary>Star sparks where two cars bump.</summary>
    public void AddTriggerAni(Vector2 point) =>
        GameUtils
            .CreatePool(gameBoxRt, ref triggerAinList, triggerAniPrefab)
            .Require<TriggerAniMg>()
            .Init(TriggerAniSeconds, point, pool: true);

    /// <summary>Rubber shreds where a balloon bursts, in its side's colour.</summary>
    public void AddTriggerCarAni(Vector2 point, Side side)
    {
        var burst = GameUtils.CreatePool(gameBoxRt, ref triggerAinCarList, triggerAniCarPrefab);
        burst.Require<Sprite>().Picture = CarPartyArt.Shreds.For(side);
        burst.Require<TriggerAniMg>().Init(TriggerAniSeconds, point, pool: true);
    }
}
