// The scene-object drag base: a world object with a 2D collider follows the primary pointer
// from a press on its collider until the release, at a capped speed, keeping the offset it was
// grabbed at and the depth it had. Subclasses decide what a drop means. It does not test drop
// targets itself. Rule: canDrag gates both the press and the movement; every release clears
// isDragging. The pointer's world point comes from the main camera taken when the object wakes.
// The object never follows a pointer past the edge of the camera's view: its goal is held a little
// inside the screen, so it is always there to pick up again.
// The namespace keeps this class clear of the canvas drags' Interactions.Drag namespace.
using Engine.Input;

namespace Game.Interactions.WorldDrag;

public class Drag : Behaviour
{
    private Vector3 _dragOffset;
    private Camera? _cam;

    /// <summary>The home of the object: its world position when it wakes.</summary>
    public Vector3 originalPos;

    /// <summary>Presses and movement are ignored while false.</summary>
    public bool canDrag = true;

    /// <summary>True from an accepted press until the release.</summary>
    public bool isDragging;

    /// <summary>Highest follow speed, world units per second.</summary>
    public float _speed = 100f;

    /// <summary>Drop target of the target, jigsaw and rotate drags.</summary>
    public Transform? targetPos;

    /// <summary>Snap radius of the rotate drag, world units.</summary>
    public float distance = 1f;

    protected override void Awake() => OnWake();
    protected override void OnMouseDown() => OnPress();
    protected override void OnMouseDrag() => OnContinueDrag();
    protected override void OnMouseUp() => OnRelease();

    /// <summary>Takes the main camera and the home position.</summary>
    protected virtual void OnWake()
    {
        _cam = Camera.Main;
        originalPos = Transform.Position;
    }

    /// <summary>Accepts the press while canDrag, remembering where on the object it was grabbed.</summary>
    protected virtual void OnPress()
    {
        if (!canDrag) return;
        isDragging = true;
        _dragOffset = Transform.Position - GetMousePos();
    }

    /// <summary>Moves toward the grabbed point by at most _speed times the frame time, while canDrag.</summary>
    protected virtual void OnContinueDrag()
    {
        if (!canDrag) return;
        var goal = KeepInView(GetMousePos() + _dragOffset);
        var position = Transform.Position;
        var toGoal = goal - position;
        float gap = toGoal.Length();
        float step = _speed * Time.DeltaTime;
        Transform.Position = gap <= step || gap == 0f ? goal : position + toGoal / gap * step;
    }

    // How far inside the screen's edge a dragged object's goal is kept, in screen pixels.
    private const float ViewMarginPixels = 24f;

    private Vector3 KeepInView(Vector3 goal)
    {
        if (!EngineObject.IsAlive(_cam)) return goal;
        var screen = _cam!.WorldToScreenPoint(goal);
        float width = Runtime.Current.ScreenWidth, height = Runtime.Current.ScreenHeight;
        float margin = MathF.Min(ViewMarginPixels, MathF.Min(width, height) / 2);
        float x = Math.Clamp(screen.X, margin, width - margin), y = Math.Clamp(screen.Y, margin, height - margin);
        if (x == screen.X && y == screen.Y) return goal;
        var held = _cam.ScreenToWorldPoint(new Vector3(x, y, screen.Z));
        return new Vector3(held.X, held.Y, goal.Z);
    }

    /// <summary>The press ended, wherever the pointer is.</summary>
    protected virtual void OnRelease() => isDragging = false;

    /// <summary>The pointer's world point under the camera taken at wake, with z 0.</summary>
    protected Vector3 GetMousePos()
    {
        // A camera made after this object woke still serves, so a late camera is not a dead drag.
        if (!EngineObject.IsAlive(_cam)) _cam = Camera.Main;
        if (_cam is null)
        {
            Log.WarningOnce(this, "{0}: no main camera to turn the pointer into a world point; the object stays put", SceneObject.Name);
            return Transform.Position with { Z = 0f } - _dragOffset with { Z = 0f };
        }
        var world = _cam.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        return world with { Z = 0f };
    }

    /// <summary>
    /// True when the object, still draggable, was released strictly within <paramref name="targetDis"/>
    /// (in world x and y) of targetPos. Without a targetPos a drop never counts; that is said once.
    /// </summary>
    protected bool IsDroppedOnTarget(float targetDis)
    {
        if (targetPos is null)
        {
            Log.WarningOnce(this, "{0}: {1} has no targetPos; a drop never counts", SceneObject.Name, GetType().Name);
            return false;
        }
        return PlaneDistance(Transform.Position, targetPos.Position) < targetDis && canDrag;
    }

    /// <summary>Distance in world x and y between two points, ignoring depth.</summary>
    protected static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
