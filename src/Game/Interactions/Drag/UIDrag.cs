// The base of every canvas-element drag: the element follows the pointer while it is dragged,
// keeping the grab offset so it does not jump under the finger, and is brought to front. The
// offset is taken against the point the finger pressed, not where it is when the drag begins:
// a drag begins only after the finger has moved some pixels (further still in a fast flick), and
// an offset taken there would leave the element trailing the finger by all that movement.
// The element never follows the finger off the screen: its position point stays a little inside
// the screen-covering canvas that draws it (ScreenBounds), so a piece is always there to pick up.
// The pointer's screen position and the element's world position are treated as one space,
// which holds on a canvas drawn over the screen without a camera; distances are screen pixels.
// Subclasses override the four virtual steps and decide themselves when to call the base.

namespace Interactions.Drag;

public class UIDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>While false, drag movement is refused.</summary>
    public bool canDrag = true;

    /// <summary>Raised by subclasses when a drag ends successfully; never by this base.</summary>
    public SceneEvent afterDragEnd = new();

    /// <summary>True from the first accepted movement of a drag until that drag ends.</summary>
    public bool isDragging;

    /// <summary>The element's world x and y minus the point the drag's press went down at, taken when the drag begins.</summary>
    private Vector2 _dragOffset;

    protected override void Start() => OnStartup();

    public void OnBeginDrag(PointerEventData eventData) => OnStartDrag(eventData);
    public void OnDrag(PointerEventData eventData) => OnContinueDrag(eventData);
    public void OnEndDrag(PointerEventData eventData) => OnFinishDrag(eventData);

    /// <summary>Runs once before the element's first frame; subclasses record their start state here.</summary>
    public virtual void OnStartup() { }

    /// <summary>Takes the grab offset against the press point, whatever canDrag holds.</summary>
    public virtual void OnStartDrag(PointerEventData eventData)
    {
        var p = Transform.Position;
        var pressed = eventData.PressPosition;
        _dragOffset = new Vector2(p.X - pressed.X, p.Y - pressed.Y);
    }

    /// <summary>Moves the element under the pointer (keeping the offset, held on screen) and brings it to front, unless canDrag is false.</summary>
    public virtual void OnContinueDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        Transform.SetAsLastSibling();
        var goal = new Vector3(eventData.Position.X + _dragOffset.X, eventData.Position.Y + _dragOffset.Y, 0);
        Transform.Position = ScreenBounds.Keep(Transform, Transform.Position, goal);
        isDragging = true;
    }

    /// <summary>The drag ended: the dragging press was released.</summary>
    public virtual void OnFinishDrag(PointerEventData eventData) => isDragging = false;

    /// <summary>Refuses further drag movement.</summary>
    public void StopDrag() => canDrag = false;
}
