// Delivers one pointer event kind to handlers: finds the nearest object (the given one or an
// ancestor) with an enabled behaviour implementing that kind's interface, and calls every enabled
// handler of that kind on it, in component order. It does not hit-test or keep pointer state.
// A handler that throws is logged as an error; the other handlers still run.
using Engine.Core;
using Engine.Scenes;

namespace Engine.UI;

internal enum PointerEventKind { Down, Up, Click, Enter, Exit, BeginDrag, Drag, EndDrag }

internal static class PointerDispatch
{
    /// <summary>The nearest object from <paramref name="start"/> upward that has an enabled handler of <paramref name="kind"/>.</summary>
    public static SceneObject? FindTarget(SceneObject? start, PointerEventKind kind)
    {
        if (!EngineObject.IsAlive(start)) return null;
        for (var t = start!.Transform; t is not null; t = t.Parent)
            if (HasHandler(t.SceneObject, kind)) return t.SceneObject;
        return null;
    }

    public static bool HasHandler(SceneObject obj, PointerEventKind kind)
    {
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && IsReceiving(b) && Implements(b, kind)) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of <paramref name="kind"/> on <paramref name="target"/>; false when there was none.</summary>
    public static bool Send(SceneObject? target, PointerEventKind kind, PointerEventData data)
    {
        if (!EngineObject.IsAlive(target)) return false;
        var components = target!.components;
        bool any = false;
        // The count is read once: a handler that adds components does not reach them in this event.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            // Checked at call time: an earlier handler may have switched this one off.
            if (components[i] is not Behaviour b || !IsReceiving(b) || !Implements(b, kind)) continue;
            any = true;
            try
            {
                Call(b, kind, data);
            }
            catch (Exception ex)
            {
                Log.Error("{0}.{1} threw: {2}", b, kind, ex);
            }
        }
        return any;
    }

    // enabledCalled is the lifecycle's own record of "active and enabled", so it needs no walk up
    // the hierarchy; a behaviour switched off (or on an inactive object) receives nothing.
    private static bool IsReceiving(Behaviour b) => b.enabledCalled && !b.IsDestroyed;

    private static bool Implements(Behaviour b, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => b is IPointerDownHandler,
        PointerEventKind.Up => b is IPointerUpHandler,
        PointerEventKind.Click => b is IPointerClickHandler,
        PointerEventKind.Enter => b is IPointerEnterHandler,
        PointerEventKind.Exit => b is IPointerExitHandler,
        PointerEventKind.BeginDrag => b is IBeginDragHandler,
        PointerEventKind.Drag => b is IDragHandler,
        PointerEventKind.EndDrag => b is IEndDragHandler,
        _ => false,
    };

    private static void Call(Behaviour b, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Down: ((IPointerDownHandler)b).OnPointerDown(data); break;
            case PointerEventKind.Up: ((IPointerUpHandler)b).OnPointerUp(data); break;
            case PointerEventKind.Click: ((IPointerClickHandler)b).OnPointerClick(data); break;
            case PointerEventKind.Enter: ((IPointerEnterHandler)b).OnPointerEnter(data); break;
            case PointerEventKind.Exit: ((IPointerExitHandler)b).OnPointerExit(data); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)b).OnBeginDrag(data); break;
            case PointerEventKind.Drag: ((IDragHandler)b).OnDrag(data); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)b).OnEndDrag(data); break;
        }
    }
}
