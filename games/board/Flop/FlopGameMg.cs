using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Memory pairs on one table of face-down cards, every picture twice. The side to move turns two cards: a pair leaves the
/// table, scores a point and moves again; two different cards turn back and the turn passes. Red moves first; when every pair
/// is found the side with more wins.
/// </summary>
public sealed partial class FlopGameMg : GamePrefabBaseMg
{
    /// <summary>Where the turn banners rest, hidden beyond their edges, in units from the bottom and top edge.</summary>
    public static readonly Vector2 RedBoxHidden = new(0, -370),
        BlueBoxHidden = new(0, 370);

    /// <summary>Seconds of each leg of a banner's slide in and out, and of the background's change of colour.</summary>
    public const float BannerSeconds = 0.5f,
        ColourSeconds = 1;

    /// <summary>Seconds both turned cards stay up before they are judged.</summary>
    public const float PairCheckSeconds = 0.8f;

    /// <summary>Seconds from a pair's first sound to its second, and from that to the point.</summary>
    public const float PairSoundSeconds = 1,
        PairScoreSeconds = 1;

    /// <summary>The largest tilt of a dealt card, in degrees either way.</summary>
    public const float MaxTilt = 10;

    /// <summary>Card placement in the table's units: column and row pitch, the left columns' start, the last rows' start and the rows' heights.</summary>
    public const float ColumnPitch = 157,
        LeftX = 330,
        LastRowsX = 420,
        RowY = 92,
        RowPitch = 185;

    /// <summary>The running manager; the cards reach it here.</summary>
    public static FlopGameMg? Instance { get; private set; }

    public required Clip audioClipSuccess { get; init; }
    public required Clip audioClipRemove { get; init; }

    public required Func<Node> cardBoxPrefab { get; init; }

    /// <summary>The table the cards lie on; its x counts from its left edge.</summary>
    public required Node cardTable { get; init; }

    /// <summary>The background, tinted with the colour of the side to move.</summary>
    public required Sprite bgImg { get; init; }

    public required Node redBoxRt { get; init; }
    public required Node blueBoxRt { get; init; }

    public static readonly Color redColor = new(245 / 255f, 164 / 255f, 159 / 255f);
    public static readonly Color blueColor = new(159 / 255f, 205 / 255f, 245 / 255f);

    /// <summary>The deal: every picture used, twice, shuffled.</summary>
    public List<EFlopCardType> cardTypeList = [];

    public int cardNum = 16;

    /// <summary>Red is to move.</summary>
    public bool isRed;

    /// <summary>The cards turned up this turn (0 to 2).</summary>
    public readonly List<FlopCardBoxMg> flopCardList = [];

    /// <summary>Every card dealt, in deal order; found cards stay listed after they go.</summary>
    public readonly List<FlopCardBoxMg> flopCardBoxMgList = [];

    public override void InitData()
    {
        Instance = this;
        isRed = true;
        flopCardList.Clear();
        redBoxRt.Position = RedBoxHidden;
        blueBoxRt.Position = BlueBoxHidden;
        bgImg.Tint = redColor;
    }

    public override void InitView()
    {
        InitCard();
        FitCursors();
    }

    /// <summary>How far beyond the outermost cards' centres the cursors may go, in screen units.</summary>
    public const float CursorMargin = 110;

    /// <summary>Keeps both cursors over the dealt table, which they reach whole.</summary>
    void FitCursors()
    {
        if (Keys == null)
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var card in flopCardBoxMgList)
        {
            var at = Scene.WorldToScreen(cardTable.ToWorld(card.Node.Position));
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        var range = new Rect(
            min.X - CursorMargin,
            min.Y - CursorMargin,
            max.X - min.X + 2 * CursorMargin,
            max.Y - min.Y + 2 * CursorMargin
        );
        foreach (var binding in Keys.Bindings)
            if (binding is CursorBinding cursor)
            {
                cursor.Range = range;
                cursor.Position = cursor.Position;
            }
    }

    protected override void Start() => Keys?.ActiveSide = Side.Red;

    public override void GameStart() => refreshGame(true);

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Cards dealt: 14 between two people and against the easy computer, 22 at normal, 30 at hard.</summary>
    public int DeckSize => IsAi ? ByStrength(14, 22, 30) : 14;

