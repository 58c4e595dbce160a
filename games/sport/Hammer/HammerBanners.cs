using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>The high striker banners: red's mallet has just struck, the puck flies up the lit tower toward the bell.</summary>
public static class HammerBanners
{
    /// <summary>The tile comes in close on the tower's top half.</summary>
    public static Node Tile() => Build(Banner.TileSize, zoom: 0.62f, at: new(0, -70), puckTenths: 9);

    /// <summary>The big banner shows the whole striker from the gauge to the bell.</summary>
    public static Node Big() => Build(Banner.BigSize, zoom: 0.45f, at: new(0, 0), puckTenths: 8);

    /// <param name="zoom">The world's scale against the game's own view.</param>
    /// <param name="at">Where the world's centre sits, in banner units.</param>
    static Node Build(Vector2 size, float zoom, Vector2 at, int puckTenths)
    {
        var banner = Banner.Frame(size);
        var sky = new Node("sky") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) };
        sky.Add(new Sprite(HammerArt.Sky) { Tint = Color.Hex("#E0586A") });
        sky.Add(new Node("stars") { Size = new(Scene.CanvasWidth, Scene.CanvasHeight) }).Add(new Sprite(HammerArt.Stars));
        banner.Add(sky);
        var world = HammerGame.BuildWorld();
        world.Position = at;
        world.Scale = new(Scene.UnitsPerWorld * zoom, Scene.UnitsPerWorld * zoom);
        // A banner is a still: no component may run on it, so the world's pieces are posed by hand.
        var parts = new List<Component>();
        world.GetAllInChildren(parts);
        foreach (var c in parts)
            if (c is not Drawable)
                c.Enabled = false;
        var tower = world.FindDeep("tower")!;
        for (int i = 0; i <= puckTenths; i++)
            tower.FindDeep("lamp" + i)!.Active = true;
        tower.FindDeep("puck")!.Position = new(0, puckTenths * 0.6f + 0.2f);
        world.FindDeep("needle")!.Rotation = 3;
        var mallet = world.FindDeep("hammer")!;
        mallet.Rotation = HammerGame.MalletAngles.Y;
        mallet.FindDeep("malletImage")!.GetInChildren<Sprite>()!.Tint = Color.White;
        world.FindDeep("BluePoint")!.Active = false;
        banner.Add(world);
        return banner;
    }
}
