using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A subscription waiting for the delivery in progress to end.</summary>
public readonly record struct Conetnt(string Key, Action Action);

/// <summary>
/// A process-wide bus of events keyed by text. Subscriptions and unsubscriptions made while an event is being delivered wait until the
/// delivery ends, so a callback added during an emit does not hear that emit. A callback that throws is logged and the others still run.
/// </summary>
public static class Messager
{
    public static bool ISsuing;
    public static readonly List<Conetnt> EnterList = [];
    public static readonly List<Conetnt> ExitList = [];
    static Dictionary<string, Event>? content;

    public static Dictionary<string, Event> Content => content ??= new(StringComparer.Ordinal);

    /// <summary>The callbacks of one key, in the order they were added.</summary>
    public sealed class Event
    {
        public Action? ThisEvent;

        public void Add(Action action) => ThisEvent += action;

        /// <summary>Removes the last added occurrence of an equal callback.</summary>
        public void Remove(Action action) => ThisEvent -= action;

        public void Excute()
        {
            if (ThisEvent == null)
                return;
            foreach (var d in ThisEvent.GetInvocationList())
            {
                try
                {
                    ((Action)d)();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "event handler");
                }
            }
        }
    }

    public static void Add(string key, Action action)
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

    public static void Remove(string key, Action action)
    {
        if (ISsuing)
        {
            ExitList.Add(new(key, action));
            return;
        }
        if (Content.TryGetValue(key, out var ev))
            ev.Remove(action);
    }

    public static void Emit(string key)
    {
        if (!Content.TryGetValue(key, out var ev))
            return;
        ISsuing = true;
        ev.Excute();
        ISsuing = false;
        foreach (var c in EnterList)
            Add(c.Key, c.Action);
        foreach (var c in ExitList)
            Remove(c.Key, c.Action);
        EnterList.Clear();
        ExitList.Clear();
    }
}

/// <summary>The bus for events that carry one value of type <typeparamref name="T"/>; each type has a bus of its own.</summary>
public static class Messager<T>
{
    /// <summary>A subscription waiting for the delivery in progress to end.</summary>
    public readonly record struct Conetnt(string Key, Action<T> Action);

    public static bool ISsuing;
    public static readonly List<Conetnt> EnterList = [];
    public static readonly List<Conetnt> ExitList = [];
    static Dictionary<string, Event>? contentParam;

    public static Dictionary<string, Event> ContentParam => contentParam ??= new(StringComparer.Ordinal);

    public sealed class Event
    {
        public Action<T>? ThisEvent;

        public void Add(Action<T> action) => ThisEvent += action;

        public void Remove(Action<T> action) => ThisEvent -= action;

        public void Excute(T param)
        {
            if (ThisEvent == null)
                return;
            foreach (var d in ThisEvent.GetInvocationList())
            {
                try
                {
                    ((Action<T>)d)(param);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "event handler");
                }
            }
        }
    }

    public static void Add(string key, Action<T> action)
    {
        if (ISsuing)
        {
            EnterList.Add(new(key, action));
            return;
        }
        if (!ContentParam.TryGetValue(key, out var ev))
            ContentParam[key] = ev = new Event();
        ev.Add(action);
    }

    public static void Remove(string key, Action<T> action)
    {
        if (ISsuing)
        {
            ExitList.Add(new(key, action));
            return;
        }
        if (ContentParam.TryGetValue(key, out var ev))
            ev.Remove(action);
    }

    public static void Emit(string key, T param)
    {
        if (!ContentParam.TryGetValue(key, out var ev))
            return;
        ISsuing = true;
        ev.Excute(param);
        ISsuing = false;
        foreach (var c in EnterList)
            Add(c.Key, c.Action);
        foreach (var c in ExitList)
            Remove(c.Key, c.Action);
        EnterList.Clear();
        ExitList.Clear();
    }
}
