// Pointer events on canvas elements. Once a frame (after fixed steps, before Start) each touch is
// a pointer of its own, and on desktop the mouse stands in for touch 0 and also hovers without a
// press. Each pointer is hit-tested (PointerRaycaster), then gets enter/exit, press, drag and
// release events. Each event goes to the nearest object, from the element hit upward, that has an
// enabled handler of that kind, and there to every such handler in component order.
// Rules a reader must know:
// - Release and drag end go to the handlers found from the pressed element (the release's at the
//   press, a drag's three kinds when it begins), wherever the pointer is by then.
// - A drag begins once the pointer is more than DragThresholdPixels from the press point, and only
//   if something under the press handles a drag kind. Drag events come only in frames where the
//   pointer moved; their Delta is the movement since the previous event of that press.
// - Click: the press and the release are over the same click-handler object, and the press did not
//   become a drag (a drag that ends over its start does not click).
// It does not send mouse messages to world objects with colliders, nor drive any widget itself.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Input;
using Engine.Scenes;

namespace Engine.UI;

public sealed class EventSystem
{
    /// <summary>Seconds between two clicks on the same object for them to count as one series (ClickCount).</summary>
    public const double MultiClickSeconds = 0.3;

    // A forwarded press that forwards again (two elements pointing at each other) stops here.
    private const int MaxForwardDepth = 8;
    private static int forwardDepth;

    private readonly PointerRaycaster raycaster;
    private readonly InputSystem input;
    private readonly GameClock clock;
    private readonly List<PointerState> pointers = new(4);
    private float dragThresholdPixels = 10f;

    /// <summary>Made by the runtime: pointers from its input, click times from its clock, canvases as its lifecycle, scenes and renderer show them.</summary>
    internal EventSystem(Lifecycle lifecycle, SceneManager scenes, InputSystem input, GameClock clock, SceneRenderer renderer)
    {
        this.input = input;
        this.clock = clock;
        raycaster = new PointerRaycaster(scenes, renderer);
        lifecycle.ActiveAndEnabledChanged += raycaster.OnActiveAndEnabledChanged;
    }

