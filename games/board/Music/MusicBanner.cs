/*
 * Composes a still scene of the rhythm duel at two sizes: both templates run the same builder,
 * each with its own frame size and zoom. The layout is written out here in full-size canvas units,
 * not taken from the game's builder, so moving the game's lanes does not move the banner's.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The rhythm duel's banners: red's lanes light up with a GREAT as notes and a ribbon rain down.</summary>
static class MusicBanner
{
    public static NodeTemplate Tile => new(MusicGame.Name, () => Build(Banner.TileSize, zoom: 0.5f));

    public static NodeTemplate Big => new(MusicGame.Name + "Big", () => Build(Banner.BigSize, zoom: 0.85f));

    static Node Build(Vector2 size, float zoom)
    {
        var root = Banner.Frame(size);
        // Everything below hangs from this node in full-size units and shrinks with it, so a lane
        // 300 from the middle lands 150 away at a zoom of 0.5.
        var view = root.Add(new Node("view") { Scale = new(zoom), Position = new(0, -20 * zoom) });
        view.Add(new Node("stage") { Size = new(1080, 1920) }).Add(MusicArt.Stage);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 300;
            view.Add(new Node("lane") { Position = new(x, 60), Size = new(240, 960) }).Add(MusicArt.Lane);
            view.Add(new Node("button") { Position = new(x, -220), Size = new(190, 200) }).Add(MusicArt.Button);
        }
        view.Add(new Node("flash") { Position = new(0, -60), Size = new(220, 500) }).Add(MusicArt.Flash);
        // The ribbon is 300 tall about y 160, so its foot is at 10, where the note added next sits
        // as its head.
        view.Add(new Node("ribbon") { Position = new(300, 160), Size = new(60, 300) }).Add(MusicArt.Ribbon);
        view.Add(new Node("note") { Position = new(300, 10), Size = new(110, 110) }).Add(MusicArt.Note);
        view.Add(new Node("note") { Position = new(-300, 230), Size = new(110, 110) }).Add(MusicArt.Note);
        view.Add(new Node("speaker") { Position = new(-470, -60), Scale = new(0.8f) }).Add(MusicArt.Speaker);
        view.Add(new Node("speaker") { Position = new(470, -60), Scale = new(0.8f) }).Add(MusicArt.Speaker);
        var word = view.Add(
            new Node("great")
            {
                Position = new(0, 110),
                Size = new(420, 140),
                Rotation = 6,
            }
        );
        word.Add(
            new Label("GREAT")
            {
                FontSize = 120,
                Color = Color.Hex("#FFC83D"),
                OutlineWidth = 14,
            }
        );
        return root;
    }
}
