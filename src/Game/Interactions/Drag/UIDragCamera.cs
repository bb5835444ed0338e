// A canvas element that glides while it is dragged: each drag event sets a direction (the
// pointer's movement since the last one, through the main camera, made unit length), and every
// frame of the drag the element moves that way at dragSpeed, clamped to the scope box. Because
// drag events come only when the pointer moves, it keeps gliding while the finger rests and
// stops at the box edge or when the drag ends. A second, open box switches two frame objects.
// afterDrag is raised at every accepted drag event, afterDragEnd at a drag end inside the target
// box. Missing markers or frames are reported once and what needs them is skipped.
using Interactions.Drag;

namespace Game.Interactions.Drag;

public sealed class UIDragCamera : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Pointer movements this short (world units) give no direction: the glide stops.
    private const float StillDistance = 0.00001f;

    /// <summary>Gates both the drag handling and the gliding.</summary>
    public bool canDrag = true;

    /// <summary>Gliding speed in world units per second (screen pixels on a canvas over the screen).</summary>
    public float dragSpeed = 100f;

    /// <summary>Corners of the box the element's world position stays in.</summary>
    public Transform? scopeMin, scopeMax;

    /// <summary>Corners of the open target box, in world positions.</summary>
    public Transform? targetMin, targetMax;

    /// <summary>Shown while the element is inside the target box, and hidden outside.</summary>
    public SceneObject? activeFrame;

    /// <summary>Shown while the element is outside the target box, and hidden inside.</summary>
    public SceneObject? defaultFrame;

    /// <summary>Whether the target box is tested.</summary>
    public bool targetDetect = true;

    /// <summary>Raised when a drag ends with the element inside the target box.</summary>
    public SceneEvent afterDragEnd = new();

    /// <summary>Raised at every drag event that sets a direction.</summary>
    public SceneEvent afterDrag = new();

    /// <summary>From the first accepted movement of a drag until it ends.</summary>
    public bool isDragging;

    /// <summary>Whether the element was inside the target box at the last gliding frame.</summary>
    public bool targetIn;

    private Vector2 _dragDirection;
    private Vector2 _lastMousePosition;

    /// <summary>The pointer's world x and y, converted from the screen through the main camera.</summary>
    public Vector2 GetMousePos(PointerEventData eventData)
    {
        var screen = eventData.Position;
        var camera = Camera.Main;
        if (camera is null)
        {
            Log.WarningOnce(this, "{0}: UIDragCamera found no main camera; the pointer's screen pixels are used as world points", SceneObject.Name);
            return screen;
        }
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        return new Vector2(world.X, world.Y);
    }

    public void OnBeginDrag(PointerEventData eventData) => _lastMousePosition = GetMousePos(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        var m = GetMousePos(eventData);
        var v = m - _lastMousePosition;
        float length = v.Length();
        _dragDirection = length > StillDistance ? v / length : Vector2.Zero;
        _lastMousePosition = m;
        isDragging = true;
        afterDrag.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        if (targetIn) afterDragEnd.Invoke();
    }

    protected override void Update()
    {
        if (!canDrag || !isDragging) return;
        if (!EngineObject.IsAlive(scopeMin) || !EngineObject.IsAlive(scopeMax))
        {
            Log.WarningOnce(this, "{0}: UIDragCamera is missing scopeMin or scopeMax; it does not glide", SceneObject.Name);
            return;
        }
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        float x = DragClamp.Clamp(p.X + _dragDirection.X * dragSpeed * dt, scopeMin!.Position.X, scopeMax!.Position.X);
        float y = DragClamp.Clamp(p.Y + _dragDirection.Y * dragSpeed * dt, scopeMin.Position.Y, scopeMax.Position.Y);
        Transform.Position = new Vector3(x, y, 0f);

        if (!targetDetect) return;
        if (!EngineObject.IsAlive(targetMin) || !EngineObject.IsAlive(targetMax))
        {
            Log.WarningOnce(this, "{0}: UIDragCamera is missing targetMin or targetMax; the target box is not tested", SceneObject.Name);
            return;
        }
        var lo = targetMin!.Position;
        var hi = targetMax!.Position;
        bool inside = lo.X < x && x < hi.X && lo.Y < y && y < hi.Y;
        if (EngineObject.IsAlive(activeFrame)) activeFrame!.SetActive(inside);
        else WarnNoFrame("activeFrame", "inside");
        if (EngineObject.IsAlive(defaultFrame)) defaultFrame!.SetActive(!inside);
        else WarnNoFrame("defaultFrame", "outside");
        targetIn = inside;
    }

    // One warning for either missing frame: the second says nothing new.
    private void WarnNoFrame(string frame, string where) =>
        Log.WarningOnce(this, "{0}: UIDragCamera has no {1} to show {2} the target box", SceneObject.Name, frame, where);
}
