using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Mole tapping: moles in red and blue overalls pop out of a shared patch; a tap on a mole that is up scores for the mole's
/// colour, whoever tapped it. The first side to 30 wins. The holes run their own cycles; the manager keeps the score, the
/// sounds and the bursts of taps that miss every hole.
/// </summary>
public sealed class WhackamoleGameMg : GamePrefabBaseMg, IPointerClickHandler
{
    /// <summary>Points that win the match.</summary>
    public const int WinScore = 30;

    /// <summary>Seconds a tap's burst takes to grow.</summary>
    public const float TriggerAniSeconds = 0.5f;

    /// <summary>Frames after the opening that the pictures of play are read.</summary>
    const int WarmAfterFrames = 2;

    /// <summary>The running manager; the holes report their hits here.</summary>
    public static WhackamoleGameMg? Instance { get; private set; }

    /// <summary>The burst shown where a tap lands on the grass.</summary>
    public required Func<Node> triggerAniPrefab { get; init; }

    /// <summary>The game's clips, each named after an <see cref="EMouseSound"/> member.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    /// <summary>The patch that holds the holes.</summary>
    public Node? gameBoxRt { get; init; }

    /// <summary>The score pills, which pop when their side scores.</summary>
    public Node? redPill { get; init; }
    public Node? bluePill { get; init; }

    /// <summary>A score pill's pop: how much it grows and for how long, in seconds.</summary>
    const float PillPop = 0.25f,
        PillPopSeconds = 0.3f;

    /// <summary>The pool of bursts.</summary>
    public readonly List<Node> triggerAinList = [];

    public override void InitData() => Instance = this;

    /// <summary>
    /// Reads the pictures that first show in play behind the countdown, once the patch is on screen, so that neither the
    /// opening nor any frame of play pays for it.
    /// </summary>
    public override void InitView() => Run(WarmPictures());

    static IEnumerator WarmPictures()
    {
        yield return Wait.Frames(WarmAfterFrames);
        Picture.Warm(WhackamoleArt.ShownInPlay);
    }

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>One point for the side whose colour the mole had; the first side to <see cref="WinScore"/> ends the match.</summary>
    public void OnGarde(bool isRedWin)
    {
        OnGardeBase(isRedWin);
        if ((isRedWin ? redPill : bluePill) is { } pill)
        {
            pill.KillTweens();
            pill.Scale = Vector2.One;
            pill.PunchScale(new(PillPop), PillPopSeconds);
        }
        if (GardeEnemyVal >= WinScore || GardeVal >= WinScore)
            GameEnd();
    }

    /// <summary>Plays a clip of the game's own player: a pop waits for the player to be quiet, a whack always sounds.</summary>
    public void PlaySound(EMouseSound name)
    {
        if (!ConfigData.IsSound || Scene is not { } scene)
            return;
        var clip = Clip(name);
        if (clip == null || (name == EMouseSound.show && IsPlaying(scene.Audio)))
            return;
        scene.Audio.Play(clip);
    }

    Clip? Clip(EMouseSound name)
    {
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
                return clip;
        return null;
    }

    /// <summary>Whether one of the game's own clips is still sounding.</summary>
    bool IsPlaying(Audio audio)
    {
        foreach (var clip in audioClipList)
            if (audio.IsPlaying(clip))
                return true;
        return false;
    }

    /// <summary>A burst from the pool at a point of the play box.</summary>
    public void AddTriggerAni(Vector2 point)
    {
        Node? burst = null;
        foreach (var b in triggerAinList)
            if (!b.IsDestroyed && !b.Active)
            {
                burst = b;
                break;
            }
        if (burst == null)
        {
            burst = triggerAniPrefab();
            (BaseRt ?? Node).Add(burst);
            triggerAinList.Add(burst);
        }
        burst.Require<TriggerAniMg>().Init(TriggerAniSeconds, point, pool: true);
    }

    /// <summary>A tap that no hole took: only a burst where it landed.</summary>
    public void OnPointerClick(PointerEvent e) => AddTriggerAni(TransformUtility.ScreenPointToUILocalPoint(BaseRt ?? Node, e.Position));
}
