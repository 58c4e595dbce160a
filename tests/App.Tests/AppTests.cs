using Halfsies.Engine;

namespace Halfsies.App.Tests;

public class AppTests
{
    [Fact]
    public void AnUnwritableDataFolderWarnsAndTheGameStillPlays()
    {
        var blocker = Path.GetTempFileName(); // a file where the folder should be
        var warnings = new List<string>();
        var before = Log.Sink;
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        };
        try
        {
            var runner = new Runner();
            var app = App.Create(runner, new AppOptions { DataDir = Path.Combine(blocker, "data") });
            Assert.False(app.CanSave);
            Assert.Contains(warnings, w => w.Contains("cannot be written"));
            Assert.NotNull(runner.Scene);
            for (int i = 0; i < 10; i++)
                runner.Step();
        }
        finally
        {
            Log.Sink = before;
        }
    }

    [Fact]
    public void AWritableDataFolderIsMadeAndLeftClean()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"halfsies-data-{Guid.NewGuid():N}");
        var app = App.Create(new Runner(), new AppOptions { DataDir = dir, TestKeys = true });
        Assert.True(app.CanSave);
        Assert.True(app.Runner.Input.TestKeys);
        Assert.Empty(Directory.GetFileSystemEntries(dir));
        Directory.Delete(dir);
    }

    [Theory]
    [InlineData("{ \"version\": \"1.2.0\" }", null)]
    [InlineData("{ \"ads\": {} }", "not valid at ads")]
    [InlineData("[1, 2]", "JSON object")]
    [InlineData("{ \"ads\": ", "line 1")]
    public void ASettingsFileMustBeAJsonObject(string text, string? problem)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, text);
        var found = App.CheckOptions(new AppOptions { SettingsFile = file });
        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }
}
