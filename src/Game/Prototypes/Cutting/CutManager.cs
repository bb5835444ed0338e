// The cutting gesture: a pair of markers is cut when the pointer has passed over both during one
// hold; when both pairs are cut the picture's disappearance event is raised. Its own object is a
// pair of scissors that faces the way the pointer moves (left or right).
// Rule: the pair events and their log lines repeat every frame while their condition holds, and
// the pair flags latch for the rest of the scene.
using Engine.Input;

namespace Game.Prototypes.Cutting;

public sealed class CutManager : Behaviour
{
    public SceneObject? TopLeft, TopRight, BottomLeft, BottomRight;
    public SceneEvent CutTop = new(), CutBottom = new(), Disappear = new();
    private bool CutTopPhoto, CutBottomPhoto;
    private Vector3 lastMousePosition;
    private Cut? topLeft, topRight, bottomLeft, bottomRight;

    public bool IsTopCut => CutTopPhoto;
    public bool IsBottomCut => CutBottomPhoto;

    protected override void Start()
    {
        lastMousePosition = new Vector3(Input.PointerPosition, 0f);
        topLeft = Marker(TopLeft, nameof(TopLeft));
        topRight = Marker(TopRight, nameof(TopRight));
        bottomLeft = Marker(BottomLeft, nameof(BottomLeft));
        bottomRight = Marker(BottomRight, nameof(BottomRight));
    }

    private Cut? Marker(SceneObject? marker, string field)
    {
        var cut = marker?.GetComponent<Cut>();
        References.Require(this, cut, field + " (with a Cut)", "its pair is never cut");
        return cut;
    }

    protected override void Update()
    {
        if (topLeft is { hasPassed: true } && topRight is { hasPassed: true })
        {
            Log.Info("Cut Top");
            CutTop?.Invoke();
            CutTopPhoto = true;
        }
        if (bottomLeft is { hasPassed: true } && bottomRight is { hasPassed: true })
        {
            Log.Info("Cut Bottom");
            CutBottom?.Invoke();
            CutBottomPhoto = true;
        }
        if (CutTopPhoto && CutBottomPhoto) Disappear?.Invoke();

        var pointer = new Vector3(Input.PointerPosition, 0f);
        if (Vector3.DistanceSquared(pointer, lastMousePosition) < 1e-10f) return;
        if (pointer.X < lastMousePosition.X) Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, 90));
        else if (pointer.X > lastMousePosition.X) Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, 270));
        lastMousePosition = pointer;
    }
}
