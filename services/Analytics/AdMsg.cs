namespace Halfsies.Services;

/// <summary>An advertisement format as analytics names it.</summary>
public enum EAdType
{
    None = 0,
    OpenAd = 1,
    BannerAd = 2,
    RewardAd = 3,
    InterstitialAd = 4,
    NativeAd = 5,
}

/// <summary>One paid advertisement: its format, the value in currency units and the currency code.</summary>
public readonly record struct AdMsg(EAdType AdType, double Revenue, string CountryCode)
{
    /// <summary>From a paid report in micro-units of currency.</summary>
    public static AdMsg Create(EAdType type, AdValue adValue) => new(type, adValue.ValueMicros / 1_000_000.0, adValue.CurrencyCode);
}

/// <summary>A paid report of the advertising network: micro-units of currency and the currency code.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
