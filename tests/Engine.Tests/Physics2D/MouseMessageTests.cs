/*
 * Checks which objects get mouse messages, and in what order, as the pointer, button, camera and
 * colliders change between frames. Most tests build a Rig, whose recorders write into one list;
 * Rig.Frame sets the input, runs one frame and returns that frame's messages. Hover and press
 * state carries over between calls, so the steps of a test depend on their order. Within a frame
 * the expected order is Exit, Enter, then Down, Drag or Up, then Over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Physics2D.ColliderFixture;

namespace Engine.Tests.Physics2D;

public class MouseMessageTests
{
    /// <summary>A host with the default camera and recorders that all write into one list.</summary>
    private sealed class Rig : IDisposable
    {
        public TestHost Host { get; } = new();
        public List<string> Messages { get; } = new();

        /// <summary>
        /// The build callback runs inside Host.Open and receives the rig, so it can call Record
        /// while the scene is being made. Pass camera as false to supply a camera of your own or to
        /// run without one.
        /// </summary>
        public Rig(Action<Rig> build, bool camera = true)
        {
            try
            {
                Host.Open(() =>
                {
                    if (camera) MainCamera(Vector2.Zero);
                    build(this);
                });
            }
            catch
            {
                Host.Dispose(); // the next test needs the runtime slot free
                throw;
            }
        }

        /// <summary>
        /// Returns the collider it was given, so a test can create, record and keep or alter it in
        /// one expression.
        /// </summary>
        public T Record<T>(T collider) where T : Collider2D
        {
            collider.SceneObject.AddComponent(new MouseRecorder { Into = Messages });
            return collider;
        }

        /// <summary>Runs one frame with the pointer at a world point (default camera) and the button held or not; returns its messages.</summary>
        public string[] Frame(float worldX, float worldY, bool held)
        {
            // The mapping holds for the default camera alone: world (1.5, 0) becomes pixel (748,
            // 360). A test that moves or zooms its camera has to work out its own pixels.
            Host.Input.PointerPosition = Screen(worldX, worldY);
            Host.Input.SetButton(0, held);
            Messages.Clear();
            Host.Frames();
            // A copy is returned because the next call clears the list.
            return Messages.ToArray();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_press_drags_every_frame_it_is_held_and_releases_to_the_pressed_object_wherever_it_ends()
    {
        using var rig = new Rig(r =>
        {
            r.Record(Box("Knob", Vector2.Zero, Vector2.One));
            r.Record(Box("Other", new Vector2(3, 0), Vector2.One));
        });

        // The press frame sends Down without a Drag; dragging starts with the next held frame.
        Assert.Equal(["Knob:Enter", "Knob:Down", "Knob:Over"], rig.Frame(0, 0, held: true));
        Assert.Equal(["Knob:Drag", "Knob:Over"], rig.Frame(0, 0, held: true)); // not moved, still dragged
        Assert.Equal(["Knob:Drag", "Knob:Over"], rig.Frame(0.2f, 0, held: true));
        // Knob ends at x 0.5 and Other starts at 2.5, so 1.5 lies over neither.
        Assert.Equal(["Knob:Exit", "Knob:Drag"], rig.Frame(1.5f, 0, held: true)); // off the collider, still dragged
        Assert.Equal(["Knob:Drag"], rig.Frame(1.5f, 0, held: true));
        // Hover and press are tracked apart: Other gets Enter and Over while the drag stays with
        // Knob.
        Assert.Equal(["Other:Enter", "Knob:Drag", "Other:Over"], rig.Frame(3, 0, held: true));
        Assert.Equal(["Knob:Up", "Other:Over"], rig.Frame(3, 0, held: false)); // the release over another object
        Assert.Equal(["Other:Over"], rig.Frame(3, 0, held: false));
    }

    [Fact]
    public void A_press_that_begins_over_nothing_sends_no_down_drag_or_up_when_it_slides_onto_a_collider()
    {
        using var rig = new Rig(r => r.Record(Box("Knob", Vector2.Zero, Vector2.One)));

        // A press belongs to whatever is under the pointer when it begins. Here that is nothing,
        // so sliding onto Knob brings hover messages and its release brings no Up.
        Assert.Empty(rig.Frame(2, 0, held: true));
        Assert.Equal(["Knob:Enter", "Knob:Over"], rig.Frame(0, 0, held: true));
        Assert.Equal(["Knob:Over"], rig.Frame(0, 0, held: false));
        Assert.Equal(["Knob:Down", "Knob:Over"], rig.Frame(0, 0, held: true)); // a new press over it counts
    }

    [Fact]
    public void Hovering_without_a_press_enters_stays_over_and_exits_each_collider_in_turn()
    {
        using var rig = new Rig(r =>
        {
            r.Record(Box("A", Vector2.Zero, Vector2.One));
            // The circle covers x 0.5 to 1.5 and meets the box at 0.5, so the pointer at 1.2 is
            // over B alone.
            r.Record(Circle("B", new Vector2(1, 0), 0.5f));
        });

        Assert.Equal(["A:Enter", "A:Over"], rig.Frame(-0.2f, 0, held: false));
        Assert.Equal(["A:Over"], rig.Frame(-0.1f, 0, held: false));
        Assert.Equal(["A:Exit", "B:Enter", "B:Over"], rig.Frame(1.2f, 0, held: false));
        Assert.Equal(["B:Exit"], rig.Frame(3, 3, held: false));
        Assert.Empty(rig.Frame(3, 3, held: false));
    }

    [Fact]
    public void Only_the_topmost_collider_under_the_pointer_takes_the_messages()
    {
        using var rig = new Rig(r =>
        {
            // The camera stands at z -10, so a smaller z is nearer and Front covers Back.
            r.Record(Box("Back", Vector2.Zero, new Vector2(4, 4), z: 1f));
            r.Record(Box("Front", Vector2.Zero, Vector2.One, z: -1f));
            r.Record(Box("Trigger", new Vector2(1.5f, 0), Vector2.One, z: 0f)).IsTrigger = true;
        });

        Assert.Equal(["Front:Enter", "Front:Down", "Front:Over"], rig.Frame(0, 0, held: true));
        Assert.Equal(["Front:Up", "Front:Over"], rig.Frame(0, 0, held: false));
        // Back reaches y 2 and Front just 0.5, so this point leaves Front for Back.
        Assert.Equal(["Front:Exit", "Back:Enter", "Back:Over"], rig.Frame(0, 1.5f, held: false));
        // A trigger collider takes mouse messages too, here over the larger collider behind it.
        Assert.Equal(["Back:Exit", "Trigger:Enter", "Trigger:Down", "Trigger:Over"], rig.Frame(1.5f, 0, held: true));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnMouseDown() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Disabled_behaviours_get_nothing_and_one_that_throws_is_logged_while_the_others_still_get_theirs()
    {
        MouseRecorder off = null!;
        using var rig = new Rig(r =>
        {
            var box = Box("Knob", Vector2.Zero, Vector2.One);
            // Thrower is added before the recorders, so its exception comes first and the
            // recorder's Down shows that dispatch went on.
            box.SceneObject.AddComponent(new Thrower());
            off = box.SceneObject.AddComponent(new MouseRecorder { Into = r.Messages });
            off.Enabled = false;
            r.Record(box);
        });

        Assert.Equal(["Knob:Enter", "Knob:Down", "Knob:Over"], rig.Frame(0, 0, held: true));
        Assert.Single(rig.Host.Errors, e => e.StartsWith("Knob (Thrower).OnMouseDown threw: System.InvalidOperationException: boom", StringComparison.Ordinal));

        off.Enabled = true;
        // Two recorders now write under the same name, so each message appears twice, and both get
        // Drag before either gets Over. The one just enabled is not sent the Enter and Down it
        // missed.
        Assert.Equal(["Knob:Drag", "Knob:Drag", "Knob:Over", "Knob:Over"], rig.Frame(0, 0, held: true));
    }

    [Fact]
    public void A_disabled_collider_is_not_hit_and_disabling_the_hovered_one_exits_while_its_press_goes_on()
    {
        BoxCollider2D knob = null!;
        using var rig = new Rig(r =>
        {
            r.Record(Box("Off", new Vector2(3, 0), Vector2.One)).Enabled = false;
            knob = r.Record(Box("Knob", Vector2.Zero, Vector2.One));
        });

        Assert.Empty(rig.Frame(3, 0, held: true));
        Assert.Empty(rig.Frame(3, 0, held: false));

        // This frame just sets up the hover and the press; its messages are covered elsewhere.
        rig.Frame(0, 0, held: true);
        knob.Enabled = false;
        // The disabled collider is no longer hit, which ends the hover, but the press is held by
        // the object and runs on to its Up.
        Assert.Equal(["Knob:Exit", "Knob:Drag"], rig.Frame(0, 0, held: true));
        Assert.Equal(["Knob:Up"], rig.Frame(0, 0, held: false));
    }

    [Fact]
    public void A_pressed_object_destroyed_mid_press_takes_no_more_messages()
    {
        BoxCollider2D knob = null!;
        using var rig = new Rig(r => knob = r.Record(Box("Knob", Vector2.Zero, Vector2.One)));

        rig.Frame(0, 0, held: true);
        EngineObject.Destroy(knob.SceneObject);

        Assert.Equal(["Knob:Drag", "Knob:Over"], rig.Frame(0, 0, held: true)); // it lives to the end of this frame
        Assert.Empty(rig.Frame(0, 0, held: true));
        Assert.Empty(rig.Frame(0, 0, held: false));
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_sent_and_a_release_missed_meanwhile_arrives_when_one_looks_again()
    {
        Camera camera = null!;
        // This rig is closed before the next one opens, because two hosts cannot hold the runtime
        // slot together.
        using (var rig = new Rig(r => r.Record(Box("Knob", Vector2.Zero, Vector2.One)), camera: false))
        {
            Assert.Empty(rig.Frame(0, 0, held: true));
            Assert.Empty(rig.Frame(0, 0, held: true));
            Assert.Empty(rig.Frame(0, 0, held: false));
        }

        using var again = new Rig(r =>
        {
            camera = MainCamera(Vector2.Zero);
            r.Record(Box("Knob", Vector2.Zero, Vector2.One));
        }, camera: false);
        again.Frame(0, 0, held: true);
        camera.Enabled = false;
        Assert.Empty(again.Frame(0, 0, held: true));
        // The button goes up while no camera is looking, so the release has to be kept until a
        // camera is back.
        Assert.Empty(again.Frame(2, 0, held: false));
        camera.Enabled = true;
        Assert.Equal(["Knob:Exit", "Knob:Up"], again.Frame(2, 0, held: false));
    }

    [Fact]
    public void A_moved_and_zoomed_camera_maps_the_pointer_onto_the_right_collider()
    {
        using var host = new TestHost();
        var messages = new List<string>();
        Camera camera = null!;
        host.Open(() =>
        {
            // The size is half the visible height, so 720 / (2 x 2.5) = 144.
            camera = MainCamera(new Vector2(10, 5), size: 2.5f); // 144 pixels per unit
            // Knob covers x 10.75 to 11.25 and y 5.25 to 5.75, so a pointer at x 11.3 misses it by
            // 0.05.
            Box("Knob", new Vector2(11, 5.5f), new Vector2(0.5f, 0.5f)).SceneObject.AddComponent(new MouseRecorder { Into = messages });
            Box("Far", new Vector2(12.5f, 5.5f), new Vector2(0.5f, 0.5f)).SceneObject.AddComponent(new MouseRecorder { Into = messages });
        });

        host.Input.PointerPosition = new Vector2(640 + 1.3f * 144, 360 + 0.5f * 144); // world (11.3, 5.5): just off
        host.Frames();
        Assert.Empty(messages);

        // Tap runs its own frames, one with the button down and one with it up, which is why Over
        // appears twice.
        host.Tap(new Vector2(640 + 1.2f * 144, 360 + 0.6f * 144)); // world (11.2, 5.6)
        Assert.Equal(["Knob:Enter", "Knob:Down", "Knob:Over", "Knob:Up", "Knob:Over"], messages);

        // A point right of a camera that shows only the left half of the screen is not seen by it,
        // although its mapping would land on a collider.
        messages.Clear();
        camera.ViewportRect = new Rect(0, 0, 0.5f, 1);
        // The left half is centred on pixel 320 and ends at 640, so 320 + 360 = 680 lies outside
        // it. Without that check Far, which spans x 12.25 to 12.75, would get an Enter.
        host.Input.PointerPosition = new Vector2(320 + 2.5f * 144, 360 + 0.5f * 144); // world (12.5, 5.5), screen x 680
        host.Frames();
        Assert.Equal(["Knob:Exit"], messages);
    }

    /// <summary>
    /// Counts calls in place of recording them, since building message strings would itself
    /// allocate and spoil the measurement.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Count;
        protected internal override void OnMouseDrag() => Count++;
        protected internal override void OnMouseOver() => Count++;
    }

    [Fact]
    public void A_steady_frame_of_hovering_and_dragging_allocates_nothing()
    {
        using var host = new TestHost();
        Counter counter = null!;
        host.Open(() =>
        {
            MainCamera(Vector2.Zero);
            // The boxes fill a grid from x -3 to 2 and y -2 to 2 at z 0 or 1, giving the hit test
            // real work; Knob at z -1 stays on top.
            for (int i = 0; i < 30; i++) Box("Box " + i, new Vector2(i % 6 - 3, i / 6 - 2), Vector2.One, z: i % 2);
            counter = Box("Knob", Vector2.Zero, Vector2.One, z: -1f).SceneObject.AddComponent(new Counter());
        });
        host.Input.PointerPosition = Screen(0, 0);
        host.Input.SetButton(0, true);
        // The press and any first-use allocations happen in these frames, before measuring starts.
        host.Frames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 5 + 10 = 15 frames give 15 Over and 14 Drag calls, 29 in all.
        Assert.Equal(2 * 15 - 1, counter.Count); // over every frame, drag every frame after the press
    }
}
