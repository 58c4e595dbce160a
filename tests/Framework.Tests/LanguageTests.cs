/*
 * Checks how LanguageMg picks a language and loads its texts from JSON files in the Language
 * folder. The manager and the Platform hooks are shared by the whole process, so the constructor
 * clears them and Dispose puts back what the fields saved. A test first sets the stored choice,
 * the device language or the data folder, calls Init where the choice matters, and then runs the
 * loading coroutine through Load. What counts afterwards is the manager's state, the number of
 * LangLoadAfter calls and the warnings logged.
 */
using Halfsies.Engine;
using Halfsies.Framework.Language;

namespace Halfsies.Framework.Tests;

public class LanguageTests : FrameworkTest
{
    readonly LanguageMg languages = LanguageMg.Instance;
    /// <summary>
    /// Field initializers run before any constructor body, the base class's included, so these two
    /// fields hold the values from before this test's setup.
    /// </summary>
    readonly Func<string> systemBefore = Platform.SystemLanguage;
    readonly string filesBefore = Platform.DataFilesFolder;

    public LanguageTests()
    {
        // The manager outlives each test instance, so texts or a language left by an earlier test
        // would otherwise decide the result here.
        languages.Reset();
        Platform.LanguageOverride = null;
    }

    public override void Dispose()
    {
        Platform.SystemLanguage = systemBefore;
        Platform.DataFilesFolder = filesBefore;
        Platform.LanguageOverride = null;
        languages.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The order is command line, stored choice, device, English, as far as the cases pair them. A
    /// stored name must match exactly: "french" is not empty, so it ends at English and does not
    /// fall through to the device's German. "Chinese (Traditional)" shows that a device name need
    /// not equal the enum name.
    /// </summary>
    [Theory]
    [InlineData("", "Portuguese", null, ELanguageType.Portuguese)]
    [InlineData("French", "German", null, ELanguageType.French)]
    [InlineData("", "Chinese (Traditional)", null, ELanguageType.Chinese)]
    [InlineData("", "Swedish", null, ELanguageType.English)]
    [InlineData("french", "German", null, ELanguageType.English)]
    [InlineData("", "German", "Japanese", ELanguageType.Japanese)]
    public void TheStoredChoiceComesFirstThenTheDevicesThenEnglish(
        string stored,
        string system,
        string? commandLine,
        ELanguageType expected
    )
    {
        LocalStorageUtil.SetString(LocalStorageKey.SetUpLanguage, stored);
        Platform.SystemLanguage = () => system;
        Platform.LanguageOverride = commandLine;
        languages.Init();
        Assert.Equal(expected, languages.languageType);
    }

    /// <summary>French texts over English ones: French's own where it has them, English where it lacks them or can't be read.</summary>
    [Theory]
    [InlineData("{\"LoadTips\": \"Chargement\"}", true, "Chargement", "Settings", "lack NoNetWork, StartGame")]
    [InlineData("{\"LoadTips\": \"Chargement\"}", false, "Chargement", "", "lack NoNetWork, StartGame")]
    [InlineData("{\"LoadTips\": ", true, "Loading", "Settings", "the English texts stand in")]
    [InlineData(null, true, "Loading", "Settings", "the English texts stand in")]
    public void TheChosenFileLoadsAndEnglishStandsInForWhatItLacks(
        string? french,
        bool withEnglish,
        string loadTips,
        string setupTitle,
        string logged
    )
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        Platform.DataFilesFolder = folder.Path;
        // WriteAllText does not create folders, so this one has to exist before either file is
        // written.
        Directory.CreateDirectory(folder.File("Language"));
        if (french != null)
            File.WriteAllText(folder.File("Language/LanguageData_French.json"), french);
        if (withEnglish)
            File.WriteAllText(
                folder.File("Language/LanguageData_English.json"),
                "{\"LoadTips\": \"Loading\", \"SetupTitle\": \"Settings\"}"
            );
        LocalStorageUtil.SetString(LocalStorageKey.SetUpLanguage, "French");
        // Init turns the stored "French" into the current language, so it has to come before Load.
        // The handler is added before Load too, or its call would be missed.
        languages.Init();
        int told = 0;
        languages.LangLoadAfter += () => told++;

        Load();

        Assert.True(languages.GameLangSetEnd);
        Assert.Equal(1, told);
        Assert.Equal(ELanguageType.French, languages.languageType);
        // In the second case no English file exists, so the missing SetupTitle reads as an empty
        // text and loading still counts as finished.
        Assert.Equal((loadTips, setupTitle), (languages.LanguageData!.LoadTips, languages.LanguageData.SetupTitle));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains(logged));
    }

    /// <summary>
    /// Nothing stands in when the English file itself fails: no data, no callback, and exactly one
    /// warning. "[1, 2]" is valid JSON, but an array where an object of texts is needed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"LoadTips\": ")]
    [InlineData("[1, 2]")]
    public void AFileThatIsMissingOrBrokenLeavesTheTextsUnloaded(string? text)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        Platform.DataFilesFolder = folder.Path;
        Directory.CreateDirectory(folder.File("Language"));
        if (text != null)
            File.WriteAllText(folder.File("Language/LanguageData_English.json"), text);
        int told = 0;
        languages.LangLoadAfter += () => told++;

        Load();

        Assert.False(languages.GameLangSetEnd);
        Assert.Null(languages.LanguageData);
        Assert.Equal(0, told);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// Reads the texts from the data folder already in force. Reflection finds the keys, so a new
    /// ILanguageData property needs both an English text and a higher count here; a new language
    /// changes the 20.
    /// </summary>
    [Fact]
    public void TheShippedEnglishTextsFillEveryKey()
    {
        Load();
        var data = languages.LanguageData!;
        var keys = typeof(ILanguageData).GetProperties();
        Assert.Equal(54, keys.Length);
        Assert.All(keys, p => Assert.False(string.IsNullOrWhiteSpace((string?)p.GetValue(data)), p.Name));
        Assert.Equal(20, Enum.GetValues<ELanguageType>().Length);
    }

    /// <summary>
    /// Runs the loading coroutine on a fresh scene and ticks until it ends, whether it succeeded or
    /// not, so callers check the outcome themselves.
    /// </summary>
    void Load()
    {
        var (scene, host) = NewScene();
        var load = host.Run(languages.GetLangJosn());
        TickUntil(scene, () => !load.IsRunning);
    }
}
