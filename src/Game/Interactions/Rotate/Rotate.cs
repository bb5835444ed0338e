// The rotary knob: a canvas element the player turns by dragging a finger around its centre.
// It follows the pointer, keeps a signed running total of the turning, and once the total
// reaches a target it raises onRotateToTarget and locks.
// Sign rule: deltaAngle is counter-clockwise positive (as the pointer moves on screen), while
// rotatedDegree counts the other way, so turning the knob clockwise makes it grow.
// The pointer's screen position is compared with the knob's world position, which holds on a
// canvas drawn over the screen; there is no drag-begin or drag-end step: the press sets the
// direction the first drag event measures from.

namespace Game.Interactions.Rotate;

public class Rotate : Behaviour, IPointerDownHandler, IDragHandler
{
    /// <summary>Pointer position minus knob centre at the latest turning step, in screen pixels.</summary>
    private Vector2 currentDir;

    /// <summary>The direction the next turning step measures from: set on press, then the last step's direction.</summary>
    private Vector2 lastDir;

    /// <summary>The knob's own canvas-element transform, looked up on every press; its world position is the centre.</summary>
    private RectTransform? _knobRectTransform;

    /// <summary>While false, turning steps are ignored (presses still reset the start direction).</summary>
    public bool canRotate = true;

    /// <summary>Multiplier from pointer angle to knob angle; 1 makes the knob follow the finger.</summary>
    public float rotateSpeed = 1f;

    /// <summary>Net turning in degrees, clockwise positive; a configured value is the start value.</summary>
    public float rotatedDegree;

    /// <summary>floor(rotatedDegree / 360), updated at every turning step.</summary>
    public int rotateCircles;

    /// <summary>Turning in degrees (either direction, by absolute value) that completes the knob; 0 means no target.</summary>
    public float targetDegree;

    /// <summary>Raised on every frame once the target is reached (nothing re-arms or stops it).</summary>
    public SceneEvent onRotateToTarget = new();

    /// <summary>Signed pointer angle of the latest turning step in degrees, counter-clockwise positive; ignored drag events leave it as it was.</summary>
    public float deltaAngle;

    protected override void Update() => OnFrame();

    public void OnPointerDown(PointerEventData eventData) => OnPress(eventData);

    public void OnDrag(PointerEventData eventData) => OnContinueDrag(eventData);

    /// <summary>Every frame: the target test. Overrides call the base first.</summary>
    public virtual void OnFrame()
    {
        if (targetDegree != 0f && MathF.Abs(rotatedDegree) >= MathF.Abs(targetDegree))
        {
            onRotateToTarget?.Invoke();
            canRotate = false;
        }
    }

    /// <summary>On a press over the knob, whatever canRotate is: takes the direction the turn starts from. Overrides call the base first.</summary>
    public virtual void OnPress(PointerEventData eventData)
    {
        _knobRectTransform = RectTransform;
        lastDir = eventData.Position - Centre();
    }

    /// <summary>On each movement of a drag that began over the knob: one turning step, unless canRotate is false. Overrides call the base first.</summary>
    public virtual void OnContinueDrag(PointerEventData eventData)
    {
        if (!canRotate) return;
        currentDir = eventData.Position - Centre();
        deltaAngle = KnobMath.SignedAngle(lastDir, currentDir);
        float turn = deltaAngle * rotateSpeed;
        Transform.Rotate(new Vector3(0f, 0f, turn));
        rotatedDegree -= turn;
        rotateCircles = KnobMath.WholeTurns(rotatedDegree);
        lastDir = currentDir;
    }

    private Vector2 Centre()
    {
        // A knob that is not a canvas element still turns about its own position.
        var p = ((Transform?)_knobRectTransform ?? Transform).Position;
        return new Vector2(p.X, p.Y);
    }
}
