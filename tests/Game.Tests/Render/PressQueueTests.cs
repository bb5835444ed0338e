// The press queue on its own, without a window: what each frame reports for recorded changes.
using Engine.Raylib;

namespace Game.Tests.Render;

public sealed class PressQueueTests
{
    private readonly PressQueue queue = new();
    private readonly bool[] now = new bool[PressQueue.Buttons];
    private readonly bool[] held = new bool[PressQueue.Buttons];

    // One frame: the buttons reported and the pointer (the window's one unless a change moved it).
    private (bool Left, bool Right, Vector2 At) Frame(Vector2 pointerNow = default)
    {
        var at = pointerNow;
        queue.Advance(now, held, ref at);
        return (held[0], held[1], at);
    }

    [Fact]
    public void A_tap_inside_one_poll_is_down_for_a_frame_where_it_was_pressed_then_up_where_it_was_let_go()
    {
        queue.Record(0, true, new Vector2(10, 20));
        queue.Record(0, false, new Vector2(12, 20));
        // The window says up now: the tap is over before the frame reads it.
        Assert.Equal((true, false, new Vector2(10, 20)), Frame(new Vector2(99, 99)));
        Assert.Equal((false, false, new Vector2(12, 20)), Frame(new Vector2(99, 99)));
        Assert.Equal((false, false, new Vector2(99, 99)), Frame(new Vector2(99, 99)));
    }

    [Fact]
    public void Quick_taps_of_two_buttons_keep_their_order_one_change_a_button_a_frame()
    {
        queue.Record(0, true, Vector2.Zero);
        queue.Record(1, true, Vector2.Zero);
        queue.Record(0, false, Vector2.Zero);
        queue.Record(1, false, Vector2.Zero);
        queue.Record(0, true, Vector2.Zero);
        queue.Record(0, false, Vector2.Zero);

        Assert.Equal((true, true), (Frame().Left, held[1]));
        Assert.Equal((false, false), (Frame().Left, held[1]));
        Assert.True(Frame().Left);
        Assert.False(Frame().Left);
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void With_nothing_recorded_the_buttons_follow_the_window_so_a_change_the_hook_missed_is_mended()
    {
        now[0] = true;
        Assert.True(Frame().Left);
        now[0] = false;
        Assert.False(Frame().Left);
    }

    [Fact]
    public void A_held_button_stays_down_through_frames_without_changes_and_a_repeated_state_is_no_change()
    {
        queue.Record(0, true, Vector2.One);
        now[0] = true;
        Assert.True(Frame().Left);
        queue.Record(0, true, Vector2.One); // a second press message while down changes nothing
        Assert.True(Frame().Left);
        Assert.True(Frame().Left);
    }

    [Fact]
    public void A_flood_past_the_queue_keeps_the_oldest_changes_and_ends_at_the_windows_state()
    {
        for (int i = 0; i < 200; i++) queue.Record(0, i % 2 == 0, Vector2.Zero);
        int frames = 0, downs = 0;
        while (queue.Pending > 0 && frames < 500) { frames++; if (Frame().Left) downs++; }
        Assert.Equal(32, downs); // 64 changes kept: 32 taps
        Assert.False(Frame().Left);
    }

    [Fact]
    public void Buttons_past_the_three_it_knows_are_ignored()
    {
        queue.Record(3, true, Vector2.Zero);
        queue.Record(-1, true, Vector2.Zero);
        Assert.Equal(0, queue.Pending);
    }
}
