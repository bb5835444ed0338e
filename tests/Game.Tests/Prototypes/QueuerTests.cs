/*
 * Exercises the prototype experiments: a task queue driven by callbacks, a list of named
 * functions, and demos that move shapes, read the cursor and play tweens. Scene tests build their
 * objects inside the callback given to WorldFixture and keep them in captured locals, which start
 * as null! and are filled before the test body reads them. From there a test moves the clock with
 * Host.Seconds and the pointer with Press, Release or MoveTo, then reads transforms or the host's
 * log. Waits add up within a test, so changing one shifts the moment of every later check in it.
 */
using Engine.Physics2D;
using Engine.Tweening;
using Game.Prototypes.Experiments;
using Game.Prototypes.Functions;
using Game.Prototypes.Queuer;
using Game.Tests.Interactions.WorldDrag;
using Task = Game.Prototypes.Queuer.Task;

namespace Game.Tests.Prototypes;

/// <summary>
/// Covers the queue bare, with hand-written callbacks, and then behind a clickable demo whose steps
/// take time.
/// </summary>
public sealed class TaskQueuerTests
{
    /// <summary>
    /// Task a calls done inside its own body, so b starts before Run returns. Task b stores its
    /// callback instead, which leaves the queue running with c unstarted until the test makes that
    /// call.
    /// </summary>
    [Fact]
    public void Tasks_run_one_after_another_in_order_and_a_task_that_calls_back_at_once_starts_the_next_within_the_same_run()
    {
        var order = new List<string>();
        Action? later = null;
        var queue = new TaskQueuer()
            .AddTask(new Task(done => { order.Add("a"); done(); }))
            .AddTask(new Task(done => { order.Add("b"); later = done; }))
            .AddTask(new Task(done => { order.Add("c"); done(); }));
        queue.Run();
        Assert.Equal(["a", "b"], order);
        Assert.True(queue.IsRunning);
        // Finishing b from outside starts c without another Run, and since c finishes at once the
        // queue is idle again when this call returns.
        later!();
        Assert.Equal(["a", "b", "c"], order);
        Assert.False(queue.IsRunning);
        queue.Run();                                               // empty: nothing
        Assert.Equal(3, order.Count);
    }

    /// <summary>
    /// Neither task calls its callback, so the first one stays in flight for good. The two further
    /// Run calls must not start the second task.
    /// </summary>
    [Fact]
    public void Run_while_a_task_is_in_flight_is_ignored_and_a_task_that_never_calls_back_stalls_the_queue()
    {
        int started = 0;
        var queue = new TaskQueuer().AddTask(new Task(_ => started++)).AddTask(new Task(_ => started++));
        queue.Run();
        queue.Run();
        queue.Run();
        Assert.Equal(1, started);
        // The started task has already left the count: two were added, one is in flight and one
        // still waits.
        Assert.Equal(1, queue.Count);
    }

    /// <summary>
    /// The clock starts at the first press, which logs Func1 at once. Func2 must be absent at 1 s
    /// and present at 2 s, Func3 present at 5 s, and the queue idle at 6.1 s.
    /// </summary>
    [Fact]
    public void The_demo_logs_its_steps_after_their_delays_and_a_second_tap_while_it_runs_starts_nothing()
    {
        ClickTest demo = null!;
        using var f = new WorldFixture(() => demo = WorldFixture.Thing("Button", Vector3.Zero, new ClickTest()));
        f.Press(Vector2.Zero);
        f.Release();
        Assert.Equal(["Func1"], f.Host.Log.Texts(LogLevel.Info));
        f.Host.Seconds(1);
        f.Press(Vector2.Zero);                                     // mid-step: ignored
        f.Release();
        Assert.Equal(["Func1"], f.Host.Log.Texts(LogLevel.Info));
        f.Host.Seconds(1);
        Assert.Equal(["Func1", "Func2"], f.Host.Log.Texts(LogLevel.Info));
        f.Host.Seconds(3);
        Assert.Equal(["Func1", "Func2", "Func3"], f.Host.Log.Texts(LogLevel.Info));
        f.Host.Seconds(1.1);
        Assert.False(demo.Queue.IsRunning);
        f.Press(Vector2.Zero);                                     // after the chain: nothing
        f.Release();
        Assert.Equal(3, f.Host.Log.Texts(LogLevel.Info).Count());
    }
}

public sealed class FunctionListTests
{
    /// <summary>
    /// Four entries go in and two lines come out: the disabled one and the null one are passed over
    /// without stopping the rest. The time of 5 on the first entry does not hold back the second,
    /// as both lines are there right after the press with no time run.
    /// </summary>
    [Fact]
    public void A_list_executes_its_enabled_entries_in_order_within_one_call_and_a_press_plays_it()
    {
        using var f = new WorldFixture(() => WorldFixture.Thing("Card", Vector3.Zero, new FunctionPlayer
        {
            functionList = new FunctionList
            {
                functions = [new Function { name = "one", time = 5 }, new Function { name = "off", isEnabled = false }, null, new Function { name = "two" }],
            },
        }));
        f.Press(Vector2.Zero);
        Assert.Equal(["Function one executed", "Function two executed"], f.Host.Log.Texts(LogLevel.Info));
    }

    /// <summary>
    /// The bare Execute call must get through a list with nothing enabled. The player then has no
    /// list at all, and a press has to end in one warning rather than an exception.
    /// </summary>
    [Fact]
    public void An_all_disabled_list_writes_nothing_and_a_player_without_a_list_says_so()
    {
        new FunctionList { functions = [new Function { isEnabled = false }] }.Execute();
        using var f = new WorldFixture(() => WorldFixture.Thing("Card", Vector3.Zero, new FunctionPlayer()));
        f.Press(Vector2.Zero);
        Assert.Empty(f.Host.Log.Texts(LogLevel.Info));
        Assert.Single(f.Host.Log.Texts(LogLevel.Warning), w => w.Contains("functionList is not set"));
    }
}

