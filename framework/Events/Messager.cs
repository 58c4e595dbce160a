namespace Halfsies.Framework;

/// <summary>The process-wide bus of events without a value.</summary>
public static class Messager
{
    static readonly MessageBus<Action> bus = new();

    public static bool ISsuing => bus.ISsuing;

    public static List<MessageBus<Action>.Conetnt> EnterList => bus.EnterList;

    public static List<MessageBus<Action>.Conetnt> ExitList => bus.ExitList;

    public static Dictionary<string, MessageBus<Action>.Event> Content => bus.Content;

    public static void Add(string key, Action action) => bus.Add(key, action);

    public static void Remove(string key, Action action) => bus.Remove(key, action);

    public static void Emit(string key) => bus.Emit(key, static a => a());
}

/// <summary>The process-wide bus of events that carry one value of type <typeparamref name="T"/>; each type has a bus of its own.</summary>
public static class Messager<T>
{
    static readonly MessageBus<Action<T>> bus = new();

    public static bool ISsuing => bus.ISsuing;

    public static List<MessageBus<Action<T>>.Conetnt> EnterList => bus.EnterList;

    public static List<MessageBus<Action<T>>.Conetnt> ExitList => bus.ExitList;

    public static Dictionary<string, MessageBus<Action<T>>.Event> ContentParam => bus.Content;

    public static void Add(string key, Action<T> action) => bus.Add(key, action);

    public static void Remove(string key, Action<T> action) => bus.Remove(key, action);

    public static void Emit(string key, T param) => bus.Emit(key, a => a(param));
}
