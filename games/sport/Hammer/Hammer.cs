using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>The mallet: hidden at rest, it flashes onto the pad at a strike and fades away, as its tween runs.</summary>
public sealed class Hammer : Component, ITweener
{
    /// <summary>The mallet's pivot.</summary>
    public required Node HammerTrans { get; init; }

    /// <summary>x the rest angle, y the strike angle, in degrees.</summary>
    public required Vector2 HammerAngle { get; init; }

    public required TweenAni tweenAni { get; init; }
    public required Sprite spriteRenderer { get; init; }

    public void Initialize()
    {
        HammerTrans.Rotation = HammerAngle.X;
        tweenAni.onCompoleted.AddListener(static () => { });
    }

    /// <summary>The strike: the mallet lies on the pad in the striker's colours and its flash plays.</summary>
    public void Show(Side side)
    {
        spriteRenderer.Picture = HammerArt.Mallet.For(side);
        HammerTrans.Rotation = HammerAngle.Y;
        tweenAni.Play();
    }

    public void ResetHammer()
    {
        tweenAni.Stop();
        HammerTrans.Rotation = HammerAngle.X;
    }

    public void FrontSet(float frontProcess, bool enterActiveOnRun) => SetAlpha(frontProcess);

    public void BackSet(float frontProcess, bool enterActiveOnRun) => SetAlpha(1 - frontProcess);

    void SetAlpha(float alpha) => spriteRenderer.Tint = spriteRenderer.Tint.WithAlpha(alpha);
}
