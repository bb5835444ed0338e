// What a pointer event tells its handler: which pointer, where it is, where it was pressed, how far
// it moved since the previous event, and which objects the press and the drag belong to.
// The event system keeps one instance per pointer and refills it for every event, so a steady
// drag allocates nothing: a handler that needs a value later copies it out.
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

public sealed class PointerEventData
{
    /// <summary>The touch's finger id; the mouse (standing in for the first touch) is 0.</summary>
    public int PointerId { get; internal set; }

    /// <summary>The pointer's position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>
    /// Screen pixels moved since the previous event of this press (the press itself or the last
    /// drag event), so the deltas of one drag add up to the whole movement. Zero outside drags.
    /// </summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The camera of the canvas the press landed on; null on a canvas drawn over the screen.</summary>
    public Camera? PressCamera { get; internal set; }

    /// <summary>The element hit under the pointer in this frame (null over nothing).</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>The element the press landed on (the topmost graphic, before looking for handlers).</summary>
    public SceneObject? PressHitObject { get; internal set; }

    /// <summary>The object whose press handlers took the press; null when nothing did.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object whose drag handlers receive this press's drag; null before a drag begins.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>True from the drag's begin until its end.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Clicks in a row on the same object, each within <see cref="EventSystem.MultiClickSeconds"/> of the last; 1 for a single click.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last click of this pointer, in seconds since the game started.</summary>
    public double ClickTime { get; internal set; }

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public override string ToString() => $"pointer {PointerId} at {Position}";
}
