/*
 * Checks sound effects, looping background music and the bundled clips through the SoundUtil
 * singleton. Each test swaps in its own Audio as the platform output, so played clips and live
 * sources can be counted without a device. The constructor brings the shared player to a known
 * state, and Dispose stops the music before the previous output is put back.
 */
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class SoundTests : FrameworkTest
{
    readonly SoundUtil sound = SoundUtil.Instance;
    /// <summary>
    /// Field initialisers run before the base constructor, so this captures the output as it was
    /// before any test setup.
    /// </summary>
    readonly Audio before = Platform.Audio;
    readonly Audio output = new();

    public SoundTests()
    {
        Platform.Audio = output;
        sound.StopBgMusic();
        sound.IsMute = false;
        sound.Init();
    }

    public override void Dispose()
    {
        // The music must stop while the test's output is still installed, since its source was
        // started there.
        sound.StopBgMusic();
        Platform.Audio = before;
        base.Dispose();
    }

    [Fact]
    public void TapsPlayOnlyWhileTheSoundIsOnAndOverlap()
    {
        ConfigData.IsSound = false;
        sound.PlaySoundClip(ESoundName.game_sound_tap, 1);
        Assert.Equal(0, output.PlayedCount);

        ConfigData.IsSound = true;
        sound.PlaySoundClip(ESoundName.game_sound_tap, 1);
        // Just 10 ms pass, so the second tap starts while the first is still sounding; both must
        // count.
        output.Advance(0.01f);
        sound.PlaySoundClip(ESoundName.game_sound_tap, 1);
        Assert.Equal(2, output.PlayedCount);
        Assert.True(output.IsPlaying(sound.soundAudioClips[0]));
        var mixed = new float[2 * 512];
        output.Mix(mixed);
        Assert.Contains(mixed, x => x != 0);
    }

    [Fact]
    public void TheMusicLoopsWithALiveVolumeAndFollowsTheSoundSwitch()
    {
        sound.PlayBGMusic();
        var music = Assert.IsType<AudioSource>(sound.bgSource);
        Assert.True(music.IsPlaying);
        sound.MusicVolume = 0.25f;
        Assert.Equal(0.25f, music.Volume);

        // The switch acts at once: no tick or advance comes between setting it and the check.
        ConfigData.IsSound = false;
        Assert.False(music.IsPlaying);
        ConfigData.IsSound = true;
        Assert.True(music.IsPlaying);

        sound.StopBgMusic();
        Assert.Null(sound.bgSource);
        Assert.Equal(0, output.SourceCount);
        // After an explicit stop, switching sound off and on must not bring the music back.
        ConfigData.IsSound = false;
        ConfigData.IsSound = true;
        Assert.Equal(0, output.SourceCount);
    }

    [Fact]
    public void MutedMusicDoesNotStart()
    {
        sound.IsMute = true;
        sound.PlayBGMusic();
        Assert.Null(sound.bgSource);
    }

    [Fact]
    public void ThePlayerOutlastsSceneChanges()
    {
        var (scene, _) = NewScene();
        scene.Unload();
        NewScene();
        Assert.Same(sound, SoundUtil.Instance);
        Assert.Equal("AudioManger", sound.Node.Name);
        Assert.False(sound.IsDestroyed);
    }

    [Fact]
    public void TheMusicIsSixteenBarsOrMoreAndEveryNamedClipExists()
    {
        var bg = Assert.IsType<Clip>(sound.bgMusicClip);
        // Sixteen bars of four beats at 108 beats a minute last 16 * 4 * 60 / 108, about 35.56 s;
        // 0.01 s is allowed for rounding.
        Assert.True(bg.Seconds >= 16 * 4 * 60 / 108.0 - 0.01, $"{bg.Seconds} s");
        Assert.Equal(Enum.GetNames<ESoundName>(), sound.soundNameArr);
        Assert.All(sound.soundAudioClips, c => Assert.NotNull(c));
        Assert.Null(Clips.Load("Sound/no_such_sound"));
    }
}
