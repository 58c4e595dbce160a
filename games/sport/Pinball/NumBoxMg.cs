using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>A numbered box: each touch takes one off its number, and at nothing it breaks.</summary>
public sealed class NumBoxMg : BallTarget
{
    public required Label numTxt { get; init; }
    public required Sprite bgImg { get; init; }
    public required Picture redSpr { get; init; }
    public required Picture blueSpr { get; init; }

    public float attackNum;

    public void Init(int num, bool red)
    {
        attackNum = num;
        numTxt.Text = num.ToString();
        isRed = red;
        bgImg.Picture = red ? redSpr : blueSpr;
    }

    public override void OnBallHit()
    {
        if (IsBroken)
            return;
        var mg = PinballGameMg.Instance!;
        attackNum -= 1;
        numTxt.Text = ((int)attackNum).ToString();
        mg.PlaySound(true);
        Node.PunchScale(new System.Numerics.Vector2(PunchSize), PunchSeconds);
        if (attackNum > 0)
            return;
        IsBroken = true;
        mg.IsRemoveNumBoxAll(isRed);
        mg.PlaySound(false);
        mg.ShowBreak(BoardCentre, isRed);
        mg.RemoveTarget(this);
        Node.Destroy();
    }

    /// <summary>The small jolt of a touch: scale gained and seconds.</summary>
    const float PunchSize = 0.12f,
        PunchSeconds = 0.15f;
}
