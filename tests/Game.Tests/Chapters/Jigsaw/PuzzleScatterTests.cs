/*
 * Exercises the puzzle scatter and its draggable pieces: snapping, the order of batches, floating,
 * bouncing off the walls and reset. Open builds the scene and then subscribes to the three scatter
 * events, which write into one list so that their order can be compared. Pieces are placed either
 * by a simulated pointer drag or by Place, which calls the end of the drag directly. Tests that
 * depend on random draws seed RandomRange, make the expected draws themselves, and seed it again
 * before running the scatter, so they also fix the order of the draws.
 */
using Game.Chapters.Jigsaw;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Chapters.Jigsaw.JigsawFixture;

namespace Game.Tests.Chapters.Jigsaw;

public sealed class PuzzleScatterTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly JigsawFixture fx = new();
    private readonly List<string> events = new();

    public void Dispose() => host.Dispose();

    private void Open((int, int, int)[] batches, Action<C6L8PuzzleScatter>? configure = null)
    {
        JigsawFixture.Open(host, () => fx.Build(batches, configure));
        // The listeners are added after the first frame has run, so the list holds only what
        // happens once the test itself acts.
        fx.Scatter.onBatchStarted.AddListener(i => events.Add("started " + i));
        fx.Scatter.onBatchCompleted.AddListener(i => events.Add("completed " + i));
        fx.Scatter.onAllBatchesCompleted.AddListener(() => events.Add("all"));
    }

    private IEnumerable<string> Info => host.Log.Texts(LogLevel.Info);

    /// <summary>
    /// An offset of (30, 40) is exactly 50 long and snaps; (30, 40.1) is about 50.08 long, so the
    /// piece stays where it was dropped.
    /// </summary>
    [Theory]
    [InlineData(30, 40, true)]   // exactly snapDistance (50) away
    [InlineData(30, 40.1f, false)]
    [InlineData(0, 0, true)]
    public void A_dropped_piece_snaps_within_its_snap_distance_equal_included(float dx, float dy, bool snaps)
    {
        Open([(1, 0, 0)]);
        var piece = fx.Pieces[0][0];
        // Grabbing the piece at its own position keeps pointer and piece together, so the
        // pointer's offset from the target at release is also the piece's.
        var grab = DropFixture.ScreenOf(piece.Transform);
        var target = DropFixture.ScreenOf(piece.correctTarget!);

        host.DragTo(grab, target + new Vector2(dx, dy));

        Assert.Equal(snaps, piece.isOnTarget);
        Assert.Equal(snaps ? 1 : 0, fx.Hub.currentInteractionIndex);
        if (snaps) Assert.Equal(piece.correctTarget!.Position, piece.Transform.Position);
        else Assert.Equal(new Vector3(target + new Vector2(dx, dy), 0), piece.Transform.Position);
    }

    [Fact]
    public void A_locked_piece_no_longer_moves()
    {
        Open([(2, 0, 0)]);
        var piece = fx.Pieces[0][0];
        Place(piece);
        var placed = piece.Transform.Position;

        host.DragTo(DropFixture.ScreenOf(piece.Transform), new Vector2(100, 100));

        Assert.Equal(placed, piece.Transform.Position);
        // Still 1: the second drag must not count the same piece again.
        Assert.Equal(1, fx.Scatter.batches[0].placedCount);
    }

    [Fact]
    public void Batches_complete_once_each_in_order_and_the_next_starts_after_its_follow_ups_and_the_pause()
    {
        Open([(2, 1, 3), (1, 1, 0)]);
        fx.Scatter.StartFloat();
        Assert.Equal(["started 0"], events);
        Assert.False(fx.Pieces[1][0].SceneObject.ActiveSelf);

        Place(fx.Pieces[0][0]);
        Place(fx.Pieces[1][0]); // not the current batch: locked, but not counted
        Assert.True(fx.Pieces[1][0].isOnTarget);
        Assert.Equal(0, fx.Scatter.batches[1].placedCount);
        Place(fx.Pieces[0][1]);

        Assert.Equal(["started 0", "completed 0"], events);
        Assert.True(fx.FollowUps[0][0].ActiveSelf); // the first one in the frame of the last placement
        Assert.False(fx.FollowUps[0][1].ActiveSelf);
        Assert.False(fx.Scatter.pieceDataDict[fx.Floating[0][0]].isFloating);

        // Three follow-ups at 0.3 s each and the pause of 0.5 s make 1.4 s. Nothing may start by
        // 1.35 s, and batch 1 must have started by 1.45 s.
        host.Seconds(3 * 0.3 + 0.5 - 0.05);
        Assert.Equal(["started 0", "completed 0"], events);
        host.Seconds(0.1);
        Assert.Equal(["started 0", "completed 0", "started 1"], events);
        Assert.True(fx.Pieces[1][0].SceneObject.ActiveSelf);
        Assert.True(fx.Scatter.pieceDataDict[fx.Floating[1][0]].isFloating);

        // Batch 1's only piece was placed too early, so the batch can no longer fill.
        host.Seconds(2);
        Assert.DoesNotContain("all", events);
        // Comparing the full info log also shows that the early placement in batch 1 wrote no
        // progress line.
        Assert.Equal(
        [
            "开始批次 0: B0",
            "批次 0 (B0): 拼图完成 1/2",
            "批次 0 (B0): 拼图完成 2/2",
            "批次 0 (B0) 全部完成！",
            "批次 0: 开始依次激活 3 个物体",
            "激活 Follow00",
            "激活 Follow01",
            "激活 Follow02",
            "批次 0: 所有物体激活完成",
            "开始批次 1: B1",
        ], Info);
    }

    [Fact]
    public void The_last_batch_raises_all_completed_once_and_a_batch_without_follow_ups_waits_only_the_pause()
    {
        Open([(1, 0, 0), (1, 0, 0)]);
        fx.Scatter.StartFloat();
        Place(fx.Pieces[0][0]);
        // Only the 0.5 s pause applies here: batch 1 has not started at 0.45 s and has at 0.55 s.
        host.Seconds(0.5 - 0.05);
        Assert.DoesNotContain("started 1", events);
        host.Seconds(0.1);
        Place(fx.Pieces[1][0]);
        host.Frames();

        Assert.Equal(["started 0", "completed 0", "started 1", "completed 1", "all"], events);
        Assert.Equal("所有批次完成！", Info.Last());
        // The index ends one past the last batch, so it is no longer a valid index into batches.
        Assert.Equal(2, fx.Scatter.currentBatchIndex);
    }

    [Fact]
    public void A_missing_puzzle_piece_does_not_keep_its_batch_from_completing()
    {
        // The list now has three entries, but the total leaves out the null one. Counting it would
        // hold the batch at 2/3 for good.
        Open([(2, 0, 0)], s => s.batches[0].puzzlePieces.Add(null));
        fx.Scatter.StartFloat();
        Assert.Equal(2, fx.Scatter.batches[0].TotalPuzzlePieces);

        Place(fx.Pieces[0][0]);
        Place(fx.Pieces[0][1]);

        Assert.Contains("completed 0", events);
        Assert.Contains("批次 0 (B0): 拼图完成 2/2", Info);
    }

    [Fact]
    public void With_no_batches_starting_does_nothing_and_with_auto_start_the_first_batch_starts_after_the_delay()
    {
        Open([]);
        fx.Scatter.StartFloat();
        Assert.Empty(events);

        // The test class disposes this host again when the test ends, so TestHost.Dispose has to
        // bear a second call.
        host.Dispose();
        using var other = new TestHost();
        var second = new JigsawFixture();
        // This fixture has no event listeners, so the start is read from isFloating: false 0.9 s
        // into the 1 s delay, true after 1.1 s.
        JigsawFixture.Open(other, () => second.Build([(1, 1, 0)], s => { s.autoStart = true; s.autoStartDelay = 1; }));
        other.Seconds(0.9);
        Assert.False(second.Scatter.pieceDataDict[second.Floating[0][0]].isFloating);
        other.Seconds(0.2);
        Assert.True(second.Scatter.pieceDataDict[second.Floating[0][0]].isFloating);
    }

    [Fact]
    public void A_floating_piece_draws_angle_then_speed_then_spin()
    {
        Open([(1, 1, 0)]);
        RandomRange.Seed(7);
        // The three draws must stay in this order, because each takes the next value of the seeded
        // sequence; swapping two in the scatter would change the velocity or the spin.
        float angle = RandomRange.Float(0, 360), speed = RandomRange.Float(30, 80), spin = RandomRange.Float(-1, 1) * 20;
        RandomRange.Seed(7);

        fx.Scatter.StartFloat();

        var data = fx.Scatter.pieceDataDict[fx.Floating[0][0]];
        float radians = angle * MathF.PI / 180;
        Assert.Equal(new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed, data.velocity);
        Assert.Equal(spin, data.rotateDir);
        Assert.True(speed is >= 30 and <= 80);
        // Starting to float also moves the piece to the end of the boundary's children.
        Assert.True(fx.Floating[0][0].GetSiblingIndex() == fx.Boundary.ChildCount - 1);
    }

    /// <summary>
    /// The wall that was hit decides the direction, not a plain sign flip. At x = 900 with velocity
    /// -50 the piece is already heading back, and flipping would send it outward again, frame after
    /// frame.
    /// </summary>
    [Theory]
    // proposed x, y, velocity x, y -> signs of the new velocity (the boundary's half extents less the piece's: 280 x 180)
    [InlineData(280f, 0f, 50f, 0f, -1, 0)]       // on the right wall: inward
    [InlineData(900f, 0f, -50f, 0f, -1, 0)]      // far beyond it, already heading back: stays inward
    [InlineData(-900f, 0f, -50f, 0f, 1, 0)]
    [InlineData(280f, 180f, 40f, 40f, -1, -1)]   // a corner: both walls in one frame
    [InlineData(-280f, -180f, -40f, -40f, 1, 1)]
    public void A_piece_at_or_beyond_a_wall_is_always_sent_back_inward(float px, float py, float vx, float vy, int signX, int signY)
    {
        Open([(0, 1, 0)]);
        var v = fx.Scatter.CheckBoundaryAndBounce(fx.Floating[0][0], new Vector2(px, py), new Vector2(vx, vy));

        // A sign of 0 marks a component that is not checked, since a bounce off one wall adds
        // random jitter to the other component.
        Assert.Equal(signX, signX == 0 ? 0 : Math.Sign(v.X));
        if (signY != 0) Assert.Equal(signY, Math.Sign(v.Y));
        float speed = v.Length();
        Assert.InRange(speed, 30 - 1e-3f, 80 + 1e-3f);
    }

    [Fact]
    public void Two_walls_in_one_frame_flip_both_components_each_with_the_other_walls_jitter()
    {
        Open([(0, 1, 0)]);
        RandomRange.Seed(3);
        // The right wall is handled first: x becomes -40 and y becomes 30 + jitterY. The top wall
        // then negates that y and adds jitterX to x. The jitter for y is therefore drawn first.
        float jitterY = RandomRange.Float(-10, 10), jitterX = RandomRange.Float(-10, 10);
        RandomRange.Seed(3);

        var v = fx.Scatter.CheckBoundaryAndBounce(fx.Floating[0][0], new Vector2(300, 200), new Vector2(40, 30));

        // With jitter of at most 10 the result is between about 36 and 64 long, so the limits of
        // 30 and 80 never rescale it and the exact comparison holds.
        Assert.Equal(new Vector2(-40 + jitterX, -(30 + jitterY)), v); // about 50 long, within the limits
    }

    /// <summary>
    /// Speeds above 80 are cut and those below 30 raised, but a velocity of almost zero is not
    /// raised to 30.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 80f)]
    [InlineData(10f, 0f, 30f)]
    [InlineData(0.000001f, 0f, 0f)]
    [InlineData(50f, 0f, 50f)]
    public void Speeds_are_held_between_the_limits(float vx, float vy, float expected)
    {
        Open([(0, 1, 0)]);
        var v = fx.Scatter.CheckBoundaryAndBounce(fx.Floating[0][0], Vector2.Zero, new Vector2(vx, vy));
        Assert.Equal(expected, v.Length(), 3);
    }

    [Fact]
    public void A_piece_wider_than_the_boundary_settles_about_its_centre_instead_of_jittering_where_it_is()
    {
        Open([(0, 1, 0)]);
        var piece = fx.Floating[0][0];
        // Half the boundary less half the piece is 300 - 350 = -50, so the two walls have changed
        // sides and the piece is always at or beyond one of them.
        piece.SizeDelta = new Vector2(700, 40);
        piece.AnchoredPosition = new Vector2(200, 0);
        fx.Scatter.StartFloat();
        fx.Scatter.pieceDataDict[piece].velocity = new Vector2(60, 0);
        // The piece starts at x = 200 and needs time to travel to the centre before its range is
        // checked over many frames in a row.
        host.Frames(400);
        // With no room between its walls (half extent -50), it stays where either wall sends it back.
        for (int i = 0; i < 64; i++)
        {
            host.Frames();
            Assert.InRange(piece.AnchoredPosition.X, -52, 52);
        }
    }

    [Fact]
    public void A_piece_that_overshot_a_wall_comes_back_steadily_and_reset_puts_everything_back()
    {
        Open([(1, 1, 0)]);
        var piece = fx.Floating[0][0];
        var home = piece.AnchoredPosition;
        fx.Scatter.StartFloat();
        // The wall for this piece is at x = 280. Every frame must bring it nearer; a velocity that
        // flipped each frame would make it tremble out there.
        piece.AnchoredPosition = new Vector2(400, 0); // 120 beyond the right wall
        float last = 400;
        for (int i = 0; i < 32; i++)
        {
            host.Frames();
            Assert.True(piece.AnchoredPosition.X < last);
            last = piece.AnchoredPosition.X;
        }

        // Placing the only puzzle piece raises placedCount, so the zero after the reset is a real
        // change.
        Place(fx.Pieces[0][0]);
        fx.Scatter.ResetAllPieces();

        Assert.Equal(home, piece.AnchoredPosition);
        Assert.Equal(System.Numerics.Quaternion.Identity, piece.Rotation);
        Assert.False(fx.Scatter.pieceDataDict[piece].isFloating);
        Assert.Equal(0, fx.Scatter.batches[0].placedCount);
    }
}
