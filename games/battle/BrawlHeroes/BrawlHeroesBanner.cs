/*
 * Poses the fight from plain nodes, with none of the game's role, blade or body components. Both
 * templates go through one builder, which places the heroes from the banner's size, takes the
 * midpoint between them as the clash, and derives blade angles and hero scale from it. Blade
 * lengths come from the game's constants, so changing those also resizes the heroes here.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>The brawl's banners: the two heroes' blades ring off each other in the torch-lit arena, a power-up pulsing by.</summary>
static class BrawlHeroesBanner
{
    public static NodeTemplate Tile => new(BrawlHeroesGame.Name, () => Build(Banner.TileSize, spread: 0.6f));

    public static NodeTemplate Big => new(BrawlHeroesGame.Name + "Big", () => Build(Banner.BigSize, spread: 0.45f));

    /// <summary>How far inside its tip a blade meets the other, in box units.</summary>
    const float TipOverlap = 20;

    /// <summary>The heroes stand <paramref name="spread"/> of the half size out from the middle, sized so that their blade tips just cross there.</summary>
    static Node Build(Vector2 size, float spread)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("ground") { Size = BattleWalls.BoardSize, Scale = new(size.X / 700) }).Add(BrawlHeroesArt.Ground);
        float w = size.X / 2,
            h = size.Y / 2;
        // The uneven heights, 0.8 and 0.5, tilt the duel and drop the clash below the middle: with
        // spread 0.6 the heroes stand at -0.48h and 0.3h, so it falls at -0.09h.
        var redAt = new Vector2(-w * spread, -h * spread * 0.8f);
        var blueAt = new Vector2(w * spread, h * spread * 0.5f);
        var clash = Vector2.Lerp(redAt, blueAt, 0.5f);
        // Half the gap must equal the blade's reach less the overlap, 250 - 20 = 230 box units;
        // heroes 460 apart get scale 1, and each tip passes the clash by 20 scaled units.
        float scale = Vector2.Distance(redAt, blueAt) / 2 / (BrawlHeroesGame.BladeTo - TipOverlap);
        root.Add(new Node("prop") { Position = new(w * 0.7f, -h * 0.55f), Scale = new(scale * 0.8f) })
            .Add(BrawlHeroesArt.PropIcons[(int)EPaintPropType.Scale]);
        root.Add(Hero(Side.Blue, blueAt, 150, Angle(blueAt, clash), scale));
        root.Add(Hero(Side.Red, redAt, -40, Angle(redAt, clash), scale));
        root.Add(new Node("clash") { Position = clash, Scale = new(scale * 0.8f) }).Add(KitArt.Burst);
        return root;
    }

    static float Angle(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * Maths.Rad2Deg;

    static Node Hero(Side side, Vector2 at, float facing, float bladeAngle, float scale)
    {
        var hero = new Node("hero") { Position = at, Scale = new(scale) };
        hero.Add(new Node("shadow") { Position = RunnerParts.ShadowOffset }).Add(BrawlHeroesArt.Shadow);
        // The blade hangs 160 units along the turned node's +x, so it swings about the hero's
        // centre, independently of the sprite's facing.
        hero.Add(new Node("know") { Rotation = bladeAngle })
            .Add(new Node("blade") { Position = new((BrawlHeroesGame.BladeFrom + BrawlHeroesGame.BladeTo) / 2, 0) })
            .Add(BrawlHeroesArt.Blade.For(side));
        var sprite = hero.Add(new Node("sprite") { Rotation = facing });
        var look = BrawlHeroesArt.Look;
        sprite
            .Add(
                new Node("cape")
                {
                    Position = look.TailAt,
                    Pivot = new(0.5f, 1),
                    Rotation = 10,
                }
            )
            .Add(BrawlHeroesArt.Cape.For(side));
        // Opposite shifts of 14 catch the feet in mid-stride: with FootAt.Y at -6, the left sits
        // at 8 and the right at -20.
        sprite.Add(new Node("footL") { Position = new(-look.FootAt.X, look.FootAt.Y + 14) }).Add(BrawlHeroesArt.Foot.For(side));
        sprite.Add(new Node("footR") { Position = new(look.FootAt.X, look.FootAt.Y - 14) }).Add(BrawlHeroesArt.Foot.For(side));
        sprite.Add(new Node("body")).Add(BrawlHeroesArt.Hero.For(side));
        sprite.Add(new Node("face")).Add(BrawlHeroesArt.Face);
        return hero;
    }
}
