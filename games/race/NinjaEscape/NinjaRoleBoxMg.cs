using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// One ninja: it runs on its base line (red by the floor, blue by the ceiling) and a tap on its player's half flips it
/// onto the centre beam, upside down, and back. Hazards cost lives, with a short blinking spell of safety; hearts add a
/// life. Out of lives, it stops the round, falls off the screen and ends the match. The computer flips blue a moment after
/// each jump sensor (NinjaRoleBoxAi.cs).
/// </summary>
public sealed partial class NinjaRoleBoxMg : Component, ITriggerEnterHandler
{
    /// <summary>The base lines, in the ninja's own parent's units; the centre line is 0.</summary>
    public const float RedBaseY = -650,
        BlueBaseY = 650;

    /// <summary>Where a fallen ninja ends up, off the screen, and the seconds the fall takes.</summary>
    public const float RedFallY = -1800,
        BlueFallY = 1800,
        FallSeconds = 1.5f;

    /// <summary>Seconds a flip takes.</summary>
    public const float JumpSeconds = 0.3f;

    /// <summary>Seconds between blinks while safe after a hit.</summary>
    public const float BlinkSeconds = 0.1f;

    public required bool isRed { get; init; }

    /// <summary>The computer drives this ninja.</summary>
    public bool isAi;

    /// <summary>The ninja's body, mirrored upside down on the centre line.</summary>
    public required Node aniBoxRt { get; init; }

    /// <summary>The ninja's own object; its height is the line it runs on.</summary>
    public Node roleRt => Node;

    public required Animator animator { get; init; }

    public ENinjaRoleState roleState = ENinjaRoleState.Run_Down;

    public bool isInvincible;

    /// <summary>The ninja's clips, each named after an <see cref="ENinjaSound"/> member.</summary>
    public required IReadOnlyList<Clip> audioClipsList { get; init; }

    /// <summary>Seconds of safety after a hit.</summary>
    public float wdTime = 0.5f;

    /// <summary>The computer's scheduled jump.</summary>
    public Engine.Timer? CJumpRun;

    Engine.Timer? blink;

    /// <summary>The play state subscribed to, kept so that leaving unsubscribes even after the manager has gone.</summary>
    GameMg? play;

    /// <summary>Told of each counted hit, for the looks.</summary>
    public event Action? Hurt;

    public float BaseY => isRed ? RedBaseY : BlueBaseY;

    NinjaEscapeGameMg Game => NinjaEscapeGameMg.Instance ?? throw new InvalidOperationException("No ninja escape is running.");

    protected override void Start()
    {
        isInvincible = false;
        isAi = !isRed && Game.IsAi;
        PlayAni(ENinjaRoleAni.Run);
        roleState = ENinjaRoleState.Run_Down;
        play = Game.Play;
        play.GameStartAfter += GameStart;
    }

    protected override void OnDisable()
    {
        if (play != null)
            play.GameStartAfter -= GameStart;
        play = null;
        CJumpRun?.Stop();
        blink?.Stop();
    }

    public void GameStart() => roleState = ENinjaRoleState.Run_Down;

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        if (roleState is ENinjaRoleState.Run_Down or ENinjaRoleState.Run_up)
            NinjaScnenMg.Instance?.PlaySound();
        var input = Scene!.Input;
        if (isRed && input.TestKeyPressed(Key.Space))
            Jump();
        // The engine reports each press once, whether it came from the mouse, a touch or a key.
        foreach (var finger in input.Fingers)
            if (finger.Began)
                OnTap(finger.Position.Y);
    }

    /// <summary>A tap at a screen height: the bottom half is red's, the top half blue's unless the computer drives blue.</summary>
    public void OnTap(float y)
    {
        bool redHalf = y < Scene.CanvasHeight / 2;
        if (isRed ? redHalf : !redHalf && !isAi)
            Jump();
    }

    /// <summary>Flips to the other line; nothing while a flip is under way.</summary>
    public void Jump()
    {
        if (roleState == ENinjaRoleState.Jump)
            return;
        PlaySound(ENinjaSound.ninja_sound_jump);
        bool toCentre = roleState == ENinjaRoleState.Run_Down;
        roleState = ENinjaRoleState.Jump;
        PlayAni(ENinjaRoleAni.Jump);
        roleRt
            .MoveTo(new Vector2(roleRt.X, toCentre ? 0 : BaseY), JumpSeconds)
            .Then(() =>
            {
                roleState = toCentre ? ENinjaRoleState.Run_up : ENinjaRoleState.Run_Down;
                PlayAni(ENinjaRoleAni.Run);
                aniBoxRt.Scale = new Vector2(1, toCentre ? -1 : 1);
            });
    }

    public void OnTriggerEnter(Collider other)
    {
        string name = other.Node.Name;
        if (name.Contains("Obstacle", StringComparison.Ordinal))
            OnInjured(ENinjaPropType.Obstacle);
        if (name.Contains("Magma", StringComparison.Ordinal))
            OnInjured(ENinjaPropType.Magma);
        // A heart picked up after the round has stopped would revive a fallen ninja, so it waits for play.
        if (name.Contains("Hp", StringComparison.Ordinal) && Game.Play.IsGameStart)
        {
            PlaySound(ENinjaSound.ninja_sound_redHeart);
            Game.OnGarde(ENinjaPropType.Hp, isRed);
            other.Node.Destroy();
        }
        if (name.Contains("triggerJump", StringComparison.Ordinal) && isAi)
            OnAiJump();
    }

    /// <summary>A hit: lives lost by kind, then a blinking spell of safety; nothing while safe or out of play.</summary>
    public void OnInjured(ENinjaPropType injuredType)
    {
        if (isInvincible || !Game.Play.IsGameStart)
            return;
        PlaySound(ENinjaSound.ninja_sound_damage);
        Game.OnGarde(injuredType, isRed);
        Hurt?.Invoke();
        OnDie();
        isInvincible = true;
        aniBoxRt.Alpha = 1;
        int steps = (int)MathF.Round(wdTime / BlinkSeconds);
        int step = 0;
        blink?.Stop();
        blink = Every(
            BlinkSeconds,
            () =>
            {
                // A stopped round freezes the blinking where it is.
                if (!Game.Play.IsGameStart)
                    return;
                step++;
                if (step >= steps)
                {
                    isInvincible = false;
                    aniBoxRt.Alpha = 1;
                    blink?.Stop();
                    return;
                }
                aniBoxRt.Alpha = step % 2 == 1 ? 0 : 1;
            }
        );
    }

    /// <summary>Out of lives: the round stops, the ninja falls off the screen, and the match ends.</summary>
    public void OnDie()
    {
        if (Game.Lives(isRed) > 0)
            return;
        Game.Play.IsGameStart = false;
        CJumpRun?.Stop();
        var game = Game;
        roleRt.MoveTo(new Vector2(roleRt.X, isRed ? RedFallY : BlueFallY), FallSeconds).Then(game.GameEnd);
    }

    /// <summary>Plays the first clip named after the member, while sound is on.</summary>
    public void PlaySound(ENinjaSound soundName)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = soundName.ToString();
        foreach (var clip in audioClipsList)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                return;
            }
    }

    public void PlayAni(ENinjaRoleAni name) => animator.Play(AniState(name, isRed));

    /// <summary>The animator state of a look for a side.</summary>
    public static string AniState(ENinjaRoleAni name, bool red) =>
        (name == ENinjaRoleAni.Run ? "run " : "Rotate ") + (red ? "red" : "blue");
}
