using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// One bus of events keyed by text, for callbacks of one kind. Subscriptions and unsubscriptions made while an event is being delivered
/// wait until the delivery ends, so a callback added during an emit does not hear that emit. A callback that throws is logged and the
/// others still run.
/// </summary>
public sealed class MessageBus<TAction>
    where TAction : Delegate
{
    /// <summary>A change waiting for the delivery in progress to end.</summary>
    public readonly record struct Conetnt(string Key, TAction Action);

    /// <summary>The callbacks of one key, in the order they were added.</summary>
    public sealed class Event
    {
        public TAction? ThisEvent;

        public void Add(TAction action) => ThisEvent = (TAction)Delegate.Combine(ThisEvent, action);

        /// <summary>Removes the last added occurrence of an equal callback.</summary>
        public void Remove(TAction action) => ThisEvent = (TAction?)Delegate.Remove(ThisEvent, action);

        public void Excute(Action<TAction> call)
        {
            if (ThisEvent == null)
                return;
            foreach (var d in ThisEvent.GetInvocationList())
            {
                try
                {
                    call((TAction)d);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "event handler");
                }
            }
        }
    }

    /// <summary>True while an event is being delivered.</summary>
    public bool ISsuing;

    public readonly List<Conetnt> EnterList = [];
    public readonly List<Conetnt> ExitList = [];
    public readonly Dictionary<string, Event> Content = new(StringComparer.Ordinal);

    public void Add(string key, TAction action)
    {
        if (ISsuing)
        {
            EnterList.Add(new(key, action));
            return;
        }
        if (!Content.TryGetValue(key, out var ev))
            Content[key] = ev = new Event();
        ev.Add(action);
    }

    public void Remove(string key, TAction action)
    {
        if (ISsuing)
        {
            ExitList.Add(new(key, action));
            return;
        }
        if (Content.TryGetValue(key, out var ev))
            ev.Remove(action);
    }

    /// <summary>
    /// Runs the key's callbacks in the order they were added, then applies the waiting changes. An emit from inside a callback delivers
    /// at once and, when it ends, applies the changes queued so far, the outer delivery's included.
    /// </summary>
    public void Emit(string key, Action<TAction> call)
    {
        if (!Content.TryGetValue(key, out var ev))
            return;
        ISsuing = true;
        ev.Excute(call);
        ISsuing = false;
        foreach (var c in EnterList)
            Add(c.Key, c.Action);
        foreach (var c in ExitList)
            Remove(c.Key, c.Action);
        EnterList.Clear();
        ExitList.Clear();
    }
}
