// A canvas element dragged back and forth inside a box given by two marker elements: the
// pointer's travel while dragging, weighted by shakeAccumulateRate, adds up to a progress from 0
// to 1 that fades one set of images in and another out; at full progress onRevealComplete is
// raised once, until ResetProgress.
// Rule: the travel counts whatever the direction, also while the element is held at the box's
// edge; the element's anchor point is expected to sit on its parent's pivot.
using Interactions.Drag;

namespace Game.Chapters.Photo;

public sealed class UIDragShakeReveal : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool canDrag = true;
    public bool useBoundary = true;

    /// <summary>Markers of the box's lower-left and upper-right corners.</summary>
    public RectTransform? boundaryBottomLeft;
    public RectTransform? boundaryTopRight;

    /// <summary>Weighted pointer travel, in screen pixels, that gives full progress.</summary>
    public float shakeDistanceToFullReveal = 2000;

    /// <summary>Weight of each pixel of travel; the editor offers 0.1 to 1.</summary>
    public float shakeAccumulateRate = 0.5f;

    /// <summary>Alpha follows the progress.</summary>
    public Image?[]? fadeInImages;

    /// <summary>Alpha follows 1 - progress.</summary>
    public Image?[]? fadeOutImages;

    public SceneEvent onRevealComplete = new();

    private float _totalShakeDistance;
    private Vector2 _lastMousePosition;
    private bool _isComplete;
    private RectTransform? _rectTransform;
    private Canvas? _canvas;
    private Camera? _canvasCamera;
    private Vector2 _dragOffset;

    /// <summary>Progress from 0 to 1.</summary>
    public float Progress => Math.Clamp(_totalShakeDistance / shakeDistanceToFullReveal, 0, 1);
    public bool IsComplete => _isComplete;

    protected override void Start()
    {
        _rectTransform = RectTransform;
        _canvas = Canvas.FindNearest(Transform);
        _canvasCamera = _canvas is null || _canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : _canvas.WorldCamera;
        SetAlphas(fadeInImages, 0);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!canDrag || _rectTransform is null) return;
        _lastMousePosition = eventData.Position;
        // Against the press point: an offset taken where the drag begins would trail the finger.
        _dragOffset = _rectTransform.AnchoredPosition - ToParent(eventData.PressPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!canDrag || _rectTransform is null) return;
        var target = ToParent(eventData.Position) + _dragOffset;
        if (useBoundary && IsAlive(boundaryBottomLeft) && IsAlive(boundaryTopRight)) target = ClampToBoundary(target);
        var from = _rectTransform.Position;
        _rectTransform.AnchoredPosition = target;
        // Without a box of its own it is still kept on screen, where it can be picked up again.
        ScreenBounds.Hold(_rectTransform, from);
        if (_isComplete) return;
        _totalShakeDistance += (eventData.Position - _lastMousePosition).Length() * shakeAccumulateRate;
        _lastMousePosition = eventData.Position;
        float progress = Progress;
        SetAlphas(fadeInImages, progress);
        SetAlphas(fadeOutImages, 1 - progress);
        if (progress < 1) return;
        _isComplete = true;
        onRevealComplete.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData) { }

    /// <summary>Back to no progress: fade-in images transparent, fade-out images opaque; the element stays where it is.</summary>
    public void ResetProgress()
    {
        _totalShakeDistance = 0;
        _isComplete = false;
        SetAlphas(fadeInImages, 0);
        SetAlphas(fadeOutImages, 1);
    }

    private Vector2 ClampToBoundary(Vector2 point)
    {
        var bl = ToParent(CanvasGeometry.WorldToScreenPoint(_canvasCamera, boundaryBottomLeft!.Position));
        var tr = ToParent(CanvasGeometry.WorldToScreenPoint(_canvasCamera, boundaryTopRight!.Position));
        if (point.X < bl.X) point.X = bl.X;
        else if (point.X > tr.X) point.X = tr.X;
        if (point.Y < bl.Y) point.Y = bl.Y;
        else if (point.Y > tr.Y) point.Y = tr.Y;
        return point;
    }

    // A screen point in the local space of the element's parent (relative to its pivot).
    private Vector2 ToParent(Vector2 screen)
    {
        if (_rectTransform!.Parent is RectTransform parent
            && CanvasGeometry.ScreenPointToLocalPointInRectangle(parent, screen, _canvasCamera, out var local))
            return local;
        return screen;
    }

    private static void SetAlphas(Image?[]? images, float alpha)
    {
        if (images is null) return;
        for (int i = 0; i < images.Length; i++)
            if (IsAlive(images[i])) images[i]!.Color = images[i]!.Color.WithAlpha(alpha);
    }
}
