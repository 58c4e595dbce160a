using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// One cat: it slides along the foot of its column after its side's finger, or after the lowest fish when the computer
/// steers it, and eats what reaches its mouth.
/// </summary>
public sealed class CatBoxMg : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    /// <summary>How far the cat may slide from its column's middle, in box units.</summary>
    public const float Travel = 175;

    /// <summary>Seconds the mouth stays open after a bite.</summary>
    public const float OpenSeconds = 0.2f;

    /// <summary>The computer ignores fish lower than this, in box units.</summary>
    public const float AiIgnoreBelow = 500;

    /// <summary>Close enough to its target x to stop there, in box units.</summary>
    public const float AiArrive = 10;

    /// <summary>Seconds between the computer's retargetings, easy, normal and hard.</summary>
    public static readonly float[] AiCheckSeconds = [1.2f, 0.8f, 0.5f];

    public required Node catBoxRt { get; init; }

    /// <summary>The box in whose units touches are read: the cat's fish box.</summary>
    public required Node parentRt { get; init; }

    public required bool isRed { get; init; }
    public bool isAi;
    public required Sprite headImg { get; init; }
    public required Picture headSprRed { get; init; }
    public required Picture headSprBlue { get; init; }
    public required Picture headSprRedOpen { get; init; }
    public required Picture headSprBlueOpen { get; init; }
    public required Clip eatClip { get; init; }

    public ECatState catState = ECatState.Idle;

    public float aiTragetX;
    public float aiMoveSpeed = 500;
    public float aiCheckTime;
    public float aiCheckTimeMax = 2;

    /// <summary>The pending mouth close.</summary>
    public Sequence? CDelayIdle;

    protected override void Start()
    {
        if (!isRed && CatGameMg.Instance is { } game && game.IsAi)
        {
            isAi = true;
            InitAi();
        }
    }

    public void InitAi()
    {
        int mode = (int)(CatGameMg.Instance?.Play.gameMode ?? EGameMode.normal);
        aiCheckTimeMax = mode >= 0 && mode < AiCheckSeconds.Length ? AiCheckSeconds[mode] : aiCheckTimeMax;
    }

    protected override void Update()
    {
        PlaySound();
        OnAi();
        OnAiMove();
        if (isAi)
            return;
        foreach (var f in Scene!.Input.Fingers)
        {
            if (!f.IsDown)
                continue;
            bool low = f.Position.Y < Scene.CanvasHeight / 2;
            if (low == isRed)
                OnMouseMove(f.Position);
        }
    }

    /// <summary>Follows a touch along the cat's travel.</summary>
    public void OnMouseMove(Vector2 screen) => SetPoint(TransformUtility.ScreenPointToUILocalPoint(parentRt, screen));

    public void SetPoint(Vector2 point) => catBoxRt.Position = catBoxRt.Position with { X = Math.Clamp(point.X, -Travel, Travel) };

    public void OnTriggerEnter(Collider other) => Touch(other);

    public void OnTriggerStay(Collider other) => Touch(other);

    void Touch(Collider other)
    {
        if (other.Node.Name.Contains("fushBox", StringComparison.Ordinal) && other.Node.Get<CatFushBoxMg>() is { } fish && fish.Node.Active)
            OnEat(fish);
    }

    /// <summary>Bites the fish and opens the mouth, unless it is open already.</summary>
    public void OnEat(CatFushBoxMg fish)
    {
        fish.OnCatTrigger();
        if (catState == ECatState.Eat)
            return;
        catState = ECatState.Eat;
        headImg.Picture = isRed ? headSprRedOpen : headSprBlueOpen;
        CDelayIdle?.Stop();
        CDelayIdle = Run(CloseSoon());
    }

    IEnumerator CloseSoon()
    {
        yield return Wait.Seconds(OpenSeconds);
        OnIdle();
    }

    public void OnIdle()
    {
        catState = ECatState.Idle;
        headImg.Picture = isRed ? headSprRed : headSprBlue;
    }

    /// <summary>Retargets on the computer's clock: the lowest blue fish still high enough, or the middle.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        aiCheckTime += Time.DeltaTime;
        if (aiCheckTime < aiCheckTimeMax)
            return;
        aiCheckTime = 0;
        aiTragetX = CatGameMg.Instance?.GetBlueFushBoxMinMg?.catFushBoxRt.Position.X ?? 0;
    }

    public void OnAiMove()
    {
        if (!isAi)
            return;
        float x = catBoxRt.Position.X;
        if (MathF.Abs(aiTragetX - x) < AiArrive)
            x = aiTragetX;
        else
            x += MathF.Sign(aiTragetX - x) * aiMoveSpeed * Time.DeltaTime;
        catBoxRt.Position = catBoxRt.Position with { X = x };
    }

    /// <summary>Chews audibly while eating.</summary>
    public void PlaySound()
    {
        var audio = Scene!.Audio;
        if (catState == ECatState.Eat && ConfigData.IsSound && !audio.IsPlaying(eatClip))
            audio.Play(eatClip);
    }
}
