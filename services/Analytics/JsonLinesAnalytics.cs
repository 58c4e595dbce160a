using System.Text;
using System.Text.Json;

namespace Halfsies.Services;

/// <summary>Analytics as JSON lines in a size-capped file: {"time": ms since 1970, "event": name, "params": {...}} in send order.</summary>
public sealed class JsonLinesAnalytics(SizeCappedFile file, ServiceClock clock) : IAnalyticsSdk
{
    /// <summary>The most the analytics file holds before it is moved aside.</summary>
    public const long FileBytes = 1024 * 1024;

    public void CheckDependencies(Action<string> done) => done(IAnalyticsSdk.Available);

    public void Send(string name, IReadOnlyList<EventParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("time", clock.NowMs);
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                if (p.Value is double d)
                    json.WriteNumber(p.Name, d);
                else
                    json.WriteString(p.Name, p.Value.ToString());
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        file.Append(Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
