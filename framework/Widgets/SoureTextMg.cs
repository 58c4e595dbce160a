using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The floating number: a pooled damage number that rises, or a one-shot score pop.</summary>
public sealed class SoureTextMg : Component
{
    /// <summary>How far the number travels, in interface units.</summary>
    const float Rise = 280;

    const float DamageSeconds = 0.8f,
        PopSeconds = 0.5f;

    static readonly Color PureRed = new(1, 0, 0, 1);
    static readonly Color PureBlue = new(0, 0, 1, 1);

    public required Node TextRt { get; init; }
    public required Label text { get; init; }

    Tween? move,
        grow;

    /// <summary>Shows "-val" at a point in the side's colour, rising as it grows; then back to the pool.</summary>
    public void Init(bool isRed, int val, Vector2 point)
    {
        Restart();
        Node.Active = true;
        TextRt.Position = point;
        TextRt.Scale = Vector2.Zero;
        text.Text = "-" + val.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Color = isRed ? PureRed : PureBlue;
        move = TextRt.MoveTo(TextRt.Position + new Vector2(0, Rise), DamageSeconds);
        grow = TextRt.ScaleTo(Vector2.One, DamageSeconds).Then(() => Node.Active = false);
    }

    /// <summary>Pops whatever text it holds: red sinks, blue rises; then it is destroyed.</summary>
    public void OnShow(bool isRed)
    {
        Restart();
        TextRt.Scale = Vector2.Zero;
        text.Color = isRed ? PureRed : PureBlue;
        move = TextRt.MoveTo(TextRt.Position + new Vector2(0, isRed ? -Rise : Rise), PopSeconds);
        grow = TextRt.ScaleTo(Vector2.One, PopSeconds).Then(Node.Destroy);
    }

    void Restart()
    {
        move?.Kill();
        grow?.Kill();
    }
}
