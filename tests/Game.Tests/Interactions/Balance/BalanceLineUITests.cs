/*
 * Checks where a BalanceLineUI places itself under its anchor and how it arranges the weights
 * listed on it. Each test builds the shared fixture's beam and line inside the host's open
 * callback, changes the line's public fields, then runs frames, because the line applies such
 * changes during a frame and not at the call.
 */
using Game.Interactions.Balance;

namespace Game.Tests.Interactions.Balance;

public sealed class BalanceLineUITests : BalanceTest
{
    [Fact]
    public void The_line_hangs_below_its_anchor_and_moves_to_a_new_anchor_from_the_next_frame()
    {
        RectTransform other = null!;
        host.Open(() =>
        {
            f.BuildBeam(0f); // level beam: the right tip stays at (840, 400)
            // The line hangs this far below its anchor: 400 - 45 = 355 at the tip, and 500 - 45 =
            // 455 at the other anchor.
            f.Line.offset = 45f;
            other = BalanceFixture.Element("Other", f.Canvas, new Vector2(300, 500), new Vector2(10, 10)).RectTransform!;
        });
        host.Frames(2);
        Assert.Equal(new Vector2(840, 355), f.LinePoint);

        f.Line.SwitchPos(other);
        Assert.Equal(new Vector2(840, 355), f.LinePoint);
        host.Frames(1);
        Assert.Equal(new Vector2(300, 455), f.LinePoint);
    }

    [Fact]
    public void Pieces_hang_in_list_order_skipping_destroyed_ones_with_sibling_numbers_counting_down_from_100()
    {
        SceneObject first = null!, gone = null!, plain = null!, last = null!;
        host.Open(() =>
        {
            f.BuildBeam(0f);
            // A crowded parent, so that the sibling numbers are not clamped.
            var rack = BalanceFixture.Element("Rack", f.Canvas, new Vector2(640, 360), new Vector2(10, 10));
            for (int i = 0; i < 120; i++) SceneObject.CreateUI("Filler" + i, rack.Transform);
            first = SceneObject.CreateUI("First", rack.Transform);
            gone = SceneObject.CreateUI("Gone", rack.Transform);
            plain = new SceneObject("NotAnElement", rack.Transform);
            last = SceneObject.CreateUI("Last", rack.Transform);
        });
        // Destroyed and given a frame before it enters the list, so the line meets an object that
        // is already gone.
        EngineObject.Destroy(gone);
        host.Frames(1);
        f.Line.weights.AddRange([first, gone, null, plain, last]);
        host.Frames(2);

        var line = f.LinePoint;
        // The first piece hangs 30 below the line and each further place 100 lower, so the third
        // is at 30 + 200 = 230.
        Assert.Equal(line - new Vector2(0, 30), BalanceFixture.Flat(first.Transform.Position));
        // The plain object takes the second place (unmoved), so the last hangs third.
        Assert.Equal(line - new Vector2(0, 230), BalanceFixture.Flat(last.Transform.Position));
        Assert.Equal(100, first.Transform.GetSiblingIndex());
        // Sibling numbers follow the list index, skipped entries included: 100 - 4 = 96, although
        // this piece hangs only third.
        Assert.Equal(96, last.Transform.GetSiblingIndex());
    }
}
