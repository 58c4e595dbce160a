using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// The computer's shepherd: after a wait that its strength sets, it runs for the nearest free animal and carries sheep to
/// its own pen and bombs to red's. It steers by turning its heading toward the target and running along it.
/// </summary>
public sealed partial class RoleMg
{
    /// <summary>Seconds the computer waits at the start and after each delivery: easy, normal, hard.</summary>
    public const float AiWaitEasy = 1.5f,
        AiWaitNormal = 1,
        AiWaitHard = 0.5f;

    /// <summary>Where the computer drops what it carries: its own pen for sheep, red's for bombs, in box units.</summary>
    public static readonly Vector2 BluePenTarget = new(312, 524),
        RedPenTarget = new(-337, -500);

    public void onAI()
    {
        aiBeStayTime += Clock.FixedStep;
        if (aiStayTimeMax > aiBeStayTime)
        {
            Rd2.Velocity = Vector2.Zero;
            playAni(ECatchAnimalsAniName.Idle);
            return;
        }
        Vector2 target;
        if (IsCarrying)
        {
            playAni(ECatchAnimalsAniName.Catch);
            target = RoleState == ECatchAnimalsRoleState.CatchBoom ? RedPenTarget : BluePenTarget;
        }
        else
        {
            playAni(ECatchAnimalsAniName.Run);
            if (GetDistMinGo() is not { } nearest)
            {
                RoleState = ECatchAnimalsRoleState.Idle;
                playAni(ECatchAnimalsAniName.Idle);
                return;
            }
            target = nearest.Go.Position;
        }
        var here = RoleRt.Position;
        float b = Maths.Angle(target - here);
        float r = RoleAngle;
        if (MathF.Abs(b - r) >= 180)
            b += b >= r ? -360 : 360;
        RoleAngle = r + (b - r) * Math.Clamp(Clock.FixedStep * RotationSpeed, 0, 1);
        Rd2.Velocity = Maths.Direction(RoleAngle) * MoveSpeed * Clock.FixedStep;
        LeaveFootPrint();
    }

    /// <summary>The nearest animal that can be taken; bombs only once red has points to lose.</summary>
    public IAnimalsType? GetDistMinGo()
    {
        var game = Game;
        var here = RoleRt.Position;
        IAnimalsType? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var a in game.AnimalList)
        {
            var m = a.mAnimal;
            if (!a.Go.Active || m.AnimalState is not (EAnimalState.Idl or EAnimalState.Run))
                continue;
            if (!m.IsSheep && game.GardeVal <= 0)
                continue;
            float d = Vector2.Distance(a.Go.Position, here);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = a;
            }
        }
        return best;
    }
}
