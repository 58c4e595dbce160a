using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The ribbon that says whose turn it is: it swings in across the middle in the side's colour, holds, and slides away.
/// Blue's reads upright for blue when <see cref="Facing"/> is set, for games played across a table.
/// </summary>
public sealed class TurnBanner : Component
{
    /// <summary>Seconds to swing in and to slide out.</summary>
    public const float InSeconds = 0.3f,
        OutSeconds = 0.25f;

    /// <summary>Seconds the banner holds still by default.</summary>
    public const float HoldSeconds = 1;

    /// <summary>How far off-screen the banner waits, in canvas units.</summary>
    public const float Offstage = 1100;

    public required Sprite Ribbon { get; init; }
    public required Label Caption { get; init; }

    /// <summary>Turns blue's banner to face blue.</summary>
    public bool Facing { get; set; }

    /// <summary>True from <see cref="Show"/> until the banner has left.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Swings the banner in with a text in the side's colour, holds it, and slides it out; then runs <paramref name="done"/>.</summary>
    public void Show(Side side, string text, float hold = HoldSeconds, Action? done = null)
    {
        Node.Active = true;
        Node.KillTweens();
        IsShowing = true;
        Ribbon.Picture = KitArt.Banner.For(side);
        Caption.Text = text;
        bool turned = Facing && side == Side.Blue;
        Node.Rotation = turned ? 180 : 0;
        float from = side == Side.Red ? -Offstage : Offstage;
        Node.Position = new(from, 0);
        Node.Scale = Vector2.One;
        var sequence = Tween.Sequence(Node);
        var swing = Node.MoveTo(Vector2.Zero, InSeconds);
        swing.Ease = Ease.OutBack;
        var leave = Node.MoveTo(new(-from, 0), OutSeconds);
        leave.Ease = Ease.InQuad;
        sequence.Append(swing).AppendInterval(hold).Append(leave);
        sequence.OnComplete = () =>
        {
            IsShowing = false;
            Node.Active = false;
            done?.Invoke();
        };
    }
}

public static partial class Kit
{
    /// <summary>Size of the turn banner, in canvas units.</summary>
    public static readonly Vector2 BannerSize = new(720, 200);

    /// <summary>A hidden turn banner; call <see cref="TurnBanner.Show"/> on it at each turn.</summary>
    public static TurnBanner TurnBanner(bool facing = false, string name = "turnBanner")
    {
        var node = new Node(name) { Size = BannerSize, Active = false };
        var ribbon = node.Add(new Sprite(KitArt.Banner));
        var caption = new Node("text") { Size = new(500, 96), Position = new(0, 8) };
        var label = caption.Add(Text("", 68));
        node.Add(caption);
        return node.Add(
            new TurnBanner
            {
                Ribbon = ribbon,
                Caption = label,
                Facing = facing,
            }
        );
    }
}
