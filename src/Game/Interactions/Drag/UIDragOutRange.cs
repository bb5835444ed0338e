// A canvas drag that is thrown away by letting it go outside a box. The box is four marker
// objects compared by local coordinates (they share the element's parent); a release on an edge
// is inside. Outside, the element's image fades to transparent over one second and afterDragEnd
// is raised; canDrag is left alone, so a faded element can be dragged out again and raises the
// event again. Missing markers are reported once and the release is then not tested.
using Engine.Tweening;

namespace Interactions.Drag;

public class UIDragOutRange : UIDrag
{
    private const float FadeSeconds = 1f;

    /// <summary>Fade the element's image out when it is let go outside the box.</summary>
    public bool isFade = true;

    /// <summary>Markers whose local x (xMax, xMin) and local y (yMax, yMin) bound the box.</summary>
    public Transform? xMax, xMin, yMax, yMin;

    private Image? image;

    /// <summary>The base startup, then finds the image that the fade acts on.</summary>
    public override void OnStartup()
    {
        base.OnStartup();
        image = GetComponent<Image>();
    }

    /// <summary>The base grab offset, then brings the element to front.</summary>
    public override void OnStartDrag(PointerEventData eventData)
    {
        base.OnStartDrag(eventData);
        CanvasGeometry.BringToFront(Transform);
    }

    /// <summary>Logs where it was let go; outside the box it fades (if set) and raises afterDragEnd.</summary>
    public override void OnFinishDrag(PointerEventData eventData)
    {
        isDragging = false;
        var p = Transform.LocalPosition;
        if (!EngineObject.IsAlive(xMax) || !EngineObject.IsAlive(xMin) || !EngineObject.IsAlive(yMax) || !EngineObject.IsAlive(yMin))
        {
            Warn("UIDragOutRange is missing a box marker (xMax, xMin, yMax, yMin); the release is not tested");
            return;
        }
        Log.Info("{0}", p);
        Log.Info("{0}", xMax!.LocalPosition.X);

        bool outside = p.X > xMax.LocalPosition.X || p.X < xMin!.LocalPosition.X
            || p.Y > yMax!.LocalPosition.Y || p.Y < yMin!.LocalPosition.Y;
        if (!outside) return;
        if (isFade) FadeOut();
        afterDragEnd.Invoke();
    }

    private void FadeOut()
    {
        if (!EngineObject.IsAlive(image))
        {
            Warn("UIDragOutRange has no image to fade on its object; it is not faded");
            return;
        }
        Tweens.Fade(image!, 0f, FadeSeconds);
    }

    // One warning for whichever reference is missing first.
    private void Warn(string what) => Log.WarningOnce(this, "{0}: {1}", SceneObject.Name, what);
}
