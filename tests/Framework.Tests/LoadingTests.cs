/*
 * Covers reading JSON by path or URI, keeping saves through LitJsonMg, and building nodes from
 * named templates. Loads are coroutines that hand their result to a callback, so those tests run
 * them on a scene's host and tick until the callback has fired. Saves are plain calls whose place
 * depends on whether Platform has a data folder. Bad or missing input is expected to come back as
 * null, not as an exception.
 */
using System.Text;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class LoadingTests : FrameworkTest
{
    /// <summary>
    /// LoadJson and the save calls fill this by property name, so the JSON in the tests must use
    /// Name and Level.
    /// </summary>
    public sealed class Record
    {
        public string Name { get; set; } = "";
        public int Level { get; set; }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoadJsonReadsAFileWithOrWithoutAByteOrderMark(bool mark)
    {
        using var folder = new TempFolder();
        byte[] body = Encoding.UTF8.GetBytes("{\"Name\":\"Ana\",\"Level\":3}");
        // EF BB BF is the UTF-8 byte order mark. A JSON parser given these bytes as text would
        // stop at the mark, so the loader has to drop it.
        byte[] bytes = mark ? [0xEF, 0xBB, 0xBF, .. body] : body;
        string path = folder.File("record.json");
        File.WriteAllBytes(path, bytes);
        var (scene, host) = NewScene();
        object? got = null;
        bool done = false;
        host.Run(
            LoadUtils.Loading.LoadJson<Record>(
                new Uri(path).AbsoluteUri,
                r =>
                {
                    got = r;
                    done = true;
                }
            )
        );
        TickUntil(scene, () => done);
        var record = Assert.IsType<Record>(got);
        Assert.Equal(("Ana", 3), (record.Name, record.Level));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF")]
    [InlineData("{\"Name\": ")]
    public void LoadJsonOfAnEmptyOrBrokenFileGivesTheDefault(string text)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string path = folder.File("x.json");
        File.WriteAllText(path, text, new UTF8Encoding(false));
        var (scene, host) = NewScene();
        bool done = false;
        // Starting from a value that is not null proves that the callback delivered the null.
        object? got = "unset";
        host.Run(
            LoadUtils.Loading.LoadJson<Record>(
                path,
                r =>
                {
                    got = r;
                    done = true;
                }
            )
        );
        TickUntil(scene, () => done);
        Assert.Null(got);
    }

    [Fact]
    public void SavesRoundTripInTheDataFolderAndABrokenSaveReadsAsMissing()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        Platform.UseDataFolder(folder.Path);
        // Nothing has been saved in the new folder yet, so a missing save reads as null.
        Assert.Null(LitJsonMg.Instance.GetLitData<Record>("skinDialogInfo"));

        LitJsonMg.Instance.SaveLitData("skinDialogInfo", new Record { Name = "Bo", Level = 2 });
        string path = Path.Combine(folder.Path, LitJsonMg.SaveFolder, "skinDialogInfo.json");
        // The save is written as JSON on a single line.
        Assert.Single(File.ReadAllLines(path));
        Assert.Equal("Bo", LitJsonMg.Instance.GetLitData<Record>("skinDialogInfo")!.Name);

        // Cutting the file short imitates a damaged save: reading gives null, as for a missing
        // one, but also logs a warning.
        File.WriteAllText(path, "{\"Name\":");
        Assert.Null(LitJsonMg.Instance.GetLitData<Record>("skinDialogInfo"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("does not parse"));
    }

    [Fact]
    public void WithoutADataFolderSavesLiveInMemory()
    {
        LitJsonMg.Instance.SaveLitData("progress", new Record { Level = 9 });
        Assert.Equal(9, LitJsonMg.Instance.GetLitData<Record>("progress")!.Level);
        // The capture starts after the good save, so the one error counted belongs to
        // "../outside", a name that would leave the save folder.
        using var log = new LogCapture();
        LitJsonMg.Instance.SaveLitData("../outside", new Record());
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void GetJosnReadsTheDataFilesAndAMissingOneGivesTheDefault()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        string before = Platform.DataFilesFolder;
        Platform.DataFilesFolder = folder.Path;
        File.WriteAllText(folder.File("present.json"), "{\"Level\":4}");
        var (scene, host) = NewScene();
        var got = new List<Record?>();
        // Both loads run side by side and may finish in either order, so the checks look for the
        // results anywhere in the list.
        host.Run(LitJsonMg.Instance.GetJosn<Record>("present", got.Add));
        host.Run(LitJsonMg.Instance.GetJosn<Record>("absent", got.Add));
        TickUntil(scene, () => got.Count == 2);
        Platform.DataFilesFolder = before;
        Assert.Contains(got, r => r?.Level == 4);
        Assert.Contains(null, got);
    }

    [Fact]
    public void TemplatesAreBuiltByNameAtTheRootOfTheCurrentScene()
    {
        var (scene, _) = NewScene();
        // A name of its own: the real toast template must stay registered for the toast tests.
        Templates.Register("Prefabs/LoadingProbe", () => new Node("LoadingProbe"));
        // The lookup takes the name without the "Prefabs/" that it was registered under. An
        // unknown name gives null.
        var made = LoadPrefabs.Instance.GetLoadPrefab("LoadingProbe");
        Assert.NotNull(made);
        Assert.Same(scene.Root, made.Parent);
        Assert.Null(LoadPrefabs.Instance.GetLoadPrefab("NoSuchThing"));
        Assert.Same(LoadPrefabs.Instance, LoadPrefabs.Instance);
    }
}
