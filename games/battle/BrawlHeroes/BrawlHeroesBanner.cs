using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>The brawl's banners: the two heroes' blades ring off each other in the torch-lit arena, a power-up pulsing by.</summary>
static class BrawlHeroesBanner
{
    public static NodeTemplate Tile => new(BrawlHeroesGame.Name, () => Build(Banner.TileSize, scale: 0.62f));

    public static NodeTemplate Big => new(BrawlHeroesGame.Name + "Big", () => Build(Banner.BigSize, scale: 1f));

    static Node Build(Vector2 size, float scale)
    {
        var root = Banner.Frame(size);
        root.Add(new Node("ground") { Size = BattleWalls.BoardSize, Scale = new(size.X / 700) }).Add(BrawlHeroesArt.Ground);
        float w = size.X / 2,
            h = size.Y / 2;
        var redAt = new Vector2(-w * 0.42f, -h * 0.32f);
        var blueAt = new Vector2(w * 0.4f, h * 0.22f);
        var clash = Vector2.Lerp(redAt, blueAt, 0.5f);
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
        sprite.Add(new Node("footL") { Position = new(-look.FootAt.X, look.FootAt.Y + 14) }).Add(BrawlHeroesArt.Foot.For(side));
        sprite.Add(new Node("footR") { Position = new(look.FootAt.X, look.FootAt.Y - 14) }).Add(BrawlHeroesArt.Foot.For(side));
        sprite.Add(new Node("body")).Add(BrawlHeroesArt.Hero.For(side));
        sprite.Add(new Node("face")).Add(BrawlHeroesArt.Face);
        return hero;
    }
}