public sealed class ExperimentTests
{
    /// <summary>
    /// At 0.9 s the first shape is under way while the second still stands at x 0, which shows the
    /// moves are chained and not parallel. By 7.1 s all three have arrived and the run has ended
    /// without a fault.
    /// </summary>
    [Fact]
    public void The_shapes_move_to_x_two_one_after_another_each_waiting_for_the_one_before()
    {
        ShapeManagerTest manager = null!;
        var shapes = new Transform[3];
        using var f = new WorldFixture(() =>
        {
            for (int i = 0; i < 3; i++) shapes[i] = new SceneObject("Shape" + i).Transform;
            manager = new SceneObject("Shapes").AddComponent(new ShapeManagerTest { shapes = shapes });
        });
        f.Host.Seconds(0.9);
        Assert.True(shapes[0].Position.X > 0f);
        Assert.Equal(0f, shapes[1].Position.X);
        f.Host.Seconds(6.2);
        Assert.All(shapes, s => Assert.Equal(2f, s.Position.X, 3));
        Assert.True(manager.Run!.IsCompletedSuccessfully);
        Assert.Empty(f.Host.Errors);
    }

    /// <summary>
    /// With no shapes the run is complete as soon as the scene is open. The broken list has a real
    /// shape before the null, so its run gets through one move first and needs the 2.1 s before it
    /// ends.
    /// </summary>
    [Fact]
    public void An_empty_shape_list_ends_at_once_and_a_missing_shape_ends_the_run_with_an_error_line()
    {
        ShapeManagerTest empty = null!, broken = null!;
        using var f = new WorldFixture(() =>
        {
            empty = new SceneObject("Empty").AddComponent(new ShapeManagerTest());
            broken = new SceneObject("Broken").AddComponent(new ShapeManagerTest { shapes = [new SceneObject("S").Transform, null] });
        });
        Assert.True(empty.Run!.IsCompleted);
        f.Host.Seconds(2.1);
        Assert.True(broken.Run!.IsCompleted);
        Assert.Single(f.Host.Errors, e => e.Contains("the shapes stopped moving"));
    }

    /// <summary>
    /// The three calls are made while the scene is being built, so their lines are already logged
    /// before the pointer moves. The pointer is then put on the target at (1, 1) and afterwards at
    /// (-3, 1), where there is no collider and the lookup gives null.
    /// </summary>
    [Fact]
    public void The_click_operations_log_their_lines_and_the_cursor_reports_the_collider_under_it()
    {
        CursorManager cursor = null!;
        using var f = new WorldFixture(() =>
        {
            var click = new SceneObject("Click").AddComponent(new Click());
            click.Function1();
            click.Function2();
            click.Function3();
            WorldFixture.Thing("Target", new Vector3(1, 1, 0), new Click());
            cursor = new SceneObject("Cursor").AddComponent(new CursorManager());
        });
        Assert.Equal(["Function 1", "Function 2", "Function 3"], f.Host.Log.Texts(LogLevel.Info));
        f.MoveTo(new Vector2(1, 1));
        Assert.Equal(1f, cursor.mouseWorldPos.X, 3);
        Assert.Equal("Target", cursor.ObjectAtMousePosition()!.SceneObject.Name);
        f.MoveTo(new Vector2(-3, 1));
        Assert.Null(cursor.ObjectAtMousePosition());
    }

    /// <summary>
    /// One scene holds three independent demos, read at different times: the mover at 0.6 s, just
    /// after its 0.5 s tween, the swayer at 2 s, and the shaker 1.1 s after it is pressed.
    /// </summary>
    [Fact]
    public void The_tween_demos_move_sway_and_shake_as_set()
    {
        Transform mover = null!, swayer = null!, inner = null!, shaker = null!;
        using var f = new WorldFixture(() =>
        {
            var target = new SceneObject("Target");
            target.Transform.Position = new Vector3(3, 1, 0);
            mover = new SceneObject("Mover").Transform;
            mover.SceneObject.AddComponent(new MoveToTargetTest { targetTransform = target.Transform, duration = 0.5f });
            swayer = new SceneObject("Swayer").Transform;
            inner = new SceneObject("Inner", swayer).Transform;
            swayer.SceneObject.AddComponent(new LoopingShapeTweenDemo { innerShape = inner });
            var back = new SceneObject("Back");
            back.Transform.Position = new Vector3(-2, 0, 0);
            shaker = WorldFixture.Thing("Shaker", new Vector3(0, -3, 0), new ShakeOnTouchTest { backPosition = back.Transform }).Transform;
            shaker.SceneObject.AddComponent(new Engine.Rendering.SpriteRenderer());
        });
        f.Host.Seconds(0.6);
        Assert.Equal(new Vector3(3, 1, 0), mover.Position);
        Assert.Equal(Vector3.Zero, swayer.Position);               // the sway waits a second
        f.Host.Seconds(1.4);                                      // one round to (2, 0, 0)
        // The lower bound leaves room for a frame that lands just short of the turning point, the
        // upper one for float rounding.
        Assert.InRange(swayer.Position.X, 1.95f, 2.0001f);
        Assert.True(inner.LocalPosition.Y < 0f);
        f.Press(new Vector2(0, -3));
        f.Release();
        f.Host.Seconds(1.1);
        // The shaker ends at the back object's position, not where it was pressed, and its sprite
        // is left half transparent.
        Assert.Equal(new Vector3(-2, 0, 0), shaker.Position);
        Assert.Equal(0.5f, shaker.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A, 3);
    }
}
