/*
 * Checks how ShapedText turns a string into glyphs: that the fonts cover a range of scripts, that
 * a character without a glyph is counted and logged, and that mixed-direction text gets the right
 * levels and order on screen. Most tests call ShapedText.Shape and read the arrays it returns,
 * while the digit-order test goes through a Label, whose Current pair adds the line layout. The
 * missing-glyph test also listens to the static Log.ErrorRaised event and reads the static
 * Fonts.Missing.
 */
namespace Halfsies.Engine.Tests.Text;

public class ShapingTests
{
    [Theory]
    [InlineData("Latin", "Tap to play again, quickly!")]
    [InlineData("Cyrillic", "Нажмите, чтобы сыграть ещё раз")]
    [InlineData("Arabic", "اضغط للعب مرة أخرى 12")]
    [InlineData("Hindi", "फिर से खेलने के लिए टैप करें")]
    [InlineData("Thai", "แตะเพื่อเล่นอีกครั้ง")]
    [InlineData("Chinese", "点击再玩一次，红方获胜！")]
    [InlineData("Japanese", "タップしてもう一度遊ぶ。")]
    [InlineData("Korean", "다시 하려면 탭하세요")]
    public void EveryInterfaceScriptFindsAGlyphForEveryCharacter(string script, string text)
    {
        var shaped = ShapedText.Shape(text, heavy: true);
        Assert.True(shaped.MissingCount == 0, $"{script}: {shaped.MissingCount} characters without a glyph");
        Assert.DoesNotContain((ushort)0, shaped.Glyphs);
        Assert.All(shaped.GlyphAdvance, a => Assert.True(a >= 0));
        // Catches advances that are all zero, which the check above lets through. The bound grows
        // with the text: the 11 characters of the Korean row must add up to more than 3.3.
        Assert.True(shaped.GlyphAdvance.Sum() > 0.3f * text.Length, $"{script}: the shaped text is implausibly narrow");
    }

    [Fact]
    public void ACharacterNoFontHasIsReportedOnceAndControlsDrawAsNothing()
    {
        const int unheard = 0xF0041;
        var reports = new List<string>();
        void Count(string m)
        {
            // The event is static, so messages about other text can arrive too; the filter keeps
            // those for this character, and the lock guards the list should handlers run on
            // several threads.
            if (m.Contains("U+F0041"))
                lock (reports)
                    reports.Add(m);
        }
        Log.ErrorRaised += Count;
        try
        {
            string text = "a" + char.ConvertFromUtf32(unheard) + "b";
            Assert.Equal(1, ShapedText.Shape(text, heavy: true).MissingCount);
            // Each weight counts the character as missing once, though it takes two UTF-16 units,
            // but the second call must not log it again.
            Assert.Equal(1, ShapedText.Shape(text, heavy: false).MissingCount);
            Assert.Single(reports);
            Assert.Contains(unheard, Fonts.Missing);
        }
        finally
        {
            Log.ErrorRaised -= Count;
        }
        var controls = ShapedText.Shape("a\r\u200Db\tc", heavy: true);
        Assert.Equal(0, controls.MissingCount);
        Assert.DoesNotContain((ushort)0, controls.Glyphs);
        var tab = ShapedText.Shape("b\tc", heavy: true).GlyphAdvance.Sum();
        var space = ShapedText.Shape("b c", heavy: true).GlyphAdvance.Sum();
        Assert.Equal(space, tab, 3);
    }

    [Fact]
    public void ScriptsThePrimaryFaceLacksComeFromAFallbackAndJoinOrConjoin()
    {
        var arabic = ShapedText.Shape("سلام", heavy: true);
        Assert.NotEqual(Fonts.Primary().FamilyName, arabic.Runs[0].Face.FamilyName);
        // Joined Arabic letters take contextual forms: the glyphs differ from the letters shaped one by one.
        var alone = "سلام".Select(c => ShapedText.Shape(c.ToString(), heavy: true).Glyphs[0]).ToArray();
        // Reversed so that a right-to-left run lines up with the letters in reading order;
        // otherwise the order alone could make the arrays differ.
        Assert.NotEqual(alone, arabic.Glyphs.Reverse().ToArray());
        // A Devanagari conjunct makes fewer glyphs than characters.
        var hindi = ShapedText.Shape("क्षत्रिय", heavy: true);
        Assert.True(hindi.Glyphs.Length < "क्षत्रिय".Length);
    }

    [Fact]
    public void DigitsInsideArabicStayLeftToRightWhileTheWordsRunRightToLeft()
    {
        const string text = "لديك 125 نقطة";
        var label = new Label(text) { FontSize = 40 };
        var (shaped, layout) = label.Current;
        Assert.Equal(1, shaped.Paragraphs[0].BaseLevel);
        var order = new List<int>();
        layout.VisualOrder(shaped, layout.Lines[0], order);
        // Turns glyph indices, listed from left to right, into string indices, so that IndexOf
        // gives a character's place on screen. In this text '1' is at index 5 and the last word
        // starts at 9.
        var clusters = order.Select(g => shaped.GlyphCluster[g]).ToList();
        int one = clusters.IndexOf(text.IndexOf('1')),
            two = clusters.IndexOf(text.IndexOf('2')),
            five = clusters.IndexOf(text.IndexOf('5'));
        Assert.True(one < two && two < five, "the number reads left to right");
        int firstWord = clusters.IndexOf(0);
        int lastWord = clusters.IndexOf(text.IndexOf('ن'));
        Assert.True(firstWord > five, "the first word stands right of the number");
        Assert.True(lastWord < one, "the last word stands left of the number");
    }

    /// <summary>
    /// Levels hold one entry per character: even reads left to right, odd right to left. The first
    /// strong letter sets the base, and digits or Latin inside Arabic go one level up, to 2.
    /// </summary>
    [Theory]
    [InlineData("abc", new byte[] { 0, 0, 0 })]
    [InlineData("ab عر", new byte[] { 0, 0, 0, 1, 1 })]
    [InlineData("عر 12", new byte[] { 1, 1, 1, 2, 2 })]
    // In an Arabic context the digits are Arabic numbers, so the percent sign is neutral and goes with the words.
    [InlineData("عر 1.5%", new byte[] { 1, 1, 1, 2, 2, 2, 1 })]
    [InlineData("ab 1.5% cd", new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("عر (x) عر", new byte[] { 1, 1, 1, 1, 2, 1, 1, 1, 1 })]
    public void BidiLevelsFollowTheStrongCharacters(string text, byte[] levels)
    {
        var shaped = ShapedText.Shape(text, heavy: true);
        Assert.Equal(levels, shaped.Levels);
    }
}
