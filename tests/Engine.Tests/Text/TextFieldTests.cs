/*
 * Drives a TextField as a player would, through the scene's Input, and checks focus, typing,
 * deletion, submitting, the length limit and the caret. The nested Fixture builds a scene with one
 * field, records its change and submit events in lists, and ticks the scene after each press, key
 * or text so that the field has handled it before a test reads the result. Typing has an effect
 * only once a click has focused the field, so tests click it first.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Text;

public class TextFieldTests
{
    /// <summary>A field in the middle of the screen, 600 by 120, and a way to click it or elsewhere.</summary>
    sealed class Fixture
    {
        public readonly Scene Scene = new("field");
        public readonly TextField Field;
        public readonly List<string> Changes = [];
        public readonly List<string> Submits = [];
        long finger = 1;

        public Fixture(Action<TextField>? set = null)
        {
            var node = new Node("field") { Size = new(600, 120) };
            Field = node.Add(new TextField { Placeholder = "Your name" });
            // Runs before the handlers are attached and before the field enters the scene, so
            // options such as Multiline are set in time and changes made here are not recorded.
            set?.Invoke(Field);
            Field.OnChanged += Changes.Add;
            Field.OnSubmit += Submits.Add;
            Scene.Canvas.Add(node);
            Scene.Tick();
        }

        public void Click(Vector2 screen)
        {
            long id = finger++;
            Scene.Input.Press(id, screen, FingerSource.Mouse);
            // Without this tick, press and release would fall in the same frame; with it the scene
            // sees the finger go down in one frame and up in the next.
            Scene.Tick();
            Scene.Input.Release(id);
            Scene.Tick();
        }

        public void ClickField() => Click(new(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2));

        public void Type(string text)
        {
            Scene.Input.Text(text);
            Scene.Tick();
        }

        public void Press(Key key)
        {
            Scene.Input.KeyDown(key);
            Scene.Tick();
            Scene.Input.KeyUp(key);
            Scene.Tick();
        }
    }

    [Fact]
    public void ClickFocusesTypingAppendsAndAClickElsewhereBlurs()
    {
        var f = new Fixture();
        f.Type("ignored");
        Assert.Equal("", f.Field.Text);
        f.ClickField();
        Assert.True(f.Field.IsFocused);
        Assert.Same(f.Field, TextField.FocusedIn(f.Scene));
        f.Type("Ann");
        // Control characters are dropped and only the letter is kept, so this call still raises a
        // single change, to "Anna".
        f.Type("a\r\u0007");
        Assert.Equal("Anna", f.Field.Text);
        Assert.Equal(["Ann", "Anna"], f.Changes);
        Assert.Equal("Anna", f.Field.Label.Text);
        Assert.False(f.Field.Node.Find("placeholder")!.Active);
        f.Click(new(40, 40));
        Assert.False(f.Field.IsFocused);
        f.Type("x");
        Assert.Equal("Anna", f.Field.Text);
    }

    /// <summary>
    /// One press removes a whole grapheme, not one UTF-16 unit: the e goes with its combining
    /// accent, the Thai consonant with both its marks, the emoji with both its surrogates. On empty
    /// text the key does nothing.
    /// </summary>
    [Theory]
    [InlineData("cafe\u0301", "caf")]
    [InlineData("ขอบคุณกี่", "ขอบคุณ")]
    [InlineData("ok\U0001F44D", "ok")]
    [InlineData("", "")]
    public void BackspaceRemovesAWholeCharacterWithItsMarks(string typed, string left)
    {
        var f = new Fixture();
        f.ClickField();
        f.Type(typed);
        Assert.Equal(typed, f.Field.Text);
        f.Press(Key.Backspace);
        Assert.Equal(left, f.Field.Text);
    }

    [Fact]
    public void HeldBackspaceRepeatsAfterADelay()
    {
        var f = new Fixture();
        f.ClickField();
        f.Type(new string('x', 40));
        f.Scene.Input.KeyDown(Key.Backspace);
        f.Scene.Tick();
        Assert.Equal(39, f.Field.Text.Length);
        // The key press itself deleted one character at once, 40 to 39. These 20 ticks fall inside
        // the delay and must delete nothing more.
        for (int i = 0; i < 20; i++)
            f.Scene.Tick();
        Assert.Equal(39, f.Field.Text.Length);
        for (int i = 0; i < 30; i++)
            f.Scene.Tick();
        // By now the repeat has begun. The wide range leaves its rate open: between 4 and 34 more
        // characters may be gone.
        Assert.InRange(f.Field.Text.Length, 5, 35);
    }

    [Fact]
    public void EnterSubmitsASingleLineAndBreaksAMultilineOne()
    {
        var single = new Fixture();
        single.ClickField();
        single.Type("hi");
        single.Press(Key.Enter);
        Assert.Equal(["hi"], single.Submits);
        Assert.False(single.Field.IsFocused);

        var multi = new Fixture(t => t.Multiline = true);
        multi.ClickField();
        multi.Type("one");
        multi.Press(Key.Enter);
        multi.Type("two");
        Assert.Equal("one\ntwo", multi.Field.Text);
        Assert.Empty(multi.Submits);
        Assert.Equal(2, multi.Field.Label.LineCount);
    }

    [Fact]
    public void MaxLengthCountsCharactersAsReadersDo()
    {
        var f = new Fixture(t => t.MaxLength = 4);
        f.ClickField();
        // The accented e counts as one character, so the four that fit take five UTF-16 units and
        // the s is cut.
        f.Type("cafe\u0301s");
        Assert.Equal("cafe\u0301", f.Field.Text);
        // The limit also trims text set from code, not just typed text.
        f.Field.Text = "abcdefgh";
        Assert.Equal("abcd", f.Field.Text);
    }

    [Fact]
    public void TheCaretBlinksAtTheEndOfTheText()
    {
        var f = new Fixture();
        f.ClickField();
        var caret = f.Field.Label.Node.Find("caret")!;
        var seen = new HashSet<float>();
        for (int i = 0; i < 80; i++)
        {
            f.Scene.Tick();
            seen.Add(caret.Alpha);
        }
        // Exactly two values over 80 ticks means that the caret switches on and off with no fade
        // between; sorting them makes the comparison independent of the set's order.
        Assert.Equal([0f, 1f], seen.Order());
        float emptyX = f.Field.Label.CaretRect.X;
        f.Type("Wide text");
        Assert.True(f.Field.Label.CaretRect.X > emptyX + 100);
        // After typing the caret has to be visible, wherever the blink stood when the loop ended.
        Assert.Equal(1, caret.Alpha);
        Assert.Equal(f.Field.Label.CaretRect.X + TextField.CaretGap, caret.LocalPosition.X, 2);
    }
}
