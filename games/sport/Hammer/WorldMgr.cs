using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>
/// The striker world's controller, on the world's root, which is also the <see cref="Target"/> that turns to face the
/// striker and zooms in on a rise above 90. It takes a strike from the button or the computer, scores the needle's
/// reading and reports the strike's end once the puck has risen.
/// </summary>
public sealed class WorldMgr : Component
{
    /// <summary>A strike from this score on cheers the striker's mascot; below the lower one it sulks.</summary>
    public const int CheerFrom = 90,
        SulkBelow = 40;

    /// <summary>Seconds a striker's mascot shows its mood.</summary>
    public const float MoodSeconds = 1.6f;

    /// <summary>The strike's burst on the pad: world units wide, and seconds to grow.</summary>
    public const float BurstSize = 1.4f,
        BurstSeconds = 0.3f;

    /// <summary>The bell's swing at a full score, in degrees and seconds.</summary>
    public const float BellSwing = 18,
        BellSeconds = 0.8f;

    public float scale = 1;

    public required Mascot RedPoint { get; init; }
    public required Mascot BluePoint { get; init; }
    public required GameProcess gameProcess { get; init; }
    public required Needle Needle { get; init; }
    public required Hammer hammer { get; init; }

    /// <summary>The content that turns and zooms: this world's root.</summary>
    public Node Target => Node;

    /// <summary>Where the pad's burst and the bell's confetti appear.</summary>
    public required Node Pad { get; init; }
    public required Node Bell { get; init; }

    /// <summary>Under the bell at canvas scale, for the confetti of a full score.</summary>
    public required Node Cheer { get; init; }

    /// <summary>The zoom of a rise above 90: scale, and position on red's turns (blue's is its opposite).</summary>
    public required Vector2 MaxScale { get; init; }
    public required Vector2 MaxPosition { get; init; }

    public int CurrScore { get; private set; }
    public bool IsRed { get; private set; }
    public bool isReady { get; private set; }

    public TweenSequence? scaleToMaxTweener { get; private set; }
    public TweenSequence? scaleResetTweener { get; private set; }

    public AIPlayer? aiPlayer { get; private set; }

    /// <summary>A strike has finished: its side and its score.</summary>
    public event Action<bool, int>? OnTrunEnd;

    public void Initialize(bool isRed, bool blueIsAI, int aiLevel)
    {
        if (blueIsAI)
        {
            var scene = Scene!;
            aiPlayer = new AIPlayer(aiLevel, Needle, scene.Random, () => scene.Clock.Time);
            aiPlayer.OnClick += Stop;
        }
        CurrScore = 0;
        hammer.Initialize();
        SetPoint(isRed);
        IsRed = isRed;
        Node.Scale = new Vector2(scale, scale);
        Node.Position = Vector2.Zero;
        SetTarget(isRed);
        gameProcess.Initialize();
        gameProcess.OnScaleUp += OnScaleUp;
        gameProcess.OnProcEnd += OnProcEnd;
        Needle.Initialize();
        Needle.Run();
    }

    protected override void OnDestroy()
    {
        aiPlayer?.Dispose();
        gameProcess.OnScaleUp -= OnScaleUp;
        gameProcess.OnProcEnd -= OnProcEnd;
    }

    public void SetPoint(bool isRed)
    {
        RedPoint.Node.Active = isRed;
        BluePoint.Node.Active = !isRed;
    }

    public void SetTarget(bool isRed)
    {
        Target.Scale = Vector2.One;
        Node.Rotation = isRed ? 0 : 180;
        Node.Position = Vector2.Zero;
    }

    /// <summary>A turn's countdown has ended: strikes count from now.</summary>
    public void StartGame()
    {
        isReady = true;
        scaleToMaxTweener = null;
        scaleResetTweener = null;
        if (!IsRed && aiPlayer != null)
            aiPlayer.Execute();
    }

    /// <summary>A strike, when one is awaited: the needle freezes and its reading sends the puck up.</summary>
    public void Stop()
    {
        if (!isReady)
            return;
        Sounds.PlayOn();
        isReady = false;
        Needle.Stop();
        hammer.Show(IsRed ? Side.Red : Side.Blue);
        Kit.Burst(Pad, Vector2.Zero, BurstSize, BurstSeconds);
        Pad.PunchScale(new Vector2(0.25f, -0.2f), 0.3f, vibrato: 4);
        CurrScore = Needle.ScoreOf(Needle.Proc);
        gameProcess.SetTarget(CurrScore);
    }

    void OnScaleUp(float seconds)
    {
        var to = IsRed ? MaxPosition : -MaxPosition;
        scaleToMaxTweener = Tween.Sequence(this).Append(Target.MoveTo(to, seconds)).Join(Target.ScaleTo(MaxScale, seconds));
    }

    void OnProcEnd()
    {
        var striker = IsRed ? RedPoint : BluePoint;
        if (CurrScore >= CheerFrom)
            striker.React(Mood.Cheer, MoodSeconds);
        else if (CurrScore < SulkBelow)
            striker.React(Mood.Sad, MoodSeconds);
        if (CurrScore >= GameProcess.MaxScore)
        {
            Bell.PunchRotation(BellSwing, BellSeconds, vibrato: 6);
            Kit.Confetti(Cheer, Vector2.Zero);
        }
        OnTrunEnd?.Invoke(IsRed, CurrScore);
    }

    /// <summary>Prepares the next strike over <paramref name="seconds"/>: the needle swings, the puck slides home, the zoom undoes.</summary>
    public void ScaleReset(float seconds)
    {
        Needle.Run();
        gameProcess.SetBack(seconds);
        scaleResetTweener = Tween.Sequence(this).Append(Target.MoveTo(Vector2.Zero, seconds)).Join(Target.ScaleTo(Vector2.One, seconds));
        hammer.ResetHammer();
    }

    /// <summary>Shows the next striker's marker and, when the side changes, turns the world to face it.</summary>
    public void SetNextTurn(bool isRed, float seconds)
    {
        SetPoint(isRed);
        if (IsRed == isRed)
            return;
        IsRed = isRed;
        scaleResetTweener ??= Tween.Sequence(this);
        scaleResetTweener.Join(Target.TurnTo(isRed ? 0 : 180, seconds));
    }
}
