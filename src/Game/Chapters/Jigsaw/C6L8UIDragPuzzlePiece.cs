// A puzzle piece of the floating jigsaw: a canvas-element drag that, dropped within snapDistance
// screen pixels of its target (equal snaps), jumps onto it, locks for good, steps the level-step
// hub and reports to its scatter. A locked piece ignores every later drag.
// Rule: the distance is measured between screen points, through the canvas's camera unless the
// canvas is drawn as an overlay.
// Reaches: the scene's InteractionManagerNew (the level's hub) and, when none is set, its C6L8PuzzleScatter, both found by type at startup.
using Game.SceneFlow;
using Interactions.Drag;

namespace Game.Chapters.Jigsaw;

public sealed class C6L8UIDragPuzzlePiece : UIDrag
{
    /// <summary>Where the piece belongs.</summary>
    public RectTransform? correctTarget;

    /// <summary>Screen pixels.</summary>
    public float snapDistance = 50;

    /// <summary>Filled in by the scatter (or found by type) when unset.</summary>
    public C6L8PuzzleScatter? puzzleScatter;

    public SceneEvent onPlacedCorrectly = new();

    /// <summary>Placed and locked.</summary>
    public bool isOnTarget;

    private InteractionManagerNew? _interactionManager;
    private Canvas? _canvas;
    private RectTransform? _rectTransform;

    public override void OnStartup()
    {
        base.OnStartup();
        _interactionManager = FindFirstOfType<InteractionManagerNew>();
        _canvas = Canvas.FindNearest(Transform);
        _rectTransform = RectTransform;
        if (puzzleScatter is null) puzzleScatter = FindFirstOfType<C6L8PuzzleScatter>();
    }

    public override void OnStartDrag(PointerEventData eventData)
    {
        if (!isOnTarget) base.OnStartDrag(eventData);
    }

    public override void OnContinueDrag(PointerEventData eventData)
    {
        if (!isOnTarget) base.OnContinueDrag(eventData);
    }

    public override void OnFinishDrag(PointerEventData eventData)
    {
        if (isOnTarget) return;
        base.OnFinishDrag(eventData);
        if (IsCloseToCorrectPosition()) SnapToCorrectPosition();
    }

    private bool IsCloseToCorrectPosition()
    {
        if (!IsAlive(correctTarget)) return false;
        Camera? camera = _canvas is null || _canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : _canvas.WorldCamera;
        var a = CanvasGeometry.WorldToScreenPoint(camera, Transform.Position);
        var b = CanvasGeometry.WorldToScreenPoint(camera, correctTarget!.Position);
        return (a - b).Length() <= snapDistance;
    }

    private void SnapToCorrectPosition()
    {
        Transform.Position = correctTarget!.Position;
        isOnTarget = true;
        if (IsAlive(_interactionManager)) _interactionManager!.NextInteraction();
        if (IsAlive(puzzleScatter)) puzzleScatter!.OnPuzzlePlaced(this);
        onPlacedCorrectly.Invoke();
    }
}
