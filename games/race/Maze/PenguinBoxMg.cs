using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>
/// A penguin, on its body's node. A person pushes it with the floating stick of their half; the computer drives blue along
/// the maze's waypoints (PenguinAi.cs). A trap knocks it back and takes the stick away for a second; a wall thuds; the fish
/// wins the round.
/// </summary>
public sealed partial class PenguinBoxMg : Component, ICollisionEnterHandler, ICollisionStayHandler
{
    /// <summary>Seconds a knock-back takes the stick or the waypoint away.</summary>
    public const float HurtSeconds = 1;

    /// <summary>Directions this short or shorter have none.</summary>
    const float NoLength = 0.00001f;

    /// <summary>The penguin picture faces up: the turn of a heading along +x, in degrees.</summary>
    const float FacingUp = -90;

    public required bool isRed { get; init; }

    public bool isAi;

    /// <summary>The stick of the penguin's half.</summary>
    public required Joystick Joystick { get; init; }

    /// <summary>Where the penguin stands in the maze's box.</summary>
    public Node penguinRt => Node;

    /// <summary>What turns towards the heading: the penguin's look.</summary>
    public required Node lookRt { get; init; }

    public required Body rd2D { get; init; }

    public required Animator animator { get; init; }

    /// <summary>The move sound's own source.</summary>
    public required MazeVoice audioSourceMove { get; init; }

    EPenguinState penguinState = EPenguinState.Run;

    /// <summary>Push per physics step under the stick, in world units of force.</summary>
    public float force = 3.5f;

    /// <summary>The share of the remaining turn made per second.</summary>
    public float rotationSpeed = 6;

    /// <summary>Hurt knock-back, in world units of force.</summary>
    public float hurtForce = 200;

    Halfsies.Engine.Timer? hurtEnd;

    /// <summary>A contact tip over the penguin, hidden; nothing in play shows it.</summary>
    public required Node pzIco { get; init; }

    /// <summary>Seconds the contact tip stays shown.</summary>
    public const float TipSeconds = 1;

    public Sequence? CdelayHide;

    MazeGameMg Game => MazeGameMg.Instance ?? throw new InvalidOperationException("No maze race is running.");

    bool IsRunning => MazeGameMg.Instance is { } g && g.Play.IsGameStart;

    /// <summary>Setting a new state plays its animation; entering <see cref="EPenguinState.Hurt"/> also sounds the damage.</summary>
    public EPenguinState PenguinState
    {
        get => penguinState;
        set
        {
            if (penguinState == value)
                return;
            penguinState = value;
            PlayAni(value);
            if (value == EPenguinState.Hurt)
                PlaySound(EPenguinSoundType.maze_sound_damage);
        }
    }

    /// <summary>Made with the game: who drives it, then a fresh start.</summary>
    public void Init()
    {
        isAi = !isRed && Game.IsAi;
        Refresh();
    }

    /// <summary>
    /// A fresh start in a new maze: nothing carries over from the last one, neither speed, nor a knock-back, nor a pending
    /// restart, nor time against a wall. The computer heads for its first waypoint; a person stands.
    /// </summary>
    public void Refresh()
    {
        rd2D.Velocity = Vector2.Zero;
        hurtEnd?.Stop();
        hurtEnd = null;
        CAiDelayRun?.Stop();
        CAiDelayRun = null;
        aiCollisionWallTime = 0;
        aiTragetIndex = 0;
        lookRt.Rotation = 0;
        if (isAi)
        {
            aiTragetV2 = Game.GetAiTraget(aiTragetIndex);
            penguinState = EPenguinState.Idle;
            PenguinState = EPenguinState.Run;
        }
        else
        {
            penguinState = EPenguinState.Run;
            PenguinState = EPenguinState.Idle;
        }
    }

