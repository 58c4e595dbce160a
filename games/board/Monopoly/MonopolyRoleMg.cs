using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>
/// One side's token: it rolls the die, walks square by square round the ring, acts on the square it lands on (buy, toll,
/// jail, cards) and ends its turn with a settlement that hands the turn on. Blue's may be played by the computer.
/// </summary>
public sealed partial class MonopolyRoleMg : Component
{
    /// <summary>Squares on the ring.</summary>
    public const int RingSize = 18;

    /// <summary>Square indices the cards send a token to.</summary>
    public const int StartIndex = 0,
        JailIndex = 9,
        AirportIndex = 15;

    /// <summary>How far each token stands beside its square's centre: red to the left, blue to the right, in units.</summary>
    public const float SideOffset = 50;

    /// <summary>Seconds of one step of a walk, and of a jump.</summary>
    public const float StepSeconds = 0.5f;

    /// <summary>Seconds a landing waits before the turn is handed on.</summary>
    public const float SettleSeconds = 1;

    /// <summary>Coins for passing the start.</summary>
    public const int PassStartBonus = 20;

    /// <summary>The computer buys every affordable square in its first rolls, up to this many.</summary>
    public const int AiEagerRolls = 4;

    public required Node roleRt { get; init; }
    public bool isRed = true;
    public required Animator animatorRole { get; init; }
    public required Animator animatorBuff { get; init; }
    public required MonopolyPrice mPrice { get; init; }

    /// <summary>The free-toll marker over the token.</summary>
    public required Node hgGo { get; init; }

    public bool isAi;
    public int pointIndex;
    public ERoleState roleState;
    public ERoleBuffState roleBuffState;

    /// <summary>Rolls made; a jailed turn is not one.</summary>
    public int diceNum;

    /// <summary>The computer's chance of a late purchase, and the money it keeps before one.</summary>
    public float aiGain = 0.3f;
    public int aiMaxCoin = 60;

    /// <summary>Settlements since the current buff was drawn; 0 in the turn it was drawn.</summary>
    public int getBuffNum;

    static MonopolyGameMg Game => MonopolyGameMg.Instance ?? throw new InvalidOperationException("No property game is running.");

    string Colour => isRed ? "red" : "blue";

    MonopolyRoleMg Other => Game.Role(!isRed);

    protected override void Start() => Init();

    public void Init()
    {
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
        animatorRole.Play("monopoly_animation_Idle_" + Colour);
        roleState = ERoleState.Idle;
        hgGo.Active = false;
    }

    /// <summary>The computer's strength: how much it keeps, and how keen it is, after its first rolls.</summary>
    public void InitAi()
    {
        int mode = (int)Game.Play.gameMode;
        if (mode is < 0 or > 2)
            return;
        aiMaxCoin = Game.ByStrength(10, 30, 60);
        aiGain = Game.ByStrength(0.3f, 0.2f, 0f);
    }

    /// <summary>The token's turn: a jailed token sits it out; any other rolls and walks.</summary>
    public void OnDice()
    {
        if (roleState == ERoleState.Jail)
        {
            Game.mEvtView.OnOpen(
                false,
                () =>
                {
                    roleState = ERoleState.Idle;
                    Settle();
                }
            );
            return;
        }
        roleState = ERoleState.Dice;
        diceNum += 1;
        var roll = Game.mDiceMg.Play();
        roll.OnCompleted(() => OnRolled(roll.GetResult()));
    }

    void OnRolled(int face)
    {
        if (IsDestroyed)
            return;
        var squares = Game.mItemMgArr;
        var path = new List<Vector2>(face);
        for (int i = 1; i <= face; i++)
            path.Add(squares[(pointIndex + i) % RingSize].point);
        pointIndex = (pointIndex + face) % RingSize;
        roleState = ERoleState.Event;
        var landing = squares[pointIndex];
        OnMove(path, () => OnTriggerEvt(landing));
    }

    /// <summary>Where the token stands on a square: beside its centre, on its own side.</summary>
    public Vector2 StandPoint(Vector2 point) => point + new Vector2(isRed ? -SideOffset : SideOffset, 0);

    /// <summary>Walks a path a square every half second; passing the start pays, ending on it does not.</summary>
    public void OnMove(IReadOnlyList<Vector2> pointArr, Action callback)
    {
        roleState = ERoleState.Move;
        Run(Walk(pointArr, callback));
    }

    IEnumerator Walk(IReadOnlyList<Vector2> pointArr, Action callback)
    {
        var start = Game.mItemMgArr[StartIndex].point;
        for (int i = 0; i < pointArr.Count; i++)
        {
            PlayMoveAni();
            roleRt.MoveTo(StandPoint(pointArr[i]), StepSeconds);
            yield return Wait.Seconds(StepSeconds);
            if (pointArr[i] == start && i < pointArr.Count - 1)
                OnPassStart(null);
        }
        animatorRole.Play("monopoly_animation_Idle_" + Colour);
        callback();
    }

    /// <summary>Straight to a square, paying nothing for what lies between, and acts on it.</summary>
    public void OnGoToTraget(int _index)
    {
        pointIndex = _index;
        PlayMoveAni();
        var target = Game.mItemMgArr[_index];
        roleRt
            .MoveTo(StandPoint(target.point), StepSeconds)
            .Then(() =>
            {
                animatorRole.Play("monopoly_animation_Idle_" + Colour);
                OnTriggerEvt(target);
            });
    }

