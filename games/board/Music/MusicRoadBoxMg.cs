using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// One lane: notes fall to its foot, and a press judges the lowest one by its height: GREAT inside 0 to 100, GOOD inside
/// 100 to 200, MISS elsewhere. A long note is judged at its head, held for a point a second, and judged again at its tail.
/// Heights are in the lane's note box.
/// </summary>
public class MusicRoadBoxMg : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The judgement windows' edges; the bounds themselves are misses.</summary>
    public const float GreatTop = 100,
        GoodTop = 200;

    /// <summary>Seconds of holding worth a point, and seconds the lane flashes after a release.</summary>
    public const float HoldPointSeconds = 1,
        FlashSeconds = 0.2f;

    /// <summary>Where the computer presses: just under the GOOD window's top, or the GREAT window's.</summary>
    public const float AiGoodPress = 150,
        AiGreatPress = 90;

    /// <summary>The computer's chance of a new intent and of that intent being GOOD, easy, normal and hard.</summary>
    public static readonly (float gain, float goodGain)[] AiStrengths = [(0.75f, 0.8f), (0.85f, 0.65f), (0.95f, 0.5f)];

    public required MusicLaneButton btnPlay { get; init; }
    public required Node ligthImg { get; init; }
    public required MusicTxtEffectMg mGoodEf { get; init; }
    public required MusicTxtEffectMg mGreatEf { get; init; }
    public required Node sliderBox { get; init; }
    public required Func<MusicSliderMg> sliderPrefab { get; init; }
    public required Animator animator { get; init; }

    /// <summary>Clips by judgement: miss, good, great.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    public required bool isRed { get; init; }
    public bool isAi;

    public readonly List<MusicSliderMg> mSliderList = [];
    public MusicSliderMg? mCheckSliderMg;
    public EMusiceClickType sliderXianClickType;
    public float xianTime;

    public float aiGain = 0.5f;
    public float aiGoodGain = 0.8f;
    public EMusiceClickType aiClickType = EMusiceClickType.miss;
    public bool aiIsClickType;
    public MusicSliderMg? mAiOnSlider;

    /// <summary>The computer holds a long note it pressed.</summary>
    bool aiHolding;

    /// <summary>The held note fell out before the release, which then counts as a miss.</summary>
    bool holdFellOut;

    public Sequence? CLigth;

    protected override void Start()
    {
        btnPlay.Down += OnBtnDown;
        btnPlay.Up += OnBtnUp;
        mSliderList.Clear();
        if (!isRed && MusicGameMg.Instance is { IsAi: true })
        {
            isAi = true;
            InitAi();
        }
    }

    protected override void OnDestroy()
    {
        btnPlay.Down -= OnBtnDown;
        btnPlay.Up -= OnBtnUp;
    }

    public virtual void OnPointerDown(PointerEvent e) { }

    public virtual void OnPointerUp(PointerEvent e) { }

    public void InitAi()
    {
        int mode = (int)(MusicGameMg.Instance?.Play.gameMode ?? EGameMode.normal);
        if (mode >= 0 && mode < AiStrengths.Length)
            (aiGain, aiGoodGain) = AiStrengths[mode];
    }

    public void OnBtnDown(PointerEvent e)
    {
        if (!isAi)
            OnCheckSliderMg();
    }

    public void OnBtnUp(PointerEvent e)
    {
        if (!isAi && (mCheckSliderMg != null || holdFellOut))
            OnBtnClick();
    }

    /// <summary>Adds a note at the lane's top, unless a long note still shows in it.</summary>
    public void AddSliderGo(EMusicSliderType type, int height)
    {
        foreach (var s in mSliderList)
            if (s.IsShown && s.SliderType == EMusicSliderType.xian)
                return;
        MusicSliderMg? note = null;
        foreach (var s in mSliderList)
            if (!s.IsShown)
            {
                note = s;
                break;
            }
        if (note == null)
        {
            note = sliderPrefab();
            sliderBox.Add(note.Node);
            mSliderList.Add(note);
        }
        note.Init(isRed, type, height);
        OnSliderSort();
    }

    /// <summary>Shown notes by height, lowest first, and hidden ones after them.</summary>
    public void OnSliderSort()
    {
        if (mSliderList.Count < 2)
            return;
        var sorted = mSliderList.OrderBy(s => s.IsShown ? s.GetPointStartY : s.GetPointStartY + 8000).ToList();
        mSliderList.Clear();
        mSliderList.AddRange(sorted);
    }

    MusicSliderMg? Lowest()
    {
        foreach (var s in mSliderList)
            if (s.IsShown)
                return s;
        return null;
    }

    static EMusiceClickType Judge(float height) =>
        height is > 0 and < GreatTop ? EMusiceClickType.great
        : height is > GreatTop and < GoodTop ? EMusiceClickType.good
        : EMusiceClickType.miss;

    /// <summary>A press: the lowest note is taken; a long one is judged at its head and held, a normal one at once.</summary>
    public void OnCheckSliderMg()
    {
        holdFellOut = false;
        var note = Lowest();
        if (note == null)
        {
            xianTime = 0;
            return;
        }
        mCheckSliderMg = note;
        if (note.SliderType == EMusicSliderType.xian)
        {
            sliderXianClickType = Judge(note.GetPointStartY);
            OnClickType(sliderXianClickType);
        }
        else
        {
            OnBtnClick();
            aiIsClickType = false;
        }
        xianTime = 0;
    }

    /// <summary>A release: the taken note is judged where it stands, at its tail for a long note, and goes.</summary>
    public void OnBtnClick()
    {
        var note = mCheckSliderMg;
        if (note == null)
            OnClickType(EMusiceClickType.miss);
        else
        {
            float y = note.GetPointY;
            bool heldLong = note.SliderType == EMusicSliderType.xian;
            if (heldLong && sliderXianClickType == EMusiceClickType.miss)
                OnClickType(EMusiceClickType.miss);
            else if (heldLong && sliderXianClickType == EMusiceClickType.good)
                OnClickType(y is > 0 and < GoodTop ? EMusiceClickType.good : EMusiceClickType.miss);
            else
                OnClickType(Judge(y));
            RemoveSliderGo();
        }
        mCheckSliderMg = null;
        sliderXianClickType = EMusiceClickType.miss;
        holdFellOut = false;
        ShowLigth();
    }

    /// <summary>Hides the lowest shown note.</summary>
    public void RemoveSliderGo() => Lowest()?.SetState(false);

    /// <summary>A point for every second a long note is held after a judged head.</summary>
    public void OnXianDown()
    {
        var note = mCheckSliderMg;
        if (note == null)
            return;
        // A held note that fell out ends the hold: the note may come back as a fresh one, which the hold must not touch.
        if (!note.IsShown)
        {
            mCheckSliderMg = null;
            sliderXianClickType = EMusiceClickType.miss;
            holdFellOut = true;
            return;
        }
        if (note.SliderType != EMusicSliderType.xian || sliderXianClickType == EMusiceClickType.miss)
            return;
        xianTime += Time.DeltaTime;
        if (xianTime > HoldPointSeconds)
        {
            xianTime = 0;
            OnClickType(EMusiceClickType.good);
        }
    }

    public void OnClickType(EMusiceClickType type)
    {
        PlaySound(type);
        switch (type)
        {
            case EMusiceClickType.great:
                mGreatEf.Show();
                PlayAni(nameof(EMusicAniName.GREAT));
                MusicGameMg.Instance?.OnGarde(isRed, type);
                break;
            case EMusiceClickType.good:
                mGoodEf.Show();
                PlayAni(nameof(EMusicAniName.GOOD));
                MusicGameMg.Instance?.OnGarde(isRed, type);
                break;
            default:
                PlayAni(nameof(EMusicAniName.MISS));
                break;
        }
    }

    public void ShowLigth()
    {
        ligthImg.Active = true;
        CLigth?.Stop();
        CLigth = Run(HideLigth());
    }

    IEnumerator HideLigth()
    {
        yield return Wait.Seconds(FlashSeconds);
        ligthImg.Active = false;
    }

    public void PlayAni(string name) => animator.Play(name);

    public void PlaySound(EMusiceClickType type)
    {
        if (ConfigData.IsSound && (int)type < audioClipList.Count)
            Scene!.Audio.Play(audioClipList[(int)type]);
    }

    protected override void Update()
    {
        if (Scene!.Input.TestKeyPressed(Key.A))
            AddSliderGo(EMusicSliderType.normal, 300);
        if (Scene.Input.TestKeyPressed(Key.B))
            AddSliderGo(EMusicSliderType.xian, 300);
        OnXianDown();
        OnAi();
    }

    /// <summary>The computer watches the first note of its list, decides how well to take it, and takes it.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        if (mAiOnSlider is { IsShown: false })
        {
            aiIsClickType = false;
            aiHolding = false;
        }
        if (mSliderList.Count == 0 || !mSliderList[0].IsShown)
            return;
        if (!aiIsClickType)
            OnAiIfClick();
        else
            AiClick();
    }

    public void OnAiIfClick()
    {
        aiIsClickType = true;
        var rng = Scene!.Random;
        if (rng.Value() < aiGain)
            aiClickType = rng.Value() < aiGoodGain ? EMusiceClickType.good : EMusiceClickType.great;
        mAiOnSlider = mSliderList[0];
        aiHolding = false;
    }

    /// <summary>Presses when the note passes the intent's height; a long note is held until its tail is low, then let go.</summary>
    public void AiClick()
    {
        if (mAiOnSlider is not { } note)
            return;
        float threshold = aiClickType == EMusiceClickType.good ? AiGoodPress : AiGreatPress;
        if (note.SliderType == EMusicSliderType.normal)
        {
            if (note.GetPointStartY < threshold)
                OnCheckSliderMg();
            return;
        }
        if (!aiHolding)
        {
            if (note.GetPointStartY < threshold)
            {
                OnCheckSliderMg();
                aiHolding = true;
            }
            return;
        }
        if (note.GetPointY < AiGreatPress)
        {
            if (mCheckSliderMg != null)
                OnBtnClick();
            aiIsClickType = false;
            aiHolding = false;
        }
    }
}
