/*
 * Checks how the command line is parsed into options, an error and a parse result. Bad input must
 * give null options and a one-line error, and good input must carry each value through to the
 * app's options and the window size.
 */
using Halfsies.App;

namespace Halfsies.Desktop.Tests;

public class OptionsTests
{
    /// <summary>
    /// Covers a size with one number, a negative or too small one, a missing value, an unknown
    /// option, an empty folder name and a settings file that does not exist.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "540" }, "--size")]
    [InlineData(new[] { "--size", "540x-960" }, "--size")]
    [InlineData(new[] { "--size", "20x20" }, "--size")]
    [InlineData(new[] { "--size" }, "--size")]
    [InlineData(new[] { "--fullscreen" }, "--fullscreen")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir")]
    [InlineData(new[] { "--settings", "/no/such/settings.json" }, "/no/such/settings.json")]
    public void ABadCommandLineGivesOneLineNamingWhatIsWrong(string[] args, string named)
    {
        var (options, error, _) = Options.Parse(args);
        Assert.Null(options);
        Assert.NotNull(error);
        Assert.Contains(named, error);
        Assert.DoesNotContain('\n', error.Trim());
    }

    [Fact]
    public void EveryOptionReachesTheApp()
    {
        // The settings path must name a real file, since a missing one is refused.
        var settings = Path.GetTempFileName();
        File.WriteAllText(settings, """{ "version": "1.0.2" }""");
        var (options, error, result) = Options.Parse([
            "--language",
            "Japanese",
            "--data-dir",
            "/tmp/halfsies-test",
            "--settings",
            settings,
            "--size",
            "600x1000",
            "--test-keys",
        ]);
        Assert.Null(error);
        Assert.False(Options.WantsHelp(result));
        Assert.Equal(
            new AppOptions
            {
                Language = "Japanese",
                DataDir = "/tmp/halfsies-test",
                SettingsFile = settings,
                TestKeys = true,
            },
            options!.App
        );
        Assert.Equal((600, 1000), options.Size);

        // With no arguments the data folder falls back to the default and the size stays null.
        var (defaults, _, _) = Options.Parse([]);
        Assert.Equal(AppOptions.DefaultDataDir, defaults!.App.DataDir);
        Assert.Null(defaults.Size);
        Assert.True(Options.WantsHelp(Options.Parse(["--help"]).result));
    }
}
