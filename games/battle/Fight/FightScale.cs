using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>Keeps the duel's field at its world size whatever the canvas is scaled to.</summary>
public sealed class FightScale : CanvasScaleUndo;
