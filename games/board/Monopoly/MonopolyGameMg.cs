using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>
/// The property game: red and blue take turns to roll one die and walk a ring of 18 squares, buying unowned ones, paying
/// tolls on each other's and drawing Luck and Random cards. Money is the score; the side whose money falls below zero, after
/// its one rescue sale, loses.
/// </summary>
public sealed class MonopolyGameMg : GamePrefabBaseMg
{
    /// <summary>Each side's money at the start.</summary>
    public const int StartMoney = 100;

    /// <summary>Where the turn banners rest, hidden beyond the bottom and the top edge, in units from their edge.</summary>
    public const float RedBoxHiddenY = -370,
        BlueBoxHiddenY = 370;

    /// <summary>Seconds of a banner's slide and of the ground's change of tint.</summary>
    public const float BannerSeconds = 0.5f;

    /// <summary>The running manager; every other part of the game reaches it here.</summary>
    public static MonopolyGameMg? Instance { get; private set; }

    /// <summary>The squares in ring order: 0 the start, 9 the jail, 15 the airport.</summary>
    public required IReadOnlyList<MonopolyItemBase> mItemMgArr { get; init; }

    public required DiceMg mDiceMg { get; init; }
    public required MonopolyRoleMg mRedRoleMg { get; init; }
    public required MonopolyRoleMg mBlueRoleMg { get; init; }
    public required IReadOnlyList<Clip> audioClipList { get; init; }
    public required MonopolyBuyView mBuyView { get; init; }
    public required MonopolyLuckView mLuckView { get; init; }
    public required MonopolyLuckView mRandomView { get; init; }
    public required MonopolyEvtView mEvtView { get; init; }

    /// <summary>The turn banners, which are also roll buttons.</summary>
    public required Node redBoxRt { get; init; }

    public required Node blueBoxRt { get; init; }

    /// <summary>The ground, tinted for the side to move.</summary>
    public required Sprite bgImg { get; init; }

    public Color redColor = new(245 / 255f, 164 / 255f, 159 / 255f);
    public Color blueColor = new(159 / 255f, 205 / 255f, 245 / 255f);

    /// <summary>Red is to move.</summary>
    public bool isRedGame;

    /// <summary>A roll may be asked for now: the only gate on input.</summary>
    public bool isStartDice;

    public ELuckCardType[] luckList = [];
    public ERandomCardType[] randomList = [];

    /// <summary>Rescue sales used in this match, by side.</summary>
    public int sellNumRed,
        sellNumBlue;

    /// <summary>When 0 or more, the drawn card index and the die's face index; -1 leaves them random.</summary>
    public int testSelectFlopIndex = -1,
        testDiceIndex = -1;

    public override void InitData()
    {
        Instance = this;
        isStartDice = false;
        sellNumRed = 0;
        sellNumBlue = 0;
        luckList = PublicUtils.Instance.EnumToArr<ELuckCardType>();
        randomList = PublicUtils.Instance.EnumToArr<ERandomCardType>();
    }

    public override void InitView()
    {
        SetMoney(StartMoney, true);
        SetMoney(StartMoney, false);
        redBoxRt.Position = new(0, RedBoxHiddenY);
        blueBoxRt.Position = new(0, BlueBoxHiddenY);
    }

    protected override void Start()
    {
        // The ring passes the middle of the left edge, so the exit button waits in the top corner, clear of blue's banner.
        Host?.SetExitPoint(EBtnExitPointType.Top);
        foreach (var target in ClickTargets)
            EventTriggerListener.Get(target).onClick += OnDiceClick;
    }

    IEnumerable<Node> ClickTargets => [redBoxRt, blueBoxRt, mDiceMg.Node];

    bool started;

    /// <summary>The first countdown's end brings red's first turn; a later countdown (after a pause) resumes the turn in hand.</summary>
    public override void GameStart()
    {
        if (started)
            return;
        started = true;
        RefreshGame(false);
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        Host?.SetExitPoint(EBtnExitPointType.Midle);
        foreach (var target in ClickTargets)
            if (target.Get<EventTriggerListener>() is { } listener)
                listener.onClick -= OnDiceClick;
        if (Instance == this)
            Instance = null;
    }

    public MonopolyRoleMg Role(bool red) => red ? mRedRoleMg : mBlueRoleMg;

    /// <summary>Turns a panel to face the person to move: blue's side of the table between two people, else red's.</summary>
    public void FaceMover(Node panel) => panel.Rotation = isRedGame || IsAi ? 0 : 180;

