// A canvas button dragged by the pointer (by the pointer's movement, so it stays under the
// finger), tinted green while its centre is inside a target area and grey while a click would not
// count; a click raises onClickInArea only inside the area, unless clicks count anywhere. A drag
// that ends outside may glide it back to its start.
// Rule: the glide back is the one running glide; a new drag stops it, so two glides never fight
// over the button.
using System.Collections;
using Engine.Routines;
using Interactions.Drag;

namespace Game.Chapters.Viewfinder;

public sealed class C7_L1_DragToClickButton : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>Without one, the button counts as inside exactly when clicks count anywhere.</summary>
    public Image? targetAreaImage;

    /// <summary>Glide back to the start when a drag ends outside the area.</summary>
    public bool returnToStart;
    public float returnDuration = 0.3f;

    /// <summary>Clicks count anywhere.</summary>
    public bool canClickOutsideArea;

    public Color normalColor = new(1, 1, 1, 1);
    public Color inAreaColor = new(0, 1, 0, 1);
    public Color disabledColor = new(0.7f, 0.7f, 0.7f, 1);

    public SceneEvent onClickInArea = new();
    public SceneEvent onEnterArea = new();
    public SceneEvent onExitArea = new();

    private RectTransform? rectTransform;
    private Canvas? canvas;
    private Image? buttonImage;
    private Vector2 startPosition;
    private bool isDragging;
    private bool isInArea;
    private RoutineHandle glide;

    protected override void Start()
    {
        rectTransform = RectTransform;
        buttonImage = GetComponent<Image>();
        canvas = Canvas.FindNearest(Transform);
        if (rectTransform is not null) startPosition = rectTransform.AnchoredPosition;
        Tint();
    }

    protected override void Update()
    {
        bool inside = TestArea();
        if (inside == isInArea) return;
        isInArea = inside;
        Tint();
        if (inside) onEnterArea.Invoke();
        else onExitArea.Invoke();
    }

    public bool CanClick() => isInArea || canClickOutsideArea;
    public bool IsInArea() => isInArea;

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDragging = true;
        glide.Stop();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (canvas is null || rectTransform is null) return;
        var delta = eventData.Delta;
        bool scaled = canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
            || canvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera && canvas.WorldCamera is not null;
        if (scaled) delta /= canvas.ScaleFactor;
        var from = rectTransform.Position;
        rectTransform.AnchoredPosition += delta;
        // Not past the screen's edge with the finger: there nothing could pick it up again.
        ScreenBounds.Hold(rectTransform, from);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        if (returnToStart && !TestArea()) glide = StartRoutine(GlideBack());
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isDragging || !(isInArea || canClickOutsideArea)) return;
        onClickInArea.Invoke();
    }

    /// <summary>Back to the start at once; tinted for where it is, without an enter or exit event.</summary>
    public void ResetPosition()
    {
        glide.Stop();
        if (rectTransform is not null) rectTransform.AnchoredPosition = startPosition;
        isInArea = TestArea();
        Tint();
    }

    private bool TestArea()
    {
        if (!IsAlive(targetAreaImage)) return canClickOutsideArea;
        var target = targetAreaImage!.RectTransform;
        return rectTransform is not null && target is not null && AreaTest.IsCentreInside(rectTransform, target);
    }

    private void Tint()
    {
        if (!IsAlive(buttonImage)) return;
        buttonImage!.Color = isInArea ? inAreaColor : canClickOutsideArea ? normalColor : disabledColor;
    }

    private IEnumerator GlideBack()
    {
        var from = rectTransform!.AnchoredPosition;
        float elapsed = 0;
        while (elapsed < returnDuration)
        {
            elapsed += Time.DeltaTime;
            float t = 1 - MathF.Pow(1 - elapsed / returnDuration, 3);
            rectTransform.AnchoredPosition = from + (startPosition - from) * Math.Clamp(t, 0, 1);
            yield return null;
        }
        rectTransform.AnchoredPosition = startPosition;
    }
}
