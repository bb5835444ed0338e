// Drifts the object while nobody drags it: each drift goes over 20 s toward a fresh random point
// within 10 units of the centre in x and y. A touch stops the drift where it is; the frame after
// the release without a drag starts a new one.
using Engine.Tweening;
using Game.Interactions.WorldDrag;

namespace Game.Prototypes.Effects;

public sealed class RandomMoveAway : Behaviour
{
    public const float DriftSeconds = 20f;
    public const float DriftReach = 10f;

    public Transform? centerPoint;
    public bool isRandomMoveAway;
    private Drag? drag;

    protected override void Start()
    {
        drag = GetComponent<Drag>();
        References.Require(this, drag, "a Drag on its object", "it drifts as if never dragged");
        References.Require(this, centerPoint, nameof(centerPoint), "it does not drift");
    }

    protected override void Update()
    {
        if (centerPoint is null || (drag is not null && drag.isDragging) || isRandomMoveAway) return;
        isRandomMoveAway = true;
        float rx = RandomRange.Float(-1f, 1f), ry = RandomRange.Float(-1f, 1f);
        var c = centerPoint.Position;
        Tweens.Move(Transform, new Vector3(c.X + DriftReach * rx, c.Y + DriftReach * ry, c.Z), DriftSeconds);
    }

    protected override void OnMouseDown() => Tweens.StopAll(Transform);

    protected override void OnMouseUp() => isRandomMoveAway = false;
}
