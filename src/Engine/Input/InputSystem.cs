// Polled input of the current frame: keys and buttons held, pressed or released this frame,
// the pointer, and touches with phases. On desktop, with no real touch down, the mouse's primary
// button stands in for the first touch, so touch-driven behaviours play with a mouse.
using System.Numerics;

namespace Engine.Input;

public sealed class InputSystem
{
    private readonly IInputSource source;
    private readonly InputSnapshot current = new();
    private readonly InputSnapshot previous = new();
    private readonly List<Touch> touches = new(10);
    private Vector2 previousPointer;
    private bool mouseTouchActive;

    internal InputSystem(IInputSource source) => this.source = source;

    internal void BeginFrame()
    {
        previous.CopyFrom(current);
        previousPointer = current.PointerPosition;
        current.Contacts.Clear();
        source.Read(current);
        BuildTouches();
    }

    public bool GetKey(Key key) => current.KeysHeld[(int)key];
    public bool GetKeyDown(Key key) => current.KeysHeld[(int)key] && !previous.KeysHeld[(int)key];
    public bool GetKeyUp(Key key) => !current.KeysHeld[(int)key] && previous.KeysHeld[(int)key];

    public Vector2 PointerPosition => current.PointerPosition;
    public Vector2 PointerDelta => current.PointerPosition - previousPointer;

    public bool GetMouseButton(int button) => current.ButtonsHeld[button];
    public bool GetMouseButtonDown(int button) => current.ButtonsHeld[button] && !previous.ButtonsHeld[button];
    public bool GetMouseButtonUp(int button) => !current.ButtonsHeld[button] && previous.ButtonsHeld[button];

    public Vector2 Axes => current.Axes;

    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>True when the touches come from the mouse standing in for a finger.</summary>
    public bool TouchesFromMouse { get; private set; }

    private void BuildTouches()
    {
        touches.Clear();
        if (current.Contacts.Count > 0 || previous.Contacts.Count > 0)
        {
            TouchesFromMouse = false;
            if (mouseTouchActive)
            {
                // Real fingers take over from a mouse press in progress: that touch is called off.
                mouseTouchActive = false;
                touches.Add(new Touch(0, current.PointerPosition, Vector2.Zero, TouchPhase.Canceled));
            }
            foreach (var c in current.Contacts)
            {
                var before = Find(previous.Contacts, c.FingerId);
                if (before is null) touches.Add(new Touch(c.FingerId, c.Position, Vector2.Zero, TouchPhase.Began));
                else
                {
                    var delta = c.Position - before.Value.Position;
                    touches.Add(new Touch(c.FingerId, c.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
                }
            }
            foreach (var p in previous.Contacts)
                if (Find(current.Contacts, p.FingerId) is null)
                    touches.Add(new Touch(p.FingerId, p.Position, Vector2.Zero, TouchPhase.Ended));
            return;
        }

        // The mouse stands in only for a press that began with no finger down, so a button
        // still held from a touch (or pressed during one) never makes a touch without a start.
        TouchesFromMouse = true;
        bool held = current.ButtonsHeld[0], wasHeld = previous.ButtonsHeld[0];
        if (held && !wasHeld)
        {
            mouseTouchActive = true;
            touches.Add(new Touch(0, current.PointerPosition, Vector2.Zero, TouchPhase.Began));
            return;
        }
        if (!mouseTouchActive) return;
        var d = PointerDelta;
        if (!held) mouseTouchActive = false;
        var phase = !held ? TouchPhase.Ended : d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        touches.Add(new Touch(0, current.PointerPosition, d, phase));
    }

    private static TouchContact? Find(List<TouchContact> list, int id)
    {
        foreach (var c in list) if (c.FingerId == id) return c;
        return null;
    }
}
