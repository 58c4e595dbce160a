using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Adds actions to a node's <see cref="EventTrigger"/> from code.</summary>
public static class EventMg
{
    /// <summary>Adds one action list entry for an event kind, adding the trigger first when the node has none.</summary>
    public static void AddEventListener(Node go, EventTriggerType type, Action<BaseEventData> callback)
    {
        var trigger = go.Get<EventTrigger>() ?? go.Add(new EventTrigger());
        var entry = new EventTrigger.Entry { eventID = type };
        entry.callback.Add(callback);
        trigger.triggers.Add(entry);
    }
}
