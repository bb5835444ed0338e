/*
 * Drives a draggable weight with simulated drags and taps and checks when it hangs on the beam's
 * right side, when a press takes it off, and when it refuses to move. Most tests open a scene
 * through OpenWithPiece, act on the piece, then compare its position with the beam's right weight,
 * the line's list and the angle, which must agree. The fixture f and the host come from
 * BalanceTest. A tilt lasts about a second and blocks the piece meanwhile, so tests wait 1.1
 * seconds before they read a resting angle or expect a press to work.
 */
using Game.Interactions.Balance;

namespace Game.Tests.Interactions.Balance;

public sealed class UIDragWeightTests : BalanceTest
{
    private static readonly Vector2 Home = new(400, 150);

    /// <summary>
    /// Looked up on each use, so it holds only once the open scene has a piece; a test that builds
    /// its piece without f must keep its own reference.
    /// </summary>
    private UIDragWeight Piece => f.Pieces[0];
    private Vector2 PiecePoint => BalanceFixture.Flat(Piece.Transform.Position);

    private void OpenWithPiece(float left, float right = 0f, bool onLine = true)
    {
        host.Open(() =>
        {
            f.BuildBeam(left, right);
            f.AddPiece(1f, Home, onLine);
        });
        host.Seconds(1.1); // the beam's opening tilt
    }

    /// <summary>
    /// Waits out the tilt that the added weight starts, so the angle is final and the next press
    /// can take the piece off again.
    /// </summary>
    private void Hang()
    {
        host.DragPiece(Home, f.LinePoint);
        host.Seconds(1.1);
    }

    [Theory]
    [InlineData(99f, true)]
    [InlineData(100f, false)] // exactly at the threshold is a miss
    public void A_drop_counts_only_strictly_inside_the_threshold(float fromLine, bool placed)
    {
        OpenWithPiece(0f); // both pans empty: the beam stays level and the line at whole pixels
        Assert.Equal(new Vector2(840, 370), f.LinePoint);

        // The offset runs along x alone, which makes the distance exactly 99 or 100. A miss sends
        // the piece back home and leaves the pan at zero.
        host.DragPiece(Home, f.LinePoint + new Vector2(fromLine, 0));

        Assert.Equal(placed, Piece.IsPlaced);
        Assert.Equal(placed ? 1f : 0f, f.Beam.rightWeight);
        Assert.Equal(placed ? f.LinePoint - new Vector2(0, 30) : Home, PiecePoint);
    }

    [Fact]
    public void A_hung_piece_adds_its_weight_and_a_press_takes_it_off_and_home()
    {
        OpenWithPiece(3f);
        Hang();

        Assert.Equal(1f, f.Beam.rightWeight);
        Assert.Equal([Piece.SceneObject], f.Line.weights);
        Assert.Equal(f.LinePoint - new Vector2(0, 30), PiecePoint);
        Assert.Equal(20f, f.BeamAngle, 0.01f); // (3 - 1) / 3 of the full tilt

        host.Tap(PiecePoint);
        Assert.False(Piece.IsPlaced);
        Assert.Equal(0f, f.Beam.rightWeight);
        Assert.Empty(f.Line.weights);
        Assert.Equal(Home, PiecePoint);
        host.Seconds(1.1);
        // With the right side empty again the beam returns to (3 - 0) / 3 of its 30 degrees.
        Assert.Equal(30f, f.BeamAngle, 0.01f);
    }

    [Fact]
    public void Balanced_by_a_piece_then_taken_off_and_hung_again_the_balance_is_reported_twice()
    {
        OpenWithPiece(1f);
        Hang();
        Assert.Equal(1, f.Balanced);

        host.Tap(PiecePoint);
        host.Seconds(1.1);
        // Taking the piece off must clear this flag, or the second hanging could not be told from
        // the first and would go unreported.
        Assert.False(f.Beam.hasBalanced);
        Hang();

        Assert.Equal(2, f.Balanced);
        Assert.Equal(0f, f.BeamAngle, 0.01f);
    }

