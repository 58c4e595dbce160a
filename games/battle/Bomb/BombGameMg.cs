using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// Hot potato with a bomb: one runner holds it on a 17-second fuse and hands it over by running into the other, which
/// starts the fuse again. Whoever holds it when the fuse runs out is blown up and loses. Nine boulders of random size lie
/// in the yard and a few sheep wander it. Positions are anchored positions in the play box <see cref="gameBoxRt"/>.
/// </summary>
public sealed class BombGameMg : GamePrefabBaseMg
{
    /// <summary>The fuse's length, in seconds; every pass starts it again.</summary>
    public const float FuseSeconds = 17;

    /// <summary>Seconds from the explosion to the end of the match.</summary>
    public const float EndSeconds = 1;

    /// <summary>Seconds a blood splash stays.</summary>
    public const float BloodSeconds = 1.5f;

    /// <summary>How many boulders, how far inside the box's side and end edges their centres lie, and their scales.</summary>
    public const int ItemCount = 9;

    public const float ItemInsetX = 120,
        ItemInsetY = 180,
        ItemMinScale = 0.6f,
        ItemMaxScale = 1.2f;

    /// <summary>The running game's manager; runners, sheep and the bomb reach it here.</summary>
    public static BombGameMg? Instance { get; private set; }

    /// <summary>The yard: parent of boulders and effects.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>Boulder templates; the first is used.</summary>
    public required IReadOnlyList<Func<Node>> itemPrefabList { get; init; }

    /// <summary>The runners: red first, then blue.</summary>
    public required IReadOnlyList<BombRoleBox> mBombRoleList { get; init; }

    /// <summary>The fuse's seconds left.</summary>
    public required ITextView lastTimeTxt { get; init; }

    public required Func<Node> bombAniPrefab { get; init; }
    public required Func<Node> bloodPrefabGo { get; init; }

    /// <summary>The explosion, and the pop of a pass.</summary>
    public required Clip? boomClip { get; init; }
    public required Clip? passClip { get; init; }

    /// <summary>Seconds left on the fuse.</summary>
    public float LastTime { get; internal set; } = FuseSeconds;

    /// <summary>The fuse has run out.</summary>
    public bool IsGameOver { get; private set; }

    public override void InitData() => Instance = this;

    public override void InitView()
    {
        SetScore(1, true);
        SetScore(1, false);
        AddItem();
    }

    /// <summary>The round starts with the bomb in a random runner's hands.</summary>
    public override void GameStart() => mBombRoleList[Scene!.Random.Range(0, mBombRoleList.Count)].GetBomb();

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (Play.IsGameStart)
            ShowTime();
    }

    /// <summary>The fuse starts again.</summary>
    public void RefreshBomb()
    {
        LastTime = FuseSeconds;
        ShowTime();
    }

    /// <summary>Burns the fuse by a frame and shows the whole seconds left, rounded up.</summary>
    public void ShowTime()
    {
        if (IsGameOver)
            return;
        LastTime -= Time.DeltaTime;
        if (LastTime <= 0)
        {
            LastTime = 0;
            OnGameOver();
        }
        lastTimeTxt.Text = ((int)MathF.Ceiling(LastTime)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The fuse is out: whoever holds the bomb blows up, and a second later the match ends.</summary>
    public void OnGameOver()
    {
        if (IsGameOver)
            return;
        IsGameOver = true;
        foreach (var role in mBombRoleList)
            if (role.RoleState == EBombRoleState.Bomb)
                role.OnDie();
        After(EndSeconds, GameEnd);
    }

    /// <summary>Takes lives from the side <paramref name="isRedLast"/> and shows what is left.</summary>
    public void OnGarde(bool isRedLast, int val) => SetScore((isRedLast ? GardeVal : GardeEnemyVal) - val, isRedLast);

    /// <summary>The runner nearest to a point; the first in the list among equals.</summary>
    public BombRoleBox? GetDistMin(Vector2 point)
    {
        BombRoleBox? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var role in mBombRoleList)
        {
            float d = Vector2.Distance(role.roleBoxRt.Position, point);
            if (d < best)
            {
                best = d;
                nearest = role;
            }
        }
        return nearest;
    }

    /// <summary>An explosion at a point of the yard; its scorch mark stays.</summary>
    public void PlayBoomAni(Vector2 point)
    {
        var boom = bombAniPrefab();
        boom.Position = point;
        gameBoxRt.Add(boom);
        PlayClip(boomClip);
    }

    /// <summary>A splash at a point of the yard, gone after <see cref="BloodSeconds"/>.</summary>
    public void AddBloodPart(Vector2 point)
    {
        var blood = bloodPrefabGo();
        blood.Position = point;
        gameBoxRt.Add(blood);
        After(
            BloodSeconds,
            () =>
            {
                if (!blood.IsDestroyed)
                    blood.Destroy();
            }
        );
    }

    /// <summary>The pop of a pass, with a puff between the runners.</summary>
    public void PlayPass(Vector2 point)
    {
        Kit.DustPuff(gameBoxRt, point, 50);
        PlayClip(passClip);
    }

    /// <summary>Nine boulders of random size at random places of the yard.</summary>
    public void AddItem()
    {
        var random = Scene!.Random;
        var size = GetBoxSize();
        float x = size.X / 2 - ItemInsetX,
            y = size.Y / 2 - ItemInsetY;
        for (int i = 0; i < ItemCount; i++)
        {
            var item = itemPrefabList[0]();
            gameBoxRt.Add(item);
            float px = random.Range(-x, x);
            float py = random.Range(-y, y);
            item.Position = new(px, py);
            item.Scale = new Vector2(random.Range(ItemMinScale, ItemMaxScale));
        }
    }

    void PlayClip(Clip? clip)
    {
        if (ConfigData.IsSound && clip != null)
            Scene!.Audio.Play(clip);
    }
}
