namespace Halfsies.Services;

/// <summary>One parameter of an event: a text or a number.</summary>
public readonly record struct EventParameter(string Name, object Value)
{
    public static EventParameter Text(string name, string value) => new(name, value);

    public static EventParameter Number(string name, double value) => new(name, value);
}

/// <summary>The analytics service: named events with text and number parameters, and a check of what it needs at start.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The status word meaning everything the service needs is there.</summary>
    const string Available = "Available";

    /// <summary>Checks what the service needs; <paramref name="done"/> may run on any thread.</summary>
    void CheckDependencies(Action<string> done);

    void Send(string name, IReadOnlyList<EventParameter> parameters);
}
