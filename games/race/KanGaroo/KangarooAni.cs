using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// Plays a kangaroo's animator states as its leap goes: idle, crouch, vault, land and tumble, each named by its prefix and
/// the kangaroo's tag ("red1", "blue2", …). Dust flies from its feet when it lands.
/// </summary>
public sealed class KangarooAni : Component
{
    public const string Idle = "kangaroo_idle_",
        Crouch = "kangaroo_jump_",
        Vault = "kangaroo_stride_over_",
        Land = "kangaroo_ecptoma_",
        Fall = "kangaroo_die_";

    public required Animator animator { get; init; }
    public string playerTag { get; init; } = "red1";
    public required KangarooJump kangarooJump { get; init; }

    /// <summary>The dust thrown at a landing; decoration only.</summary>
    public Particles? dust { get; init; }

    /// <summary>The last state played.</summary>
    public string? Playing { get; private set; }

    /// <summary>Where the kangaroo was last frame; kept for looks, the rules never read it.</summary>
    public Vector2 lastPos;

    protected override void Awake()
    {
        kangarooJump.onJumpAction += OnCrouch;
        kangarooJump.onDownAction += OnVault;
        kangarooJump.onEndAction += OnLand;
        kangarooJump.onNormalAction += OnIdle;
        kangarooJump.onDieAction += OnFall;
        kangarooJump.onGround += OnGround;
        Play(Idle);
    }

    protected override void OnDestroy()
    {
        kangarooJump.onJumpAction -= OnCrouch;
        kangarooJump.onDownAction -= OnVault;
        kangarooJump.onEndAction -= OnLand;
        kangarooJump.onNormalAction -= OnIdle;
        kangarooJump.onDieAction -= OnFall;
        kangarooJump.onGround -= OnGround;
    }

    protected override void Update() => lastPos = Node.Position;

    void OnCrouch() => Play(Crouch);

    void OnVault() => Play(Vault);

    void OnLand() => Play(Land);

    void OnIdle() => Play(Idle);

    void OnFall() => Play(Fall);

    /// <summary>Touching down settles the kangaroo back into its idle stance.</summary>
    void OnGround(int _)
    {
        if (kangarooJump.DownTime > 1)
            dust?.Emit(dust.Burst);
        if (Playing == Land && kangarooJump.SetState)
            Play(Idle);
    }

    public void Play(string prefix)
    {
        Playing = prefix;
        animator.Play(prefix + playerTag);
    }
}
