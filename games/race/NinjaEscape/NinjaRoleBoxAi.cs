namespace Halfsies.Games.Race;

/// <summary>The computer's jumps: a flip a moment after each jump sensor, sometimes a random moment instead.</summary>
public sealed partial class NinjaRoleBoxMg
{
    /// <summary>The planned wait, in box units of travel, by strength.</summary>
    public static readonly float[] AiPlannedTravel = [200, 100, 50];

    /// <summary>The chance of a random wait instead, by strength.</summary>
    public static readonly float[] AiRandomChance = [0.3f, 0.15f, 0.05f];

    /// <summary>The random wait's largest travel (from 0, both ends included), by strength.</summary>
    public static readonly int[] AiRandomTravelMax = [399, 199, 99];

    /// <summary>The extra-hard row: planned travel, chance, largest random travel.</summary>
    public const float HellPlannedTravel = 10,
        HellRandomChance = 0.01f;

    public const int HellRandomTravelMax = 49;

    /// <summary>Seconds the computer waits after a sensor at this speed: planned, or now and then random.</summary>
    public float AiDelay(float speed)
    {
        var play = Game.Play;
        int strength = (int)play.gameMode;
        float planned = play.IsHellMode ? HellPlannedTravel : AiPlannedTravel[strength];
        float chance = play.IsHellMode ? HellRandomChance : AiRandomChance[strength];
        int randomMax = play.IsHellMode ? HellRandomTravelMax : AiRandomTravelMax[strength];
        float travel = Random.Value() < chance ? Random.Range(0, randomMax + 1) : planned;
        return travel / speed;
    }

    /// <summary>Replaces any scheduled jump with one after the strength's wait.</summary>
    public void OnAiJump()
    {
        float speed = NinjaScnenMg.Instance?.cutMoveSpeed ?? 460;
        CJumpRun?.Stop();
        CJumpRun = After(
            AiDelay(speed),
            () =>
            {
                if (Game.Play.IsGameStart)
                    Jump();
            }
        );
    }
}
