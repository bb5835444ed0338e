// A photo under a black overlay, shaken clear: on every frame in which the pointer moves while
// the photo is dragged, the overlay's alpha falls by 0.001 (unclamped) and "IsMoving" is logged.
// Every press anywhere raises this photo's level, and a moving photo draws its photo, picture and
// overlay at level + 1, so the photo shaken after a later press comes out on top.
using Engine.Input;

namespace Game.Interactions.WorldDrag;

public class DragShake : Drag
{
    /// <summary>The black overlay that fades.</summary>
    public SpriteRenderer? black;

    /// <summary>The dragged photo: replaced by the object's own renderer before its first frame.</summary>
    public SpriteRenderer? photo;

    /// <summary>The picture the overlay hides.</summary>
    public SpriteRenderer? picture;

    private Vector3 lastMousePosition;
    private float alpha = 1f;
    private int level;

    protected override void Start()
    {
        lastMousePosition = new Vector3(Input.PointerPosition, 0f);
        photo = SceneObject.GetComponent<SpriteRenderer>();
        if (black is null || picture is null || photo is null)
            Log.Warning("{0}: DragShake needs its black, picture and own sprite renderers; the missing ones are skipped", SceneObject.Name);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) level += 1;
        var pointer = new Vector3(Input.PointerPosition, 0f);
        if (Vector3.DistanceSquared(pointer, lastMousePosition) >= 1e-10f && isDragging)
        {
            lastMousePosition = pointer;
            WhenMouseIsMoving();
        }
    }

    private void WhenMouseIsMoving()
    {
        if (black is not null) black.Color = new Color(0f, 0f, 0f, alpha);
        Log.Info("IsMoving");
        alpha -= 0.001f;
        if (photo is not null) photo.SortingOrder = level + 1;
        if (picture is not null) picture.SortingOrder = level + 1;
        if (black is not null) black.SortingOrder = level + 1;
    }
}
