/*
 * Checks how a press turns into a drag: when the drag begins, which element receives it, what
 * deltas and data it carries, and what it allocates. A test opens a scene in a TestHost, puts
 * recording behaviours on elements, then changes the input and runs frames; a change takes effect
 * when a frame is processed. The handlers write to a list or counter that the test holds as well,
 * and the test compares it with what it expects. Most expectations are ordered lists, so moving an
 * input step or a frame changes the result.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.PointerFixture;

namespace Engine.Tests.UI;

public class PointerDragTests
{
    private static readonly Vector2 Size = new(100, 100);
    private static readonly Vector2 Centre = new(300, 300);

    /// <summary>
    /// Returns the same list the recorder writes to, so events go on appearing in it after this
    /// method returns. A null threshold leaves the runtime's default in place, which the tests rely
    /// on being 10 pixels.
    /// </summary>
    private static List<string> OpenPad(TestHost host, float? threshold = null)
    {
        var log = new List<string>();
        host.Open(() => Element("Pad", Canvas(), Centre, Size).AddComponent(new PointerRecorder { log = log }));
        if (threshold is { } t) host.Runtime.Pointer.DragThresholdPixels = t;
        return log;
    }

    /// <summary>
    /// The comparison is strict: 10 px at the default threshold still ends as a click, 10.5 px
    /// becomes a drag, and the two exclude each other. The longest move, 30 px, stays inside the
    /// pad's 50 px half-size, so leaving the pad cannot explain a missing click.
    /// </summary>
    [Theory]
    [InlineData(10f, null, false)]  // exactly the default threshold: not yet
    [InlineData(10.5f, null, true)]
    [InlineData(4f, 3f, true)]      // a lowered threshold
    [InlineData(30f, 40f, false)]   // a raised one
    public void A_drag_begins_only_past_the_threshold(float distance, float? threshold, bool begins)
    {
        using var host = new TestHost();
        var log = OpenPad(host, threshold);

        host.Press(Centre);
        host.MoveTo(Centre + new Vector2(0, distance));
        host.Lift();

        Assert.Equal(begins, log.Contains("Pad:BeginDrag"));
        Assert.Equal(begins, log.Contains("Pad:EndDrag"));
        Assert.Equal(!begins, log.Contains("Pad:Click"));
    }

    [Fact]
    public void Drag_events_come_only_in_frames_that_moved_and_their_deltas_add_up_from_the_press()
    {
        using var host = new TestHost();
        var log = OpenPad(host);

        host.Press(Centre);
        host.MoveTo(Centre + new Vector2(6, 0));   // under the threshold: nothing yet
        host.MoveTo(Centre + new Vector2(20, 5));  // begins; the delta counts from the press
        host.Frames(3);                            // still: no drag events
        host.MoveTo(Centre + new Vector2(15, 5));
        host.Lift();

        // Drag(20,5) rather than (14,5) shows that the 6 px held back under the threshold are not
        // lost. The two deltas add up to (15,5), the last offset from the press, and no Click
        // follows Up once a drag has begun.
        Assert.Equal(["Pad:Enter", "Pad:Down", "Pad:BeginDrag", "Pad:Drag(20,5)", "Pad:Drag(-5,0)", "Pad:Up", "Pad:EndDrag"], log);
    }

    [Fact]
    public void Movement_in_the_release_frame_still_reaches_the_drag_before_it_ends()
    {
        using var host = new TestHost();
        var log = OpenPad(host);

        host.Press(Centre);
        host.MoveTo(Centre + new Vector2(30, 0));
        // Sets the position without running a frame, so this move and the release below are
        // processed together. Using MoveTo here would spread them over two frames and miss the
        // case.
        host.Input.PointerPosition = Centre + new Vector2(40, 0);
        host.Lift();

        // Skips Enter, Down and BeginDrag. The last 10 px must arrive as a Drag of their own
        // before Up and EndDrag.
        Assert.Equal(["Pad:Drag(30,0)", "Pad:Drag(10,0)", "Pad:Up", "Pad:EndDrag"], log.GetRange(3, 4));
    }

    [Fact]
    public void Drag_events_keep_going_to_the_element_that_began_them_after_it_was_left()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            Element("A", canvas, Centre, Size).AddComponent(new DragOnly { log = log });
            Element("B", canvas, new(600, 300), Size).AddComponent(new DragOnly { log = log });
        });

        host.Press(Centre);
        // A spans x 250 to 350, so this first move already leaves it, yet the drag begins on A
        // because the press landed there. B writes to the same log, so an event sent to it would
        // break the comparison.
        host.MoveTo(new(400, 300));
        host.MoveTo(new(600, 300)); // over B now
        host.Lift();

        Assert.Equal(["A:Begin", "A:Drag", "A:Drag", "A:End"], log);
    }

    [Fact]
    public void A_press_on_an_element_with_no_drag_handler_does_not_drag_an_ancestor_of_another_element()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            // Panel has the drag handlers but no image, so the press lands on its child Inside and
            // the handler is found by going up through the parents. Outside sits directly under
            // the canvas and has no such ancestor.
            var panel = Element("Panel", canvas, Centre, new(400, 400), image: false);
            panel.AddComponent(new DragOnly { log = log });
            Child("Inside", panel.Transform, Vector2.Zero, Size);
            Element("Outside", canvas, new(800, 300), Size);
        });

        host.Drag(new(800, 300), new(900, 300));
        host.Drag(Centre, new(360, 300)); // 6 px a frame: begins on the second move

        Assert.Equal("Panel:Begin", log[0]);
        // The 60 px drag takes ten moves. The second reaches 12 px and begins it, so moves two to
        // ten give 9 Drag events, and Begin and End make 11 entries. That total also shows that
        // the drag on Outside logged nothing.
        Assert.Equal(9, log.FindAll(e => e == "Panel:Drag").Count);
        Assert.Equal("Panel:End", log[^1]);
        Assert.Equal(11, log.Count);
    }

    [Fact]
    public void Two_fingers_drag_two_elements_at_once_each_with_its_own_deltas()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            Element("Left", canvas, new(200, 300), Size).AddComponent(new PointerRecorder { log = log });
            Element("Right", canvas, new(900, 300), Size).AddComponent(new PointerRecorder { log = log });
        });

        host.Input.SetFinger(1, new(200, 300));
        host.Input.SetFinger(2, new(900, 300));
        host.Frames();
        // This puts finger 1 at y 350, exactly on Left's edge, which still counts as inside; Left
        // therefore gets its Exit when the finger lifts and not before.
        host.Input.SetFinger(1, new(200, 350));
        host.Input.SetFinger(2, new(880, 300));
        host.Frames();
        host.Input.SetFinger(2, new(870, 300)); // only the right one moves
        host.Frames();
        host.Input.LiftFinger(1);
        host.Input.SetFinger(2, new(700, 300)); // now over nothing
        host.Frames();
        host.Input.LiftFinger(2);
        host.Frames();

        // Filtering by element leaves the interleaving of the two fingers unchecked. Right's
        // deltas of -20, -10 and -170 add up to the way from 900 to 700, and its drag outlives its
        // Exit.
        Assert.Equal(["Left:Enter", "Left:Down", "Left:BeginDrag", "Left:Drag(0,50)", "Left:Up", "Left:EndDrag", "Left:Exit"],
            log.FindAll(e => e.StartsWith("Left")));
        Assert.Equal(["Right:Enter", "Right:Down", "Right:BeginDrag", "Right:Drag(-20,0)", "Right:Drag(-10,0)",
                      "Right:Exit", "Right:Drag(-170,0)", "Right:Up", "Right:EndDrag"],
            log.FindAll(e => e.StartsWith("Right")));
    }

    [Fact]
    public void The_event_data_names_the_press_the_drag_and_what_is_under_the_pointer()
    {
        using var host = new TestHost();
        var seen = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            var pad = Element("Pad", canvas, Centre, Size);
            pad.AddComponent(new DataProbe { seen = seen });
            Child("Knob", pad.Transform, Vector2.Zero, new(20, 20));
            Element("Other", canvas, new(600, 300), Size);
        });

        host.Press(Centre);
        host.MoveTo(new(600, 300));
        host.Lift();

        // Knob takes the hit, but Pad, its parent, has the handlers and so becomes the press and
        // drag object. Moving over Other changes the hit object alone; the press fields stay as
        // they were. The drag object is still empty at Down, and an overlay canvas gives no
        // camera.
        Assert.Equal([
            "Down id0 at 300,300 press 300,300 hit Knob pressHit Knob press Pad drag - dragging False camera -",
            "Drag id0 at 600,300 press 300,300 hit Other pressHit Knob press Pad drag Pad dragging True camera -",
            "End id0 at 600,300 press 300,300 hit Other pressHit Knob press Pad drag Pad dragging True camera -",
        ], seen);
    }

    [Fact]
    public void A_steady_drag_allocates_nothing_in_the_event_system()
    {
        using var host = new TestHost();
        var counter = new DragCounter();
        host.Open(() =>
        {
            var canvas = Canvas();
            for (int i = 0; i < 20; i++) Element("Filler" + i, canvas, new(100 + i * 40, 600), Size);
            Element("Pad", canvas, Centre, Size).AddComponent(counter);
        });
        host.Input.PointerPosition = Centre;
        host.Input.SetButton(0, true);
        host.Frames();
        for (int i = 1; i <= 20; i++) host.MoveTo(Centre + new Vector2(i * 2, 0)); // warm up: the drag has begun

        var runtime = host.Runtime;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // The offset changes from one pass to the next, so nearly every pass yields a Drag;
            // the first repeats the last warm-up position and does not. Calling BeginFrame and
            // Process directly keeps the rest of a host frame out of the measurement.
            host.Input.PointerPosition = Centre + new Vector2(40 + (i % 50) * 3, i % 7);
            runtime.Input.BeginFrame();
            runtime.Pointer.Process();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a hollow pass: zero bytes would prove nothing if no drag were running.
        // The 20 warm-up moves are too few to reach 150 by themselves.
        Assert.True(counter.drags > 150, $"only {counter.drags} drag events");
        Assert.Equal(0, allocated);
    }

    private sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> log = new();
        public void OnBeginDrag(PointerEventData e) => log.Add($"{SceneObject.Name}:Begin");
        public void OnDrag(PointerEventData e) => log.Add($"{SceneObject.Name}:Drag");
        public void OnEndDrag(PointerEventData e) => log.Add($"{SceneObject.Name}:End");
    }

    /// <summary>
    /// Counts instead of logging, because building strings in the handler would add allocations of
    /// its own to the measured loop.
    /// </summary>
    private sealed class DragCounter : Behaviour, IDragHandler
    {
        public int drags;
        public void OnDrag(PointerEventData e) => drags++;
    }

    private sealed class DataProbe : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler
    {
        public List<string> seen = new();
        public void OnPointerDown(PointerEventData e) => seen.Add("Down " + Describe(e));
        public void OnDrag(PointerEventData e) => seen.Add("Drag " + Describe(e));
        public void OnEndDrag(PointerEventData e) => seen.Add("End " + Describe(e));

        /// <summary>
        /// Formats the data during the callback, so an entry keeps the values of that moment.
        /// Missing objects appear as a dash.
        /// </summary>
        private static string Describe(PointerEventData e) =>
            $"id{e.PointerId} at {e.Position.X},{e.Position.Y} press {e.PressPosition.X},{e.PressPosition.Y} " +
            $"hit {Name(e.HitObject)} pressHit {Name(e.PressHitObject)} press {Name(e.PointerPress)} drag {Name(e.PointerDrag)} " +
            $"dragging {e.IsDragging} camera {(e.PressCamera is null ? "-" : "cam")}";

        private static string Name(SceneObject? o) => o?.Name ?? "-";
    }
}
