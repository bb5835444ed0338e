/*
 * Checks the two components that watch a scratch card and react once enough of its cover is rubbed
 * off. Open builds a card whose cover has 100 pixels, RubTo erases it to an exact share, and the
 * frames run afterwards let the check notice. EraseCheck can restore the cover after a delay and
 * arm itself again, raising entries of an event list as it goes. EraseCheckSingle reports one
 * success to InteractCheck and then stays finished.
 */
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;
using Game.Interactions.Erase;
using Game.SceneFlow;

namespace Game.Tests.Interactions.Erase;

public sealed class EraseCheckTests : IDisposable
{
    private readonly TestHost host;
    private ScratchCard card = null!;

    public EraseCheckTests()
    {
        GameStatics.Reset();
        host = new TestHost();
    }

    public void Dispose() => host.Dispose();

    // A 100x100 card with a 10x10 cover (each cover pixel is 1% of the share) and the check on a
    // child of the card, so the check finds the card on its nearest parent.
    private T Open<T>(T check, int target = 1) where T : Behaviour
    {
        // The check is passed in already configured and returned after its first frames, so a test
        // can rub the card straight away. The card field is filled here too, and RubTo relies on
        // it.
        host.Open(() =>
        {
            var canvas = SceneObject.CreateUI("Canvas", null);
            canvas.AddComponent(new Canvas());
            var obj = SceneObject.CreateUI("Card", canvas.Transform);
            obj.RectTransform!.SizeDelta = new Vector2(100, 100);
            var pixels = new byte[10 * 10 * 4];
            Array.Fill(pixels, (byte)255);
            card = obj.AddComponent(new ScratchCard { Cover = new Sprite("Mist", 10, 10, pixels), BrushRadius = 4 });
            obj.AddComponent(new ScratchCardProgress());
            new SceneObject("Check", obj.Transform).AddComponent(check);
            new SceneObject("InteractCheck").AddComponent(new InteractCheck { targetNum = target });
        });
        host.Frames();
        return check;
    }

    /// <summary>Rubs cover pixels one column stamp at a time until the share reaches <paramref name="share"/>.</summary>
    private void RubTo(float share)
    {
        // Stamps land on pixel centres, from -45 to 45 in steps of 10, and both loops stop once
        // the share is reached. Each call starts again at the first column, where pixels already
        // erased add nothing, so going from 0.3 to 0.31 erases one more. The share must be a
        // multiple of 0.01 and no lower than the current one, or the closing assertion fails.
        for (int x = -45; x <= 45 && card.ErasedShare < share; x += 10)
            for (int y = -45; y <= 45 && card.ErasedShare < share; y += 10)
                card.EraseAt(new Vector2(x, y)); // radius 4 inside a 10-unit pixel: one pixel a stamp
        Assert.Equal(share, card.ErasedShare, 3);
    }

