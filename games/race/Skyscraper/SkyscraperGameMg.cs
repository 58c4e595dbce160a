using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The skyscraper race: each player's crane drops houses on a tower for 30 seconds of play, and the taller tower wins, red on
/// equal counts. The building sites lie on their sides, so the game turns the physics gravity with them while it exists.
/// </summary>
public sealed class SkyscraperGameMg : GamePrefabBaseMg
{
    /// <summary>Seconds of play in a match.</summary>
    public const float MatchSeconds = 30;

    /// <summary>Seconds of play after which the cranes carry the second and then the third kind of house.</summary>
    public const float StageSeconds = 10;

    /// <summary>Both towers must be taller than this before the tension sound plays.</summary>
    public const int TensionFrom = 4;

    /// <summary>The physics gravity every other game expects, world units a second squared.</summary>
    public static readonly Vector2 NormalGravity = new(0, -9.81f);

    /// <summary>The live game; the factories and houses reach it here.</summary>
    public static SkyscraperGameMg? Instance { get; private set; }

    /// <summary>The canvas the game is drawn on; found among its parents when the template leaves it empty.</summary>
    public Node? canvas;

    /// <summary>Seconds of running round so far; the cranes pick their kind of house from it.</summary>
    public float gameTime;

    /// <summary>Seconds left.</summary>
    public float gameAllTime = MatchSeconds;

    /// <summary>The physics gravity while this game exists: along the world's +x, the sites' "down".</summary>
    public Vector2 gravity = new(9.81f, 0);

    public required MatchClock timeTxt { get; init; }
    public required Clip tensionClip { get; init; }

    AudioSource? tension;

    /// <summary>Whether the tension sound is playing.</summary>
    public bool TensionPlaying => tension is { IsPlaying: true };

    public override void InitData()
    {
        Instance = this;
        canvas ??= Scene?.Canvas;
        timeTxt.Left = gameAllTime;
    }

    public override void InitView() { }

    protected override void Start()
    {
        Run(Clock());
        Scene!.Physics.Gravity = gravity;
        Scene.Physics.SetCollides(SkyscraperGame.RedLayer, SkyscraperGame.BlueLayer, false);
    }

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Scene != null)
        {
            Scene.Physics.Gravity = NormalGravity;
            Scene.Physics.SetCollides(SkyscraperGame.RedLayer, SkyscraperGame.BlueLayer, true);
        }
        tension?.Dispose();
        tension = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Starts the clock sequence; the game starts it once itself.</summary>
    public void onDjs() => Run(Clock());

    /// <summary>The ticks keep the rhythm they had from creation; those that fall outside a running round take nothing off.</summary>
    IEnumerator Clock()
    {
        timeTxt.Left = gameAllTime;
        while (gameAllTime > 0)
        {
            yield return Wait.Seconds(1);
            if (!Play.IsGameStart)
                continue;
            gameAllTime -= 1;
            timeTxt.Left = gameAllTime;
        }
        GameEnd();
    }

    protected override void Update()
    {
        if (!Play.IsGameStart)
            return;
        gameTime += Time.DeltaTime;
        if (GardeVal > TensionFrom && GardeEnemyVal > TensionFrom && ConfigData.IsSound && tension is not { IsPlaying: true })
        {
            tension ??= Scene!.Audio.Source(tensionClip);
            tension.Play();
        }
    }

    /// <summary>The kind of house the cranes carry now: 0, 1 or 2, a stage every ten seconds.</summary>
    public int OnGameIndex() => StageOf(gameTime);

    /// <summary>The stage of a moment of play.</summary>
    public static int StageOf(float seconds) =>
        seconds < StageSeconds ? 0
        : seconds < 2 * StageSeconds ? 1
        : 2;

    /// <summary>With a score of 0 adds one floor to the side, with any other value sets it; never below 0.</summary>
    public void OnGarde(bool red, int score)
    {
        int now = red ? GardeVal : GardeEnemyVal;
        int next = score == 0 ? now + 1 : score;
        SetScore(Math.Max(0, next), red);
    }

    /// <summary>The same as <see cref="OnGarde"/>; the towers set their counts through that.</summary>
    public void LoseSoure(bool red, int score) => OnGarde(red, score);

    /// <summary>Sets a side's score to its tower count, 0 included.</summary>
    public void SetTowerCount(bool red, int count) => SetScore(Math.Max(0, count), red);
}
