// The rectangle that keeps a dragged canvas element within reach: the root canvas that draws it,
// when that canvas covers the screen. A finger dragged past the window's edge (or a pointer that
// leaves the window while pressed) would otherwise carry the element off screen, where nothing
// can pick it up again and the level can no longer be finished. Elements on a world-space canvas
// are not bounded here.

namespace Interactions.Drag;

internal static class ScreenBounds
{
    /// <summary>How far inside the edge a dragged element's position point is kept, in screen pixels, so a part of it stays to grab.</summary>
    public const float MarginPixels = 24f;

    /// <summary>The world rectangle of the screen-covering root canvas that draws <paramref name="element"/>; false when there is none.</summary>
    public static bool TryGetBoard(Transform element, out Rect board)
    {
        board = default;
        if (Canvas.FindRoot(element) is not { IsScreenSpace: true } canvas || canvas.Transform is not RectTransform rect) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float minX = MathF.Min(corners[0].X, corners[2].X), maxX = MathF.Max(corners[0].X, corners[2].X);
        float minY = MathF.Min(corners[0].Y, corners[2].Y), maxY = MathF.Max(corners[0].Y, corners[2].Y);
        board = new Rect(minX, minY, maxX - minX, maxY - minY);
        return true;
    }

    /// <summary>
    /// Where a drag from <paramref name="from"/> toward <paramref name="to"/> may go: x and y held at least
    /// the margin inside the element's board, but never pulled in from where the element already was
    /// (one placed outside by the level stays where it is until the drag brings it in). Unchanged without a board.
    /// </summary>
    public static Vector3 Keep(Transform element, Vector3 from, Vector3 to)
    {
        if (!TryGetBoard(element, out var board)) return to;
        float margin = MathF.Min(MarginPixels, MathF.Min(board.Width, board.Height) / 2);
        float left = board.X + margin, right = board.X + board.Width - margin;
        float bottom = board.Y + margin, top = board.Y + board.Height - margin;
        return new Vector3(
            DragClamp.Clamp(to.X, MathF.Min(left, from.X), MathF.Max(right, from.X)),
            DragClamp.Clamp(to.Y, MathF.Min(bottom, from.Y), MathF.Max(top, from.Y)),
            to.Z);
    }

    /// <summary>Moves an element that a drag has just taken from <paramref name="from"/> back within its board, as <see cref="Keep"/> says.</summary>
    public static void Hold(Transform element, Vector3 from)
    {
        var held = Keep(element, from, element.Position);
        if (held != element.Position) element.Position = held;
    }
}
