using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>One note: it falls down its lane at the game's speed and hides itself once it has passed the foot.</summary>
public sealed class MusicSliderMg : Component
{
    /// <summary>Where notes start, and where one that has passed hides, in the lane's note box.</summary>
    public const float StartHeight = 900,
        GoneBelow = -50;

    public required Node sliderRt { get; init; }
    public required Node xianRt { get; init; }
    public required Sprite diImg { get; init; }
    public required Sprite xianImg { get; init; }
    public required Picture diSprRed { get; init; }
    public required Picture xianSprRed { get; init; }
    public required Picture diSprBlue { get; init; }
    public required Picture xianSprBlue { get; init; }

    public EMusicSliderType SliderType { get; private set; }
    public int XianHeight { get; private set; }
    public bool isRed;

    /// <summary>The head's height.</summary>
    public float GetPointStartY => sliderRt.Position.Y;

    /// <summary>The head's height for a normal note, the tail's for a long one.</summary>
    public float GetPointY => SliderType == EMusicSliderType.xian ? sliderRt.Position.Y + XianHeight : sliderRt.Position.Y;

    public bool IsShown => Node.Active;

    public void Init(bool red, EMusicSliderType type, int height)
    {
        isRed = red;
        SliderType = type;
        bool isLong = type == EMusicSliderType.xian;
        xianRt.Active = isLong;
        if (isLong)
        {
            XianHeight = height;
            xianRt.Size = xianRt.Size with { Y = height };
            xianRt.Position = new(0, height / 2f);
        }
        SetState(true);
        sliderRt.Position = new(0, StartHeight);
        sliderRt.Scale = Vector2.One;
        diImg.Picture = red ? diSprRed : diSprBlue;
        xianImg.Picture = red ? xianSprRed : xianSprBlue;
        Node.BringToFront();
    }

    public void SetState(bool isShow) => Node.Active = isShow;

    protected override void Update() => OnMove();

    public void OnMove()
    {
        if (MusicGameMg.Instance is not { } game)
            return;
        sliderRt.Position = sliderRt.Position with { Y = sliderRt.Position.Y - game.SliderSpeed * Time.DeltaTime };
        if (GetPointY < GoneBelow)
            SetState(false);
    }
}
