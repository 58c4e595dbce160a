using Halfsies.Engine;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// The computer's trigger finger: it fires when its prediction puts one of its stars within <see cref="distance"/> of the
/// cork's line when the cork gets there, and now and then blindly, by strength.
/// </summary>
public sealed class ShootAI(Player bluePlayer, IReadOnlyList<ShootTarget> shootTargets, int aiLevel, Rng random)
{
    /// <summary>How near the line a star must be at the cork's arrival, in world units.</summary>
    public const float distance = 0.2f;

    /// <summary>The chance of a blind shot at each check, by strength: easy, normal, hard.</summary>
    public static readonly float[] shootRange = [0.3f, 0.2f, 0.05f];

    public Player BluePlayer => bluePlayer;
    public IReadOnlyList<ShootTarget> mShootTargets => shootTargets;
    public int AILevel => aiLevel;

    public bool NeedShoot()
    {
        if (random.Value() <= shootRange[Math.Clamp(aiLevel, 0, 2)])
            return true;
        foreach (var target in shootTargets)
        {
            float y = target.Node.WorldPosition.Y;
            float px = bluePlayer.PosX(y);
            float t = bluePlayer.ArriveTime(px, y);
            if (MathF.Abs(px - target.PosXCalculate(t + target.CurrMoveTime)) < distance)
                return true;
        }
        return false;
    }
}
