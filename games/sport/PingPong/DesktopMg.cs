using Halfsies.Engine;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>Marks the table; it has no behaviour of its own.</summary>
public sealed class DesktopMg : Component { }
