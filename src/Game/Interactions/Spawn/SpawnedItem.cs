// One item of the edge spawner: it flies in a straight line at a constant speed, in canvas
// units, and destroys itself once it is well outside the canvas (200 units beyond an edge) or
// once the canvas is gone. It does nothing until the spawner initializes it.
// Rule: positions are anchored positions relative to the canvas centre, so an item must be
// anchored at the centre of the canvas it flies over.

namespace Game.Interactions.Spawn;

public sealed class SpawnedItem : Behaviour
{
    /// <summary>How far beyond an edge, in canvas units, an item still lives.</summary>
    private const float OutOfBoundsMargin = 200f;

    private RectTransform? rectTransform;
    private Vector2 moveDirection;
    private float speed;
    private RectTransform? canvasRectTransform;
    private Action? destroyedCallback;
    private bool isInitialized;

    internal Vector2 MoveDirection => moveDirection;
    internal float Speed => speed;
    internal bool IsInitialized => isInitialized;

    /// <summary>
    /// Starts the flight: <paramref name="direction"/> is a unit vector (or zero), <paramref name="moveSpeed"/>
    /// is in canvas units per scaled second, <paramref name="callback"/> runs just before the item
    /// destroys itself on leaving the canvas.
    /// </summary>
    public void Initialize(RectTransform itemTransform, Vector2 direction, float moveSpeed, RectTransform? canvas, Action? callback)
    {
        rectTransform = itemTransform;
        moveDirection = direction;
        speed = moveSpeed;
        canvasRectTransform = canvas;
        destroyedCallback = callback;
        isInitialized = true;
    }

    protected override void Update()
    {
        if (!isInitialized || rectTransform is null) return;
        rectTransform.AnchoredPosition += moveDirection * (speed * Time.DeltaTime);
        if (IsOutOfBounds()) DestroyThis();
    }

    private bool IsOutOfBounds()
    {
        if (!IsAlive(canvasRectTransform)) return true;
        var size = canvasRectTransform!.Rect.Size;
        var at = rectTransform!.AnchoredPosition;
        return MathF.Abs(at.X) > size.X / 2 + OutOfBoundsMargin || MathF.Abs(at.Y) > size.Y / 2 + OutOfBoundsMargin;
    }

    private void DestroyThis()
    {
        destroyedCallback?.Invoke();
        Destroy(SceneObject);
    }
}
