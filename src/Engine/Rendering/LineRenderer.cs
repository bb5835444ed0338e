// A polyline of points with a width and a colour, drawn as one line command per segment. With
// UseWorldSpace the points are world positions seen through the main camera, wherever the
// renderer sits; otherwise they are in its own object's space, carried by its transform. Under a
// canvas it draws in the canvas's hierarchy order; elsewhere it draws in the world pass with the
// sprites, by SortingOrder. Rule: the point buffer grows by doubling, so appending points one at a
// time allocates only now and then and a steady frame with a fixed count allocates nothing.
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Rendering;

public sealed class LineRenderer : Behaviour
{
    private Vector3[] points = new Vector3[16];
    private int count;
    private float width = 0.1f;

    /// <summary>How many points the line has (0 or more); new points start at the origin.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "a line has 0 points or more");
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            // Points dropped and then counted again start from the origin, not from stale values.
            for (int i = count; i < value; i++) points[i] = Vector3.Zero;
            count = value;
        }
    }

    /// <summary>The line's width in the units its points are in (world units, or the object's local units).</summary>
    public float Width
    {
        get => width;
        set => width = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a line width is a finite number, 0 or more");
    }

    /// <summary>Stored unclamped, clamped when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True: points are world positions; false: points are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>World lines and sprites draw in this order (higher on top), then in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Sets point <paramref name="index"/> (0 to PositionCount - 1).</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {count} points");
        points[index] = position;
    }

    /// <summary>Point <paramref name="index"/> (0 to PositionCount - 1).</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {count} points");
        return points[index];
    }

    /// <summary>
    /// Adds one line command per segment. <paramref name="localToScreen"/> maps the object's space
    /// to screen pixels; <paramref name="worldToScreen"/> maps world points (null without a camera,
    /// when world-space points are not drawn); <paramref name="groupAlpha"/> (0..1) multiplies into the alpha.
    /// </summary>
    internal void Draw(DrawList list, in Matrix4x4 localToScreen, Matrix4x4? worldToScreen, float groupAlpha = 1f)
    {
        if (count < 2) return;
        Matrix4x4 m;
        if (UseWorldSpace)
        {
            if (worldToScreen is null) return;
            m = worldToScreen.Value;
        }
        else m = localToScreen;
        // The width scales as the x axis does; lines are not drawn with a skew or uneven scale.
        float pixelWidth = width * new Vector2(m.M11, m.M12).Length();
        var color = Color;
        float alpha = color.A > 0 ? (color.A < 1 ? color.A : 1) : 0;
        var command = new DrawCommand { Kind = DrawKind.Line, Color = color with { A = alpha * groupAlpha }, LineWidth = pixelWidth };
        // Each segment reaches half the width past both its ends, so neighbours overlap at the
        // joint instead of leaving a seam or a notch where the line bends.
        float halfWidth = pixelWidth * 0.5f;
        var previous = Project(points[0], m);
        for (int i = 1; i < count; i++)
        {
            var next = Project(points[i], m);
            var along = next - previous;
            float length = along.Length();
            var reach = length > 1e-4f ? along * (halfWidth / length) : Vector2.Zero;
            command.Corner0 = previous - reach;
            command.Corner1 = next + reach;
            list.Add(command);
            previous = next;
        }
    }

    /// <summary>True when the renderer sits under a canvas and so draws with it, not in the world pass.</summary>
    internal bool IsUnderCanvas => Canvas.FindRoot(Transform) is not null;

    private static Vector2 Project(Vector3 p, in Matrix4x4 m)
    {
        var s = Vector3.Transform(p, m);
        return new Vector2(s.X, s.Y);
    }
}
