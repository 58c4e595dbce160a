using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The program's debug log. It writes only while <see cref="isDebug"/> is on, and the shipped program leaves it off.</summary>
public static class LogUtil
{
    public const string Prefix = "Velk_:";

    public static bool isDebug;

    public static void Log(object? msg)
    {
        if (isDebug)
            Engine.Log.Info($"{Prefix}{msg}");
    }

    /// <summary>Writes a line tied to a node, named by its path.</summary>
    public static void Log(object? msg, Node? context)
    {
        if (isDebug)
            Engine.Log.Info(context == null ? $"{msg}" : $"{msg} ({context.Path})");
    }

    public static void Error(object? msg)
    {
        if (isDebug)
            Engine.Log.Error($"{msg}");
    }

    public static void Warning(object? msg)
    {
        if (isDebug)
            Engine.Log.Warning($"{msg}");
    }

    /// <summary>Switches the platform log's file off. Errors are still counted, so a strict host still sees them.</summary>
    public static void Init() => PlatformLog.Enabled = false;
}
