using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>One brick of the floor: it cracks to amber and rust, wobbles about its vertical axis and becomes a hole.</summary>
public sealed class BrickItemMg : Component
{
    /// <summary>Seconds a change of colour takes, and the wobble before the hole.</summary>
    public const float FadeSeconds = 0.5f,
        WobbleSeconds = 1;

    /// <summary>The wobble's swing, in degrees, and its swings in its second.</summary>
    const float WobbleDegrees = 90;

    const int WobbleVibrato = 10;

    public required Node brickRt { get; init; }
    public required Sprite brickImg { get; init; }
    public Color state2Color = BrickArt.Amber;
    public Color state3Color = BrickArt.Rust;
    public readonly Color state4Color = BrickArt.Hole;

    /// <summary>Sounds the crumble, once a brick starts to fall away.</summary>
    public Clip? crumbleClip { get; init; }

    EBrickState state = EBrickState.state1;

    public bool IsLost { get; private set; }

    public EBrickState State
    {
        get => state;
        set
        {
            if (state == value)
                return;
            state = value;
            var colour = value switch
            {
                EBrickState.state2 => state2Color,
                EBrickState.state3 => state3Color,
                EBrickState.state4 => state4Color,
                _ => BrickArt.Whole,
            };
            brickImg.ColorTo(colour, FadeSeconds);
        }
    }

    /// <summary>One stage on; a rust brick starts to fall away.</summary>
    public void OnNext()
    {
        switch (state)
        {
            case EBrickState.state1:
                State = EBrickState.state2;
                break;
            case EBrickState.state2:
                State = EBrickState.state3;
                break;
            case EBrickState.state3 when !IsLost:
                IsLost = true;
                RemoveBrick();
                break;
        }
    }

    /// <summary>A second's wobble about the vertical axis, dying away; then it is a hole.</summary>
    public void RemoveBrick()
    {
        if (ConfigData.IsSound && crumbleClip != null)
            Scene!.Audio.Play(crumbleClip);
        Tween
            .Value(
                this,
                0,
                1,
                WobbleSeconds,
                t =>
                {
                    float angle = WobbleDegrees * MathF.Sin(t * WobbleVibrato * MathF.PI) * (1 - t);
                    brickRt.Scale = brickRt.Scale with { X = MathF.Cos(angle * Maths.Deg2Rad) };
                }
            )
            .WithEase(Ease.Linear)
            .Then(() =>
            {
                brickRt.Scale = System.Numerics.Vector2.One;
                State = EBrickState.state4;
            });
    }
}