    /// <summary>Deals the deck: the first pictures, twice each, shuffled and laid out from the middle outwards.</summary>
    public void InitCard()
    {
        int n = DeckSize;
        cardTypeList.Clear();
        var types = Enum.GetValues<EFlopCardType>();
        for (int i = 0; i < n / 2; i++)
        {
            cardTypeList.Add(types[i]);
            cardTypeList.Add(types[i]);
        }
        cardNum = n;
        cardTypeList = ListUtils.Instance.RandomSortList(cardTypeList, Random);
        for (int i = 0; i < cardTypeList.Count; i++)
            AddCard(cardTypeList[i], i);
    }

    public void AddCard(EFlopCardType type, int index)
    {
        var node = cardBoxPrefab();
        node.Position = CardPosition(index, cardNum);
        // The tilt is only a look, so it draws from the decoration's numbers.
        node.Rotation = Scene!.Decor.Range(-MaxTilt, MaxTilt);
        cardTable.Add(node);
        var card = node.Require<FlopCardBoxMg>();
        card.Init(type, index);
        flopCardBoxMgList.Add(card);
        card.FlopCallback += OnFlopCard;
    }

    /// <summary>
    /// A card's place in the table's units: rows of four, then the last six in rows of three, the rows filling from the middle
    /// outwards, alternately above and below.
    /// </summary>
    public static Vector2 CardPosition(int index, int cardNum)
    {
        int a = cardNum - 6;
        float x;
        int row;
        if (index < a)
        {
            x = ColumnPitch * (index % 4) + LeftX;
            row = index / 4;
        }
        else
        {
            x = ColumnPitch * ((index - a) % 3 + a % 4) + LastRowsX;
            row = a / 4 + (index - a) / 3;
        }
        int h = row / 2;
        float y = row % 2 == 0 ? RowY + RowPitch * h : -RowY - RowPitch * h;
        return new(x, y);
    }

    /// <summary>A card has started turning up; with the second of the turn the pair is judged.</summary>
    public void OnFlopCard(FlopCardBoxMg card)
    {
        flopCardList.Add(card);
        AiRecordFlopCard(card);
        if (flopCardList.Count == 2)
            Run(PairCheck(flopCardList[0], flopCardList[1]));
    }

    IEnumerator PairCheck(FlopCardBoxMg first, FlopCardBoxMg second)
    {
        yield return Wait.Seconds(PairCheckSeconds);
        if (first.cardType == second.cardType)
        {
            first.RemoveSelf(0);
            second.RemoveSelf(1);
            PlaySound(audioClipSuccess);
            yield return Wait.Seconds(PairSoundSeconds);
            PlaySound(audioClipRemove);
            yield return Wait.Seconds(PairScoreSeconds);
            OnGarde(isRed);
            refreshGame(true);
        }
        else
        {
            first.CloseAni();
            second.CloseAni();
            refreshGame(false);
        }
    }

    void PlaySound(Clip clip)
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(clip);
    }

    /// <summary>One more pair for the side that found it.</summary>
    public void OnGarde(bool isRedWin) => OnGardeBase(isRedWin);

    /// <summary>
    /// The next turn: the match ends once every pair is found; otherwise the turn passes after a miss, the mover's banner
    /// slides in and out and the background takes its colour. The computer begins once the colour has changed.
    /// </summary>
    public void refreshGame(bool isWin)
    {
        if (GardeVal + GardeEnemyVal >= cardTypeList.Count / 2)
        {
            GameEnd();
            return;
        }
        if (!isWin)
            isRed = !isRed;
        Keys?.ActiveSide = isRed ? Side.Red : Side.Blue;
        redBoxRt.KillTweens();
        blueBoxRt.KillTweens();
        redBoxRt.Position = RedBoxHidden;
        blueBoxRt.Position = BlueBoxHidden;
        var banner = isRed ? redBoxRt : blueBoxRt;
        var slide = Tween.Sequence(banner);
        slide.Append(banner.MoveTo(new Vector2(banner.Position.X, 0), BannerSeconds));
        slide.Append(banner.MoveTo(banner.Position, BannerSeconds));
        bgImg.Node.KillTweens();
        var colour = bgImg.ColorTo(isRed ? redColor : blueColor, ColourSeconds);
        if (isRed || !IsAi)
            flopCardList.Clear();
        else
            colour.Then(() =>
            {
                flopCardList.Clear();
                OnAiFlop();
            });
    }
}
