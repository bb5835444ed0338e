// Keeps every press and release of the mouse buttons in the order they came, so that a tap
// quicker than a frame still reaches the game: the window reports both inside one poll, and a
// state read once a frame would see the button up before and after. Each frame the queue hands
// on the changes in order, at most one per button, so such a tap is down for one frame and up
// the next, where it happened. It does not read the window; the hook that hears the window's
// button messages records here, and the input source advances it once a frame.
using System.Numerics;

namespace Engine.Raylib;

internal sealed class PressQueue
{
    public const int Buttons = 3;

    // Far more than a frame can hold; a flood past it keeps the oldest changes and drops the rest,
    // which the next state read then mends.
    private const int Capacity = 64;

    private readonly Change[] ring = new Change[Capacity];
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] changedThisFrame = new bool[Buttons];
    private int head, count;

    /// <summary>Records one press (down) or release of a button at a pointer position; other buttons are ignored.</summary>
    public void Record(int button, bool down, Vector2 position)
    {
        if (button < 0 || button >= Buttons || count == Capacity) return;
        ring[(head + count) % Capacity] = new Change(button, down, position);
        count++;
    }

    /// <summary>Changes recorded and not handed on yet.</summary>
    public int Pending => count;

    /// <summary>
    /// Hands on the next changes for one frame: each button takes at most one change, in the
    /// order recorded; the rest wait for the next frame. With nothing waiting, the buttons take
    /// <paramref name="stateNow"/>, so a change the hook never heard is still mended.
    /// </summary>
    /// <param name="stateNow">The buttons as the window says they are now.</param>
    /// <param name="heldOut">The buttons to report for this frame.</param>
    /// <param name="position">Where the last change handed on happened; untouched when none was.</param>
    /// <returns>True when a change was handed on (and <paramref name="position"/> set).</returns>
    public bool Advance(ReadOnlySpan<bool> stateNow, Span<bool> heldOut, ref Vector2 position)
    {
        Array.Clear(changedThisFrame);
        bool any = false;
        while (count > 0)
        {
            ref readonly var next = ref ring[head];
            if (changedThisFrame[next.Button]) break; // its second change waits: order is kept across buttons too
            if (held[next.Button] != next.Down)
            {
                held[next.Button] = next.Down;
                changedThisFrame[next.Button] = true;
                position = next.Position;
                any = true;
            }
            head = (head + 1) % Capacity;
            count--;
        }
        if (count == 0)
            for (int b = 0; b < Buttons; b++)
                if (!changedThisFrame[b]) held[b] = stateNow[b];
        held.AsSpan().CopyTo(heldOut);
        return any;
    }

    private readonly record struct Change(int Button, bool Down, Vector2 Position);
}
