namespace Halfsies.Framework;

/// <summary>The answers a panel or a request can give, each optional; <see cref="complete"/> follows whichever came.</summary>
public readonly record struct BaseCallback(Action? success = null, Action? fail = null, Action? error = null, Action? complete = null);
