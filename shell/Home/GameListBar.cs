using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The list's scroll memory and handle: the list comes back where the player left it, and the handle slides away a few
/// seconds after the finger leaves.
/// </summary>
public sealed class GameListBar : Component
{
    /// <summary>Seconds before the handle slides away, how far, and by how much a frame.</summary>
    public const float SlideAfterSeconds = 3,
        SlideTo = 50,
        SlideStep = 2;

    public required ScrollView scrollRect { get; init; }
    public required Node barRt { get; init; }
    public required GameListMg mGameListMg { get; init; }
    public required UIMg Ui { get; init; }

    public bool isRecordsPoint = true;
    public bool isDown;
    public bool isStartGetPos;
    public Sequence? CMoveBar;

    float barRestX;

    protected override void Awake() => barRestX = barRt.Position.X;

    protected override void Start() => mGameListMg.loadCallback += GameLoadEnd;

    protected override void OnDestroy() => mGameListMg.loadCallback -= GameLoadEnd;

    public void GameLoadEnd() => Run(Restore());

    IEnumerator Restore()
    {
        yield return null;
        scrollRect.VerticalNormalizedPosition = Ui.verticalNormalizedPosition;
        yield return Wait.Seconds(0.1f);
        isStartGetPos = true;
    }

    /// <summary>A finger came onto the list: the handle is back at once.</summary>
    public void OnPointerEnter()
    {
        barRt.Position = barRt.Position with { X = barRestX };
        isDown = true;
    }

    /// <summary>The finger left: the handle slides away after a while.</summary>
    public void OnPointerExit()
    {
        isDown = false;
        CMoveBar?.Stop();
        CMoveBar = Run(SlideAway());
    }

    IEnumerator SlideAway()
    {
        yield return Wait.Seconds(SlideAfterSeconds);
        while (!isDown && barRt.Position.X - barRestX < SlideTo)
        {
            barRt.Position = barRt.Position with { X = barRt.Position.X + SlideStep };
            yield return null;
        }
    }

    protected override void Update()
    {
        // The tiles take the presses, so the list watches its fingers itself.
        bool touching = false;
        foreach (var f in Scene!.Input.Fingers)
            if (f.IsDown && Node.Contains(f.WorldPosition))
                touching = true;
        if (touching && !isDown)
            OnPointerEnter();
        else if (!touching && isDown)
            OnPointerExit();
        if (isDown && isStartGetPos && isRecordsPoint)
            Ui.verticalNormalizedPosition = scrollRect.VerticalNormalizedPosition;
        // The handle shows how far down the list is.
        float t = scrollRect.VerticalNormalizedPosition;
        var track = Node.Size.Y - barRt.Size.Y - 40;
        barRt.Position = barRt.Position with { Y = (t - 0.5f) * track };
    }
}