    /// <summary>Hands the turn on, or gives the same side another turn: its banner slides in, and then it may roll.</summary>
    public void RefreshGame(bool isRepeat)
    {
        if (isGameEndIn)
            return;
        if (!isRepeat)
            isRedGame = !isRedGame;
        redBoxRt.KillTweens();
        blueBoxRt.KillTweens();
        redBoxRt.Position = new(0, RedBoxHiddenY);
        blueBoxRt.Position = new(0, BlueBoxHiddenY);
        bgImg.Node.KillTweens();
        if (isRedGame)
        {
            redBoxRt.MoveTo(new(0, 0), BannerSeconds).Then(() => isStartDice = true);
            bgImg.ColorTo(redColor, BannerSeconds);
        }
        else
        {
            blueBoxRt.MoveTo(new(0, 0), BannerSeconds);
            bgImg
                .ColorTo(blueColor, BannerSeconds)
                .Then(() =>
                {
                    isStartDice = true;
                    if (IsAi)
                        OnDiceClick();
                });
        }
    }

    /// <summary>A roll for the side to move, whoever asked: the banner goes and the token takes its turn.</summary>
    public void OnDiceClick()
    {
        if (!isStartDice || isGameEndIn)
            return;
        isStartDice = false;
        var banner = isRedGame ? redBoxRt : blueBoxRt;
        banner.KillTweens();
        banner.MoveTo(new(0, isRedGame ? RedBoxHiddenY : BlueBoxHiddenY), BannerSeconds);
        Role(isRedGame).OnDice();
    }

    /// <summary>A square's price by its type.</summary>
    public int GetItemPrice(EMonopolyItemType type) =>
        type switch
        {
            EMonopolyItemType.Villa => 20,
            EMonopolyItemType.Company => 30,
            EMonopolyItemType.TrainPort or EMonopolyItemType.AirPort => 40,
            _ => 10,
        };

    /// <summary>What a square fetches in a rescue sale: half its price.</summary>
    public int GetSellPrice(EMonopolyItemType type) => GetItemPrice(type) / 2;

    public int GetGarde(bool red) => red ? GardeVal : GardeEnemyVal;

    /// <summary>
    /// Adds to a side's money. A side below zero is rescued once by selling a square, whose value replaces the money; if it
    /// cannot be, the match ends and the other side wins.
    /// </summary>
    public void OnGarde(int val, bool red)
    {
        int money = GetGarde(red) + val;
        if (money < 0)
            money = SellItem(red);
        SetMoney(money, red);
        if (GardeVal < 0 || GardeEnemyVal < 0)
            GameEnd();
    }

    void SetMoney(int money, bool red)
    {
        if (red)
            GardeVal = money;
        else
            GardeEnemyVal = money;
        var label = red ? GardeText : GardeEnemyText;
        label?.Text = NumberUtil.Instance.NumToStringShow(money);
    }

    public void BuyItem(MonopolyItemBase _m, int price, bool isRed)
    {
        if (GetGarde(isRed) < price)
            return;
        OnGarde(-price, isRed);
        _m.SetItem(isRed ? EMonopolyItemState.Red : EMonopolyItemState.Blue, true);
    }

    /// <summary>A payment; a toll then goes to the other side, after the payer's rescue or bankruptcy is settled.</summary>
    public void PayItem(int price, bool isRed, bool isToll)
    {
        OnGarde(-price, isRed);
        if (isToll)
            OnGarde(price, !isRed);
    }

    /// <summary>The rescue sale: once a match a side sells one random square of its own; -1 when it cannot.</summary>
    public int SellItem(bool isRed)
    {
        int used = isRed ? ++sellNumRed : ++sellNumBlue;
        if (used > 1)
            return -1;
        var owned = Owned(isRed);
        if (owned.Count == 0)
            return -1;
        var sold = ListUtils.Instance.RandomToItem(owned, Random);
        sold.SetItem(EMonopolyItemState.Idle, true);
        return GetSellPrice(sold.itemType);
    }

    /// <summary>A random square of the side's becomes unowned; false when it owned none.</summary>
    public bool LostItem(bool isRed)
    {
        var owned = Owned(isRed);
        if (owned.Count == 0)
            return false;
        ListUtils.Instance.RandomToItem(owned, Random).SetItem(EMonopolyItemState.Idle, true);
        return true;
    }

    List<MonopolyItemBase> Owned(bool isRed)
    {
        var state = isRed ? EMonopolyItemState.Red : EMonopolyItemState.Blue;
        return [.. mItemMgArr.Where(m => m.ItemState == state)];
    }

    /// <summary>The first clip named as the member.</summary>
    public Clip? GetSoundName(ESoundName _name)
    {
        string name = _name.ToString();
        return audioClipList.FirstOrDefault(c => c.Name == name);
    }
}
