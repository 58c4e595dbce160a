using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The shell's sounds. A member's name is also its clip's name under "Sound/".</summary>
public enum ESoundName
{
    game_sound_tap = 0,
}

/// <summary>
/// The shell's audio: one looping player for the background music and one for effects. It lives outside every scene, so it
/// outlasts scene changes, and it plays only while the sound switch is on.
/// </summary>
public sealed class SoundUtil : Component
{
    static SoundUtil? instance;

    /// <summary>The music's volume, 0..1; changes are heard at once.</summary>
    float musicVolume = 1;
    bool isMute;

    /// <summary>The looping music player; made when the music first plays.</summary>
    public AudioSource? bgSource;

    public Clip? bgMusicClip;

    public readonly List<Clip?> soundAudioClips = [];

    public readonly Dictionary<ESoundName, string> soundNameMap = [];

    public string[] soundNameArr = [];

    public SoundUtil()
    {
        instance = this;
        ConfigData.SoundSwitched += OnSoundSwitched;
    }

    /// <summary>The live player, made on first use on an object named "AudioManger".</summary>
    public static SoundUtil Instance
    {
        get
        {
            if (instance == null)
                new Node("AudioManger").Add(new SoundUtil());
            return instance!;
        }
    }

    /// <summary>The effects player: the program's sound output, where one-shots overlap.</summary>
    public Audio soundSource => Platform.Audio;

    public bool IsMute
    {
        get => isMute;
        set
        {
            isMute = value;
            LogUtil.Log($"设置音效开关:{(value ? "True" : "False")}");
        }
    }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0, 1);
            if (bgSource != null)
                bgSource.Volume = musicVolume;
        }
    }

    /// <summary>Whether the music wants to play; it is silent while the sound switch is off and comes back when it is on.</summary>
    public bool IsMusicOn { get; private set; }

    /// <summary>Loads the music and every effect; an effect without a clip leaves an empty entry and stays silent.</summary>
    public void Init()
    {
        soundNameArr = [.. PublicUtils.Instance.EnumToArr<ESoundName>().Select(n => n.ToString())];
        bgMusicClip = Clips.Load(InterfaceSounds.Music);
        soundAudioClips.Clear();
        foreach (var name in soundNameArr)
            soundAudioClips.Add(Clips.Load("Sound/" + name));
    }

    /// <summary>Plays an effect once, over any that still sound; nothing while the sound switch is off.</summary>
    public void PlaySoundClip(ESoundName nameNum, float volumeScale)
    {
        string name = nameNum.ToString();
        if (!ConfigData.IsSound || string.IsNullOrEmpty(name))
            return;
        foreach (var clip in soundAudioClips)
            if (clip != null && clip.Name == name)
                soundSource.Play(clip, volumeScale);
    }

    public void PlayBGMusic()
    {
        if (IsMute || bgMusicClip == null)
            return;
        if (bgSource == null || bgSource.Clip != bgMusicClip)
        {
            bgSource?.Dispose();
            bgSource = soundSource.Source(bgMusicClip, musicVolume);
        }
        IsMusicOn = true;
        if (ConfigData.IsSound)
            bgSource.Play();
    }

    public void StopBgMusic()
    {
        IsMusicOn = false;
        bgSource?.Dispose();
        bgSource = null;
    }

    public void Test() { }

    void OnSoundSwitched(bool on)
    {
        if (bgSource == null || !IsMusicOn)
            return;
        if (on)
            bgSource.Play();
        else
            bgSource.Stop();
    }
}
