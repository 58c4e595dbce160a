using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A plough's picture and collider ("carIco"); whoever wants to hear of its contacts sets the callback.</summary>
public sealed class SnowballCarMg : Component
{
    public Action<Collider>? TriggerCallback;
}
