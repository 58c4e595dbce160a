/*
 * Builds the duel's banner in two sizes from one layout. Tile and Big each wrap Build in a
 * template, and Build places the ground, two calls of Fighter and the spark in proportion to the
 * size it is given.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The sword duel's banners: red's fighter sweeps its blade into blue's on the courtyard, and sparks fly.</summary>
static class FightBanner
{
    public static NodeTemplate Tile => new(FightGame.Name, () => Build(Banner.TileSize, scale: 0.8f));

    public static NodeTemplate Big => new(FightGame.Name + "Big", () => Build(Banner.BigSize, scale: 1.4f));

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        // The ground is 1080 wide, so dividing by 700 makes it about 1.54 times the banner's width
        // and leaves no bare edge at the sides.
        root.Add(new Node("ground") { Size = new(1080, 1920), Scale = new(size.X / 700) }).Add(FightArt.Ground);
        float w = size.X / 2,
            h = size.Y / 2;
        var redAt = new Vector2(-w * 0.42f, -h * 0.3f);
        var blueAt = new Vector2(w * 0.4f, h * 0.25f);
        // The art points up, so the angle is measured from up, counterclockwise. On a square
        // banner the offset is 0.82w by 0.55h, which gives about -56 degrees; blue adds 180 to
        // face back.
        float facing = MathF.Atan2(-(blueAt.X - redAt.X), blueAt.Y - redAt.Y) * Maths.Rad2Deg;
        root.Add(Fighter(Side.Red, redAt, facing, scale, armDeg: 40));
        root.Add(Fighter(Side.Blue, blueAt, facing + 180, scale, armDeg: -60));
        root.Add(new Node("spark") { Position = Vector2.Lerp(redAt, blueAt, 0.5f), Scale = new(scale * 0.9f) }).Add(FightArt.Spark);
        return root;
    }

    static Node Fighter(Side side, Vector2 at, float facing, float scale, float armDeg)
    {
        var fighter = new Node("fighter")
        {
            Position = at,
            Rotation = facing,
            Scale = new(scale),
        };
        fighter.Add(new Node("shadow") { Position = new(10, -12) }).Add(FightArt.Shadow);
        fighter.Add(new Node("footL") { Position = new(-26, 18) }).Add(FightArt.Foot);
        fighter.Add(new Node("footR") { Position = new(26, -18) }).Add(FightArt.Foot);
        fighter.Add(new Node("body")).Add(FightArt.Fighter.For(side));
        // Sword and hand hang from the arm, so armDeg swings both around the fighter's centre.
        var arm = fighter.Add(new Node("arm") { Rotation = armDeg });
        arm.Add(new Node("sword") { Position = new(46, 100) }).Add(FightArt.Sword);
        arm.Add(new Node("hand") { Position = new(46, 0) }).Add(FightArt.Hand.For(side));
        return fighter;
    }
}
