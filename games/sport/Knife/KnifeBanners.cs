using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Knife;

/// <summary>The knife throwing banners: a red knife has just bitten into the turning log, chips flying, blue's knife waiting.</summary>
public static class KnifeBanners
{
    public static Node Tile() => Build(Banner.TileSize, scale: 0.3f, turn: 0);

    /// <summary>The big banner lies the scene on its side, red's knife coming from the left.</summary>
    public static Node Big() => Build(Banner.BigSize, scale: 0.42f, turn: -90);

    static readonly Vector2 KnifeSize = new(100, 490);

    static Node Build(Vector2 size, float scale, float turn)
    {
        var banner = Banner.Frame(size);
        banner
            .Add(
                new Node("backdrop") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight), Scale = new Vector2(size.X / Scene.CanvasWidth) }
            )
            .Add(KnifeArt.Backdrop);
        var box = banner.Add(new Node("gameBox") { Scale = new(scale, scale), Rotation = turn });
        var stake = box.Add(new Node("stake") { Rotation = 20 });
        Knife(stake, KnifeArt.KnifeFix, Vector2.Zero, 100);
        Knife(stake, KnifeArt.Knife.For(Side.Blue), Vector2.Zero, 215);
        Knife(stake, KnifeArt.Knife, Vector2.Zero, -20);
        stake.Add(new Node("face")).Add(KnifeArt.Log);
        Knife(box, KnifeArt.Knife.For(Side.Blue), new(0, 560), 180);
        for (int i = 0; i < 5; i++)
        {
            float a = (-150 + i * 30) * MathF.PI / 180;
            var chip = box.Add(
                new Node("chip" + i)
                {
                    Position = new Vector2(0, -250) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (110 + 30 * (i % 2)),
                    Rotation = i * 47,
                    Size = new(54, 38),
                }
            );
            chip.Add(KnifeArt.Chip);
        }
        return banner;
    }

    static void Knife(Node parent, Picture picture, Vector2 tip, float turn)
    {
        var knife = parent.Add(new Node("knife") { Position = tip, Rotation = turn });
        knife.Add(new Node("image") { Position = new(0, -KnifeSize.Y / 2 + 5), Size = KnifeSize }).Add(picture);
    }
}
