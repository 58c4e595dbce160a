/*
 * Builds one scene of labels in many scripts, renders it to a PNG in the temporary folder and then
 * checks the labels. Box makes a coloured background node, Text puts a label inside it with a
 * margin, and the test stacks these down the canvas with a running y. The assertions cover missing
 * glyphs and overflow, while the look of the text is left to whoever opens the picture. They come
 * after the file is written, so a run that fails on them still leaves a picture to look at.
 */
using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine.Tests.Text;

/// <summary>Draws every script we ship, outlined and plain, wrapped and shrunk, into a picture to look at.</summary>
public class TextShotTests
{
    static readonly Color Cream = Color.Hex("#FFF4DC");
    static readonly Color Red = Color.Hex("#FF5E59");
    static readonly Color Blue = Color.Hex("#00D0FF");

    /// <summary>
    /// Anchor and pivot both sit at the parent's top left corner and y is negated, so callers pass
    /// distances from that corner with y growing downwards.
    /// </summary>
    static Node Box(Node parent, string name, float x, float y, float w, float h, Color fill)
    {
        var n = new Node(name)
        {
            Anchor = new(0, 1),
            Pivot = new(0, 1),
            Position = new(x, -y),
            Size = new(w, h),
        };
        n.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 24,
                Fill = fill,
            }
        );
        parent.Add(n);
        return n;
    }

    /// <summary>
    /// The label gets its own node, inset from the box, so shrinking, wrapping and the overflow
    /// check work against this smaller area rather than the whole box.
    /// </summary>
    static Label Text(Node box, Label label)
    {
        var n = new Node("text");
        n.Stretch(16, 8, 16, 8);
        n.Add(label);
        box.Add(n);
        return label;
    }

    [Fact]
    public void EveryScriptDrawsWithoutAMissingGlyph()
    {
        Fonts.Warm();
        var scene = new Scene("text shot");
        var root = scene.Canvas;
        var bg = new Node("bg");
        bg.Stretch();
        bg.Add(new Shape { Fill = Color.Hex("#7A5CFA") });
        root.Add(bg);

        var labels = new List<Label>();
        float y = 40;
        (string text, Color fill, bool outlined)[] rows =
        [
            ("Red wins the round!", Red, true),
            ("Синие выиграли 3 раунда", Blue, true),
            ("فاز الأحمر ٣ جولات من 5", Red, true),
            ("नीला खिलाड़ी जीता", Cream, false),
            ("ผู้เล่นสีแดงชนะแล้ว", Cream, false),
            ("红方赢得了比赛。", Blue, true),
            ("青の勝ち！もう一回？", Cream, false),
            ("파란색이 이겼습니다", Red, true),
        ];
        foreach (var (text, fill, outlined) in rows)
        {
            var box = Box(root, "row", 40, y, 1000, 112, fill);
            labels.Add(
                Text(
                    box,
                    new Label(text)
                    {
                        FontSize = 64,
                        Color = outlined ? Color.White : Label.Ink,
                        OutlineWidth = outlined ? 8 : 0,
                        ShrinkToFit = true,
                    }
                )
            );
            // Rows are 112 high, which leaves a gap of 12. The eight rows take y from 40 to 1032.
            y += 124;
        }

        // Thai puts no spaces between words, so the text carries zero-width spaces (U+200B) to
        // mark where a line may break.
        var wrapBox = Box(root, "wrap", 40, y, 480, 340, Cream);
        labels.Add(
            Text(
                wrapBox,
                new Label(
                    "ผู้เล่น\u200Bสอง\u200Bคน\u200Bบน\u200Bหน้าจอ\u200Bเดียวกัน แตะ\u200Bเพื่อ\u200Bเริ่ม\u200Bเกม\u200Bใหม่\u200Bอีก\u200Bครั้ง"
                )
                {
                    FontSize = 48,
                    Color = Label.Ink,
                    Wrap = true,
                    Align = TextAlign.Start,
                    VerticalAlign = VerticalAlign.Top,
                }
            )
        );
        // This text has neither spaces nor zero-width spaces, so wrapping has to find its breaks
        // between the characters.
        var cjkBox = Box(root, "wrap cjk", 560, y, 480, 340, Blue);
        labels.Add(
            Text(
                cjkBox,
                new Label("两个人在同一块屏幕上玩，点击开始新的游戏。先得三分的一方获胜！")
                {
                    FontSize = 48,
                    OutlineWidth = 6,
                    Wrap = true,
                    VerticalAlign = VerticalAlign.Top,
                }
            )
        );
        y += 356;
        // One line at size 80 is meant to be too wide for the box. The label may shrink as far as
        // 20, and the overflow check fails if even that is not enough.
        var shrinkBox = Box(root, "shrink", 40, y, 1000, 110, Red);
        labels.Add(
            Text(
                shrinkBox,
                new Label("A long English sentence that must shrink to stay on its single line")
                {
                    FontSize = 80,
                    OutlineWidth = 8,
                    ShrinkToFit = true,
                    MinFontSize = 20,
                }
            )
        );
        y += 126;
        // A wrapped right-to-left paragraph with a number in it, so that line breaking and
        // reordering meet in one label.
        var arWrap = Box(root, "wrap arabic", 40, y, 1000, 200, Cream);
        labels.Add(
            Text(
                arWrap,
                new Label("اضغط على زر البدء للعب مع صديقك على نفس الشاشة، أول من يصل إلى 10 نقاط يفوز")
                {
                    FontSize = 52,
                    Color = Label.Ink,
                    Wrap = true,
                    Align = TextAlign.Start,
                }
            )
        );

        // y is now 1730 and the two fields below end at 1840; anything added under them must still
        // fit on the canvas.
        y += 216;
        var typed = new Node("typed")
        {
            Anchor = new(0, 1),
            Pivot = new(0, 1),
            Position = new(40, -y),
            Size = new(480, 110),
        };
        // This field shows typed text with focus and the next one its placeholder. Neither goes
        // into labels, so they are drawn but not covered by the assertions.
        var field = typed.Add(new TextField());
        root.Add(typed);
        var empty = new Node("empty")
        {
            Anchor = new(0, 1),
            Pivot = new(0, 1),
            Position = new(560, -y),
            Size = new(480, 110),
        };
        empty.Add(new TextField { Placeholder = "اكتب اسمك" });
        root.Add(empty);
        scene.Tick();
        // Text and focus are set once the first tick has taken the field into the running scene;
        // the second tick lets its label and caret catch up before the render.
        field.Text = "Ana María";
        field.Focus();
        scene.Tick();
        var info = new SKImageInfo(540, 960);
        using var surface = SKSurface.Create(info);
        new Renderer().Render(scene, surface.Canvas, info.Width, info.Height);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        var path = Path.Combine(Path.GetTempPath(), "halfsies-text-shot.png");
        // Create overwrites the picture of the last run, and the block closes the file before the
        // assertions start.
        using (var file = File.Create(path))
            data.SaveTo(file);

        foreach (var l in labels)
        {
            Assert.Equal(0, l.MissingGlyphs);
            Assert.False(l.Overflows, $"'{l.Text}' overflows its box");
        }
    }
}
