// A scene-object drag thrown away: released further than targetDis (in x and y) from its home,
// while it may be dragged and touches no trigger, it raises disappearEvent and hides 1.5 s later
// (it can still be dragged in between). Its home is retaken 3.5 s after its first frame. Every
// frame it writes its distance from home as an info line, the number alone.
using System.Globalization;
using Engine.Physics2D;

namespace Game.Interactions.WorldDrag;

public class DragDisappear : Drag
{
    /// <summary>Distance from home, world units in x and y, beyond which a release throws it away.</summary>
    public float targetDis = 1f;

    /// <summary>Raised when it is thrown away.</summary>
    public SceneEvent disappearEvent = new();

    private bool isOverlapping;

    protected override void Start() => Invoke(nameof(UpdateOriginalPosition), 3.5f);

    protected override void Update() => Log.Info(FromHome().ToString(CultureInfo.InvariantCulture));

    protected override void OnTriggerStay2D(Collider2D other) => isOverlapping = true;

    protected override void OnTriggerExit2D(Collider2D other) => isOverlapping = false;

    protected override void OnRelease()
    {
        isDragging = false;
        if (FromHome() > targetDis && canDrag && !isOverlapping)
        {
            disappearEvent.Invoke();
            Invoke(nameof(SetDisable), 1.5f);
        }
    }

    private float FromHome() => PlaneDistance(Transform.Position, originalPos);

    private void UpdateOriginalPosition() => originalPos = Transform.Position;

    private void SetDisable() => SceneObject.SetActive(false);
}
