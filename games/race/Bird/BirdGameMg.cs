using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The bird duel: two birds pushed sideways dodge pipes that stream down from both edges, faster, more often and longer as
/// the game goes on. The first bird to touch a pipe loses its only life, and the other wins a second later.
/// </summary>
public sealed class BirdGameMg : GamePrefabBaseMg
{
    /// <summary>Lives each bird starts with.</summary>
    public const int StartLives = 1;

    /// <summary>Where the birds fly, in box units up from the middle, and the seconds they take to get there from below.</summary>
    public const float RedFlightY = -350,
        BlueFlightY = -450,
        EnterSeconds = 0.5f;

    /// <summary>Seconds from the deciding hit to the end of the match.</summary>
    public const float EndDelaySeconds = 1;

    /// <summary>Seconds a hit burst takes to grow.</summary>
    public const float TriggerAniSeconds = 0.5f;

    /// <summary>The game's stages by seconds of play: each later one brings pipes faster, more often and longer.</summary>
    public static readonly float[] StageStarts = [10, 20, 30];

    /// <summary>The pipes' speed in each stage, as a share of <see cref="moveSpeed"/>.</summary>
    public static readonly float[] StageSpeeds = [1, 1.2f, 1.5f, 2];

    /// <summary>The wait before each pipe in each stage, in seconds, both ends included.</summary>
    public static readonly (float min, float max)[] StageWaits = [(2, 3), (1.5f, 2.5f), (1, 2.5f), (1, 2)];

    /// <summary>How far in a pipe reaches in each stage, in box units, both ends included.</summary>
    public static readonly (int min, int max)[] StageHeights = [(100, 199), (100, 399), (200, 399), (300, 499)];

    /// <summary>The running game; birds, pipes and clouds reach it here.</summary>
    public static BirdGameMg? Instance { get; private set; }

    /// <summary>The game's own running flag, the gate of all its work each frame.</summary>
    public bool IsGameStart { get; private set; }

    /// <summary>Seconds of play.</summary>
    public float gameTime;

    /// <summary>The pipes' speed in the first stage, in box units a second.</summary>
    public int moveSpeed { get; init; } = 800;

    /// <summary>How far the computer's look-up rays reach, in world units: past any pipe.</summary>
    public float aiRayDist = 1300;

    /// <summary>The play box: parent of pipes, feathers and bursts.</summary>
    public required Node gameBoxRt { get; init; }

    public required Node birdBoxRedRt { get; init; }
    public required Node birdBoxBlueRt { get; init; }

    /// <summary>Where the computer's two look-up rays start, left and right of the birds' reach.</summary>
    public required Node rayIcoLeftRt { get; init; }
    public required Node rayIcoRightRt { get; init; }

    public required Func<Node> pipelinePrefab { get; init; }
    public required Func<Node> footPrintPrefab { get; init; }
    public required Func<Node> triggerAniPrefab { get; init; }

    public readonly List<Node> pipelineList = [];
    public readonly List<Node> foodProintList = [];

    public float GetGameTime => gameTime;

    /// <summary>The pipes' speed now, in box units a second.</summary>
    public float MoveSpeed => moveSpeed * StageSpeeds[Stage];

    /// <summary>The stage that <see cref="gameTime"/> has reached.</summary>
    int Stage
    {
        get
        {
            int stage = 0;
            while (stage < StageStarts.Length && gameTime >= StageStarts[stage])
                stage++;
            return stage;
        }
    }

    public override void InitData() => Instance = this;

    public override void InitView() { }

    /// <summary>Both birds get their life and fly up into place; play starts when blue is there.</summary>
    public override void GameStart()
    {
        SetScore(StartLives, true);
        SetScore(StartLives, false);
        birdBoxRedRt.MoveTo(new Vector2(birdBoxRedRt.X, RedFlightY), EnterSeconds);
        birdBoxBlueRt
            .MoveTo(new Vector2(birdBoxBlueRt.X, BlueFlightY), EnterSeconds)
            .Then(() =>
            {
                IsGameStart = true;
                OnPipeline();
            });
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (IsGameStart)
            gameTime += Time.DeltaTime;
    }

    /// <summary>Starts the spawn loop: a pipe after each wait, for as long as the game runs.</summary>
    public void OnPipeline() => Run(SpawnPipes());

    IEnumerator SpawnPipes()
    {
        while (IsGameStart)
        {
            var (min, max) = StageWaits[Stage];
            yield return Wait.Seconds(Random.Range(min, max));
            if (IsGameStart)
                AddPipeline();
        }
    }

    /// <summary>A pipe from the pool, its length by the stage and its edge by a coin toss.</summary>
    public void AddPipeline()
    {
        Node? pipe = null;
        foreach (var p in pipelineList)
            if (!p.IsDestroyed && !p.Active)
            {
                pipe = p;
                break;
            }
        if (pipe == null)
        {
            pipe = pipelinePrefab();
            gameBoxRt.Add(pipe);
            pipelineList.Add(pipe);
        }
        var (min, max) = StageHeights[Stage];
        int height = Random.Range(min, max + 1);
        var type = Random.Value() < 0.5f ? EPipelineType.left : EPipelineType.right;
        pipe.Require<BirdPipelineMg>().Init(type, height);
    }

    /// <summary>Takes a life from the bird that was hit; the first side out of lives stops the game, which ends a second later.</summary>
    public void OnGarde(bool isRedHurt)
    {
        SetScore((isRedHurt ? GardeVal : GardeEnemyVal) - 1, isRedHurt);
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
        {
            IsGameStart = false;
            After(EndDelaySeconds, GameEnd);
        }
    }

    /// <summary>A feather from the pool at a point of the box.</summary>
    public void AddFootPrint(bool red, Vector2 point)
    {
        Node? icon = null;
        foreach (var n in foodProintList)
            if (!n.IsDestroyed && !n.Active)
            {
                icon = n;
                break;
            }
        if (icon == null)
        {
            icon = footPrintPrefab();
            gameBoxRt.Add(icon);
            foodProintList.Add(icon);
        }
        icon.Require<BirdFlyIco>().Init(red, point);
    }

    /// <summary>A hit burst at a point of the box; it goes once it has played.</summary>
    public void AddTriggerAni(Vector2 point)
    {
        var burst = triggerAniPrefab();
        gameBoxRt.Add(burst);
        burst.Require<TriggerAniMg>().Init(TriggerAniSeconds, point, pool: false);
    }

    /// <summary>The nearest pipe straight above either ray origin; the left one only when strictly nearer.</summary>
    public BirdPipelineMg? GetMinBirdPipeline()
    {
        var left = Look(rayIcoLeftRt);
        var right = Look(rayIcoRightRt);
        if (left is { } l && (right is not { } r || l.Distance < r.Distance))
            return l.Node.Get<BirdPipelineMg>();
        return right?.Node.Get<BirdPipelineMg>();
    }

    RayHit? Look(Node origin)
    {
        var hit = Scene!.Physics.Raycast(origin.WorldPosition, Vector2.UnitY, aiRayDist, layerMask: 1);
        return hit is { } h && h.Node.Name.Contains("pipeline", StringComparison.Ordinal) ? h : null;
    }
}
