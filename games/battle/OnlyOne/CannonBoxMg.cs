using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A cannon of the courtyard: it sways to and fro about the angle it was set at and fires a shell whenever its shot timer
/// runs out; the timer runs out sooner and more unevenly as the match goes on.
/// </summary>
public sealed class CannonBoxMg : Component
{
    /// <summary>The recoil: how far the barrel kicks back, in box units, and the seconds of each half of the kick.</summary>
    public const float RecoilDistance = 18,
        RecoilSeconds = 0.12f;

    /// <summary>The cannon; its rotation aims it.</summary>
    public Node boxRt => Node;

    /// <summary>The barrel, which kicks back at each shot.</summary>
    public required Node barrelRt { get; init; }

    /// <summary>The muzzle, where shells leave.</summary>
    public required Node shootRt { get; init; }

    /// <summary>The flash at the muzzle.</summary>
    public required Particles flash { get; init; }

    /// <summary>The rotation the cannon started with, in [-180, 180].</summary>
    public float oldDeg;

    /// <summary>Sway to either side of <see cref="oldDeg"/>, in degrees.</summary>
    public float changeAngle = 30;

    /// <summary>The shot timer and its limit, in seconds.</summary>
    public float shootTime,
        shootTimeMax = 2;

    /// <summary>Sway speed in degrees a second; its sign is the sway's direction.</summary>
    public float rotationSpeed = 30;

    static OnlyOneGameMg? Game => OnlyOneGameMg.Instance;

    protected override void Start()
    {
        oldDeg = boxRt.Rotation;
        MathUtil.Instance.NormalizeEuler(ref oldDeg);
        LogUtil.Log("角度oldDeg:" + oldDeg);
        shootTime = Scene!.Random.Range(0f, shootTimeMax);
    }

    protected override void Update()
    {
        if (Game is not { } game || !game.Play.IsGameStart)
            return;
        OnShoot(game);
        OnRotation();
    }

    /// <summary>The latest start of the next shot timer, in seconds, by the time played.</summary>
    public static float NextShotSpread(float playerGameTime) =>
        playerGameTime switch
        {
            <= 20 => 0,
            <= 40 => 0.5f,
            <= 60 => 1,
            _ => 2,
        };

    void OnShoot(OnlyOneGameMg game)
    {
        shootTime += Time.DeltaTime;
        if (shootTime <= shootTimeMax)
            return;
        shootTime = Scene!.Random.Range(0f, NextShotSpread(game.PlayerGameTime));
        Shoot(game);
    }

    /// <summary>Fires one shell from the muzzle along the barrel.</summary>
    public void Shoot(OnlyOneGameMg game)
    {
        var point = TransformUtility.UGUIRectToRect(new Vector3(shootRt.WorldPosition, 0), game.gameBoxRt);
        game.AddBullet(point, Maths.Direction(boxRt.Rotation + 90));
        barrelRt.KillTweens();
        barrelRt.Position = Vector2.Zero;
        barrelRt.MoveTo(new(0, -RecoilDistance), RecoilSeconds).Then(() => barrelRt.MoveTo(Vector2.Zero, RecoilSeconds * 2));
        flash.Play();
    }

    void OnRotation()
    {
        boxRt.Rotation += Time.DeltaTime * rotationSpeed;
        float deg = boxRt.Rotation;
        MathUtil.Instance.NormalizeEuler(ref deg);
        if (deg > oldDeg + changeAngle)
            rotationSpeed = -MathF.Abs(rotationSpeed);
        else if (deg < oldDeg - changeAngle)
            rotationSpeed = MathF.Abs(rotationSpeed);
    }
}
