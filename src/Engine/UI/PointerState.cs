// What the event system remembers about one pointer between frames: its reusable event data, the
// press and drag in progress and the objects they belong to, and what it hovers. It holds no logic;
// EventSystem drives it. States are pooled: a lifted finger's state serves the next finger.
using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

internal sealed class PointerState
{
    public readonly PointerEventData Data = new(0);
    public bool InUse;
    public bool SeenThisFrame;

    public bool Pressed;
    public bool DragDecided;
    public bool Dragging;
    public bool EligibleForClick;
    public Vector2 LastEventPosition;

    public SceneObject? PressTarget;
    public SceneObject? UpTarget;
    public SceneObject? ClickTarget;
    public SceneObject? BeginDragTarget;
    public SceneObject? DragTarget;
    public SceneObject? EndDragTarget;

    public SceneObject? HoverEnterTarget;
    public SceneObject? HoverExitTarget;

    public SceneObject? LastClickTarget;

    public void Claim(int pointerId)
    {
        InUse = true;
        Data.PointerId = pointerId;
        Data.Position = Data.PressPosition = Data.Delta = Vector2.Zero;
        Data.HitObject = null;
        Data.ClickCount = 0;
        Data.ClickTime = 0;
        LastClickTarget = null;
        HoverEnterTarget = HoverExitTarget = null;
        ClearPress();
    }

    public void ClearPress()
    {
        Pressed = DragDecided = Dragging = EligibleForClick = false;
        PressTarget = UpTarget = ClickTarget = BeginDragTarget = DragTarget = EndDragTarget = null;
        Data.PressCamera = null;
        Data.PressHitObject = null;
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.IsDragging = false;
        Data.Delta = Vector2.Zero;
    }

    public void Release()
    {
        ClearPress();
        HoverEnterTarget = HoverExitTarget = LastClickTarget = null;
        Data.HitObject = null;
        InUse = false;
    }
}
