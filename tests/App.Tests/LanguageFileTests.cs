/*
 * Compares the shipped JSON files of all languages with English and then tries their texts in real
 * labels. Gaps does the comparison on raw JSON, so a missing key is seen before any
 * deserialisation could hide it. The font and fit tests set the process-wide Fonts.Locale for the
 * language and restore it at the end. The fit test builds the actual game world and loading
 * screen, opens the dialogs one after another and gathers overflows in a list, so one run reports
 * them all.
 */
using System.Text.Json.Nodes;
using Halfsies.Engine;
using Halfsies.Framework.Language;
using Halfsies.Shell;

namespace Halfsies.App.Tests;

/// <summary>
/// The shipped interface texts and catalogue in every language: nothing missing against English, every character drawable,
/// and every text inside the label that shows it.
/// </summary>
public class LanguageFileTests
{
    /// <summary>
    /// One theory case for each member of the enum, so a language added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<ELanguageType> Languages => [.. Enum.GetValues<ELanguageType>()];

    static readonly string DataFolder = FindDataFolder();

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds data with the language
    /// folder in it, so the files are read where they lie in the source tree. If no parent has it,
    /// dir ends as null and the class fails to initialise.
    /// </summary>
    static string FindDataFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "data", LanguageMg.FileFolder)))
            dir = dir.Parent;
        return Path.Combine(dir!.FullName, "data");
    }

    /// <summary>
    /// The enum member's name is part of the file name, so renaming a member means renaming its
    /// files.
    /// </summary>
    static string TextsFile(ELanguageType language) =>
        Path.Combine(DataFolder, LanguageMg.FileFolder, $"{LanguageMg.FilePrefix}{language}.json");

    static string CatalogueFile(ELanguageType language) => Path.Combine(DataFolder, $"{GameCatalogue.FilePrefix}{language}.json");

    static JsonObject Texts(ELanguageType language) => JsonNode.Parse(File.ReadAllText(TextsFile(language)))!.AsObject();

    static Dictionary<string, JsonObject> Entries(ELanguageType language)
    {
        var list = JsonNode.Parse(File.ReadAllText(CatalogueFile(language)))!["GameInfoList"]!.AsArray();
        var entries = new Dictionary<string, JsonObject>();
        // TryAdd keeps the first entry of a repeated name, the same choice the catalogue makes
        // when it loads.
        foreach (var e in list)
            entries.TryAdd((string)e!["GamePrefabName"]!, e.AsObject());
        return entries;
    }

    /// <summary>Everything a language lacks against English, one line each; empty when it is complete.</summary>
    internal static List<string> Gaps(ELanguageType language)
    {
        var gaps = new List<string>();
        // A missing file is reported as one gap, before the reads below could throw on it.
        if (!File.Exists(TextsFile(language)) || !File.Exists(CatalogueFile(language)))
            return [$"{language}: no file"];
        var english = Texts(ELanguageType.English);
        var texts = Texts(language);
        // A key counts as a gap when it is absent, null, not a string or empty.
        foreach (var (key, value) in english)
            if (texts[key] is not JsonValue v || v.GetValueKind() != System.Text.Json.JsonValueKind.String || ((string)v!).Length == 0)
                gaps.Add($"{language}: interface text {key}");
        // The other direction finds keys that are left over or misspelt, which the loop above
        // can't see.
        foreach (var (key, _) in texts)
            if (!english.ContainsKey(key))
                gaps.Add($"{language}: interface text {key} that English lacks");
        var englishEntries = Entries(ELanguageType.English);
        var entries = Entries(language);
        foreach (var (game, model) in englishEntries)
        {
            if (!entries.TryGetValue(game, out var entry))
            {
                gaps.Add($"{language}: catalogue entry {game}");
                // One line for the missing entry is enough; going on would add one for each of its
                // fields.
                continue;
            }
            foreach (var (field, value) in model)
            {
                // Name and Memo are translated, so they need only be more than blank. The
                // remaining fields describe the game itself and must equal the English ones.
                if (field is "Name" or "Memo")
                {
                    if (entry[field] is not JsonValue v || ((string?)v)?.Trim().Length is null or 0)
                        gaps.Add($"{language}: catalogue {game} {field}");
                }
                else if (!JsonNode.DeepEquals(value, entry[field]))
                    gaps.Add($"{language}: catalogue {game} {field} differs from English");
            }
        }
        foreach (var game in entries.Keys)
            if (!englishEntries.ContainsKey(game))
                gaps.Add($"{language}: catalogue entry {game} that English lacks");
        return gaps;
    }

    /// <summary>
    /// English is first measured against the code, by the properties of ILanguageData and the
    /// catalogue's game names, because it is the yardstick for the rest. Both sides are sorted, so
    /// the order in the files doesn't matter.
    /// </summary>
    [Fact]
    public void EveryLanguageHasEveryKeyAndEntryOfEnglish()
    {
        var english = Texts(ELanguageType.English);
        Assert.Equal(typeof(ILanguageData).GetProperties().Select(p => p.Name).Order(), english.Select(p => p.Key).Order());
        Assert.Equal(GameCatalogue.GameNames.Order(), Entries(ELanguageType.English).Keys.Order());
        var gaps = Enum.GetValues<ELanguageType>().SelectMany(Gaps).ToList();
        Assert.True(gaps.Count == 0, $"{gaps.Count} missing:\n{string.Join("\n", gaps)}");
    }

    /// <summary>Every text of a language with where it is shown.</summary>
    static IEnumerable<(string where, string text)> AllTexts(ELanguageType language)
    {
        foreach (var (key, value) in Texts(language))
            yield return (key, (string?)value ?? "");
        foreach (var (game, entry) in Entries(language))
        {
            yield return ($"{game} Name", (string?)entry["Name"] ?? "");
            yield return ($"{game} Memo", (string?)entry["Memo"] ?? "");
        }
    }

    /// <summary>
    /// Draws nothing: each text is put in a label, which counts the glyphs that no font supplies.
    /// The locale is set first because the choice of font may depend on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterHasAnInstalledFont(ELanguageType language)
    {
        var before = Fonts.Locale;
        Fonts.Locale = language.Tag();
        try
        {
            var undrawable = new List<string>();
            // Bold and regular may come from different font files, so both are tried. A text that
            // fails in both is listed twice and reduced to one line by Distinct.
            foreach (var (where, text) in AllTexts(language))
            foreach (bool heavy in new[] { true, false })
                if (new Label(text) { Bold = heavy }.MissingGlyphs > 0)
                    undrawable.Add($"{where}: {text}");
            Assert.True(undrawable.Count == 0, $"no font draws some of:\n{string.Join("\n", undrawable.Distinct())}");
        }
        finally
        {
            Fonts.Locale = before;
        }
    }

    /// <summary>
    /// Shows each text in the label that will really hold it, since widths and font sizes belong to
    /// the templates. Texts that appear only in special states are put into their labels by hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextFitsTheLabelThatShowsIt(ELanguageType language)
    {
        var before = Fonts.Locale;
        Fonts.Locale = language.Tag();
        try
        {
            var overflows = new List<string>();
            var data = System.Text.Json.JsonSerializer.Deserialize<ILanguageData>(File.ReadAllText(TextsFile(language)))!;
            var catalogue = new GameCatalogue
            {
                Prefs = new MemoryPrefs(),
                Analytics = new NoAnalytics(),
                DataFolder = DataFolder,
                Language = () => language.ToString(),
            };
            catalogue.LoadText(File.ReadAllText(CatalogueFile(language)));
            var services = new ShellServices { Catalogue = catalogue, Texts = () => new ShellTexts(data) };
            var resources = new GameResourceMg();
            resources.dialogList.AddRange(ShellTemplates.All);
            var world = GameWorld.Build(services, resources);
            var scene = world.Scene;
            // Ticks the scene directly, as no Runner drives this world.
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                    scene.Tick();
            }
            Frames(3);
            var list = world.Ui.Node.FindDeep("content")!.Require<GameListMg>();
            // The tiles may arrive over several frames, so the scene is ticked until all are
            // there. The limit of 600 turns a stuck list into a failed count below.
            for (int i = 0; i < 600 && list.mGameNameList.Count < catalogue.Entries.Count; i++)
                Frames(1);
            Assert.Equal(catalogue.Entries.Count, list.mGameNameList.Count);
            foreach (var tile in list.mGameNameList)
                Check(tile.GameName, $"home tile {tile.GamePrefabName}", overflows);
            CheckAll(world.Ui.Node, "home", overflows);
            // The box must be made active for the check, since CheckAll passes over labels that
            // aren't live. It is hidden again so that it doesn't enter the later checks.
            var update = world.Ui.Node.FindDeep("updateVersion")!;
            update.Active = true;
            Frames(1);
            CheckAll(update, "update box", overflows);
            update.Active = false;
            var unreadable = world.Ui.Node.FindDeep("unreadable")!.Require<Label>();
            unreadable.Text = data.homeUnreadable;
            unreadable.Node.Active = true;
            Check(unreadable, "home unreadable list", overflows);
            unreadable.Node.Active = false;

            // Opens a dialog, waits until its view says it is open, checks its live labels and
            // returns its node. The dialogs aren't closed in between, so the newest is found as
            // the last child, and its name is compared to be sure.
            Node Open(string dialog, IOpenDialogData open, string where)
            {
                world.Ui.OpenDialog(dialog, true, open);
                Frames(2);
                var top = world.Ui.Node.Children[^1];
                Assert.Equal(dialog, top.Name);
                var view = top.Require<ViewBase>();
                // Labels are measured once opening has finished; 120 frames is the limit for that.
                for (int i = 0; i < 120 && !view.IsOpen; i++)
                    Frames(1);
                Assert.True(view.IsOpen, $"{dialog} did not open");
                CheckAll(top, where, overflows);
                return top;
            }
            // The card is opened for each game because the memos differ in length. Comparing the
            // memo proves that the card shows this game and not the one before.
            foreach (var game in catalogue.Entries)
            {
                var card = Open(ActivityUrls.GameInfo, new(GameInfo: new(game.GamePrefabName)), $"card {game.GamePrefabName}");
                Assert.Equal(game.Memo, card.Require<GameInfoDialog>().memoTxt.Text);
            }
            // For the remaining dialogs one game will do, as their check isn't repeated for each
            // entry.
            var any = catalogue.Entries[0].GamePrefabName;
            Open(ActivityUrls.GameMode, new(GameInfo: new(any)), "strength");
            Open(ActivityUrls.SetupDialog, IOpenDialogData.Empty, "settings");
            Open(ActivityUrls.FkDialog, IOpenDialogData.Empty, "feedback");
            Open(ActivityUrls.LikeView, IOpenDialogData.Empty, "like");
            Open(ActivityUrls.ScoreView, IOpenDialogData.Empty, "rating");
            Open(ActivityUrls.SkinLuckDialog, IOpenDialogData.Empty, "skin");
            // Both results are opened, as the winner changes the wording.
            Open(ActivityUrls.GameEnd, new(GameEndInfo: new(true, any)), "red wins");
            Open(ActivityUrls.GameEnd, new(GameEndInfo: new(false, any)), "blue wins");
            Open(RecordTemplate.Name, IOpenDialogData.Empty, "series");

            // The loading screen is built but never run. The scene it would hand over to is a bare
            // one, there to satisfy the builder.
            var load = LoadingScreen.Build(new Runner(), services, r => new Scene("next", r.Seed, r));
            var root = load.Canvas.Children[0];
            // These labels change while loading, so each gets its longest-lived texts directly:
            // the tip, the missing network and the start prompt.
            foreach (var (node, text) in new[] { ("tips", data.LoadTips), ("noNetwork", data.NoNetWork), ("percent", data.StartGame) })
            {
                var label = root.FindDeep(node)!.Require<Label>();
                label.Text = text;
                Check(label, $"loading {node}", overflows);
            }
            var texts = new ShellTexts(data);
            // LangLabels pairs a label with the function that picks its text, so the screen's own
            // wiring decides what is measured.
            foreach (var (label, text) in root.Require<LoadScene>().LangLabels)
            {
                label.Text = text(texts);
                Check(label, $"loading {label.Node.Path}", overflows);
            }
            Assert.True(overflows.Count == 0, $"{language}: too long for its label:\n{string.Join("\n", overflows.Distinct())}");
        }
        finally
        {
            Fonts.Locale = before;
        }
    }

    /// <summary>
    /// Hidden labels are skipped; a state that is normally hidden has to be switched on by the
    /// caller first.
    /// </summary>
    static void CheckAll(Node root, string where, List<string> overflows)
    {
        var labels = new List<Label>();
        root.GetAllInChildren(labels);
        foreach (var label in labels)
            if (label.Node.IsLive)
                Check(label, $"{where} {label.Node.Path}", overflows);
    }

    /// <summary>
    /// Adds a line instead of failing, so the caller can report all the overflows together. The
    /// line gives the box and the fitted font size in whole numbers, in the form "Text" in 200 x 40
    /// at 18.
    /// </summary>
    static void Check(Label label, string where, List<string> overflows)
    {
        if (label.Overflows)
            overflows.Add($"{where}: \"{label.Text}\" in {label.Node.Width:0} x {label.Node.Height:0} at {label.FittedFontSize:0}");
    }

    /// <summary>
    /// Drops the events, which have no bearing on whether a text fits.
    /// </summary>
    sealed class NoAnalytics : IAnalytics
    {
        public void LogEvent(string name) { }
    }
}
