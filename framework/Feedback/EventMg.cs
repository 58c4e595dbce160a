using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Adds actions to a node's event trigger, as a template would.</summary>
public static class EventMg
{
    /// <summary>Adds one action for an event kind to the node's trigger, adding the trigger first when it has none.</summary>
    public static void AddEventListener(Node go, EventTriggerType type, Action<BaseEventData> callback)
    {
        var trigger = go.Get<EventTrigger>() ?? go.Add(new EventTrigger());
        trigger.triggers.Add(new EventTrigger.Entry { eventID = type, callback = callback });
    }
}
