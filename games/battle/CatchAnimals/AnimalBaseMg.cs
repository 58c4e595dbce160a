using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// One animal of the meadow: a sheep wanders, flees a shepherd closer than <see cref="FleeDistance"/> and turns away from
/// what its sensor touches; a bomb lies still. Carried it hides; penned it stands frozen on a slot; a blast throws it out.
/// </summary>
public sealed class AnimalBaseMg : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    /// <summary>A sheep flees a shepherd nearer than this, in box units.</summary>
    public const float FleeDistance = 280;

    /// <summary>Colliders: a bomb (the template's own), big and small sheep, and a penned one, in box units.</summary>
    public const float BoomRadius = 22,
        BigRadius = 45,
        SmallRadius = 35,
        PennedRadius = 3;

    /// <summary>A bomb's linear drag: it barely moves when pushed.</summary>
    public const float BoomDrag = 500;

    /// <summary>Seconds a thrown-out sheep flies, and the least seconds between two changes of its target heading.</summary>
    public const float FlySeconds = 1,
        RetargetSeconds = 0.5f;

    /// <summary>Beyond these, in box units, an animal has left the meadow and comes back to its centre.</summary>
    public const float LostX = 850,
        LostY = 1400;

    /// <summary>Turn rate factors: wandering, against a wall.</summary>
    const float FreeTurn = 2,
        WallTurn = 8;

    public required Body Rd2 { get; init; }
    public float MoveSpeed { get; set; } = 3;
    public EAnimalState AnimalState { get; set; }
    public EAnimalType AnimalType { get; private set; }

    /// <summary>The turning picture: its rotation is the running heading, 0 pointing right.</summary>
    public required Node AnimalBoxRt { get; init; }

    public required Node BoomGo { get; init; }
    public required Node BigSheepDefultGo { get; init; }
    public required Node SmallSheepDefultGo { get; init; }
    public required CircleCollider _collider2D { get; init; }
    public required Animator SheepAni { get; init; }
    public float RotationSpeed { get; set; } = FreeTurn;
    public required SheepRotationTrigger mSheepTriggerMg { get; init; }
    public int FenceIndex { get; set; } = -1;
    public Node AnimalRt => Node;
    public required Clip[] audioCLipList { get; init; }
    public Clip? sheepAudioClip { get; private set; }
    public required Trail trailRd { get; init; }
    public float AnimalAngle { get; set; }
    public float ToAngle { get; set; }
    public float rotationTime { get; set; }
    public int CoroutineIndex { get; private set; }

    /// <summary>Thrown out of a pen and still in the air: penned no more, though its state still says so.</summary>
    public bool IsFlying { get; private set; }

    public bool IsSheep => AnimalType != EAnimalType.Boom;

    static CatchAnimalsGameMg Game => CatchAnimalsGameMg.Instance ?? throw new InvalidOperationException("No herding game is running.");

    public void Init(EAnimalType type)
    {
        AnimalType = type;
        Refresh();
        sheepAudioClip = Scene!.Random.Pick(audioCLipList);
        var sheepPicture = SheepAni.Node;
        if (type == EAnimalType.Boom)
        {
            sheepPicture.Active = false;
            BoomGo.Active = true;
            _collider2D.IsTrigger = false;
            Rd2.Drag = BoomDrag;
        }
        else
        {
            _collider2D.IsTrigger = false;
            sheepPicture.Active = true;
            bool big = type == EAnimalType.BigSheep;
            SheepAni.Play(big ? "sheep big" : "sheep1 Small");
            _collider2D.Radius = big ? BigRadius : SmallRadius;
            MoveSpeed = Game.SpeedData[big ? ECatchAnimalsSpeed.SheepBig : ECatchAnimalsSpeed.SheepSmall];
        }
        mSheepTriggerMg.OnRotationFun = onTriggerRation;
    }

    /// <summary>Back to wandering: shown, unpenned, at the big sheep's speed and a random heading.</summary>
    public void Refresh()
    {
        trailRd.Emitting = false;
        rotationTime = 0;
        FenceIndex = -1;
        IsFlying = false;
        Node.Active = true;
        BigSheepDefultGo.Active = false;
        SmallSheepDefultGo.Active = false;
        SheepAni.Node.Active = AnimalType != EAnimalType.Boom;
        BoomGo.Active = AnimalType == EAnimalType.Boom;
        AnimalState = EAnimalState.Idl;
        MoveSpeed = Game.SpeedData[ECatchAnimalsSpeed.SheepBig];
        AnimalBoxRt.Rotation = Scene!.Random.Range(0, 360);
        AnimalAngle = ToAngle = AnimalBoxRt.Rotation;
        SheepAni.Speed = 1;
    }

    protected override void FixedUpdate()
    {
        if (!Game.Play.IsGameStart)
            return;
        rotationTime += Clock.FixedStep;
        if (AnimalState == EAnimalState.Catch)
            return;
        if (IsSheep && AnimalState != EAnimalState.Fence)
            onAinmalRun();
        if (IsSheep && AnimalState is EAnimalState.Idl or EAnimalState.Run)
            oRolDist();
    }

    protected override void Update() => OnLost();

    void onAinmalRun()
    {
        AnimalAngle = AnimalBoxRt.Rotation;
        float rad = AnimalAngle * Maths.Deg2Rad;
        Rd2.Velocity = MoveSpeed * new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * Clock.FixedStep;
        if (ToAngle < AnimalAngle - 2 || ToAngle > AnimalAngle + 2)
            AnimalBoxRt.Rotation = Maths.LerpAngle(AnimalAngle, ToAngle, Clock.FixedStep * RotationSpeed);
    }

    void oRolDist()
    {
        var here = AnimalRt.Position;
        var red = Game.RoleList[0].RoleRt.Position;
        var blue = Game.RoleList[1].RoleRt.Position;
        float dA = Vector2.Distance(here, red),
            dB = Vector2.Distance(here, blue);
        if (dA < FleeDistance || dB < FleeDistance)
        {
            var from = dA < dB ? red : blue;
            float flee = MathUtil.Instance.get2PointAngleX(from, here) * Maths.Rad2Deg;
            if (MathF.Abs(Maths.DeltaAngle(AnimalBoxRt.Rotation, flee)) >= 25)
                SetToAngle(flee);
            AnimalState = EAnimalState.Run;
        }
        else
            AnimalState = EAnimalState.Idl;
    }

    /// <summary>Aims at a new heading, at most every half second and never while carried.</summary>
    public void SetToAngle(float deg)
    {
        if (AnimalState == EAnimalState.Catch || rotationTime < RetargetSeconds)
            return;
        rotationTime = 0;
        float r = AnimalBoxRt.Rotation;
        if (MathF.Abs(deg - r) >= 180)
            deg += deg >= 0 ? -360 : 360;
        ToAngle = deg;
    }

    public void onRoleRotation(float deg) { }

    void onTriggerRation(Collider collision)
    {
        if (!IsSheep)
            return;
        string name = collision.Node.Name;
        var rng = Scene!.Random;
        float heading = AnimalBoxRt.Rotation;
        bool wall = name.Contains("floor", StringComparison.Ordinal) || name.Contains("house", StringComparison.Ordinal);
        bool role = name.Contains("RoleBox", StringComparison.Ordinal);
        switch (AnimalState)
        {
            case EAnimalState.Idl or EAnimalState.Fence:
                if (name.Contains("Sheep", StringComparison.Ordinal) && rng.Value() < 0.3f)
                    SetToAngle(heading + 180);
                if (wall || role)
                    SetToAngle(heading + rng.Range(90, 270));
                break;
            case EAnimalState.Run:
                if (role)
                    SetToAngle(heading + 180);
                else if (wall)
                    SetToAngle(heading + 145 + 90 * rng.Value());
                break;
        }
    }

    public void OnCollisionEnter(Contact contact) => WallTouch(contact, true);

    public void OnCollisionStay(Contact contact) => WallTouch(contact, true);

    public void OnCollisionExit(Contact contact) => RotationSpeed = AnimalState == EAnimalState.Fence ? 0 : FreeTurn;

    void WallTouch(Contact contact, bool touching)
    {
        string name = contact.OtherNode.Name;
        if (touching && (name.Contains("floor", StringComparison.Ordinal) || name.Contains("house", StringComparison.Ordinal)))
            RotationSpeed = AnimalState == EAnimalState.Fence ? 0 : WallTurn;
    }

    void OnLost()
    {
        if (AnimalState == EAnimalState.Fence)
            return;
        var p = AnimalRt.Position;
        if (MathF.Abs(p.X) > LostX || MathF.Abs(p.Y) > LostY)
            AnimalRt.Position = Vector2.Zero;
    }

    /// <summary>Taken by a shepherd: it cries, stops, hides and no longer collides.</summary>
    public void onCatch()
    {
        PlaySound();
        AnimalState = EAnimalState.Catch;
        Rd2.Velocity = Vector2.Zero;
        Rd2.Simulated = false;
        _collider2D.IsTrigger = true;
        CoroutineIndex++;
        Node.Active = false;
    }

    /// <summary>Put into pen <paramref name="index"/> (0 red's, 1 blue's) on its first free slot.</summary>
    public void onFence(int index)
    {
        FenceIndex = index;
        var slots = index == 0 ? Game.fencePointRed : Game.fencePointBlue;
        var slot = slots.FirstOrDefault(s => !s.have) ?? slots[Scene!.Random.Range(0, slots.Count)];
        slot.have = true;
        AnimalRt.Position = slot.point;
        if (index == 0)
            LogUtil.Log("放置位置:" + slot.point + "_" + slot.have);
        Node.Active = true;
        PlaySound();
        _collider2D.Radius = PennedRadius;
        Rd2.Simulated = true;
        Rd2.Velocity = Vector2.Zero;
        AnimalState = EAnimalState.Fence;
        RotationSpeed = 0;
        MoveSpeed = Game.SpeedData[ECatchAnimalsSpeed.SheepBig] * 0.5f;
        if (AnimalType == EAnimalType.Boom)
            BoomGo.Active = false;
        else
        {
            _collider2D.IsTrigger = false;
            bool big = AnimalType == EAnimalType.BigSheep;
            (big ? BigSheepDefultGo : SmallSheepDefultGo).Active = false;
            SheepAni.Play(big ? "sheep big" : "sheep1 Small");
        }
        SheepAni.Speed = 0;
    }

    /// <summary>Thrown out of its pen toward a meadow point, trailing, and wandering again when it lands.</summary>
    public void onBoom(Vector2 point)
    {
        IsFlying = true;
        trailRd.Clear();
        trailRd.Emitting = true;
        Rd2.Velocity = Vector2.Zero;
        AnimalRt
            .MoveTo(point, FlySeconds)
            .Then(() =>
            {
                Refresh();
                trailRd.Emitting = false;
            });
    }

    public void PlaySound()
    {
        if (ConfigData.IsSound && IsSheep && sheepAudioClip != null)
            Scene!.Audio.Play(sheepAudioClip);
    }

    /// <summary>Turns the body toward <paramref name="b"/> frame by frame until near it, carried or overtaken by a newer turn.</summary>
    public Sequence IRotationAni(float b) => Run(RotationAni(b));

    IEnumerator RotationAni(float b)
    {
        int index = ++CoroutineIndex;
        while (index == CoroutineIndex && AnimalState != EAnimalState.Catch)
        {
            float r = AnimalBoxRt.Rotation;
            if (r >= b - 5 && r <= b + 5)
                yield break;
            if (MathF.Abs(b - r) >= 180)
                b += b >= 0 ? -360 : 360;
            AnimalBoxRt.Rotation = r + (b - r) * Math.Clamp(Clock.FixedStep * RotationSpeed, 0, 1);
            AnimalAngle = AnimalBoxRt.Rotation;
            yield return null;
        }
    }
}