    /// <summary>
    /// Gives each event its own slot in a shared array, so one comparison shows which entries were
    /// raised and how often.
    /// </summary>
    private static SceneEvent Counting(int[] counts, int index)
    {
        var e = new SceneEvent();
        e.AddListener(() => counts[index]++);
        return e;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_share_equal_to_the_threshold_does_not_count_and_the_first_frame_above_it_does(bool single)
    {
        Behaviour check = single ? new EraseCheckSingle { finishProgress = 0.3f } : new EraseCheck { finishProgress = 0.3f };
        Open(check);
        RubTo(0.3f);
        // Several frames at exactly 0.3 show that the comparison is strict and that waiting does
        // not change the answer.
        host.Frames(3);
        Assert.False(single ? ((EraseCheckSingle)check).finished : ((EraseCheck)check).finished);

        RubTo(0.31f);
        host.Frames();
        Assert.True(single ? ((EraseCheckSingle)check).finished : ((EraseCheck)check).finished);
        Assert.Equal(0.31f, card.ErasedShare, 3); // without needClear the rest stays on
    }

    [Fact]
    public void The_defaults_are_those_the_levels_expect()
    {
        // The two checks differ in their default threshold, 0.6 against 0.7. Tests that leave
        // finishProgress unset rub to shares chosen to exceed these values.
        var check = new EraseCheck();
        Assert.Equal(0.6f, check.finishProgress);
        Assert.False(check.needClear || check.needRecover || check.finished);
        Assert.Equal(0f, check.recoverTime);
        Assert.Equal(0, check.afterErasedIndex);
        Assert.Equal(0.7f, new EraseCheckSingle().finishProgress);
    }

    [Fact]
    public void A_recovering_check_clears_restores_logs_and_rearms_raising_the_next_entry_each_time()
    {
        var counts = new int[3];
        // Entry 0 is raised at each erasure, whatever the index says. Restorations raise the entry
        // at afterErasedIndex and then advance it, so starting at 1 keeps the two uses apart.
        var check = Open(new EraseCheck
        {
            needClear = true,
            needRecover = true,
            recoverTime = 1f,
            afterErasedIndex = 1,
            afterErased = [Counting(counts, 0), Counting(counts, 1), Counting(counts, 2)],
        });

        RubTo(0.61f);
        host.Frames();
        Assert.True(check.finished);
        Assert.Equal(1f, card.ErasedShare); // cleared at once
        Assert.Equal([1, 0, 0], counts);

        // At 0.9 s the recovery time of 1 s has not passed; 0.15 s more takes it past. That also
        // stops short of the further 0.1 s the check waits before it re-arms, which the next steps
        // need.
        host.Seconds(0.9);
        Assert.Equal(1f, card.ErasedShare);
        host.Seconds(0.15);
        Assert.Equal(0f, card.ErasedShare); // the cover is back
        Assert.Equal([1, 1, 0], counts);
        Assert.Equal(2, check.afterErasedIndex);
        var infos = host.Log.Texts(LogLevel.Info).ToList();
        int recover = infos.LastIndexOf("Recover");
        Assert.True(recover >= 0);
        Assert.Equal("0", infos[recover + 1]);
        Assert.True(check.finished); // still handled for 0.1 s

        // Rubbed past the threshold before the check re-arms: nothing yet.
        RubTo(0.61f);
        host.Frames();
        Assert.Equal([1, 1, 0], counts);
        // The flag reads true both before and after the re-arming, so it proves nothing alone. The
        // second raise of entry 0 is what shows that the check handled the card again.
        host.Seconds(0.1);
        Assert.True(check.finished); // re-armed, and handled again at once on the still-rubbed card
        Assert.Equal([2, 1, 0], counts);

        host.Seconds(1.05);
        Assert.Equal([2, 1, 1], counts); // the next restoration raises the next entry
    }

    [Fact]
    public void A_restoration_past_the_last_entry_still_restores_and_warns()
    {
        var counts = new int[1];
        // The list has one entry but the index starts at 1, so the restoration finds nothing to
        // raise. The cover must return and the index must still move on to 2.
        var check = Open(new EraseCheck { needRecover = true, recoverTime = 0.5f, afterErasedIndex = 1, afterErased = [Counting(counts, 0)] });
        RubTo(0.7f);
        host.Seconds(0.7);
        Assert.Equal(0f, card.ErasedShare);
        Assert.Equal(2, check.afterErasedIndex);
        Assert.Single(host.Log.Texts(LogLevel.Warning), w => w.Contains("afterErased entry 1"));
        Assert.Empty(host.Errors);
    }

    public static TheoryData<SceneEvent?[]> UnsetEntries => new()
    {
        { new SceneEvent?[] { null, null } }, // entries left unset for the erasure and the restoration
        { Array.Empty<SceneEvent?>() },       // no list at all
    };

    [Theory]
    [MemberData(nameof(UnsetEntries))]
    public void Unset_entries_are_passed_over_without_a_warning_and_the_cover_still_comes_back(SceneEvent?[] entries)
    {
        // An empty list stays silent, unlike a filled list that the index has run past, which
        // warns. The index still advances from 0 to 1 in both cases.
        var check = Open(new EraseCheck { needRecover = true, recoverTime = 0.5f, afterErased = entries! });
        RubTo(0.7f);
        host.Frames();
        Assert.True(check.finished);
        host.Seconds(0.7);
        Assert.Equal(0f, card.ErasedShare);
        Assert.Equal(1, check.afterErasedIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_single_check_counts_one_success_however_long_the_share_stays_above()
    {
        int raised = 0, succeeded = 0;
        var check = Open(new EraseCheckSingle { needClear = true });
        check.afterErased.AddListener(() => raised++);
        InteractCheck.instance!.afterInteractSuccess.AddListener(() => succeeded++);

        // 0.71 passes the default threshold of 0.7, and needClear then removes the rest of the
        // cover. RestoreCover is needed before the second rub, because RubTo cannot bring a
        // cleared card down to 0.8.
        RubTo(0.71f);
        host.Frames(30);
        card.RestoreCover();
        RubTo(0.8f);
        host.Frames(30);

        // The second crossing of the threshold changes none of the counters. With targetNum at 1,
        // a single counted success is enough to raise afterInteractSuccess.
        Assert.Equal(1, InteractCheck.instance.currentNum);
        Assert.Equal(1, succeeded);
        Assert.Equal(1, raised);
        Assert.True(check.finished);
    }

    [Fact]
    public void A_check_with_no_card_above_it_warns_once_and_watches_nothing()
    {
        // Calls the host directly because the Open helper would place the check under a card.
        host.Open(() =>
        {
            new SceneObject("Lonely").AddComponent(new EraseCheck());
            new SceneObject("LonelySingle").AddComponent(new EraseCheckSingle());
        });
        host.Frames(5);
        // One warning from each of the two checks, although five frames have run.
        Assert.Equal(2, host.Log.Texts(LogLevel.Warning).Count());
        Assert.Empty(host.Errors);
    }
}
