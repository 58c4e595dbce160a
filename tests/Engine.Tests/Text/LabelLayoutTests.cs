/*
 * Checks how a Label breaks, shrinks, measures, aligns and caches its text. InBox puts a label of
 * a given size into a scene, and reading Current gives the shaped text together with its layout,
 * from which Lines cuts the text of each line. Most tests make the box very tall so that only the
 * width matters. The last tests watch the label's counters to see what work a change causes, and
 * the side on which a paragraph starts.
 */
using System.Globalization;
using SkiaSharp;

namespace Halfsies.Engine.Tests.Text;

public class LabelLayoutTests
{
    /// <summary>
    /// The set callback runs before the node joins the canvas, so its settings are in place when
    /// the label enters the scene. It can also override the font size of 48.
    /// </summary>
    static Label InBox(string text, float width, float height, Action<Label>? set = null)
    {
        var scene = new Scene("layout");
        var node = new Node("label") { Size = new(width, height) };
        var label = node.Add(new Label(text) { FontSize = 48 });
        set?.Invoke(label);
        scene.Canvas.Add(node);
        return label;
    }

    static List<string> Lines(Label label)
    {
        var (shaped, layout) = label.Current;
        // Start and End index into the shaped text, with End exclusive. Spaces dropped at a wrap
        // fall outside the range and are absent here.
        return layout.Lines.Select(l => shaped.Text[l.Start..l.End]).ToList();
    }

    [Theory]
    [InlineData(
        "ผู้เล่น\u200Bสอง\u200Bคน\u200Bบน\u200Bหน้าจอ\u200Bเดียวกัน\u200Bแตะ\u200Bเพื่อ\u200Bเริ่ม\u200Bเกม\u200Bใหม่\u200Bอีก\u200Bครั้ง",
        420
    )]
    [InlineData("两个人在同一块屏幕上玩，点击开始新的游戏。先得三分的一方获胜！", 400)]
    [InlineData("画面をタップして、もう一度遊びましょう。「赤」の勝ち！", 380)]
    public void ThaiAndChineseWrapInsideTheWidthWithoutSplittingClustersOrStrandingPunctuation(string text, float width)
    {
        var label = InBox(text, width, 2000, l => l.Wrap = true);
        var (shaped, layout) = label.Current;
        Assert.True(layout.Lines.Count >= 3, $"only {layout.Lines.Count} lines");
        Assert.False(label.Overflows);
        // Line starts are compared as UTF-16 indices. A start missing from this set would cut a
        // base character from its combining marks.
        var graphemeStarts = StringInfo.ParseCombiningCharacters(text).ToHashSet();
        foreach (var line in layout.Lines)
        {
            // Line widths are stored relative to the font size, so they are multiplied by it
            // before being compared with the box; half a unit is left for rounding.
            Assert.True(line.Width * layout.FontSize <= width + 0.5f, $"a line is {line.Width * layout.FontSize} wide");
            Assert.Contains(line.Start, graphemeStarts);
            char first = text[line.Start];
            // Closing punctuation and Thai vowels that follow their consonant may not begin a
            // line. Likewise, opening brackets and Thai vowels written before their consonant may
            // not end one.
            Assert.DoesNotContain(first, "，。！？、」』）ะาำๆ");
            if (line.Start > 0)
                Assert.DoesNotContain(text[line.Start - 1], "「『（เแโใไ");
        }
        // Joined up again, the lines must give the whole text, so no character is lost or
        // repeated. Spaces are ignored because a wrap may drop them.
        Assert.Equal(text.Replace(" ", ""), string.Concat(Lines(label)).Replace(" ", ""));
    }

    /// <summary>
    /// The order matters: one test derives word positions from it, and another uses entries 4 and 5
    /// as its pair.
    /// </summary>
    static readonly string[] ThaiWords =
    [
        "ผู้เล่น",
        "สอง",
        "คน",
        "บน",
        "หน้าจอ",
        "เดียวกัน",
        "แตะ",
        "เพื่อ",
        "เริ่ม",
        "เกม",
        "ใหม่",
        "อีก",
        "ครั้ง",
    ];

