using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The skin lottery of a game with skins: a reel of its six skins drifts by; after a rewarded video one is drawn, made the
/// game's skin for this run, and the reel spins to stop on it.
/// </summary>
public sealed class SkinLuckDialog : ViewBase
{
    /// <summary>Seconds of the drawing spin.</summary>
    public const float SpinSeconds = 2;

    public required LuckSkinBoxMg mLuckSkinBoxMg { get; init; }
    public required Node btnVideo { get; init; }
    public required Node btnClose { get; init; }
    public required Node btnOk { get; init; }
    public Label? titleTxt { get; init; }
    public Label? tipsTxt { get; init; }
    public Label? btnTxt { get; init; }
    public Label? closeTxt { get; init; }
    public Label? gotTxt { get; init; }
    public Label? okTxt { get; init; }

    public string gameName = "CarGame";

    protected override void SetLang()
    {
        Say(titleTxt, LanguageData?.skinTitle);
        Say(tipsTxt, LanguageData?.skinTips);
        Say(btnTxt, LanguageData?.skinBtnTxt);
        Say(closeTxt, LanguageData?.skinCloseTxt);
        Say(gotTxt, LanguageData?.skinGotTxt);
        Say(okTxt, LanguageData?.skinOkTxt);
    }

    public override void FindView() { }

    public override void InitData()
    {
        btnVideo.Require<Button>().OnClick += OnStartLuck;
        btnClose.Require<Button>().OnClick += OnClose;
        btnOk.Require<Button>().OnClick += OnClose;
        Ui.Services.Ads.ShowBanner();
        if (OpenData.GameInfo?.GameName is { Length: > 0 } name)
            gameName = name;
        var (_, skin) = Ui.Services.Skins.Get(gameName);
        Ui.Services.Skins.Set(gameName, false, skin);
    }

    public override void InitView() => mLuckSkinBoxMg.Init(gameName, Ui.GameResource.GetSkinSpr(gameName));

    protected override void RemoveView()
    {
        btnVideo.Require<Button>().OnClick -= OnStartLuck;
        btnClose.Require<Button>().OnClick -= OnClose;
        btnOk.Require<Button>().OnClick -= OnClose;
        Ui.Services.Ads.HideBanner();
    }

    public void OnClose()
    {
        var callback = OpenData.CloseCallback;
        Close();
        callback?.Invoke();
    }

    public void OnStartLuck() => Ui.Services.Ads.ShowVideo(Draw);

    void Draw()
    {
        if (Node.IsDestroyed)
            return;
        btnVideo.Active = false;
        Ui.Services.Analytics.LogEvent("Skin_Success_" + gameName);
        int i = Random.Range(0, LuckSkinBoxMg.SkinCount);
        Ui.Services.Skins.Set(gameName, true, i);
        Sound(ShellSounds.Spin);
        mLuckSkinBoxMg.OnLuckRun(i, SpinSeconds, () => Sound(ShellSounds.Win));
    }
}

/// <summary>The lottery's reel: drifts left until the draw, then spins twenty strips to stop on the drawn skin.</summary>
public sealed class LuckSkinBoxMg : Component
{
    public const int SkinCount = 6;

    /// <summary>Canvas units a second that the reel drifts before the draw.</summary>
    public const float DriftSpeed = 500;

    /// <summary>Where the reel rests when the dialog opens.</summary>
    public const float StartX = -77;

    /// <summary>The reel's end, from which the drawn skin's place is counted back.</summary>
    public const float SpinEndX = 447;

    /// <summary>Strips the spin travels.</summary>
    public const int SpinStrips = 20;

    /// <summary>Seconds from the reel's stop to the result box.</summary>
    public const float ResultDelaySeconds = 0.2f;

    public required Node runBoxRt { get; init; }
    public required Node ListBoxRt { get; init; }
    public required Sprite skinImg { get; init; }
    public required Node getSkinBoxGo { get; init; }
    public required IReadOnlyList<Picture> carSprList { get; init; }
    public required IReadOnlyList<Picture> javelinSprList { get; init; }
    public required IReadOnlyList<Picture> brawlHeroesSprList { get; init; }

    public string gameName = "";
    public int itemWidth = 261;
    public int listBoxWidth = 1566;
    public bool isLuck;

    int lastSlot;

    /// <summary>The game's own skin pictures, when it registered some; else the reel's stand-ins for its piece.</summary>
    IReadOnlyList<Picture>? gameSprList;

    public void Init(string name, IReadOnlyList<Picture>? ownSkins = null)
    {
        gameName = name;
        gameSprList = ownSkins is { Count: SkinCount } ? ownSkins : null;
        runBoxRt.Position = new(StartX, 0);
        var list = ListFor(name, strict: true);
        if (list == null)
            return;
        int position = 0;
        foreach (var child in ListBoxRt.Children)
        {
            if (!child.Name.Contains("ico", StringComparison.Ordinal) || child.Get<Sprite>() is not { } sprite)
                continue;
            sprite.Picture = list[position % SkinCount];
            position++;
        }
    }

    IReadOnlyList<Picture>? ListFor(string name, bool strict) =>
        gameSprList
        ?? name switch
        {
            "CarGame" => carSprList,
            "JavelinKingGame" => javelinSprList,
            "BrawlHeroesGame" => brawlHeroesSprList,
            _ => strict ? null : carSprList,
        };

    public void OnLuckRun(int luckIndex, float time, Action? callback)
    {
        isLuck = true;
        runBoxRt.Position = new(0, 0);
        int index = Math.Clamp(luckIndex, 0, SkinCount - 1);
        skinImg.Picture = ListFor(gameName, strict: false)![index];
        float target = SpinEndX - itemWidth * index - listBoxWidth * SpinStrips;
        Tween
            .Value(this, 0, target, time, x => runBoxRt.Position = new(x, 0))
            .WithEase(Ease.OutQuart)
            .Then(() => Run(ShowResult(callback)));
    }

    IEnumerator ShowResult(Action? callback)
    {
        yield return Wait.Seconds(ResultDelaySeconds);
        getSkinBoxGo.Active = true;
        getSkinBoxGo.Scale = new(0.3f);
        getSkinBoxGo.ScaleTo(1, 0.35f).WithEase(Ease.OutBack);
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (!isLuck)
            runBoxRt.Position = new(runBoxRt.Position.X - DriftSpeed * Time.DeltaTime, runBoxRt.Position.Y);
    }

    protected override void LateUpdate()
    {
        float x = runBoxRt.Position.X;
        int k = (int)MathF.Floor(MathF.Abs(x / listBoxWidth));
        ListBoxRt.Position = new(k * listBoxWidth, 0);
        int slot = (int)MathF.Floor(x / itemWidth);
        if (isLuck && slot != lastSlot && Scene!.Audio is { } audio && IsSoundOn())
            audio.Play(ShellSounds.Tick, 0.6f);
        lastSlot = slot;
    }

    /// <summary>Whether the reel may click as it turns: the sound switch of the dialog manager above.</summary>
    bool IsSoundOn() => Node.GetInParents<UIMg>()?.Services.Settings.IsSound ?? false;
}

/// <summary>A picture that turns clockwise, half a turn a second.</summary>
public sealed class skinImgAni : Component
{
    /// <summary>Degrees a second.</summary>
    public const float TurnSpeed = 180;

    public required Node imgRt { get; init; }
    public required Sprite skinImg { get; init; }

    protected override void Update() => imgRt.Rotation -= TurnSpeed * Time.DeltaTime;

    public void Init(Picture spr) => skinImg.Picture = spr;
}
