/*
 * Checks three counters that raise an event once enough interactions have succeeded. InteractCheck
 * raises inside the reporting call, InteractCheckSteps raises its step events inside the call but
 * its final event on a later frame, and InteractionManager tests its conditions every frame.
 * Helpers open a scene with one component and attach a listener, then the tests report results and
 * count the events.
 */
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class SuccessCounterTests : SceneFlowTest
{
    /// <summary>
    /// The target is set before the component wakes and the listener is attached before the first
    /// frame, so no event can be missed.
    /// </summary>
    private static InteractCheck OpenCounter(TestHost host, int target, Action raised)
    {
        InteractCheck check = null!;
        host.Open(() => check = new SceneObject("Counter").AddComponent(new InteractCheck { targetNum = target }));
        check.afterInteractSuccess.AddListener(raised);
        host.Frames(1);
        return check;
    }

    /// <summary>
    /// With target 2 the count runs 1, 2, 1, 2, 3. The event is raised on both arrivals at 2; the
    /// cancel in between re-arms it, and going on to 3 raises nothing.
    /// </summary>
    [Fact]
    public void The_counter_raises_on_each_rise_to_the_target_and_re_arms_below_it()
    {
        using var host = new TestHost();
        int raised = 0;
        var check = OpenCounter(host, 2, () => raised++);

        check.InteractSuccess();
        Assert.Equal(0, raised);
        check.InteractSuccess();
        Assert.Equal(1, raised);
        check.InteractCancel();
        Assert.False(check.interactSuccess);
        check.InteractSuccess();
        Assert.Equal(2, raised);
        check.InteractSuccess();
        Assert.Equal(3, check.currentNum);
        Assert.Equal(2, raised);
    }

    /// <summary>
    /// A success makes the count 1 and a cancel leaves it at 0; both reach the target 0, so either
    /// raises the event. The count cannot fall below 0, so it never gets under the target to
    /// re-arm.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_target_0_the_first_report_raises_and_nothing_re_arms(bool successFirst)
    {
        using var host = new TestHost();
        int raised = 0;
        var check = OpenCounter(host, 0, () => raised++);
        if (successFirst) check.InteractSuccess();
        else check.InteractCancel();
        Assert.Equal(1, raised);
        check.InteractCancel();
        check.InteractCancel();
        check.InteractSuccess();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Cancellations_at_zero_leave_the_count_at_zero()
    {
        using var host = new TestHost();
        var check = OpenCounter(host, 1, static () => { });
        // If these two took the count to -2, the single success below would not reach the target
        // of 1.
        check.InteractCancel();
        check.InteractCancel();
        Assert.Equal(0, check.currentNum);
        check.InteractSuccess();
        Assert.Equal(1, check.currentNum);
        Assert.True(check.interactSuccess);
    }

    [Fact]
    public void The_last_counter_to_wake_is_the_instance_and_it_outlives_its_scene()
    {
        using var host = new TestHost();
        InteractCheck first = null!, second = null!;
        host.Open(() =>
        {
            first = new SceneObject("A").AddComponent(new InteractCheck());
            second = new SceneObject("B").AddComponent(new InteractCheck());
        });
        Assert.Same(second, InteractCheck.instance);
        Assert.NotSame(first, InteractCheck.instance);

        // The new scene has no counter to take over, so the static reference keeps pointing at the
        // one from the scene just left.
        host.Runtime.Scenes.LoadScene(new DelegateScene("Empty", static () => new SceneObject("Nothing")), 1);
        host.Frames(1);
        Assert.Same(second, InteractCheck.instance);
    }

    /// <summary>
    /// Step n is raised by the success that makes the count n + 1, inside the call. The final event
    /// waits for the frame that finds the count at its target.
    /// </summary>
    [Fact]
    public void Stepped_counter_raises_each_step_then_the_final_event_on_the_next_frame()
    {
        using var host = new TestHost();
        InteractCheckSteps steps = null!;
        host.Open(() => steps = new SceneObject("Steps").AddComponent(new InteractCheckSteps { targetNum = 2 }));
        var raised = new List<string>();
        steps.stepSuccess.Add(new SceneEvent());
        steps.stepSuccess.Add(new SceneEvent());
        steps.stepSuccess[0]!.AddListener(() => raised.Add("step0"));
        steps.stepSuccess[1]!.AddListener(() => raised.Add("step1"));
        steps.afterInteractSuccess.AddListener(() => raised.Add("final"));
        host.Frames(1);

        steps.InteractSuccess();
        Assert.Equal(["step0"], raised);
        steps.InteractSuccess();
        Assert.Equal(["step0", "step1"], raised);
        host.Frames(1);
        Assert.Equal(["step0", "step1", "final"], raised);

        steps.InteractSuccess(); // beyond the list: counts, raises nothing
        host.Frames(3);
        Assert.Equal(3, steps.currentNum);
        Assert.Equal(["step0", "step1", "final"], raised);
    }

    [Fact]
    public void A_stepped_count_that_passes_its_target_between_frames_raises_no_final_event()
    {
        using var host = new TestHost();
        InteractCheckSteps steps = null!;
        host.Open(() => steps = new SceneObject("Steps").AddComponent(new InteractCheckSteps { targetNum = 1 }));
        int finals = 0;
        steps.afterInteractSuccess.AddListener(() => finals++);
        host.Frames(1);

        // Both reports arrive before a frame runs, so the next frame sees 2 against a target of 1.
        // The final event needs the count to equal the target, not just to reach it.
        steps.InteractSuccess();
        steps.InteractSuccess();
        host.Frames(5);
        Assert.Equal(0, finals);
        Assert.False(steps.interactSuccess);
    }

    /// <summary>
    /// Fills the flags while the scene is being built and attaches the listener before frames are
    /// run, so the counts in the tests start from zero.
    /// </summary>
    private static InteractionManager OpenList(TestHost host, bool[] flags, int all, int current, Action raised)
    {
        InteractionManager manager = null!;
        host.Open(() =>
        {
            manager = new SceneObject("List").AddComponent(new InteractionManager { allInteractiveNum = all, currentInteractiveNum = current });
            manager.interactionList.AddRange(flags);
        });
        manager.onInteractionFinished.AddListener(raised);
        return manager;
    }

    /// <summary>
    /// Two conditions raise separately: a non-empty list with all flags true, and equal counters
    /// that are not zero. Two true flags with 2 of 2 therefore give 2 events per frame, while an
    /// empty list with 0 of 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], 0, 0, 0)]
    [InlineData(new bool[0], 3, 3, 1)]
    [InlineData(new[] { true, true }, 0, 0, 1)]
    [InlineData(new[] { true, false }, 0, 0, 0)]
    [InlineData(new[] { true, true }, 2, 2, 2)]
    [InlineData(new[] { true, true }, 2, 1, 1)]
    public void The_list_raises_its_event_every_frame_per_condition_that_holds(bool[] flags, int all, int current, int perFrame)
    {
        using var host = new TestHost();
        int raised = 0;
        OpenList(host, flags, all, current, () => raised++);
        host.Frames(5);
        Assert.Equal(5 * perFrame, raised);
    }

    [Fact]
    public void Finishing_every_interaction_starts_the_event_on_the_next_frame()
    {
        using var host = new TestHost();
        int raised = 0;
        var manager = OpenList(host, [false, false], 0, 0, () => raised++);
        host.Frames(2);
        manager.InteractionFinished(1);
        // Flag 1 is set but flag 0 is not, so the list is unfinished; ids may be reported in any
        // order.
        Assert.False(manager.InteractionFinishedTest());
        manager.InteractionFinished(0);
        Assert.True(manager.InteractionFinishedTest());
        // Setting the last flag raises nothing by itself. The event comes from the frame update
        // and then repeats on each of the 3 frames.
        Assert.Equal(0, raised);
        host.Frames(3);
        Assert.Equal(3, raised);
    }

    /// <summary>
    /// With two entries the valid ids are 0 and 1, so these are the nearest ones outside on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_interaction_id_outside_the_list_writes_an_error_and_sets_nothing(int id)
    {
        using var host = new TestHost();
        var manager = OpenList(host, [false, false], 0, 0, static () => { });
        manager.InteractionFinished(id);
        host.Frames(2);
        Assert.Equal([$"List (InteractionManager): interaction id {id} is outside interactionList (2 entries); no flag was set"], host.Errors);
        // Neither flag may change: an id out of range must not be clamped to the nearest entry.
        Assert.Equal([false, false], manager.interactionList);
    }

    [Fact]
    public void The_last_list_to_wake_is_the_instance()
    {
        using var host = new TestHost();
        InteractionManager second = null!;
        host.Open(() =>
        {
            new SceneObject("A").AddComponent(new InteractionManager());
            second = new SceneObject("B").AddComponent(new InteractionManager());
        });
        // Each list overwrites the static reference as it wakes, so the creation order in the
        // scene decides which one is used.
        Assert.Same(second, InteractionManager.instance);
    }
}
