using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>
/// One player's bird, pushed sideways all the time (red to the right, blue to the left); a tap on its player's half makes
/// it fly the other way for a moment. Touching a pipe costs its life. The computer flies blue against a partnerless red
/// (BirdAi.cs).
/// </summary>
public sealed partial class BirdBoxMg : Component, ITriggerEnterHandler
{
    /// <summary>How far either side of the middle a bird may go, in box units.</summary>
    public const float SideLimit = 370;

    /// <summary>Seconds a tap keeps the bird flying.</summary>
    public const float FlySeconds = 0.2f;

    /// <summary>The animator's flapping state.</summary>
    public const string FlapState = "BirdAni";

    public required bool isRed { get; init; }

    /// <summary>The computer flies this bird.</summary>
    public bool isAi;

    public Node birdBoxRt => Node;

    public required Animator animator { get; init; }

    /// <summary>Sideways speed, in box units a second.</summary>
    public float flySpeed { get; init; } = 800;

    public EBirdState birdState = EBirdState.Idle;

    /// <summary>The pending return to <see cref="EBirdState.Idle"/>.</summary>
    public Engine.Timer? CDelayIdle;

    public float printTime;

    /// <summary>Seconds between feathers while flying.</summary>
    public float printMaxTime = 0.1f;

    /// <summary>The bird's clips, each named after an <see cref="EBirdSoundName"/> member.</summary>
    public required IReadOnlyList<Clip> clipList { get; init; }

    /// <summary>Game time until which the bird's own sound source is busy with its last clip.</summary>
    double audioSourceBusyUntil;

    /// <summary>Where the bird's look-up would start; the rules use the manager's.</summary>
    public Node? rayIcoRt { get; init; }

    /// <summary>Told when the bird touches a pipe, for its looks.</summary>
    public event Action? Hit;

    BirdGameMg Game => BirdGameMg.Instance ?? throw new InvalidOperationException("No bird game is running.");

    protected override void Start()
    {
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
    }

    protected override void Update()
    {
        if (!Game.IsGameStart)
            return;
        OnMove();
        OnMouseClick();
        OnAi();
    }

    /// <summary>Pushed or flying sideways, with a feather every so often in flight, and never past the sides.</summary>
    public void OnMove()
    {
        float dt = Time.DeltaTime;
        float push = isRed ? 1 : -1;
        if (birdState == EBirdState.Idle)
            birdBoxRt.X += push * flySpeed * dt;
        else if (birdState == EBirdState.Fly)
            birdBoxRt.X -= push * flySpeed * dt;
        printTime += dt;
        if (birdState == EBirdState.Fly && printTime >= printMaxTime)
        {
            printTime = 0;
            Game.AddFootPrint(isRed, birdBoxRt.Position);
        }
        birdBoxRt.X = Math.Clamp(birdBoxRt.X, -SideLimit, SideLimit);
    }

    /// <summary>
    /// The taps of this frame: a mouse press flies the bird of its half, blue's only for a person; against the computer
    /// every touch, wherever it lands, flies red.
    /// </summary>
    public void OnMouseClick()
    {
        var input = Scene!.Input;
        bool againstComputer = Game.IsAi;
        foreach (var finger in input.Fingers)
        {
            if (!finger.Began)
                continue;
            bool redHalf = finger.Position.Y < Scene.CanvasHeight / 2;
            bool touch = finger.Source != FingerSource.Mouse;
            bool forRed = touch && againstComputer || redHalf;
            if (isRed ? forRed : !forRed && !isAi)
                OnFly();
        }
    }

    /// <summary>Flies the other way for <see cref="FlySeconds"/>; another tap meanwhile keeps it flying.</summary>
    public void OnFly()
    {
        if (birdState == EBirdState.Die)
            return;
        birdState = EBirdState.Fly;
        PlaySound(EBirdSoundName.ninja_sound_jump);
        animator.Play(FlapState);
        CDelayIdle?.Stop();
        CDelayIdle = After(FlySeconds, () => birdState = EBirdState.Idle);
    }

    /// <summary>Back to being pushed at once, wings still.</summary>
    public void OnIdle()
    {
        animator.Stop();
        CDelayIdle?.Stop();
        CDelayIdle = null;
        birdState = EBirdState.Idle;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name.Contains("pipeline", StringComparison.Ordinal))
            OnFail();
    }

    /// <summary>A pipe was touched: the bird loses its life in a burst; its state stays as it was.</summary>
    public void OnFail()
    {
        Hit?.Invoke();
        PlaySound(EBirdSoundName.trigger);
        Game.OnGarde(isRed);
        Game.AddTriggerAni(birdBoxRt.Position);
    }

    /// <summary>Plays a clip on the bird's own source; a flap waits for nothing and is dropped while the source still sounds.</summary>
    public void PlaySound(EBirdSoundName name)
    {
        if (!ConfigData.IsSound)
            return;
        if (name == EBirdSoundName.ninja_sound_jump && Time.Time < audioSourceBusyUntil)
            return;
        string wanted = name.ToString();
        foreach (var clip in clipList)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                audioSourceBusyUntil = Time.Time + clip.Seconds;
                return;
            }
    }
}
