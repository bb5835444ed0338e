/*
 * Checks an object that raises an event when it is thrown far enough from its home and then hides
 * itself after a delay. Scene.Build runs inside the WorldFixture constructor, so the scene's
 * fields may be read only once the fixture exists. Each test then drags with the pointer or lets
 * time pass, and reads the event count and the active state.
 */
using Game.Interactions.WorldDrag;
using Xunit;

namespace Game.Tests.Interactions.WorldDrag;

public class DragDisappearTests
{
    private sealed class Scene
    {
        public DragDisappear Drag = null!;
        public Engine.Physics2D.BoxCollider2D Bin = null!;
        public int Thrown;

        public void Build()
        {
            Drag = WorldFixture.Thing("Paper", Vector3.Zero, new DragDisappear { targetDis = 2f });
            Drag.disappearEvent.AddListener(Throw);
            // The bin starts at x = -6, out of reach of the drags, until a test moves it.
            Bin = WorldFixture.Trigger("Bin", new Vector2(-6, 0), new Vector2(1, 1));
        }

        private void Throw() => Thrown++;
    }

    [Fact]
    public void Thrown_beyond_targetDis_it_raises_its_event_and_vanishes_a_second_and_a_half_later()
    {
        var s = new Scene();
        using var f = new WorldFixture(s.Build);
        f.DragTo(Vector2.Zero, new Vector2(2.5f, 0));
        Assert.Equal(1, s.Thrown);
        Assert.Contains("2.5", f.Host.Log.Texts(LogLevel.Info));
        // 1.3 s is still short of the 1.5 s delay, and 0.3 s more makes 1.6 s, just past it.
        f.Host.Seconds(1.3);
        Assert.True(s.Drag.SceneObject.ActiveSelf);
        f.Host.Seconds(0.3);
        Assert.False(s.Drag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_release_within_targetDis_or_while_touching_a_trigger_raises_nothing()
    {
        var s = new Scene();
        using var f = new WorldFixture(s.Build);
        f.DragTo(Vector2.Zero, new Vector2(1.5f, 0));
        // The bin now covers the next drop point, which is 2.5 from home and so beyond targetDis;
        // contact with the trigger must keep the event from being raised.
        s.Bin.Transform.Position = new Vector3(-2.5f, 0, 0);
        f.DragTo(new Vector2(1.5f, 0), new Vector2(-2.5f, 0));
        Assert.Equal(0, s.Thrown);
        Assert.True(s.Drag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Its_home_is_retaken_three_and_a_half_seconds_after_its_first_frame()
    {
        var s = new Scene();
        using var f = new WorldFixture(s.Build);
        s.Drag.Transform.Position = new Vector3(1, 1, 0);
        f.Host.Seconds(3.6);
        Assert.Equal(new Vector3(1, 1, 0), s.Drag.originalPos);
        // The drop is 1 from the new home but about 2.24 from the old one at the origin, so a home
        // that had not been retaken would raise the event.
        f.DragTo(new Vector2(1, 1), new Vector2(2, 1));
        Assert.Equal(0, s.Thrown);
    }
}
