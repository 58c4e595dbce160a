/*
 * Moves one shepherd and carries its animals to the pens. Init must run first, and the game's
 * Instance must exist by then, because speeds, scores and footprints go through it. Each fixed
 * step of a running round either hands over to onAI or turns the stick into velocity, a footprint
 * and a heading. Touches arrive separately from mRoleTriggerMg through OnTrigger, which leads to
 * onCatchAnimal and later to onFence. Those two keep RoleState, catchAnimalsGo, MoveSpeed and the
 * carried pictures in step, so a change to one needs the others.
 */
using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A shepherd: its stick runs it straight along the stick, its sensor picks up a free sheep or bomb and drops it into the
/// pen it touches. It leaves a footprint every quarter second. Blue's may be the computer (<c>RoleMg.Ai.cs</c>).
/// </summary>
public sealed partial class RoleMg : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    /// <summary>Where the shepherds start, in box units.</summary>
    public static readonly Vector2 RedStart = new(-185, -438),
        BlueStart = new(190, 490);

    /// <summary>Seconds between footprints, and between the tip's blinks.</summary>
    public const float FootPrintSeconds = 0.25f,
        TipBlinkSeconds = 0.5f;

    /// <summary>The tip blinks this many times, then hides.</summary>
    const int TipBlinks = 4;

    /// <summary>Turn rate factors: free, against a wall.</summary>
    const float FreeTurn = 5,
        WallTurn = 8;

    public float MoveSpeed { get; set; } = 5;
    public Joystick? Joystick { get; private set; }
    public required Body Rd2 { get; init; }
    public ECatchAnimalsRoleState RoleState { get; set; }
    /// <summary>
    /// Share of the remaining turn made per second, multiplied by the fixed step; WallTouch raises
    /// it and OnCollisionExit lowers it.
    /// </summary>
    public float RotationSpeed { get; set; } = FreeTurn;
    public required Animator roleAni { get; init; }
    public bool IsSelf { get; private set; } = true;
    public bool IsAI { get; private set; }
    public required RoleTriggerMg mRoleTriggerMg { get; init; }
    public required Node BigSheepGo { get; init; }
    public required Node SmallSheepGo { get; init; }
    public required Node BoomGo { get; init; }

    /// <summary>The shepherd's place in the meadow.</summary>
    public Node RoleRt => Node;

    /// <summary>The turning picture; the art points up, so it sits 90 degrees behind the heading.</summary>
    public required Node RoleSprite { get; init; }

    public Node? TipsIco { get; init; }
    /// <summary>
    /// Seconds onAI has counted since play began or since the last delivery; the computer stands
    /// still until this reaches aiStayTimeMax.
    /// </summary>
    public float aiBeStayTime { get; set; }
    public float aiStayTimeMax { get; set; } = 1;
    /// <summary>
    /// The animal being carried, or null with empty hands; while it is set, OnTrigger takes no
    /// second one.
    /// </summary>
    public AnimalBaseMg? catchAnimalsGo { get; private set; }
    /// <summary>
    /// Starts as Run so that the Idle asked for in Init differs from it and is really played.
    /// </summary>
    public ECatchAnimalsAniName beAniState { get; private set; } = ECatchAnimalsAniName.Run;
    public float addFoodPrintTime { get; private set; }

    /// <summary>The heading in degrees, 0 pointing right.</summary>
    public float RoleAngle
    {
        get => RoleSprite.Rotation + 90;
        set => RoleSprite.Rotation = value - 90;
    }

    /// <summary>
    /// Relies on the order of the enum: the carrying states must not come before CatchBigSheep, nor
    /// the free ones after it.
    /// </summary>
    public bool IsCarrying => RoleState >= ECatchAnimalsRoleState.CatchBigSheep;

    static CatchAnimalsGameMg Game => CatchAnimalsGameMg.Instance ?? throw new InvalidOperationException("No herding game is running.");

    public void Init(bool self, bool ai, Joystick? fixedJoystick)
    {
        BigSheepGo.Active = SmallSheepGo.Active = BoomGo.Active = false;
        if (TipsIco != null)
            TipsIco.Active = false;
        Joystick = fixedJoystick;
        // Has to be set before the first playAni below, which picks the red or blue clip from it.
        IsSelf = self;
        IsAI = ai;
        MoveSpeed = Game.SpeedData[ECatchAnimalsSpeed.RoleRun];
        RoleState = ECatchAnimalsRoleState.Idle;
        RoleRt.Position = self ? RedStart : BlueStart;
        playAni(ECatchAnimalsAniName.Idle);
        if (ai)
        {
            playAni(ECatchAnimalsAniName.Run);
            aiStayTimeMax = Game.ByStrength(AiWaitEasy, AiWaitNormal, AiWaitHard);
        }
        // The sensor calls this for touches that begin and for those that last, so OnTrigger must
        // bear being called repeatedly for the same collider.
        mRoleTriggerMg.TriggerEnter = OnTrigger;
    }

    protected override void FixedUpdate()
    {
        if (!Game.Play.IsGameStart)
            return;
        // Counted before the branch because the computer's path and the stick's both end in
        // LeaveFootPrint.
        addFoodPrintTime += Clock.FixedStep;
        if (IsAI)
        {
            onAI();
            return;
        }
        var d = Joystick?.Direction ?? Vector2.Zero;
        // A unit vector makes the speed the same however far the stick is pushed; a stick at rest
        // gives zero, since normalizing a zero vector would yield NaN.
        d = d.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(d);
        Rd2.Velocity = d * MoveSpeed * Clock.FixedStep;
        LeaveFootPrint();
        RoleRotation(d);
    }

    /// <summary>
    /// The stick's path calls this on every step, so a shepherd standing still leaves prints too,
    /// while the computer calls it only on steps where it runs.
    /// </summary>
    void LeaveFootPrint()
    {
        if (addFoodPrintTime < FootPrintSeconds)
            return;
        addFoodPrintTime = 0;
        Game.AddFootPrint(RoleRt.Position);
    }

    /// <summary>Runs or stands by the stick, and turns the picture toward its true angle.</summary>
    public void RoleRotation(Vector2 d)
    {
        if (Joystick is not { IsDraging: true })
        {
            playAni(IsCarrying ? ECatchAnimalsAniName.CatchIdle : ECatchAnimalsAniName.Idle);
            return;
        }
        playAni(IsCarrying ? ECatchAnimalsAniName.Catch : ECatchAnimalsAniName.Run);
        // Atan2(0, 0) is 0, so without this return a dragged stick at its centre would turn the
        // shepherd to the right.
        if (d == Vector2.Zero)
            return;
        float r = RoleAngle;
        float a = MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg;
        // Takes the short way across the 180 degree seam: from 170 to -170 the difference is 340,
        // so the target becomes 190 and the turn is 20 degrees.
        if (MathF.Abs(a - r) >= 180)
            a += a >= 0 ? -360 : 360;
        RoleAngle = Maths.LerpAngle(r, a, Clock.FixedStep * RotationSpeed);
    }

    public void OnCollisionEnter(Contact contact) => WallTouch(contact);

    public void OnCollisionStay(Contact contact) => WallTouch(contact);

    /// <summary>
    /// Leaving one contact resets the rate even if another wall is still touched; OnCollisionStay
    /// then raises it again.
    /// </summary>
    public void OnCollisionExit(Contact contact) => RotationSpeed = FreeTurn;

    void WallTouch(Contact contact)
    {
        string name = contact.OtherNode.Name;
        if (name.Contains("floor", StringComparison.Ordinal) || name.Contains("house", StringComparison.Ordinal))
            RotationSpeed = WallTurn;
    }

    public void playAni(ECatchAnimalsAniName name)
    {
        // Callers ask for a clip on every step, so only a change reaches the animator.
        if (name == beAniState)
            return;
        string side = IsSelf ? "red_" : "blue_";
        roleAni.Play(
            side
                + name switch
                {
                    ECatchAnimalsAniName.Idle => "Idle",
                    ECatchAnimalsAniName.Run => "Run",
                    ECatchAnimalsAniName.Catch => "Catch",
                    _ => "Catch_Idle",
                }
        );
        beAniState = name;
    }

    /// <summary>Picks up a free animal it touches, then delivers what it carries into a pen it touches.</summary>
    public void OnTrigger(Collider collision)
    {
        string name = collision.Node.Name;
        if (
            catchAnimalsGo == null
            && RoleState is ECatchAnimalsRoleState.Idle or ECatchAnimalsRoleState.Run
            && (name.Contains("Sheep", StringComparison.Ordinal) || name.Contains("boom", StringComparison.Ordinal))
            && collision.Node.Get<AnimalBaseMg>() is { } animal
        )
            onCatchAnimal(animal);
        // The blue pen's name contains the red one's, so the first test lets both through and the
        // longer name then picks pen 1 over pen 0. Either shepherd may deliver to either pen.
        if (catchAnimalsGo != null && name.Contains("houseTrigger", StringComparison.Ordinal))
            onFence(name.Contains("houseTriggerEnemy", StringComparison.Ordinal) ? 1 : 0);
    }

    public void onCatchAnimal(AnimalBaseMg animal)
    {
        // A penned animal stays penned, and one already carried belongs to the shepherd that took it first.
        if (animal.AnimalState is EAnimalState.Fence or EAnimalState.Catch)
            return;
        if (ConfigData.IsSound && animal.sheepAudioClip is { } cry)
            Scene!.Audio.Play(cry);
        animal.onCatch();
        catchAnimalsGo = animal;
        // Each case shows the matching picture and sets the state and speed: 68 with a big sheep,
        // 78 with a small one, and 88 with a bomb, the same as running free.
        switch (animal.AnimalType)
        {
            case EAnimalType.Boom:
                BoomGo.Active = true;
                RoleState = ECatchAnimalsRoleState.CatchBoom;
                MoveSpeed = Game.SpeedData[ECatchAnimalsSpeed.RoleCatchBoom];
                break;
            case EAnimalType.SmallSheep:
                onCatchTips();
                SmallSheepGo.Active = true;
                RoleState = ECatchAnimalsRoleState.CatchSmallSheep;
                MoveSpeed = Game.SpeedData[ECatchAnimalsSpeed.RoleCatchSmall];
                break;
            default:
                BigSheepGo.Active = true;
                onCatchTips();
                RoleState = ECatchAnimalsRoleState.CatchBigSheep;
                MoveSpeed = Game.SpeedData[ECatchAnimalsSpeed.RoleCatchBig];
                break;
        }
    }

    /// <summary>The tip over the shepherd blinks for two seconds while it carries a sheep.</summary>
    public void onCatchTips()
    {
        if (TipsIco == null)
            return;
        TipsIco.Active = true;
        Run(TipBlink(TipsIco));
    }

    IEnumerator TipBlink(Node tip)
    {
        for (int tick = 1; tick <= TipBlinks; tick++)
        {
            yield return Wait.Seconds(TipBlinkSeconds);
            bool carryingSheep = RoleState is ECatchAnimalsRoleState.CatchBigSheep or ECatchAnimalsRoleState.CatchSmallSheep;
            // Shown at pick-up, the tip goes off at 0.5 seconds, on at 1, off at 1.5 and stays off
            // at 2. Once no sheep is carried, the next tick hides it.
            tip.Active = tick < TipBlinks && carryingSheep && !tip.Active;
        }
    }

    public void onFence(int index)
    {
        if (catchAnimalsGo is not { } animal)
            return;
        // Comes before Game.onGameEnd, which counts the animals already in the Fence state.
        animal.onFence(index);
        RoleState = ECatchAnimalsRoleState.Idle;
        // A bomb brings no points itself; its blast takes them away later. A sheep pays the owner
        // of the pen, red for index 0 and blue for 1, whoever carried it, and before the end check
        // so that the last sheep counts.
        if (animal.AnimalType == EAnimalType.Boom)
            Game.onBoom(index);
        else
            Game.OnGarde(animal.AnimalType, index != 1, false);
        // Makes the computer wait again before it goes for its next animal.
        aiBeStayTime = 0;
        BigSheepGo.Active = SmallSheepGo.Active = BoomGo.Active = false;
        MoveSpeed = Game.SpeedData[ECatchAnimalsSpeed.RoleRun];
        Game.onGameEnd();
        catchAnimalsGo = null;
    }
}
