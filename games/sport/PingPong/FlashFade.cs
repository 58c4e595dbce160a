using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>A flash that swells and fades each time it is shown, gone by the time it is hidden.</summary>
public sealed class FlashFade : Component
{
    /// <summary>The flash's scale when shown and when gone.</summary>
    public const float FromScale = 0.7f,
        ToScale = 1.25f;

    protected override void OnEnable()
    {
        Node.KillTweens();
        Node.Scale = new Vector2(FromScale, FromScale);
        Node.Alpha = 1;
        Node.ScaleTo(ToScale, PingPongBallMg.FlashSeconds);
        Node.FadeTo(0, PingPongBallMg.FlashSeconds).WithEase(Ease.InQuad);
    }
}
