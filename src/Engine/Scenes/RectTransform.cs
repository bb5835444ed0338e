// The transform of a canvas element: a rectangle placed in its parent's rectangle by anchors,
// a pivot, an anchored position and a size delta. The anchored position is primary, so an
// element anchored to a corner follows that corner when the screen (and so the canvas) resizes;
// the local position's x and y are derived from it, z is kept as set.
using System.Numerics;
using Engine.Core;

namespace Engine.Scenes;

public sealed class RectTransform : Transform
{
    private float localZ;

    private Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (value != anchorMin) SceneChanges.Mark();
            anchorMin = value;
        }
    }

    private Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (value != anchorMax) SceneChanges.Mark();
            anchorMax = value;
        }
    }

    private Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (value != pivot) SceneChanges.Mark();
            pivot = value;
        }
    }

    /// <summary>The pivot's position relative to the anchors' reference point, in the parent's units.</summary>
    private Vector2 anchoredPosition;
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (value != anchoredPosition) SceneChanges.Mark();
            anchoredPosition = value;
        }
    }

    /// <summary>The size beyond the anchors' span; with anchors together, the size itself.</summary>
    private Vector2 sizeDelta = new(100, 100);
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value != sizeDelta) SceneChanges.Mark();
            sizeDelta = value;
        }
    }

    private Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    /// <summary>Width and height in this element's own units.</summary>
    public Vector2 Size
    {
        // Anchors together (a fixed-size element, the common case) make the parent's size drop out.
        get => anchorMin == anchorMax ? sizeDelta : ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            var pr = ParentRect;
            var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
            return pr.Min + pr.Size * anchor;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference + AnchoredPosition;
            return new Vector3(p.X, p.Y, localZ);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            if (value.Z != localZ) SceneChanges.Mark();
            localZ = value.Z;
        }
    }

    /// <summary>Fills four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
    }

    internal void CopyLayoutFrom(RectTransform other)
    {
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        SizeDelta = other.SizeDelta;
        AnchoredPosition = other.AnchoredPosition;
        localZ = other.localZ;
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The local point of a world point, in this element's plane.</summary>
    public Vector2 WorldToLocalPoint(Vector3 world)
    {
        var p = InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
