using System.Globalization;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// Air hockey: every goal is a point and a round, and the first side to <see cref="winScore"/> wins. The match's first serve
/// goes either way; every later serve goes toward the side that conceded. Against the computer, blue's mallet is
/// <see cref="PadAI"/>'s.
/// </summary>
public sealed class HockeyGameMg : GamePrefabBaseMg
{
    /// <summary>Rink speed is tuned for this many frames a second, whatever the settings say.</summary>
    public const int FrameRate = 60;

    /// <summary>Seconds from a goal to the next serve when no host runs a countdown.</summary>
    public const float NextServeSeconds = 2;

    public required Ball ball { get; init; }
    public required Pad bluePad { get; init; }
    public required Pad redPad { get; init; }

    /// <summary>Blue's touch area, hidden against the computer.</summary>
    public required Node blueToucher { get; init; }

    public required IReadOnlyList<Toucher> touchers { get; init; }

    /// <summary>Points that win the match.</summary>
    public required int winScore { get; init; }

    public PadAI? ai;

    /// <summary>Who scored last: true for red.</summary>
    public bool redWin;

    /// <summary>Serves made in this match.</summary>
    public int count;

    int frameRateBefore;

    public override void InitData()
    {
        ScreenRange.SetUpdateOnRectTransformDimensionsChange();
        frameRateBefore = Scene!.FrameRate;
        Scene.FrameRate = FrameRate;
        count = 0;
        redWin = false;
        bluePad.OnMistakRule += OnBlueMistakRule;
        redPad.OnMistakRule += OnRedMistakRule;
        ball.OnWin += OnWin;
        ball.OnStart += OnBallRun;
        if (IsAi)
        {
            ai = new PadAI(ball, bluePad, (int)Play.gameMode);
            blueToucher.Active = false;
        }
        ball.Initialize();
    }

    public override void InitView() { }

    public override void GameStart()
    {
        if (count == 0)
            ball.ToRamdom();
        else if (redWin)
            ball.ToBlue();
        else
            ball.ToRed();
        count++;
        SetRun(true);
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        bluePad.OnMistakRule -= OnBlueMistakRule;
        redPad.OnMistakRule -= OnRedMistakRule;
        ball.OnWin -= OnWin;
        ball.OnStart -= OnBallRun;
        ai?.Dispose();
        if (Scene != null)
            Scene.FrameRate = frameRateBefore;
    }

    protected override void FixedUpdate() => ai?.Update(Clock.FixedStep);

    void SetRun(bool run)
    {
        foreach (var t in touchers)
            t.Run = run;
    }

    void OnBallRun()
    {
        if (ai != null)
            ai.Run = true;
    }

    /// <summary>A goal: the mallets stop and go home, the scorer gets a point, and the match ends or the next round comes.</summary>
    public void OnWin(bool isRed)
    {
        SetRun(false);
        redPad.GoHome();
        redWin = isRed;
        if (ai != null)
        {
            ai.Run = false;
            ai.Stop();
            bluePad.GoHome();
        }
        if (isRed)
            GardeVal++;
        else
            GardeEnemyVal++;
        UpdateUI();
        if (GardeVal >= winScore || GardeEnemyVal >= winScore)
            GameEnd();
        else if (Host != null)
            Host.RefreshGame();
        else
            Next();
    }

    /// <summary>Both scores as plain numbers.</summary>
    public void UpdateUI()
    {
        GardeText?.Text = GardeVal.ToString(CultureInfo.InvariantCulture);
        GardeEnemyText?.Text = GardeEnemyVal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The next serve without a host's countdown.</summary>
    public void Next() => After(NextServeSeconds, GameStart);

    void OnBlueMistakRule() => OnWin(true);

    void OnRedMistakRule() => OnWin(false);
}
