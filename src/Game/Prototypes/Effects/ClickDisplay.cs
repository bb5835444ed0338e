// Click to inspect: the first tap on the object zooms it, upright, to the world origin for 2 s,
// then sends it back over 2 s to where its DragRotate began, at its own size and angle; 4 s after
// the tap that drag is switched on. It acts once.
// Rule: the return tweens start when the outgoing ones end and run from wherever those left it.
using System.Collections;
using Engine.Routines;
using Engine.Tweening;
using Game.Interactions.WorldDrag;

namespace Game.Prototypes.Effects;

public sealed class ClickDisplay : Behaviour
{
    public const float LegSeconds = 2f;
    public const float DragAfterSeconds = 4f;

    public float zoomScale = 5f;
    private Vector3 originalScale;
    private Quaternion originalRotation;
    private bool canDisplay = true;
    private DragRotate? drag;

    public bool CanDisplay => canDisplay;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        originalRotation = Transform.Rotation;
        drag = GetComponent<DragRotate>();
        References.Require(this, drag, "a DragRotate on its object", "the display returns to where it is now and no drag is switched on");
    }

    protected override void OnMouseDown()
    {
        if (!canDisplay) return;
        var home = drag?.originalPos ?? Transform.Position;
        Tweens.Rotate(Transform, Vector3.Zero, LegSeconds);
        Tweens.Move(Transform, Vector3.Zero, LegSeconds);
        Tweens.Scale(Transform, zoomScale * originalScale, LegSeconds);
        Tweens.Move(Transform, home, LegSeconds).Delayed(LegSeconds);
        Tweens.Scale(Transform, originalScale, LegSeconds).Delayed(LegSeconds);
        Tweens.Rotate(Transform, Euler360(originalRotation), LegSeconds).Delayed(LegSeconds);
        canDisplay = false;
        StartRoutine(ReleaseDragLater());
    }

    private static Vector3 Euler360(Quaternion rotation)
    {
        var e = Euler.FromQuaternion(rotation);
        return new Vector3(Euler.Wrap360(e.X), Euler.Wrap360(e.Y), Euler.Wrap360(e.Z));
    }

    private IEnumerator ReleaseDragLater()
    {
        yield return Wait.Seconds(DragAfterSeconds);
        if (drag is not null) drag.canDrag = true;
    }
}
