/*
 * Drives C6L10SequenceActivator through its manual and automatic modes and checks which entries
 * are visible after each step. Open builds the list through EntryFixture, attaches the activator
 * and counts its completion events in completed; f.Shown() gives the names of the visible entries,
 * separated by spaces. The activator's index starts at -1 and moves one position per step, past
 * the end too. In auto mode a delay of 1 s leads to each next step, and several tests check which
 * calls stop, keep or restart that delay.
 */
using Game.Chapters.Presenters;

namespace Game.Tests.Chapters.Presenters;

public sealed class C6L10SequenceActivatorTests : IDisposable
{
    private readonly EntryFixture f = new();
    private C6L10SequenceActivator activator = null!;
    private int completed;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Positions named in empty hold no object but still count as places in the list. The listener
    /// is added before the frame below runs, so a completion raised in that frame would be counted.
    /// </summary>
    private void Open(bool auto, int count = 3, params int[] empty)
    {
        f.Open(count, list =>
        {
            activator = new SceneObject("Activator").AddComponent(new C6L10SequenceActivator { objects = list, autoPlayAll = auto });
            activator.onSequenceComplete.AddListener(() => completed++);
        }, empty);
        f.Host.Frames(1);
    }

    [Fact]
    public void Manual_steps_show_one_entry_at_a_time_and_every_step_past_the_end_raises_the_event()
    {
        Open(auto: false);
        Assert.Equal("", f.Shown());

        string[] expected = ["A0", "A1", "A2"];
        foreach (var shown in expected)
        {
            activator.Next();
            Assert.Equal(shown, f.Shown());
        }
        Assert.Equal(0, completed);

        // The index goes from 2 to 3, which hides A2 and raises the event. It is not held at the
        // end, so the next call makes it 4 and raises the event again, and two Previous calls are
        // then needed to reach A2.
        activator.Next();
        Assert.Equal("", f.Shown());
        Assert.Equal(1, completed);
        activator.Next();
        Assert.Equal(2, completed);
        Assert.Equal(4, activator.GetCurrentIndex());

        activator.Previous(); // index 4 -> 3: nothing to show
        Assert.Equal("", f.Shown());
        activator.Previous();
        Assert.Equal("A2", f.Shown());

        // No delay was ever started in manual mode.
        f.Host.Seconds(3);
        Assert.Equal("A2", f.Shown());
    }

    [Fact]
    public void Auto_mode_shows_the_entries_a_second_apart_and_raises_the_event_once_a_second_after_the_last()
    {
        Open(auto: true);
        Assert.Equal("A0", f.Shown()); // before the first frame's updates

        // Samples lie 0.05 s either side of the change due at 1 s; the later ones fall just after
        // 2 s and 3 s, and the last 5 s would reveal a repeated event.
        f.Host.Seconds(0.95);
        Assert.Equal("A0", f.Shown());
        f.Host.Seconds(0.1);
        Assert.Equal("A1", f.Shown());
        f.Host.Seconds(1);
        Assert.Equal("A2", f.Shown());
        Assert.Equal(0, completed);
        f.Host.Seconds(1);
        Assert.Equal("", f.Shown());
        Assert.Equal(1, completed);
        f.Host.Seconds(5);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Previous ends the waiting but the activator still holds the delay's handle, and Resume
    /// starts a delay only when it holds none. Pause drops the handle, so the Resume after it
    /// begins a full second: A0 is still there at 0.95 s and A1 comes by 1.05 s.
    /// </summary>
    [Fact]
    public void Previous_stops_auto_advance_and_resume_does_nothing_until_a_pause_forgets_the_handle()
    {
        Open(auto: true);
        f.Host.Seconds(1.05);
        Assert.Equal("A1", f.Shown());

        activator.Previous();
        Assert.Equal("A0", f.Shown());
        activator.Resume(); // a handle is still held
        f.Host.Seconds(3);
        Assert.Equal("A0", f.Shown());

        activator.Pause();
        activator.Resume();
        f.Host.Seconds(0.95);
        Assert.Equal("A0", f.Shown());
        f.Host.Seconds(0.1);
        Assert.Equal("A1", f.Shown());

        // A Next that lands in the list starts the chain again.
        activator.Previous();
        activator.Next();
        Assert.Equal("A1", f.Shown());
        f.Host.Seconds(1.05);
        Assert.Equal("A2", f.Shown());
    }

    [Fact]
    public void GoTo_outside_the_list_leaves_the_shown_entry_and_the_running_delay_alone()
    {
        Open(auto: true);
        f.Host.Seconds(0.5);
        activator.GoTo(3);
        activator.GoTo(-1);
        Assert.Equal("A0", f.Shown());
        // In all 1.05 s have passed since A0 appeared. A delay restarted by GoTo would not end
        // before 1.5 s and a stopped one would leave A0, so A1 proves that the first delay kept
        // running.
        f.Host.Seconds(0.55);
        Assert.Equal("A1", f.Shown());

        activator.GoTo(0); // inside: jumps and stops the delay
        Assert.Equal("A0", f.Shown());
        f.Host.Seconds(2);
        Assert.Equal("A0", f.Shown());
    }

    /// <summary>
    /// StartAutoPlay jumps to position 0 without hiding what GoTo showed. Later steps hide only the
    /// entry they leave, so A2 stays beside A0 and then beside A1.
    /// </summary>
    [Fact]
    public void StartAutoPlay_leaves_the_entry_shown_before_visible_beside_the_new_first_one()
    {
        Open(auto: false);
        activator.GoTo(2);
        activator.StartAutoPlay();
        Assert.Equal("A0 A2", f.Shown());
        f.Host.Seconds(1.05);
        Assert.Equal("A1 A2", f.Shown());
    }

    /// <summary>
    /// The list is A0, nothing, A2, so the second step reaches index 1 with nothing visible. After
    /// the reset to -1 and the clearing, one step gives index 0, already past the end of a list of
    /// 0, and raises the only event of the test.
    /// </summary>
    [Fact]
    public void Empty_entries_count_as_positions_and_an_empty_list_completes_on_the_first_step()
    {
        Open(auto: false, count: 3, empty: 1);
        activator.Next();
        activator.Next();
        Assert.Equal("", f.Shown());
        Assert.Equal(1, activator.GetCurrentIndex());
        activator.Next();
        Assert.Equal("A2", f.Shown());

        activator.ResetSequence();
        Assert.Equal(-1, activator.GetCurrentIndex());
        Assert.Equal("", f.Shown());
        activator.objects.Clear();
        activator.Next();
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The delay is 1 s, and the step it makes does not start another as it would in auto mode.
    /// </summary>
    [Fact]
    public void NextWithDelay_steps_after_the_delay_in_manual_mode()
    {
        Open(auto: false);
        activator.NextWithDelay();
        Assert.Equal("", f.Shown());
        f.Host.Seconds(1.05);
        Assert.Equal("A0", f.Shown());
        f.Host.Seconds(2);
        Assert.Equal("A0", f.Shown()); // manual mode starts no further delay
    }
}
