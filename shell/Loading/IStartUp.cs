using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The services that the loading screen starts, in the order it starts them, and what it reads of them.</summary>
public interface IStartUp
{
    /// <summary>Reads the first-launch flag and starts the analytics readiness check.</summary>
    void InitAnalytics();

    /// <summary>Sets the offline flag from the system's reachability.</summary>
    void CheckNetwork();

    /// <summary>The device is offline, as last checked.</summary>
    bool NoNetWork { get; }

    /// <summary>The internet can be reached now.</summary>
    bool IsInternetReachable => !NoNetWork;

    /// <summary>A reachability probe: against the server on the store-page kind of device, else the system's flag.</summary>
    void ProbeNetwork(bool againstServer);

    /// <summary>Looks the country up (its answer is not used here).</summary>
    void GetCountryCode();

    /// <summary>Picks the interface language.</summary>
    void InitLanguage();

    /// <summary>The name of the interface language ("English").</summary>
    string LanguageName => "English";

    /// <summary>Loads the interface texts of the language; ends when they have loaded or failed.</summary>
    IEnumerator LoadTexts();

    /// <summary>The interface texts have loaded.</summary>
    bool TextsLoaded => true;

    /// <summary>Starts the advertising layer.</summary>
    void InitAds();

    /// <summary>
    /// Reads the pictures and makes the sounds that the game scene and the games will show, a share each frame, so
    /// that nothing is parsed on the first open; the game scene waits for it to end.
    /// </summary>
    IEnumerator Warm() => Enumerable.Empty<object>().GetEnumerator();

    /// <summary>The advertising layer has finished starting.</summary>
    bool IsAdsInitEnd { get; }

    /// <summary>Asks the server for the advertising switches; the reply is applied whenever it arrives.</summary>
    void AskAdSwitches(Component owner);

    /// <summary>Reads the stored switches into the settings.</summary>
    void InitConfig();

    /// <summary>The app-open advertisement switch.</summary>
    bool IsOpenAd { get; set; }

    bool IsOpenAdLoad { get; }

    bool IsLoadOpenAdError { get; }

    /// <summary>Asks for a new app-open advertisement.</summary>
    void LoadAppOpenAd();

    /// <summary>Shows the loaded app-open advertisement; <paramref name="onClose"/> runs when it closes or fails to open.</summary>
    void ShowOpenAd(Action onClose);

    /// <summary>Asks the server whether the app-open switch is on; calls back with its answer, or none when the request failed.</summary>
    IEnumerator AskOpenAdSwitch(Action<bool?> answer);
}

/// <summary>Start-up for a run without services: online, nothing to wait for, no advertisement.</summary>
public sealed class QuietStartUp : IStartUp
{
    /// <summary>The steps called, in order, for tests to read.</summary>
    public List<string> Steps { get; } = [];

    public bool NoNetWork { get; set; }

    public bool IsAdsInitEnd { get; set; } = true;

    public bool IsOpenAd { get; set; }

    public bool IsOpenAdLoad { get; set; }

    public bool IsLoadOpenAdError { get; set; }

    /// <summary>What the switch request answers.</summary>
    public bool? SwitchAnswer { get; set; }

    /// <summary>Frames that the warm-up takes.</summary>
    public int WarmFrames { get; set; }

    /// <summary>Whether a shown app-open advertisement closes (or fails) and calls back.</summary>
    public bool OpenAdCloses { get; set; } = true;

    public void InitAnalytics() => Steps.Add("analytics");

    public void CheckNetwork() => Steps.Add("network");

    public void ProbeNetwork(bool againstServer) => Steps.Add(againstServer ? "probe server" : "probe system");

    public void GetCountryCode() => Steps.Add("country");

    public void InitLanguage() => Steps.Add("language");

    public IEnumerator LoadTexts()
    {
        Steps.Add("texts");
        yield break;
    }

    public void InitAds() => Steps.Add("ads");

    public IEnumerator Warm()
    {
        for (int i = 0; i < WarmFrames; i++)
            yield return null;
    }

    public void AskAdSwitches(Component owner) => Steps.Add("switches");

    public void InitConfig() => Steps.Add("config");

    public void LoadAppOpenAd() => Steps.Add("load open ad");

    public void ShowOpenAd(Action onClose)
    {
        Steps.Add("show open ad");
        if (OpenAdCloses)
            onClose();
    }

    public IEnumerator AskOpenAdSwitch(Action<bool?> answer)
    {
        Steps.Add("open ad switch");
        answer(SwitchAnswer);
        yield break;
    }
}
