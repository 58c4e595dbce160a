using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// A traffic car on its node (named with "npc"): it drives along its lane against the player cars and goes back to the pool
/// past the road's end. Each player car pays for touching it once; a heavy skinned red car blows it off the road.
/// </summary>
public sealed class CarNpcBox : Component
{
    /// <summary>The two lanes, in box units above and below the middle.</summary>
    public const float LaneY = 345;

    /// <summary>Where a car appears, in box units, the first included, the second not.</summary>
    public const int StartXMin = -1500,
        StartXEnd = -1000;

    /// <summary>Past this, in box units, a car leaves the road.</summary>
    public const float EndX = 1200;

    /// <summary>How far a blown-away car flies, in box units, and in how many seconds.</summary>
    public static readonly Vector2 BoomFlight = new(300, 700);

    public const float BoomSeconds = 0.5f;

    public required ECarNpcType CarType { get; init; }

    /// <summary>The car's node.</summary>
    public Node carNpcRt => Node;

    /// <summary>This car has cost red a life already.</summary>
    public bool TriggerIsRed { get; set; }

    /// <summary>This car has cost blue a life already.</summary>
    public bool TriggerIsBlue { get; set; }

    /// <summary>The lane: true the upper one.</summary>
    public bool InRight = true;

    /// <summary>Blown off the road; it no longer drives.</summary>
    public bool isBoom;

    /// <summary>Readies the car at the left of a lane, out of sight, with both players' debts cleared.</summary>
    public void Init(bool isRight)
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
        isBoom = false;
        InRight = isRight;
        Node.Active = true;
        TriggerIsRed = false;
        TriggerIsBlue = false;
        Node.Position = new Vector2(Random.Range(StartXMin, StartXEnd), isRight ? LaneY : -LaneY);
    }

    protected override void Update()
    {
        if (CarGameMg.Instance is not { } game || !game.Play.IsGameStart || game.GameOver || isBoom)
            return;
        float x = Node.X + game.speedNpcCar * Time.DeltaTime;
        Node.Position = new Vector2(x, Node.Y);
        if (x >= EndX)
            Node.Active = false;
    }

    /// <summary>Throws the car off the road, away from the middle, shrinking to nothing.</summary>
    public void OnBoom()
    {
        isBoom = true;
        var to = Node.Position + new Vector2(BoomFlight.X, InRight ? BoomFlight.Y : -BoomFlight.Y);
        Node.MoveTo(to, BoomSeconds);
        Node.ScaleTo(0, BoomSeconds).Then(() => Node.Active = false);
    }
}
