// Reads raylib's keyboard, mouse and touch state into the engine's snapshot once a frame.
// Raylib reports positions from the top-left, y down; they are flipped here to the engine's
// bottom-left, y up. Raylib polls events in EndDrawing, so a snapshot read at the start of a
// frame sees everything up to the end of the previous one. Points are then taken into the view
// (the part of the window the game draws in), so the bars around it act at the view's edge.
// A press and release inside one poll would leave no trace in that state, so the mouse buttons
// come through the press queue (fed by the button hook where it could be installed) and keys
// through raylib's queue of pressed keys: the quickest tap is down for a frame, then up.
using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class RaylibInput : IInputSource
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly Key[] EngineKeyOf = BuildEngineKeys();
    private readonly RaylibView view;
    private readonly PressQueue presses = new();
    private readonly bool[] buttonsNow = new bool[PressQueue.Buttons];

    public RaylibInput(RaylibView view) => this.view = view;

    /// <summary>The queue the button hook records into.</summary>
    public PressQueue Presses => presses;

    public void Read(InputSnapshot into)
    {
        ReadKeys(into.KeysHeld);

        float height = GetScreenHeight();
        var fit = view.Current;
        buttonsNow[0] = IsMouseButtonDown(MouseButton.Left);
        buttonsNow[1] = IsMouseButtonDown(MouseButton.Right);
        buttonsNow[2] = IsMouseButtonDown(MouseButton.Middle);
        var pointer = GetMousePosition();
        presses.Advance(buttonsNow, into.ButtonsHeld, ref pointer);
        into.PointerPosition = fit.ToView(RaylibColors.FlipY(pointer, height));

        into.Contacts.Clear();
        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
            into.Contacts.Add(new TouchContact(GetTouchPointId(i), fit.ToView(RaylibColors.FlipY(GetTouchPosition(i), height))));

        into.Axes = KeyAxes.From(into.KeysHeld);
    }

    // A key pressed and let go inside one poll is down now for one frame and up at the next.
    private void ReadKeys(bool[] held)
    {
        for (int k = 1; k < KeyMap.Length; k++) held[k] = KeyMap[k] != KeyboardKey.Null && IsKeyDown(KeyMap[k]);
        for (int pressed = (int)GetKeyPressed(); pressed != 0; pressed = (int)GetKeyPressed())
        {
            if (pressed < 0 || pressed >= EngineKeyOf.Length) continue;
            int k = (int)EngineKeyOf[pressed];
            if (k != 0) held[k] = true; // up again at the next read, unless still held
        }
    }

    /// <summary>The raylib key for an engine key; Null for keys with no raylib counterpart.</summary>
    internal static KeyboardKey ToRaylib(Key key) => KeyMap[(int)key];

    private static Key[] BuildEngineKeys()
    {
        int size = 0;
        foreach (var k in KeyMap) size = Math.Max(size, (int)k + 1);
        var keys = new Key[size];
        for (int k = 1; k < KeyMap.Length; k++)
            if (KeyMap[k] != KeyboardKey.Null) keys[(int)KeyMap[k]] = (Key)k;
        return keys;
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        return map;
    }
}
