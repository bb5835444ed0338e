// Where a view of fixed shape sits in a window of any size: the largest rectangle of the view's
// aspect that fits, centred, in whole pixels. The rest of the window is bars that the backend
// fills with the scene's background. It is arithmetic only (no window), so tests check exactly
// what the desktop window does. Rule to know: rectangles and points are engine pixels, origin at
// the window's bottom-left, y up; the view's own points have their origin at the view's corner.
using System.Numerics;

namespace Engine.Hosting;

public readonly record struct ViewFit(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The view of width/height <paramref name="aspect"/> fitted into the window; the whole window
    /// when the aspect is not a positive number. Never smaller than 1x1.
    /// </summary>
    public static ViewFit Of(int windowWidth, int windowHeight, float aspect)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        if (!(aspect > 0) || !float.IsFinite(aspect)) return new ViewFit(0, 0, w, h);
        int width = w, height = h;
        if (w > h * aspect) width = Math.Clamp((int)MathF.Round(h * aspect), 1, w);
        else height = Math.Clamp((int)MathF.Round(w / aspect), 1, h);
        return new ViewFit((w - width) / 2, (h - height) / 2, width, height);
    }

    /// <summary>
    /// A window point as a point of the view, held to the view's edges: a pointer over the bars
    /// acts at the nearest edge of the scene, so nothing dragged can leave what is drawn.
    /// </summary>
    public Vector2 ToView(Vector2 windowPoint) =>
        new(Math.Clamp(windowPoint.X - X, 0f, Width), Math.Clamp(windowPoint.Y - Y, 0f, Height));
}
