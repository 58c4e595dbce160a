using Halfsies.Engine;

namespace Halfsies.Framework;

public static partial class Kit
{
    /// <summary>The tap of every button and tile, synthesised once.</summary>
    public static Clip? TapSound => Clips.Load(InterfaceSounds.Path(ESoundName.game_sound_tap));

    /// <summary>Parses every kit picture and makes the tap now, for a loading screen to do ahead of play.</summary>
    public static void Warm()
    {
        Picture.Warm([.. KitArt.All()]);
        _ = TapSound;
    }

    /// <summary>Plays the tap once, unless the sound switch is off.</summary>
    public static void PlayTap()
    {
        if (ConfigData.IsSound && TapSound is { } clip)
            Platform.Audio.Play(clip);
    }
}
