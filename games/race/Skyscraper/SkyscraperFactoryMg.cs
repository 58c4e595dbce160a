using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// One side's building site: the crane's hook with the house it carries, the tower's holder and the floor, which sinks as
/// the tower grows so that its top stays in reach. The side's score is the number of houses in the tower. When the computer
/// plays blue, it drops by itself as the hook nears the middle.
/// </summary>
public sealed class SkyscraperFactoryMg : Component
{
    /// <summary>Where a new house hangs on the hook, in the hook's units.</summary>
    public static readonly Vector2 HangPoint = new(0, -34);

    /// <summary>Seconds after a drop before the next house hangs.</summary>
    public const float RehangSeconds = 1;

    /// <summary>How close to its target depth the floor stops, in site units.</summary>
    public const float FloorTolerance = 5;

    public bool isRed = true;
    public bool isAi;

    /// <summary>The house templates by stage: brick, stucco, glass.</summary>
    public required IReadOnlyList<Func<Node>> housePrefabList { get; init; }

    /// <summary>The house hanging on the hook; none right after a drop.</summary>
    public SkyscraperHouseMg? mHouseMg;

    public required Body hookRd2D { get; init; }

    /// <summary>Holder of the counted houses: its number of children is the tower count. It never moves.</summary>
    public required Node successBoxGo { get; init; }

    public required Node floorRt { get; init; }
    public required Body floorBody { get; init; }
    public required Node sliderRt { get; init; }
    public required SkyscraperSlider mSlider { get; init; }

    /// <summary>Seconds since the last drop.</summary>
    public float aiReleaseTime;

    /// <summary>The computer's shortest rest after a drop, in seconds.</summary>
    public float aiReleaseTimeMax = 3;

    /// <summary>The computer's chance to hold back when the hook is in the window.</summary>
    public float aiGain;

    /// <summary>How far the floor sinks for each counted house, in site units.</summary>
    public float downHeight = 142;

    /// <summary>The floor's speed, site units a second.</summary>
    public float floorSpeed = 100;

    /// <summary>Counted houses from which the floor sinks.</summary>
    public int downNum = 2;

    /// <summary>The tower count last reported to the score.</summary>
    public int clildCount;

    /// <summary>Held-back computer drops waiting to fire; none is ever cancelled.</summary>
    public int PendingDrops { get; private set; }

    SkyscraperGameMg Game => SkyscraperGameMg.Instance!;

    protected override void Start()
    {
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            (aiReleaseTimeMax, aiGain) = SkyscraperAi.Strength(Game.Play.gameMode);
        }
        AddHours();
    }

    /// <summary>Hangs a new house of the current stage on the hook.</summary>
    public void AddHours()
    {
        int stage = Math.Min(SkyscraperGameMg.StageOf(SkyscraperGameMg.Instance?.gameTime ?? 0), housePrefabList.Count - 1);
        var house = housePrefabList[stage]();
        house.Position = HangPoint;
        hookRd2D.Node.Add(house);
        mHouseMg = house.Require<SkyscraperHouseMg>();
        mHouseMg.Init(hookRd2D, isRed);
    }

    /// <summary>Drops the hanging house, if any; the next one hangs a second later.</summary>
    public void OnRelease()
    {
        if (mHouseMg != null && !mHouseMg.IsDestroyed)
        {
            var house = mHouseMg;
            Node.AddKeepingWorld(house.Node);
            house.OnRelease(mSlider.WorldVelocity);
            mHouseMg = null;
            After(RehangSeconds, AddHours);
        }
        aiReleaseTime = 0;
    }

    /// <summary>A tap at a screen height: the lower half drops red's house, the upper half blue's unless the computer plays it.</summary>
    public void onMouseClick(float y)
    {
        bool low = y < Scene.CanvasHeight / 2;
        if (low == isRed && !isAi)
            OnRelease();
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        if (isAi)
            AiStep();
        foreach (var f in Scene!.Input.Fingers)
            if (f.Began)
                onMouseClick(f.Position.Y);
    }

    void AiStep()
    {
        aiReleaseTime += Time.DeltaTime;
        if (aiReleaseTime < aiReleaseTimeMax || mHouseMg == null)
            return;
        if (!SkyscraperAi.InWindow(sliderRt.X, mSlider._speed))
            return;
        if (Random.Value() > aiGain)
            OnRelease();
        else
        {
            PendingDrops++;
            After(
                Random.Range(SkyscraperAi.HoldShortest, SkyscraperAi.HoldLongest),
                () =>
                {
                    PendingDrops--;
                    OnRelease();
                }
            );
        }
    }

    protected override void FixedUpdate()
    {
        if (!Game.Play.IsGameStart)
        {
            floorBody.Velocity = Vector2.Zero;
            return;
        }
        int n = successBoxGo.Children.Count;
        floorBody.Velocity = FloorDirection() * FloorRate(n);
        clildCount = n;
        int score = isRed ? Game.GardeVal : Game.GardeEnemyVal;
        // The score follows the tower itself, so that a house counted in the same step as another crashes leaves it right.
        if (score != n)
            Game.SetTowerCount(isRed, n);
    }

    /// <summary>The floor's rate along the site's up, site units a second: rising to rest, or sinking by a storey a house.</summary>
    float FloorRate(int n)
    {
        float y = floorRt.Y;
        float step = Clock.FixedStep;
        if (n < downNum)
            return y < 0 ? Math.Min(floorSpeed, -y / step) : 0;
        float target = downHeight * (n - downNum + 1);
        float depth = MathF.Abs(y);
        if (depth > target - FloorTolerance && depth < target + FloorTolerance)
            return 0;
        return depth < target ? -floorSpeed : floorSpeed;
    }

    /// <summary>The site's up, in world units per site unit.</summary>
    Vector2 FloorDirection()
    {
        var parent = floorRt.Parent!;
        return parent.ToWorld(Vector2.UnitY) - parent.ToWorld(Vector2.Zero);
    }
}
