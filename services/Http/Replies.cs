namespace Halfsies.Services;

// The replies of the maker's service, mapped field by field and by exact key. A key a record lacks is skipped, a missing
// key leaves the field at its default, and a value of the wrong JSON type fails the whole reply.

/// <summary>A reply that carries the service's result code.</summary>
public interface IReplyCode
{
    int ErrorCode { get; }
}

/// <summary>The advertising switches ("qd.php?").</summary>
public sealed class IAdRoot : IReplyCode
{
    /// <summary>200 is success.</summary>
    public int error_code;
    public string? message;
    public IAdData? data;

    int IReplyCode.ErrorCode => error_code;
}

public sealed class IAdData
{
    /// <summary>Least seconds between two interstitials.</summary>
    public int time;

    /// <summary>Interstitials at game start.</summary>
    public bool index;

    /// <summary>Interstitials when a game is left.</summary>
    public bool exit;

    /// <summary>Interstitials after a finished game.</summary>
    public bool clearance;
}

/// <summary>A switch reply: the app-open switch ("open.php?", also the network probe) or the special mode ("xgl.php?").</summary>
public sealed class IDrakRoot : IReplyCode
{
    public int error_code;
    public string? message;
    public IDrakData? data;

    int IReplyCode.ErrorCode => error_code;
}

public sealed class IDrakData
{
    public IDrakInfo? info;
}

public sealed class IDrakInfo
{
    public bool can_withdraw;
}

/// <summary>The newest version ("news.php?").</summary>
public sealed class INewRoot : IReplyCode
{
    public int error_code;
    public string? message;
    public INewData? data;

    int IReplyCode.ErrorCode => error_code;
}

public sealed class INewData
{
    public INewInfo? info;
}

public sealed class INewInfo
{
    public bool can_withdraw;

    /// <summary>The newest build code: decimal digits without dots.</summary>
    public string? version;
}

/// <summary>The advertisement unit identifiers ("advertisement.php?"); the first entry of each list counts.</summary>
public sealed class IAdInfoRoot : IReplyCode
{
    public int error_code;
    public string? message;
    public IAdInfoData? data;

    int IReplyCode.ErrorCode => error_code;
}

public sealed class IAdInfoData
{
    public List<string?>? openAd;
    public List<string?>? interstAd;
    public List<string?>? nativeAd;
    public List<string?>? bannerAd;
    public List<string?>? rewardAd;
}

/// <summary>The feedback page's reply.</summary>
public sealed class IFkRoot : IReplyCode
{
    public int error_code;
    public string? message;
    public List<string?>? data;

    int IReplyCode.ErrorCode => error_code;
}

/// <summary>The base of the service's interface classes; it carries nothing.</summary>
public class HttpInterface;
