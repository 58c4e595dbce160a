using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The sheep herding match: big and small sheep and two bombs wander a fenced meadow; each shepherd carries one at a time
/// into a corner pen, red's bottom left and blue's top right. A sheep scores for the pen's owner, 3 big and 1 small; a bomb
/// blows up to two sheep back out of the pen it is put in. When every sheep is penned, the higher score wins, a tie red.
/// </summary>
public sealed class CatchAnimalsGameMg : GamePrefabBaseMg
{
    /// <summary>Points of a big sheep and of a small one.</summary>
    public const int BigPoints = 3,
        SmallPoints = 1;

    /// <summary>Bombs of a match, and how many sheep a blast throws out at most.</summary>
    public const int Booms = 2,
        MostThrownOut = 2;

    /// <summary>Seconds a footprint takes to fade.</summary>
    public const float FootPrintFadeSeconds = 0.5f;

    /// <summary>Radii of the start points' outer and inner rings, in box units.</summary>
    const float OuterRing = 240,
        InnerRing = 140;

    /// <summary>Where a blast goes off in red's pen and in blue's, in box units.</summary>
    public static readonly Vector2 RedBlastAt = new(-366, -490),
        BlueBlastAt = new(366, 490);

    public static CatchAnimalsGameMg? Instance { get; private set; }

    public required Node GameBox { get; init; }
    public required Func<AnimalBaseMg> AnimalsPrefab { get; init; }
    public required Func<BoomMg> BoomPrefab { get; init; }
    public required Func<Node> FootPrintPrefab { get; init; }
    public required Joystick fixedJoystick1 { get; init; }
    public required Joystick fixedJoystick2 { get; init; }
    public required IReadOnlyList<RoleMg> RoleList { get; init; }

    public readonly List<IAnimalsType> AnimalList = [];
    public readonly Vector2[] animalsV2Arr = new Vector2[20];

    public readonly Dictionary<ECatchAnimalsSpeed, float> SpeedData = new()
    {
        [ECatchAnimalsSpeed.RoleRun] = 88,
        [ECatchAnimalsSpeed.RoleCatchBig] = 68,
        [ECatchAnimalsSpeed.RoleCatchSmall] = 78,
        [ECatchAnimalsSpeed.RoleCatchBoom] = 88,
        [ECatchAnimalsSpeed.SheepBig] = 92,
        [ECatchAnimalsSpeed.SheepSmall] = 92,
    };

    public readonly List<Node> FoodProintList = [];
    public List<IfencePoint> fencePointRed { get; private set; } = Slots(RedSlots);
    public List<IfencePoint> fencePointBlue { get; private set; } = Slots(BlueSlots);
    public int sheepCount { get; private set; }

    static readonly Vector2[] RedSlots =
    [
        new(-500, -443),
        new(-494, -522),
        new(-494, -670),
        new(-500, -612),
        new(-389, -676),
        new(-434, -469),
        new(-216, -679),
        new(-322, -674),
        new(-449, -574),
        new(-448, -655),
        new(-345, -630),
        new(-333, -554),
        new(-443, -503),
        new(-519, -395),
        new(-500, -487),
        new(-387, -608),
        new(-257, -608),
        new(-395, -528),
    ];

    static readonly Vector2[] BlueSlots =
    [
        new(242, 673),
        new(314, 604),
        new(362, 546),
        new(420, 491),
        new(486, 439),
        new(518, 419),
        new(323, 679),
        new(411, 629),
        new(467, 557),
        new(513, 519),
        new(426, 691),
        new(480, 625),
        new(522, 581),
        new(484, 673),
        new(511, 617),
        new(463, 623),
        new(463, 673),
        new(483, 623),
    ];

    static List<IfencePoint> Slots(Vector2[] points) => [.. points.Select(p => new IfencePoint(p))];

    public override void InitData()
    {
        Instance = this;
        BaseRt = GameBox;
    }

    public override void InitView() { }

    protected override void Start()
    {
        RefreshGameStart();
        Init();
    }

    void Init()
    {
        FoodProintList.Clear();
        InitRole();
        InitAnimals();
    }

    void InitRole()
    {
        RoleList[0].Init(true, false, fixedJoystick1);
        RoleList[1].Init(false, IsAi, fixedJoystick2);
        if (IsAi)
            fixedJoystick2.Node.Active = false;
    }

