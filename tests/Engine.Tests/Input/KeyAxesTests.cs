/*
 * Checks how held keys become a horizontal and vertical axis pair, first by passing a key table
 * straight to KeyAxes.From, then through a TestHost and the input facade.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using InputFacade = Engine.Input.Input;

namespace Engine.Tests.Input;

public class KeyAxesTests
{
    [Theory]
    [InlineData(new Key[0], 0, 0)]
    [InlineData(new[] { Key.Right }, 1, 0)]
    [InlineData(new[] { Key.A }, -1, 0)]
    [InlineData(new[] { Key.W, Key.Up }, 0, 1)]
    [InlineData(new[] { Key.S, Key.D }, 1, -1)]
    [InlineData(new[] { Key.Left, Key.Right }, 0, 0)]
    [InlineData(new[] { Key.Left, Key.D }, 0, 0)]
    public void Axes_come_from_arrows_and_wasd_and_opposite_keys_cancel(Key[] held, float x, float y)
    {
        var keys = new bool[(int)Key.Count];
        // The table is indexed by the key's numeric value. W and Up together still give 1, not 2.
        foreach (var k in held) keys[(int)k] = true;
        Assert.Equal(new Vector2(x, y), KeyAxes.From(keys));
    }

    [Fact]
    public void Scripted_keys_drive_the_raw_axes_headless_unless_axes_are_set_directly()
    {
        using var host = new TestHost();
        host.Open(() => { });
        host.Input.SetKey(Key.A, true);
        host.Input.SetKey(Key.Up, true);
        host.Frames();
        Assert.Equal(-1, InputFacade.GetAxisRaw("Horizontal"));
        Assert.Equal(1, InputFacade.GetAxisRaw("Vertical"));

        // A and Up are still held, so the keys alone would give (-1, 1). The vertical zero shows
        // that the set value replaces both axes.
        host.Input.Axes = new Vector2(0.5f, 0);
        host.Frames();
        Assert.Equal(0.5f, InputFacade.GetAxisRaw("Horizontal"));
        Assert.Equal(0, InputFacade.GetAxisRaw("Vertical"));
    }
}
