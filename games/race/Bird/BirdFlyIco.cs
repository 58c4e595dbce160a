using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>A feather shed by a flapping bird: it drifts down, shrinks and fades, then goes back to its pool.</summary>
public sealed class BirdFlyIco : Component
{
    /// <summary>Seconds a feather lasts, how far it sinks in them (box units), and the scale it shrinks to.</summary>
    public const float Seconds = 1,
        Sink = 350,
        EndScale = 0.5f;

    /// <summary>The feather's last opacity is drawn from up to this, so that feathers differ.</summary>
    public const float MaxEndAlpha = 0.3f;

    public Node icoRt => Node;
    public required Sprite img { get; init; }
    public Node canvasGroup => Node;
    public required Picture sprRed { get; init; }
    public required Picture sprBlue { get; init; }

    public void Init(bool red, Vector2 point)
    {
        Node.Active = true;
        Node.KillTweens();
        img.Picture = red ? sprRed : sprBlue;
        icoRt.Position = point;
        icoRt.Scale = Vector2.One;
        canvasGroup.Alpha = 1;
        icoRt.ScaleTo(EndScale, Seconds);
        icoRt.MoveTo(point - new Vector2(0, Sink), Seconds);
        canvasGroup.FadeTo(Scene!.Decor.Range(0, MaxEndAlpha), Seconds).Then(() => Node.Active = false);
    }
}