    [Theory]
    [InlineData(260)]
    [InlineData(420)]
    [InlineData(640)]
    public void ThaiBreaksOnlyAtItsMarkedWordBoundaries(float width)
    {
        string text = string.Join('\u200B', ThaiWords);
        var label = InBox(text, width, 2000, l => l.Wrap = true);
        var wordStarts = new HashSet<int>();
        // Each word starts one past the end of the one before, because of the mark between them:
        // with lengths 7 and 3, the first three start at 0, 8 and 12.
        for (int i = 0, at = 0; i < ThaiWords.Length; at += ThaiWords[i].Length + 1, i++)
            wordStarts.Add(at);
        var (_, layout) = label.Current;
        Assert.False(label.Overflows);
        Assert.True(layout.Lines.Count >= 2, $"only {layout.Lines.Count} lines");
        Assert.All(layout.Lines, l => Assert.Contains(l.Start, wordStarts));
        // Compared without removing anything, so the marks themselves have to stay in the line
        // ranges.
        Assert.Equal(text, string.Concat(Lines(label)));
    }

    [Fact]
    public void AThaiWordIsSplitOnlyWhenItCannotFitAndTheWordMarkDrawsNothing()
    {
        string pair = ThaiWords[4] + ThaiWords[5];
        float oneLine = InBox(pair, 2000, 200).PreferredSize.X;
        // Equal widths with and without the mark show that it takes up no room.
        Assert.Equal(oneLine, InBox(ThaiWords[4] + "\u200B" + ThaiWords[5], 2000, 200).PreferredSize.X, 0.01f);

        // Four fifths of the width is too narrow for the pair, which forces a break.
        float narrower = oneLine * 0.8f;
        var marked = InBox(ThaiWords[4] + "\u200B" + ThaiWords[5], narrower, 2000, l => l.Wrap = true);
        // The mark stays at the end of the line it breaks, and the next line starts with the word
        // itself.
        Assert.Equal([ThaiWords[4] + "\u200B", ThaiWords[5]], Lines(marked));
        Assert.False(marked.Overflows);

        // Without a mark the pair is one word: it stays whole where it fits and is split, as an overflow, where it doesn't.
        Assert.Single(Lines(InBox(pair, oneLine + 4, 2000, l => l.Wrap = true)));
        var unmarked = InBox(pair, narrower, 2000, l => l.Wrap = true);
        // Splitting inside a word counts as overflow, even though the box is tall enough for more
        // lines.
        Assert.True(unmarked.Overflows);
        // Even a forced split keeps clusters whole, so no continued line may begin with a vowel
        // sign or tone mark.
        Assert.All(Lines(unmarked).Skip(1), l => Assert.DoesNotContain(l[0], "ะาำๆัิีึืุู่้๊๋็์"));
    }

    [Fact]
    public void LatinWrapsAtSpacesAndKeepsExplicitLines()
    {
        var label = InBox("Two players share one screen\nTap to start", 520, 2000, l => l.Wrap = true);
        var lines = Lines(label);
        Assert.True(lines.Count >= 3);
        // The space at which a line wraps belongs to neither line.
        Assert.All(lines, l => Assert.False(l.StartsWith(' ') || l.EndsWith(' ')));
        Assert.Equal("Tap to start", lines[^1]);
        // Joining with spaces also puts one where the explicit line break was, hence the expected
        // text on a single line.
        Assert.Equal("Two players share one screen Tap to start", string.Join(" ", lines));
    }

