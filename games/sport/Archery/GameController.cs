using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// The archery match in maps: each map lays targets and gives both archers three arrows; every target knocked down is a point
/// for the arrow's side. A map is over a second after its last target falls or after both quivers are spent and their arrows
/// gone; then the next map comes, unless a side has <see cref="WinScore"/> or more, which ends the match.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The score that ends the match when a map is over.</summary>
    public const int WinScore = 60;

    /// <summary>Milliseconds between a map's end and the next.</summary>
    public const int NextMapMs = 1000;

    public required ShootTarget shootTarget { get; init; }
    public required Shooter redShooter { get; init; }
    public required Shooter blueShooter { get; init; }

    public bool redArrowExhaust { get; private set; }
    public bool blueArrowExhaust { get; private set; }
    public int redScore { get; private set; }
    public int blueScore { get; private set; }

    /// <summary>The next map has already been scheduled.</summary>
    public bool OnEndTime { get; private set; }

    public event Action<int>? OnRedScoreChanged;
    public event Action<int>? OnBlueScoreChanged;
    public event Action? OnGameEnd;

    public void Initialize(bool blueIsAI, int aiLevel)
    {
        blueScore = 0;
        redScore = 0;
        shootTarget.OnAddScore += OnShootABody;
        shootTarget.OnCurrLevelEnd += OnCurrMapEnd;
        redShooter.OnArrowExhaust += OnArrowExhaust;
        blueShooter.OnArrowExhaust += OnArrowExhaust;
        redShooter.Initialize(false, 0, shootTarget);
        blueShooter.Initialize(blueIsAI, aiLevel, shootTarget);
    }

    protected override void OnDestroy()
    {
        shootTarget.OnAddScore -= OnShootABody;
        shootTarget.OnCurrLevelEnd -= OnCurrMapEnd;
        redShooter.OnArrowExhaust -= OnArrowExhaust;
        blueShooter.OnArrowExhaust -= OnArrowExhaust;
    }

    /// <summary>Lays the next map, or ends the match when a side has reached the winning score.</summary>
    public void NextLevelGame()
    {
        if (blueScore < WinScore && redScore < WinScore)
        {
            OnEndTime = false;
            redArrowExhaust = false;
            blueArrowExhaust = false;
            redShooter.ResetState();
            blueShooter.ResetState();
            shootTarget.LoadMap();
            redShooter.StartGame();
            blueShooter.StartGame();
        }
        else
            OnGameEnd?.Invoke();
    }

    public void StartGame() => NextLevelGame();

    /// <summary>One target down: a point for the arrow's side.</summary>
    public void OnShootABody(bool isRed)
    {
        if (isRed)
            OnRedScoreChanged?.Invoke(++redScore);
        else
            OnBlueScoreChanged?.Invoke(++blueScore);
    }

    public void OnArrowExhaust(bool isRed)
    {
        if (isRed)
            redArrowExhaust = true;
        else
            blueArrowExhaust = true;
        if (redArrowExhaust && blueArrowExhaust)
            ScheduleNext();
    }

    public void OnCurrMapEnd() => ScheduleNext();

    void ScheduleNext()
    {
        if (OnEndTime)
            return;
        OnEndTime = true;
        After(NextMapMs / 1000f, NextLevelGame);
    }
}
