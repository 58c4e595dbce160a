using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The list's scroll memory and its handle: the position is kept while a finger is on the list, and the handle slides away after it leaves.</summary>
public sealed class GameListBar : Component
{
    /// <summary>Seconds after the finger leaves before the handle slides away.</summary>
    public const float HandleRestSeconds = 3;

    /// <summary>Canvas units the handle moves a frame as it slides.</summary>
    public const float HandleStep = 2;

    /// <summary>Where the handle stops, out of sight.</summary>
    public const float HandleAway = 50;

    /// <summary>Seconds after restoring before recording starts.</summary>
    public const float SettleSeconds = 0.1f;

    public required ScrollView scrollRect { get; init; }
    public required Node barRt { get; init; }
    public required GameListMg mGameListMg { get; init; }
    public required Func<UIMg?> Ui { get; init; }

    public bool isRecordsPoint = true;
    public bool isDown;
    public bool isStartGetPos;
    public Sequence? CMoveBar;

    protected override void Start() => mGameListMg.loadCallback += GameLoadEnd;

    public void GameLoadEnd() => Run(Restore());

    IEnumerator Restore()
    {
        yield return null;
        if (Ui() is { } ui)
            scrollRect.VerticalNormalizedPosition = ui.verticalNormalizedPosition;
        yield return Wait.Seconds(SettleSeconds);
        isStartGetPos = true;
    }

    protected override void Update()
    {
        bool inside = Scene!.Input.Fingers.Any(f => f.IsDown && Node.Contains(f.WorldPosition));
        if (inside && !isDown)
            OnEnter();
        else if (!inside && isDown)
            OnExit();
        if (isDown && isStartGetPos && isRecordsPoint && Ui() is { } ui)
            ui.verticalNormalizedPosition = scrollRect.VerticalNormalizedPosition;
    }

    void OnEnter()
    {
        barRt.Position = new(0, 0);
        isDown = true;
    }

    void OnExit()
    {
        isDown = false;
        CMoveBar?.Stop();
        CMoveBar = Run(SlideAway());
    }

    IEnumerator SlideAway()
    {
        yield return Wait.Seconds(HandleRestSeconds);
        while (!isDown && barRt.Position.X < HandleAway)
        {
            barRt.Position += new System.Numerics.Vector2(HandleStep, 0);
            yield return null;
        }
    }
}
