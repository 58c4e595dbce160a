using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// The food on the plate: it appears a moment after each round start or each taking, is swapped in place when nobody
/// takes it for a while, and flies to the frog that takes it. Its picture's name says what it is.
/// </summary>
public sealed class FoodieFoodMg : Component
{
    /// <summary>Seconds before a food appears, at least and at most.</summary>
    public const float AppearShortest = 0.6f,
        AppearLongest = 1.2f;

    /// <summary>Seconds an untaken food stays before it is swapped, at least and at most.</summary>
    public const float SwapShortest = 1.5f,
        SwapLongest = 2.1f;

    /// <summary>Where a taken food flies, above and below the plate, and how fast.</summary>
    public const float MouthY = 735,
        FlySeconds = 0.25f;

    /// <summary>Seconds the food takes to pop up to full size.</summary>
    const float PopSeconds = 0.15f;

    public required Sprite foodImg { get; init; }
    public required Node foodRt { get; init; }
    public required IReadOnlyList<Picture> foodSprList { get; init; }

    public EFoodidFoodType foodType = EFoodidFoodType.none;
    public EFoodidFoodState foodState = EFoodidFoodState.hide;
    public float foodRefreshTime = 1.5f;

    public event Action<EFoodidFoodType>? FoodShowCallback;

    GameMg? play;
    Sequence? appearing;
    Sequence? swapping;

    GameMg? Play => FoodieGameMg.Instance?.Play;

    protected override void Start()
    {
        play = Play;
        if (play != null)
            play.GameStartAfter += Refresh;
    }

    protected override void OnDestroy()
    {
        if (play != null)
            play.GameStartAfter -= Refresh;
        play = null;
    }

    /// <summary>Clears the plate and brings the next food after a moment.</summary>
    public void Refresh()
    {
        foodType = EFoodidFoodType.none;
        foodRt.KillTweens();
        foodRt.Scale = Vector2.Zero;
        foodState = EFoodidFoodState.hide;
        foodRt.Position = Vector2.Zero;
        // One food comes at a time, however many refreshes asked for it.
        appearing?.Stop();
        appearing = Run(AppearAfter(Scene!.Random.Range(AppearShortest, AppearLongest)));
    }

    IEnumerator AppearAfter(float seconds)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        else
            yield return null;
        Appear();
    }

    /// <summary>A random food on the plate, if a round runs.</summary>
    void Appear()
    {
        var rng = Scene!.Random;
        foodRefreshTime = rng.Range(SwapShortest, SwapLongest);
        if (Play is not { IsGameStart: true })
            return;
        bool popping = foodState == EFoodidFoodState.hide;
        foodState = EFoodidFoodState.show;
        var picture = rng.Pick(foodSprList);
        foodImg.Picture = picture;
        foodType = KindOf(picture.Name);
        if (popping)
            foodRt.ScaleTo(1, PopSeconds).WithEase(Ease.OutBack);
        else
            foodRt.PunchScale(new Vector2(0.2f), PopSeconds * 2);
        FoodShowCallback?.Invoke(foodType);
    }

    /// <summary>The kind a food picture's name says.</summary>
    public static EFoodidFoodType KindOf(string pictureName) =>
        pictureName.Contains("dangerBoom", StringComparison.Ordinal) ? EFoodidFoodType.Boom
        : pictureName.Contains("danger", StringComparison.Ordinal) ? EFoodidFoodType.Danger
        : EFoodidFoodType.Safe;

    protected override void Update()
    {
        if (Play is not { IsGameStart: true } || foodState != EFoodidFoodState.show)
            return;
        foodRefreshTime -= Time.DeltaTime;
        if (foodRefreshTime > 0)
            return;
        foodRefreshTime = 10;
        swapping = Run(AppearAfter(0));
    }

    /// <summary>The food flies to the frog that took it; then the plate is cleared for the next.</summary>
    public void OnFoodMove(bool isRed)
    {
        // A swap already due would show the taken food again, and both frogs could score it.
        swapping?.Stop();
        swapping = null;
        foodRt.KillTweens();
        foodRt.MoveTo(new(0, isRed ? -MouthY : MouthY), FlySeconds).Then(Refresh);
        foodRt.ScaleTo(0.6f, FlySeconds);
    }

    /// <summary>Takes the food for a side without a frog's snap; nothing calls it.</summary>
    public void OnFoodAttack(bool isRed)
    {
        foodType = EFoodidFoodType.none;
        foodState = EFoodidFoodState.hide;
        OnFoodMove(isRed);
    }
}
