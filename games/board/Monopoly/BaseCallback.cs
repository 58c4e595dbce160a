namespace Halfsies.Games.Board.Monopoly;

/// <summary>The answers the buy panel can give, each optional; <see cref="complete"/> follows whichever came.</summary>
public readonly record struct BaseCallback(Action? success = null, Action? fail = null, Action? error = null, Action? complete = null);
