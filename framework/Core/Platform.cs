using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>How the operating system says the network can be reached.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>
/// What the framework asks of the machine it runs on: the writable data folder, the read-only data files, the device's language,
/// the network, the browser, the audio output and the current scene. The program sets these once at launch; tests set their own.
/// </summary>
public static class Platform
{
    static readonly Stopwatch sinceStart = Stopwatch.StartNew();

    /// <summary>The writable folder for preferences, saves and logs; null while everything is kept in memory.</summary>
    public static string? DataFolder { get; private set; }

    /// <summary>The program's read-only data files (languages, catalogue).</summary>
    public static string DataFilesFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>A language name given on the command line, in place of the system's.</summary>
    public static string? LanguageOverride { get; set; }

    /// <summary>The system's language as an English name ("Portuguese", "Chinese (Simplified)").</summary>
    public static Func<string> SystemLanguage { get; set; } = ReadSystemLanguage;

    public static Func<NetworkReachability> Reachability { get; set; } = ReadReachability;

    /// <summary>Opens a web address or store link with the system; the window host supplies it.</summary>
    public static Action<string> OpenUrl { get; set; } = url => Log.Info($"no browser to open {url}");

    /// <summary>The program's version text, such as 1.2.3.</summary>
    public static string Version { get; set; } = "1.0.0";

    /// <summary>The wall clock and local time zone that dates are read from.</summary>
    public static TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>The sound output that the framework's players use.</summary>
    public static Audio Audio { get; set; } = new();

    /// <summary>The scene that is running now, for what is made "in the current scene".</summary>
    public static Func<Scene?> CurrentScene { get; set; } = () => null;

    /// <summary>Frames per second that the settings ask for: 60 or 30.</summary>
    public static int TargetFrameRate { get; private set; } = 60;

    /// <summary>Raised when the settings change the frame rate; the host applies it to its runner.</summary>
    public static event Action<int>? FrameRateChanged;

    /// <summary>Seconds of wall time since the program started.</summary>
    public static double SecondsSinceStart => sinceStart.Elapsed.TotalSeconds;

    public static void SetTargetFrameRate(int framesPerSecond)
    {
        TargetFrameRate = framesPerSecond == 30 ? 30 : 60;
        FrameRateChanged?.Invoke(TargetFrameRate);
    }

    /// <summary>
    /// Uses <paramref name="folder"/> for preferences, saves and the log. A folder that can't be written is reported once,
    /// and everything goes on in memory.
    /// </summary>
    public static void UseDataFolder(string folder)
    {
        DataFolder = null;
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".probe-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            DataFolder = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"data folder {folder} can't be written ({e.Message}); preferences and saves are kept in memory only");
        }
        // The log comes first, so that what reading the preferences finds wrong is kept in the folder's log too.
        if (DataFolder != null)
            PlatformLog.Attach(DataFolder);
        LocalStorageUtil.Store = DataFolder == null ? PreferenceStore.InMemory() : PreferenceStore.Open(DataFolder);
    }

    /// <summary>Forgets the data folder: preferences start empty and stay in memory.</summary>
    public static void UseMemoryOnly()
    {
        DataFolder = null;
        LocalStorageUtil.Store = PreferenceStore.InMemory();
    }

    /// <summary>The user's data folder for this program on this system.</summary>
    public static string DefaultDataFolder()
    {
        string root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Halfsies");
    }

    static string ReadSystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture && culture.Parent != culture)
            culture = culture.Parent;
        return culture == CultureInfo.InvariantCulture || string.IsNullOrEmpty(culture.Name) ? "English" : culture.EnglishName;
    }

    static NetworkReachability ReadReachability()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
