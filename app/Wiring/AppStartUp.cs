using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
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

    public void InitLanguage() => LanguageMg.Instance.Init();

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
    /// games carry, red and blue, a few a frame, then the interface's clips and each table of game sounds in a frame of
    /// its own: a fixed number of frames on any machine.
    /// </summary>
    public IEnumerator Warm()
    {
        // The music takes most of a second to make: a worker makes it while the pictures are read, and the sequence waits
        // for it in a fixed frame, so that the count of frames stays the same.
        var music = Task.Run(() => Clips.Load(InterfaceSounds.Music));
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
        foreach (var sounds in SoundTables(artAssemblies))
        {
            yield return null;
            RuntimeHelpers.RunClassConstructor(sounds.TypeHandle);
        }
    }

    /// <summary>The static classes that synthesise their clips into fields when first touched: a game's or the shell's sounds.</summary>
    internal static IEnumerable<Type> SoundTables(IEnumerable<Assembly> assemblies) =>
        assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t =>
                t is { IsAbstract: true, IsSealed: true }
                && t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                    .Any(f => f.FieldType == typeof(Clip) || f.FieldType == typeof(Clip[]))
            )
            .OrderBy(t => t.FullName, StringComparer.Ordinal);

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
