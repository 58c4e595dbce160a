using System.Collections;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// One frog: a tap on its half shoots its tongue at the plate; 0.25 s later it takes whatever is there, and 0.25 s after
/// that it shows how it liked it. Bad food and misses keep it from snapping again for a while.
/// </summary>
public sealed class FrogBoxMg : Component
{
    /// <summary>Seconds for the tongue to reach the plate, and to come back with the food.</summary>
    public const float TongueOut = 0.25f,
        TongueBack = 0.25f;

    /// <summary>The computer's reaction delay, least and most, and its chance to snap at bad food, easy, normal and hard.</summary>
    public static readonly (float least, float most, float badChance)[] AiStrengths =
    [
        (0.5f, 1f, 0.3f),
        (0.35f, 0.6f, 0.15f),
        (0.25f, 0.4f, 0f),
    ];

    /// <summary>What the computer does at a strength outside the table.</summary>
    const float OtherDelay = 0.5f,
        OtherBadChance = 0.5f;

    public bool IsRed = true;
    public bool IsAi;
    public EFrogState state = EFrogState.Idle;
    public Sequence? CAniPlay;
    public bool aiShotIng;

    public required Animator animator { get; init; }
    public required Func<Node> boomPrefab { get; init; }
    public Node? boomGo;

    FoodieFoodMg? subscribedFood;

    static FoodieGameMg Game => FoodieGameMg.Instance ?? throw new InvalidOperationException("No frog game is running.");

    protected override void Awake() => PlayAni(EFrogState.Idle);

    protected override void Start() => Init();

    /// <summary>Blue becomes the computer against the computer, and takes one decision per food that appears.</summary>
    public void Init()
    {
        if (IsRed || !Game.IsAi)
            return;
        IsAi = true;
        subscribedFood = Game.mFoodieFoodMg;
        subscribedFood.FoodShowCallback += OnFoodShown;
    }

    void OnFoodShown(EFoodidFoodType _) => aiShotIng = false;

    protected override void OnDestroy()
    {
        if (subscribedFood != null)
            subscribedFood.FoodShowCallback -= OnFoodShown;
        subscribedFood = null;
    }

    protected override void Update()
    {
        var game = FoodieGameMg.Instance;
        if (game == null || !game.Play.IsGameStart)
            return;
        onAiClick();
        if (IsAi)
            return;
        foreach (var f in Scene!.Input.Fingers)
        {
            if (!f.Began)
                continue;
            bool low = f.Position.Y < Scene.CanvasHeight / 2;
            if (low == IsRed)
                OnShot();
        }
    }

    bool CanSnap => state is EFrogState.Idle or EFrogState.Happy;

    /// <summary>Shoots the tongue, unless the frog is busy with its last snap or still sulking.</summary>
    public void OnShot()
    {
        if (!CanSnap)
            return;
        PlayAni(EFrogState.Attack);
        Game.PlaySound(EFoodieSoundName.foodie_sound_shoot);
        Run(Snap());
    }

    IEnumerator Snap()
    {
        yield return Wait.Seconds(TongueOut);
        var game = Game;
        if (!game.Play.IsGameStart)
            yield break;
        var food = game.mFoodieFoodMg;
        var kind = food.foodType;
        bool shown = food.foodState == EFoodidFoodState.show;
        if (!shown)
            game.OnAttackNull();
        else
        {
            food.foodType = EFoodidFoodType.none;
            food.foodState = EFoodidFoodState.hide;
            food.OnFoodMove(IsRed);
        }
        yield return Wait.Seconds(TongueBack);
        if (!shown)
        {
            PlayAni(EFrogState.CD);
            yield break;
        }
        switch (kind)
        {
            case EFoodidFoodType.Boom:
                game.PlaySound(EFoodieSoundName.foodie_sound_bomb);
                OnBoom();
                PlayAni(EFrogState.Dizz);
                break;
            case EFoodidFoodType.Danger:
                game.PlaySound(EFoodieSoundName.foodie_sound_sad);
                PlayAni(EFrogState.Suffer);
                break;
            default:
                game.PlaySound(EFoodieSoundName.foodie_sound_fun);
                PlayAni(EFrogState.Happy);
                break;
        }
        game.OnGarde(kind, IsRed);
    }

    /// <summary>Plays a reaction, and comes back to rest after those that pass.</summary>
    public void PlayAni(EFrogState next)
    {
        state = next;
        CAniPlay?.Stop();
        CAniPlay = null;
        string colour = IsRed ? "Red" : "Blue";
        var (name, back) = next switch
        {
            EFrogState.Attack => ("foodie_animation_get", 0f),
            EFrogState.Happy => ("foodie_animation_fun", 1.5f),
            EFrogState.Suffer => ("foodie_animation_sad", 1f),
            EFrogState.CD => ("foodie_animation_getLess", 1f),
            EFrogState.Dizz => ("foodie_animation_bomb", 1.5f),
            _ => ("foodie_animation_idleLoop", 0f),
        };
        animator.Play(name + colour);
        if (back > 0 && Scene != null)
            CAniPlay = Run(BackToIdle(back));
    }

    IEnumerator BackToIdle(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayAni(EFrogState.Idle);
    }

    /// <summary>The explosion on the frog, made once and replayed at every showing; it vanishes by itself.</summary>
    public void OnBoom()
    {
        if (boomGo == null)
        {
            boomGo = boomPrefab();
            Node.Add(boomGo);
        }
        boomGo.Position = default;
        boomGo.Scale = new(1);
        boomGo.Active = true;
        boomGo.Get<Animator>()?.Play(FoodieGame.BoomState);
    }

    /// <summary>The computer looks at each food once, when it is free, and snaps after its reaction delay.</summary>
    public void onAiClick()
    {
        var food = Game.mFoodieFoodMg;
        if (!IsAi || aiShotIng || !CanSnap || food.foodState != EFoodidFoodState.show)
            return;
        int mode = (int)Game.Play.gameMode;
        var (least, most, badChance) =
            mode >= 0 && mode < AiStrengths.Length ? AiStrengths[mode] : (OtherDelay, OtherDelay, OtherBadChance);
        var rng = Scene!.Random;
        float delay = rng.Range(least, most);
        aiShotIng = true;
        if (food.foodType == EFoodidFoodType.Safe || rng.Value() < badChance)
            Run(SnapAfter(delay));
    }

    IEnumerator SnapAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        if (Game.mFoodieFoodMg.foodState == EFoodidFoodState.show)
            OnShot();
    }
}
