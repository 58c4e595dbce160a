using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The ribbon that says whose turn it is: it swings in from the side's edge, holds, and swings out across the other edge.
/// It stays hidden between showings.
/// </summary>
public sealed class TurnBanner : Component
{
    /// <summary>Seconds to swing in and out.</summary>
    public const float SwingSeconds = 0.35f;

    /// <summary>How far off-centre it starts and ends, in canvas units: past the screen's edge.</summary>
    const float Offstage = 1200;

    Sequence? showing;

    public required Sprite Ribbon { get; init; }
    public required Label Caption { get; init; }

    /// <summary>True from <see cref="Show"/> until the ribbon has left.</summary>
    public bool IsShowing => showing is { IsRunning: true };

    protected override void Awake() => Node.Alpha = 0;

    /// <summary>Shows the ribbon in the side's colour with a text, for some seconds between its swings.</summary>
    public void Show(Side side, string text, float seconds = 1)
    {
        showing?.Stop();
        Node.KillTweens();
        Ribbon.Picture = KitArt.Banner(side);
        Caption.Text = text;
        float from = side == Side.Red ? -Offstage : Offstage;
        showing = Run(Swing(from, seconds));
    }

    System.Collections.IEnumerator Swing(float from, float seconds)
    {
        Node.X = from;
        Node.Alpha = 1;
        Node.Rotation = from < 0 ? 8 : -8;
        Node.MoveTo(new(0, Node.Y), SwingSeconds).WithEase(Ease.OutBack);
        Node.TurnTo(0, SwingSeconds).WithEase(Ease.OutBack);
        yield return Wait.Seconds(SwingSeconds + seconds);
        Node.MoveTo(new(-from, Node.Y), SwingSeconds).WithEase(Ease.InBack);
        yield return Wait.Seconds(SwingSeconds);
        Node.Alpha = 0;
    }
}