    [Theory]
    [InlineData("Short", 600, 80, false, 48, false)]
    [InlineData("A rather long title that will not fit", 400, 60, false, 48, true)]
    [InlineData("A rather long title that will not fit", 400, 60, true, 10, false)]
    [InlineData("A rather long title that will not fit", 400, 60, true, 30, true)]
    [InlineData("Wrapped and shrunk until every word fits in the box", 300, 160, true, 10, false)]
    public void ShrinkToFitFindsASizeThatFitsOrReportsOverflow(string text, float w, float h, bool shrink, float min, bool overflows)
    {
        var label = InBox(
            text,
            w,
            h,
            l =>
            {
                l.FontSize = 48;
                l.ShrinkToFit = shrink;
                l.MinFontSize = min;
                l.Wrap = text.StartsWith("Wrapped");
            }
        );
        // The same long title fits when it may shrink to 10, but overflows when it has to stop at
        // 30.
        Assert.Equal(overflows, label.Overflows);
        var (_, layout) = label.Current;
        if (!overflows)
        {
            Assert.InRange(layout.Width, 0, w + 0.5f);
            Assert.InRange(layout.Height, 0, h + 0.5f);
        }
        if (shrink && !overflows)
        {
            Assert.True(label.FittedFontSize < 48 || text == "Short");
            // Close to the largest size that fits: a little larger no longer does.
            var bigger = InBox(
                text,
                w,
                h,
                l =>
                {
                    l.FontSize = label.FittedFontSize * 1.06f;
                    l.Wrap = text.StartsWith("Wrapped");
                }
            );
            // The second label has the same box but a font 6 percent larger. If that still fitted,
            // the shrinking would have stopped too early: a fitted size of 20, for example, must
            // fail at 21.2.
            Assert.True(bigger.Overflows);
        }
        // When even the minimum is too large, the label stays at the minimum and reports the
        // overflow.
        if (shrink && overflows)
            Assert.Equal(min, label.FittedFontSize, 3);
    }

    [Fact]
    public void MeasureReportsTheSizeTheTextWants()
    {
        // The box is empty on purpose: the measured size must come from the text and not from the
        // node.
        var label = InBox("Hello there", 0, 0);
        var one = label.Measure();
        Assert.InRange(one.Y, 47.9f, 48.1f);
        Assert.True(one.X > 150 && one.X < 400);
        label.Wrap = true;
        // At 70 percent of its own width the text has to wrap, so it gets narrower and its height
        // passes twice that of one line.
        var wrapped = label.Measure(one.X * 0.7f);
        Assert.True(wrapped.X < one.X);
        Assert.True(wrapped.Y > one.Y * 2);
    }

    [Fact]
    public void ASteadyFrameNeitherShapesNorLaysOutNorAllocates()
    {
        var label = InBox("Красные: 3 — أزرق: ٥", 700, 120, l => l.OutlineWidth = 6);
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        var scene = label.Scene!;
        var rect = new SKRect(-350, -60, 350, 60);
        void Draw() => label.Draw(new DrawContext(surface.Canvas, rect, 1, 1, scene));
        // The first draw shapes the text and lays it out. One more follows before the measurement,
        // so that one-off allocations are not counted.
        Draw();
        (int s, int l) counts = (label.ShapeCount, label.LayoutCount);
        Draw();
        // Counts the allocations of this thread alone, so tests running on others cannot disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            Draw();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(counts, (label.ShapeCount, label.LayoutCount));
        Assert.Equal(0, allocated);

        // The colour takes part in neither shaping nor layout, so both counters must stand still.
        label.Color = Color.Black;
        Draw();
        Assert.Equal(counts, (label.ShapeCount, label.LayoutCount));
        // A new size needs a new layout, but the shaped text is reused.
        label.FontSize = 40;
        Draw();
        Assert.Equal((counts.s, counts.l + 1), (label.ShapeCount, label.LayoutCount));
        // New text needs both. The layout count is two above the start because it includes the one
        // for the font size.
        label.Text = "Синие: 4";
        Draw();
        Assert.Equal((counts.s + 1, counts.l + 2), (label.ShapeCount, label.LayoutCount));
    }

    [Fact]
    public void StartAndEndFollowTheParagraphsDirection()
    {
        float LeftOf(string text, TextAlign align)
        {
            var label = InBox(text, 800, 100, l => l.Align = align);
            // The left edge of the first line within the 800 wide box: 0 means flush left, and a
            // short word pushed to the right starts beyond 500.
            return label.Current.layout.LineLeft(0);
        }
        Assert.Equal(0, LeftOf("Hello", TextAlign.Start), 2);
        // Arabic runs from right to left, so Start means the right-hand side for it and End the
        // left.
        Assert.True(LeftOf("مرحبا", TextAlign.Start) > 500);
        Assert.True(LeftOf("Hello", TextAlign.End) > 500);
        Assert.Equal(0, LeftOf("مرحبا", TextAlign.End), 2);
    }
}
