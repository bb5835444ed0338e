/*
 * Checks the click components that act on another object: one that plays a target's tweens, one
 * that receives presses from a forwarding element, and one that passes a press on to an image
 * lying close by. Each test builds its components inside the ClickFixture callback, which runs
 * while the scene opens, and adds listeners once the fixture has run its first frame. It then taps
 * Button or calls a method directly, and reads the outcome from the event counter, the tween state
 * and the log. Several tests clear the log first, so that lines from the scene's start don't
 * count.
 */
using Engine.Tweening;
using Game.Interactions.Click;
using Interactions.Click;

namespace Game.Tests.Interactions.Click;

public sealed class ClickOtherTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_logs_click_raises_and_plays_the_other_objects_components_only_when_asked(bool triggerAll)
    {
        UI_ClickOther click = null!;
        TweenAnimation answer = null!, own = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            click = f.Button.AddComponent(new UI_ClickOther { animTarget = f.Other, triggerAll = triggerAll });
            // A tween on the pressed object itself acts as the control: it must stay unplayed in
            // both cases, since only the target's components may answer.
            own = f.Button.AddComponent(ClickFixture.Move());
            answer = f.Other.AddComponent(ClickFixture.Move());
        });
        click.triggerEvent.AddListener(() => raised++);
        f.Host.Log.Clear();

        f.Tap();

        Assert.Equal(["Click"], f.Host.Log.Texts(LogLevel.Info).ToArray());
        Assert.Equal(1, raised);
        Assert.Equal(triggerAll, answer.Tween.IsRunning);
        Assert.False(own.Tween.IsAlive);
    }

    [Fact]
    public void A_missing_target_is_reported_and_the_event_still_raised()
    {
        UI_ClickOther click = null!;
        int raised = 0;
        using var f = new ClickFixture(f => click = f.Button.AddComponent(new UI_ClickOther { triggerAll = true }));
        click.triggerEvent.AddListener(() => raised++);
        f.Tap();
        Assert.Equal(1, raised);
        // The warning doesn't cut the press short: the event has been raised once although
        // triggerAll had nothing to play on.
        Assert.Contains(f.Host.Log.Texts(LogLevel.Warning), t => t.Contains("animTarget is not set"));
        Assert.Empty(f.Host.Errors);
    }

    [Fact]
    public void Move_to_top_layer_brings_the_element_in_front_of_its_siblings()
    {
        UI_ClickOther click = null!;
        using var f = new ClickFixture(f => click = f.Button.AddComponent(new UI_ClickOther()));
        var parent = f.Button.Transform.Parent!;
        // Button is created before Other, so it doesn't start as the last sibling. Without this
        // check the test could pass with a move that does nothing.
        Assert.NotEqual(parent.ChildCount - 1, f.Button.Transform.GetSiblingIndex());
        click.MoveToTopLayer();
        Assert.Equal(parent.ChildCount - 1, f.Button.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_forwarding_element_hands_presses_and_entries_to_the_central_handler()
    {
        UI_ClickOtherObject central = null!;
        TweenAnimation answer = null!;
        int raised = 0;
        using var f = new ClickFixture(f =>
        {
            central = f.Other.AddComponent(new UI_ClickOtherObject { targetObject = f.Other, triggerAll = true });
            answer = f.Other.AddComponent(ClickFixture.Move());
            var log = f.Other.AddComponent(new CentralizedEventHandler());
            // Only the click method is bound, so the handler adds "Target object clicked" when the
            // central event is raised; the entry line expected below has a different wording from
            // the handler's own.
            central.triggerEvent.Bind(log, static h => h.HandleTargetObjectClick());
            f.Button.AddComponent(new TargetObjectEvents { centralClickHandler = central });
        });
        central.triggerEvent.AddListener(() => raised++);
        f.Host.Log.Clear();

        // Hovering gets a frame of its own, which puts the entry line ahead of the click lines.
        // The tap then presses at the same point and causes no second entry.
        f.Host.Input.PointerPosition = ClickFixture.ButtonPoint; // the mouse hovers in first
        f.Host.Frames(1);
        f.Tap();

        Assert.Equal(
            ["Pointer entered over the target object", "Click detected on Other", "Target object clicked"],
            f.Host.Log.Texts(LogLevel.Info).ToArray());
        Assert.Equal(1, raised);
        Assert.True(answer.Tween.IsRunning);

        // Clearing canClick stops the press before both the log line and the event, so both counts
        // stay at 1.
        central.canClick = false;
        f.Tap();
        Assert.Equal(1, raised);
        Assert.Equal(1, f.Count(LogLevel.Info, "Click detected on Other"));
    }

    [Fact]
    public void Without_a_central_handler_a_forwarding_element_does_nothing()
    {
        using var f = new ClickFixture(f => f.Button.AddComponent(new TargetObjectEvents()));
        f.Host.Log.Clear();
        f.Tap();
        // Looks at lines of every level: a missing handler is passed over silently, without even a
        // warning.
        Assert.Empty(f.Host.Log.Lines);
    }

    [Fact]
    public void The_centralized_handler_writes_its_two_lines()
    {
        CentralizedEventHandler handler = null!;
        using var f = new ClickFixture(f => handler = f.Other.AddComponent(new CentralizedEventHandler()));
        handler.HandleTargetObjectClick();
        handler.HandleTargetObjectPointerEnter();
        Assert.Contains("Target object clicked", f.Host.Log.Texts(LogLevel.Info));
        Assert.Contains("Pointer entered target object", f.Host.Log.Texts(LogLevel.Info));
    }

    [Theory]
    [InlineData(99.0, true)]
    [InlineData(100.0, false)] // exactly at the distance: not forwarded
    public void A_press_on_the_outer_element_reaches_the_inner_image_only_while_it_is_close(double distance, bool forwarded)
    {
        UIClick inner = null!;
        using var f = new ClickFixture(f =>
        {
            var image = f.Other.GetComponent<Engine.UI.Image>()!;
            f.Button.AddComponent(new UI_ClickThroughOuterImage { innerImage = image });
            inner = f.Other.AddComponent(new UIClick());
        });
        // Only the elements' positions count, so the press lands on the outer element's edge.
        f.Other.Transform.Position = f.Button.Transform.Position + new Vector3(0, (float)distance, 0);
        // The point is inside Button, which reaches 100 each way, but below Other, whose lower
        // edge is at -1 or 0 from Button's centre. At 99 the press is about 170 from Other's
        // centre and is still forwarded, so the limit applies between the two elements, not to the
        // pointer.
        f.Host.Tap(ClickFixture.ButtonPoint + new Vector2(-60, -60));

        // The line is "Click" followed by the object's name, so it shows that UIClick on Other has
        // handled the press.
        Assert.Equal(forwarded ? 1 : 0, f.Count(LogLevel.Info, "ClickOther"));
    }
}
