// The keyboard's raw axes: arrows and WASD give the horizontal and vertical axes, each -1, 0 or 1,
// opposite keys cancelling. One binding for every backend, so the window and the headless host
// read the same keys the same way. It reads held keys only; it keeps no state.
using System.Numerics;

namespace Engine.Input;

public static class KeyAxes
{
    /// <summary>The (horizontal, vertical) axes of the keys in <paramref name="held"/>, indexed by <see cref="Key"/>.</summary>
    public static Vector2 From(bool[] held)
    {
        float x = Axis(held, Key.Right, Key.D) - Axis(held, Key.Left, Key.A);
        float y = Axis(held, Key.Up, Key.W) - Axis(held, Key.Down, Key.S);
        return new Vector2(x, y);
    }

    private static float Axis(bool[] held, Key arrow, Key letter) => held[(int)arrow] || held[(int)letter] ? 1f : 0f;
}
