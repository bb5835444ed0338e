/*
 * Tests step-by-step movement with C7_L4_CameraClickMove on a scene object that starts at (0, 1,
 * -10). Open gives the mover two steps, left and then right, and each step writes its start and
 * completion into events, so the order can be compared as one list. Each NextStep call begins one
 * step, which shifts the object by 5 units along X from where it stands.
 */
using Game.Chapters.Presenters;

namespace Game.Tests.Chapters.Presenters;

public sealed class C7_L4_CameraClickMoveTests : IDisposable
{
    private readonly TestHost host = new();
    private C7_L4_CameraClickMove mover = null!;
    private readonly List<string> events = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first step sets no direction and relies on the default, which moves towards negative X.
    /// Only its duration can be chosen; the second step keeps the default duration.
    /// </summary>
    private SceneObject Open(float firstDuration = 0.5f)
    {
        SceneObject view = null!;
        host.Open(() =>
        {
            view = new SceneObject("View");
            view.Transform.Position = new Vector3(0, 1, -10);
            var left = new MoveStep { duration = firstDuration };
            var right = new MoveStep { direction = MoveDirection.Right };
            left.onStepStart.AddListener(() => events.Add("start0"));
            left.onStepComplete.AddListener(() => events.Add("done0"));
            right.onStepStart.AddListener(() => events.Add("start1"));
            right.onStepComplete.AddListener(() => events.Add("done1"));
            mover = view.AddComponent(new C7_L4_CameraClickMove { steps = [left, right] });
        });
        host.Frames(1);
        return view;
    }

    [Fact]
    public void Steps_move_left_then_back_one_at_a_time_and_then_only_log()
    {
        var view = Open();
        mover.NextStep();
        Assert.True(mover.IsMoving());
        Assert.True(view.Transform.Position.X < 0); // the first movement is in the frame of the call
        Assert.Equal(["start0"], events);

        // Half of the 0.5 s duration puts the object about halfway through its 5 units. The
        // tolerance of 0.2 leaves room for the movement already made in the frame of the call.
        host.Seconds(0.25);
        mover.NextStep(); // ignored while moving
        Assert.Equal(-2.5f, view.Transform.Position.X, 0.2f);
        host.Seconds(0.3);
        Assert.False(mover.IsMoving());
        Assert.Equal(new Vector3(-5, 1, -10), view.Transform.Position);
        // Had the ignored call been queued or begun the second step, start1 would be in this list.
        Assert.Equal(["start0", "done0"], events);

        mover.NextStep();
        host.Seconds(0.6);
        Assert.Equal(new Vector3(0, 1, -10), view.Transform.Position);
        Assert.Equal(["start0", "done0", "start1", "done1"], events);

        mover.NextStep();
        Assert.Equal(1, host.Log.Count(LogLevel.Info, "已经完成所有步骤"));
        Assert.False(mover.IsMoving());
    }

    /// <summary>
    /// ResetStep only sets the sequence back to its first step and leaves the object where it is.
    /// Movement is relative, so the repeated left step goes from -5 to -10 instead of ending at -5
    /// again.
    /// </summary>
    [Fact]
    public void ResetStep_runs_step_0_again_from_wherever_the_target_stands()
    {
        var view = Open();
        mover.NextStep();
        host.Seconds(0.6);
        mover.ResetStep();
        Assert.Equal(new Vector3(-5, 1, -10), view.Transform.Position);
        mover.NextStep();
        host.Seconds(0.6);
        Assert.Equal(new Vector3(-10, 1, -10), view.Transform.Position);
    }

    /// <summary>
    /// No frame runs between the call and the checks, so the move and both events must happen
    /// inside NextStep itself.
    /// </summary>
    [Fact]
    public void A_step_of_no_duration_lands_at_once_and_still_raises_both_events()
    {
        var view = Open(firstDuration: 0);
        mover.NextStep();
        Assert.Equal(new Vector3(-5, 1, -10), view.Transform.Position);
        Assert.False(mover.IsMoving());
        Assert.Equal(["start0", "done0"], events);
    }
}
