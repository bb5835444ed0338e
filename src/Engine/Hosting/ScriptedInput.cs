// Input for headless runs: tests hold keys, move the pointer, press and release the primary
// button and put fingers down. What is set stays until changed, like a real keyboard.
using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[3];
    private readonly Dictionary<int, Vector2> fingers = new();

    public Vector2 PointerPosition { get; set; }
    /// <summary>Axes set directly (a stick); while left at zero the held arrows and WASD give them, as on a keyboard.</summary>
    public Vector2 Axes { get; set; }

    public void SetKey(Key key, bool held) => keys[(int)key] = held;
    public void SetButton(int button, bool held) => buttons[button] = held;
    public void SetFinger(int fingerId, Vector2 position) => fingers[fingerId] = position;
    public void LiftFinger(int fingerId) => fingers.Remove(fingerId);

    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
        fingers.Clear();
    }

    public void Read(InputSnapshot into)
    {
        Array.Copy(keys, into.KeysHeld, keys.Length);
        Array.Copy(buttons, into.ButtonsHeld, buttons.Length);
        into.PointerPosition = PointerPosition;
        into.Axes = Axes != Vector2.Zero ? Axes : KeyAxes.From(keys);
        foreach (var (id, pos) in fingers) into.Contacts.Add(new TouchContact(id, pos));
    }
}
