using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// One side's counter: plus and minus set the count, and a bar behind the number fills for a second after the last press;
/// when it is full the count is checked. A right count wins the round; a wrong one goes red and wobbles.
/// </summary>
public sealed class CountFishCoutBoxMg : Component
{
    /// <summary>The wobble of a wrong count: its step a frame, its first swing and how much each swing loses, in degrees.</summary>
    public const float WobbleStep = 5,
        WobbleAmplitude = 25,
        WobbleDecay = 10;

    /// <summary>The computer's seconds to each guess and its chance of being right, easy, normal and hard.</summary>
    public static readonly (float seconds, float chance)[] AiStrengths = [(12, 0.45f), (8, 0.65f), (5, 0.9f)];

    public required bool IsRed { get; init; }
    public bool IsAi;
    public required Button btnAdd { get; init; }
    public required Button btnLose { get; init; }
    public required Label numText { get; init; }

    /// <summary>The number's node: its opacity and its wobble.</summary>
    public required Node numTextGroup { get; init; }

    public required Node numTextRt { get; init; }

    /// <summary>The confirmation bar, whose height grows from its bottom edge.</summary>
    public required Node numMaskImgRt { get; init; }

    public int fishCount;
    public float confirmTime = 1;
    public int confirmImgHeight = 200;
    public bool isConfirm;
    public bool isPalyErrorAni;
    public Sequence? CAniConfirm;

    FishGameMg? subscribed;

    static FishGameMg Game => FishGameMg.Instance ?? throw new InvalidOperationException("No fish counting game is running.");

    protected override void Start()
    {
        if (!IsRed && Game.IsAi)
            IsAi = true;
        if (!IsAi)
        {
            btnAdd.OnClick += OnAdd;
            btnLose.OnClick += OnLose;
        }
        ShowCount();
        refreshConfirm();
        subscribed = Game;
        subscribed.GameRefresh += GameRefresh;
    }

    protected override void OnDisable()
    {
        btnAdd.OnClick -= OnAdd;
        btnLose.OnClick -= OnLose;
        if (subscribed != null)
            subscribed.GameRefresh -= GameRefresh;
        subscribed = null;
    }

    public void GameRefresh()
    {
        fishCount = 0;
        ShowCount();
        refreshConfirm();
        if (IsAi)
            OnAi();
    }

    public void OnAdd()
    {
        fishCount++;
        ShowCount();
        refreshConfirm();
    }

    /// <summary>One fewer, but never below one.</summary>
    public void OnLose()
    {
        fishCount = Math.Max(1, fishCount - 1);
        ShowCount();
        refreshConfirm();
    }

    void ShowCount() => numText.Text = fishCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The bar empties and the number shows plainly again, to be checked afresh.</summary>
    public void refreshConfirm()
    {
        SetBar(0);
        numText.Color = Label.Ink;
        numTextGroup.KillTweens();
        numTextRt.KillTweens();
        numTextGroup.Alpha = 1;
        numTextRt.Scale = new(1);
        isConfirm = false;
        isPalyErrorAni = false;
    }

    float barHeight;

    void SetBar(float height)
    {
        barHeight = height;
        numMaskImgRt.Size = numMaskImgRt.Size with { Y = height };
        numMaskImgRt.Position = numMaskImgRt.Position with { Y = -confirmImgHeight / 2f + height / 2 };
    }

    protected override void Update() => OnConfirm();

    /// <summary>While counting is open, the bar fills for a second after the last press; then the count is checked once.</summary>
    public void OnConfirm()
    {
        if (fishCount == 0 || !Game.isStart || isConfirm)
            return;
        SetBar(barHeight + confirmImgHeight / confirmTime * Time.DeltaTime);
        if (barHeight <= confirmImgHeight)
            return;
        SetBar(0);
        isConfirm = true;
        if (fishCount == Game.fishCount)
            OnCorrect();
        else
            OnError();
    }

    public void OnCorrect()
    {
        Game.OnGarde(IsRed);
        PlaySound(Game.audioClipTrue);
        numText.Color = KitColors.Green;
        numTextRt.ScaleTo(1.4f, 1);
        numTextGroup.FadeTo(0, 1).Then(refreshConfirm);
    }

    public void OnError()
    {
        PlaySound(Game.audioClipFalse);
        numText.Color = KitColors.Red;
        isPalyErrorAni = true;
        Run(Wobble());
    }

    void PlaySound(Clip clip)
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(clip);
    }

    /// <summary>Swings out to +25, -15, +15, -5 and +5 degrees a step a frame, and settles; a press or a new round stops it.</summary>
    IEnumerator Wobble()
    {
        float step = WobbleStep,
            amplitude = WobbleAmplitude,
            angle = 0;
        while (isPalyErrorAni)
        {
            angle += step;
            angle -= MathF.Round(angle / 360) * 360;
            numTextRt.Rotation = angle;
            if (step < 0 && MathF.Round(angle) == 0)
                amplitude -= WobbleDecay;
            if (MathF.Abs(angle) >= amplitude)
            {
                step = -step;
                if (amplitude <= 0)
                    break;
            }
            yield return null;
        }
        numTextRt.Rotation = 0;
        if (IsAi)
        {
            fishCount = 0;
            ShowCount();
            refreshConfirm();
        }
    }

    /// <summary>At a round's start the computer begins guessing, by its strength.</summary>
    public void OnAi()
    {
        CAniConfirm?.Stop();
        CAniConfirm = null;
        int mode = (int)Game.Play.gameMode;
        if (mode >= 0 && mode < AiStrengths.Length)
            CAniConfirm = Run(AiConfirm(AiStrengths[mode].seconds, AiStrengths[mode].chance));
    }

    /// <summary>Once counting is open, a guess after each wait: right with the strength's chance, else off by a little.</summary>
    public IEnumerator AiConfirm(float time, float successGain)
    {
        while (!Game.isStart)
            yield return null;
        yield return Wait.Seconds(time);
        var rng = Scene!.Random;
        if (rng.Value() < successGain)
            fishCount = Game.fishCount;
        else
        {
            int offset = rng.Range(-3, 6);
            if (offset == 0)
                offset = rng.Range(1, 6);
            fishCount = Game.fishCount + offset;
            // Each retry is kept, so that a new round stops it.
            CAniConfirm = Run(AiConfirm(time, successGain));
        }
        ShowCount();
    }
}
