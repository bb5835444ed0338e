/*
 * Checks when DrawListMemory reports that a frame equals the one it kept, and when it treats the
 * frame as new. Frame builds the same three commands on each call, a quad, a text and a line, and
 * applies an optional change to the fresh list. MatchesOrKeep compares and remembers in one call,
 * so the order of calls matters: the first one primes the memory and the next gives the answer
 * under test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Rendering;

public class DrawListMemoryTests
{
    /// <summary>
    /// Shared by the lists of all tests here, so equal frames refer to the same sprite and font
    /// objects.
    /// </summary>
    private static readonly Sprite Disc = new("Disc", 4, 4);
    private static readonly FontAsset Body = new("Body", "a.ttf");

    private static DrawList Frame(Action<DrawList>? change = null)
    {
        var list = new DrawList { Width = 1280, Height = 720, Background = Color.White };
        list.Add(new DrawCommand { Kind = DrawKind.Quad, Color = Color.Black, Sprite = Disc, Corner0 = Vector2.Zero, Corner2 = new Vector2(10, 10) });
        list.Add(new DrawCommand { Kind = DrawKind.Text, Color = Color.Black, Text = "Start", Font = Body, FontSize = 40, Box = new Rect(0, 0, 200, 50) });
        list.Add(new DrawCommand { Kind = DrawKind.Line, Color = Color.Black, Corner0 = Vector2.Zero, Corner1 = Vector2.One, LineWidth = 2 });
        change?.Invoke(list);
        return list;
    }

    /// <summary>
    /// Each name needs a case in the switch of the test below. A name without one would leave the
    /// frame equal to the remembered one, and the test's first assertion would fail.
    /// </summary>
    public static TheoryData<string> Changes() => new()
    {
        "moved", "recoloured", "other text", "other size", "sprite pixels", "other background", "one more", "window size", "line width", "one more letter typed",
    };

    [Fact]
    public void An_equal_frame_matches_the_last_one_a_first_frame_never_does()
    {
        var memory = new DrawListMemory();
        Assert.False(memory.MatchesOrKeep(Frame()));
        Assert.True(memory.MatchesOrKeep(Frame()));
        // Building the string from a char array gives a separate object with equal content, so
        // this passes only if text is compared by value.
        Assert.True(memory.MatchesOrKeep(Frame(l => l[1].Text = new string("Start".ToCharArray())))); // equal text, another string

        memory.Forget();
        Assert.False(memory.MatchesOrKeep(Frame()));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_that_draws_other_pixels_is_a_new_frame_which_is_then_remembered(string change)
    {
        var memory = new DrawListMemory();
        memory.MatchesOrKeep(Frame());
        var changed = Frame(l =>
        {
            switch (change)
            {
                case "moved": l[0].Corner2 = new Vector2(11, 10); break;
                case "recoloured": l[0].Color = Color.White; break;
                case "other text": l[1].Text = "Stop"; break;
                case "other size": l[1].FontSize = 41; break;
                // Both lists hold the same Disc object, so comparing references would miss this.
                // The memory has to notice what MarkChanged alters in the sprite.
                case "sprite pixels": Disc.MarkChanged(); break;
                case "other background": l.Background = Color.Black; break;
                case "one more": l.Add(l[0]); break;
                case "window size": l.Width = 800; break;
                case "line width": l[2].LineWidth = 3; break;
                case "one more letter typed": l[1].VisibleLength = 3; break;
            }
        });

        Assert.False(memory.MatchesOrKeep(changed));
        // The mismatch above must also have stored the changed list, or this second call would
        // still be compared with the old frame.
        Assert.True(memory.MatchesOrKeep(changed));
    }

    [Theory]
    [InlineData(DrawKind.Target)]
    [InlineData(DrawKind.Blit)]
    [InlineData(DrawKind.Quad)] // a canvas image showing a render texture
    public void A_frame_with_camera_images_never_matches_since_they_change_with_no_command_changing(DrawKind kind)
    {
        var image = new RenderTexture("Image", 8, 8);
        // The image is created once outside, so for Target and Quad repeated lists carry the same
        // values and a plain field comparison would call them equal.
        DrawList WithImage() => Frame(l => l.Add(new DrawCommand { Kind = kind, Texture = image, Destination = kind == DrawKind.Blit ? new RenderTexture("Other", 8, 8) : null }));
        var memory = new DrawListMemory();
        memory.MatchesOrKeep(WithImage());
        Assert.False(memory.MatchesOrKeep(WithImage()));
        // Asked once more to show that repeating such a frame does not turn it into a match later.
        Assert.False(memory.MatchesOrKeep(WithImage()));
    }
}
