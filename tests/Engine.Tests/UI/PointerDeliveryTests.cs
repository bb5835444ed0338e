/*
 * Checks which objects receive pointer events and in what order, by letting small recorder
 * behaviours write to a list that the test compares as a whole. A test builds elements under a
 * canvas in host.Open, moves or presses a simulated mouse or finger, and reads the log. Presses
 * and clicks go from the element hit up to the nearest object with an enabled handler, while
 * releases stay with the element that was pressed. Forwarded presses and throwing handlers are
 * covered too, using the private behaviours at the end of the class.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using static Engine.Tests.UI.PointerFixture;

namespace Engine.Tests.UI;

public class PointerDeliveryTests
{
    private static readonly Vector2 Size = new(100, 100);
    private static readonly Vector2 Centre = new(300, 300);

    [Fact]
    public void Each_event_kind_goes_to_the_nearest_ancestor_that_handles_it()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            // Grand handles press and click, Parent press alone. The press must stop at Parent,
            // while the click is searched for separately and climbs on to Grand.
            var grand = Element("Grand", Canvas(), Centre, Size, image: false);
            grand.AddComponent(new PressRecorder { log = log });
            grand.AddComponent(new ClickRecorder { log = log });
            var parent = Child("Parent", grand.Transform, Vector2.Zero, Size, image: false);
            parent.AddComponent(new PressRecorder { log = log });
            Child("Leaf", parent.Transform, Vector2.Zero, Size); // hit, handles nothing
        });

        host.Tap(Centre);

        Assert.Equal(["Parent:Down", "Grand:Click"], log);
    }

    [Fact]
    public void Every_enabled_handler_on_the_receiving_object_gets_the_event_in_component_order()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var parent = Element("Parent", Canvas(), Centre, Size);
            // Must stay silent: once Leaf has an enabled press handler, the event goes no further
            // up.
            parent.AddComponent(new PressRecorder { log = log, label = "parent" });
            var leaf = Child("Leaf", parent.Transform, Vector2.Zero, Size);
            leaf.AddComponent(new PressRecorder { log = log, label = "first" });
            // Stands between two enabled recorders to show that a disabled one is skipped without
            // ending the round.
            leaf.AddComponent(new PressRecorder { log = log, label = "off" }).Enabled = false;
            leaf.AddComponent(new ClickRecorder { log = log });
            leaf.AddComponent(new PressRecorder { log = log, label = "second" });
        });

        host.Press(Centre);

        Assert.Equal(["first:Down", "second:Down"], log);
    }

    [Fact]
    public void A_switched_off_handler_gets_nothing_and_the_event_passes_to_an_ancestor()
    {
        using var host = new TestHost();
        var log = new List<string>();
        PointerRecorder leafRecorder = null!;
        host.Open(() =>
        {
            var parent = Element("Parent", Canvas(), Centre, Size);
            parent.AddComponent(new PointerRecorder { log = log });
            var leaf = Child("Leaf", parent.Transform, Vector2.Zero, Size);
            leafRecorder = leaf.AddComponent(new PointerRecorder { log = log });
        });
        // Off before the first tap, so Parent stands in for the whole gesture, from enter to
        // click.
        leafRecorder.Enabled = false;

        host.Tap(Centre);
        // The pointer stays where it was, yet Leaf can now receive events. The second tap
        // therefore starts with an exit from Parent and an enter on Leaf.
        leafRecorder.Enabled = true;
        host.Tap(Centre);

        Assert.Equal(["Parent:Enter", "Parent:Down", "Parent:Up", "Parent:Click",
                      "Parent:Exit", "Leaf:Enter", "Leaf:Down", "Leaf:Up", "Leaf:Click"], log);
    }

    [Fact]
    public void A_handler_switched_off_during_its_press_gets_no_release()
    {
        using var host = new TestHost();
        var log = new List<string>();
        PointerRecorder recorder = null!;
        host.Open(() => recorder = Element("Pad", Canvas(), Centre, Size).AddComponent(new PointerRecorder { log = log }));

        host.Press(Centre);
        // The recorder has already taken the press, so this shows that being enabled is checked
        // again at delivery of the release.
        recorder.Enabled = false;
        host.Lift();

        Assert.Equal(["Pad:Enter", "Pad:Down"], log);
    }

    /// <summary>
    /// A spans x 250 to 350 and B 450 to 550, so 310 is still over A, 500 is over B and (900, 600)
    /// is over neither.
    /// </summary>
    [Theory]
    [InlineData(310, 300, true)]   // released over the pressed element
    [InlineData(500, 300, false)]  // released over another element
    [InlineData(900, 600, false)]  // released over nothing
    public void A_click_needs_the_release_over_the_pressed_element(float x, float y, bool clicks)
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            Element("A", canvas, Centre, Size).AddComponent(new ClickRecorder { log = log });
            Element("B", canvas, new(500, 300), Size).AddComponent(new ClickRecorder { log = log });
        });

        host.Press(Centre);
        host.MoveTo(new(x, y));
        host.Lift();

        Assert.Equal(clicks ? ["A:Click"] : [], log);
    }

    [Fact]
    public void Release_goes_to_the_pressed_element_wherever_the_pointer_is()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            Element("A", canvas, Centre, Size).AddComponent(new PointerRecorder { log = log });
            Element("B", canvas, new(500, 300), Size).AddComponent(new PointerRecorder { log = log });
        });

        host.Press(Centre);
        // Drops the enter and press entries, leaving what the move and the release cause.
        log.Clear();
        host.MoveTo(new(500, 300));
        host.Lift();

        // Hover changes come before the drag starts, and the release comes before the drag's end.
        // The drag of (200, 0) is 500 - 300, and B gets neither a release nor a click.
        Assert.Equal(["A:Exit", "B:Enter", "A:BeginDrag", "A:Drag(200,0)", "A:Up", "A:EndDrag"], log);
    }

    [Fact]
    public void A_release_goes_to_the_nearest_release_handler_above_the_pressed_element_even_when_it_takes_no_press()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            var parent = Element("Parent", canvas, Centre, Size);
            // Parent takes releases but no presses, Leaf the reverse, so the two halves of one tap
            // land on different objects.
            parent.AddComponent(new ReleaseRecorder { log = log });
            Child("Leaf", parent.Transform, Vector2.Zero, Size).AddComponent(new PressRecorder { log = log });
            Element("Lone", canvas, new(500, 300), Size).AddComponent(new ReleaseRecorder { log = log });
        });

        host.Tap(Centre);
        host.Press(new(500, 300));
        // Moves over Leaf and Parent before lifting; the release must still go to Lone, so
        // Parent:Up appears once, from the tap.
        host.MoveTo(Centre);
        host.Lift();

        Assert.Equal(["Leaf:Down", "Parent:Up", "Lone:Up"], log);
    }

    [Fact]
    public void The_mouse_enters_and_exits_without_a_press_and_moving_between_children_keeps_the_parent_entered()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            // The panel has no image of its own, so it is entered through its children: Left spans
            // x 200 to 300 and Right 300 to 400.
            var panel = Element("Panel", Canvas(), Centre, new(200, 100), image: false);
            panel.AddComponent(new PointerRecorder { log = log });
            Child("Left", panel.Transform, new(-50, 0), Size);
            Child("Right", panel.Transform, new(50, 0), Size);
        });

        host.MoveTo(new(260, 300));
        // Crosses from Left to Right. Both lie under Panel, so no exit or second enter may be
        // logged.
        host.MoveTo(new(340, 300));
        host.MoveTo(new(800, 300));

        Assert.Equal(["Panel:Enter", "Panel:Exit"], log);
    }

    [Fact]
    public void A_lifted_finger_exits_what_it_was_over()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() => Element("Pad", Canvas(), Centre, Size).AddComponent(new PointerRecorder { log = log }));

        host.Input.SetFinger(3, Centre);
        host.Frames();
        // Unlike a mouse, which stays over an element after its button is released, a lifted
        // finger is gone, so an exit must follow the click.
        host.Input.LiftFinger(3);
        host.Frames();

        Assert.Equal(["Pad:Enter", "Pad:Down", "Pad:Up", "Pad:Click", "Pad:Exit"], log);
    }

    [Fact]
    public void Two_quick_clicks_on_one_element_count_as_a_series()
    {
        using var host = new TestHost();
        var counts = new List<int>();
        host.Open(() => Element("Pad", Canvas(), Centre, Size).AddComponent(new ClickCounter { counts = counts }));

        host.Tap(Centre);
        host.Tap(Centre);
        // The pause breaks the series, so the third tap counts from 1 again.
        host.Seconds(1);
        host.Tap(Centre);

        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void A_forwarded_press_reaches_the_target_objects_press_handlers_only()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            var inner = Element("Inner", canvas, new(600, 300), Size);
            inner.AddComponent(new PressRecorder { log = log });
            var outer = Element("Outer", canvas, Centre, Size);
            // Inner lies away from the tapped point, so its press can come from nowhere but the
            // forward.
            outer.AddComponent(new Forwarder { target = inner, log = log });
        });

        host.Tap(Centre);

        Assert.Equal(["Outer:Forward", "Inner:Down"], log);
    }

    [Fact]
    public void A_press_forwarded_round_in_a_loop_stops_with_a_warning()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var canvas = Canvas();
            var a = Element("A", canvas, Centre, Size);
            var b = Element("B", canvas, new(600, 300), Size);
            // A and B forward to each other, so one tap would go round forever without a limit on
            // forwards.
            a.AddComponent(new Forwarder { target = b, log = log });
            b.AddComponent(new Forwarder { target = a, log = log });
        });

        host.Tap(Centre);

        Assert.Equal(9, log.Count); // the real press and eight forwards
        Assert.Single(host.Log.Texts(LogLevel.Warning));
        // Hitting the limit must end in the warning, not in an exception from a handler.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_next_handler_still_runs()
    {
        using var host = new TestHost();
        var log = new List<string>();
        host.Open(() =>
        {
            var pad = Element("Pad", Canvas(), Centre, Size);
            // Added before the recorder, because handlers run in component order and the throw has
            // to come first to put the next one at risk.
            pad.AddComponent<Thrower>();
            pad.AddComponent(new PressRecorder { log = log });
        });

        host.Press(Centre);

        Assert.Equal(["Pad:Down"], log);
        // The exception must not vanish: its message has to reach the host's error list.
        Assert.Contains(host.Errors, e => e.Contains("boom"));
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        /// <summary>
        /// Tests replace this with their own list and read the counts from there.
        /// </summary>
        public List<int> counts = new();
        public void OnPointerClick(PointerEventData e) => counts.Add(e.ClickCount);
    }

    /// <summary>
    /// Handles the release and not the press, so a test can tell whether a release depends on
    /// having taken the press.
    /// </summary>
    private sealed class ReleaseRecorder : Behaviour, IPointerUpHandler
    {
        public List<string> log = new();
        public void OnPointerUp(PointerEventData e) => log.Add($"{SceneObject.Name}:Up");
    }

    private sealed class Forwarder : Behaviour, IPointerDownHandler
    {
        public SceneObject? target;
        public List<string> log = new();

        public void OnPointerDown(PointerEventData e)
        {
            // Logged before forwarding, so the entries stand in the order of the chain and a loop
            // can be counted.
            log.Add($"{SceneObject.Name}:Forward");
            EventSystem.ForwardPress(e, target);
        }
    }

    private sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}
