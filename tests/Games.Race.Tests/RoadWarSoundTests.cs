using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race.Tests;

/// <summary>The road war's music, running patter and gate chime follow the sound switch, which is process-wide.</summary>
[Collection(Name)]
public class RoadWarSoundTests
{
    public const string Name = "road war sound switch";

    /// <summary>Plays into the first taken gate, and lists the road war's clips that sounded.</summary>
    static (bool music, List<string> clips) PlayPastTheFirstGate()
    {
        var host = new GameHarness(new NodeTemplate(RoadWarGame.Name, RoadWarGame.Build));
        var played = new List<string>();
        host.Scene.Audio.Played += clip => played.Add(clip.Name);
        host.StartMatch(RoadWarGame.Name, Opponent.Partner);
        var game = host.Game<RoadWarGameMg>();
        Assert.True(host.Until(() => game.mLongMgRed.buffIndex == 0, 12));
        host.Frames(2);
        var ours = RoadWarSounds.All.Select(c => c.Name).Append(RoadWarSounds.Run.Name).ToHashSet();
        return (game.MusicPlaying, played.Where(ours.Contains).Distinct().ToList());
    }

    [Fact]
    public void MusicPatterAndChimeSoundOnlyWhileSoundIsOn()
    {
        var (music, clips) = PlayPastTheFirstGate();
        Assert.True(music);
        Assert.Contains(RoadWarSounds.Run.Name, clips);
        Assert.Contains(nameof(ERoadSoundName.roadwar_sound_trigger), clips);

        ConfigData.IsSound = false;
        try
        {
            (music, clips) = PlayPastTheFirstGate();
            Assert.False(music);
            Assert.Empty(clips);
        }
        finally
        {
            ConfigData.IsSound = true;
        }
    }
}

/// <summary>Tests that switch the process-wide sound run one at a time.</summary>
[CollectionDefinition(RoadWarSoundTests.Name, DisableParallelization = true)]
public sealed class RoadWarSoundSwitch;
