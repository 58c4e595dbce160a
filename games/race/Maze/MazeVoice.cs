using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>A sound source that plays its clip once each time it is asked while silent: a loop that stops when no longer asked.</summary>
public sealed class MazeVoice(Clip clip, float volume = 1)
{
    double silentAt;

    public Clip Clip => clip;

    /// <summary>Whether the last play is still sounding at a scene time.</summary>
    public bool IsPlaying(double time) => time < silentAt;

    /// <summary>Plays the clip when the source is silent and sound is on.</summary>
    public void PlayIfSilent(Scene scene)
    {
        double now = scene.Clock.Time;
        if (!ConfigData.IsSound || IsPlaying(now))
            return;
        silentAt = now + clip.Seconds;
        scene.Audio.Play(clip, volume);
    }
}
