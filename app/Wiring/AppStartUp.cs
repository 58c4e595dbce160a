using System.Collections;
using System.Reflection;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Language;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>The loading screen's start-up steps, answered by the framework's settings and languages and the run's online services.</summary>
sealed class AppStartUp(OnlineServices online, IReadOnlyList<Assembly> artAssemblies) : IStartUp
{
    /// <summary>Pictures parsed in one frame of the warm-up: a few dozen milliseconds on a slow machine.</summary>
    const int PicturesPerFrame = 8;

    public void InitAnalytics()
    {
        ConfigData.IsFirstJoin = LocalStorageUtil.GetBool(LocalStorageKey.FirstJoinGame);
        online.Analytics.StartDependencyCheck();
    }

    public void CheckNetwork() => ConfigData.OnNetWork();

    public bool NoNetWork => ConfigData.NoNetWork;

    /// <summary>The system's own answer: the stored settings clear the offline flag before the entry asks.</summary>
    public bool IsInternetReachable => Platform.Reachability() != NetworkReachability.NotReachable;

    public void ProbeNetwork(bool againstServer)
    {
        if (againstServer)
            online.Http.HaveNetWork(true);
        else
            ConfigData.OnNetWork();
    }

    public void GetCountryCode() => PlatformCountry.GetCountryCode(true);

    public void InitLanguage()
    {
        LanguageMg.Instance.Init();
        Fonts.Locale = LanguageMg.Instance.languageType.Tag();
    }

    public string LanguageName => LanguageMg.Instance.languageType.ToString();

    public IEnumerator LoadTexts() => LanguageMg.Instance.GetLangJosn();

    public bool TextsLoaded => LanguageMg.Instance.GameLangSetEnd;

    public void InitAds() => online.Ads.InitAds(null);

    public bool IsAdsInitEnd => online.Ads.IsAdsInitEnd;

    public void AskAdSwitches(Component owner) => online.Http.OnAdSwitch(owner);

    public void InitConfig() => ConfigData.Init();

    public bool IsOpenAd
    {
        get => ConfigData.IsOpenAd;
        set => ConfigData.IsOpenAd = value;
    }

    public bool IsOpenAdLoad => online.Ads.IsOpenAdLoad;

    public bool IsLoadOpenAdError => online.Ads.IsLoadOpenAdError;

    public void LoadAppOpenAd() => online.Open.LoadAppOpenAd();

    public void ShowOpenAd(Action onClose) => online.Ads.ShowOpenAd(onClose, true);

    public IEnumerator AskOpenAdSwitch(Action<bool?> answer) =>
        online.Http.Get<IDrakRoot>(
            online.Http.Api.OpenAdSwitch,
            reply => answer(reply == null ? null : reply.data?.info?.can_withdraw == true)
        );

    /// <summary>
    /// The vector reader's first use and the kit's pictures in the first frame, then every picture that the shell and the
    /// games carry, red and blue, a few a frame, then the interface's clips one a frame: a fixed number of frames on any
    /// machine. The interface music and the games' clips take longest, so workers make them meanwhile; the sequence
    /// waits for the music in a fixed frame, and a game opened before its clips are made waits for its own only.
    /// </summary>
    public IEnumerator Warm()
    {
        var music = Task.Run(() => Clips.Load(InterfaceSounds.Music));
        _ = Task.Run(WarmGameSounds);
        Kit.Warm();
        yield return null;
        var batch = new List<Picture>(PicturesPerFrame);
        foreach (var picture in Pictures(artAssemblies))
        {
            // Blue's recolour is a picture of its own, parsed on its first use like the red one.
            batch.Add(picture);
            batch.Add(picture.For(Side.Blue));
            if (batch.Count < PicturesPerFrame)
                continue;
            Picture.Warm([.. batch]);
            batch.Clear();
            yield return null;
        }
        Picture.Warm([.. batch]);
        music.Wait();
        foreach (var clip in Enum.GetValues<ESoundName>().Select(InterfaceSounds.Path))
        {
            yield return null;
            Clips.Load(clip);
        }
        Clips.Warm();
    }

    static void WarmGameSounds()
    {
        try
        {
            GameRegistry.WarmSounds();
        }
        catch (Exception e)
        {
            Log.Exception(e, "making the games' sounds");
        }
    }

    /// <summary>Every picture embedded in the assemblies, by the names that their code loads them with.</summary>
    internal static IEnumerable<Picture> Pictures(IEnumerable<Assembly> assemblies)
    {
        const string prefix = "art/",
            suffix = ".svg";
        foreach (var assembly in assemblies)
        foreach (var resource in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
            if (resource.StartsWith(prefix, StringComparison.Ordinal) && resource.EndsWith(suffix, StringComparison.Ordinal))
                yield return Picture.Load(assembly, resource[prefix.Length..^suffix.Length]);
    }
}
