using Halfsies.Framework;

namespace Halfsies.Games.Race.River;

/// <summary>Keeps the river's field, laid out in world units, at the size of the interface it sits in.</summary>
public sealed class Scale : CanvasScaleUndo;
