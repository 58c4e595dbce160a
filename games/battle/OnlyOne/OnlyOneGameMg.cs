using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// The cannon duel: two runners with 5 lives each dodge the shells of swaying cannons that fire faster and more often as the
/// match goes on; the first runner out of lives falls and loses.
/// </summary>
public sealed class OnlyOneGameMg : RunnerGameMg
{
    /// <summary>Lives each runner starts with.</summary>
    public const int StartLives = 5;

    /// <summary>Seconds a burst takes to grow.</summary>
    public const float TriggerAniSeconds = 0.3f;

    /// <summary>Seconds of play that add one to the shells' speed gain, and the gain's cap.</summary>
    public const float SecondsPerGain = 20,
        MaxSpeedGain = 5;

    /// <summary>The running game's manager; runners, cannons and shells reach it here.</summary>
    public static OnlyOneGameMg? Instance { get; private set; }

    public required OnlyOneRoleMg mRedRoleMg { get; init; }

    public override RunnerMg RedRunner => mRedRoleMg;

    /// <summary>The game's clips, each named after an <see cref="EOnlyOneSound"/> member.</summary>
    public required IReadOnlyList<Clip> audioClips { get; init; }

    public required Func<Node> bulletPrefab { get; init; }

    /// <summary>The burst where a shell is stopped by a stone or a shell.</summary>
    public required Func<Node> triggerAniPrefab { get; init; }

    /// <summary>The burst where a shell reaches a runner.</summary>
    public required Func<Node> triggerAniCarPrefab { get; init; }

    public List<Node> bulletList = [];
    public List<Node> triggerAinList = [];
    public List<Node> triggerAinCarList = [];

    /// <summary>Seconds played in this match.</summary>
    public float PlayerGameTime { get; internal set; }

    public override void InitData()
    {
        Instance = this;
        SetScore(StartLives, true);
        SetScore(StartLives, false);
    }

    public override void InitView() => PlayerGameTime = 0;

    public override void GameStart() => PlayerGameTime = 0;

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (Play.IsGameStart)
            PlayerGameTime += Time.DeltaTime;
    }

    public Clip? GetSoundClip(EOnlyOneSound sound) => ClipNamed(audioClips, sound.ToString());

    public void PlaySound(EOnlyOneSound name) => PlayClip(GetSoundClip(name));

    /// <summary>The shells' speed gain by the time played: one more every 20 seconds, at most 5.</summary>
    public float timeToSpeedgain() => MathF.Min(PlayerGameTime / SecondsPerGain + 1, MaxSpeedGain);

    /// <summary>Fires a shell from the pool.</summary>
    public void AddBullet(Vector2 point, Vector2 path) =>
        GameUtils.CreatePool(gameBoxRt, ref bulletList, bulletPrefab).Require<ShellBoxMg>().Init(point, path, timeToSpeedgain());

    /// <summary>The flying shell nearest to a point; the earlier in the pool among equals.</summary>
    public ShellBoxMg? GetBulletDistMin(Vector2 rolePoint)
    {
        ShellBoxMg? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var b in bulletList)
        {
            if (b.IsDestroyed || !b.Active)
                continue;
            float d = Vector2.Distance(b.Position, rolePoint);
            if (d < best)
            {
                best = d;
                nearest = b.Require<ShellBoxMg>();
            }
        }
        return nearest;
    }

    public void AddTriggerAni(Vector2 point) => Burst(ref triggerAinList, triggerAniPrefab, point);

    public void AddTriggerCarAni(Vector2 point) => Burst(ref triggerAinCarList, triggerAniCarPrefab, point);

    void Burst(ref List<Node> pool, Func<Node> template, Vector2 point) =>
        GameUtils.CreatePool(gameBoxRt, ref pool, template).Require<TriggerAniMg>().Init(TriggerAniSeconds, point, pool: true);
}
