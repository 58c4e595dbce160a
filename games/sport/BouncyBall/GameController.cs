using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>The rules of the match: serves, misses and, against the computer, blue's predictor.</summary>
public sealed class GameController : Component
{
    /// <summary>The walls stand at this share of the view's half-width; the predictor's reach is measured from it.</summary>
    public const float WallShare = 0.64f;

    public required Ball ball { get; init; }
    public required UFO blueUFO { get; init; }

    public UFOAI? ufoAI { get; private set; }

    /// <summary>A ball got past a saucer: true when red missed.</summary>
    public event Action<bool>? PlayerMiss;

    public void Initialize(bool blueIsAI, int aiLevel)
    {
        if (!blueIsAI)
            return;
        blueUFO.IsAI = true;
        blueUFO.RemoveListener();
        ufoAI = new UFOAI(ball, blueUFO, aiLevel, WallShare * Scene.WorldHalfWidth * Scene.UnitsPerWorld, Random);
    }

    public void StartGame()
    {
        ball.Initialize();
        Sounds.PlayStart();
    }

    public void Next() => ball.Initialize();

    public void RedMiss()
    {
        PlayerMiss?.Invoke(true);
        Sounds.PlayScore();
    }

    public void BlueMiss()
    {
        PlayerMiss?.Invoke(false);
        Sounds.PlayScore();
    }

    protected override void OnDestroy() => ufoAI?.Detach();
}
