namespace Halfsies.Framework;

/// <summary>Gives a class one lazily created, process-wide instance. It is never reset; use it from the main thread only.</summary>
public abstract class PureSingleton<T>
    where T : class, new()
{
    static T? _instance;

    public static T Instance => _instance ??= new T();
}
