using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>The claw at a rope's end: its jaws' pose, what it touched, its catch sounds and the carried item's removal.</summary>
public sealed class ClampMg : Component, ITriggerEnterHandler
{
    /// <summary>The claw's node name; items recognise a claw by it.</summary>
    public const string BoxName = "clampBox";

    /// <summary>The name the field's walls carry.</summary>
    public const string WallName = "wall";

    /// <summary>The claw's own parts, which stay when a catch is removed.</summary>
    public static readonly string[] OwnParts = ["left", "right", "dian"];

    /// <summary>The jaws' angles in degrees, left's (right's is mirrored), for each pose.</summary>
    public const float OpenAngle = 20,
        CloseAngle = -10;

    public required Node leftRt { get; init; }
    public required Node rightRt { get; init; }
    public required IReadOnlyList<Clip> audioClipsList { get; init; }

    /// <summary>The claw's catch volume.</summary>
    public float audioVolume = 0.9f;

    public EClampState ClampState { get; private set; } = EClampState.Idle;

    /// <summary>The item the claw holds; none after a wall or before any catch.</summary>
    public StoneMg? mStoneMg { get; private set; }

    /// <summary>Raised on each touch with what was touched; the rope listens.</summary>
    public event Action<EStoneType>? triggerCallback;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == WallName)
        {
            triggerCallback?.Invoke(EStoneType.idle);
            return;
        }
        // Another claw, or anything else that is not an item, is no catch.
        if (other.Node.Get<StoneMg>() is not { } stone)
            return;
        // An item that the other claw took first, or one met on the way home, stays as it is.
        if (!stone.AttachTo(this))
            return;
        mStoneMg = stone;
        triggerCallback?.Invoke(stone.stoneType);
        PlaySound(SoundOf(stone.stoneType));
    }

    public static EClampSoundName SoundOf(EStoneType type) =>
        type switch
        {
            EStoneType.gold or EStoneType.goldBig => EClampSoundName.miners_sound_gold,
            EStoneType.diamond => EClampSoundName.miners_sound_diamond,
            EStoneType.buff => EClampSoundName.miners_sound_tool,
            _ => EClampSoundName.miners_sound_stone,
        };

    public void PlaySound(EClampSoundName name)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = name.ToString();
        foreach (var clip in audioClipsList)
        {
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip, audioVolume);
                return;
            }
        }
    }

    public void UpdateState(EClampState state)
    {
        if (state == ClampState)
            return;
        ClampState = state;
        float left = state switch
        {
            EClampState.Open => OpenAngle,
            EClampState.Close => CloseAngle,
            _ => 0,
        };
        leftRt.Rotation = left;
        rightRt.Rotation = -left;
    }

    /// <summary>Takes the carried item off the claw once it is home; the claw's own parts stay.</summary>
    public void RemoveStone()
    {
        mStoneMg = null;
        for (int i = Node.Children.Count - 1; i >= 0; i--)
        {
            var child = Node.Children[i];
            if (Array.IndexOf(OwnParts, child.Name) < 0)
                child.Destroy();
        }
    }
}
