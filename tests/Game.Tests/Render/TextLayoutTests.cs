// Line breaking of the raylib backend's text layout, measured with a fixed-width font double
// (every glyph 10 px at size 10, CJK glyphs 20 px), so no window is needed.
using Engine.Raylib;

namespace Game.Tests.Render;

public class TextLayoutTests
{
    /// <summary>
    /// Widths come from the code point alone, so expected line widths can be added up by hand: at
    /// size 10, "one two" is seven glyphs, 70 px.
    /// </summary>
    private sealed class FixedWidth : IGlyphMetrics
    {
        public float AdvanceOf(int codepoint, float sizePixels) => (codepoint >= 0x3000 ? 2f : 1f) * sizePixels;
    }

    /// <summary>
    /// Lays the text out at size 10 and cuts each line from the source by its Start and End
    /// offsets, so a space or newline left out of a line is missing from the returned string too.
    /// </summary>
    private static string[] Lines(string text, bool wrap, float width, out float[] widths)
    {
        var layout = new TextLayout();
        layout.Layout(text, 10, wrap, width, new FixedWidth());
        var lines = new string[layout.Count];
        widths = new float[layout.Count];
        for (int i = 0; i < layout.Count; i++)
        {
            lines[i] = text[layout[i].Start..layout[i].End];
            widths[i] = layout[i].Width;
        }
        return lines;
    }

    /// <summary>
    /// A line that fits exactly stays whole: "one two" needs 70 px, so it holds at 70 and breaks at
    /// 69. The full-width comma may not open a line: at 50 px 你好 takes 40 and the comma would make
    /// 60, so 好 moves down with it.
    /// </summary>
    [Theory]
    [InlineData("one two three", false, 50f, new[] { "one two three" })]
    [InlineData("one\ntwo", false, 1000f, new[] { "one", "two" })]
    [InlineData("one two three", true, 75f, new[] { "one two", "three" })]
    [InlineData("one two three", true, 70f, new[] { "one two", "three" })]
    [InlineData("one two three", true, 69f, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij", true, 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("ab abcdefghij", true, 40f, new[] { "ab", "abcd", "efgh", "ij" })]
    [InlineData("你好世界", true, 40f, new[] { "你好", "世界" })]
    [InlineData("你好，世界", true, 60f, new[] { "你好，", "世界" })]
    [InlineData("你好，世界", true, 50f, new[] { "你", "好，", "世界" })]
    [InlineData("Hi 你好", true, 50f, new[] { "Hi 你", "好" })]
    [InlineData("", true, 50f, new[] { "" })]
    [InlineData("a\n\nb", true, 50f, new[] { "a", "", "b" })]
    public void Text_breaks_at_newlines_and_when_wrapping_at_spaces_before_cjk_or_mid_word(string text, bool wrap, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, wrap, width, out _));
    }

    [Fact]
    public void A_wrapped_line_does_not_count_the_space_it_broke_at()
    {
        Lines("one two three", wrap: true, width: 75, out var widths);
        Assert.Equal(new[] { 70f, 50f }, widths);
    }

    [Fact]
    public void A_surrogate_pair_is_one_glyph_that_is_never_split()
    {
        // The pair is 20 px, so a + pair and pair + b are each 30 px, over 25, and both break.
        // Measured as two halves it would be 40 px, since each half is also above 0x3000.
        var lines = Lines("a\U0002000Bb", wrap: true, width: 25, out var widths);
        Assert.Equal(new[] { "a", "\U0002000B", "b" }, lines);
        Assert.Equal(new[] { 10f, 20f, 10f }, widths);
    }
}
