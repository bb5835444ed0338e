// A rotary knob for a scene object with a 2D collider, driven by mouse messages through the main
// camera rather than by canvas pointer events. It has three phases: free (the player turns it),
// run-out (between autoRotateDegree and maxDegree it turns on clockwise by itself and the player
// is locked out) and locked (past maxDegree). Sign rule as for Rotate: the pointer's angle is
// counter-clockwise positive, rotatedDegree clockwise positive. With autoRotateDegree or
// maxDegree at 0 there are no phases: the knob stays free.
using Engine.Input;

namespace Game.Interactions.Rotate;

public class KnobController : Behaviour
{
    /// <summary>Pointer minus knob centre (world units) at the latest step.</summary>
    private Vector2 currentDir;

    /// <summary>The direction the next step measures from.</summary>
    private Vector2 lastDir;

    /// <summary>Multiplier from pointer angle to knob angle.</summary>
    public float rotateSpeed = 20f;

    /// <summary>Net turning in degrees, clockwise positive; a configured value is the start value.</summary>
    public float rotatedDegree;

    /// <summary>floor(rotatedDegree / 360), updated at every turning step of the player.</summary>
    public int currentCircles;

    /// <summary>Pointer world point at the latest step.</summary>
    private Vector3 _mousePos;

    /// <summary>Pointer world point at the press.</summary>
    private Vector3 _pressbPos;

    /// <summary>The knob's centre (world).</summary>
    private Vector3 _knobPos;

    /// <summary>The main camera, taken before the first frame.</summary>
    private Camera? _cam;

    /// <summary>While false the player's drags do not turn the knob.</summary>
    public bool canRotate = true;

    /// <summary>rotatedDegree at which the run-out begins; 0 turns the phases off.</summary>
    public float autoRotateDegree;

    /// <summary>Run-out speed, degrees per second, clockwise.</summary>
    public float autoRotateSpeed;

    /// <summary>rotatedDegree past which the knob stays locked; 0 turns the phases off.</summary>
    public float maxDegree;

    protected override void Start()
    {
        _cam = Camera.Main;
        if (_cam is null) Log.Warning("{0}: there is no main camera, so the knob cannot be turned", this);
    }

    protected override void OnMouseDown()
    {
        if (_cam is null) return;
        _pressbPos = _cam.ScreenToWorldPoint(PointerScreen());
        _knobPos = Transform.Position;
        lastDir = new Vector2(_pressbPos.X - _knobPos.X, _pressbPos.Y - _knobPos.Y);
    }

    protected override void OnMouseDrag()
    {
        if (!canRotate || _cam is null) return;
        _mousePos = _cam.ScreenToWorldPoint(PointerScreen());
        _knobPos = Transform.Position;
        currentDir = new Vector2(_mousePos.X - _knobPos.X, _mousePos.Y - _knobPos.Y);
        float turn = KnobMath.SignedAngle(lastDir, currentDir) * rotateSpeed;
        Transform.Rotate(new Vector3(0f, 0f, turn));
        rotatedDegree -= turn;
        currentCircles = KnobMath.WholeTurns(rotatedDegree);
        lastDir = currentDir;
    }

    protected override void Update()
    {
        if (autoRotateDegree == 0f || maxDegree == 0f) return;
        if (autoRotateDegree <= rotatedDegree && rotatedDegree <= maxDegree)
        {
            canRotate = false;
            AutoRotate();
        }
        else if (rotatedDegree >= maxDegree)
        {
            canRotate = false;
        }
    }

    /// <summary>One frame of the run-out: turns clockwise by autoRotateSpeed x frame time degrees and adds them to rotatedDegree.</summary>
    public void AutoRotate()
    {
        float step = autoRotateSpeed * Time.DeltaTime;
        Transform.Rotate(new Vector3(0f, 0f, -step));
        rotatedDegree += step;
    }

    // The same pointer the mouse messages follow, at screen z 0.
    private static Vector3 PointerScreen() => new(Input.PointerPosition, 0f);
}
