/*
 * Scripts key, button, pointer and finger state on a TestHost and checks what the static input
 * facade reports after the next frame. A test opens its own host with an empty scene, changes
 * host.Input, and then calls host.Frames(), since it is the frame that turns the scripted state
 * into readable state. Edges and touch phases come from comparing one frame with the one before,
 * so the number and place of the Frames calls are part of what is tested: one more call would use
 * up a Began or a key-down.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using InputFacade = Engine.Input.Input;

namespace Engine.Tests.Input;

public class InputTests
{
    private static TestHost Open()
    {
        var host = new TestHost();
        host.Open(() => { });
        return host;
    }

    [Fact]
    public void A_key_is_down_only_in_the_first_frame_held_and_up_only_in_the_frame_released()
    {
        using var host = Open();
        host.Input.SetKey(Key.Space, true);
        host.Frames();
        Assert.True(InputFacade.GetKeyDown(Key.Space));
        Assert.True(InputFacade.GetKey(Key.Space));
        host.Frames();
        Assert.False(InputFacade.GetKeyDown(Key.Space));
        Assert.True(InputFacade.GetKey(Key.Space));
        Assert.False(InputFacade.GetKeyUp(Key.Space));
        host.Input.SetKey(Key.Space, false);
        host.Frames();
        Assert.True(InputFacade.GetKeyUp(Key.Space));
        Assert.False(InputFacade.GetKey(Key.Space));
        host.Frames();
        Assert.False(InputFacade.GetKeyUp(Key.Space));
        Assert.False(InputFacade.GetKeyDown(Key.A));
    }

    [Fact]
    public void The_mouse_stands_in_for_touch_zero_with_began_moved_stationary_and_ended()
    {
        using var host = Open();
        host.Frames();
        Assert.Equal(0, InputFacade.TouchCount);

        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        // Position and button are set before the frame, so both belong to the same step. A frame
        // without a touch adds nothing to the list, which is why five steps leave four entries.
        void Step(Vector2 at, bool held)
        {
            host.Input.PointerPosition = at;
            host.Input.SetButton(0, held);
            host.Frames();
            Assert.True(host.Runtime.Input.TouchesFromMouse);
            if (InputFacade.TouchCount == 1)
            {
                var t = InputFacade.GetTouch(0);
                Assert.Equal(0, t.FingerId);
                phases.Add((t.Phase, t.Position, t.DeltaPosition));
            }
        }
        Step(new Vector2(10, 10), true);
        Step(new Vector2(15, 12), true);
        Step(new Vector2(15, 12), true);
        Step(new Vector2(20, 20), false);
        Step(new Vector2(20, 20), false);

        // The delta is measured from the previous frame's position: (15, 12) - (10, 10) = (5, 2).
        // The release frame still counts its movement, so Ended carries (20, 20) - (15, 12) = (5,
        // 8).
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(10, 10), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(15, 12), new Vector2(5, 2)),
            (TouchPhase.Stationary, new Vector2(15, 12), Vector2.Zero),
            (TouchPhase.Ended, new Vector2(20, 20), new Vector2(5, 8)),
        }, phases);
        Assert.True(InputFacade.GetMouseButtonUp(0) == false && !InputFacade.GetMouseButton(0));
    }

    [Fact]
    public void Real_touches_carry_their_own_phases_and_hide_the_mouse()
    {
        using var host = Open();
        host.Input.SetButton(0, true); // a held mouse does not mix in while fingers are down
        host.Input.SetFinger(1, new Vector2(100, 100));
        host.Frames();
        Assert.False(host.Runtime.Input.TouchesFromMouse);
        Assert.Equal(new Touch(1, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began), InputFacade.GetTouch(0));
        Assert.Equal(1, InputFacade.TouchCount);

        host.Input.SetFinger(1, new Vector2(110, 100));
        host.Input.SetFinger(2, new Vector2(5, 5));
        host.Frames();
        Assert.Equal(2, InputFacade.TouchCount);
        Assert.Equal(new Touch(1, new Vector2(110, 100), new Vector2(10, 0), TouchPhase.Moved), InputFacade.GetTouch(0));
        Assert.Equal(TouchPhase.Began, InputFacade.GetTouch(1).Phase);

        // Finger 2 takes index 0 and the lifted finger 1 moves behind it, so an index does not
        // identify a finger between frames; FingerId does. The ended touch keeps its last
        // position.
        host.Input.LiftFinger(1);
        host.Frames();
        Assert.Equal(new Touch(2, new Vector2(5, 5), Vector2.Zero, TouchPhase.Stationary), InputFacade.GetTouch(0));
        Assert.Equal(new Touch(1, new Vector2(110, 100), Vector2.Zero, TouchPhase.Ended), InputFacade.GetTouch(1));

        host.Input.LiftFinger(2);
        host.Frames();
        Assert.Equal(TouchPhase.Ended, InputFacade.GetTouch(0).Phase);
        host.Frames();
        Assert.Equal(0, InputFacade.TouchCount); // the button held since before the fingers makes no touch
        // Letting go of the hidden button must not produce a late Ended either.
        host.Input.SetButton(0, false);
        host.Frames();
        Assert.Equal(0, InputFacade.TouchCount);
    }

    [Fact]
    public void A_finger_landing_during_a_mouse_press_cancels_the_mouse_touch()
    {
        using var host = Open();
        host.Input.SetButton(0, true);
        host.Frames();
        Assert.Equal(TouchPhase.Began, InputFacade.GetTouch(0).Phase);
        // The mouse touch ends as Canceled, not Ended, and is still listed ahead of the new finger
        // in that frame.
        host.Input.SetFinger(5, new Vector2(1, 1));
        host.Frames();
        Assert.Equal(new[] { TouchPhase.Canceled, TouchPhase.Began },
            new[] { InputFacade.GetTouch(0).Phase, InputFacade.GetTouch(1).Phase });
        host.Input.LiftFinger(5);
        host.Input.SetButton(0, false);
        // The first frame can still report the finger's end; the second must be empty.
        host.Frames(2);
        Assert.Equal(0, InputFacade.TouchCount);
    }

    [Fact]
    public void Mouse_buttons_and_axes_read_as_held_pressed_and_released()
    {
        using var host = Open();
        host.Input.Axes = new Vector2(-1, 0.5f);
        host.Input.SetButton(1, true);
        host.Frames();
        Assert.True(InputFacade.GetMouseButtonDown(1));
        Assert.Equal(-1, InputFacade.GetAxisRaw("Horizontal"));
        Assert.Equal(0.5f, InputFacade.GetAxisRaw("Vertical"));
        // An unknown axis name reads as zero and does not throw.
        Assert.Equal(0, InputFacade.GetAxisRaw("Other"));
        host.Input.SetButton(1, false);
        host.Frames();
        Assert.True(InputFacade.GetMouseButtonUp(1));
        host.TapKey(Key.Enter);
        Assert.False(InputFacade.GetKey(Key.Enter));
    }
}
