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
}
