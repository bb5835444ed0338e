/*
 * Checks a button that is dragged about the screen and accepts clicks only inside a target area,
 * unless it is set to accept them anywhere. Open builds the canvas, the optional area and the
 * button, and records click, enter and exit events in order. The tests then press, move and
 * release a simulated pointer and compare the button's screen position, its tint and the event
 * list. They also cover the canvas scale, the glide back to the start and the reset.
 */
using Engine.UI;
using Game.Chapters.Viewfinder;
using Game.Tests.Interactions.Drag;
using static Game.Tests.Interactions.Drag.DropFixture;

namespace Game.Tests.Chapters.Viewfinder;

public sealed class DragToClickButtonTests : IDisposable
{
    private readonly TestHost host = new();
    private C7_L1_DragToClickButton button = null!;
    private Image face = null!;
    private Canvas canvas = null!;
    private readonly List<string> events = new();

    private static readonly Vector2 Start = new(300, 300), Area = new(900, 300);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// configure sets the button up before it is added to its object. The listeners join before the
    /// first frame, which matters for the button that counts as inside from the start.
    /// </summary>
    private void Open(Action<C7_L1_DragToClickButton>? configure = null, bool withTarget = true, float scale = 1)
    {
        GameStatics.Reset();
        host.Open(() =>
        {
            var root = Canvas();
            canvas = root.SceneObject.GetComponent<Canvas>()!;
            canvas.ScaleFactor = scale;
            var target = withTarget ? Element("Area", root, Area, new Vector2(300, 300)).GetComponent<Image>() : null;
            var obj = Element("Shutter", root, Start, new Vector2(100, 100));
            face = obj.GetComponent<Image>()!;
            var b = new C7_L1_DragToClickButton { targetAreaImage = target };
            configure?.Invoke(b);
            button = obj.AddComponent(b);
        });
        button.onClickInArea.AddListener(() => events.Add("click"));
        button.onEnterArea.AddListener(() => events.Add("enter"));
        button.onExitArea.AddListener(() => events.Add("exit"));
        host.Frames();
    }

    /// <summary>
    /// Works out the button's present screen position at each read, so a test that needs an earlier
    /// position has to copy it first.
    /// </summary>
    private Vector2 Screen => ScreenOf(button.Transform);

    [Fact]
    public void The_button_follows_the_pointer_turns_green_in_the_area_and_clicks_count_only_there()
    {
        Open();
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1), face.Color);
        host.Tap(Screen);
        Assert.Empty(events);

        // Pressing at the button's centre and moving to the area's centre brings the two centres
        // together, so the position can be compared exactly.
        host.Press(Screen);
        host.MoveTo(Area);
        host.Release();

        Assert.Equal(Area, Screen);
        Assert.Equal(new Color(0, 1, 0, 1), face.Color);
        // The press and release that made up the drag add no click, though they ended inside the
        // area.
        Assert.Equal(["enter"], events);
        host.Tap(Screen);
        Assert.Equal(["enter", "click"], events);
        Assert.True(button.CanClick());
    }

    [Fact]
    public void On_a_canvas_scaled_by_two_a_drag_of_100_pixels_moves_the_anchored_position_by_50()
    {
        Open(scale: 2);
        var anchored = button.RectTransform!.AnchoredPosition;
        var from = Screen;
        host.Press(from);
        host.MoveTo(from + new Vector2(100, 0));
        host.Release();

        // Anchored positions are in canvas units: 100 px / 2 = 50 units, which the canvas draws as
        // 100 px again, as the next line checks.
        Assert.Equal(anchored + new Vector2(50, 0), button.RectTransform!.AnchoredPosition);
        Assert.Equal(from + new Vector2(100, 0), Screen);
    }

    [Fact]
    public void Without_a_target_and_with_clicks_anywhere_it_is_inside_from_the_first_frame()
    {
        // With no target there is no area to test against, so the clicks-anywhere setting decides,
        // and the enter event comes in the first frame without any drag.
        Open(b => b.canClickOutsideArea = true, withTarget: false);
        Assert.Equal(["enter"], events);
        Assert.Equal(new Color(0, 1, 0, 1), face.Color);
        host.Tap(Screen);
        host.Tap(Screen);
        Assert.Equal(["enter", "click", "click"], events);
    }

    [Fact]
    public void A_drag_ended_outside_glides_back_and_a_new_drag_stops_the_glide()
    {
        Open(b => b.returnToStart = true);
        host.Press(Screen);
        host.MoveTo(new Vector2(600, 500));
        host.Release();
        // Long enough for the glide to end, since the button must be back at exactly Start.
        host.Seconds(0.35);
        Assert.Equal(Start, Screen);

        host.Press(Screen);
        host.MoveTo(new Vector2(600, 500));
        host.Release();
        host.Frames(3); // gliding back
        // Copied here because the button moves with the drag, and the target of the next move must
        // be measured from the point that was grabbed.
        var grabbed = Screen;
        host.Press(grabbed);
        host.MoveTo(grabbed + new Vector2(0, -150));
        var held = Screen;
        // A glide still running would show within these 20 frames, as the pointer does not move to
        // cover it.
        host.Frames(20); // held still: no glide pulls it away from under the finger
        Assert.Equal(held, Screen);
        host.Release();
    }

    [Fact]
    public void Reset_puts_it_back_tinted_for_where_it_is_without_an_event()
    {
        Open();
        host.Press(Screen);
        host.MoveTo(Area);
        host.Release();
        // Drops the enter event of the drag, so the empty list below also proves that the reset
        // raises no exit event although the button left the area.
        events.Clear();

        button.ResetPosition();
        host.Frames();

        Assert.Equal(Start, Screen);
        Assert.False(button.IsInArea());
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1), face.Color);
        Assert.Empty(events);
    }
}
