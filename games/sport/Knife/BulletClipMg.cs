using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Knife;

/// <summary>
/// A side's clip: a row of knife icons, one a knife of the round, and the knife waiting in front of the log. A press on the
/// side's half throws it and the next comes 0.2 s later. Against the computer, blue's clip throws by itself, watching the
/// sensor on the side from which stuck knives come toward its point of impact.
/// </summary>
public sealed class BulletClipMg : Component
{
    /// <summary>Seconds before the next knife is in hand.</summary>
    public const float RefillSeconds = 0.2f;

    /// <summary>Seconds after a side's last knife landed before its round is over.</summary>
    public const float RoundEndSeconds = 1.5f;

    public required Picture redSpr { get; init; }
    public required Picture blueSpr { get; init; }
    public required Picture yesSpr { get; init; }
    public required Picture noSpr { get; init; }
    public required bool isRed { get; init; }
    public KnifeAiTriggerMg? mKnifeAiTriggerLeft { get; init; }
    public KnifeAiTriggerMg? mKnifeAiTriggerRigth { get; init; }

    public bool isAi;

    /// <summary>The icons, one a knife of the round.</summary>
    public Sprite[]? tipsKnifeImgList;

    /// <summary>Knives thrown this round.</summary>
    public int knifeIndex;

    /// <summary>The knife in hand.</summary>
    public KnifeMg? mKnifeMg;

    /// <summary>The computer's chance of meaning to hit.</summary>
    public float aiGain = 0.4f;

    /// <summary>The computer's least wait a knife, seconds.</summary>
    public float aiDelayTime = 1;

    /// <summary>How long the computer has waited with the current knife, seconds.</summary>
    public float beAiDelayTime;

    /// <summary>After this wait, seconds, a computer that means to miss throws anyway.</summary>
    public float aiFailMaxTime = 2;

    /// <summary>The computer means to hit with the current knife.</summary>
    public bool aiIsHit;

    int KnifeCount => Icons.Length;

    Sprite[] Icons => tipsKnifeImgList ??= CollectIcons();

    Sprite[] CollectIcons()
    {
        var icons = new List<Sprite>();
        Node.GetAllInChildren(icons);
        return [.. icons];
    }

    protected override void Start()
    {
        tipsKnifeImgList = CollectIcons();
        var game = KnifeGameMg.Instance;
        if (!isRed && game != null && game.IsAi)
        {
            isAi = true;
            InitAi();
        }
    }

    public void InitAi()
    {
        var game = KnifeGameMg.Instance!;
        aiGain = game.ByStrength(0.7f, 0.8f, 1.0f);
        aiDelayTime = game.ByStrength(1f, 0.5f, 0.5f);
        Decide();
    }

    public void RefreshAi() => Decide();

    void Decide()
    {
        aiIsHit = Random.Value() < aiGain;
        beAiDelayTime = 0;
    }

    /// <summary>A full clip for a new round, and the first knife in hand.</summary>
    public void Init()
    {
        foreach (var icon in Icons)
            icon.Picture = isRed ? redSpr : blueSpr;
        knifeIndex = 0;
        mKnifeMg = KnifeGameMg.Instance!.AddKnife(isRed);
    }

    public void OnShoot()
    {
        if (mKnifeMg is not { } knife)
            return;
        knife.ShootCallback = UpdateIco;
        knife.knifeIndex = knifeIndex;
        knife.knifeState = EKnifeState.Shoot;
        mKnifeMg = null;
        knifeIndex++;
        if (knifeIndex < KnifeCount)
            After(
                RefillSeconds,
                () =>
                {
                    if (KnifeGameMg.Instance is not { } game)
                        return;
                    mKnifeMg = game.AddKnife(isRed);
                    if (isAi)
                        Decide();
                }
            );
        if (isAi)
            Decide();
    }

    /// <summary>Marks a thrown knife's icon; a stuck knife scores, and the last knife's landing ends the side's round.</summary>
    public void UpdateIco(int index, bool hit)
    {
        if (index >= 0 && index < KnifeCount)
            Icons[index].Picture = hit ? yesSpr : noSpr;
        var game = KnifeGameMg.Instance;
        if (hit)
            game?.OnGarde(isRed);
        if (index >= KnifeCount - 1)
            After(RoundEndSeconds, () => KnifeGameMg.Instance?.GameOneEnd());
    }

    protected override void Update()
    {
        if (KnifeGameMg.Instance is not { IsGameStart: true })
            return;
        OnAi();
        var fingers = Scene!.Input.Fingers;
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (f.Began && Mine(f))
                OnShoot();
        }
    }

    /// <summary>A press below the middle of the screen is red's; one above is blue's, unless the computer plays blue.</summary>
    bool Mine(Finger f)
    {
        bool lower = f.Position.Y < Scene.CanvasHeight / 2;
        return isRed ? lower : !lower && !isAi;
    }

    void OnAi()
    {
        if (!isAi || mKnifeMg == null)
            return;
        beAiDelayTime += Time.DeltaTime;
        if (beAiDelayTime < aiDelayTime)
            return;
        var sensor = KnifeGameMg.Instance!.mStakeBoxMg.rotationSpeed > 0 ? mKnifeAiTriggerRigth : mKnifeAiTriggerLeft;
        bool knifeComing = sensor?.IsKnifeTrigger ?? false;
        if (aiIsHit ? !knifeComing : knifeComing || beAiDelayTime > aiFailMaxTime)
            OnShoot();
    }
}
