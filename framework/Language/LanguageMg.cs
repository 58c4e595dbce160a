using System.Collections;
using System.Text.Json;
using Halfsies.Engine;

namespace Halfsies.Framework.Language;

/// <summary>
/// Chooses the interface language once at start-up (the stored choice, else the device's, else English), loads that language's texts
/// and tells whoever waits that they are there. The language does not change while the program runs.
/// </summary>
public sealed class LanguageMg : PureSingleton<LanguageMg>
{
    public const string FileFolder = "Language";
    public const string FilePrefix = "LanguageData_";

    public ELanguageType languageType = ELanguageType.English;

    /// <summary>The loaded texts; null until the file has loaded.</summary>
    public ILanguageData? LanguageData;

    /// <summary>Called once the texts have loaded, for screens shown before they were there.</summary>
    public Action? LangLoadAfter;

    public bool GameLangSetEnd { get; private set; }

    /// <summary>The file of a language among the read-only data files.</summary>
    public static string FilePath(ELanguageType language) =>
        Path.Combine(Platform.DataFilesFolder, FileFolder, $"{FilePrefix}{language}.json");

    /// <summary>Picks the language: the stored "SetUpLanguage", else the device's; a name that isn't one of the 20 (same case) gives English.</summary>
    public void Init()
    {
        string s = LocalStorageUtil.GetString(LocalStorageKey.SetUpLanguage);
        LogUtil.Log($"当前语言___:{(s.Length == 0 ? "True" : "False")}");
        if (s.Length == 0)
            s = GetSystemLanguage();
        foreach (var member in PublicUtils.Instance.EnumToArr<ELanguageType>())
            if (member.ToString() == s)
                languageType = member;
        LogUtil.Log($"当前语言{s}");
    }

    /// <summary>The device's language as an English name: the command line's choice, else the system's; any Chinese variant is "Chinese".</summary>
    public string GetSystemLanguage()
    {
        string name = string.IsNullOrWhiteSpace(Platform.LanguageOverride) ? Platform.SystemLanguage() : Platform.LanguageOverride.Trim();
        return name.Contains("Chinese", StringComparison.Ordinal) ? "Chinese" : name;
    }

    /// <summary>
    /// A sequence that loads the chosen language's texts. A file that can't be read or doesn't parse is logged and the English texts
    /// stand in; keys that a file lacks are named and read in English too. Without any readable file the texts stay unloaded.
    /// </summary>
    public IEnumerator GetLangJosn()
    {
        ILanguageData? data = null;
        yield return ReadFile(languageType, d => data = d);
        var missing = data == null ? [] : MissingKeys(data);
        if (languageType != ELanguageType.English && (data == null || missing.Count > 0))
        {
            ILanguageData? english = null;
            yield return ReadFile(ELanguageType.English, d => english = d);
            if (english != null)
            {
                if (data == null)
                    Log.Warning($"interface texts: {languageType} can't be read, the English texts stand in");
                else
                    Log.Warning($"interface texts {languageType} lack {string.Join(", ", missing)}; read in English");
                data = data == null ? english : Filled(data, english);
                missing = MissingKeys(data);
            }
        }
        if (data == null)
            yield break;
        if (missing.Count > 0)
            Log.Warning($"interface texts lack {string.Join(", ", missing)}; the screens show their own words there");
        LanguageData = data;
        GameLangSetEnd = true;
        LangLoadAfter?.Invoke();
        LogUtil.Log($"语言加载完成:{Platform.SecondsSinceStart:0.###}");
    }

    static readonly System.Reflection.PropertyInfo[] Keys = typeof(ILanguageData).GetProperties();

    /// <summary>The keys whose text is empty or absent.</summary>
    static List<string> MissingKeys(ILanguageData data) =>
        [.. Keys.Where(k => string.IsNullOrEmpty((string?)k.GetValue(data))).Select(k => k.Name)];

    /// <summary>The texts with each empty one taken from <paramref name="fallback"/>.</summary>
    static ILanguageData Filled(ILanguageData data, ILanguageData fallback)
    {
        var filled = data.Copy();
        foreach (var key in Keys)
            if (string.IsNullOrEmpty((string?)key.GetValue(filled)))
                key.SetValue(filled, key.GetValue(fallback));
        return filled;
    }

    /// <summary>Reads one language's file; hands over null, with a line in the log, when it can't be read or doesn't parse.</summary>
    static IEnumerator ReadFile(ELanguageType language, Action<ILanguageData?> done)
    {
        string path = FilePath(language);
        var read = Json.ReadBytes(path);
        yield return Wait.Until(() => read.IsCompleted);
        if (!read.IsCompletedSuccessfully)
        {
            Log.Warning($"interface texts {Path.GetFileName(path)}: {read.Exception?.GetBaseException().Message}");
            done(null);
            yield break;
        }
        try
        {
            var data = Json.FromText<ILanguageData>(Json.Decode(read.Result));
            if (data == null)
                Log.Warning($"interface texts {Path.GetFileName(path)} are empty");
            done(data);
        }
        catch (JsonException e)
        {
            Log.Warning($"interface texts {Path.GetFileName(path)} do not parse: {e.Message}");
            done(null);
        }
    }

    /// <summary>Back to English with nothing loaded; for a host that starts a run afresh in one process.</summary>
    public void Reset()
    {
        languageType = ELanguageType.English;
        LanguageData = null;
        LangLoadAfter = null;
        GameLangSetEnd = false;
    }
}
