using Game.Tests.Interactions.Drag;
using static Game.Tests.Levels.LevelPointer;

namespace Game.Tests.Levels;

/// <summary>
/// Scripted touches on a real level's elements, found by name. A drag grabs the element at its
/// centre, takes a first step past the drag threshold in the drag's own direction and then moves
/// on until the pointer, and with it the grabbed element, has travelled exactly the asked distance.
/// </summary>
internal static class LevelDragScript
{
    private const float GrabStepPixels = 11f;

    /// <summary>Screen pixels per reference pixel of the element's parent (2/3 on the 1280x720 test screen).</summary>
    public static float ScaleOf(string name) => Named(name).Transform.Parent!.LossyScale.X;

    /// <summary>Drags the element by a distance in its parent's units (reference pixels on a level canvas) and lets go.</summary>
    public static void DragLocalBy(this TestHost host, string name, Vector2 localDelta)
    {
        host.Press(name, localDelta * ScaleOf(name), out var start, out var step);
        host.MoveSteps(start + step, start + localDelta * ScaleOf(name));
        host.Release();
    }

    /// <summary>Presses on the element and takes the first step toward <paramref name="screenDirection"/>.</summary>
    public static void Press(this TestHost host, string name, Vector2 screenDirection, out Vector2 start, out Vector2 step)
    {
        start = ScreenOf(name);
        step = screenDirection == Vector2.Zero ? new Vector2(GrabStepPixels, 0) : Vector2.Normalize(screenDirection) * GrabStepPixels;
        host.Press(start);
        host.Input.PointerPosition = start + step;
        host.Frames();
    }

    /// <summary>Moves the held pointer from one screen point to another over a few frames.</summary>
    public static void MoveSteps(this TestHost host, Vector2 from, Vector2 to, int frames = 8)
    {
        for (int i = 1; i <= frames; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            host.Frames();
        }
    }
}