    public void OnPassStart(Action? callback)
    {
        Game.OnGarde(PassStartBonus, isRed);
        mPrice.OnShow(PassStartBonus);
        Game.mEvtView.OnOpen(true, callback);
    }

    /// <summary>Acts on the landing square by its type and owner.</summary>
    public void OnTriggerEvt(MonopolyItemBase _m)
    {
        roleState = ERoleState.Event;
        int price = Game.GetItemPrice(_m.itemType);
        switch (_m.itemType)
        {
            case EMonopolyItemType.House
            or EMonopolyItemType.Villa
            or EMonopolyItemType.Company
            or EMonopolyItemType.TrainPort
            or EMonopolyItemType.AirPort:
                var mine = isRed ? EMonopolyItemState.Red : EMonopolyItemState.Blue;
                if (_m.ItemState == EMonopolyItemState.Idle)
                    OfferPurchase(_m, price);
                else if (_m.ItemState != mine)
                {
                    PayToll(price);
                    Settle();
                }
                else
                    Settle();
                break;
            case EMonopolyItemType.Ajil:
                roleState = ERoleState.Jail;
                Settle();
                break;
            case EMonopolyItemType.Luck:
                Game.mLuckView.OnOpen(OnLuck);
                break;
            case EMonopolyItemType.Random:
                Game.mRandomView.OnOpen(OnRandom);
                break;
            default:
                Settle();
                break;
        }
    }

    void OfferPurchase(MonopolyItemBase square, int price)
    {
        if (Game.GetGarde(isRed) < price)
        {
            Settle();
            return;
        }
        if (!isAi)
        {
            Game.mBuyView.Init(price, new BaseCallback(success: () => Buy(square, price), complete: Settle));
            return;
        }
        if (AiWantsToBuy())
            Buy(square, price);
        Settle();
    }

    /// <summary>The computer buys in its first rolls, and later only with money to spare and by chance.</summary>
    public bool AiWantsToBuy() => diceNum <= AiEagerRolls || (Game.GetGarde(isRed) > aiMaxCoin && Random.Value() < aiGain);

    void Buy(MonopolyItemBase square, int price)
    {
        PlayEffect(EBuffEffect.Pay);
        PlaySound(ESoundName.monopoly_sound_buy);
        Game.BuyItem(square, price, isRed);
        mPrice.OnShow(-price);
    }

    /// <summary>Half the square's price to its owner, the whole price when the owner holds double tolls; nothing when free.</summary>
    void PayToll(int price)
    {
        if (roleBuffState == ERoleBuffState.Free)
            return;
        int charge = price;
        if (Other.roleBuffState == ERoleBuffState.Double)
        {
            PlayEffect(EBuffEffect.NegativeBuff);
            charge *= 2;
        }
        PlayEffect(EBuffEffect.Pay);
        PlaySound(ESoundName.monopoly_sound_pay);
        Game.PayItem(charge / 2, isRed, true);
        mPrice.OnShow(-(charge / 2));
    }

    /// <summary>Starts the settlement; the landing actions start the same one directly.</summary>
    public void OnSettlement() => Settle();

    void Settle() => Run(Settlement());

    /// <summary>A second's pause, then a buff from an earlier turn runs out and the turn passes.</summary>
    IEnumerator Settlement()
    {
        yield return Wait.Seconds(SettleSeconds);
        if (roleState != ERoleState.Jail)
            roleState = ERoleState.Idle;
        if (getBuffNum == 0)
            getBuffNum = 1;
        else
        {
            roleBuffState = ERoleBuffState.Idle;
            hgGo.Active = false;
            getBuffNum += 1;
        }
        Game.RefreshGame(false);
    }

    public void PlayEffect(EBuffEffect effect)
    {
        string? state = effect switch
        {
            EBuffEffect.NegativeBuff => "monopoly_animation_negativeBuff_" + Colour,
            EBuffEffect.PositiveBuff => "monopoly_animation_positiveBuff_" + Colour,
            EBuffEffect.Pay => "monopoly_animation_pay",
            _ => null,
        };
        animatorBuff.Node.Active = true;
        if (state != null)
            animatorBuff.Play(state);
    }

    /// <summary>A clip on the token; the step only when it is not already sounding.</summary>
    public void PlaySound(ESoundName _name)
    {
        if (!ConfigData.IsSound || Game.GetSoundName(_name) is not { } clip)
            return;
        var audio = Scene!.Audio;
        if (_name == ESoundName.monopoly_sound_move && audio.IsPlaying(clip))
            return;
        audio.Play(clip);
    }

    public void PlayMoveAni()
    {
        animatorRole.Play("monopoly_animation_move_" + Colour);
        PlaySound(ESoundName.monopoly_sound_move);
    }

    /// <summary>Moves the token on by a number of squares; true when it went past the end of the ring.</summary>
    public bool UpdatePoint(int index)
    {
        int sum = pointIndex + index;
        pointIndex = sum % RingSize;
        roleState = ERoleState.Event;
        return sum > RingSize;
    }
}
