namespace Halfsies.Games.Board.Monopoly;

/// <summary>The twelve card effects, run by the landing token once the card panel closes.</summary>
public sealed partial class MonopolyRoleMg
{
    /// <summary>Coins the money cards give or take.</summary>
    public const int SmallPrize = 5,
        Prize = 20,
        BigPrize = 40,
        Fine = 20;

    /// <summary>The drawn Luck card's effect.</summary>
    public void OnLuck()
    {
        switch (Game.luckList[MonopolyFlopMg.Instance.flopIndex])
        {
            case ELuckCardType.Luck1:
                Money(Prize);
                break;
            case ELuckCardType.Luck2:
                OnGoToTraget(JailIndex);
                PlaySound(ESoundName.monopoly_sound_negativeEvent);
                break;
            case ELuckCardType.Luck3:
                OnGoToTraget(StartIndex);
                PlaySound(ESoundName.monopoly_sound_negativeEvent);
                break;
            case ELuckCardType.Luck4:
                Money(-Fine);
                break;
            case ELuckCardType.Luck5:
                roleBuffState = ERoleBuffState.Free;
                getBuffNum = 0;
                hgGo.Active = true;
                PlaySound(ESoundName.monopoly_sound_positiveEvent);
                Settle();
                break;
            case ELuckCardType.Luck6:
                OnGoToTraget(AirportIndex);
                PlaySound(ESoundName.monopoly_sound_positiveEvent);
                break;
        }
    }

    /// <summary>The drawn Random card's effect.</summary>
    public void OnRandom()
    {
        switch (Game.randomList[MonopolyFlopMg.Instance.flopIndex])
        {
            case ERandomCardType.Random1:
                Game.LostItem(isRed);
                Money(BigPrize);
                break;
            case ERandomCardType.Random2:
                Game.RefreshGame(true);
                PlaySound(ESoundName.monopoly_sound_positiveEvent);
                break;
            case ERandomCardType.Random3:
                Money(SmallPrize);
                break;
            case ERandomCardType.Random4:
                Money(Prize);
                break;
            case ERandomCardType.Random5:
                Money(BigPrize);
                break;
            case ERandomCardType.Random6:
                roleBuffState = ERoleBuffState.Double;
                getBuffNum = 0;
                // Double tolls replace free passage, so its marker must go too.
                hgGo.Active = false;
                PlayEffect(EBuffEffect.PositiveBuff);
                PlaySound(ESoundName.monopoly_sound_positiveEvent);
                Settle();
                break;
        }
    }

    /// <summary>A money card: the change, its floating text, its sound, then the settlement.</summary>
    void Money(int coins)
    {
        Game.OnGarde(coins, isRed);
        mPrice.OnShow(coins);
        PlaySound(coins > 0 ? ESoundName.monopoly_sound_positiveEvent : ESoundName.monopoly_sound_negativeEvent);
        Settle();
    }
}
