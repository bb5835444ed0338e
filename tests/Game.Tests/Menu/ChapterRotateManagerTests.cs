/*
 * Drives a ChapterRotateManager built by CarouselFixture, by direct calls, by the arrow keys and
 * by turning its knob. Open records the progress, builds the scene and runs a frame, in that
 * order, so the manager finds the progress when it starts. The chapter index and the five slots
 * change with the move itself, while positions, tilts and fades are animated, so tests that check
 * those first let 1.1 seconds pass. Each test gets its own host and fixture.
 */
using Engine.Input;
using Engine.Text;
using Game.Menu;
using Game.Tests.Interactions.Rotate;

namespace Game.Tests.Menu;

public sealed class ChapterRotateManagerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly CarouselFixture fixture = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The default of 69 unlocks all seven chapters, so tests about movement are not stopped by
    /// progress; null leaves the key unwritten.
    /// </summary>
    private ChapterRotateManager Open(int items = 7, int startChapter = 1, int? maxUnlocked = 69, int? saved = null)
    {
        if (maxUnlocked is { } m) host.Runtime.Save.SaveInt("MaxUnlockedLevel", m);
        if (saved is { } s) host.Runtime.Save.SaveInt("SavedLevel", s);
        host.Open(() => fixture.Build(items, startChapter));
        host.Frames();
        return fixture.Manager;
    }

    /// <summary>
    /// 20 still belongs to chapter 2 and 21 opens chapter 3, but 60 already opens chapter 7, so the
    /// plain formula (n - 1) / 10 + 1, which gives 6 for 60, does not fit.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1)]   // nothing recorded: chapter 1 only
    [InlineData(21, null, 3)]     // chapter 3's first scene reached
    [InlineData(20, null, 2)]
    [InlineData(null, 45, 5)]     // without the high mark, the saved level decides
    [InlineData(3, 45, 1)]        // the high mark wins over the saved level
    [InlineData(60, null, 7)]
    [InlineData(69, null, 7)]
    public void Only_the_chapters_reached_by_the_recorded_progress_are_shown(int? maxUnlocked, int? saved, int reached)
    {
        Open(maxUnlocked: maxUnlocked, saved: saved);

        Assert.Equal(reached, fixture.ActiveItems());
        Assert.Equal(reached, fixture.ActiveTitles());
        for (int k = 0; k < 7; k++) Assert.Equal(k < reached, fixture.Items[k].ActiveSelf);
    }

    /// <summary>
    /// Start 1 expects 0, 0, 1, 2, 3 and start 7 expects 5, 6, 7, 0, 0, where 0 is an empty slot.
    /// With three items, start 1 still fills every slot from the centre down.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(7, 3)]
    [InlineData(7, 6)]
    [InlineData(7, 7)]
    [InlineData(3, 1)]
    public void The_five_slots_hold_the_items_around_the_start_chapter_where_the_array_has_them(int items, int start)
    {
        Open(items, start);
        Assert.Equal(fixture.ExpectedSlots(start), fixture.Slots());
        Assert.Contains($"[ChapterRotateManager] chapterArray.Length = {items}", host.Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void A_carousel_that_starts_past_chapter_one_can_be_moved_all_the_way_down_and_up_again()
    {
        var m = Open(7, startChapter: 4);
        // From 4 the path goes down to 1, has one move refused, climbs to 7, has another refused,
        // and ends at 6 after the last step back.
        int[] path = [-1, -1, -1, -1, +1, +1, +1, +1, +1, +1, +1, -1];
        foreach (int move in path)
        {
            if (move > 0) m.ChapterIncrease();
            else m.ChapterDecrease();
            // One frame is far less than a move takes, so the slots have to be right while earlier
            // animations are still running.
            host.Frames();
            Assert.Equal(fixture.ExpectedSlots(m.currentChapterIndex), fixture.Slots());
        }
        Assert.Equal(6, m.currentChapterIndex);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_slot_move_with_no_item_does_nothing()
    {
        var m = Open();
        // Null is what an empty slot holds near the ends of the row, so each slot move has to
        // accept it.
        m.CenterToUpper(null);
        m.CenterToLower(null);
        m.DisappearToUpper(null);
        host.Frames();
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void At_chapter_two_going_back_brings_chapter_one_to_the_centre_and_empties_both_upper_slots()
    {
        var m = Open(startChapter: 2);
        m.ChapterDecrease();
        Assert.Equal(1, m.currentChapterIndex);
        Assert.Equal([0, 0, 1, 2, 3], fixture.Slots());

        m.ChapterDecrease(); // below chapter 1: refused
        Assert.Equal(1, m.currentChapterIndex);
    }

    [Fact]
    public void At_chapter_six_going_forward_centres_the_last_chapter_and_then_refuses()
    {
        var m = Open(startChapter: 6);
        m.ChapterIncrease();
        Assert.Equal(7, m.currentChapterIndex);
        // With chapter 7 centred the lower slots would need items 8 and 9, which do not exist.
        Assert.Null(m.currentLowerDisappearingChapter);
        Assert.Null(m.currentLowerChapter);

        m.ChapterIncrease();
        Assert.Equal(7, m.currentChapterIndex);
    }

    [Fact]
    public void Going_forward_stops_at_the_last_chapter_reached()
    {
        // 21 reaches chapter 3, so from chapter 1 two moves succeed and the third is refused.
        var m = Open(maxUnlocked: 21);
        m.ChapterIncrease();
        m.ChapterIncrease();
        m.ChapterIncrease();
        Assert.Equal(3, m.currentChapterIndex);
    }

    [Fact]
    public void A_move_carries_each_item_to_its_new_anchor_and_fades_the_labels_and_titles()
    {
        var m = Open();
        var (oldCentre, newCentre) = (fixture.Items[0], fixture.Items[1]);
        m.ChapterIncrease();
        // Long enough for the move to finish; the checks below are on resting places.
        host.Seconds(1.1);

        // Anchors are indexed from the top, 0 to 4, with 2 as the centre. Going forward lifts
        // every item one anchor, so the old centre rests at 1, tilted and partly faded.
        AssertAt(oldCentre, fixture.Anchors[1], -12.498f, 0.65f);
        AssertAt(newCentre, fixture.Anchors[2], 0f, 1f);
        AssertAt(fixture.Items[2], fixture.Anchors[3], 12.515f, 0.65f);
        Assert.Equal(0f, fixture.Titles[0].Color.A, 0.001f);
        Assert.Equal(1f, fixture.Titles[1].Color.A, 0.001f);

        m.ChapterDecrease();
        host.Seconds(1.1);
        AssertAt(oldCentre, fixture.Anchors[2], 0f, 1f);
        AssertAt(newCentre, fixture.Anchors[3], 12.515f, 0.65f);
        // Going back returns item 3 to the lower vanishing anchor, where its label is fully
        // transparent.
        AssertAt(fixture.Items[2], fixture.Anchors[4], 27.145f, 0f);
        Assert.Equal(1f, fixture.Titles[0].Color.A, 0.001f);
    }

    [Fact]
    public void Going_up_sends_the_upper_item_to_the_upper_vanishing_anchor()
    {
        var m = Open(startChapter: 3);
        m.ChapterIncrease();
        host.Seconds(1.1);
        // With chapter 3 centred, item 2 sits in the upper slot, so one step forward takes it to
        // the vanishing one.
        AssertAt(fixture.Items[1], fixture.Anchors[0], -28.306f, 0f);
    }

    [Fact]
    public void The_arrow_keys_move_the_carousel_one_chapter()
    {
        var m = Open();
        // Up goes forward and Down goes back, one chapter per tap: 1, 2, 3, then 2.
        host.TapKey(Key.Up);
        host.TapKey(Key.Up);
        Assert.Equal(3, m.currentChapterIndex);
        host.TapKey(Key.Down);
        Assert.Equal(2, m.currentChapterIndex);
    }

    [Theory]
    [InlineData(-40f, 3)] // clockwise from chapter 2: forward
    [InlineData(40f, 1)]  // counter-clockwise from chapter 2: back
    public void Turning_the_knob_moves_the_carousel(float sweep, int expected)
    {
        var m = Open(startChapter: 1);
        // Moves to chapter 2 first so that there is a chapter on either side to turn to.
        m.ChapterIncrease();
        var knob = m.chapterRotate.Transform.Position;
        // Four steps of 10 degrees pass the 30-degree trigger once; what is left over is too
        // little for a second chapter.
        KnobTurns.Turn(host, new Vector2(knob.X, knob.Y), 80, 0, sweep, steps: 4);
        host.Frames();
        Assert.Equal(expected, m.currentChapterIndex);
    }

    [Fact]
    public void Showing_the_titles_again_recomputes_what_is_reached()
    {
        Open(maxUnlocked: 11);
        Assert.Equal(2, fixture.ActiveItems());

        fixture.TitlesParent.SetActive(false);
        host.Frames();
        // Raising the mark from 11 to 31 means four chapters instead of two, but the count is only
        // taken again when the titles' parent becomes active.
        host.Runtime.Save.SaveInt("MaxUnlockedLevel", 31);
        host.Frames();
        Assert.Equal(2, fixture.ActiveItems()); // nothing changes while the titles stay hidden

        fixture.TitlesParent.SetActive(true);
        host.Frames();
        Assert.Equal(4, fixture.ActiveItems());
        Assert.Equal(4, fixture.ActiveTitles());
    }

    [Fact]
    public void Starting_an_unreached_chapter_writes_chapter_locked()
    {
        // With no recorded progress only chapter 1 is reached, yet the carousel can still be
        // centred on chapter 3, so LoadChapter has to check for itself.
        var m = Open(startChapter: 3, maxUnlocked: null);
        m.LoadChapter();
        Assert.Contains("Chapter locked", host.Log.Texts(LogLevel.Info));
    }

    [Fact]
    public void A_carousel_whose_scene_is_gone_stops_answering_the_knob()
    {
        var m = Open();
        // Replaces the scene, which destroys the first carousel; m is kept to show that it no
        // longer reacts.
        host.Runtime.Scenes.LoadScene(new DelegateScene("Empty", static () => new SceneObject("Nothing")), 2);
        host.Frames();
        Assert.True(m.IsDestroyed);

        var second = new CarouselFixture();
        host.Runtime.Scenes.LoadScene(new DelegateScene("Again", () => second.Build(7, 1)), 1);
        host.Frames(2);
        KnobTurns.Turn(host, KnobTurns.ScreenCentre, 80, 0, -40, steps: 4);
        host.Frames();

        // The progress saved by Open is still in the same runtime, so the new carousel is free to
        // move from 1 to 2.
        Assert.Equal(2, second.Manager.currentChapterIndex);
        Assert.Equal(1, m.currentChapterIndex);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Only_the_knob_the_carousel_references_moves_it()
    {
        host.Runtime.Save.SaveInt("MaxUnlockedLevel", 69);
        ChapterRotate other = null!;
        host.Open(() =>
        {
            fixture.Build(7, 1);
            other = KnobTurns.Knob(new ChapterRotate());
        });
        host.Frames();
        var m = fixture.Manager;

        // A full clockwise step on a knob of another carousel: its own event, not this carousel's.
        var c = KnobTurns.ScreenCentre;
        // Calling the knob directly decides which one is turned, with no pointer position
        // involved. The sweep of -40 degrees passes the trigger, and the event follows on the next
        // frame.
        other.OnPress(KnobTurns.At(KnobTurns.OnCircle(c, 80, 0f)));
        other.OnContinueDrag(KnobTurns.At(KnobTurns.OnCircle(c, 80, -40f)));
        host.Frames();
        Assert.Equal(1, m.currentChapterIndex);

        m.chapterRotate.OnPress(KnobTurns.At(KnobTurns.OnCircle(c, 80, 0f)));
        m.chapterRotate.OnContinueDrag(KnobTurns.At(KnobTurns.OnCircle(c, 80, -40f)));
        host.Frames();
        Assert.Equal(2, m.currentChapterIndex);
    }

    [Fact]
    public void A_carousel_missing_its_knob_and_an_anchor_warns_and_still_moves_by_the_arrows()
    {
        host.Runtime.Save.SaveInt("MaxUnlockedLevel", 69);
        host.Open(() =>
        {
            fixture.Build(7, 1);
            // Cleared inside the scene builder, before any frame has run.
            fixture.Manager.chapterRotate = null!;
            fixture.Manager.upperChapter = null!;
        });
        host.Frames();

        host.TapKey(Key.Up);
        host.Seconds(1.1);

        Assert.Equal(2, fixture.Manager.currentChapterIndex);
        // Item 2 still arrives at the centre anchor although the old centre item has no upper
        // anchor to go to.
        Assert.Equal(fixture.Anchors[2].Transform.Position, fixture.Items[1].Transform.Position);
        // One warning for each of the two missing references, and the move adds no more.
        Assert.Equal(2, host.Log.Texts(LogLevel.Warning).Count());
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The expected tilt is wrapped before comparing, so -12.498 is checked as 347.502. Position
    /// allows 0.01 of error, while the scale must equal the anchor's exactly.
    /// </summary>
    private static void AssertAt(SceneObject item, SceneObject anchor, float z, float alpha)
    {
        var at = item.Transform.Position;
        var want = anchor.Transform.Position;
        Assert.True(Vector3.Distance(at, want) < 0.01f, $"{item.Name} at {at}, anchor {anchor.Name} at {want}");
        Assert.Equal(anchor.Transform.LocalScale, item.Transform.LocalScale);
        Assert.Equal(Euler.Wrap360(z), item.Transform.EulerAngles.Z, 0.01f);
        Assert.Equal(alpha, item.GetComponent<Label>()!.Color.A, 0.001f);
    }
}
