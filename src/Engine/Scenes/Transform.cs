// Position, rotation and scale of a scene object in its parent's space, and the hierarchy.
// Local values are primary, so a local value set is read back exactly; world values are
// derived on demand from the parent chain. Changing the hierarchy never wakes or sleeps
// anything by itself beyond what the active flags imply.
using System.Numerics;

namespace Engine.Scenes;

public enum Space { Self, World }

public class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    internal readonly List<Transform> children = new();

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Stored even when equal, so a value set reads back bit for bit (-0 included).
            if (value != localPosition) SceneChanges.Mark();
            localPosition = value;
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var q = NearlyUnit(value) ? value
                : value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            if (q != localRotation) SceneChanges.Mark();
            localRotation = q;
        }
    }

    // A unit quaternion is stored as given, so it reads back bit for bit; normalizing it again
    // would nudge its last bits. Only a clearly non-unit value is normalized.
    private static bool NearlyUnit(Quaternion q) => MathF.Abs(q.LengthSquared() - 1f) < 1e-5f;

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale) SceneChanges.Mark();
            localScale = value;
        }
    }

    /// <summary>Local rotation as Euler degrees (z, then x, then y), read in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>World rotation as Euler degrees, read in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Maps local points to world points (row vectors: p * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = LocalMatrix;
            return parent is null ? local : local * parent.LocalToWorld;
        }
    }

    /// <summary>
    /// Maps local points to the parent's space. Most objects are neither turned nor scaled; theirs is
    /// the translation alone, which is exactly what the full product gives, without the rotation.
    /// </summary>
    internal Matrix4x4 LocalMatrix =>
        IsPlain
            ? Matrix4x4.CreateTranslation(LocalPosition)
            : Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Neither turned nor scaled: the local matrix is its translation alone.</summary>
    internal bool IsPlain => localScale == Vector3.One && localRotation == Quaternion.Identity;

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => parent is null ? LocalPosition : Vector3.Transform(LocalPosition, parent.LocalToWorld);
        set => LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>The world scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Moves by <paramref name="offset"/> world units along the object's own axes (turned with it, not scaled) or the world's.</summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? Vector3.Transform(offset, Rotation) : offset;

    /// <summary>Turns by Euler degrees about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        if (relativeTo == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns about a world point and axis by degrees, moving the position with it.</summary>
    public void RotateAround(Vector3 worldPoint, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = worldPoint + Vector3.Transform(Position - worldPoint, q);
        Rotation = q * Rotation;
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: a root of its scene), at the end
    /// of the parent's children. With <paramref name="worldPositionStays"/> the world pose is kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || IsDestroyed) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant");

        bool wasActive = SceneObject.ActiveInHierarchy;
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        Detach();
        parent = newParent;
        if (newParent is null) SceneObject.Scene.AddRoot(SceneObject);
        else
        {
            newParent.children.Add(this);
            if (newParent.SceneObject.Scene != SceneObject.Scene) SceneObject.MoveToScene(newParent.SceneObject.Scene);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Safe(worldScale.X, ps.X), Safe(worldScale.Y, ps.Y), Safe(worldScale.Z, ps.Z));
        }
        OnParentChanged();
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    private static float Safe(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Called after the parent changed, for transforms whose values depend on the parent.</summary>
    protected virtual void OnParentChanged() { }

    internal void Detach()
    {
        SceneChanges.Mark();
        if (parent is null) SceneObject.Scene.RemoveRoot(SceneObject);
        else parent.children.Remove(this);
        parent = null;
    }

    internal void SetParentRaw(Transform? newParent)
    {
        SceneChanges.Mark();
        parent = newParent;
        newParent?.children.Add(this);
    }

    private List<Transform> Siblings => parent?.children ?? SceneObject.Scene.RootTransforms;

    // Sibling indices are worked out for a whole list of siblings at once and kept while the scene
    // stands still (every change to a list of children or of roots moves SceneChanges on), so the
    // draw order of many siblings, sorted each frame, costs one pass over each list rather than a
    // search of the list per sibling.
    private int siblingIndex;
    private long siblingIndexVersion = long.MinValue;

    public int GetSiblingIndex()
    {
        int version = SceneChanges.Version;
        if (siblingIndexVersion != version)
        {
            var list = Siblings;
            for (int i = 0; i < list.Count; i++)
            {
                list[i].siblingIndex = i;
                list[i].siblingIndexVersion = version;
            }
            if (siblingIndexVersion != version) return -1; // not among its siblings
        }
        return siblingIndex;
    }

    /// <summary>Moves this transform to an index among its siblings, clamped to the valid range; later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        int current = list.IndexOf(this);
        if (current < 0) return;
        list.RemoveAt(current);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        SceneChanges.Mark();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? FindChild(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent) if (t == other) return true;
        return false;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }
}
