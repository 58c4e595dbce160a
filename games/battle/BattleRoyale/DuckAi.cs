using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The computer's duck: as the killer it hunts a target, as the civilian it flees the killer when near.</summary>
public sealed partial class DuckBoxMg
{
    /// <summary>The computer's seconds between decisions and, as the killer, its chance of going for red: easy, normal, hard.</summary>
    public static readonly (float seconds, float chaseRed)[] AiStrengths = [(2, 0.2f), (1, 0.4f), (0.5f, 0.7f)];

    /// <summary>Blue against a partnerless red is the computer's, in either role.</summary>
    public void InitAi()
    {
        var game = Game;
        if (isRed || RoleType == EDuckType.npc || !game.IsAi)
            return;
        isAi = true;
        aiIsKiller = RoleType == EDuckType.killer;
        (aiIfTimeMax, aiSelRedGain) = game.ByStrength(AiStrengths[0], AiStrengths[1], AiStrengths[2]);
        if (aiIsKiller)
            RefreshAiTraget();
        else
            mKillerMg = game.mDuckBoxRedMg;
    }

    /// <summary>The killer's next target: red by its strength's chance, else a random bystander still swimming, else red.</summary>
    public void RefreshAiTraget()
    {
        var game = Game;
        var rng = Scene!.Random;
        if (rng.Value() < aiSelRedGain)
        {
            mAiTragetMg = game.mDuckBoxRedMg;
            return;
        }
        var free = game.mDuckMgNpcList.Where(d => !d.Node.IsDestroyed && d.Node.Active).ToList();
        mAiTragetMg = free.Count > 0 ? Framework.ListUtils.Instance.RandomSortList(free, rng)[0] : game.mDuckBoxRedMg;
    }

    /// <summary>Decides on the computer's clock, then swims its way every step.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        aiIfTime += Clock.FixedStep;
        if (aiIfTime > aiIfTimeMax)
        {
            aiIfTime = 0;
            if (aiIsKiller)
            {
                var rng = Scene!.Random;
                aiTratetPath =
                    mAiTragetMg != null
                        ? mAiTragetMg.roleBoxRt.Position - roleBoxRt.Position
                        : new Vector2(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            }
            else
                aiTratetPath = FleeOrWander(mKillerMg);
        }
        SwimAlong(aiTratetPath);
    }
}