    [Fact]
    public void A_piece_still_counted_after_a_press_during_a_tilt_is_never_counted_twice()
    {
        OpenWithPiece(3f);
        host.DragPiece(Home, f.LinePoint); // hung: the beam starts to tilt
        Assert.True(f.Beam.rotating);

        // Pressed during the tilt it stays counted; the drag outlasts the tilt and ends on the pan.
        host.DragPiece(PiecePoint, f.LinePoint + new Vector2(5, -10), moveFrames: 90);

        Assert.True(Piece.IsPlaced);
        // Counting the piece again would give a weight of 2 and a rest angle of (3 - 2) / 3 of 30,
        // so 10 degrees instead of the 20 checked below.
        Assert.Equal(1f, f.Beam.rightWeight);
        Assert.Single(f.Line.weights);
        host.Seconds(1.1);
        Assert.Equal(20f, f.BeamAngle, 0.01f);
    }

    [Fact]
    public void While_the_beam_tilts_a_drag_holds_the_piece_home_and_its_release_does_nothing()
    {
        // Opened by hand because OpenWithPiece would wait until the tilt is over.
        host.Open(() =>
        {
            f.BuildBeam(3f);
            f.AddPiece(1f, Home);
        });
        host.Frames(2); // the opening tilt runs for a second

        host.DragPiece(Home, new Vector2(820, 470));

        // Shows that the whole drag fell inside the tilt; otherwise the checks below would prove
        // nothing about it.
        Assert.True(f.Beam.rotating);
        Assert.Equal(Home, PiecePoint);
        Assert.False(Piece.IsPlaced);
        Assert.False(Piece.isDragging);
        Assert.Equal(0f, f.Beam.rightWeight);
    }

    [Fact]
    public void With_dragging_off_a_piece_is_neither_moved_placed_nor_taken_off()
    {
        OpenWithPiece(3f);
        Piece.canDrag = false;
        host.DragPiece(Home, f.LinePoint);
        Assert.Equal(Home, PiecePoint);
        Assert.Equal(0f, f.Beam.rightWeight);

        // Dragging is switched on just long enough to hang the piece, so that the tap below has a
        // counted weight it could remove.
        Piece.canDrag = true;
        Hang();
        Piece.canDrag = false;
        host.Tap(PiecePoint);
        Assert.True(Piece.IsPlaced);
        Assert.Equal(1f, f.Beam.rightWeight);
    }

    [Fact]
    public void A_piece_without_a_pan_stays_where_it_is_dropped_and_counts_nothing()
    {
        OpenWithPiece(3f, onLine: false);
        var spot = new Vector2(700, 200);
        host.DragPiece(Home, spot);

        // Compare the missed drop above, where a piece that has a pan goes home instead.
        Assert.Equal(spot, PiecePoint);
        Assert.False(Piece.IsPlaced);
        Assert.Equal(0f, f.Beam.rightWeight);
    }

    [Fact]
    public void Without_a_beam_a_piece_drags_freely_warns_once_and_is_never_placed()
    {
        UIDragWeight piece = null!;
        host.Open(() =>
        {
            var canvas = BalanceFixture.MakeCanvas();
            // The pan lies exactly where the piece is dropped and is set as its drop area, so the
            // missing beam is the one thing that can prevent placing.
            var pan = BalanceFixture.Element("Pan", canvas, new Vector2(800, 400), new Vector2(10, 10));
            var obj = BalanceFixture.Element("Piece", canvas, Home, new Vector2(60, 60));
            obj.AddComponent(new Engine.UI.Image());
            piece = obj.AddComponent(new UIDragWeight { weight = 1f, dropArea = pan.RectTransform });
        });
        host.Frames(2);

        host.DragPiece(Home, new Vector2(800, 400));
        host.Tap(new Vector2(800, 400));

        Assert.Equal(new Vector2(800, 400), BalanceFixture.Flat(piece.Transform.Position));
        Assert.False(piece.IsPlaced);
        // The drag and the tap both meet the missing beam, yet they leave a single warning between
        // them.
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }
}
