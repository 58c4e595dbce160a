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

    /// <summary>A sequence that loads the chosen language's texts. A file that can't be read or doesn't parse is logged and the texts stay unloaded.</summary>
    public IEnumerator GetLangJosn()
    {
        string path = FilePath(languageType);
        var read = Json.ReadBytes(path);
        yield return Wait.Until(() => read.IsCompleted);
        if (!read.IsCompletedSuccessfully)
        {
            Log.Warning($"interface texts {Path.GetFileName(path)}: {read.Exception?.GetBaseException().Message}");
            yield break;
        }
        ILanguageData? data;
        try
        {
            data = Json.FromText<ILanguageData>(Json.Decode(read.Result));
        }
        catch (JsonException e)
        {
            Log.Warning($"interface texts {Path.GetFileName(path)} do not parse: {e.Message}");
            yield break;
        }
        if (data == null)
        {
            Log.Warning($"interface texts {Path.GetFileName(path)} are empty");
            yield break;
        }
        LanguageData = data;
        GameLangSetEnd = true;
        LangLoadAfter?.Invoke();
        LogUtil.Log($"语言加载完成:{Platform.SecondsSinceStart:0.###}");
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
