/*
 * Builds still previews of the quiz from plain nodes, with no game component or tap handling added
 * here. Both templates call Build with their own size, slate scale and tiles. The question and
 * tiles are children of the slate, so one scale shrinks them together and their positions are in
 * slate units.
 */
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The quiz's banners: red's slate at the moment of a decision, a right tile filled green beside a crossed one.</summary>
public static class AnswerBanner
{
    public static NodeTemplate Tile =>
        new(AnswerGame.Name, () => Build(Banner.TileSize, slateScale: 0.36f, tiles: [("56", true), ("54", false)]));

    public static NodeTemplate Big =>
        new(AnswerGame.Name + "Big", () => Build(Banner.BigSize, slateScale: 0.58f, tiles: [("54", false), ("56", true), ("65", null)]));

    /// <summary>A slate on the plank wall with a question and a row of tiles: true filled green, false crossed, null plain.</summary>
    static Node Build(Vector2 size, float slateScale, (string text, bool? right)[] tiles)
    {
        var banner = Banner.Frame(size);
        // Rows are 120 high and placed by their centres; the extra 60 in the limit adds a last row
        // that may overhang the top. At height 300 the centres are -90, 30 and 150; without it the
        // top 60 would stay bare.
        for (float y = -size.Y / 2 + 60; y < size.Y / 2 + 60; y += 120)
            banner.Add(new Node("planks") { Position = new(0, y), Size = new(1080, 120) }).Add(AnswerArt.Wall);
        var slate = banner.Add(AnswerSlate.Build(Side.Red));
        slate.Scale = new(slateScale, slateScale);
        slate.Position = new(0, -size.Y * 0.06f);
        var question = new Node("question") { Position = new(0, 200), Size = new(700, 200) };
        question.Add(
            new Label("7x8")
            {
                FontSize = 150,
                OutlineWidth = 14,
                Color = Color.White,
            }
        );
        slate.Add(question);
        float pitch = 320;
        // Centres the row: three tiles start at -320, two at -160.
        float x0 = -(tiles.Length - 1) * pitch / 2;
        for (int i = 0; i < tiles.Length; i++)
        {
            var (text, right) = tiles[i];
            var tile = new Node("tile" + i) { Position = new(x0 + i * pitch, -120), Size = new(300, 220) };
            tile.Add(new Node("tileImg") { Size = tile.Size }).Add(AnswerArt.Tile);
            if (right is { } r)
                tile.Add(new Node("fill") { Size = tile.Size }).Add(r ? AnswerArt.FillOk : AnswerArt.FillNo);
            tile.Add(new Node("number") { Size = new(260, 180) }).Add(new Label(text) { FontSize = 96, Color = Label.Ink });
            // A null compares unequal to false, so an undecided tile gets neither fill nor cross.
            if (right == false)
                tile.Add(new Node("cross") { Size = new(150, 150) }).Add(AnswerArt.Cross);
            slate.Add(tile);
        }
        return banner;
    }
}
