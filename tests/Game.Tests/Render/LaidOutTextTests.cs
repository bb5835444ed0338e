// The raylib backend's kept text layouts, measured with a fixed-width font double (no window):
// which changes of a draw command lay the text out again and which reuse the layout, and where
// the glyphs of a typed prefix and of aligned lines go.
using Engine.Raylib;
using Engine.Rendering;
using Engine.Text;

namespace Game.Tests.Render;

public class LaidOutTextTests
{
    /// <summary>Every glyph 1 size unit wide and tall, with no offset; Generation bumps by hand.</summary>
    private sealed class FixedGlyphs : IGlyphSource
    {
        public int Generation { get; set; } = 1;
        public float AdvanceOf(int codepoint, float sizePixels) => sizePixels;
        public bool TryGetGlyph(int codepoint, out GlyphQuad quad)
        {
            quad = new GlyphQuad(0, 0, 1, 1, default, default);
            return true;
        }
    }

    private static DrawCommand Command(string text) => new()
    {
        Kind = DrawKind.Text,
        Text = text,
        FontSize = 10,
        Align = TextAlign.UpperLeft,
        Box = new Rect(100, 200, 300, 60),
        Wrap = true,
        Color = Color.White,
    };

    // What changes, whether the font bakes its glyphs again meanwhile, and whether the layout stays.
    public static TheoryData<string, Func<DrawCommand, DrawCommand>, bool, bool> Changes => new()
    {
        { "nothing", c => c, false, true },
        { "the box moved", c => c with { Box = new Rect(5, 7, 300, 60) }, false, true },
        { "the colour", c => c with { Color = new Color(1, 0, 0) }, false, true },
        { "more of it typed", c => c with { VisibleLength = 3 }, false, true },
        { "an equal text in a new string", c => c with { Text = new string("Hello world".AsSpan()) }, false, true },
        { "another text of the same length", c => c with { Text = "Hello World" }, false, false },
        { "the box widened", c => c with { Box = new Rect(100, 200, 301, 60) }, false, false },
        { "the box grew taller", c => c with { Box = new Rect(100, 200, 300, 61) }, false, false },
        { "the size", c => c with { FontSize = 11 }, false, false },
        { "the alignment", c => c with { Align = TextAlign.MiddleCenter }, false, false },
        { "wrapping", c => c with { Wrap = false }, false, false },
        { "glyphs baked again", c => c, true, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_layout_is_reused_only_while_what_shapes_it_stays_the_same(string what, Func<DrawCommand, DrawCommand> change, bool rebaked, bool reused)
    {
        var font = new FixedGlyphs();
        var laid = new LaidOutText();
        var command = Command("Hello world");
        laid.Build(command, font, new TextLayout());
        Assert.True(laid.IsCurrentFor(command, font));
        if (rebaked) font.Generation++;
        Assert.True(reused == laid.IsCurrentFor(change(command), font), what);
    }

    [Fact]
    public void Another_font_lays_the_text_out_again()
    {
        var laid = new LaidOutText();
        var command = Command("Hello");
        laid.Build(command, new FixedGlyphs(), new TextLayout());
        Assert.False(laid.IsCurrentFor(command, new FixedGlyphs()));
    }

    [Fact]
    public void Glyphs_sit_where_the_whole_text_puts_them_and_remember_where_their_letter_ends()
    {
        var laid = new LaidOutText();
        // 10 px a glyph in a 60 px box: "abc de" fits one line, "fgh" wraps to the next.
        laid.Build(Command("abc de fgh") with { Box = new Rect(0, 0, 65, 60) }, new FixedGlyphs(), new TextLayout());

        Assert.Equal(8, laid.Count); // spaces have no glyph
        Assert.Equal([1, 2, 3, 5, 6, 8, 9, 10], Enumerable.Range(0, laid.Count).Select(i => laid[i].End));
        Assert.Equal((40f, 1f), (laid[3].X, laid[3].Y)); // 'd': after "abc ", on the first line (1 px inset of a 12 px line)
        Assert.Equal((0f, 13f), (laid[5].X, laid[5].Y)); // 'f' starts the second line
    }

    [Theory]
    [InlineData(TextAlign.UpperCenter, 25f, 1f)]
    [InlineData(TextAlign.MiddleRight, 50f, 25f)]
    [InlineData(TextAlign.LowerLeft, 0f, 49f)]
    public void Aligned_lines_are_placed_inside_the_box_from_its_top_left(TextAlign align, float x, float y)
    {
        var laid = new LaidOutText();
        laid.Build(Command("ab") with { Align = align, Box = new Rect(300, 400, 70, 60) }, new FixedGlyphs(), new TextLayout());
        Assert.Equal((x, y), (laid[0].X, laid[0].Y));
    }
}
