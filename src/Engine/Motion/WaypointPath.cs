// An authored path: world points joined by straight segments, open or closed into a loop. It
// answers where a distance along it lies; it moves nothing (PathFollower does). Rule: distances
// past the end wrap on a loop and clamp on an open path; a path of fewer than two points has no
// length and every distance lies on its only point (or the origin when it has none).
using System.Numerics;

namespace Engine.Motion;

public sealed class WaypointPath
{
    private readonly Vector3[] points;
    private readonly float[] cumulative;

    /// <param name="points">The waypoints in world units, in travel order.</param>
    /// <param name="closed">Joins the last point back to the first.</param>
    public WaypointPath(IReadOnlyList<Vector3> points, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(points);
        Closed = closed;
        int count = points.Count;
        this.points = new Vector3[count];
        for (int i = 0; i < count; i++) this.points[i] = points[i];
        int segments = SegmentCount;
        cumulative = new float[segments + 1];
        for (int s = 0; s < segments; s++)
            cumulative[s + 1] = cumulative[s] + Vector3.Distance(this.points[s], this.points[(s + 1) % count]);
    }

    public bool Closed { get; }

    public int PointCount => points.Length;

    public Vector3 this[int index] => points[index];

    /// <summary>The whole length in world units.</summary>
    public float Length => cumulative[^1];

    private int SegmentCount => points.Length < 2 ? 0 : Closed ? points.Length : points.Length - 1;

    /// <summary>The world point <paramref name="distance"/> units along the path from its first point.</summary>
    public Vector3 PointAt(float distance)
    {
        if (points.Length == 0) return Vector3.Zero;
        float length = Length;
        if (points.Length < 2 || length <= 0f) return points[0];
        if (Closed)
        {
            distance %= length;
            if (distance < 0f) distance += length;
        }
        else distance = Math.Clamp(distance, 0f, length);

        // Binary search for the segment that holds the distance: no allocation, log time.
        int lo = 0, hi = cumulative.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (cumulative[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        float segment = cumulative[lo + 1] - cumulative[lo];
        float t = segment > 0f ? (distance - cumulative[lo]) / segment : 0f;
        return Vector3.Lerp(points[lo], points[(lo + 1) % points.Length], t);
    }
}
