using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>
/// The computer's racket: it walks to the point the ball's flight sets, decides once an exchange whether to play it
/// or to stand aside by a miss offset, and aims its strokes sideways by its strength.
/// </summary>
public sealed partial class RacketMg
{
    /// <summary>Chance to play an exchange accurately: easy, normal, hard, hell.</summary>
    public static readonly float[] AiGains = [0.75f, 0.85f, 0.94f, 0.99f];

    /// <summary>Racket speed: easy, normal, hard, hell, in table units a second.</summary>
    public static readonly float[] AiSpeeds = [1000, 1200, 1400, 2000];

    /// <summary>Within this of its target the computer's racket stays, in table units.</summary>
    public const float AiArriveDistance = 20;

    /// <summary>A target this close to the rest point is the rest point, and takes no miss offset, in table units.</summary>
    public const float AiRestDistance = 10;

    /// <summary>The computer's racket stays below this height and within this sideways reach, in table units.</summary>
    public const float AiMaxY = 1200,
        AiMaxX = 600;

    public float aiGain = 0.8f;
    public bool aiHit;
    public Vector2 aiOffV2;
    public bool aiIsIf;
    public float aiSPeed = 950;

    int Strength => Game.Play.IsHellMode ? 3 : Math.Clamp((int)Game.Play.gameMode, 0, 2);

    public void InitAi()
    {
        aiGain = AiGains[Strength];
        aiSPeed = AiSpeeds[Strength];
    }

    /// <summary>Walks toward the point the ball's flight sets, standing aside by the miss offset.</summary>
    public void OnAiMove()
    {
        var game = Game;
        var target = game.AiRacketPoint;
        if (Vector2.Distance(target, PingPongGameMg.InitAiPoint) > AiRestDistance && !game.AiServe)
            target += aiOffV2;
        var p = racketRt.Position;
        var to = target - p;
        float d = to.Length();
        if (d > AiArriveDistance)
            p += to / d * MathF.Min(aiSPeed * Time.DeltaTime, d);
        p.Y = MathF.Min(p.Y, AiMaxY);
        p.X = Math.Clamp(p.X, -AiMaxX, AiMaxX);
        racketRt.Position = p;
    }

    /// <summary>Decides, once an exchange, whether to play it or to miss by an offset.</summary>
    public void OnIfAi()
    {
        if (aiIsIf)
            return;
        aiIsIf = true;
        if (Random.Value() < aiGain)
        {
            aiHit = true;
            aiOffV2 = Vector2.Zero;
        }
        else
        {
            aiHit = false;
            aiOffV2 = new(MissOffset(), MissOffset());
        }
    }

    int MissOffset() => Random.Value() < 0.5f ? Random.Range(-200, -100) : Random.Range(100, 200);

    /// <summary>Clears the computer's decision: after its own stroke and at each serve.</summary>
    public void RefreshAi()
    {
        if (!isAi)
            return;
        aiIsIf = false;
        aiOffV2 = Vector2.Zero;
    }

    /// <summary>The computer's sideways aim for a stroke, by strength.</summary>
    public float AiXBallPoint() =>
        Strength switch
        {
            0 => Random.Range(-100, 100),
            1 => Random.Range(-220, 220),
            2 => Random.Value() < 0.5f ? Random.Range(-200, -100) : Random.Range(100, 200),
            _ => Random.Value() < 0.5f ? Random.Range(-300, -200) : Random.Range(200, 300),
        };
}
