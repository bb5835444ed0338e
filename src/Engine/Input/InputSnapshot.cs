// What a backend reports once a frame: held keys, the pointer and held buttons, fingers down.
// The engine derives pressed/released and touch phases by comparing two snapshots.
using System.Numerics;

namespace Engine.Input;

public sealed class InputSnapshot
{
    public readonly bool[] KeysHeld = new bool[(int)Key.Count];
    public readonly bool[] ButtonsHeld = new bool[3];
    public readonly List<TouchContact> Contacts = new(10);

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition;

    /// <summary>Raw horizontal and vertical axes in -1..1 (arrow keys or WASD on desktop).</summary>
    public Vector2 Axes;

    internal void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other.KeysHeld, KeysHeld, KeysHeld.Length);
        Array.Copy(other.ButtonsHeld, ButtonsHeld, ButtonsHeld.Length);
        Contacts.Clear();
        Contacts.AddRange(other.Contacts);
        PointerPosition = other.PointerPosition;
        Axes = other.Axes;
    }
}

/// <summary>Fills the snapshot of the frame that begins. Implemented by the window backend and by scripted test input.</summary>
public interface IInputSource
{
    void Read(InputSnapshot into);
}
