/*
 * Measures the blinks that C6L2FlashController gives to three entries and checks how their length
 * shrinks. Open builds the entries, a hidden last object and the controller; a test may change
 * settings before it calls StartFlash. Record then advances the scene frame by frame and turns
 * changes in the visible entries into a list of blinks, which the tests compare with the expected
 * series.
 */
using Game.Chapters.Sequencers;

namespace Game.Tests.Chapters.Sequencers;

public sealed class C6L2FlashControllerTests : IDisposable
{
    private readonly EntryFixture f = new();
    private C6L2FlashController flash = null!;
    private SceneObject last = null!;

    public void Dispose() => f.Dispose();

    private void Open(Action<C6L2FlashController>? configure = null)
    {
        f.Open(3, list =>
        {
            last = new SceneObject("Last");
            last.SetActive(false);
            flash = new SceneObject("Flash").AddComponent(new C6L2FlashController { targetObjects = list, lastSceneObject = last });
            // Settings are changed after the component is attached, which is early enough because
            // flashing begins only with StartFlash.
            configure?.Invoke(flash);
        });
        f.Host.Frames(1);
    }

    /// <summary>Seconds each entry is on, blink by blink, sampled frame by frame.</summary>
    private List<(string Entry, double OnSeconds)> Record(double seconds)
    {
        var blinks = new List<(string, double)>();
        string previous = f.Shown();
        double since = f.Host.Runtime.Clock.GameTime;
        // A frame lasts 1/64 s, so this covers the requested time and measures each blink to about
        // one frame.
        for (int frame = 0; frame < seconds * 64; frame++)
        {
            f.Host.Frames(1);
            string now = f.Shown();
            if (now != previous)
            {
                // Dark periods are not recorded but do restart the measurement, so two blinks of
                // the same entry count separately. A blink still on when the recording ends is
                // left out.
                if (previous != "") blinks.Add((previous, f.Host.Runtime.Clock.GameTime - since));
                since = f.Host.Runtime.Clock.GameTime;
                previous = now;
            }
        }
        return blinks;
    }

    [Fact]
    public void Blinks_shrink_by_a_quarter_each_time_carrying_over_between_entries_and_end_on_the_last_object()
    {
        Open();
        flash.StartFlash();
        var blinks = Record(30);

        Assert.Equal(9, blinks.Count);
        Assert.Equal(["A0", "A0", "A0", "A1", "A1", "A1", "A2", "A2", "A2"], blinks.Select(b => b.Entry));
        // Blink k lasts 4 * 0.75^k seconds: 4, 3, 2.25 and so on down to 0.40 for k = 8. The power
        // runs on across entries, so A1 begins at 1.69 s and not at 4 s. The tolerance is a little
        // more than one frame of 0.0156 s.
        for (int k = 0; k < 9; k++) Assert.Equal(4 * Math.Pow(0.75, k), blinks[k].OnSeconds, 0.02);
        Assert.True(last.ActiveSelf);
        Assert.Equal(1, f.Host.Log.Count(LogLevel.Info, "所有循环播放完毕！"));
    }

    /// <summary>
    /// The interval halves from 0.5 to 0.25 and 0.125; the next half, 0.0625, is below the floor,
    /// so the other blinks stay at 0.125. Three entries with two loops each give the six blinks.
    /// </summary>
    [Fact]
    public void With_enough_blinks_the_interval_settles_at_the_floor()
    {
        Open(c =>
        {
            c.initialInterval = 0.5f;
            c.speedMultiplier = 0.5f;
            c.minInterval = 0.125f;
            c.loopsPerObject = 2;
        });
        flash.StartFlash();
        var blinks = Record(4);
        // Rounding to whole frames removes small errors of the clock. The expected values are 32,
        // 16 and 8 frames, so they can be compared exactly.
        Assert.Equal([0.5, 0.25, 0.125, 0.125, 0.125, 0.125], blinks.Select(b => Math.Round(b.OnSeconds * 64) / 64));
    }
}
