using System.Globalization;

namespace Halfsies.Services;

/// <summary>
/// Sends usage events and advertising revenue to analytics. Until analytics is ready both are queued in arrival order;
/// during the app's first run every named event is also sent with the prefix "first_". Five revenue accumulators in the
/// preferences each send a milestone when they pass their threshold.
/// </summary>
public sealed class FirebaseMg
{
    /// <summary>Micro-units of currency in one unit.</summary>
    public const double MicrosPerUnit = 1_000_000;

    /// <summary>The prefix of an accumulator's preference key, followed by its number 1 to 5.</summary>
    public const string LtvKeyPrefix = "LTV00";

    /// <summary>The prefix of a milestone event, followed by the accumulator's number.</summary>
    public const string LtvEventPrefix = "ad_impression_Quenvo_00";

    public const string RevenueEvent = "ad_impression_Revenue";

    /// <summary>The advertising platform named in revenue events.</summary>
    public const string AdPlatform = "Admob";

    public required IAnalyticsSdk Sdk { get; init; }

    public required IKeyValueStore Store { get; init; }

    public required IServiceFlags Flags { get; init; }

    public required IPlatformLog Log { get; init; }

    /// <summary>Where the dependency check's answer is handed over: the frame loop.</summary>
    public SynchronizationContext? FrameContext { get; init; } = SynchronizationContext.Current;

    /// <summary>Names waiting for readiness, in arrival order.</summary>
    public List<string> EventList { get; } = [];

    /// <summary>Revenue records waiting for readiness, in arrival order.</summary>
    public List<AdMsg> EventAdMsgList { get; } = [];

    /// <summary>Analytics is ready.</summary>
    public bool isLoad { get; private set; }

    /// <summary>Runs once readiness is reached.</summary>
    public Action? FirseBaseInit { get; set; }

    /// <summary>The milestone thresholds in micro-units.</summary>
    public IReadOnlyList<int> ltvList { get; } = [10000, 20000, 30000, 40000, 50000];

    public void LogEvent(EFirebaseEvent etname) => LogEvent(etname.ToString());

    /// <summary>Sends a named event without parameters, or queues it while analytics is not ready.</summary>
    public void LogEvent(string etname)
    {
        if (!isLoad)
        {
            EventList.Add(etname);
            return;
        }
        if (!Flags.IsFirstJoin)
            Sdk.Send("first_" + etname, []);
        Sdk.Send(etname, []);
        Log.Debug("触发统计：" + etname);
    }

    /// <summary>Sends both queues in arrival order, names first.</summary>
    public void LogEventCache()
    {
        if (!isLoad)
            return;
        var names = EventList.ToArray();
        EventList.Clear();
        foreach (var name in names)
            LogEvent(name);
        var records = EventAdMsgList.ToArray();
        EventAdMsgList.Clear();
        foreach (var record in records)
            LogAdMsg(record);
    }

    /// <summary>Sends one paid advertisement and moves the milestones, or queues it while analytics is not ready.</summary>
    public void LogAdMsg(AdMsg impressionData)
    {
        if (!isLoad)
        {
            EventAdMsgList.Add(impressionData);
            return;
        }
        var format = impressionData.AdType.ToString();
        Sdk.Send(
            RevenueEvent,
            [
                EventParameter.Text("ad_platform", AdPlatform),
                EventParameter.Text("ad_format", format),
                EventParameter.Number("value", impressionData.Revenue),
                EventParameter.Text("currency", impressionData.CountryCode),
            ]
        );
        Log.Debug(
            string.Format(
                CultureInfo.InvariantCulture,
                "广告信息上报成功:ad_format:{0},value:{1},currency:{2}",
                format,
                impressionData.Revenue,
                impressionData.CountryCode
            )
        );
        PostLtv(impressionData);
    }

    /// <summary>Adds a paid value to each accumulator; one that reaches its threshold sends its milestone and starts again from 0.</summary>
    public void PostLtv(AdMsg impressionData)
    {
        for (int i = 1; i <= ltvList.Count; i++)
        {
            var key = LtvKeyPrefix + i;
            var name = LtvEventPrefix + i;
            double sum = impressionData.Revenue * MicrosPerUnit + Store.GetFloat(key, 0);
            if (sum >= ltvList[i - 1])
            {
                var value = calcValue(sum);
                Sdk.Send(
                    name,
                    [
                        EventParameter.Text("ad_platform", AdPlatform),
                        EventParameter.Number("value", value),
                        EventParameter.Text("ad_format", impressionData.AdType.ToString()),
                        EventParameter.Text("currency", impressionData.CountryCode),
                    ]
                );
                Store.SetFloat(key, 0);
                Log.Debug("上报ltv" + name + "___" + value.ToString(CultureInfo.InvariantCulture));
            }
            else if (sum > 0)
            {
                Log.Debug("存储ltv" + key + "___" + sum.ToString(CultureInfo.InvariantCulture));
                Store.SetFloat(key, (float)Math.Truncate(sum));
            }
        }
    }

    /// <summary>Micro-units to currency units.</summary>
    public static double calcValue(double val) => val / MicrosPerUnit;

    /// <summary>Starts the analytics check; its answer is handed to the frame loop, which becomes ready when all is there.</summary>
    public void StartDependencyCheck() =>
        Sdk.CheckDependencies(status =>
        {
            if (FrameContext == null)
                OnDependencies(status);
            else
                FrameContext.Post(s => OnDependencies((string)s!), status);
        });

    /// <summary>The check's answer, on the frame loop: anything but available leaves analytics queueing for the run.</summary>
    public void OnDependencies(string status)
    {
        if (isLoad)
            return;
        if (status != IAnalyticsSdk.Available)
        {
            Log.Error("Could not resolve all analytics dependencies: " + status);
            return;
        }
        Log.Info("analytics ready");
        isLoad = true;
        LogEventCache();
        FirseBaseInit?.Invoke();
    }
}
