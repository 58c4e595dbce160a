using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race;

/// <summary>
/// One player's dragon: it runs in the left or the right lane of its road, changes lane on a tap in its player's half of
/// the screen or on a swipe across it, applies the gates it runs through to its number and grows with it. After the last
/// pair it runs to the middle and fights. The computer's lane choice is in LongBoxAi.cs.
/// </summary>
public sealed partial class LongBoxMg : Component, ITriggerEnterHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The lanes' centres across the road, negated on the left, and where the dragon runs along it.</summary>
    public const float LaneX = 175,
        RunY = -310;

    /// <summary>Where the dragons stop to fight, along the road, and how near the middle counts as there.</summary>
    public const float FightY = 320,
        CentreSnap = 20;

    /// <summary>Each fight step takes this much off the number.</summary>
    public const int FightStep = 5;

    /// <summary>Numbers from these grow the dragon to the middle and the big size.</summary>
    public const int SecondaryFrom = 10,
        BigFrom = 100;

    /// <summary>The looks' scales by size.</summary>
    public const float SmallScale = 0.8f,
        SecondaryScale = 1,
        BigScale = 1.2f;

    /// <summary>Seconds from the other dragon's collapse to the winner's point.</summary>
    public const float GardeDelay = 1.5f;

    /// <summary>The dragon's object in its road box.</summary>
    public Node longRt => Node;

    /// <summary>The looks, scaled by size.</summary>
    public required Node scaleRt { get; init; }

    public required bool isRed { get; init; }

    /// <summary>The computer drives this dragon.</summary>
    public bool isAi;

    public required Animator animator { get; init; }

    /// <summary>The label showing the number.</summary>
    public required Label fightTxt { get; init; }

    ELongState longState = ELongState.Idle;
    int fight;
    ELongType longType = ELongType.small;

    /// <summary>The lane the dragon heads for.</summary>
    public ELongPoint LongPoint { get; set; } = ELongPoint.left;

    /// <summary>Pair index of the last gate applied.</summary>
    public int buffIndex = -1;

    Vector2 _startTouchPos;
    E_DragDir _dragDir = E_DragDir.None;

    /// <summary>Told of each gate taken, with the gate, for the looks.</summary>
    public event Action<BuffMg>? Took;

    /// <summary>Told when a fight step hits, for the looks.</summary>
    public event Action? Struck;

    /// <summary>Told when the dragon collapses, for the looks.</summary>
    public event Action? Fell;

    RoadWarGameMg Game => RoadWarGameMg.Instance ?? throw new InvalidOperationException("No road war is running.");

    public ELongState LongState
    {
        get => longState;
        set
        {
            if (value == longState)
                return;
            longState = value;
            PlayAni(value);
        }
    }

    /// <summary>The dragon's number; while running, the size follows it.</summary>
    public int FightNum
    {
        get => fight;
        set
        {
            fight = value;
            if (longState == ELongState.Run)
                LongType = SizeOf(value);
            fightTxt.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public ELongType LongType
    {
        get => longType;
        set
        {
            longType = value;
            scaleRt.Scale = new Vector2(
                value switch
                {
                    ELongType.small => SmallScale,
                    ELongType.secondary => SecondaryScale,
                    _ => BigScale,
                }
            );
            if (longState == ELongState.Run)
                PlayAni(ELongState.Run);
        }
    }

    /// <summary>The size class of a number: small up to 9, negatives included, middle to 99, big from 100.</summary>
    public static ELongType SizeOf(int number) =>
        number >= BigFrom ? ELongType.big
        : number >= SecondaryFrom ? ELongType.secondary
        : ELongType.small;

    protected override void Start()
    {
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            aiSelectBigGain = Game.ByStrength(AiSelectBigGain[0], AiSelectBigGain[1], AiSelectBigGain[2]);
        }
        FightNum = 0;
        LongState = ELongState.Roar;
    }

    /// <summary>A new round: the left lane, small, running, no gate taken and no choice pending.</summary>
    public void Init()
    {
        LongPoint = ELongPoint.left;
        longRt.Position = new(-LaneX, RunY);
        LongType = ELongType.small;
        LongState = ELongState.Run;
        buffIndex = -1;
        FightNum = 0;
        aiSelect = false;
        aiChoice?.Stop();
        aiChoice = null;
    }

    /// <summary>The animator state of a state for a side and size; none for idle.</summary>
    public static string? AniState(ELongState state, ELongType size, bool red)
    {
        string side = red ? "_red" : "_blue";
        return state switch
        {
            ELongState.Run => "roadwar_" + size + "_sun" + side,
            ELongState.Attack => "roadwar_big_attack" + side,
            ELongState.Roar => "roadwar_big_roar" + side,
            ELongState.Die => "roadwar_big_die" + side,
            _ => null,
        };
    }

    public void PlayAni(ELongState state)
    {
        if (AniState(state, longType, isRed) is { } name)
            animator.Play(name);
    }

    /// <summary>Plays one of the dragons' clips on this dragon's own voice, while sound is on.</summary>
    public void PlaySound(ERoadSoundName name)
    {
        if (!ConfigData.IsSound || Game.GetSoundClip(name) is not { } clip)
            return;
        Scene!.Audio.Play(clip);
        voiceBusyUntil = Time.Time + clip.Seconds;
    }

    /// <summary>Whether this dragon's own voice is still sounding.</summary>
    public bool VoicePlaying => Scene != null && Time.Time < voiceBusyUntil;

    double voiceBusyUntil;

    public void ChangePoint(ELongPoint point) => LongPoint = point;

    public E_DragDir GetDragDir() => _dragDir;

    protected override void Update()
    {
        var game = Game;
        if (!game.Play.IsGameStart)
            return;
        AiStep();
        Move(game, Time.DeltaTime);
        // The engine reports each press once, whether it came from the mouse, a touch or a key.
        foreach (var finger in Scene!.Input.Fingers)
            if (finger.Began)
                OnTap(finger.Position);
    }

    /// <summary>A tap at a screen point: the bottom half steers red, the top half blue unless the computer drives it.</summary>
    public void OnTap(Vector2 point)
    {
        bool redHalf = point.Y < Scene.CanvasHeight / 2;
        if (isRed ? !redHalf : redHalf || isAi)
            return;
        LongPoint = point.X < Scene.CanvasWidth / 2 ? ELongPoint.left : ELongPoint.right;
    }

    void Move(RoadWarGameMg game, float dt)
    {
        switch (game.RoadGameType)
        {
            case ERoadGameType.eat:
                if (LongPoint == ELongPoint.right && longRt.X < LaneX)
                    longRt.X += RoadWarGameMg.LongSpeed * dt;
                else if (LongPoint == ELongPoint.left && longRt.X > -LaneX)
                    longRt.X -= RoadWarGameMg.LongSpeed * dt;
                break;
            case ERoadGameType.fightRun:
                if (longRt.X != 0)
                {
                    if (longRt.X > CentreSnap)
                        longRt.X -= RoadWarGameMg.LongSpeed * dt;
                    else if (longRt.X < -CentreSnap)
                        longRt.X += RoadWarGameMg.LongSpeed * dt;
                    else
                        longRt.X = 0;
                }
                if (longRt.Y >= FightY)
                {
                    if (isRed)
                        game.StartFight();
                }
                else
                    longRt.Y += RoadWarGameMg.RoadSpeed * dt;
                break;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.Name.Contains("buff", StringComparison.Ordinal))
            return;
        var gate = other.Node.Get<BuffMg>();
        if (gate == null || gate.IsRed != isRed || gate.Index == buffIndex)
            return;
        PlaySound(ERoadSoundName.roadwar_sound_trigger);
        buffIndex = gate.Index;
        FightNum = gate.Buff.Apply(FightNum);
        Took?.Invoke(gate);
        gate.OnRemove();
    }

    public void OnBeginDrag(PointerEvent e) => _startTouchPos = e.Position;

    public void OnDrag(PointerEvent e) { }

    public void OnEndDrag(PointerEvent e)
    {
        if (e.Position.X > _startTouchPos.X)
            LongPoint = ELongPoint.right;
        else if (e.Position.X < _startTouchPos.X)
            LongPoint = ELongPoint.left;
        _dragDir = E_DragDir.None;
    }

    /// <summary>Enters the attack and starts the fight sequence.</summary>
    public void Attack()
    {
        LongState = ELongState.Attack;
        Run(FightSequence());
    }

    IEnumerator FightSequence()
    {
        var game = Game;
        bool first = true;
        while (true)
        {
            if (!first)
            {
                if (!VoicePlaying)
                    PlaySound(ERoadSoundName.roadwar_sound_attack);
                FightNum -= FightStep;
                Struck?.Invoke();
            }
            first = false;
            if (FightNum > 0 && game.RoadGameType != ERoadGameType.end)
            {
                yield return null;
                continue;
            }
            break;
        }
        if (game.RoadGameType != ERoadGameType.end)
        {
            game.RoadGameType = ERoadGameType.end;
            LongState = ELongState.Die;
            Fell?.Invoke();
            yield break;
        }
        PlaySound(ERoadSoundName.roadwar_sound_roar);
        PlayAni(ELongState.Roar);
        yield return Wait.Seconds(GardeDelay);
        game.OnGarde(isRed);
        LongState = ELongState.Idle;
    }
}
