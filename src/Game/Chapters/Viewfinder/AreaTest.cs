// The one test both viewfinder behaviours are built on: whether the centre of an element (the
// midpoint of its bottom-left and top-right world corners) lies inside a target's world corners,
// bounds included, depth ignored, the target's rotation not considered.

namespace Game.Chapters.Viewfinder;

internal static class AreaTest
{
    public static bool IsCentreInside(RectTransform element, RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        target.GetWorldCorners(corners);
        return corners[0].X <= centre.X && centre.X <= corners[2].X && corners[0].Y <= centre.Y && centre.Y <= corners[2].Y;
    }
}
