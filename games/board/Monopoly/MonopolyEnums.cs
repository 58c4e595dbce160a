namespace Halfsies.Games.Board.Monopoly;

/// <summary>What a square of the ring is; the first five can be bought.</summary>
public enum EMonopolyItemType
{
    House = 0,
    Villa = 1,
    Company = 2,
    TrainPort = 3,
    AirPort = 4,
    Ajil = 5,
    Luck = 6,
    Random = 7,
    Start = 8,
}

/// <summary>Who owns a square.</summary>
public enum EMonopolyItemState
{
    Idle = 0,
    Red = 1,
    Blue = 2,
}

/// <summary>The property game's clips, by the name each is found under.</summary>
public enum ESoundName
{
    monopoly_sound_move = 0,
    monopoly_sound_playDice1 = 1,
    monopoly_sound_playDice2 = 2,
    monopoly_sound_buy = 3,
    monopoly_sound_pay = 4,
    monopoly_sound_negativeEvent = 5,
    monopoly_sound_positiveEvent = 6,
    monopoly_sound_flop = 7,
}

/// <summary>What a token is doing; only <see cref="Jail"/> changes what its next turn does.</summary>
public enum ERoleState
{
    Idle = 0,
    Dice = 1,
    Move = 2,
    Event = 3,
    Jail = 4,
}

/// <summary>A token's card buff.</summary>
public enum ERoleBuffState
{
    Idle = 0,

    /// <summary>The opponent pays double tolls on this side's squares.</summary>
    Double = 1,

    /// <summary>This side pays no tolls.</summary>
    Free = 2,
}

/// <summary>The effects shown over a token; the last two are never played.</summary>
public enum EBuffEffect
{
    Pay = 0,
    PositiveBuff = 1,
    NegativeBuff = 2,
    Buy = 3,
    Auction = 4,
}

/// <summary>The Luck deck, in the order a drawn index reads it.</summary>
public enum ELuckCardType
{
    Luck1 = 0,
    Luck2 = 1,
    Luck3 = 2,
    Luck4 = 3,
    Luck5 = 4,
    Luck6 = 5,
}

/// <summary>The Random deck, in the order a drawn index reads it.</summary>
public enum ERandomCardType
{
    Random1 = 0,
    Random2 = 1,
    Random3 = 2,
    Random4 = 3,
    Random5 = 4,
    Random6 = 5,
}

/// <summary>Which deck a card belongs to.</summary>
public enum EFlopType
{
    Luck = 0,
    Random = 1,
}
