/*
 * Composes a still scene of one car bursting the other's balloon, at two sizes. Tile and Big each
 * give their template a lambda that calls Build with a banner size and car scale; Build poses both
 * cars through Car, then derives the shreds and bump star from their positions.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>The bumper cars' banners: red's car rams its spike into blue's balloon, which bursts into shreds.</summary>
static class CarPartyBanner
{
    public static NodeTemplate Tile => new(CarPartyGame.Name, () => Build(Banner.TileSize, carScale: 0.8f));

    public static NodeTemplate Big => new(CarPartyGame.Name + "Big", () => Build(Banner.BigSize, carScale: 1.35f));

    static Node Build(Vector2 size, float carScale)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("rink") { Size = BattleWalls.BoardSize, Scale = new(size.X / 760) }).Add(CarPartyArt.Rink);
        float w = size.X / 2,
            h = size.Y / 2;
        // Places are shares of the half-width and half-height from the centre, so the layout
        // follows either banner's proportions.
        var redAt = new Vector2(-w * 0.3f, -h * 0.36f);
        var blueAt = new Vector2(w * 0.38f, h * 0.05f);
        root.Add(Car(Side.Blue, blueAt, 150, carScale, balloon: false));
        root.Add(Car(Side.Red, redAt, -62, carScale, balloon: true));
        // A balloon hangs at its car's rotation minus 90 degrees, here 60, up and to the right.
        // Keep 150 equal to blue's facing above; the distance scales with the car, 140 * 0.8 = 112
        // on the tile.
        var pop = blueAt + Maths.Direction(150 - 90) * CarPartyGame.BalloonBehind * carScale;
        root.Add(new Node("shreds") { Position = pop, Scale = new(carScale * 1.1f) }).Add(CarPartyArt.Shreds.For(Side.Blue));
        root.Add(new Node("bump") { Position = Vector2.Lerp(redAt, blueAt, 0.5f), Scale = new(carScale * 0.7f) }).Add(KitArt.Burst);
        return root;
    }

    static Node Car(Side side, Vector2 at, float facing, float scale, bool balloon)
    {
        var car = new Node("car")
        {
            Position = at,
            Rotation = facing,
            Scale = new(scale),
        };
        car.Add(new Node("shadow") { Position = new(10, -14) }).Add(CarPartyArt.CarShadow);
        // Left out for the car whose balloon has burst, since the shreds take its place.
        if (balloon)
            car.Add(new Node("balloon") { Position = new(0, -CarPartyGame.BalloonBehind) }).Add(CarPartyArt.Balloon.For(side));
        car.Add(new Node("look")).Add(CarPartyArt.Car.For(side));
        return car;
    }
}
