/*
 * Checks the building rules of AnimatorController and AnimationClip: invalid names and numbers are
 * refused by the call that passes them, and the first state added is the entry state until another
 * is named. Both can be changed only until an animator plays them, which a small hosted scene
 * shows.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public class AnimatorControllerTests
{
    [Fact]
    public void Building_mistakes_throw_at_once()
    {
        var controller = new AnimatorController().AddTrigger("Go").AddBool("Open");
        controller.AddState("A", null);

        // Assert.Throws accepts the exact exception type only, so ArgumentException here would not
        // be met by its subclass ArgumentOutOfRangeException, which is kept for bad numbers.
        Assert.Throws<ArgumentException>(() => controller.AddState("A", null));
        // Triggers and bools share one set of names, so "Open" is already taken by the bool.
        Assert.Throws<ArgumentException>(() => controller.AddTrigger("Open"));
        Assert.Throws<ArgumentException>(() => controller.AddTransition("A", "Missing"));
        Assert.Throws<ArgumentException>(() => controller.EntryState = "Missing");
        Assert.Throws<ArgumentException>(() => controller.AddTransitionFromAnyState("A").WhenTrigger("Missing"));
        // "Go" exists but is a trigger, so a condition must match the parameter's kind as well as
        // its name.
        Assert.Throws<ArgumentException>(() => controller.AddTransitionFromAnyState("A").WhenBool("Go", true));
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.AddState("B", null, speed: float.NaN));
        // A transition from a state to itself is allowed; it is the negative exit time that
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.AddTransition("A", "A").WithExitTime(-1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip(-1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip(float.NaN));
    }

    [Fact]
    public void The_first_state_is_the_entry_state_unless_another_is_named()
    {
        var controller = new AnimatorController();
        controller.AddState("First", null);
        Assert.Equal("First", controller.EntryState);

        controller.AddState("Second", null);
        controller.EntryState = "Second";
        Assert.Equal("Second", controller.EntryState);
    }

    [Fact]
    public void A_controller_and_its_clips_cannot_change_once_an_animator_plays_them()
    {
        var clip = new AnimationClip(1f);
        var controller = new AnimatorController().AddTrigger("Go");
        controller.AddState("A", clip);
        using var host = new TestHost();
        host.Open(() => new SceneObject("Door").AddComponent(new Animator { Controller = controller }));

        // No frame has run: opening the scene with the animator in it is enough to lock the
        // controller and, through its state, the clip. From then on new states, transitions,
        // parameters and curves are refused.
        Assert.True(controller.IsLocked);
        Assert.True(clip.IsLocked);
        Assert.Throws<InvalidOperationException>(() => controller.AddState("B", null));
        Assert.Throws<InvalidOperationException>(() => controller.AddTransitionFromAnyState("A"));
        Assert.Throws<InvalidOperationException>(() => controller.AddBool("Open"));
        Assert.Throws<InvalidOperationException>(() => clip.AddCurve("", AnimatedProperty.LocalScale, AnimationCurve.Constant(1)));
    }
}
