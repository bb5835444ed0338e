/*
 * Plays the piano level, opened as 53, and the puzzle level, opened as 56, from start to finish,
 * with further tests for misplaced pieces, drifting scraps and window sizes. The piano is played
 * by looking for an active key after every frame and tapping it. The puzzle goes batch by batch:
 * all the pieces of one must be placed before the next arrives, so a wait follows each batch.
 */
using Engine.UI;
using Game.Chapters.Jigsaw;
using Game.Chapters.Piano;
using Game.Levels.Chapter6;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels.Chapter6;

public sealed class C6LevelsTests
{

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveC6L8(TestHost host)
    {
        for (int batch = 0; batch < C6L8.Batches; batch++)
        {
            for (int p = 0; p < C6L8.PiecesPerBatch; p++)
            {
                // Pieces are numbered straight through the batches, and each place bears its
                // piece's number. With two pieces to a batch, batch 1 holds Piece2 and Piece3.
                int piece = batch * C6L8.PiecesPerBatch + p;
                host.DragOnto("Piece" + piece, "Place" + piece);
            }
            host.Seconds(2.5); // the next batch's scraps drift in one by one, then its pieces
        }
    }

    /// <summary>The player's way through, up to the revealed next-level button.</summary>
    internal static void SolveC6L5(TestHost host)
    {
        // Found once and kept; only the IsActive of each key is read anew on every frame.
        var keys = EngineObject.FindAllOfType<PianoKey>();
        // The limit of 3840 frames ends the loop if the button never appears.
        for (int frame = 0; frame < 64 * 60 && !IsShown("NextLevelButton"); frame++)
        {
            host.Frames();
            foreach (var key in keys)
            {
                if (!key.IsActive) continue;
                host.Tap(ScreenOf(key.SceneObject.Name));
                // One tap a frame: the other keys are looked at again only after the game has
                // moved on.
                break;
            }
        }
    }
    [Fact]
    public void C6L5_catching_ten_shadows_ends_the_piece_and_a_miss_brings_a_cloud()
    {
        using var host = LevelHarness.Open(53);
        var keys = EngineObject.FindAllOfType<PianoKey>();
        Assert.Equal(C6L5.KeyCount, keys.Length);

        // A tap on a key without a shadow is a miss.
        host.Seconds(0.5);
        host.TapObject("Key0");
        host.Frames();
        Assert.True(IsShown("Cloud0"));

        int caught = 0;
        for (int frame = 0; frame < 64 * 60 && !IsShown("NextLevelButton"); frame++)
        {
            host.Frames();
            foreach (var key in keys)
            {
                if (!key.IsActive) continue;
                host.Tap(ScreenOf(key.SceneObject.Name));
                // Counts taps on active keys, not what the game recorded.
                caught++;
                break;
            }
        }

        // Equal only if every one of those taps was a catch; a tap that the game ignored would
        // make the count too high.
        Assert.Equal(C6L5.NotesToCatch, caught);
        // Dots are numbered from 0, so this is the tenth.
        Assert.True(IsShown("Dot9"));
        Assert.True(IsShown("NextLevelButton"));
        Assert.False(IsShown("PianoShadowGame")); // no more shadows
        Assert.All(keys, k => Assert.False(k.IsActive));
        host.LeaveThroughNextButton();
        Assert.Equal(54, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void C6L8_placing_the_real_pieces_batch_by_batch_fills_the_frame_and_the_photo_behind_it()
    {
        using var host = LevelHarness.Open(56);
        var scatter = EngineObject.FindFirstOfType<C6L8PuzzleScatter>()!;
        var curtain = Named("PhotoCurtain").GetComponent<Image>()!;
        // Kept from before the first piece, to show later that the curtain's alpha has risen and
        // did not start at its final value.
        float before = curtain.Color.A;
        // Belongs to a later batch, so it must not be there yet.
        Assert.False(IsShown("Piece2"));

        for (int batch = 0; batch < C6L8.Batches; batch++)
        {
            for (int p = 0; p < C6L8.PiecesPerBatch; p++)
            {
                string piece = "Piece" + (batch * C6L8.PiecesPerBatch + p);
                // Also proves that the wait after the previous batch was long enough for this
                // piece to arrive.
                Assert.True(IsShown(piece));
                host.DragOnto(piece, "Place" + (batch * C6L8.PiecesPerBatch + p));
                Assert.True(Named(piece).GetComponent<C6L8UIDragPuzzlePiece>()!.isOnTarget);
            }
            Assert.True(IsShown("Sparkle" + batch));
            host.Seconds(2.5); // the next batch's scraps drift in one by one, then its pieces
        }

        // The index ends one past the last batch, which is Batches - 1.
        Assert.Equal(C6L8.Batches, scatter.currentBatchIndex);
        Assert.True(curtain.Color.A > before);
        Assert.Equal(1, curtain.Color.A, 3);
        Assert.True(IsShown("NextLevelButton"));
        host.LeaveThroughNextButton();
        Assert.Equal(57, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void C6L8_a_piece_dropped_away_from_its_place_goes_back_to_where_it_waited_and_the_scraps_keep_drifting()
    {
        using var host = LevelHarness.Open(56);
        var start = ScreenOf("Piece0");
        host.DragBy("Piece0", new System.Numerics.Vector2(120, 0));
        Assert.False(Named("Piece0").GetComponent<C6L8UIDragPuzzlePiece>()!.isOnTarget);
        Assert.Equal(start, ScreenOf("Piece0"));
        // Its position is taken after the failed drop, so the movement that follows shows that the
        // drop did not stop the drifting.
        var scrap = ScreenOf("Scrap00");
        host.Seconds(0.5);
        Assert.NotEqual(scrap, ScreenOf("Scrap00"));
    }

    /// <summary>
    /// The cases lie just inside and just outside the snap distance, at 0.9 and 1.1 of it, for
    /// windows of different shapes and sizes.
    /// </summary>
    [Theory]
    [InlineData(600, 900, 0.9f, true)]
    [InlineData(600, 900, 1.1f, false)]
    [InlineData(1920, 1080, 0.9f, true)]
    [InlineData(1920, 1080, 1.1f, false)]
    [InlineData(2560, 1440, 0.9f, true)]
    public void C6L8_a_piece_goes_in_within_the_same_share_of_its_place_whatever_the_window_size(int width, int height, float ofSnap, bool goesIn)
    {
        using var host = LevelHarness.OpenAt(56, width, height);
        // The snap distance is in reference units and the drag in pixels. At a scale of 1.5, a
        // distance of 0.9 becomes 1.35 times SnapReference in pixels.
        float pixelsPerReference = Named("Piece0").Transform.Parent!.LossyScale.X;
        var off = new System.Numerics.Vector2(C6L8.SnapReference * ofSnap * pixelsPerReference, 0);
        // The way from the piece to its place plus the offset, so the piece is dropped that far to
        // the right of the place.
        host.DragBy("Piece0", ScreenOf("Place0") + off - ScreenOf("Piece0"));
        Assert.Equal(goesIn, Named("Piece0").GetComponent<C6L8UIDragPuzzlePiece>()!.isOnTarget);
    }

    [Fact]
    public void C6L8_a_drifting_scrap_bounces_when_touched_and_counts_for_nothing()
    {
        using var host = LevelHarness.Open(56);
        host.Seconds(0.5);
        host.TapObject("Scrap01");
        host.Frames(4);
        // Caught four frames after the tap, while the bounce still alters the scale.
        Assert.NotEqual(System.Numerics.Vector3.One, Named("Scrap01").Transform.LocalScale);
        Assert.False(IsShown("Dot0"));
    }

    [Fact]
    public void C6L8_a_piece_dropped_on_another_place_leaves_that_place_free_for_its_own_piece()
    {
        using var host = LevelHarness.Open(56);
        var start = ScreenOf("Piece0");
        host.DragOnto("Piece0", "Place1");
        Assert.Equal(start, ScreenOf("Piece0"));

        // Place1 has already had the wrong piece dropped on it, so its own piece goes in only if
        // that drop did not occupy it.
        host.DragOnto("Piece1", "Place1");
        host.DragOnto("Piece0", "Place0");
        Assert.True(Named("Piece0").GetComponent<C6L8UIDragPuzzlePiece>()!.isOnTarget);
        Assert.True(Named("Piece1").GetComponent<C6L8UIDragPuzzlePiece>()!.isOnTarget);
        Assert.True(IsShown("Sparkle0"));
        Assert.Empty(SceneTextTests.FaultsNow(host));
    }
}
