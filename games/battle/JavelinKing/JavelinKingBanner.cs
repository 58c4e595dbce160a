/*
 * Composes a still scene from the duel's own pictures and jointed figure, without its game logic.
 * Both templates go through one build method that differs only in size, figure scale and spread;
 * it layers backdrop, throwers, javelin, dots and hit star. Positions are shares of the banner's
 * half width and height, measured from its middle, so one layout serves both shapes.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The javelin duel's banners: red's thrower whips a javelin over the canyon at blue's, who rears back on his pillar.</summary>
static class JavelinKingBanner
{
    public static NodeTemplate Tile => new(JavelinKingGame.Name, () => Build(Banner.TileSize, scale: 0.52f, spread: 0.7f));

    public static NodeTemplate Big => new(JavelinKingGame.Name + "Big", () => Build(Banner.BigSize, scale: 0.7f, spread: 0.62f));

    /// <param name="spread">How far out the throwers stand, as a share of the banner's half width.</param>
    static Node Build(Vector2 size, float scale, float spread)
    {
        var root = Banner.Frame(size);
        float w = size.X / 2,
            h = size.Y / 2;
        // The larger of the two ratios makes the canyon cover the banner on both axes, with 5% to
        // spare; the smaller would leave a strip bare.
        float sky = MathF.Max(size.X / JavelinKingGame.BoxSize.X, size.Y / JavelinKingGame.BoxSize.Y) * 1.05f;
        root.Add(new Node("canyon") { Size = JavelinKingGame.BoxSize, Scale = new(sky) }).Add(JavelinArt.Canyon);

        root.Add(Thrower(Side.Red, new(-w * spread, -h * 0.55f), scale, bodyDeg: -40, armDeg: -60, throwing: true));
        root.Add(Thrower(Side.Blue, new(w * spread, -h * 0.35f), scale, bodyDeg: -25, armDeg: 15, throwing: false));

        var flying = root.Add(
            new Node("javelin")
            {
                Position = new(-w * 0.02f, h * 0.42f),
                Rotation = -8,
                Scale = new(scale * 1.3f),
            }
        );
        flying.Add(JavelinArt.Javelin);
        // The dots climb towards the javelin's tail: the first lies at -0.35w, 0.11h and the fifth
        // at -0.07w, 0.35h, just short of its centre at -0.02w, 0.42h.
        for (int i = 1; i <= 5; i++)
            root.Add(new Node("dot") { Position = new(-w * 0.42f + i * w * 0.07f, h * (0.05f + 0.06f * i)), Scale = new(scale * 1.1f) })
                .Add(JavelinArt.Dot);
        root.Add(
                new Node("hitTips")
                {
                    Position = new(w * 0.52f, h * 0.45f),
                    Scale = new(scale * 1.2f),
                    Rotation = 12,
                }
            )
            .Add(JavelinArt.HeadHit);
        return root;
    }

    /// <summary>
    /// Poses one figure on its pillar, with the feet at the given point. Angles are in the figure's
    /// own frame, facing +x, so a negative body angle leans either side towards its opponent.
    /// </summary>
    static Node Thrower(Side side, Vector2 at, float scale, float bodyDeg, float armDeg, bool throwing)
    {
        bool isRed = side == Side.Red;
        // The negative x scale mirrors blue, pillar included.
        var root = new Node("thrower") { Position = at, Scale = new(isRed ? scale : -scale, scale) };
        root.Add(
                new Node("pillar")
                {
                    Size = new(216, 1116),
                    Pivot = new(0.5f, 1),
                    Position = new(0, 8),
                }
            )
            .Add(JavelinArt.Pillar);
        // The marker is looked up below by its node name, which must match the one given in the
        // figure's build.
        var f = JavelinFigure.Build(side);
        root.Add(f.figure);
        f.bodyUp.Rotation = bodyDeg;
        f.handLeft1.Rotation = armDeg;
        f.handLeft2.Rotation = throwing ? -10 : -90;
        f.handRight1.Rotation = throwing ? -20 : 40;
        f.handRight2.Rotation = 30;
        // Red's hand is empty because his javelin is the separate one in flight.
        f.held.Active = !throwing;
        // The banner shows its own head-hit star, beside the thrower that was hit.
        f.head.Find("hitTips")!.Active = false;
        if (!throwing)
            f.face.Picture = JavelinArt.FaceHurt;
        return root;
    }
}
