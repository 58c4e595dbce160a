using Halfsies.Engine;

namespace Halfsies.Games.Sport.Pinball;

/// <summary>A golden bonus token: the ball that breaks it wins its value in extra balls for its side's next volley.</summary>
public sealed class AddBoxMg : BallTarget
{
    public required Label numTxt { get; init; }

    public int addNum;

    public void Init(int num, bool red)
    {
        addNum = num;
        numTxt.Text = "+" + num;
        isRed = red;
    }

    public override void OnBallHit()
    {
        if (IsBroken)
            return;
        IsBroken = true;
        var mg = PinballGameMg.Instance!;
        mg.PlaySound(true);
        // A red token is broken by a blue ball, so it is blue's bonus.
        if (isRed)
            mg.BlueBullet += addNum;
        else
            mg.RedBullet += addNum;
        mg.ShowBreak(BoardCentre, !isRed);
        mg.RemoveTarget(this);
        Node.Destroy();
    }
}
