using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Tests.Interactions.Drops;

namespace Game.Tests.Levels;

/// <summary>Drags and taps on a real level's objects, found by name; screen points are their world x and y.</summary>
internal static class LevelPointer
{
    public static SceneObject Named(string name) =>
        EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    public static Vector2 ScreenOf(string name)
    {
        var p = Named(name).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Grabs an object at its position point and carries that point onto another object's.</summary>
    public static void DragOnto(this TestHost host, string what, string onto) => host.DragTo(ScreenOf(what), ScreenOf(onto));

    /// <summary>Grabs an object at its position point and carries it by <paramref name="by"/> pixels.</summary>
    public static void DragBy(this TestHost host, string what, Vector2 by) => host.DragTo(ScreenOf(what), ScreenOf(what) + by);

    /// <summary>Screen points agree to a hundredth of a pixel (the canvas scale is not exact in binary).</summary>
    public static void AssertNear(Vector2 expected, Vector2 actual)
    {
        if (Vector2.Distance(expected, actual) > 0.01f)
            throw new Xunit.Sdk.XunitException($"expected a point near {expected}, found {actual}");
    }

    public static void TapObject(this TestHost host, string name) => host.Tap(ScreenOf(name));

    /// <summary>Waits out the button's delay, taps it, and waits out the transition.</summary>
    public static void LeaveThroughNextButton(this TestHost host)
    {
        host.Seconds(1.2);
        host.TapObject("NextLevelButton");
        host.Seconds(1.1);
    }
}
