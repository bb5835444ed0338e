// Most tests send the mouse-down message to the triggers directly; one taps through a real 2D
// collider under the main camera, whose routing the engine tests on its own.
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Tweening;
using Game.Interactions.Click;

namespace Game.Tests.Interactions.Click;

/// <summary>
/// The rule behind these tests is the latch canTrigger. A press that finds it closed does nothing
/// at all; one that finds it open raises afterTrigger, and closes the latch if a play was asked
/// for, even when that play found no component to start.
/// </summary>
public sealed class ClickTriggerTests
{
    /// <summary>
    /// Calls the handler directly, with no pointer, collider or frame involved. Tests therefore run
    /// a frame afterwards before they look at running tweens.
    /// </summary>
    private static void MouseDown(Behaviour trigger) => trigger.OnMouseDown();

    [Fact]
    public void With_sequence_and_all_both_set_one_press_runs_both_plays_closes_the_latch_and_raises_once()
    {
        ClickTrigger trigger = null!;
        TweenAnimation first = null!, second = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            trigger = f.Button.AddComponent(new ClickTrigger { triggerAllInSequence = true, triggerAll = true });
            first = f.Button.AddComponent(ClickFixture.Move());
            second = f.Button.AddComponent(ClickFixture.Move());
        });
        trigger.afterTrigger.AddListener(() => raised++);
        // The trigger has filled this list itself by the end of the fixture's first frame, in the
        // order the components were added; that order decides which one leads the sequence.
        Assert.Equal([first, second], trigger.allAnimations);

        MouseDown(trigger);
        // The second press arrives before any frame has run, so the latch must close during the
        // first press and not a frame later.
        MouseDown(trigger);
        f.Host.Frames(1);

        Assert.False(trigger.canTrigger);
        Assert.Equal(1, raised);
        // The sequence took both tweens first; the play-all then finds them playing and starts
        // no second copy, so the chain holds: the second waits for the first.
        Assert.True(first.Tween.IsRunning);
        Assert.False(second.Tween.IsRunning);
        Assert.Empty(f.Host.Log.Texts(LogLevel.Warning));
    }

    [Fact]
    public void An_empty_id_plays_by_id_on_the_first_press_and_closes_the_latch_for_good()
    {
        ClickTrigger trigger = null!;
        TweenAnimation plain = null!, named = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            trigger = f.Button.AddComponent(new ClickTrigger { triggerId = "" });
            // This component has the same id as the trigger and the next one has another, so a
            // play by id must start the first and leave the second untouched.
            plain = f.Button.AddComponent(ClickFixture.Move());
            named = f.Button.AddComponent(ClickFixture.Move("hop"));
        });
        trigger.afterTrigger.AddListener(() => raised++);

        MouseDown(trigger);
        f.Host.Frames(1);
        Assert.True(plain.Tween.IsRunning);
        Assert.False(named.Tween.IsAlive);
        Assert.Equal(1, raised);

        // Killing the tween makes a replay visible: were the second press to get through, the
        // tween would be alive again.
        plain.Kill();
        MouseDown(trigger);
        f.Host.Frames(1);
        Assert.False(plain.Tween.IsAlive);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(false)] // asked to play all, but with triggerAnim cleared it plays nothing and never closes
    [InlineData(true)]  // no play asked and no id: the latch stays open
    public void A_trigger_that_runs_no_play_raises_on_every_press_and_stays_open(bool triggerAnim)
    {
        ClickTrigger trigger = null!;
        TweenAnimation anim = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            // The flags are set against each other. With false, triggerAll is on but triggerAnim
            // blocks it; with true, playing is allowed but nothing asks for it. Neither case runs
            // a play, so three presses raise three events.
            trigger = f.Button.AddComponent(new ClickTrigger { triggerAnim = triggerAnim, triggerAll = !triggerAnim });
            anim = f.Button.AddComponent(ClickFixture.Move());
        });
        trigger.afterTrigger.AddListener(() => raised++);
        MouseDown(trigger);
        MouseDown(trigger);
        MouseDown(trigger);
        f.Host.Frames(1);
        Assert.Equal(3, raised);
        Assert.True(trigger.canTrigger);
        Assert.False(anim.Tween.IsAlive);
        // Cleared triggerAnim keeps the list the level gave (here none).
        Assert.Equal(triggerAnim ? 1 : 0, trigger.allAnimations.Count);
    }

    [Fact]
    public void A_closed_latch_ignores_presses()
    {
        ClickTrigger trigger = null!;
        int raised = 0;
        // triggerAll is set so that the press would have something to ask for; only the closed
        // latch holds it back.
        using var f = new ClickFixture(f => trigger = f.Button.AddComponent(new ClickTrigger { canTrigger = false, triggerAll = true }));
        trigger.afterTrigger.AddListener(() => raised++);
        MouseDown(trigger);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Play_by_id_on_an_object_without_tween_components_warns_and_the_press_goes_on()
    {
        ClickTrigger own = null!;
        ClickTriggerOther other = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            own = f.Button.AddComponent(new ClickTrigger { triggerId = "ring" });
            // The two triggers look in different places, one on Button and the other on Other.
            // Neither object has a tween component, so each trigger meets the same failure.
            other = f.Button.AddComponent(new ClickTriggerOther { target = f.Other.Transform, triggerId = "ring" });
        });
        own.afterTrigger.AddListener(() => raised++);
        other.afterTrigger.AddListener(() => raised++);

        MouseDown(own);
        MouseDown(other);

        Assert.Equal(2, raised);
        // A play by id that finds nothing still counts as a play: the event goes out and the latch
        // closes.
        Assert.False(own.canTrigger);
        Assert.False(other.canTrigger);
        var warnings = f.Host.Log.Texts(LogLevel.Warning).ToArray();
        Assert.Equal(2, warnings.Length);
        // The warning must name the id, which lets a level builder find the wrongly set trigger.
        Assert.All(warnings, w => Assert.Contains("no tween component to play by id \"ring\"", w));
        Assert.Empty(f.Host.Errors);
    }

    [Fact]
    public void The_other_trigger_plays_its_targets_components_and_by_id_on_the_targets_first()
    {
        ClickTriggerOther trigger = null!;
        TweenAnimation own = null!, hop = null!, spin = null!;
        using var f = new ClickFixture(f =>
        {
            trigger = f.Button.AddComponent(new ClickTriggerOther { target = f.Other.Transform, triggerId = "hop" });
            own = f.Button.AddComponent(ClickFixture.Move());
            hop = f.Other.AddComponent(ClickFixture.Move("hop"));
            spin = f.Other.AddComponent(ClickFixture.Move("spin"));
        });
        // The list comes from the target alone; the component on the pressed object isn't in it.
        Assert.Equal([hop, spin], trigger.allAnimations);

        MouseDown(trigger);
        f.Host.Frames(1);

        Assert.True(hop.Tween.IsRunning);
        // The spin component is in the list too but has another id, so being listed isn't enough
        // to be played by id.
        Assert.False(spin.Tween.IsAlive);
        Assert.False(own.Tween.IsAlive);
        Assert.False(trigger.canTrigger);
    }

    [Fact]
    public void The_other_trigger_plays_all_of_its_targets_components_and_closes()
    {
        ClickTriggerOther trigger = null!;
        TweenAnimation a = null!, b = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            trigger = f.Button.AddComponent(new ClickTriggerOther { target = f.Other.Transform, triggerAll = true });
            a = f.Other.AddComponent(ClickFixture.Move());
            b = f.Other.AddComponent(ClickFixture.Move());
        });
        trigger.afterTrigger.AddListener(() => raised++);
        MouseDown(trigger);
        // Sent straight after the first press to show that this trigger has a latch as well: the
        // event count below stays at 1.
        MouseDown(trigger);
        f.Host.Frames(1);
        Assert.True(a.Tween.IsRunning && b.Tween.IsRunning);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_other_trigger_without_a_target_warns_once_before_the_first_frame_and_plays_nothing()
    {
        ClickTriggerOther trigger = null!;
        int raised = 0;
        using var f = new ClickFixture(f => trigger = f.Button.AddComponent(new ClickTriggerOther { triggerAll = true, triggerId = "" }));
        trigger.afterTrigger.AddListener(() => raised++);
        MouseDown(trigger);
        // Counted after the press, so the press has added no warning of its own to the one given
        // at the start.
        Assert.Single(f.Host.Log.Texts(LogLevel.Warning));
        // Without a target the list is empty rather than null, which lets the press run through,
        // raise the event and close the latch.
        Assert.Empty(trigger.allAnimations);
        Assert.Equal(1, raised);
        Assert.False(trigger.canTrigger);
    }

    [Fact]
    public void A_tap_on_the_collider_reaches_the_trigger_through_the_main_camera()
    {
        ClickTrigger trigger = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.Transform.Position = new Vector3(0, 0, -10);
            // OrthographicSize is half the height of the view, so 10 units fill 720 pixels, which
            // gives 72 pixels a unit.
            camera.AddComponent(new Camera { OrthographicSize = 5 });
            var shell = new SceneObject("Shell");
            shell.Transform.Position = new Vector3(3, 0, 0); // 72 pixels a unit on the 720-pixel screen
            shell.AddComponent(new BoxCollider2D { Size = Vector2.One });
            trigger = shell.AddComponent(new ClickTrigger { triggerId = "" });
            shell.AddComponent(ClickFixture.Move());
        });
        trigger.afterTrigger.AddListener(() => raised++);
        // Three units right of the centre is 640 + 216 = 856. The one-unit box covers 36 pixels to
        // each side of that point, so the tap hits its middle.
        f.Host.Tap(new Vector2(640 + 3 * 72, 360));
        f.Host.Tap(new Vector2(640 + 3 * 72, 360));
        // The second tap reaches the same collider but finds the latch closed, so the event is not
        // raised again.
        Assert.Equal(1, raised);
        Assert.False(trigger.canTrigger);
    }
}
