using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The computer crane's judgement: after a rest it drops as the hook nears the middle from either side, unless it holds back,
/// and a held-back drop comes at a random moment later, wherever the hook is then.
/// </summary>
public static class SkyscraperAi
{
    /// <summary>The window of the trolley's x, either side of the middle, in site units (ends excluded).</summary>
    public const float WindowNear = 93,
        WindowFar = 100;

    /// <summary>The range of a held-back drop's delay, in seconds, ends included.</summary>
    public const float HoldShortest = 0.6f,
        HoldLongest = 2;

    /// <summary>The shortest rest after a drop (seconds), and the chance to hold back in the window, at each strength.</summary>
    public static (float releaseTimeMax, float gain) Strength(EGameMode mode) =>
        mode switch
        {
            EGameMode.easy => (5, 0.8f),
            EGameMode.hard => (3, 0.05f),
            _ => (4, 0.6f),
        };

    /// <summary>Whether the trolley is in a window and running towards the middle.</summary>
    public static bool InWindow(float x, float rate) =>
        (x > WindowNear && x < WindowFar && rate < 0) || (x > -WindowFar && x < -WindowNear && rate > 0);
}
