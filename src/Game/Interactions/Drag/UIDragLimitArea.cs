// A canvas element that follows the pointer, keeping its grab offset, clamped between the world
// positions of four boundary objects (x between left and right, y between bottom and top; limits
// the wrong way round pin it to one end instead of throwing). It has no drag end, no canDrag and
// no event: it only moves. On a canvas drawn over the screen the pointer's pixels are the world
// point; with a press camera the pointer is met on the element's own plane.
using Interactions.Drag;

namespace Game.Interactions.Drag;

public sealed class UIDragLimitArea : Behaviour, IBeginDragHandler, IDragHandler
{
    /// <summary>Boundary objects: their world x bounds the element's x, their world y its y.</summary>
    public Transform? leftBoundary, rightBoundary, topBoundary, bottomBoundary;

    private Vector3 _offset;
    private RectTransform? element;

    protected override void Awake() => element = RectTransform;

    /// <summary>
    /// The pointer as a world point: (x, y, 0) in screen pixels without a press camera, else the
    /// point of this element's plane under the pointer as the press camera sees it.
    /// </summary>
    public Vector3 GetMouseWorldPos(PointerEventData eventData) => ToWorld(eventData.Position, eventData);

    private Vector3 ToWorld(Vector2 screen, PointerEventData eventData)
    {
        if (eventData.PressCamera is null || element is null) return new Vector3(screen.X, screen.Y, 0f);
        return CanvasGeometry.ScreenPointToWorldPointInRectangle(element, screen, eventData.PressCamera, out var world)
            ? world
            : Transform.Position; // edge-on: no point of the plane is under the pointer, so stay put
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Against the press point, not the pointer now: the drag begins some pixels after the press,
        // and an offset taken there would leave the element trailing the finger by them.
        _offset = Transform.Position - ToWorld(eventData.PressPosition, eventData);
        CanvasGeometry.BringToFront(Transform);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var p = GetMouseWorldPos(eventData) + _offset;
        if (!EngineObject.IsAlive(leftBoundary) || !EngineObject.IsAlive(rightBoundary)
            || !EngineObject.IsAlive(topBoundary) || !EngineObject.IsAlive(bottomBoundary))
        {
            Log.WarningOnce(this, "{0}: UIDragLimitArea is missing a boundary object (left, right, top, bottom); it does not move", SceneObject.Name);
            return;
        }
        float x = DragClamp.Clamp(p.X, leftBoundary!.Position.X, rightBoundary!.Position.X);
        float y = DragClamp.Clamp(p.Y, bottomBoundary!.Position.Y, topBoundary!.Position.Y);
        Transform.Position = new Vector3(x, y, p.Z);
    }
}
