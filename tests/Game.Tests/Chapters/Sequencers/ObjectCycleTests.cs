/*
 * Tests ObjectCycle, which shows the entries of a list one after another, a second apart, once
 * StartCycling is called. Open builds three entries and chooses whether the cycle wraps. The tests
 * then start it, let scene time run and check the visible entry and isRunning, including after a
 * stop and with an empty list.
 */
using Game.Chapters.Sequencers;

namespace Game.Tests.Chapters.Sequencers;

public sealed class ObjectCycleTests : IDisposable
{
    private readonly EntryFixture f = new();
    private ObjectCycle cycle = null!;

    public void Dispose() => f.Dispose();

    private void Open(bool looping)
    {
        f.Open(3, list => cycle = new SceneObject("Cycle").AddComponent(new ObjectCycle { targetObjects = list, isLooping = looping }));
        f.Host.Frames(1);
    }

    /// <summary>
    /// Samples are taken at the start and just after 1, 2 and 3 s. At the last one the looping
    /// cycle has wrapped to A0 and still runs, while the other keeps A2 visible and has ended, so
    /// isRunning equals the looping argument.
    /// </summary>
    [Theory]
    [InlineData(true, "A0", "A1", "A2", "A0")]
    [InlineData(false, "A0", "A1", "A2", "A2")]
    public void After_StartCycling_the_entries_follow_each_other_a_second_apart(bool looping, string at0, string at1, string at2, string at3)
    {
        Open(looping);
        f.Host.Seconds(3);
        Assert.Equal("", f.Shown()); // it never starts by itself

        cycle.StartCycling();
        Assert.Equal(at0, f.Shown());
        f.Host.Seconds(1.05);
        Assert.Equal(at1, f.Shown());
        f.Host.Seconds(1);
        Assert.Equal(at2, f.Shown());
        f.Host.Seconds(1);
        Assert.Equal(at3, f.Shown());
        Assert.Equal(looping, cycle.isRunning);
    }

    /// <summary>
    /// The stop comes while A1 is visible. The 3 s after it would bring three more changes if the
    /// cycle still ran, so an unchanged result shows that it was stopped and not only hidden.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "A1")]
    public void StopCycling_hides_everything_or_keeps_the_shown_entry(bool hideAll, string shown)
    {
        Open(looping: true);
        cycle.StartCycling();
        f.Host.Seconds(1.05);
        cycle.StopCycling(hideAll);
        f.Host.Seconds(3);
        Assert.Equal(shown, f.Shown());
    }

    /// <summary>
    /// The error is written once, without waiting for a start. StartCycling adds no second error,
    /// which the comparison with the whole error log proves, and leaves isRunning false.
    /// </summary>
    [Fact]
    public void An_empty_list_writes_its_error_and_StartCycling_does_nothing()
    {
        f.Open(0, _ => cycle = new SceneObject("Cycle").AddComponent(new ObjectCycle()));
        f.Host.Frames(1);
        cycle.StartCycling();
        f.Host.Seconds(2);
        Assert.Equal(["ObjectCycler: 列表为空！"], f.Host.Log.Texts(LogLevel.Error).ToArray());
        Assert.False(cycle.isRunning);
    }
}
