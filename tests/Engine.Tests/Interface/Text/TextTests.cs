/*
 * Checks how a Text breaks, measures, shrinks, cuts and colours its letters, and which glyphs the
 * fonts supply. Label builds a text of a given width without a canvas, OnScreen puts it under one,
 * and LinesOf turns the resulting layout into a string with a bar between lines. Reading Shown or
 * a preferred size brings the layout up to date, so no test here has to step the engine.
 */
using System.Text;

namespace Undermaw.Engine.Tests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// Spaces at a break are dropped, empty lines are kept, and a closing newline adds one more
    /// empty line. A word too long for the width is split, and even at width 0 a line takes one
    /// letter. Known tags vanish, while malformed ones stay as text.
    /// </summary>
    [Theory]
    [InlineData("one two three", 24, "one two|three")]
    [InlineData("one\n\ntwo\n", 100, "one||two|")]
    [InlineData("aaaaaaaa", 15, "aaaaa|aaa")]
    [InlineData("ab", 0, "a|b")]
    [InlineData("sure-footed", 20, "sure-|footed")]
    [InlineData("<color=red>one</color> <color=#00ff00ff>two</color>", 24, "one two")]
    [InlineData("1 <color=nonsense> 2 <", 100, "1 <color=nonsense> 2 <")]
    public void LinesBreakWhereAReaderExpects(string text, float width, string expected) =>
        Assert.Equal(expected, LinesOf(Label(text, width)));

    /// <summary>
    /// Three characters fit, but a break after them would start the next line with the full stop,
    /// so the third moves down along with it.
    /// </summary>
    [Fact]
    public void JapaneseBreaksBetweenCharactersButNotBeforeAFullStop()
    {
        var label = Label("町の下。口", Label("町の下", 100).PreferredWidth);

        Assert.Equal("町の|下。口", LinesOf(label));
    }

    /// <summary>
    /// The box is made just as wide as the room string. In the first case the full stop may not
    /// start a line and pulls 下 down, which would then stand alone, so の follows. A last line such
    /// as 번씩) has two syllables and may stay. The newline case shows that the rule holds for the
    /// end of a paragraph too, while a paragraph of one character is left as it is.
    /// </summary>
    [Theory]
    [InlineData("町の下町の下。", "町の下町の下", "町の下町|の下。")]
    [InlineData("書いとらんかった。", "書いとらんかっ", "書いとらん|かった。")]
    [InlineData("大家就都聽說了。」", "大家就都聽說", "大家就都聽|說了。」")]
    [InlineData("町の下町の下町の下。\n口", "町の下町の下町の下", "町の下町の下町|の下。|口")]
    [InlineData("피를 빤다 (0.5초에 한 번)", "피를 빤다 (0.5초에 한", "피를 빤다 (0.5초에|한 번)")]
    [InlineData("피를 빤다 (0.5초에 두 번씩)", "피를 빤다 (0.5초에 두", "피를 빤다 (0.5초에 두|번씩)")]
    public void NoSyllableIsLeftAloneOnTheLastLine(string text, string room, string expected) =>
        Assert.Equal(expected, LinesOf(Label(text, Label(room, 100).PreferredWidth)));

    /// <summary>
    /// A last line that holds just a number, with its sign, unit or full stop, takes the word
    /// before it along. Two numbers, or a number followed by a word, may stand there. In the last
    /// case "twothreefour 55555" would be wider than the box, so the number has to stay alone.
    /// </summary>
    [Theory]
    [InlineData("Your strength grows +20.", "Your strength grows", "Your strength|grows +20.")]
    [InlineData("Wait for 12 s.", "Wait for", "Wait|for 12 s.")]
    [InlineData("Shield at 100%", "Shield at", "Shield|at 100%")]
    [InlineData("It is worth a lot 45\u00a0250", "It is worth a lot", "It is worth a|lot 45\u00a0250")]
    [InlineData("one two 100 200", "one two", "one two|100 200")]
    [InlineData("one two 3 foes", "one two 3", "one two 3|foes")]
    [InlineData("ab twothreefour 55555", "ab twothreefour", "ab twothreefour|55555")]
    public void NoNumberIsLeftAloneOnTheLastLine(string text, string room, string expected) =>
        Assert.Equal(expected, LinesOf(Label(text, Label(room, 100).PreferredWidth)));

    [Fact]
    public void ThePreferredSizeFollowsTheTextAtOnce()
    {
        var label = Label("one", 24);
        var (width, height) = (label.PreferredWidth, label.PreferredHeight);

        label.text = "one two three";
        // More than three times, because the two spaces count as well.
        Assert.True(label.PreferredWidth > 3 * width);
        // At width 24 the words break into two lines; once the box is as wide as the text wants,
        // they fit on one.
        Assert.Equal(2 * height, label.PreferredHeight);

        label.UiRect.Width = label.PreferredWidth;
        Assert.Equal(height, label.PreferredHeight);
    }

    /// <summary>
    /// Size is the scale the text is drawn at. Shrinking stops at 0.75 here, and what still does
    /// not fit is then cut with an ellipsis, as in the last case.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Ellipsis, "one two three", "one t…", 1)]
    [InlineData(TextOverflow.Shrink, "one two", "one two", 1)]
    [InlineData(TextOverflow.Shrink, "one three", "one three", 0.75f)]
    [InlineData(TextOverflow.Shrink, "one two three four", "one two…", 0.75f)]
    public void ALongTextIsMadeToFit(TextOverflow overflow, string text, string shown, float size)
    {
        var label = OnScreen(Label(text, 20));
        (label.overflow, label.wrap) = (overflow, false);

        Assert.Equal((shown, size), (LinesOf(label), label.Shown.Size));
    }

    /// <summary>
    /// The window decides which smaller sizes can be used, since a font pixel must cover a whole
    /// number of screen pixels. At 640 by 360 no smaller size is taken, so the text stays at 1 and
    /// is cut sooner.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "one two…", 0.75f)]
    [InlineData(800, 600, "one two…", 0.8f)]
    [InlineData(640, 360, "one t…", 1)]
    public void AShrunkTextKeepsAWholeScreenPixelToEachOfItsPixels(int width, int height, string shown, float size)
    {
        Screen.WindowSize = new Cell(width, height);
        var label = OnScreen(Label("one two three four", 20));
        (label.overflow, label.wrap) = (TextOverflow.Shrink, false);

        Assert.Equal((shown, size), (LinesOf(label), label.Shown.Size));
    }

    [Fact]
    public void NestedTagsGiveBackTheOuterColour()
    {
        // The second closing tag after d has nothing left to close and must neither show nor
        // disturb e. A null tint means that no tag colours the letter.
        var letters = Label("a<color=#ff0000>b<color=#0000ff>c</color>d</color></color>e", 100).Shown.Layout.Letters;

        Assert.Equal([null, Color.Red, Color.Blue, Color.Red, null], letters.Select(letter => letter.Tint));
    }

    [Fact]
    public void AnUnchangedTextAllocatesNothing()
    {
        var label = Label("<color=red>A long line</color> that has to shrink", 30);
        label.overflow = TextOverflow.Shrink;
        // The first reads do the layout and may allocate; the same reads are then measured once
        // nothing has changed.
        _ = (label.Shown, label.PreferredWidth, label.PreferredHeight);

        var before = Allocation.SoFar();
        _ = (label.Shown, label.PreferredWidth, label.PreferredHeight);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ThePixelFontCoversTheAlphabetsOfOurLanguages()
    {
        // Ё and ё lie outside the run from А to я, so they are listed by hand. The space is left
        // out, as the run starts at '!'.
        var needed = Range('!', '~').Concat(Range('А', 'я')).Concat("ЁёÄÖÜäöüßÁÉÍÓÚÑáéíóúñ¡¿ÀÂÃÇÊÔÕàâãçêôõèùîïëœ★•×→…");

        Assert.All(needed, character => Assert.NotNull(Font.Default.glyphs!.Find(character)));

        static IEnumerable<char> Range(char first, char last) =>
            Enumerable.Range(first, last - first + 1).Select(code => (char)code);
    }

    [Theory]
    [InlineData("Съешь же ещё этих мягких булок, Ёжик!")]
    [InlineData("ゲームを始める。魔王の城へ、ようこそ！")]
    [InlineData("게임 시작. 던전에 오신 것을 환영합니다!")]
    [InlineData("开始游戏，欢迎来到地下城。開始遊戲，歡迎來到地下城。")]
    public void TheFontsThatShipWithTheGameDrawEveryScriptWithoutTheComputers(string line)
    {
        // The shipped fonts alone, as on a computer with no fonts installed.
        var shipped = new Font { glyphs = Font.Default.glyphs, bundled = Font.Default.bundled };
        // The replacement character's glyph stands in for what a font lacks, so getting it back
        // means that the letter is missing.
        var unknown = Font.Default.glyphs!.Find('\ufffd');

        Assert.All(
            line.EnumerateRunes().Where(character => character.Value != ' '),
            character =>
            {
                var glyph = shipped.GlyphOf(character, density: 3);
                Assert.True(glyph != unknown && glyph.Picture is not null, $"'{character}' is not drawn");
                Assert.True(glyph.Area.Height <= Font.LineHeight, $"'{character}' is taller than a line");
            }
        );
    }

    [Fact]
    public void JapaneseDrawsTheJapaneseFormsOfTheKanjiAndChineseKeepsItsOwn()
    {
        // These four are written differently in Japan and in China, and one font cannot serve both.
        var japanese = Resources.Load<BitmapFont>("Fonts/ShinonomeGothic12");
        var chinese = Resources.Load<BitmapFont>("Fonts/WenQuanYiSong12");

        Assert.All(
            "骨直角写",
            character =>
            {
                // The very same glyph object is expected, which proves which bitmap font the
                // language's font took it from.
                Assert.Same(japanese.Find(character), GlyphIn("japanese", character));
                Assert.Same(chinese.Find(character), GlyphIn("simplified_chinese", character));
                Assert.Same(chinese.Find(character), GlyphIn("traditional_chinese", character));
            }
        );

        static Glyph GlyphIn(string language, char character) =>
            Resources.Load<Font>("Fonts/" + language).GlyphOf(new Rune(character), density: 3);
    }

    private static Text Label(string text, float width)
    {
        var owner = new SceneObject("Label");
        owner.Add<UiRect>().Size = new Vector2(width, 7);
        return owner.Add(new Text { text = text });
    }

    /// <summary>On the screen's interface, drawn at the window's resolution, as a panel's labels are.</summary>
    private static Text OnScreen(Text label)
    {
        // The local pose is kept, not the one in the world, so the label is placed and scaled by
        // its new canvas.
        label.SceneObject.SetParent(new SceneObject("Canvas").Add<Canvas>().SceneObject, keepWorldPose: false);
        return label;
    }

    private static string LinesOf(Text label)
    {
        var layout = label.Shown.Layout;
        // A line is a half-open range into the letters of the whole layout. Tags and newlines are
        // not among those letters, but an added ellipsis is.
        var lines = layout.Lines.Select(line =>
            layout.Letters[line.Start..line.End].Select(letter => letter.Character)
        );
        return string.Join('|', lines.Select(line => string.Concat(line)));
    }
}