    protected override void FixedUpdate()
    {
        if (!IsRunning || PenguinState == EPenguinState.Hurt || isAi)
            return;
        if (!Joystick.IsDraging)
        {
            PenguinState = EPenguinState.Idle;
            return;
        }
        var d = Joystick.Direction;
        float length = d.Length();
        OnMove(length <= NoLength ? Vector2.Zero : d / length);
    }

    protected override void Update()
    {
        if (!IsRunning)
            return;
        if (PenguinState == EPenguinState.Run)
            OnPlayMoveSound();
        if (isAi)
            OnAi();
    }

    /// <summary>Turns towards a direction and pushes along it. Any direction but none moves the penguin, along an axis too.</summary>
    public void OnMove(Vector2 v)
    {
        if (v == Vector2.Zero)
            return;
        TurnTowards(MathF.Atan2(v.Y, v.X), Clock.FixedStep);
        rd2D.AddForce(v * force);
        PenguinState = EPenguinState.Run;
    }

    void TurnTowards(float radians, float seconds) =>
        lookRt.Rotation = Maths.LerpAngle(lookRt.Rotation, radians * Maths.Rad2Deg + FacingUp, seconds * rotationSpeed);

    /// <summary>Knocked back from a trap's point: stunned for a second, then running again (the computer) or standing.</summary>
    public void OnHurt(Vector2 trapPoint)
    {
        PenguinState = EPenguinState.Hurt;
        var away = penguinRt.Position - trapPoint;
        float length = away.Length();
        if (length > NoLength)
            rd2D.AddForce(away / length * hurtForce);
        hurtEnd?.Stop();
        hurtEnd = After(
            HurtSeconds,
            () =>
            {
                hurtEnd = null;
                PenguinState = isAi ? EPenguinState.Run : EPenguinState.Idle;
            }
        );
    }

    public void OnCollisionEnter(Contact contact)
    {
        var other = contact.OtherNode;
        string name = other.Name;
        if (name.Contains("wall", StringComparison.Ordinal))
            PlaySound(EPenguinSoundType.maze_sound_hitWall);
        if (name.Contains("trap", StringComparison.Ordinal) && penguinRt.Parent is { } box)
            OnHurt(box.ToLocal(other.WorldPosition));
        if (name.Contains("destination", StringComparison.Ordinal) && MazeGameMg.Instance is { } game)
            game.GameEndOne(isRed);
    }

    public void OnCollisionStay(Contact contact)
    {
        if (isAi && contact.OtherNode.Name.Contains("wall", StringComparison.Ordinal))
            OnWallStep();
    }

    public void PlayAni(EPenguinState state)
    {
        string side = isRed ? "red" : "blue";
        animator.Play(
            state switch
            {
                EPenguinState.Idle => "maze_animation_idle_" + side,
                EPenguinState.Run => "maze_animation_move_" + side,
                _ => "maze_animation_damage_" + side,
            }
        );
    }

    /// <summary>A wall's thud, or one of the two cries of pain, picked evenly.</summary>
    public void PlaySound(EPenguinSoundType type)
    {
        if (MazeGameMg.Instance is not { } game)
            return;
        var clip =
            type == EPenguinSoundType.maze_sound_hitWall ? EMazeSoundType.maze_sound_hitWall
            : Random.Value() < 0.5f ? EMazeSoundType.maze_sound_damage1
            : EMazeSoundType.maze_sound_damage2;
        game.PlaySound(clip);
    }

    /// <summary>Shows the contact tip and hides it a second later.</summary>
    public void delayHideTips()
    {
        CdelayHide?.Stop();
        pzIco.Active = true;
        CdelayHide = Run(HideTip());
    }

    System.Collections.IEnumerator HideTip()
    {
        yield return Wait.Seconds(TipSeconds);
        pzIco.Active = false;
        CdelayHide = null;
    }

    public void CollisionTips() { }

    /// <summary>The slide's swish, again whenever it has ended, while the penguin runs.</summary>
    public void OnPlayMoveSound() => audioSourceMove.PlayIfSilent(Scene!);
}
