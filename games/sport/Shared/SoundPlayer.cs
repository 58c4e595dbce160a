using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport;

/// <summary>
/// A game's sound player: the live one of the scene running on this thread (a scene and its game run on one thread, and
/// scenes on other threads keep theirs), which plays its clips while the sound switch is on.
/// </summary>
public abstract class SoundPlayer<T> : Component
    where T : SoundPlayer<T>
{
    [ThreadStatic]
    static T? current;

    /// <summary>The live player of this thread's scene, if the game has one.</summary>
    public static T? instance => current;

    protected override void Awake() => current = (T)this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>Plays the live player's clip that <paramref name="clip"/> picks, when there is a player and the sound is on.</summary>
    protected static void Play(Func<T, Clip?> clip, float volume = 1)
    {
        if (current is { } s && ConfigData.IsSound && clip(s) is { } picked)
            s.Scene!.Audio.Play(picked, volume);
    }
}
