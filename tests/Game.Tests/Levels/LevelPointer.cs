using Game.Tests.Interactions.Drag;

namespace Game.Tests.Levels;

/// <summary>Drags and taps on a real level's objects, found by name; screen points are their world x and y.</summary>
internal static class LevelPointer
{
    public static SceneObject Named(string name) =>
        EngineObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>The object is in the scene and active.</summary>
    public static bool IsShown(string name) => EngineObject.Find(name) is not null;

    public static Vector2 ScreenOf(string name)
    {
        var p = Named(name).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The screen point of a canvas element (its world x, y) or of a world object under the level
    /// camera (1280x720 screen, 10.8 world units high, centred on the origin).
    /// </summary>
    public static Vector2 ScreenThroughCamera(string name)
    {
        var obj = Named(name);
        var p = obj.Transform.Position;
        if (obj.RectTransform is not null) return new Vector2(p.X, p.Y);
        return new Vector2(640, 360) + new Vector2(p.X, p.Y) * (720 / 10.8f);
    }

    /// <summary>Presses on an object (canvas element or world object), holds for <paramref name="seconds"/> of game time, and lets go.</summary>
    public static void HoldOn(this TestHost host, string name, double seconds)
    {
        host.Input.PointerPosition = ScreenThroughCamera(name);
        host.Input.SetButton(0, true);
        host.Seconds(seconds);
        host.Release();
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
        // The finished level, as the player sees it before moving on, reads cleanly too.
        var faults = SceneTextTests.FaultsNow(host);
        Assert.True(faults.Count == 0, "the finished level:\n" + string.Join("\n", faults));
        host.TapObject("NextLevelButton");
        host.Seconds(1.1);
    }

    /// <summary>
    /// Leaves the finished level at <paramref name="buildIndex"/> through its button, and checks
    /// that the next level by build index runs and that nothing on the way warned or failed.
    /// </summary>
    public static void LeaveToNext(this TestHost host, int buildIndex)
    {
        host.LeaveThroughNextButton();
        Assert.Equal(buildIndex + 1, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Empty(host.Log.Texts(LogLevel.Warning));
        Assert.Empty(host.Errors);
    }
}
