using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// A floating number: <see cref="Init"/> is a pooled damage number that rises on both sides; <see cref="OnShow"/> is a
/// one-shot score pop that moves away from the middle towards its side and is destroyed.
/// </summary>
public sealed class SoureTextMg : Component
{
    /// <summary>How far the number travels, in canvas units.</summary>
    public const float Rise = 280;

    /// <summary>Seconds the damage number and the score pop take.</summary>
    public const float DamageSeconds = 0.8f,
        PopSeconds = 0.5f;

    /// <summary>The number's box; the node itself unless the template names another.</summary>
    public Node? TextRt { get; init; }

    public required Label text { get; init; }

    Node Box => TextRt ?? Node;

    /// <summary>Shows "-val" at a point of the parent, growing while it rises; then back to the pool.</summary>
    public void Init(bool isRed, int val, Vector2 point)
    {
        var box = Box;
        box.Active = true;
        box.KillTweens();
        box.Position = point;
        box.Scale = Vector2.Zero;
        text.Text = "-" + val.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Color = PlayerPalette.Base(isRed ? Side.Red : Side.Blue);
        box.MoveTo(point + new Vector2(0, Rise), DamageSeconds);
        box.ScaleTo(1, DamageSeconds).Then(() => box.Active = false);
    }

    /// <summary>Pops the template's text: red's moves down towards red, blue's up towards blue; then it is destroyed.</summary>
    public void OnShow(bool isRed)
    {
        var box = Box;
        box.Scale = Vector2.Zero;
        text.Color = PlayerPalette.Base(isRed ? Side.Red : Side.Blue);
        box.MoveTo(box.Position + new Vector2(0, isRed ? -Rise : Rise), PopSeconds);
        box.ScaleTo(1, PopSeconds).Then(() => Node.Destroy());
    }
}
