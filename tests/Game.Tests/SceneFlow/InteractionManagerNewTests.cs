/*
 * Checks InteractionManagerNew, a step counter that shows the first objects of a list, as many as
 * its index, and raises events at chosen indices. The nested Fixture builds a hub with its
 * objects, counts both events and turns the objects' active flags into a string such as "110".
 * Tests step the hub forward or back and compare that string, the index and the counts. Once the
 * index reaches the target by a forward step, the hub is finished and further steps do nothing.
 */
using Game.SceneFlow;

namespace Game.Tests.SceneFlow;

public sealed class InteractionManagerNewTests : SceneFlowTest
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost Host = new();
        public InteractionManagerNew Hub = null!;
        /// <summary>
        /// Kept apart from the hub's own list, so a test can insert into or clear that list and
        /// still look at the objects first made.
        /// </summary>
        public readonly List<SceneObject> Objects = new();
        public int Successes, Triggers;

        /// <summary>
        /// The hub's fields and lists are filled while the scene is built, and the counters are
        /// attached before the first frame, so an event raised in that frame would be counted.
        /// Without trigger numbers the hub's trigger list stays empty.
        /// </summary>
        public Fixture(int start, int target, int objectCount, bool objectsStartActive = false, params int[] triggers)
        {
            Host.Open(() =>
            {
                Hub = new SceneObject("Hub").AddComponent(new InteractionManagerNew
                {
                    currentInteractionIndex = start,
                    targetInteractionIndex = target,
                });
                Hub.triggerNums.AddRange(triggers);
                for (int i = 0; i < objectCount; i++)
                {
                    var obj = new SceneObject("Step" + i);
                    obj.SetActive(objectsStartActive);
                    Objects.Add(obj);
                    Hub.interactionObjects.Add(obj);
                }
            });
            Hub.onSuccess.AddListener(() => Successes++);
            Hub.onTrigger.AddListener(() => Triggers++);
            Host.Frames(1);
        }

        /// <summary>
        /// Character i is the own active flag of object i: "100" means that only the first of three
        /// is on.
        /// </summary>
        public string Shown()
        {
            var flags = new char[Objects.Count];
            for (int i = 0; i < flags.Length; i++) flags[i] = Objects[i].ActiveSelf ? '1' : '0';
            return new string(flags);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The fourth object lies beyond the target, so it shows whether a finished hub still moves:
    /// one more effective step would give "1111" and index 4. A step back is refused in the same
    /// way.
    /// </summary>
    [Fact]
    public void Three_forward_steps_show_the_objects_one_by_one_and_the_third_raises_success_once()
    {
        using var f = new Fixture(start: 0, target: 3, objectCount: 4);
        f.Hub.NextInteraction();
        Assert.Equal("1000", f.Shown());
        f.Hub.NextInteraction();
        Assert.Equal("1100", f.Shown());
        Assert.Equal(0, f.Successes);
        f.Hub.NextInteraction();
        Assert.Equal("1110", f.Shown());
        Assert.Equal(1, f.Successes);
        Assert.True(f.Hub.isFinished);

        f.Hub.NextInteraction();
        f.Hub.BackInteraction();
        Assert.Equal(3, f.Hub.currentInteractionIndex);
        Assert.Equal("1110", f.Shown());
        Assert.Equal(1, f.Successes);
    }

    [Fact]
    public void A_listed_index_raises_the_trigger_before_the_objects_change_once_per_step()
    {
        // Index 1 is listed twice to show that a step raises the trigger once however often its
        // index appears.
        using var f = new Fixture(start: 1, target: 10, objectCount: 3, objectsStartActive: false, 1, 1);
        string? shownAtTrigger = null;
        int indexAtTrigger = -99;
        // The listener records the state during the event: the index is still 1 and no object has
        // changed, so the trigger belongs to the index being left.
        f.Hub.onTrigger.AddListener(() => { shownAtTrigger = f.Shown(); indexAtTrigger = f.Hub.currentInteractionIndex; });

        f.Hub.NextInteraction(); // 1 -> 2
        Assert.Equal(1, f.Triggers);
        Assert.Equal("000", shownAtTrigger);
        Assert.Equal(1, indexAtTrigger);
        Assert.Equal("110", f.Shown());

        f.Hub.NextInteraction(); // 2 -> 3: not listed
        Assert.Equal(1, f.Triggers);
        f.Hub.BackInteraction();
        // Coming down to 1 raises nothing; the count reaches 2 only with the forward step that
        // leaves 1 again.
        f.Hub.BackInteraction(); // back at 1
        f.Hub.NextInteraction();
        Assert.Equal(2, f.Triggers);
    }

    [Fact]
    public void Back_steps_go_below_zero_hide_everything_and_delay_the_target()
    {
        using var f = new Fixture(start: 0, target: 2, objectCount: 3, objectsStartActive: true);
        f.Hub.BackInteraction();
        f.Hub.BackInteraction();
        Assert.Equal(-2, f.Hub.currentInteractionIndex);
        Assert.Equal("000", f.Shown());

        // Three steps from -2 reach 1, one short of the target, so the steps taken below zero must
        // be made up before success.
        for (int i = 0; i < 3; i++) f.Hub.NextInteraction();
        Assert.Equal(1, f.Hub.currentInteractionIndex);
        Assert.Equal(0, f.Successes);
        f.Hub.NextInteraction();
        Assert.Equal(1, f.Successes);
        Assert.Equal("110", f.Shown());
    }

    /// <summary>
    /// The target is compared for equality after the step. Starting at 0 with target 0 the first
    /// value tested is 1, and from 5 with target 2 the index only moves further away. The index
    /// also runs past the two objects without harm.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void A_hub_starting_at_or_above_its_target_never_succeeds_by_forward_steps(int start, int target)
    {
        using var f = new Fixture(start, target, objectCount: 2);
        for (int i = 0; i < 10; i++) f.Hub.NextInteraction();
        Assert.Equal(0, f.Successes);
        Assert.False(f.Hub.isFinished);
        Assert.Equal(start + 10, f.Hub.currentInteractionIndex);
    }

    [Fact]
    public void The_hub_applies_nothing_when_the_scene_starts()
    {
        // Applying index 2 at the start would give "110", so the hand-set "001" surviving five
        // frames shows that only a step changes the objects.
        using var f = new Fixture(start: 2, target: 5, objectCount: 3, objectsStartActive: false);
        f.Objects[2].SetActive(true);
        f.Host.Frames(5);
        Assert.Equal("001", f.Shown());
    }

    [Fact]
    public void Missing_objects_are_skipped_and_an_empty_list_changes_nothing()
    {
        using var f = new Fixture(start: 0, target: 9, objectCount: 3);
        f.Hub.interactionObjects.Insert(1, null);
        EngineObject.Destroy(f.Objects[0]);
        f.Host.Frames(1);
        f.Hub.NextInteraction();
        f.Hub.NextInteraction();
        // Missing entries still take up a place: index 3 covers the dead one, the null and Step1,
        // which leaves Step2 hidden.
        f.Hub.NextInteraction(); // list: dead, null, Step1, Step2 -> first three shown
        Assert.True(f.Objects[1].ActiveSelf);
        Assert.False(f.Objects[2].ActiveSelf);

        f.Hub.interactionObjects.Clear();
        // The index still advances with an empty list, and Step1 stays on because the hub no
        // longer holds it.
        f.Hub.NextInteraction();
        Assert.True(f.Objects[1].ActiveSelf);
        Assert.Equal(4, f.Hub.currentInteractionIndex);
    }

    /// <summary>
    /// The hub must mark itself finished before it raises success. Otherwise the nested step would
    /// move the index to 2 and show the second object, giving "11".
    /// </summary>
    [Fact]
    public void A_success_listener_that_steps_again_finds_the_hub_finished()
    {
        using var f = new Fixture(start: 0, target: 1, objectCount: 2);
        f.Hub.onSuccess.AddListener(() => f.Hub.NextInteraction());
        f.Hub.NextInteraction();
        Assert.Equal(1, f.Hub.currentInteractionIndex);
        Assert.Equal(1, f.Successes);
        Assert.Equal("10", f.Shown());
    }
}
