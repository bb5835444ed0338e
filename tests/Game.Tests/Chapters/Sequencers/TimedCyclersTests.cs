// The routine-driven cyclers: the looping cycle of chapter 5 and the random blue lights.
using Game.Chapters.Sequencers;

namespace Game.Tests.Chapters.Sequencers;

/// <summary>
/// Both components begin on their own when the scene opens, so no test here has to start them
/// first.
/// </summary>
public sealed class TimedCyclersTests : IDisposable
{
    private readonly EntryFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Entries change every 0.5 s. A1 has been visible for only about 0.05 s when the cycle stops;
    /// if the rest of that interval were used on resuming, A2 would already be there at the 0.45 s
    /// check. It comes between 0.45 and 0.55 s, so the interval starts afresh.
    /// </summary>
    [Fact]
    public void The_looping_cycle_pauses_on_the_shown_entry_and_resumes_it_for_a_full_interval()
    {
        C5L4ObjectCycle cycle = null!;
        f.Open(3, list => cycle = new SceneObject("Cycle").AddComponent(new C5L4ObjectCycle { cycleObjects = list }));
        f.Host.Frames(1);
        Assert.Equal("A0", f.Shown());
        f.Host.Seconds(0.55);
        Assert.Equal("A1", f.Shown());

        cycle.StopCycling();
        f.Host.Seconds(2);
        Assert.Equal("A1", f.Shown());

        cycle.StartCycling();
        f.Host.Seconds(0.45);
        Assert.Equal("A1", f.Shown());
        f.Host.Seconds(0.1);
        Assert.Equal("A2", f.Shown());
        f.Host.Seconds(0.5);
        Assert.Equal("A0", f.Shown());
    }

    /// <summary>
    /// A whole second passes, twice the usual interval, and still only one error line is allowed.
    /// </summary>
    [Fact]
    public void The_looping_cycle_with_an_empty_list_writes_its_error()
    {
        f.Open(0, _ => new SceneObject("Cycle").AddComponent(new C5L4ObjectCycle()));
        f.Host.Seconds(1);
        Assert.Equal(["ObjectCycler: 列表为空！请在PropertyView中赋值 Cycle Objects。"], f.Host.Log.Texts(LogLevel.Error).ToArray());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Blue_lights_show_one_entry_at_a_time_never_the_same_twice_in_a_row(int count)
    {
        f.Open(count, list => new SceneObject("Blue").AddComponent(new C6L4RandomBlueController { targetObjects = list }));
        f.Host.Frames(1);
        // The first sample is taken one frame after opening and the others 2 s apart, so each of
        // the 13 samples should find a new entry.
        var seen = new List<string> { f.Shown() };
        for (int i = 0; i < 12; i++)
        {
            f.Host.Seconds(2);
            seen.Add(f.Shown());
        }
        Assert.All(seen, s => Assert.Single(s.Split(' ')));
        for (int i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1], seen[i]);
        // With two entries, a ban on repeats leaves only the other one each time, so the random
        // choice becomes fixed.
        if (count == 2) Assert.Equal(seen[0], seen[2]); // two entries alternate strictly
    }

    /// <summary>
    /// No other entry can be chosen, so the rule against repeats must not hide the only one. The 7
    /// s span three changes of 2 s.
    /// </summary>
    [Fact]
    public void A_single_blue_light_stays_on()
    {
        f.Open(1, list => new SceneObject("Blue").AddComponent(new C6L4RandomBlueController { targetObjects = list }));
        f.Host.Seconds(7);
        Assert.Equal("A0", f.Shown());
    }

    /// <summary>
    /// The error must appear exactly once, and the missing entries must not cause further errors
    /// during the second that follows.
    /// </summary>
    [Fact]
    public void Blue_lights_with_an_empty_list_write_their_error()
    {
        f.Open(0, _ => new SceneObject("Blue").AddComponent(new C6L4RandomBlueController()));
        f.Host.Seconds(1);
        Assert.Equal(["【错误】Target Objects 数组是空的！请在 PropertyView 面板赋值！"], f.Host.Log.Texts(LogLevel.Error).ToArray());
    }
}
