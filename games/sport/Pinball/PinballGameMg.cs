using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>
/// The mirrored brick breaker: two identical walls of numbered boxes, red's below and blue's above. The players take turns
/// to fire a volley through their own rows at the other colour's boxes; the first to break every box of the other colour
/// wins, though red's finish still gives blue one last volley to finish too.
/// </summary>
public sealed class PinballGameMg : GamePrefabBaseMg
{
    /// <summary>The running manager of the scene on this thread.</summary>
    public static PinballGameMg? Instance => current;

    [ThreadStatic]
    static PinballGameMg? current;

    public const int Rows = 5,
        PlacesPerRow = 8;

    /// <summary>The places' spacing and the first place's x, canvas units.</summary>
    public const float PlacePitch = 119,
        FirstPlaceX = -416.5f;

    /// <summary>The banners' resting height, hidden past the screen's edge, and the seconds they take out and back; the background's change of colour.</summary>
    public const float BannerRestY = Scene.CanvasHeight / 2 + 370,
        BannerSeconds = 0.5f,
        ColourSeconds = 1;

    /// <summary>How far the shooter's own rows fade during its turn.</summary>
    public const float OwnRowAlpha = 0.1f;

    public static readonly Color redColor = new(245 / 255f, 164 / 255f, 159 / 255f);
    public static readonly Color blueColor = new(159 / 255f, 205 / 255f, 245 / 255f);

    public required Node cellBoxRt { get; init; }
    public required Func<Node> ballPrefab { get; init; }
    public required Func<Node> rowBoxPrefab { get; init; }
    public required Func<Node> numBoxPrefab { get; init; }
    public required Func<Node> addPrefab { get; init; }
    public required Shape bgImg { get; init; }
    public required Node redBoxRt { get; init; }
    public required Node blueBoxRt { get; init; }
    public required ShootMg mShootMgRed { get; init; }
    public required ShootMg mShootMgBlue { get; init; }
    public required Clip audioClipHit { get; init; }
    public required Clip audioClipRemove { get; init; }

    /// <summary>Where breaking bursts are shown; optional so that a bare board still plays.</summary>
    public Action<Vector2, bool>? breakEffect { get; init; }

    /// <summary>Every box still standing, of both colours; the balls and aim lines test against these.</summary>
    public readonly List<BallTarget> targets = [];

    public readonly List<RowBoxMg> mRedRowBoxList = [];
    public readonly List<RowBoxMg> mBlueRowBoxList = [];
    public int numBoxCount;
    public int numBoxRedRemoveCount,
        numBoxBlueRemoveCount;
    public int bulletNum;
    int redBullet,
        blueBullet,
        redBulletAllCount,
        blueBulletAllCount;
    readonly Vector2[] rowPointArr = new Vector2[PlacesPerRow];
    bool isRedGame;
    public bool redFinsh;

    public int RedBullet
    {
        get => redBullet;
        set => redBullet = value;
    }
    public int BlueBullet
    {
        get => blueBullet;
        set => blueBullet = value;
    }
    public int RedBulletAllCount => redBulletAllCount;
    public int BlueBulletAllCount => blueBulletAllCount;
    public Vector2[] RowPointArr => rowPointArr;
    public bool IsRedGame => isRedGame;

    Tween? bannerTween,
        colourTween;

    public override void InitData() => current = this;

    public override void InitView() { }

    public override void GameStart()
    {
        InitGame();
        InitRowPoint();
        RefreshGame();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        bannerTween?.Kill();
        colourTween?.Kill();
        if (current == this)
            current = null;
    }

    public void InitGame()
    {
        bulletNum = Random.Range(18, 25);
        foreach (var row in mRedRowBoxList.Concat(mBlueRowBoxList))
            row.Node.Destroy();
        foreach (var ball in cellBoxRt.Children.Where(c => c.Get<BallMg>() is not null).ToList())
            ball.Destroy();
        targets.Clear();
        mRedRowBoxList.Clear();
        mBlueRowBoxList.Clear();
        redBullet = blueBullet = numBoxCount = numBoxRedRemoveCount = numBoxBlueRemoveCount = 0;
        redBulletAllCount = blueBulletAllCount = 0;
        isRedGame = false;
        redFinsh = false;
    }

