/*
 * Runs a headless host with two colliders, a still zone and a mover, and checks which trigger
 * messages each side gets as they start, keep up and end an overlap. Open builds the scene through
 * Fixture.Build, sets the fixed step to the length of one frame, and lets two frames pass with the
 * shapes apart. A test then moves or switches off something, advances whole frames and compares
 * the shared log, where a TriggerRecorder on each object writes its messages in arrival order.
 * Tests that check a later phase clear the log between phases, since it keeps growing otherwise.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Scenes;
using Xunit;

namespace Engine.Tests.Physics2D;

public class TriggerContactTests
{
    /// <summary>Writes "object:Kind:other" for every trigger message it gets, and the FixedUpdate it runs.</summary>
    private sealed class TriggerRecorder : Behaviour
    {
        /// <summary>
        /// Build replaces this list with the fixture's Log, so both recorders write into one list
        /// and the order of messages across the two objects can be compared.
        /// </summary>
        public List<string> Into = new();
        public bool LogFixed;

        private void Write(string kind, Collider2D other) => Into.Add(SceneObject.Name + ":" + kind + ":" + other.SceneObject.Name);

        protected internal override void FixedUpdate()
        {
            if (LogFixed) Into.Add(SceneObject.Name + ":Fixed");
        }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Write("Enter", other);
        protected internal override void OnTriggerStay2D(Collider2D other) => Write("Stay", other);
        protected internal override void OnTriggerExit2D(Collider2D other) => Write("Exit", other);
    }

    private sealed class Fixture
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// These stay null until Build runs, which happens inside the callback given to host.Open.
        /// </summary>
        public SceneObject Mover = null!, Zone = null!;
        public CircleCollider2D MoverCollider = null!;
        public BoxCollider2D ZoneCollider = null!;
        public TriggerRecorder MoverRecorder = null!, ZoneRecorder = null!;

        /// <summary>
        /// The zone is a 2x2 box at the origin, so it reaches x = 1. The mover is a circle of
        /// radius 0.5 at x = 5, whose nearest point is x = 4.5, so the pair starts well apart.
        /// </summary>
        public void Build(bool zoneIsTrigger = true)
        {
            Zone = new SceneObject("Zone");
            ZoneCollider = Zone.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = zoneIsTrigger });
            ZoneRecorder = Zone.AddComponent(new TriggerRecorder { Into = Log });
            Mover = new SceneObject("Mover");
            Mover.Transform.Position = new Vector3(5, 0, 0);
            MoverCollider = Mover.AddComponent(new CircleCollider2D { Radius = 0.5f });
            MoverRecorder = Mover.AddComponent(new TriggerRecorder { Into = Log });
        }
    }

    /// <summary>
    /// The caller takes over the host and has to dispose it, which each test does with a using
    /// declaration right after the call.
    /// </summary>
    private static (TestHost host, Fixture f) Open(bool zoneIsTrigger = true)
    {
        var host = new TestHost();
        // One fixed step per headless frame, so each frame below is one contact step.
        host.Runtime.Clock.FixedDeltaTime = TestHost.Step;
        var f = new Fixture();
        host.Open(() => f.Build(zoneIsTrigger));
        // These frames run with the shapes apart, so a test that moves the mover afterwards sees
        // its first contact in the very next frame.
        host.Frames(2);
        return (host, f);
    }

    [Fact]
    public void A_collider_moving_through_a_trigger_gets_enter_then_stay_then_exit_on_both_sides()
    {
        var (host, f) = Open();
        using var _ = host;
        Assert.Empty(f.Log);
        // At x = 1.2 the circle reaches back to 0.7, inside the zone's edge at 1, so the shapes
        // overlap without the mover's centre being in the box.
        f.Mover.Transform.Position = new Vector3(1.2f, 0, 0);
        host.Frames(1);
        Assert.Equal(["Zone:Enter:Mover", "Mover:Enter:Zone"], f.Log);
        f.Log.Clear();
        // Two frames are two contact steps, so each side is expected to log two stays and no
        // second enter.
        host.Frames(2);
        Assert.Equal(["Zone:Stay:Mover", "Mover:Stay:Zone", "Zone:Stay:Mover", "Mover:Stay:Zone"], f.Log);
        f.Log.Clear();
        f.Mover.Transform.Position = new Vector3(5, 0, 0);
        host.Frames(1);
        Assert.Equal(["Zone:Exit:Mover", "Mover:Exit:Zone"], f.Log);
        f.Log.Clear();
        // Further frames apart must stay silent: the exit is sent once, not on each step without
        // contact.
        host.Frames(3);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Two_solid_colliders_never_touch_as_triggers()
    {
        var (host, f) = Open(zoneIsTrigger: false);
        using var _ = host;
        f.Mover.Transform.Position = Vector3.Zero;
        host.Frames(3);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void Contacts_come_once_per_fixed_step_right_after_its_fixed_update()
    {
        var (host, f) = Open();
        using var _ = host;
        // Switched on after Open, so the fixed updates of its two opening frames are not in the
        // log. The zone's recorder keeps it off, which is why a single Fixed entry is expected.
        f.MoverRecorder.LogFixed = true;
        f.Mover.Transform.Position = Vector3.Zero;
        host.Frames(1);
        // The headless frame is one fixed step long.
        Assert.Equal(["Mover:Fixed", "Zone:Enter:Mover", "Mover:Enter:Zone"], f.Log);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyCollider, DisableTriggerOnOtherSide }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyCollider)]
    [InlineData(Removal.DisableTriggerOnOtherSide)]
    public void A_collider_that_stops_counting_ends_its_contact_with_an_exit(Removal removal)
    {
        var (host, f) = Open();
        using var _ = host;
        f.Mover.Transform.Position = Vector3.Zero;
        // The first frame gives the enter and the second a stay, so the removal below ends a
        // contact that is already established.
        host.Frames(2);
        f.Log.Clear();
        switch (removal)
        {
            case Removal.DisableCollider: f.MoverCollider.Enabled = false; break;
            case Removal.DeactivateObject: f.Mover.SetActive(false); break;
            case Removal.DestroyCollider: EngineObject.Destroy(f.MoverCollider); break;
            case Removal.DisableTriggerOnOtherSide: f.ZoneCollider.Enabled = false; break;
        }
        // A destroy takes effect at the end of its frame, so its exit comes a step later.
        host.Frames(removal == Removal.DestroyCollider ? 2 : 1);
        // The zone always hears of it; the mover too unless its whole object went inactive.
        Assert.Contains("Zone:Exit:Mover", f.Log);
        Assert.Equal(removal != Removal.DeactivateObject, f.Log.Contains("Mover:Exit:Zone"));
        f.Log.Clear();
        host.Frames(3);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void A_collider_enabled_again_inside_a_trigger_enters_again()
    {
        var (host, f) = Open();
        using var _ = host;
        f.Mover.Transform.Position = Vector3.Zero;
        host.Frames(1);
        f.MoverCollider.Enabled = false;
        host.Frames(1);
        // Drops the first enter and the exit caused by disabling, leaving just the messages of the
        // second entry to compare.
        f.Log.Clear();
        f.MoverCollider.Enabled = true;
        host.Frames(1);
        Assert.Equal(["Zone:Enter:Mover", "Mover:Enter:Zone"], f.Log);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_contact_messages_and_the_others_still_do()
    {
        var (host, f) = Open();
        using var _ = host;
        // This disables the recorder and not the collider, so the contact still forms and the
        // mover still hears of it.
        f.ZoneRecorder.Enabled = false;
        f.Mover.Transform.Position = Vector3.Zero;
        host.Frames(1);
        Assert.Equal(["Mover:Enter:Zone"], f.Log);
    }

    [Fact]
    public void A_steady_contact_step_allocates_nothing()
    {
        var (host, f) = Open();
        using var _ = host;
        f.Mover.Transform.Position = Vector3.Zero;
        // Takes the pair past its enter, so the steps measured below all handle a contact that
        // already exists.
        host.Frames(5);
        var physics = Runtime.Current.Physics2D;
        // The recorders' strings would be the test's allocations, not the step's.
        f.MoverRecorder.Enabled = false;
        f.ZoneRecorder.Enabled = false;
        // One unmeasured step with the recorders off keeps one-time costs of calling the method
        // this way out of the count.
        physics.StepTriggerContacts();
        // The counter covers the current thread, so the steps have to run directly here, and work
        // on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) physics.StepTriggerContacts();
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
}
}
