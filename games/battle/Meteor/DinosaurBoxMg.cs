using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// A dinosaur of the meteor shower: standing in a live blast costs it a life, then it cannot be hurt for a second; at no
/// lives it falls.
/// </summary>
public sealed class DinosaurBoxMg : RunnerMg, ITriggerStayHandler
{
    /// <summary>Seconds after a hurt, and after the start, in which the dinosaur cannot be hurt.</summary>
    public const float HurtSeconds = 1;

    /// <summary>A meteor nearer than this, in box units, makes the computer run.</summary>
    public const float DodgeDistance = 500;

    /// <summary>The dinosaur's own clip when it is hurt.</summary>
    public required Clip? hurtClip { get; init; }

    /// <summary>Seconds left in which the dinosaur cannot be hurt.</summary>
    public float hurtTime = HurtSeconds;

    public EDinosaurRoleState RoleState => (EDinosaurRoleState)State;

    public EDinosaurAiState aiState
    {
        get => (EDinosaurAiState)AiState;
        set => AiState = (ERunnerAiState)value;
    }

    protected override RunnerGameMg Game => MeteorGameMg.Instance ?? throw new InvalidOperationException("No meteor shower is running.");

    protected override (float lookSeconds, float speedGain)? AiStrength(EGameMode mode) =>
        mode switch
        {
            EGameMode.easy => (0.5f, 0.6f),
            EGameMode.normal => (0.2f, 0.8f),
            EGameMode.hard => (0.05f, 1.2f),
            _ => null,
        };

    /// <summary>Away from the nearest meteor, live or not: the dinosaur's direction from the middle less the meteor's.</summary>
    protected override Vector2? DodgePath()
    {
        var meteor = MeteorGameMg.Instance!.GetBulletDistMin(roleBoxRt.Position);
        if (meteor == null || Vector2.Distance(meteor.Node.Position, roleBoxRt.Position) >= DodgeDistance)
            return null;
        return Unit(roleBoxRt.Position) - Unit(meteor.Node.Position);
    }

    protected override void Update()
    {
        base.Update();
        hurtTime = MathF.Max(0, hurtTime - Time.DeltaTime);
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Name.Contains("boom", StringComparison.Ordinal) && other.Node.Get<MeteorBoomMg>() is { IsBoom: true })
            OnHit();
    }

    /// <summary>Caught in a live blast: a life off, unless hurt less than a second ago.</summary>
    public void OnHit()
    {
        if (hurtTime > 0)
            return;
        PlaySound();
        hurtTime = HurtSeconds;
        var game = MeteorGameMg.Instance!;
        game.AddBloodPart(isRed, roleBoxRt.Position);
        ShowHurt();
        if (game.OnGarde(isRed) <= 0)
            OnDie();
    }

    public void PlaySound()
    {
        if (ConfigData.IsSound && hurtClip != null)
            Scene!.Audio.Play(hurtClip);
    }
}
