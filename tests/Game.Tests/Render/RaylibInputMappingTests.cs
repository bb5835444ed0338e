// How the raylib input source maps keys and derives axes, checked without a window.
using Engine.Input;
using Engine.Raylib;
using Raylib_cs;

namespace Game.Tests.Render;

public class RaylibInputMappingTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var seen = new HashSet<KeyboardKey>();
        for (var key = Key.A; key < Key.Count; key++)
        {
            var mapped = RaylibInput.ToRaylib(key);
            Assert.NotEqual(KeyboardKey.Null, mapped);
            Assert.True(seen.Add(mapped), $"{key} shares {mapped} with another key");
        }
        Assert.Equal(KeyboardKey.Q, RaylibInput.ToRaylib(Key.Q));
        Assert.Equal(KeyboardKey.Seven, RaylibInput.ToRaylib(Key.Digit7));
    }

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
        foreach (var k in held) keys[(int)k] = true;
        Assert.Equal(new System.Numerics.Vector2(x, y), RaylibInput.AxesOf(keys));
    }
}
