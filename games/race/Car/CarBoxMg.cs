using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;

namespace Halfsies.Games.Race;

/// <summary>
/// A player car, on its body's node (named with "CarBox"). A person steers it with its stick; the computer drives blue
/// against a partnerless red (CarAi.cs). It tilts towards its travel, pays a life for each traffic car it touches, bounces off
/// the other player car, is held to the road's length and falls into the water at its sides.
/// </summary>
public sealed partial class CarBoxMg : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    /// <summary>The tilt's limit either way, in degrees.</summary>
    public const float MaxTilt = 20;

    /// <summary>Beyond this distance from the middle, in box units, the car is in the water.</summary>
    public const float WaterY = 680;

    /// <summary>Where a fallen car sinks to, in box units from the middle, and in how many seconds.</summary>
    public const float SinkY = 780,
        SinkSeconds = 1;

    /// <summary>The road's ends, in box units either side of the middle.</summary>
    public const float RoadEndX = 500;

    /// <summary>How far a car held at the road's end is pushed towards the middle while it touches something, in box units.</summary>
    public const float EndSlide = 100;

    /// <summary>Seconds a shove from the other car takes the wheel away.</summary>
    public const float OutOfControlSeconds = 0.3f;

    /// <summary>Lives of a skinned red car.</summary>
    public const int SkinLives = 6;

    /// <summary>Directions this short or shorter have none.</summary>
    const float NoLength = 0.00001f;

    public required bool isRed { get; init; }

    /// <summary>The computer drives this car.</summary>
    public bool isAi;

    /// <summary>The car's node: its place in the play box.</summary>
    public Node carRt => Node;

    /// <summary>What tilts: the car's pictures.</summary>
    public required Node lookRt { get; init; }

    /// <summary>The car's stick, in its player's half.</summary>
    public required Joystick? fixedJointMove { get; init; }

    /// <summary>The tilt's rate: the share of the remaining angle turned per second of physics steps.</summary>
    public float rotationSpeed = 20;

    /// <summary>Drive speed: 50 moves the car one world unit a second.</summary>
    public float moveSpeed = 140;

    public ECarState CarState { get; private set; } = ECarState.Run;

    public required Body roleRb2d { get; init; }

    /// <summary>True while a collision contact stays, false when one ends.</summary>
    public bool IsTriggerIn { get; private set; }

    public required IReadOnlyList<Clip> clipList { get; init; }

    public required Sprite carImg { get; init; }

    /// <summary>The wreck the car becomes at its last life.</summary>
    public required Picture dieSpr { get; init; }

    /// <summary>The damage smoke, hidden at first, and the darker smoke of the last life but one.</summary>
    public required Particles partSystem { get; init; }

    public required Gradient hurtMat2 { get; init; }

    public ESkinAllType skinType = ESkinAllType.skin1;

    /// <summary>Strength of the shove from the other car, in world units of force.</summary>
    public float triggerForce = 500;

    Sequence? CControl;

    CarGameMg Game => CarGameMg.Instance ?? throw new InvalidOperationException("No car game is running.");

    bool IsRunning => CarGameMg.Instance is { } g && g.Play.IsGameStart && !g.GameOver;

    protected override void Start()
    {
        CarState = ECarState.Run;
        if (!isRed && Game.IsAi)
            InitAi();
    }

    /// <summary>Dresses the red car in a won skin: more lives; heavy skins shove less and drive slower, light ones faster.</summary>
    public void InitCar(ESkinAllType _type)
    {
        skinType = _type;
        if (!SkinMg.Instance.GetGameSkinMg(CarGame.Name).IsUseSkin)
            return;
        Game.SetRedHp(SkinLives);
        triggerForce = 300;
        if (IsHeavy)
        {
            triggerForce = 100;
            moveSpeed = 100;
        }
        else
            moveSpeed = 280;
    }

    /// <summary>Skins one to three are heavy: they blow traffic off the road.</summary>
    bool IsHeavy => skinType <= ESkinAllType.skin3;

    public void PlaySound(ECarGameSound _name)
    {
        if (!ConfigData.IsSound)
            return;
        string name = _name.ToString();
        if (clipList.FirstOrDefault(c => c.Name == name) is { } clip)
            Scene!.Audio.Play(clip);
    }

    protected override void FixedUpdate()
    {
        if (CarGameMg.Instance is { GameOver: true })
        {
            // Everything of the car stops at the end, shoves included.
            if (roleRb2d.Velocity != Vector2.Zero)
                roleRb2d.Velocity = Vector2.Zero;
            return;
        }
        if (!IsRunning)
            return;
        RoleRotation();
        OnAi();
    }

    protected override void Update()
    {
        if (!IsRunning)
            return;
        OnFallInto();
        OnPointMax();
    }

    /// <summary>The tilt, in degrees, for a travel direction: its angle from the +x direction, clamped.</summary>
    public static float TiltAngle(Vector2 d) => Math.Clamp(MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg, -MaxTilt, MaxTilt);

    /// <summary>One physics step of the tilt towards a travel angle; positive angles turn the car clockwise.</summary>
    void Tilt(float angle) => lookRt.Rotation = Maths.LerpAngle(lookRt.Rotation, -angle, Clock.FixedStep * rotationSpeed);

    static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length <= NoLength ? Vector2.Zero : v / length;
    }

    /// <summary>A person's steering: held, the car drives along the stick; released, it stops dead and straightens.</summary>
    void RoleRotation()
    {
        if (CarState != ECarState.Run || isAi)
            return;
        if (fixedJointMove is { IsDraging: true } stick)
        {
            var d = Unit(stick.Direction);
            Tilt(MathF.Abs(d.X) <= 8 * float.Epsilon ? 0 : TiltAngle(d));
            roleRb2d.Velocity = d * moveSpeed * Clock.FixedStep;
            return;
        }
        if (roleRb2d.Velocity != Vector2.Zero)
            roleRb2d.Velocity = Vector2.Zero;
        if (lookRt.Rotation != 0)
            Tilt(0);
    }

    public void OnCollisionEnter(Contact contact)
    {
        if (CarGameMg.Instance is not { GameOver: false } game)
            return;
        var screen = TransformUtility.WorldPointToScreenPoint(new Vector3(contact.Point, 0));
        var point = TransformUtility.ScreenPointToUILocalPoint(game.gameBoxRt, screen);
        var other = contact.OtherNode;
        if (other.Name.Contains("npc", StringComparison.Ordinal) && other.Get<CarNpcBox>() is { } npc)
            HitTraffic(game, npc, point);
        else if (other.Name.Contains("CarBox", StringComparison.Ordinal))
            HitCar(game, contact, point);
    }

    void HitTraffic(CarGameMg game, CarNpcBox npc, Vector2 point)
    {
        if (isRed)
        {
            if (npc.TriggerIsRed)
                return;
            game.AddTriggerCarAni(point);
            npc.TriggerIsRed = true;
            PlaySound(ECarGameSound.trigger);
            OnCollisionNpc();
            if (SkinMg.Instance.GetGameSkinMg(CarGame.Name).IsUseSkin && IsHeavy)
                npc.OnBoom();
            return;
        }
        if (npc.TriggerIsBlue)
            return;
        npc.TriggerIsBlue = true;
        game.AddTriggerCarAni(point);
        PlaySound(ECarGameSound.trigger);
        OnCollisionNpc();
    }

    /// <summary>The other player car: a burst, a shove away from it and a moment out of control; no life is lost.</summary>
    void HitCar(CarGameMg game, Contact contact, Vector2 point)
    {
        game.AddTriggerAni(point);
        roleRb2d.AddForce(contact.Normal * triggerForce);
        CControl?.Stop();
        CControl = Run(OutOfControl());
        PlaySound(ECarGameSound.trigger);
    }

    System.Collections.IEnumerator OutOfControl()
    {
        CarState = ECarState.OutOfControl;
        yield return Wait.Seconds(OutOfControlSeconds);
        if (CarState != ECarState.Die)
            CarState = ECarState.Run;
    }

    public void OnCollisionStay(Contact contact) => IsTriggerIn = true;

    public void OnCollisionExit(Contact contact) => IsTriggerIn = false;

    /// <summary>A life for a traffic car; smoke at two lives left, black smoke at one, the wreck at none.</summary>
    public void OnCollisionNpc()
    {
        if (Game.GameOver)
            return;
        switch (Game.OnGarde(isRed))
        {
            case 2:
                partSystem.Node.Active = true;
                partSystem.Play();
                break;
            case 1:
                partSystem.ColorOverLife = hurtMat2;
                break;
            case 0:
                carImg.Picture = dieSpr;
                break;
        }
    }

    /// <summary>Past the causeway's edge the car sinks into the water, and its side loses the match.</summary>
    void OnFallInto()
    {
        if (CarState == ECarState.Die || MathF.Abs(carRt.Y) < WaterY)
            return;
        PlaySound(ECarGameSound.fallinto);
        CarState = ECarState.Die;
        partSystem.Node.Active = false;
        float y = carRt.Y > 0 ? SinkY : -SinkY;
        carRt.MoveTo(new Vector2(carRt.X, y), SinkSeconds);
        carRt.ScaleTo(0, SinkSeconds);
        Game.AddRippleAni(new Vector2(carRt.X, y), isRed);
    }

    /// <summary>Holds the car within the road's length; one pressed against the far end slides towards the middle.</summary>
    void OnPointMax()
    {
        if (carRt.X > RoadEndX)
        {
            float y = carRt.Y;
            if (IsTriggerIn)
                y = y > 0 ? y - EndSlide : y + EndSlide;
            carRt.Position = new Vector2(RoadEndX, y);
        }
        else if (carRt.X < -RoadEndX)
            carRt.Position = new Vector2(-RoadEndX, carRt.Y);
    }
}
