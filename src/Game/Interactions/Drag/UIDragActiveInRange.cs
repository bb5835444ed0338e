// A canvas drag that belongs inside a box. While it is dragged it shows activeSprite inside the
// box and its own picture outside (resized to the sprite's native size at every drag event); let
// go inside, it counts one success on the scene's InteractCheck, and let go outside after that it
// takes the success back, so each element adds at most one to the count at a time. The box is
// open (an element on an edge is outside) and tested in world positions of four marker objects.
// Reaches: InteractCheck.instance (the level's success counter), at each drop.
using Interactions.Drag;
using Game.SceneFlow;

namespace Game.Interactions.Drag;

public class UIDragActiveInRange : UIDrag
{
    /// <summary>The picture shown while the element is inside the box.</summary>
    public Sprite? activeSprite;

    /// <summary>The picture shown outside; overwritten before the first frame with the image's own sprite.</summary>
    public Sprite? originSprite;

    /// <summary>Whether the element was inside the box at the last drag event.</summary>
    public bool isActive;

    /// <summary>Markers whose world x (xMin, xMax) and world y (yMin, yMax) bound the open box.</summary>
    public Transform? xMin, xMax, yMin, yMax;

    private bool isCounting;
    private Image? image;

    /// <summary>The base startup, then remembers the image's own sprite as originSprite.</summary>
    public override void OnStartup()
    {
        base.OnStartup();
        image = GetComponent<Image>();
        if (EngineObject.IsAlive(image)) originSprite = image!.Sprite;
    }

    /// <summary>The base movement, then the picture of inside or outside, at native size.</summary>
    public override void OnContinueDrag(PointerEventData eventData)
    {
        base.OnContinueDrag(eventData);
        if (!TryInside(out bool inside)) return;
        isActive = inside;
        if (!EngineObject.IsAlive(image))
        {
            Warn("UIDragActiveInRange has no image on its object to swap the picture of");
            return;
        }
        image!.Sprite = inside ? activeSprite : originSprite;
        image.SetNativeSize();
    }

    /// <summary>The base drag end, then counts the success in, or takes it back out.</summary>
    public override void OnFinishDrag(PointerEventData eventData)
    {
        base.OnFinishDrag(eventData);
        if (!TryInside(out bool inside)) return;
        if (inside == isCounting) return;
        var counter = InteractCheck.instance;
        if (counter is null)
        {
            // No counter has woken since the game started: the report is dropped, and the element
            // stays uncounted so that the count and the elements agree.
            Log.WarningOnce(this, "{0}: UIDragActiveInRange found no InteractCheck to report to; the scene needs one", SceneObject.Name);
            return;
        }
        if (inside) counter.InteractSuccess();
        else counter.InteractCancel();
        isCounting = inside;
    }

    private bool TryInside(out bool inside)
    {
        inside = false;
        if (!EngineObject.IsAlive(xMin) || !EngineObject.IsAlive(xMax) || !EngineObject.IsAlive(yMin) || !EngineObject.IsAlive(yMax))
        {
            Warn("UIDragActiveInRange is missing a box marker (xMin, xMax, yMin, yMax); the box is not tested");
            return false;
        }
        var p = Transform.Position;
        inside = xMin!.Position.X < p.X && p.X < xMax!.Position.X && yMin!.Position.Y < p.Y && p.Y < yMax!.Position.Y;
        return true;
    }

    // One warning for whichever reference is missing first.
    private void Warn(string what) => Log.WarningOnce(this, "{0}: {1}", SceneObject.Name, what);
}
