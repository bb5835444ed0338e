// The raylib backend drawing hand-made draw lists in a real window, read back pixel by pixel.
using Engine.Rendering;
using Engine.Text;

namespace Game.Tests.Render;

/// <summary>
/// Draws hand-made command lists through the real raylib backend and checks the pixels that come
/// back. Quad, Text and ListOf build the commands, RenderCheck presents them in the shared window,
/// and a capture returns a Sprite that Pixels samples. Rectangles and sample points count y upwards
/// from the lower left corner, while the bytes of a Sprite are stored top row first. Each test body
/// runs inside RenderWindow.Run and disposes its check at the end, because the backend is shared:
/// exact texture counts and the off-screen target flag depend on what earlier checks left behind.
/// </summary>
public class RaylibBackendRenderTests
{
    /// <summary>
    /// DejaVu Sans has no Chinese glyphs, so the Chinese texts below depend on the second font
    /// file.
    /// </summary>
    private static readonly FontAsset Body = new("Body", "assets/fonts/DejaVuSans.ttf", "assets/fonts/DroidSansFallbackFull.ttf");
    /// <summary>
    /// Both the clear colour and the reference that Pixels.Ink is given to tell text from empty
    /// space. As bytes it is (26, 26, 51), since 0.1 * 255 = 25.5 and 0.2 * 255 = 51.
    /// </summary>
    private static readonly Color Background = new(0.1f, 0.1f, 0.2f);

    /// <summary>
    /// The corners run from lower left to upper left, upper right and lower right. Sprites are
    /// mapped by that order, so swapping two corners would twist or mirror the picture.
    /// </summary>
    private static DrawCommand Quad(Rect r, Color color, Sprite? sprite = null) => new()
    {
        Kind = DrawKind.Quad,
        Color = color,
        Sprite = sprite,
        Corner0 = new Vector2(r.X, r.Y),
        Corner1 = new Vector2(r.X, r.Y + r.Height),
        Corner2 = new Vector2(r.X + r.Width, r.Y + r.Height),
        Corner3 = new Vector2(r.X + r.Width, r.Y),
    };

    private static DrawCommand Text(string text, Rect box, float size, TextAlign align = TextAlign.MiddleCenter, bool wrap = false) => new()
    {
        Kind = DrawKind.Text,
        Color = Color.White,
        Text = text,
        Font = Body,
        FontSize = size,
        Align = align,
        Box = box,
        Wrap = wrap,
    };

    private static DrawList ListOf(DrawCommand[] commands)
    {
        var list = new DrawList { Background = Background };
        foreach (var c in commands) list.Add(c);
        return list;
    }

