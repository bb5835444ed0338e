// A canvas drag that slides along one axis between limits, in the element's local coordinates
// (relative to its parent). With both axis flags set (the default) the y step runs last and puts
// x back at its start, so such a slider moves along y only; with neither it follows the pointer.
// Limits given the wrong way round do not throw (see DragClamp).

namespace Interactions.Drag;

public class UIDragRange : UIDrag
{
    /// <summary>Slide along local x, clamped to xMin..xMax.</summary>
    public bool xMove = true;

    /// <summary>Slide along local y, clamped to yMin..yMax; applied after x, so it wins when both are set.</summary>
    public bool yMove = true;

    /// <summary>Limits of the local x and y, in the parent's units (canvas reference pixels on a level canvas).</summary>
    public float xMax, xMin, yMax, yMin;

    private float _startX, _startY;

    /// <summary>Records the start of the local x and y (the values the unmoved axis is held at).</summary>
    public override void OnStartup()
    {
        var p = Transform.LocalPosition;
        _startX = p.X;
        _startY = p.Y;
    }

    /// <summary>The base movement under the pointer, then the axis clamps.</summary>
    public override void OnContinueDrag(PointerEventData eventData)
    {
        base.OnContinueDrag(eventData);
        // Both steps clamp the position the base movement left, so with both flags the y step
        // still sees where the pointer took the slider.
        var p = Transform.LocalPosition;
        if (xMove) Transform.LocalPosition = new Vector3(DragClamp.Clamp(p.X, xMin, xMax), _startY, Transform.LocalPosition.Z);
        if (yMove) Transform.LocalPosition = new Vector3(_startX, DragClamp.Clamp(p.Y, yMin, yMax), Transform.LocalPosition.Z);
    }
}
