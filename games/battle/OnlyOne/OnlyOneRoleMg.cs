using System.Numerics;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>A runner of the cannon duel: every shell that reaches it costs a life, and at none it falls.</summary>
public sealed class OnlyOneRoleMg : RunnerMg
{
    /// <summary>Where the runners start, in box units.</summary>
    public static readonly Vector2 RedStart = new(250, -300),
        BlueStart = new(-250, 300);

    /// <summary>A shell nearer than this, in box units, makes the computer dodge.</summary>
    public const float DodgeDistance = 250;

    public EOnlyOneRoleState RoleState => (EOnlyOneRoleState)State;

    public EOnlyOneAiState aiState
    {
        get => (EOnlyOneAiState)AiState;
        set => AiState = (ERunnerAiState)value;
    }

    protected override RunnerGameMg Game => OnlyOneGameMg.Instance ?? throw new InvalidOperationException("No cannon duel is running.");

    public override void Refresh()
    {
        roleBoxRt.Position = isRed ? RedStart : BlueStart;
        base.Refresh();
    }

    protected override (float lookSeconds, float speedGain)? AiStrength(EGameMode mode) =>
        mode switch
        {
            EGameMode.easy => (0.5f, 0.6f),
            EGameMode.normal => (0.2f, 1f),
            EGameMode.hard => (0.05f, 1.2f),
            _ => null,
        };

    /// <summary>Away from the nearest shell: the runner's own direction from the middle, less the shell's flight.</summary>
    protected override Vector2? DodgePath()
    {
        var game = OnlyOneGameMg.Instance!;
        var shell = game.GetBulletDistMin(roleBoxRt.Position);
        if (shell == null || Vector2.Distance(shell.Node.Position, roleBoxRt.Position) >= DodgeDistance)
            return null;
        return Unit(roleBoxRt.Position) - Unit(shell.GetPathV2);
    }

    /// <summary>A shell has reached the runner.</summary>
    public void OnHit()
    {
        var game = OnlyOneGameMg.Instance!;
        game.AddBloodPart(isRed, roleBoxRt.Position);
        ShowHurt();
        if (game.OnGarde(isRed) <= 0)
            OnDie();
    }
}
