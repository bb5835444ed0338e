/*
 * Builds tiny canvases whose right verdict is known and runs the text checks on the frames they
 * draw. FaultsOf takes a fixture through SceneTextTests.FaultsNow, which covers the box, screen
 * and overlap faults together with the language check. The heading test calls
 * TextLayoutCheck.CrowdedHeading itself, because FaultsNow does not. The order in which a fixture
 * creates its parts matters, as both checks judge by draw order.
 */
using Game.Art;

namespace Game.Tests.Levels;

/// <summary>The text check itself, on small fixtures that show each fault once.</summary>
public sealed class TextLayoutCheckTests
{
    private static List<string> FaultsOf(Action<Engine.Scenes.Transform> build)
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            build(canvas);
        });
        host.Frames(2);
        return SceneTextTests.FaultsNow(host);
    }

    [Fact]
    public void A_text_with_room_and_nothing_above_it_reads_cleanly_also_inside_a_ring_drawn_later()
    {
        var faults = FaultsOf(static canvas =>
        {
            // The panel is drawn before the words, and Faults looks only at commands after a text,
            // so it does not count. The ring comes later and its quad spans the words, but its
            // pixels there are transparent.
            Ui.Panel("Under", canvas, Vector2.Zero, new Vector2(700, 200), Palette.SoftSand);
            Ui.Text("Words", canvas, Vector2.Zero, new Vector2(600, 80), "quiet morning", 40, Palette.Ink);
            Ui.Ring("Round", canvas, Vector2.Zero, 900, 8, Palette.Accent);
        });
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("cover", "is drawn over by")]
    [InlineData("box", "runs out of its box")]
    [InlineData("edge", "runs off the screen")]
    public void A_text_that_a_player_cannot_read_whole_is_named_with_its_fault(string fault, string expected)
    {
        var faults = FaultsOf(canvas =>
        {
            switch (fault)
            {
                case "cover":
                    Ui.Text("Words", canvas, Vector2.Zero, new Vector2(600, 80), "quiet morning", 40, Palette.Ink);
                    Ui.Disc("Ball", canvas, new Vector2(40, 0), 60, Palette.Accent);
                    break;
                case "box":
                    Ui.Text("Words", canvas, Vector2.Zero, new Vector2(200, 50), "a line far too long for so small a box", 40, Palette.Ink);
                    break;
                default:
                    // The box is centred 960 units left of the middle and reaches from -1260 to
                    // -660, so the words stay inside their box yet cross the screen's edge.
                    Ui.Text("Words", canvas, new Vector2(-960, 0), new Vector2(600, 80), "quiet morning", 40, Palette.Ink);
                    break;
            }
        });
        // Exactly one fault is allowed, so a fixture must break one rule and keep the others.
        var only = Assert.Single(faults);
        Assert.Contains(expected, only);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_thing_under_a_heading_text_crowds_it_unless_paper_hides_it(bool paperBetween, int expected)
    {
        using var host = new TestHost();
        host.Backend.DrawsFrames = true;
        host.Open(() =>
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            Ui.Disc("Star", canvas, new Vector2(0, 400), 60, Palette.Accent);
            // The paper must come between star and title. CrowdedHeading walks back from the title
            // to the nearest solid quad and starts counting after it: with paper the star is
            // skipped, giving 0, and without it the star is found, giving 1.
            if (paperBetween) Ui.Image("Paper", canvas, new Vector2(0, 400), new Vector2(1920, 200), Palette.Background);
            Ui.Text("Title", canvas, new Vector2(0, 400), new Vector2(1200, 100), "Among the Stars", 76, Palette.Ink);
        });
        host.Frames(2);

        var faults = TextLayoutCheck.CrowdedHeading(host.Backend.LastFrame, ["Among the Stars"], new Vector2(1280, 720), TrueTypeAdvances.Default);

        Assert.Equal(expected, faults.Count);
    }
}
