// Conversions at the raylib boundary: engine colours (unclamped floats) to raylib bytes, and
// screen points between the engine's bottom-left, y-up pixels and raylib's top-left, y-down ones.
// Everything crosses here exactly once; nothing else in the backend flips y.
using System.Numerics;
using EngineColor = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal static class RaylibColors
{
    /// <summary>The colour clamped to 0..1 and rounded to bytes.</summary>
    public static RlColor ToRaylib(EngineColor c)
    {
        var k = c.Clamped();
        return new RlColor(ToByte(k.R), ToByte(k.G), ToByte(k.B), ToByte(k.A));
    }

    private static byte ToByte(float channel) => (byte)(channel * 255f + 0.5f);

    /// <summary>A point flipped between y-up and y-down for a screen of the given height (the flip is its own inverse).</summary>
    public static Vector2 FlipY(Vector2 p, float screenHeight) => new(p.X, screenHeight - p.Y);
}
