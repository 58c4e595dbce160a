using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>The high striker banners: red's mallet has struck, the lit tower carries the puck to the bell, red cheers.</summary>
public static class HammerBanners
{
    /// <summary>How much bigger red's mascot is where it cheers on the tile.</summary>
    const float CheerGrowth = 1.5f;

    /// <summary>The fairground's width, in world units.</summary>
    const float FairWidth = 6;

    /// <summary>The tile comes in close on the top of the tower, the puck at the bell.</summary>
    public static Node Tile() => Build(Banner.TileSize, zoom: 0.36f, look: new(0.3f, 2.5f), puckTenths: 10, cheerAt: new(1.35f, 1.5f));

    /// <summary>The big banner shows the whole striker from the gauge to the bell, in a row of fairground booths.</summary>
    public static Node Big() => Build(Banner.BigSize, zoom: 0.28f, look: new(0, 0.05f), puckTenths: 8, cheerAt: null);

    /// <param name="zoom">The world's scale against the game's own view.</param>
    /// <param name="look">The world point at the banner's centre, in world units.</param>
    /// <param name="cheerAt">Where red's mascot cheers, when not at its post.</param>
    static Node Build(Vector2 size, float zoom, Vector2 look, int puckTenths, Vector2? cheerAt)
    {
        var banner = Banner.Frame(size);
        var sky = new Node("sky") { Size = size };
        sky.Add(new Shape { Fill = HammerGame.RedSky });
        banner.Add(sky);

        float scale = Scene.UnitsPerWorld * zoom;
        var world = HammerGame.BuildWorld();
        world.Position = -look * scale;
        world.Scale = new(scale, scale);
        // A banner is a still: its pieces are posed by hand and nothing runs.
        var parts = new List<Component>();
        world.GetAllInChildren(parts);
        foreach (var c in parts)
            if (c is not Drawable)
                c.Enabled = false;
        // More booths on either side, where the banner is wider than the game.
        foreach (float side in new[] { -1f, 1f })
        {
            var more = HammerGame.Fairground();
            more.Position = new(side * FairWidth, 0);
            world.Add(more);
        }

        var tower = world.FindDeep("tower")!;
        for (int i = 0; i <= puckTenths; i++)
            tower.FindDeep("lamp" + i)!.Active = true;
        tower.FindDeep("puck")!.Position = HammerGame.PuckTop * puckTenths / 10;
        world.FindDeep("needle")!.Rotation = 3;
        var mallet = world.FindDeep("hammer")!;
        mallet.Rotation = HammerGame.MalletAngles.Y;
        mallet.FindDeep("malletImage")!.Require<Sprite>().Tint = Color.White;
        world.FindDeep("BluePoint")!.Active = false;
        var red = world.FindDeep("RedPoint")!;
        red.FindDeep("face")!.Require<Sprite>().Picture = KitArt.Mascot(Side.Red, Mood.Cheer);
        if (cheerAt is { } at)
        {
            red.Position = at;
            red.Scale *= CheerGrowth;
        }
        banner.Add(world);
        return banner;
    }
}
