// A canvas drag that is shaken: every drag event fades one set of images in and another out by
// fadeSpeed per second of frame time, also while canDrag is false. Alphas are not clamped and
// accumulate across drags. dragSuccess follows the last fading-out image alone (at or below 0),
// and while it holds onSuccessDrag is raised on every drag event, not once.

namespace Interactions.Drag;

public class UIDragShake : UIDrag
{
    /// <summary>Images whose alpha rises at each drag event.</summary>
    public Image?[] fadeInImages = [];

    /// <summary>Images whose alpha falls at each drag event; the last one decides dragSuccess.</summary>
    public Image?[] fadeOutImages = [];

    /// <summary>Alpha change per second of frame time, applied at each drag event.</summary>
    public float fadeSpeed = 0.001f;

    /// <summary>Raised on every drag event while dragSuccess holds.</summary>
    public SceneEvent onSuccessDrag = new();

    /// <summary>Whether the last fading-out image has reached alpha 0 or below.</summary>
    public bool dragSuccess;


    /// <summary>The base grab offset only.</summary>
    public override void OnStartDrag(PointerEventData eventData) => base.OnStartDrag(eventData);

    /// <summary>The base movement, then the fades, the success test and the event.</summary>
    public override void OnContinueDrag(PointerEventData eventData)
    {
        base.OnContinueDrag(eventData);
        float step = fadeSpeed * Time.DeltaTime;
        var fadeIn = fadeInImages ?? [];
        for (int i = 0; i < fadeIn.Length; i++)
        {
            var img = fadeIn[i];
            if (!IsUsable(img)) continue;
            img!.Color = img.Color.WithAlpha(img.Color.A + step);
        }
        var fadeOut = fadeOutImages ?? [];
        for (int i = 0; i < fadeOut.Length; i++)
        {
            var img = fadeOut[i];
            if (!IsUsable(img)) continue;
            img!.Color = img.Color.WithAlpha(img.Color.A - step);
            dragSuccess = img.Color.A <= 0f;
        }
        if (dragSuccess) onSuccessDrag.Invoke();
    }

    /// <summary>As the base: the drag ended.</summary>
    public override void OnFinishDrag(PointerEventData eventData) => base.OnFinishDrag(eventData);

    private bool IsUsable(Image? img)
    {
        if (EngineObject.IsAlive(img)) return true;
        Log.WarningOnce(this, "{0}: UIDragShake has an empty or destroyed entry in its image lists; it is skipped", SceneObject.Name);
        return false;
    }
}
