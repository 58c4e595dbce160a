namespace Halfsies.Services;

/// <summary>
/// The two wall-time bases of the services: the clock in milliseconds since 1970 UTC (advertising pacing and request
/// timing) and the real time since launch (the banner's gate). Game time is not here: it comes with each frame.
/// </summary>
public sealed class ServiceClock
{
    const long TicksAt1970 = 621355968000000000;
    readonly TimeProvider time;
    readonly long launched;

    public ServiceClock(TimeProvider time)
    {
        this.time = time;
        launched = time.GetTimestamp();
    }

    /// <summary>Whole milliseconds since 1970-01-01 00:00 UTC.</summary>
    public double NowMs => (time.GetUtcNow().UtcTicks - TicksAt1970) / TimeSpan.TicksPerMillisecond;

    /// <summary>Seconds of real time since these services were made, which is at launch.</summary>
    public double SecondsSinceLaunch => time.GetElapsedTime(launched).TotalSeconds;
}
