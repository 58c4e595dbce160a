using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>
/// Table tennis from above: a struck ball lands in the other half, bounces and must be returned before it flies past.
/// Serves change every two points; the first to 7 points wins. Positions are in the table's box, red's half below the net.
/// </summary>
public sealed class PingPongGameMg : GamePrefabBaseMg
{
    /// <summary>Points past which a lead wins the match.</summary>
    public const int WinAbove = 6;

    /// <summary>Seconds from the serve set-up until the computer walks to serve.</summary>
    public const float AiServeDelaySeconds = 1;

    /// <summary>The running game's manager; the ball and the rackets reach it here.</summary>
    public static PingPongGameMg? Instance { get; private set; }

    public required RacketMg mRacketMgRed { get; init; }
    public required RacketMg mRacketMgBlue { get; init; }
    public required PingPongBallMg mPingPongBallMg { get; init; }

    /// <summary>How far from the net a stroke lands, in table units.</summary>
    public float ballFallY = 200;

    /// <summary>Red serves the current point.</summary>
    public bool RedHit { get; private set; }

    /// <summary>Where the computer's racket is heading.</summary>
    public Vector2 AiRacketPoint { get; set; } = InitAiPoint;

    /// <summary>The computer is serving: its racket goes to the ball itself, without its miss offset.</summary>
    public bool AiServe { get; set; }

    public static Vector2 BallTable => new(740, 1280);

    /// <summary>The computer racket's rest point.</summary>
    public static Vector2 InitAiPoint => new(0, 800);

    public void InitAiRacketPoint() => AiRacketPoint = InitAiPoint;

    public override void InitData() => Instance = this;

    public override void InitView() { }

    public override void GameStart()
    {
        InitAiRacketPoint();
        mPingPongBallMg.Init();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Prepares a serve; when blue serves the computer walks to the ball a second later.</summary>
    public void RefreshGame(bool redHit)
    {
        RedHit = redHit;
        if (!redHit)
            Run(AiServeLater());
        mRacketMgBlue.RefreshAi();
    }

    IEnumerator AiServeLater()
    {
        yield return Wait.Seconds(AiServeDelaySeconds);
        AiRacketPoint = mPingPongBallMg.boxRt.Position;
        AiServe = true;
    }

    /// <summary>A point to the winner of the exchange; a lead past six points ends the match.</summary>
    public void OnGarde(bool isRedWin)
    {
        OnGardeBase(isRedWin);
        if (GardeVal != GardeEnemyVal && (GardeVal > WinAbove || GardeEnemyVal > WinAbove))
            GameEnd();
    }

    /// <summary>Every frame, in play or not: a touch below the middle of the screen steers red, any other blue's racket of a person.</summary>
    protected override void Update()
    {
        var fingers = Scene!.Input.Fingers;
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (!f.IsDown)
                continue;
            if (f.Position.Y < (int)(Scene.CanvasHeight / 2))
                mRacketMgRed.SetPoint(f.Position);
            else if (!mRacketMgBlue.isRed && !mRacketMgBlue.isAi)
                mRacketMgBlue.SetPoint(f.Position);
        }
    }
}
