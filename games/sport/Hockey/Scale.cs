using Halfsies.Framework;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>Keeps the rink, its bodies and pieces in world units whatever the canvas is scaled to.</summary>
public sealed class Scale : CanvasScaleUndo;