    /// <summary>Builds both walls: the same numbers at the same places in red's rows and in blue's.</summary>
    public void InitRowPoint()
    {
        numBoxCount = 0;
        for (int i = 0; i < PlacesPerRow; i++)
            rowPointArr[i] = new(PlacePitch * i + FirstPlaceX, 0);
        int[] bonusDraw = [2, 3, 4, 5];
        ArrUtils.Instance.GetRandomArray(bonusDraw, Random);
        var bonusRows = bonusDraw.Take(Random.Range(2, 4)).ToHashSet();
        for (int index = 0; index < Rows; index++)
        {
            var red = rowBoxPrefab().Add(new RowBoxMg());
            var blue = rowBoxPrefab().Add(new RowBoxMg());
            cellBoxRt.Add(red.Node);
            cellBoxRt.Add(blue.Node);
            var places = ListUtils.Instance.RandomSortList(rowPointArr, Random);
            bool bonus = bonusRows.Contains(index);
            int n = index switch
            {
                0 => Random.Range(5, 8),
                1 => bonus ? Random.Range(6, 8) : Random.Range(6, 9),
                _ => Random.Range(6, 8),
            };
            numBoxCount += n;
            for (int k = 0; k < n; k++)
            {
                int num = Random.Range(5, 31);
                AddNumBox(red.Node, places[k], num, true);
                AddNumBox(blue.Node, places[k], num, false);
            }
            if (bonus)
            {
                int value = Random.Range(1, 10);
                AddBonus(red.Node, places[n], value, true);
                AddBonus(blue.Node, places[n], value, false);
            }
            red.Init(index, true);
            blue.Init(index, false);
            mRedRowBoxList.Add(red);
            mBlueRowBoxList.Add(blue);
        }
    }

    void AddNumBox(Node row, Vector2 at, int num, bool red)
    {
        var box = row.Add(numBoxPrefab());
        box.Position = at;
        var target = box.Get<NumBoxMg>()!;
        target.Init(num, red);
        targets.Add(target);
    }

    void AddBonus(Node row, Vector2 at, int num, bool red)
    {
        var box = row.Add(addPrefab());
        box.Position = at;
        var target = box.Get<AddBoxMg>()!;
        target.Init(num, red);
        targets.Add(target);
    }

    /// <summary>Passes the turn: the banner sweeps in, the background takes the shooter's colour, then the shooter aims.</summary>
    public void RefreshGame()
    {
        isRedGame = !isRedGame;
        mShootMgRed.Node.Active = false;
        mShootMgBlue.Node.Active = false;
        bannerTween?.Kill();
        colourTween?.Kill();
        redBoxRt.Position = new(0, -BannerRestY);
        blueBoxRt.Position = new(0, BannerRestY);
        var banner = isRedGame ? redBoxRt : blueBoxRt;
        var rest = banner.Position;
        bannerTween = banner.MoveTo(new(0, 0), BannerSeconds).Then(() => banner.MoveTo(rest, BannerSeconds));
        bool red = isRedGame;
        colourTween = bgImg.ColorTo(red ? redColor : blueColor, ColourSeconds);
        colourTween.OnComplete += () => BeginTurn(red);
    }

    void BeginTurn(bool red)
    {
        foreach (var row in mRedRowBoxList)
            row.canvasGroup.Alpha = red ? OwnRowAlpha : 1;
        foreach (var row in mBlueRowBoxList)
            row.canvasGroup.Alpha = red ? 1 : OwnRowAlpha;
        var shooter = red ? mShootMgRed : mShootMgBlue;
        shooter.Node.Active = true;
        int volley;
        if (red)
        {
            volley = redBulletAllCount = bulletNum + redBullet;
            redBullet = 0;
        }
        else
        {
            volley = blueBulletAllCount = bulletNum + blueBullet;
            blueBullet = 0;
        }
        shooter.Refresh(volley);
    }

    public void AddBall(bool isRed, Vector2 point, Vector2 path)
    {
        var ball = cellBoxRt.Add(ballPrefab());
        ball.Get<BallMg>()!.Init(isRed, point, path);
    }

    /// <summary>A ball of that colour came home.</summary>
    public void IsSwitchRole(bool red)
    {
        if (red != isRedGame || isGameEndIn)
            return;
        if (red)
        {
            if (--redBulletAllCount > 0)
                return;
            RefreshGame();
        }
        else
        {
            if (--blueBulletAllCount > 0)
                return;
            if (redFinsh)
                OnGarde(true);
            else
                RefreshGame();
        }
    }

    /// <summary>A numbered box of that colour was broken.</summary>
    public void IsRemoveNumBoxAll(bool red)
    {
        if (red)
        {
            if (++numBoxRedRemoveCount == numBoxCount)
                OnGarde(false);
        }
        else if (++numBoxBlueRemoveCount == numBoxCount)
            redFinsh = true;
    }

    /// <summary>The match's result: the first one decides it, later ones are ignored.</summary>
    public void OnGarde(bool isRedWin)
    {
        if (isGameEndIn)
            return;
        OnGardeBase(isRedWin);
        GameEnd();
    }

    public void PlaySound(bool isHit)
    {
        if (ConfigData.IsSound && Scene is { } scene)
            scene.Audio.Play(isHit ? audioClipHit : audioClipRemove);
    }

    /// <summary>Shows a break at a board point in the breaker's colour.</summary>
    public void ShowBreak(Vector2 at, bool red) => breakEffect?.Invoke(at, red);

    /// <summary>Takes a broken box off the list the balls test against.</summary>
    public void RemoveTarget(BallTarget target) => targets.Remove(target);
}
