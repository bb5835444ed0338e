// A clip: a length in seconds and curves, each driving one property of one object found by a
// path of child names under the animator's object ("" is that object, "Panel/Icon" a grandchild).
// A clip is an asset shared by animators; once an animator plays it, it can no longer change,
// because animators resolve its curves once when they bind.
namespace Engine.Animation;

/// <summary>A timed set of curves an animator state plays.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();

    /// <param name="lengthSeconds">The clip's length in seconds, finite and 0 or more; 0 makes a pose that is finished at once.</param>
    /// <param name="name">A name for warnings and debugging.</param>
    public AnimationClip(float lengthSeconds, string name = "")
    {
        if (!(lengthSeconds >= 0) || !float.IsFinite(lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "a clip's length is a finite number of seconds, 0 or more");
        LengthSeconds = lengthSeconds;
        Name = name ?? "";
    }

    public string Name { get; }

    /// <summary>Length in seconds; normalized time 1 is the clip's end.</summary>
    public float LengthSeconds { get; }

    /// <summary>True once an animator has bound the clip; it cannot change after that.</summary>
    public bool IsLocked { get; private set; }

    public int CurveCount => curves.Count;

    internal ClipCurve GetCurve(int index) => curves[index];

    /// <summary>
    /// Adds a curve driving <paramref name="property"/> on the object at <paramref name="path"/>
    /// (child names separated by '/', relative to the animator's object; "" for the object itself).
    /// </summary>
    public AnimationClip AddCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(property);
        ArgumentNullException.ThrowIfNull(curve);
        if (IsLocked) throw new InvalidOperationException($"clip '{Name}' is already played by an animator; build a new clip instead of changing it");
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    internal void Lock() => IsLocked = true;

    public override string ToString() => Name.Length > 0 ? Name : "AnimationClip";
}

/// <summary>One curve of a clip and what it drives.</summary>
internal readonly record struct ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