    /// <summary>How far (screen pixels, 0 or more) a press must move before it becomes a drag; default 10.</summary>
    public float DragThresholdPixels
    {
        get => dragThresholdPixels;
        set => dragThresholdPixels = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "the drag threshold is a finite number of pixels, 0 or more");
    }

    /// <summary>
    /// Delivers a press that a handler received to the press handlers of <paramref name="target"/>
    /// itself (no search upward), in component order; the pointer's own press stays where it was.
    /// False when <paramref name="target"/> is gone or has no enabled press handler.
    /// </summary>
    public static bool ForwardPress(PointerEventData eventData, SceneObject? target)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!EngineObject.IsAlive(target)) return false;
        if (forwardDepth >= MaxForwardDepth)
        {
            Log.Warning("{0}: a forwarded press came back around {1} times; it is not forwarded further", target, MaxForwardDepth);
            return false;
        }
        forwardDepth++;
        try
        {
            return PointerDispatch.Send(target, PointerEventKind.Down, eventData);
        }
        finally
        {
            forwardDepth--;
        }
    }

    /// <summary>Hit-tests every pointer and delivers its events; called by the runtime once a frame, after fixed steps and before Start.</summary>
    internal void Process()
    {
        raycaster.PrepareFrame();
        for (int i = 0; i < pointers.Count; i++) pointers[i].SeenThisFrame = false;

        bool fromMouse = input.TouchesFromMouse;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var state = Claim(touch.FingerId);
            state.SeenThisFrame = true;
            ProcessTouch(state, touch, fromMouse, clock.RealTime);
        }

        // The mouse hovers without a press too; while a button is held it came through as touch 0.
        if (fromMouse)
        {
            var mouse = Claim(0);
            if (!mouse.SeenThisFrame)
            {
                mouse.SeenThisFrame = true;
                mouse.Data.Position = input.PointerPosition;
                mouse.Data.HitObject = raycaster.Raycast(input.PointerPosition, out _);
                UpdateHover(mouse);
            }
        }

        // A pointer that vanished without an end (the mouse giving way to real touches) is let go.
        for (int i = 0; i < pointers.Count; i++)
        {
            var state = pointers[i];
            if (!state.InUse || state.SeenThisFrame) continue;
            if (state.Pressed) Release(state, clock.RealTime, allowClick: false);
            EndHover(state);
            state.Release();
        }
    }

    private void ProcessTouch(PointerState state, Touch touch, bool fromMouse, double now)
    {
        var data = state.Data;
        data.Position = touch.Position;
        data.HitObject = raycaster.Raycast(touch.Position, out var camera);
        UpdateHover(state);

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (state.Pressed) Release(state, now, allowClick: false); // its end was never seen
                Press(state, camera);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (state.Pressed) Move(state);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (state.Pressed)
                {
                    Move(state); // movement of the release frame still reaches the drag
                    Release(state, now, allowClick: touch.Phase == TouchPhase.Ended);
                }
                if (!fromMouse)
                {
                    // A lifted finger is no longer over anything.
                    EndHover(state);
                    state.Release();
                }
                break;
        }
    }

    private static void Press(PointerState state, Camera? camera)
    {
        var data = state.Data;
        state.ClearPress();
        state.Pressed = true;
        state.EligibleForClick = true;
        state.LastEventPosition = data.Position;
        data.PressPosition = data.Position;
        data.PressCamera = camera;
        data.PressHitObject = data.HitObject;
        state.PressTarget = PointerDispatch.FindTarget(data.HitObject, PointerEventKind.Down);
        // The release has its own nearest handler, looked up from the pressed element now, so an element
        // that only handles releases (or a release handler above a press handler) still gets it.
        state.UpTarget = PointerDispatch.FindTarget(data.HitObject, PointerEventKind.Up);
        state.ClickTarget = PointerDispatch.FindTarget(data.HitObject, PointerEventKind.Click);
        data.PointerPress = state.PressTarget ?? state.ClickTarget;
        PointerDispatch.Send(state.PressTarget, PointerEventKind.Down, data);
    }

    private void Move(PointerState state)
    {
        var data = state.Data;
        var position = data.Position;
        if (!state.Dragging)
        {
            if (state.DragDecided) return;
            if (Vector2.DistanceSquared(position, data.PressPosition) <= dragThresholdPixels * dragThresholdPixels) return;
            state.DragDecided = true;
            var pressed = data.PressHitObject;
            state.BeginDragTarget = PointerDispatch.FindTarget(pressed, PointerEventKind.BeginDrag);
            state.DragTarget = PointerDispatch.FindTarget(pressed, PointerEventKind.Drag);
            state.EndDragTarget = PointerDispatch.FindTarget(pressed, PointerEventKind.EndDrag);
            var dragObject = state.DragTarget ?? state.BeginDragTarget ?? state.EndDragTarget;
            if (dragObject is null) return; // nothing here drags, so the press may still click
            state.Dragging = true;
            state.EligibleForClick = false;
            data.IsDragging = true;
            data.PointerDrag = dragObject;
            data.Delta = position - state.LastEventPosition;
            PointerDispatch.Send(state.BeginDragTarget, PointerEventKind.BeginDrag, data);
        }
        if (position == state.LastEventPosition) return;
        data.Delta = position - state.LastEventPosition;
        state.LastEventPosition = position;
        PointerDispatch.Send(state.DragTarget, PointerEventKind.Drag, data);
    }

    private static void Release(PointerState state, double now, bool allowClick)
    {
        var data = state.Data;
        data.Delta = Vector2.Zero;
        var clickTarget = state.ClickTarget;
        bool clicks = allowClick && state.EligibleForClick && clickTarget is not null &&
                      PointerDispatch.FindTarget(data.HitObject, PointerEventKind.Click) == clickTarget;
        bool wasDragging = state.Dragging;
        var endTarget = state.EndDragTarget;

        PointerDispatch.Send(state.UpTarget, PointerEventKind.Up, data);
        if (clicks)
        {
            bool series = state.LastClickTarget == clickTarget && now - data.ClickTime <= MultiClickSeconds;
            data.ClickCount = series ? data.ClickCount + 1 : 1;
            data.ClickTime = now;
            state.LastClickTarget = clickTarget;
            PointerDispatch.Send(clickTarget, PointerEventKind.Click, data);
        }
        if (wasDragging) PointerDispatch.Send(endTarget, PointerEventKind.EndDrag, data);
        state.ClearPress();
    }

    // Enter and exit are tracked per kind: the object that would take an exit here is compared with
    // the one hovered before, so moving between two children of one handler object does not make
    // that object leave and enter again.
    private static void UpdateHover(PointerState state)
    {
        var data = state.Data;
        var exitTarget = PointerDispatch.FindTarget(data.HitObject, PointerEventKind.Exit);
        if (exitTarget != state.HoverExitTarget)
        {
            var left = state.HoverExitTarget;
            state.HoverExitTarget = exitTarget;
            PointerDispatch.Send(left, PointerEventKind.Exit, data);
        }
        var enterTarget = PointerDispatch.FindTarget(data.HitObject, PointerEventKind.Enter);
        if (enterTarget != state.HoverEnterTarget)
        {
            state.HoverEnterTarget = enterTarget;
            PointerDispatch.Send(enterTarget, PointerEventKind.Enter, data);
        }
    }

    private static void EndHover(PointerState state)
    {
        var left = state.HoverExitTarget;
        state.HoverExitTarget = state.HoverEnterTarget = null;
        PointerDispatch.Send(left, PointerEventKind.Exit, state.Data);
    }

    private PointerState Claim(int pointerId)
    {
        PointerState? free = null;
        for (int i = 0; i < pointers.Count; i++)
        {
            var s = pointers[i];
            if (s.InUse && s.Data.PointerId == pointerId) return s;
            if (!s.InUse) free ??= s;
        }
        if (free is null)
        {
            free = new PointerState();
            pointers.Add(free);
        }
        free.Claim(pointerId);
        return free;
    }
}
