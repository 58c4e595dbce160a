namespace Halfsies.App;

/// <summary>What the command line gives the program, the same for the window and the playtest.</summary>
public sealed record AppOptions
{
    /// <summary>The interface language by name; none for the system's.</summary>
    public string? Language { get; init; }

    /// <summary>Where preferences, logs and other files of the player live.</summary>
    public string DataDir { get; init; } = DefaultDataDir;

    /// <summary>A JSON file of deployment settings; none runs with the built-in ones and opens no socket.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Lets the games' own debugging keys see the keyboard.</summary>
    public bool TestKeys { get; init; }

    /// <summary>The user's data folder for the program.</summary>
    public static string DefaultDataDir =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Halfsies"
        );
}