    void InitAnimals()
    {
        var rng = Scene!.Random;
        fencePointRed = ListUtils.Instance.RandomSortList(fencePointRed, rng);
        fencePointBlue = ListUtils.Instance.RandomSortList(fencePointBlue, rng);
        AnimalList.Clear();
        int a = rng.Range(0, 2),
            b = rng.Range(0, 2);
        int big = 4 + a,
            small = 10 + b;
        sheepCount = big + small;
        for (int i = 0; i < 12; i++)
            animalsV2Arr[i] = OuterRing * Maths.Direction(i * 30);
        for (int i = 12; i < 19; i++)
            animalsV2Arr[i] = InnerRing * Maths.Direction((i - 12) * 360f / 7);
        animalsV2Arr[19] = Vector2.Zero;
        ArrUtils.Instance.GetRandomArray(animalsV2Arr, rng);
        int k = 0;
        void Make(string name, string id, EAnimalType type, int count)
        {
            for (int i = 0; i < count; i++)
            {
                var animal = AnimalsPrefab();
                animal.Node.Name = name;
                animal.Node.Position = animalsV2Arr[Math.Min(k++, animalsV2Arr.Length - 1)];
                GameBox.Add(animal.Node);
                animal.Init(type);
                AnimalList.Add(new IAnimalsType(id + i, animal.Node, animal));
            }
        }
        Make("bigSheep", "bigSheepNum", EAnimalType.BigSheep, big);
        Make("smallSheep", "smallSheepNum", EAnimalType.SmallSheep, small);
        Make("boom", "boom", EAnimalType.Boom, Booms);
    }

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Both scores back to nothing.</summary>
    public void RefreshGameStart()
    {
        SetScore(0, true);
        SetScore(0, false);
    }

    /// <summary>A sheep's points to red (<paramref name="self"/>) or blue, or taken from them.</summary>
    public void OnGarde(EAnimalType type, bool self, bool subtract)
    {
        int amount = type == EAnimalType.BigSheep ? BigPoints : SmallPoints;
        if (subtract)
            amount = -amount;
        SetScore((self ? GardeVal : GardeEnemyVal) + amount, self);
    }

    /// <summary>Penned sheep: those on a slot, not those flying out of a pen.</summary>
    public int PennedSheep =>
        AnimalList.Count(a => a.mAnimal.IsSheep && a.mAnimal.AnimalState == EAnimalState.Fence && !a.mAnimal.IsFlying);

    /// <summary>Ends the match once every sheep is penned.</summary>
    public void onGameEnd()
    {
        if (PennedSheep >= sheepCount)
            GameEnd();
    }

    /// <summary>A bomb put into pen <paramref name="index"/> goes off and throws up to two of its sheep back out.</summary>
    public void onBoom(int index)
    {
        var blast = BoomPrefab();
        blast.Node.Position = index == 0 ? RedBlastAt : BlueBlastAt;
        blast.EndCallback = () => ThrowOut(index);
        GameBox.Add(blast.Node);
    }

    void ThrowOut(int index)
    {
        var rng = Scene!.Random;
        var inPen = AnimalList
            .Where(a =>
                a.mAnimal.IsSheep && a.mAnimal.FenceIndex == index && a.mAnimal.AnimalState == EAnimalState.Fence && !a.mAnimal.IsFlying
            )
            .ToList();
        if (inPen.Count == 0)
            return;
        var shuffled = ListUtils.Instance.RandomSortList(inPen, rng);
        if (shuffled.Count > MostThrownOut)
        {
            LogUtil.Log("当前羊数量:" + shuffled.Count);
            shuffled = shuffled.Take(MostThrownOut).ToList();
        }
        LogUtil.Log("当前羊数量2:" + shuffled.Count);
        foreach (var sheep in shuffled)
        {
            sheep.mAnimal.onBoom(animalsV2Arr[rng.Range(0, animalsV2Arr.Length)]);
            OnGarde(sheep.mAnimal.AnimalType, index != 1, true);
        }
    }

    /// <summary>A footprint at a meadow point, from the pool.</summary>
    public void AddFootPrint(Vector2 point) =>
        footPrintMg.Take(FoodProintList, GameBox, FootPrintPrefab).Init(point, FootPrintFadeSeconds, 0);
}