    /// <summary>A white disc on transparent corners.</summary>
    private static Sprite Disc(int size)
    {
        // The corner texels must stay transparent: with size 64 the radius is 32, and the first
        // texel lies 31.5 from the centre on both axes, so 1984.5 exceeds 1024 and its alpha is 0.
        var sprite = new Sprite("Disc", size, size);
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Measured from the texel's centre, hence the half, so that the disc is symmetrical in
            // its square.
            float dx = x + 0.5f - r, dy = y + 0.5f - r;
            int i = (y * size + x) * 4;
            // White everywhere, even where alpha is 0: the shape is in the alpha alone and the
            // command's colour tints it.
            sprite.Pixels[i] = sprite.Pixels[i + 1] = sprite.Pixels[i + 2] = 255;
            sprite.Pixels[i + 3] = dx * dx + dy * dy <= r * r ? (byte)255 : (byte)0;
        }
        return sprite;
    }

    /// <summary>A sprite whose top half is one colour and bottom half another (rows top first).</summary>
    private static Sprite TwoTone(byte[] top, byte[] bottom)
    {
        var sprite = new Sprite("TwoTone", 4, 4);
        // Eight of the sixteen texels make the two upper rows: texel 7 fills bytes 28 to 31 from
        // top, and texel 8 starts the bottom colour at byte 32.
        for (int i = 0; i < 16; i++) Array.Copy(i < 8 ? top : bottom, 0, sprite.Pixels, i * 4, 4);
        return sprite;
    }

    /// <summary>
    /// Passes when the box holds more than 150 ink pixels and the centre of their bounds is less
    /// than 20 pixels from the box's centre on each axis. The slack is for glyph shapes, whose ink
    /// rarely fills a line evenly. The count comes first because the bounds are null when nothing
    /// was drawn.
    /// </summary>
    private static void AssertInkCentredIn(Sprite frame, Rect box, string what)
    {
        var ink = Pixels.Ink(frame, box, Background, out int count);
        Assert.True(ink is not null && count > 150, $"{what}: expected text pixels in {box}, found {count}");
        Assert.True(Math.Abs(ink!.Value.Center.X - box.Center.X) < 20, $"{what}: ink {ink} is not centred in {box}");
        Assert.True(Math.Abs(ink.Value.Center.Y - box.Center.Y) < 20, $"{what}: ink {ink} is not centred in {box}");
    }

    [DisplayFact]
    public void A_draw_list_shows_its_quad_sprites_line_and_texts_in_both_scripts_where_the_engine_put_them() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck();
        var quad = new Rect(40, 40, 120, 80);           // near the bottom-left: catches a missing y flip
        var disc = new Rect(220, 40, 128, 128);
        var twoTone = new Rect(400, 40, 100, 100);
        var english = new Rect(100, 500, 600, 80);
        var chinese = new Rect(100, 380, 600, 80);
        var upperLeft = new Rect(760, 400, 400, 200);
        check.Draw(ListOf(
        [
            Quad(quad, new Color(1.5f, -0.2f, 0.25f)),   // out of range channels are clamped
            Quad(disc, new Color(0, 1, 0), Disc(64)),
            Quad(twoTone, Color.White, TwoTone([0, 0, 255, 255], [255, 255, 0, 255])),
            new DrawCommand { Kind = DrawKind.Line, Color = Color.White, Corner0 = new(600, 60), Corner1 = new(700, 60), LineWidth = 4 },
            Text("Quiet Chapters", english, 40),
            Text("安静的章节，你好", chinese, 40),
            Text("Upper left", upperLeft, 32, TextAlign.UpperLeft),
        ]), times: 2);

        var frame = check.Capture();
        Assert.Equal((check.Width, check.Height), (frame.Width, frame.Height));
        // Clamping turns 1.5, -0.2 and 0.25 into 255, 0 and 64. With y flipped the quad would sit
        // near the top of the window and this point would show the background.
        Assert.True(Pixels.Near(Pixels.At(frame, 100, 80), (255, 0, 64)), $"quad centre is {Pixels.At(frame, 100, 80)}");
        Assert.True(Pixels.Near(Pixels.At(frame, 284, 104), (0, 255, 0)), $"disc centre is {Pixels.At(frame, 284, 104)}");
        // Four pixels in from the quad's corner is still outside the disc, so this fails if the
        // sprite's alpha is ignored.
        Assert.True(Pixels.Near(Pixels.At(frame, 224, 44), Pixels.Bytes(Background)), $"disc corner is {Pixels.At(frame, 224, 44)}, not the background");
        // The quad spans y 40 to 140 and its halves meet at 90, so 120 samples the top colour and
        // 60 the bottom one. An upside-down upload would swap them.
        Assert.True(Pixels.Near(Pixels.At(frame, 450, 120), (0, 0, 255)), $"sprite's top half shows {Pixels.At(frame, 450, 120)}");
        Assert.True(Pixels.Near(Pixels.At(frame, 450, 60), (255, 255, 0)), $"sprite's bottom half shows {Pixels.At(frame, 450, 60)}");
        Assert.True(Pixels.Near(Pixels.At(frame, 650, 60), (255, 255, 255)), $"line shows {Pixels.At(frame, 650, 60)}");
        // A width of 4 around y = 60 covers 58 to 62, which leaves y = 70 clear.
        Assert.True(Pixels.Near(Pixels.At(frame, 650, 70), Pixels.Bytes(Background)), "the line is 4 px wide, not more");

        AssertInkCentredIn(frame, english, "English");
        AssertInkCentredIn(frame, chinese, "Chinese");
        var ink = Pixels.Ink(frame, upperLeft, Background, out _)!.Value;
        Assert.InRange(ink.X - upperLeft.X, 0, 8);
        // The top edge is Y + Height because y points up. The vertical range is wider than the
        // horizontal one, as a line of text keeps some room above its capitals.
        Assert.InRange(upperLeft.Y + upperLeft.Height - (ink.Y + ink.Height), 0, 16);
    });

    [DisplayFact]
    public void Each_of_the_nine_alignments_puts_the_text_at_its_own_edge_or_centre_of_the_box() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck();
        var list = new DrawList { Background = Background };
        var boxes = new Rect[9];
        for (int i = 0; i < 9; i++)
        {
            // Upper alignments in the top row of boxes, so a swapped row and column shows.
            int column = i % 3, row = i / 3;
            // Row 0 starts at y = 500 and row 2 at y = 40, so the highest boxes come first; the
            // gaps of 60 and 50 pixels keep one box's text out of its neighbour's measurement.
            boxes[i] = new Rect(40 + column * 420, 500 - row * 230, 360, 180);
            // The cast relies on the order of TextAlign: i % 3 gives left, centre, right and i / 3
            // gives upper, middle, lower. Reordering the enum would break the two switches below
            // as well. The capitals of HEM have no descenders to blur the vertical measurement.
            list.Add(Text("HEM", boxes[i], 32, (TextAlign)i));
        }
        check.Draw(list, times: 2);
        var frame = check.Capture();

        for (int i = 0; i < 9; i++)
        {
            var align = (TextAlign)i;
            var box = boxes[i];
            var found = Pixels.Ink(frame, box, Background, out _);
            Assert.True(found is not null, $"{align}: no text in {box}");
            var ink = found!.Value;
            // Only the edge or centre that the alignment names is checked on each axis. For i = 5
            // that is the right edge here and the vertical centre in the next switch.
            switch (i % 3)
            {
                case 0: Assert.InRange(ink.X - box.X, 0, 8); break;
                case 1: Assert.InRange(ink.Center.X - box.Center.X, -6, 6); break;
                default: Assert.InRange(box.X + box.Width - (ink.X + ink.Width), 0, 8); break;
            }
            switch (i / 3)
            {
                case 0: Assert.InRange(box.Y + box.Height - (ink.Y + ink.Height), 0, 16); break;
                case 1: Assert.InRange(ink.Center.Y - box.Center.Y, -8, 8); break;
                default: Assert.InRange(ink.Y - box.Y, 0, 16); break;
            }
        }
    });

    [DisplayFact]
    public void Glyphs_first_seen_in_a_later_frame_are_baked_and_drawn() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 360);
        var box = new Rect(20, 100, 600, 80);
        // Puts only the letters of Hello in use, so that each later text brings glyphs not seen
        // before. Both get a single Draw before their capture.
        check.Draw(ListOf([Text("Hello", box, 40)]));
        check.Draw(ListOf([Text("谢谢你们", box, 40)]));
        AssertInkCentredIn(check.Capture(), box, "new CJK glyphs");
        check.Draw(ListOf([Text("Ünïcödé ÅØ", box, 40)]));
        AssertInkCentredIn(check.Capture(), box, "new Latin glyphs");
    });

    [DisplayFact]
    public void A_sprite_whose_pixels_changed_is_uploaded_again() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 360);
        var sprite = TwoTone([255, 0, 0, 255], [255, 0, 0, 255]);
        var list = ListOf([Quad(new Rect(100, 100, 100, 100), Color.White, sprite)]);
        check.Draw(list);
        Assert.True(Pixels.Near(Pixels.At(check.Capture(), 150, 150), (255, 0, 0)));

        // Red goes to 0 and blue to 255 in place, while green and alpha stay. Sprite and list
        // remain the same objects, so MarkChanged is what announces the new pixels before the next
        // Draw.
        for (int i = 0; i < 16; i++) { sprite.Pixels[i * 4] = 0; sprite.Pixels[i * 4 + 2] = 255; }
        sprite.MarkChanged();
        check.Draw(list);
        Assert.True(Pixels.Near(Pixels.At(check.Capture(), 150, 150), (0, 0, 255)), $"still shows {Pixels.At(check.Capture(), 150, 150)}");
    });

    [DisplayFact]
    public void Textures_of_sprites_no_longer_drawn_are_released_after_a_while() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 360);
        var kept = Disc(8);
        // The two discs have identical pixels but are separate sprites, and each is expected to
        // have its own texture.
        check.Draw(ListOf([Quad(new Rect(0, 0, 10, 10), Color.White, Disc(8)), Quad(new Rect(20, 0, 10, 10), Color.White, kept)]));
        Assert.Equal(2, check.Backend.TextureCount);

        var onlyKept = ListOf([Quad(new Rect(20, 0, 10, 10), Color.White, kept)]);
        check.Draw(onlyKept, times: 300);
        Assert.Equal(2, check.Backend.TextureCount); // a short absence keeps the texture
        // The first disc has now been missing for 800 draws in all, so its release must fall
        // between the 300th and the 800th. A changed limit in the backend has to stay in that span
        // or these counts must move with it.
        check.Draw(onlyKept, times: 500);
        Assert.Equal(1, check.Backend.TextureCount);
    });

    [DisplayFact]
    public void A_captured_region_is_a_sprite_of_that_region_top_row_first_and_an_empty_one_throws() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 360);
        // Has to come before this check's first Draw, since the throw is expected while there is
        // no frame to read.
        Assert.Throws<InvalidOperationException>(() => check.Backend.CaptureRegion(new Rect(0, 0, 10, 10)));
        check.Draw(ListOf(
        [
            Quad(new Rect(100, 100, 40, 20), new Color(1, 0, 0)),  // lower half of the region
            Quad(new Rect(100, 120, 40, 20), new Color(0, 0, 1)),  // upper half
        ]));

        var region = check.Backend.CaptureRegion(new Rect(100, 100, 40, 40));
        Assert.Equal((40, 40), (region.Width, region.Height));
        // Points in the region count from its own lower left corner: y = 30 is 130 in the window,
        // inside the blue quad.
        Assert.True(Pixels.Near(Pixels.At(region, 20, 30), (0, 0, 255)));
        Assert.True(Pixels.Near(Pixels.At(region, 20, 10), (255, 0, 0)));
        Assert.Equal(255, region.Pixels[3]);

        // Only 620 to 640 across and 340 to 360 up lie in the window, so 20x20 remains. The next
        // region starts at x = 700, where nothing remains, and throws.
        var clipped = check.Backend.CaptureRegion(new Rect(620, 340, 100, 100));
        Assert.Equal((20, 20), (clipped.Width, clipped.Height));
        Assert.Throws<ArgumentOutOfRangeException>(() => check.Backend.CaptureRegion(new Rect(700, 0, 10, 10)));
    });

    [DisplayFact]
    public void Frames_go_straight_to_the_screen_and_a_capture_reads_the_latest_one() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 360);
        var red = ListOf([Quad(new Rect(100, 100, 50, 50), new Color(1, 0, 0))]);
        var green = ListOf([Quad(new Rect(100, 100, 50, 50), new Color(0, 1, 0))]);
        check.Draw(red, times: 3);
        // The off-screen target appears only with the first capture, so this has to be asserted
        // before Capture is called.
        Assert.False(check.Backend.HasOffscreenTarget);
        Assert.True(Pixels.Near(Pixels.At(check.Capture(), 120, 120), (255, 0, 0)));
        Assert.True(check.Backend.HasOffscreenTarget);

        // A frame kept for the engine's capture reads back as it was drawn.
        var reader = (Engine.Hosting.IFrameReader)check.Backend.Graphics;
        // Applies to the frame that follows, so it must come before the Draw.
        reader.KeepNextFrame();
        check.Draw(green);
        var rgba = new byte[4];
        Assert.True(reader.ReadPixels(120, 120, 1, 1, rgba));
        Assert.Equal([0, 255, 0, 255], rgba);

        // Drawn without another KeepNextFrame: the read must give this red frame and not the green
        // one kept before.
        check.Draw(red);
        Assert.True(reader.ReadPixels(120, 120, 1, 1, rgba));
        Assert.Equal([255, 0, 0, 255], rgba);
        check.Draw(green);
        Assert.True(Pixels.Near(Pixels.At(check.Capture(), 120, 120), (0, 255, 0)), "a capture showed an older frame");
        Assert.True(Pixels.Near(Pixels.At(check.Capture(), 10, 10), (26, 26, 51)), "the background is cleared in the capture too");
    });

    [DisplayFact]
    public void A_steady_frame_of_quads_sprites_lines_and_texts_allocates_nothing() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 360);
        var list = ListOf(
        [
            Quad(new Rect(10, 10, 50, 50), new Color(1, 0, 0)),
            Quad(new Rect(70, 10, 50, 50), Color.White, Disc(16)),
            new DrawCommand { Kind = DrawKind.Line, Color = Color.White, Corner0 = new(0, 100), Corner1 = new(200, 120), LineWidth = 2 },
            Text("Wrapped English text and 中文的文字 in one box", new Rect(200, 100, 300, 200), 24, TextAlign.UpperCenter, wrap: true),
        ]);
        var input = new Engine.Input.InputSnapshot();
        check.Backend.Input.Read(input); // first calls set up static tables and native stubs
        // Bakes the glyphs and uploads the disc before measuring, so that only the steady state is
        // counted.
        check.Draw(list, times: 3);

        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result. The list and the snapshot are made beforehand for the same reason.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            check.Backend.Input.Read(input);
            check.Draw(list);
        }
        // The second reading is taken before Assert.Equal is entered, so the assertion's own
        // allocations are left out.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    [DisplayFact]
    public void A_font_whose_file_is_missing_warns_once_and_draws_with_the_built_in_font() => RenderWindow.Run(() =>
    {
        using var check = new RenderCheck(width: 640, height: 360);
        var broken = new FontAsset("Broken", "assets/fonts/no-such-font.ttf");
        var box = new Rect(20, 100, 600, 80);
        var command = Text("Still readable", box, 40);
        command.Font = broken;
        check.Draw(ListOf([command]), times: 2);
        command.Text = "Still readable: é ü"; // new glyphs bake again
        check.Draw(ListOf([command]));

        var warnings = check.Log.Texts(LogLevel.Warning).ToArray();
        // Three draws with two sets of glyphs may give one warning in total; any unrelated warning
        // in the log fails this too.
        Assert.Single(warnings);
        Assert.Contains("Broken", warnings[0]);
        Assert.Contains("no-such-font.ttf", warnings[0]);
        Assert.True(Pixels.Ink(check.Capture(), box, Background, out _) is not null, "the built-in font drew nothing");
    });
}
