using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>A gate on one road: a banner with its operation that runs down the road until a dragon takes it or it has passed.</summary>
public sealed class BuffMg : Component
{
    /// <summary>Where a gate starts across its road (negated on the left) and along it, in gate-layer units.</summary>
    public const float LaneX = 175,
        StartY = 100;

    /// <summary>A gate below this height has left the road and goes.</summary>
    public const float GoneY = -1500;

    /// <summary>The banner, its look tinted by the kind of operation.</summary>
    public required Node buffRt { get; init; }

    /// <summary>The good look (adding, multiplying) and the bad one (subtracting, dividing).</summary>
    public required Node goodLook { get; init; }
    public required Node badLook { get; init; }

    public required Label text { get; init; }

    /// <summary>Pair index.</summary>
    public int Index { get; private set; }

    /// <summary>The gate is on red's road.</summary>
    public bool IsRed { get; private set; }

    public IBuffClass Buff { get; private set; } = new(0, EbuffType.add);

    public void InitBuff(int _index, bool isLeft, bool red, IBuffClass buffData)
    {
        Buff = buffData;
        Index = _index;
        IsRed = red;
        Node.Position = new(isLeft ? -LaneX : LaneX, StartY);
        text.Text = buffData.Text;
        // Blue's road is mirrored; its texts read the right way up.
        text.Node.Scale = new(1, red ? 1 : -1);
        bool good = buffData.buffType is EbuffType.add or EbuffType.chen;
        goodLook.Active = good;
        badLook.Active = !good;
    }

    public void OnRemove() => Node.Destroy();

    protected override void Update()
    {
        var game = RoadWarGameMg.Instance;
        if (game == null || !game.Play.IsGameStart)
            return;
        Node.Y -= RoadWarGameMg.RoadSpeed * Time.DeltaTime;
        if (Node.Y >= GoneY)
            return;
        // Red's untouched gate of the last pair leaving the road sends the dragons to the fight.
        if (IsRed && Index > 10)
            game.RoadGameType = ERoadGameType.fightRun;
        OnRemove();
    }
}
